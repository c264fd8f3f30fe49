namespace tobrinth.ql.maptool;

/// <summary>
/// What keeps a level from being saved or played, each with the message that tells the designer what to mend. The
/// game would take such a level without a word and then play it wrong, or never bring it to rest.
/// </summary>
public static class MapToolLevelCheck
{
    /// <summary>
    /// Random chips need two colours at least: with one, every drop matches and the board never comes to rest; with
    /// none, the game would silently fall back on colours the designer never chose.
    /// </summary>
    public static bool LeavesFewerThanTwoColours(int[] weights) => weights.Count(weight => weight > 0) < 2;

    /// <summary>The first fault that a save must wait for, or null when the level can be saved.</summary>
    public static string? SaveRefusal(MapData level) =>
        PlayRefusal(level) ?? FirstOfBoards(level, WeightRefusal) ?? StarScoreRefusal(level.scorePoint);

    /// <summary>The first fault that keeps a test play from starting, or null when the level can be played.</summary>
    public static string? PlayRefusal(MapData level) =>
        FirstOfBoards(level, (board, number) => BoardRefusal(level, board, number));

    private static string? FirstOfBoards(MapData level, Func<MapBoardData, int, string?> refusal)
    {
        for (int i = 0; i < level.SubMapCount; i++)
            if (refusal(level.listBoardData[i], i + 1) is { } found)
                return found;
        return null;
    }

    private static string? BoardRefusal(MapData level, MapBoardData board, int number)
    {
        if (!MapBoardData.Cells.Any(cell => board.slots[cell.x, cell.y]))
            return Lang.Get("EDITOR_CHECK_EMPTY_BOARD", number);
        if (LeavesFewerThanTwoColours(board.dropBlockProb))
            return Lang.Get("EDITOR_CHECK_TWO_COLOURS", number);
        if (level.target == GoalTarget.Digging && board.listMovingSlot.Count > 0)
            return DigRefusal(number);
        if (AreasOverlap(board))
            return Lang.Get("EDITOR_CHECK_AREAS_OVERLAP", number);
        return null;
    }

    /// <summary>
    /// A dig level scrolls its board as the player digs down, and a moving area would stay behind in rows that have
    /// scrolled away, so the two do not go together.
    /// </summary>
    public static string DigRefusal(int boardNumber) => Lang.Get("EDITOR_CHECK_DIG_MOVING", boardNumber);

    /// <summary>The editor places no area over another; a level written elsewhere may still hold such a pair.</summary>
    private static bool AreasOverlap(MapBoardData board)
    {
        var taken = new HashSet<(int, int)>();
        foreach (var area in board.listMovingSlot.Concat<MapDataArea>(board.listRotationSlot))
        foreach (var cell in area.Cells())
            if (!taken.Add(cell))
                return true;
        return false;
    }

    // Play takes the weights as shares and plays such a board well; the stored level still says what is meant.
    private static string? WeightRefusal(MapBoardData board, int number) =>
        board.dropBlockProb.Sum() is > 100 and var total ? Lang.Get("EDITOR_CHECK_COLOURS_OVER", number, total) : null;

    /// <summary>Each star needs more points than the one before, and the first needs some.</summary>
    public static string? StarScoreRefusal(int[] scores)
    {
        bool rising = scores[0] > 0;
        for (int i = 1; i < scores.Length; i++)
            rising &= scores[i] > scores[i - 1];
        return rising ? null : Lang.Get("EDITOR_CHECK_STARS_RISE", scores[0], scores[1], scores[2]);
    }
}
