namespace tobrinth.ql.maptool;

/// <summary>Levels as the editor sends them: the rows of a save, and a level read back from those rows.</summary>
public static class EditorLevelCopy
{
    /// <summary>The level row and one map row per board, numbered from 1, exactly as a save writes them.</summary>
    public static LevelRows RowsOf(MapData level) =>
        new(
            new PacketGameLevelData(level),
            [.. level.listBoardData.Select((board, i) => BoardRow(level.gid, i + 1, level.target, board))]
        );

    /// <summary>
    /// One map row. A board without gates sends no road at all, as the shipped levels have it: the reader takes
    /// the empty text and "-1-1:-1-1" alike, and a level saved unchanged keeps its rows equal.
    /// </summary>
    public static PacketGameMapData BoardRow(int gid, int mid, GoalTarget goal, MapBoardData board)
    {
        var row = new PacketGameMapData(gid, mid, goal, board);
        if ((board.gateEnterX, board.gateEnterY, board.gateExitX, board.gateExitY) == (-1, -1, -1, -1))
            row.road = "";
        return row;
    }

    /// <summary>
    /// A separate level made from the rows that a save would send, so that playing it cannot touch the original.
    /// The tables lend it their place for the reading and then get their own rows back.
    /// </summary>
    public static MapData Of(MapData level)
    {
        var rows = RowsOf(level);
        int gid = level.gid;
        bool hadRow = MapData.dicServerGameData.TryGetValue(gid, out var ownRow);
        var ownBoards = MapData.dicArrayServerMapData.GetValueOrDefault(gid);
        MapData.dicServerGameData[gid] = rows.Header;
        MapData.dicArrayServerMapData[gid] = [.. rows.Boards];
        try
        {
            return new MapData(gid);
        }
        finally
        {
            if (hadRow)
                MapData.dicServerGameData[gid] = ownRow!;
            else
                MapData.dicServerGameData.Remove(gid);
            if (ownBoards is null)
                MapData.dicArrayServerMapData.Remove(gid);
            else
                MapData.dicArrayServerMapData[gid] = ownBoards;
        }
    }
}
