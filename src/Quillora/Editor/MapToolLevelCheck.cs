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
    public static string? SaveRefusal(MapData level) => PlayRefusal(level);

    /// <summary>The first fault that keeps a test play from starting, or null when the level can be played.</summary>
    public static string? PlayRefusal(MapData level)
    {
        for (int i = 0; i < level.SubMapCount; i++)
            if (BoardRefusal(level, level.listBoardData[i], i + 1) is { } refusal)
                return refusal;
        return null;
    }

    private static string? BoardRefusal(MapData level, MapBoardData board, int number)
    {
        if (LeavesFewerThanTwoColours(board.dropBlockProb))
            return Lang.Get("EDITOR_CHECK_TWO_COLOURS", number);
        return null;
    }
}
