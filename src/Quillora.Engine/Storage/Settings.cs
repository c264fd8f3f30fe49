using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quillora.Engine.Storage;

/// <summary>
/// Keys, addresses and switches: <c>content/settings/FILE.json</c>, with the keys of <c>settings/FILE.json</c> in the
/// data folder laid over it. Values may be secrets, so none is ever logged.
/// </summary>
public static class Settings
{
    private static readonly Dictionary<string, JsonObject> files = [];

    private static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
    };

    /// <summary>One value; the fallback when it is missing or of another kind.</summary>
    public static T Get<T>(string file, string key, T fallback) =>
        Convert(Merged(file)[key], $"{file}.{key}", fallback);

    public static string Text(string file, string key) => Get(file, key, "");

    /// <summary>The value as the game ships it, for when the one laid over it is of the right kind but still unusable.</summary>
    public static string ShippedText(string file, string key) =>
        Convert(
            Parse(Content.ReadText($"settings/{file}.json"), $"content/settings/{file}.json")[key],
            $"{file}.{key}",
            ""
        );

    /// <summary>A whole file as a record; null when there is no such file or it does not fit.</summary>
    public static T? Load<T>(string file)
        where T : class => Merged(file) is { Count: > 0 } values ? Convert<T?>(values, file, null) : null;

    /// <summary>
    /// Converts a shipped value once and forgets it, on any thread and touching nothing that the others keep: the first
    /// reading of each kind of value builds its reader, which a start that wants the value soon can have built ahead.
    /// A fault is left for the real reading to report.
    /// </summary>
    public static void Prepare<T>(string file, string key)
    {
        try
        {
            var values = JsonSerializer.Deserialize<JsonObject>(
                Content.ReadText($"settings/{file}.json") ?? "{}",
                options
            );
            if (values?[key] is { } value)
                _ = value.Deserialize<T>(options);
        }
        catch (Exception problem) when (problem is JsonException or ArgumentException or NotSupportedException) { }
    }

    /// <summary>For this run only, above both files: what a command line or a test asks for.</summary>
    public static void Override<T>(string file, string key, T value) =>
        Merged(file)[key] = JsonSerializer.SerializeToNode(value, options);

    internal static void Reset() => files.Clear();

    private static JsonObject Merged(string file)
    {
        if (files.TryGetValue(file, out var values))
            return values;
        var name = $"settings/{file}.json";
        values = Parse(Content.ReadText(name), $"content/{name}");
        LayOver(values, Parse(DataFolder.ReadText(name, ReplyLimits.Record), $"{name} in the data folder"), name, "");
        return files[file] = values;
    }

    /// <summary>
    /// A change replaces a shipped value only with one of the same kind, so that a null or a number where the game
    /// expects a text or a record cannot break it later: it is ignored with a warning, and the shipped value stands.
    /// </summary>
    private static void LayOver(JsonObject values, JsonObject changes, string file, string prefix)
    {
        foreach (var (key, change) in changes)
        {
            var shipped = values[key];
            if (shipped is JsonObject inner && change is JsonObject innerChanges)
                LayOver(inner, innerChanges, file, $"{prefix}{key}.");
            else if (shipped is null || Fits(change, shipped))
                values[key] = change?.DeepClone();
            else
                Logger.Warning(
                    $"The setting {prefix}{key} of {file} in the data folder is not of the shipped kind, so the shipped value stands."
                );
        }
    }

    // True and false are one kind; an array fits when its items are of the kind of the shipped one's.
    private static bool Fits(JsonNode? change, JsonNode shipped) =>
        (Kind(change), Kind(shipped)) switch
        {
            (JsonValueKind.Array, JsonValueKind.Array) => shipped.AsArray() is not [var first, ..]
                || change!.AsArray().All(item => Kind(item) == Kind(first)),
            var (changed, kind) => changed == kind,
        };

    private static JsonValueKind Kind(JsonNode? node) =>
        node?.GetValueKind() switch
        {
            null => JsonValueKind.Null,
            JsonValueKind.False => JsonValueKind.True,
            var kind => kind.Value,
        };

    private static JsonObject Parse(string? text, string source)
    {
        try
        {
            return JsonSerializer.Deserialize<JsonObject>(text ?? "{}", options) ?? [];
        }
        catch (Exception problem) when (problem is JsonException or ArgumentException)
        {
            Logger.Error($"{source} is not a JSON object and is ignored.");
            return [];
        }
    }

    private static T Convert<T>(JsonNode? value, string name, T fallback)
    {
        try
        {
            return value is null ? fallback : value.Deserialize<T>(options) ?? fallback;
        }
        catch (JsonException)
        {
            Logger.Error($"The setting {name} is not of the expected kind and is ignored.");
            return fallback;
        }
    }
}
