using System.Text.Json;

namespace Quillora.Data.Tables;

/// <summary>
/// Turns the plain files of <c>content/tables/</c> and <c>content/levels/</c> into the enciphered built-in tables.
/// Each is made once in a process, when it is first asked for or when <see cref="Prepare"/> makes them all; any thread
/// may ask.
/// </summary>
[KeptBetweenRuns]
public static class ShippedTables
{
    public const string ResourceFolder = "Table/";
    public const string LevelFolder = "levels";

    // The stand-in server answers on threads of its own, and the first start compiles the tables on another.
    private static readonly Lock gate = new();
    private static readonly Dictionary<string, string?> plain = [];
    private static readonly Dictionary<(string Name, string Key), string> enciphered = [];
    private static List<LevelRows>? levels;

    /// <summary>Every shipped level, in order. The rows are shared, so copy one before changing it.</summary>
    public static IReadOnlyList<LevelRows> Levels
    {
        get
        {
            lock (gate)
                return levels ??= ReadLevels();
        }
    }

    /// <summary>A table's rows as compact JSON, by its name ("Option", "LevelData"); null when none ships.</summary>
    public static string? Json(string name)
    {
        lock (gate)
        {
            if (!plain.TryGetValue(name, out var json))
                plain[name] = json = Compile(name);
            return json;
        }
    }

    /// <summary>
    /// Compiles every shipped table, the levels first, for a first start that reads them all before its first
    /// picture: begun on another thread, it leaves the main thread only the enciphering.
    /// </summary>
    public static void Prepare()
    {
        Json("LevelData");
        Json("MapData");
        foreach (var path in Content.List("tables", "*.json"))
            Json(Path.GetFileNameWithoutExtension(path));
    }

    /// <summary>The resource of that path ("Table/Option"); null for any other path.</summary>
    public static string? Resource(string path)
    {
        if (
            !path.StartsWith(ResourceFolder, StringComparison.Ordinal)
            || Json(path[ResourceFolder.Length..]) is not { } json
        )
            return null;
        var key = (path, FrellGameSettings.CipherKey);
        lock (gate)
        {
            if (!enciphered.TryGetValue(key, out var text))
                enciphered[key] = text = DataEncryption.EncryptString(json);
            return text;
        }
    }

    private static string? Compile(string name)
    {
        if (name == "LevelData")
            return WireJson.Write(Levels.Select(level => level.Header).ToArray());
        if (name == "MapData")
            return WireJson.Write(Levels.SelectMany(level => level.Boards).ToArray());
        if (Content.ReadText($"tables/{name}.json") is not { } text)
            return null;
        if (WireJson.Read<JsonElement[]>(text) is { } rows)
            return WireJson.Write(rows);
        Logger.Error($"tables/{name}.json is not a JSON array.");
        return null;
    }

    private static List<LevelRows> ReadLevels()
    {
        var found = new List<LevelRows>();
        foreach (string path in Content.List(LevelFolder, "*.json"))
        {
            try
            {
                int gid = LevelFile.NumberOf(path) ?? throw new FormatException("Its name is not a level number.");
                found.Add(LevelFile.Read(gid, Content.ReadText(path)!));
            }
            catch (FormatException fault)
            {
                Logger.Error($"{path}: {fault.Message}");
            }
        }
        return [.. found.OrderBy(level => level.Header.gid)];
    }
}
