using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Quillora.StandIns.Servers.Game;

/// <summary>The tables that the stand-in server hands out: the shipped ones, unless the data folder holds others.</summary>
public static class ServedTables
{
    /// <summary>A file in here stands in for the one of the same name in <c>content/tables/</c>.</summary>
    public const string Folder = "server/tables";
    private const string VersionsFile = "server/versions.json";

    // The game takes no other table from a download, so it would ask for one again at every start.
    private static readonly string[] versioned =
    [
        "coin",
        "option",
        "game",
        "event",
        "event_reward",
        "map",
        "collect",
        "dynamic_suc",
        "dynamic_try",
    ];

    private static readonly DateTime firstVersion = new(2025, 1, 1);

    /// <summary>Serves the option table with one value changed, from the next start or reload on.</summary>
    public static void SetOption(string id, string value)
    {
        var others = (WireJson.Read<PacketDataOption[]>(Json("Option")) ?? []).Where(row => row?.option_id != id);
        DataFolder.WriteText(
            $"{Folder}/Option.json",
            WireJson.Write(others.Append(new() { option_id = id, option_value = value }).ToArray())
        );
    }

    /// <summary>A table's rows by the name of its file ("Option"); null when there is no such table.</summary>
    internal static string? Json(string name)
    {
        if (name is "LevelData" or "MapData")
            return ServedLevels.HasEdits ? EditedLevelTable(name) : ShippedTables.Json(name);
        var json = OwnOrShipped(name);
        return name == "Option" && ServedLevels.HasEdits ? WithLevelsHeld(json) : json;
    }

    private static string? OwnOrShipped(string name)
    {
        if (DataFolder.ReadText($"{Folder}/{name}.json") is not { } own)
            return ShippedTables.Json(name);
        if (WireJson.Read<JsonElement[]>(own) is { } rows)
            return WireJson.Write(rows);
        Logger.Warning($"{Folder}/{name}.json is not a JSON array and is ignored.");
        return ShippedTables.Json(name);
    }

    /// <summary>
    /// The game's level count follows the levels that this server holds, so that a level which the editor saved past
    /// the last one is played at once. Only the unbroken run of levels with a goal counts: a new episode's empty
    /// levels wait until each is given one. The count only rises past the option's own value.
    /// </summary>
    private static string? WithLevelsHeld(string? json)
    {
        if (WireJson.Read<PacketDataOption[]>(json) is not { } rows)
            return json;
        int held = 0;
        foreach (var level in ServedLevels.Headers(null))
            if (level.gid == held + 1 && level.game_mode != (int)GoalTarget.NotAssign)
                held++;
            else if (level.gid > held)
                break;
        var limit = rows.FirstOrDefault(row => row?.option_id == "MAX_LEVEL");
        if (
            limit is null
            || !int.TryParse(limit.option_value, CultureInfo.InvariantCulture, out int max)
            || held <= max
        )
            return json;
        limit.option_value = held.ToString(CultureInfo.InvariantCulture);
        return WireJson.Write(rows);
    }

    /// <summary>Raises the version of every table whose content is no longer what it was last time.</summary>
    internal static ResPacketCheckTableVersion Versions()
    {
        var stored = DataFolder.ReadText(VersionsFile);
        var known = WireJson.Read<Dictionary<string, Stamp?>>(stored);
        if (known is null && stored is not null)
            Logger.Warning($"{VersionsFile} is damaged, so the table versions are counted again.");
        known ??= [];
        var rows = new List<PacketDataTableVersion>();
        foreach (string table in versioned)
        {
            if (JsonOfTable(table) is not { } json)
                continue;
            var stamp = known.GetValueOrDefault(table);
            if (Fingerprints.Of(json) is var content && stamp?.Content != content)
                known[table] = stamp = new Stamp(content, NextVersion(stamp));
            rows.Add(
                new()
                {
                    seq = rows.Count + 1,
                    table_name = table,
                    table_version = stamp.Version,
                }
            );
        }
        if (WireJson.Write(known) is var updated && updated != stored)
            DataFolder.WriteText(VersionsFile, updated);
        return new ResPacketCheckTableVersion { m_DATA_VERSION = [.. rows] };
    }

    /// <summary>The answer to a quoted list of table names. The A/B test, if there is one, comes with every download.</summary>
    internal static string Download(string list)
    {
        var tables = list.Trim('"')
            .Split(',', StringSplitOptions.TrimEntries)
            .Distinct()
            .Select(table => (Name: table, Rows: JsonOfTable(table)))
            .Append((Name: "ab_test", Rows: Json("SpecAbTest")))
            .Where(table => table.Rows is not null);

        // The rows are JSON already, and joining them is far cheaper than reading and writing them again.
        return string.Concat([
            "{",
            .. tables.SelectMany(table => new[] { $"\"m_SPEC_{table.Name.ToUpperInvariant()}\":", table.Rows, "," }),
            "\"network_result\":0}",
        ]);
    }

    private static string? JsonOfTable(string table) =>
        LocalDataManager.FileOfTable.TryGetValue(table, out var file)
            ? Json(LocalDataManager.RemoveFileNameExtension(file))
            : null;

    private static string EditedLevelTable(string name) =>
        name == "LevelData" ? WireJson.Write(ServedLevels.Headers(null)) : WireJson.Write(ServedLevels.Boards(null));

    // Counted from the clock, so that versions still rise after someone has deleted the server's folder.
    private static int NextVersion(Stamp? last) =>
        Math.Max((last?.Version ?? 0) + 1, (int)(Clock.UtcNow - firstVersion).TotalSeconds);

    private sealed record Stamp(string Content, int Version);

    /// <summary>A shipped table is the same string all through a process, so it is hashed only once.</summary>
    [KeptBetweenRuns]
    private static class Fingerprints
    {
        private static readonly ConditionalWeakTable<string, string> known = [];

        public static string Of(string json) =>
            known.GetValue(json, text => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text))));
    }
}
