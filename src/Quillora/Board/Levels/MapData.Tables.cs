namespace Quillora.Board.Levels;

// The level table and the map table, from which every level is built.
public partial class MapData
{
    public const int LEVEL_NORMAL_COUNT_PER_EPISODE = 45;

    // Levels from this id on stand outside the episodes.
    private const int FirstExtraLevel = 10000;

    // Far above any real level; it keeps a damaged map_count from claiming all memory.
    private const int MostBoardRows = 1000;

    public static int MaxEpisode = 1;
    public static readonly Dictionary<int, PacketGameLevelData> dicServerGameData = [];

    /// <summary>Each level's board rows at index mid - 1. A board that never arrived leaves a gap.</summary>
    public static readonly Dictionary<int, PacketGameMapData?[]> dicArrayServerMapData = [];

    public static int LevelCount => dicServerGameData.Count;

    public static int GetEpsidoeNoByLevel(int level) => (level - 1) / LEVEL_NORMAL_COUNT_PER_EPISODE + 1;

    public static GoalTarget GetGoalTarget(int level) =>
        dicServerGameData.TryGetValue(level, out var row) ? (GoalTarget)row.game_mode : GoalTarget.Score;

    public static bool IsHardLevel(int level) => dicServerGameData.GetValueOrDefault(level)?.res_level is 1 or 3;

    /// <summary>Replaces the level table. Of two rows with one id, the first wins.</summary>
    public static void ReceiveServerGameData(IReadOnlyList<PacketGameLevelData?> lists)
    {
        dicServerGameData.Clear();
        int highest = 0;
        foreach (var row in lists.OfType<PacketGameLevelData>())
        {
            dicServerGameData.TryAdd(row.gid, row);
            if (row.gid < FirstExtraLevel)
                highest = Math.Max(highest, row.gid);
        }
        MaxEpisode = GetEpsidoeNoByLevel(highest);
    }

    /// <summary>Replaces the map table, keeping only the boards that the level table announces.</summary>
    public static void ReceiveServerMapData(IReadOnlyList<PacketGameMapData?> lists)
    {
        dicArrayServerMapData.Clear();
        if (LevelCount == 0)
            ServerDataTable.Instance.LoadGameLevelDataFromLocalFile();

        foreach (var (index, row) in lists.Index())
        {
            if (row is null || !dicServerGameData.TryGetValue(row.gid, out var level))
                continue;
            if (!dicArrayServerMapData.TryGetValue(row.gid, out var boards))
                dicArrayServerMapData[row.gid] = boards = NewBoardRows(level.map_count);
            Store(boards, row, index);
        }
    }

    /// <summary>Replaces a known level's row with the first row of a reload answer.</summary>
    public static void UpdateServerGameData(int gid, ResPacketLoadGameData res)
    {
        if (dicServerGameData.ContainsKey(gid) && res.game is [{ } row, ..])
            dicServerGameData[gid] = row;
    }

    /// <summary>Replaces a known level's board rows with those of a reload answer.</summary>
    public static void UpdateServerMapData(int gid, ResPacketLoadMapData res)
    {
        if (!dicServerGameData.TryGetValue(gid, out var level) || res.map is not { } rows)
            return;
        var boards = dicArrayServerMapData[gid] = NewBoardRows(Math.Min(level.map_count, rows.Length));
        for (int i = 0; i < boards.Length; i++)
            if (rows[i] is { } row)
                Store(boards, row, i);
    }

    /// <summary>
    /// Shows a copy of one level in the editor under another's id. The tables lend the copy to the editor's reload
    /// and then take the target's own rows back, so nothing is lost until the designer saves.
    /// </summary>
    public static void CopyAndPasteGameData(int toGid, int fromGid)
    {
        var ownRow = dicServerGameData[toGid];
        var ownBoards = dicArrayServerMapData.GetValueOrDefault(toGid);
        var copiedRow = new PacketGameLevelData(new MapData(fromGid)) { gid = toGid };
        var copiedBoards = Array.ConvertAll(dicArrayServerMapData.GetValueOrDefault(fromGid, []), row => row?.Clone());
        foreach (var row in copiedBoards)
            row?.gid = toGid;

        dicServerGameData[toGid] = copiedRow;
        dicArrayServerMapData[toGid] = copiedBoards;
        try
        {
            MapToolTopMenu.Instance.ChangeLevel(main.gid);
            main.receivedServerMapCount = ownRow.map_count;
            foreach (var board in main.listBoardData.Skip(ownRow.map_count))
                board.isNewMap = true;
        }
        finally
        {
            dicServerGameData[toGid] = ownRow;
            if (ownBoards is null)
                dicArrayServerMapData.Remove(toGid);
            else
                dicArrayServerMapData[toGid] = ownBoards;
        }
    }

    private static PacketGameMapData?[] NewBoardRows(int count) =>
        new PacketGameMapData?[Math.Clamp(count, 0, MostBoardRows)];

    private static void Store(PacketGameMapData?[] boards, PacketGameMapData row, int index)
    {
        if (row.mid <= 0)
            Logger.Warning($"map data error : {row.gid}, {index}");
        else if (row.mid <= boards.Length)
            boards[row.mid - 1] = row;
    }
}
