/*
 * Turns the values that Prefs holds in memory into JSON and back, each one a string, a long or a
 * float. Load takes the main file, or else the backup, or else starts empty. Read sets a file
 * aside when its content does not parse, which is what sends Load on to the next choice.
 */
using System.Text.Json;

namespace Quillora.Engine.Storage;

/// <summary>The preferences on disk: one flat JSON object, and a second copy for the day the first is damaged.</summary>
internal static class PrefsFile
{
    public const string Name = "prefs.json";
    public const string BackupName = "prefs.backup.json";

    /// <summary>Far more than the preferences of any player; a longer file is damaged.</summary>
    private const long LargestFile = 16 << 20;

    private static readonly JsonSerializerOptions options = new() { WriteIndented = true };

    public static Dictionary<string, object> Load()
    {
        if (Read(Name) is { } values)
            return values;
        if (Read(BackupName) is not { } lastGood)
            return [];
        // Puts the main file back at once, so that both copies exist again before play goes on.
        Save(lastGood);
        return lastGood;
    }

    public static void Save(Dictionary<string, object> values)
    {
        var bytes = JsonSerializer.SerializeToUtf8Bytes(values, options);
        // The main file goes first: if this write throws, the backup still holds the previous
        // save.
        DataFolder.WriteBytes(Name, bytes);
        DataFolder.WriteBytes(BackupName, bytes);
    }

    private static Dictionary<string, object>? Read(string name)
    {
        if (!DataFolder.Exists(name) || DataFolder.ReadText(name, LargestFile) is not { } text)
            return null;
        try
        {
            using var document = JsonDocument.Parse(text);
            var values = new Dictionary<string, object>();
            foreach (var property in document.RootElement.EnumerateObject())
                values[property.Name] = ValueOf(property.Value);
            return values;
        }
        catch (Exception problem) when (problem is JsonException or InvalidOperationException)
        {
            SetAside(name);
            return null;
        }
    }

    /// <summary>
    /// 12 gives a long and 1.5 a float. 1e99 is infinite as a float, so it throws as null or an
    /// array does, and one such value condemns the whole file.
    /// </summary>
    private static object ValueOf(JsonElement value) =>
        value.ValueKind switch
        {
            JsonValueKind.String => value.GetString()!,
            JsonValueKind.Number when value.TryGetInt64(out var whole) => whole,
            JsonValueKind.Number when float.IsFinite(value.GetSingle()) => value.GetSingle(),
            JsonValueKind.True => 1L,
            JsonValueKind.False => 0L,
            _ => throw new JsonException(),
        };

    private static void SetAside(string name) =>
        Logger.Warning($"{name} is damaged and was set aside as {DataFolder.SetAside(name)}.");
}
