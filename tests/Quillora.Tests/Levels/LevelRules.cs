namespace Quillora.Tests.Levels;

/// <summary>
/// What every shipped level must keep to, beyond being readable: each rule names a way in which a level would load
/// and still be unwinnable, broken or unfair. A rule looks at the level as the game reads it.
/// </summary>
internal static class LevelRules
{
    private const int MostMoves = 50;
    private const int MostNumberedChocolates = 9;

    // Goals that the board never counts, so a level that asks for one can never be won.
    private static readonly CollectBlockType[] uncounted =
    [
        CollectBlockType.Chameleon,
        CollectBlockType.PastryBag,
        CollectBlockType.PocketCandy,
    ];

    public static readonly (string Name, Func<MapData, bool> Breaks)[] All =
    [
        ("has no collect goal", level => Goals(level).Count == 0),
        ("asks for a goal that nothing counts", level => Goals(level).Any(goal => uncounted.Contains(goal))),
        ("has more than 50 moves", level => level.moveCount is < 1 or > MostMoves),
        ("has a board that never refills", level => PlayedBoards(level).Any(board => !HasGenerator(board))),
        ("has a rail that does not close", level => level.listBoardData.Any(HasOpenRail)),
        ("is a jelly level without jelly to start", level => IsJelly(level) && !Any(level.listBoardData[0].jellyTile)),
        ("is a jelly level with rock candy", level => IsJelly(level) && level.listBoardData.Any(HasRockCandy)),
        (
            "has walls on a board that moves or digs",
            level => level.listBoardData.Any(board => (Moves(board) || IsDig(level)) && HasWalls(board))
        ),
        ("has numbered chocolate out of order", HasBadNumberedChocolate),
        ("has magical crows beside crackers or numbered chocolate", HasCrowsThatDestroyGoals),
        ("has a right margin other than the left one or one more", level => level.listBoardData.Any(IsLopsided)),
        ("is a road level without a friend to the end", IsRoadWithoutFriend),
    ];

    /// <summary>The names of the rules that a level breaks.</summary>
    public static IEnumerable<string> BrokenBy(MapData level) =>
        All.Where(rule => rule.Breaks(level)).Select(rule => rule.Name);

    private static List<CollectBlockType> Goals(MapData level) =>
        [
            .. level
                .collectBlocks.Where(goal => goal.count > 0)
                .Select(goal => goal.GetCollectBlockType())
                .Where(kind => kind != CollectBlockType.Null),
        ];

    private static bool IsJelly(MapData level) => level.target == GoalTarget.Jelly;

    private static bool IsDig(MapData level) => level.target == GoalTarget.Digging;

    /// <summary>A dig level's later boards are lines that scroll into the first, which keeps its generators.</summary>
    private static IEnumerable<MapBoardData> PlayedBoards(MapData level) =>
        IsDig(level) ? level.listBoardData.Take(1) : level.listBoardData;

    private static bool HasGenerator(MapBoardData board) =>
        board.dicGeneratorDropBlock.Count + board.dicGeneratorSpecialDropBlock.Count > 0;

    private static bool Moves(MapBoardData board) =>
        board.listMovingSlot.Count > 0 || board.listRotationSlot.Count > 0 || Any(board.rail);

    private static bool HasWalls(MapBoardData board) => Any(board.wallsH) || Any(board.wallsV);

    private static bool HasRockCandy(MapBoardData board) =>
        Cells().Any(cell => board.rockCandyTile[cell.X, cell.Y] > 0);

    /// <summary>Every rail cell leads to another rail cell, and following them always comes back to the start.</summary>
    private static bool HasOpenRail(MapBoardData board)
    {
        foreach (var (start, _) in board.dicRailNextPosition)
        {
            var at = start;
            for (int steps = 0; ; steps++)
            {
                if (steps > MapData.MaxWidth * MapData.MaxHeight || !board.dicRailNextPosition.TryGetValue(at, out at))
                    return true;
                if (at == start)
                    break;
            }
        }
        return false;
    }

    /// <summary>Numbered chocolate counts from 1 without a gap, at most to 9, and only on the first board.</summary>
    private static bool HasBadNumberedChocolate(MapData level)
    {
        if (level.listBoardData.Skip(1).Any(board => NumberedChocolates(board).Any()))
            return true;
        var numbers = NumberedChocolates(level.listBoardData[0]).Order().ToList();
        return numbers.Count > MostNumberedChocolates || !numbers.SequenceEqual(Enumerable.Range(1, numbers.Count));
    }

    private static IEnumerable<int> NumberedChocolates(MapBoardData board) =>
        Cells()
            .Where(cell => MapData.IsNumberChocolate(board.blocks[cell.X, cell.Y]))
            .Select(cell => board.inOrder[cell.X, cell.Y]);

    // A magical crow's attack destroys what it lands on, crackers and numbered chocolate among them.
    private static bool HasCrowsThatDestroyGoals(MapData level) =>
        level.listBoardData.Any(board => Holds(board, IBlockType.MagicalCrow))
        && (
            level.target == GoalTarget.CollectCracker
            || level.listBoardData.Any(board => NumberedChocolates(board).Any())
        );

    private static bool IsLopsided(MapBoardData board)
    {
        var columns = Cells().Where(cell => board.slots[cell.X, cell.Y]).Select(cell => cell.X).ToList();
        if (columns.Count == 0)
            return true;
        int left = columns.Min();
        int right = MapData.MaxWidth - 1 - columns.Max();
        return right != left && right != left + 1;
    }

    private static bool IsRoadWithoutFriend(MapData level) =>
        level.target == GoalTarget.Quillora
        && (
            !Goals(level).Contains(CollectBlockType.RescueFriend)
            || !Holds(level.listBoardData[^1], IBlockType.RescueFriend)
        );

    private static bool Holds(MapBoardData board, IBlockType kind) =>
        Cells().Any(cell => board.slots[cell.X, cell.Y] && board.blocks[cell.X, cell.Y] == kind);

    private static bool Any(bool[,] flags) => Cells().Any(cell => flags[cell.X, cell.Y]);

    private static IEnumerable<(int X, int Y)> Cells() =>
        Enumerable
            .Range(0, MapData.MaxWidth)
            .SelectMany(x => Enumerable.Range(0, MapData.MaxHeight).Select(y => (x, y)));
}
