namespace Quillora.StandIns.Servers.Game;

/// <summary>The shipped levels with the editor's saves laid over them. Shipping a save is copying its file.</summary>
public static class ServedLevels
{
    public const string Folder = "server/levels";

    internal static bool HasEdits => DataFolder.List(Folder).Count > 0;

    public static LevelRows? Find(int gid) =>
        Edited(gid) ?? ShippedTables.Levels.FirstOrDefault(level => level.Header.gid == gid);

    /// <exception cref="FormatException">A board cannot be written as a level file.</exception>
    public static void Save(LevelRows level) => DataFolder.WriteText(FileOf(level.Header.gid), LevelFile.Write(level));

    /// <param name="gid">One level, or null for all.</param>
    internal static PacketGameLevelData[] Headers(int? gid) => [.. Levels(gid).Select(level => level.Header)];

    internal static PacketGameMapData[] Boards(int? gid) => [.. Levels(gid).SelectMany(level => level.Boards)];

    private static string FileOf(int gid) => $"{Folder}/{LevelFile.NameOf(gid)}";

    private static IEnumerable<LevelRows> Levels(int? gid)
    {
        if (gid is { } one)
            return Find(one) is { } level ? [level] : [];
        return DataFolder
            .List(Folder)
            .Select(LevelFile.NumberOf)
            .OfType<int>()
            .Select(Edited)
            .OfType<LevelRows>()
            .UnionBy(ShippedTables.Levels, level => level.Header.gid)
            .OrderBy(level => level.Header.gid);
    }

    private static LevelRows? Edited(int gid)
    {
        try
        {
            return DataFolder.ReadText(FileOf(gid)) is { } text ? LevelFile.Read(gid, text) : null;
        }
        catch (FormatException fault)
        {
            Logger.Warning($"{FileOf(gid)} is ignored. {fault.Message}");
            return null;
        }
    }
}
