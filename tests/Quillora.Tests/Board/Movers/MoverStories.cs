/*
 * Plays short turns on small sketched boards and checks where rails, moving areas and rotating
 * squares have carried their cells. A Sketch lists its rows from the top down, whereas coordinates
 * count from the bottom left. StartLevel builds the board and Play makes a swap and its turn;
 * SlotAt, ChipAt and Corner then read the result. Moving areas and rotating squares already act
 * once at the start, so the first position checked can differ from the sketch.
 */
namespace Quillora.Tests.Board.Movers;

/// <summary>Rails, moving and rotating areas: what stands where after a few turns.</summary>
public sealed class MoverStories : Story
{
    // The top row matches when (2, 2) and (3, 2) swap; nothing falls, so only the movers change the board.
    private const string QuietMatch = "R R G R";

    [Fact]
    public void ARailLoopShiftsItsContentsOneCellAlongAfterEachTurn()
    {
        // The two digits after RAIL name the next cell. P at (0, 1) goes to (0, 0), B to (1, 0), G
        // to (1, 1) and Y to (0, 1), which turns "P Y / B G" into "Y G / P B".
        StartLevel(new Sketch(QuietMatch, "P:RAIL00 Y:RAIL01 - -", "B:RAIL10 G:RAIL11 - -"));
        Assert.Equal("P Y / B G", Corner());

        Play((2, 2), (3, 2));
        Assert.Equal("Y G / P B", Corner());
        Assert.All([(0, 0), (1, 0), (0, 1), (1, 1)], cell => Assert.True(ChipAt(cell.Item1, cell.Item2)!.IsAtCell));
    }

    /// <summary>
    /// In the first case G points to (2, 1), which has no rail. In the second, the path from (0, 1)
    /// ends up going back and forth between (1, 0) and (1, 1).
    /// </summary>
    [Theory]
    [InlineData("P:RAIL00 Y:RAIL01 - -", "B:RAIL10 G:RAIL21 - -", "which is no rail cell")]
    [InlineData("P:RAIL00 Y:RAIL10 - -", "B:RAIL10 G:RAIL11 - -", "never comes back")]
    public void ABrokenRailIsLeftStillAndThePlayGoesOn(string middle, string bottom, string warning)
    {
        StartLevel(new Sketch(QuietMatch, middle, bottom));
        Assert.Contains(Log, entry => entry.Message.Contains(warning, StringComparison.Ordinal));
        // A rail that is not registered here has no start to be moved from, so the chips stay put
        // in the turn below.
        Assert.Empty(BoardManager.main.listRailStartSlot);

        Play((2, 2), (3, 2));
        Assert.Equal("P Y / B G", Corner());
    }

    [Fact]
    public void AJumpBetweenDistantCellsGetsAPairOfPortalsInOneColour()
    {
        StartLevel(new Sketch(QuietMatch, "- - - -", "B:RAIL3001 - - G:RAIL0002"));
        var portals = BoardManager
            .main.AllSlots()
            .SelectMany(slot => slot.Node.FindAllBelow<AnimationRailPortal>())
            .ToList();
        // Both steps of a loop of two distant cells are jumps, each with a pair in a colour of its own.
        Assert.Equal(4, portals.Count);
        // The node name stands for the colour, so two distinct names among four portals mean two
        // pairs.
        Assert.Equal(2, portals.Select(portal => portal.Node.Name).Distinct().Count());

        Play((2, 2), (3, 2));
        Assert.Equal(("G", "B"), (Sketch.TextOf(SlotAt(0, 0)), Sketch.TextOf(SlotAt(3, 0))));
    }

    [Fact]
    public void AMovingAreaGoesOverOnceAtTheStartThenOnlyWhenACrushReachesIt()
    {
        // The text "0030:11" describes an area of one by one cell that travels between (0, 0) and
        // (3, 0).
        StartLevel(new Sketch(QuietMatch, "G P B P", "B B Y .") { Adjust = board => board.moving = "0030:11" });
        Assert.Null(BoardManager.main.GetSlot(0, 0));
        Assert.Equal("B", Sketch.TextOf(SlotAt(3, 0)));

        Play((2, 2), (3, 2));
        // The match in the top row does not touch the area at (3, 0), so it stays there.
        Assert.Null(BoardManager.main.GetSlot(0, 0));

        // The match takes the area's chip; the one that falls in goes back with it.
        Play((2, 0), (2, 1));
        // The swap put a B at (2, 0), between those at (1, 0) and (3, 0). P then fell from (3, 1)
        // into the area and rode back to (0, 0).
        Assert.Null(BoardManager.main.GetSlot(3, 0));
        Assert.Equal("P", Sketch.TextOf(SlotAt(0, 0)));
        Assert.True(ChipAt(0, 0)!.IsAtCell);
    }

    /// <summary>
    /// The letter gives the direction. Turning "P Y / B G" clockwise with C moves B to the top left
    /// and P to the top right; R turns it the other way.
    /// </summary>
    [Theory]
    [InlineData("11:2C", "B P / G Y")]
    [InlineData("11:2R", "Y G / P B")]
    public void ARotatingSquareTurnsAQuarterAtTheStartAndItsPiecesStayUpright(string rotation, string expected)
    {
        StartLevel(new Sketch(QuietMatch, "P Y - -", "B G - -") { Adjust = board => board.rotation = rotation });
        Assert.Equal(expected, Corner());
        foreach (var (x, y) in new[] { (0, 0), (1, 0), (0, 1), (1, 1) })
        {
            var slot = SlotAt(x, y);
            // The slots must know their new coordinates, and neither slot nor chip may keep the
            // angle of the turn.
            Assert.Equal((x, y, 0f, 0f), (slot.x, slot.y, slot.Node.Rotation, ChipAt(x, y)!.Node.Rotation));
            Assert.True(ChipAt(x, y)!.IsAtCell);
        }
    }

    [Fact]
    public void AfterATurnTheCellOnAGeneratorPositionGeneratesAndAHoleTurnsWithTheSquare()
    {
        // Clockwise about (1, 1), the hole goes from (0, 1) to (1, 2), the cell with G from (0, 2)
        // to (2, 2), and the bottom left cell up to (0, 2), where it starts to generate.
        StartLevel(new Sketch("?:G ? ?", ". ? ?", "? ? ?") { Adjust = board => board.rotation = "11:3C" });
        var board = BoardManager.main;
        Assert.Null(board.GetSlot(1, 2));
        Assert.NotNull(board.GetSlot(0, 1));
        Assert.True(board.GetSlot(0, 2)!.Node.Find<SlotGenerator>() is { Enabled: true });
        Assert.False(board.GetSlot(2, 2)!.Node.Find<SlotGenerator>() is { Enabled: true });
        // The board data has to follow the turn as well as the slots on screen.
        Assert.Equal((false, true), (board.boardData.slots[1, 2], board.boardData.slots[0, 1]));
    }

    [Fact]
    public void ASlideTakesTheCubeRootOfItsLengthInCellsAndMovesTheRecordWithIt()
    {
        StartLevel(new Sketch("- . . . . . . . .", "- . . . . . . . ."));
        var board = BoardManager.main;
        // One cell takes 0.3 seconds times 1, and eight cells take 0.3 times 2, the cube root of
        // 8.
        Assert.Equal(0.3f, board.MoveSlot(0, 1, 1, 1, 0.3f, Ease.Linear), 4);
        Assert.Equal(0.6f, board.MoveSlot(0, 0, 8, 0, 0.3f, Ease.Linear), 4);

        // The record is updated as soon as the slide is ordered; only the node needs the 0.6
        // seconds to arrive.
        var record = board.boardData;
        Assert.Equal((false, true, 0), (record.slots[0, 0], record.slots[8, 0], record.chips[0, 0]));
        Assert.Null(board.slots[BoardManager.SlotKey(0, 0)]);
        StepSeconds(0.7);
        Assert.Equal(board.GetSlotPosition(8, 0), board.GetSlot(8, 0)!.Node.Position);
    }

    [Fact]
    public void ARockCandyColumnThroughATurningSquareTurnsWithItsCellsAndTheBoardComesToRest()
    {
        // A road board split by a rock-candy column that runs through a 3 x 3 square, with every booster brought in.
        var rows = Enumerable
            .Range(0, MapData.MaxHeight)
            .Select(_ => string.Join(' ', Enumerable.Range(0, MapData.MaxWidth).Select(x => x == 5 ? "?:B1" : "?")))
            .ToArray();
        var level = new Sketch(rows)
        {
            Goal = GoalTarget.Quillora,
            Collect = "O5:1",
            Refills = true,
            Shuffles = true,
            Adjust = board =>
            {
                board.road = "04:84";
                // The square covers columns and rows 3 to 5, so the candy column at x 5 is its
                // right side.
                board.rotation = "44:3C";
                board.drop_block_prob = "20,20,20,20,20,0";
            },
        }.ToRows();
        (Profile.MidGame with { Level = 30 }).Store();
        // The callback switches on every entry of runPreBooster while the level is being opened.
        OpenLevel(level, () => Array.Fill(PlayerDataManager.Instance.runPreBooster, true));
        StepUntil(() => Session is { isPlaying: true, isFirstBoardSetting: false }, seconds: 20);
        WaitForRest(closePopups: true);

        // The square turned once as the level began: its right column is now its bottom row.
        bool Candy(int x, int y) => SlotAt(x, y).IsExistRockCandy();
        // The candy at (5, 5), (5, 4) and (5, 3) has gone to (5, 3), (4, 3) and (3, 3); (5, 0) and
        // (5, 8) lie outside the square and keep theirs.
        Assert.All([(3, 3), (4, 3), (5, 3), (5, 0), (5, 8)], cell => Assert.True(Candy(cell.Item1, cell.Item2)));
        Assert.False(Candy(5, 4) || Candy(5, 5));
        Assert.Equal(0, Session.gravity);
        Assert.Contains(BoardManager.main.AllSlots(), slot => slot.GetChip() is { isSpecialBlock: true });

        var bot = new Bot(this, Skill.Greedy, 1);
        // Up to four turns are played, fewer if the bot cannot make one.
        for (var turn = 0; turn < 4 && bot.PlayTurn(); turn++) { }
        WaitForRest(closePopups: true);
        Assert.Equal(0, Session.gravity);
        Assert.All(BoardManager.main.AllSlots(), slot => Assert.True(slot.GetChip() is null or { move: false }));
    }

    private static string Corner() =>
        $"{Sketch.TextOf(SlotAt(0, 1))} {Sketch.TextOf(SlotAt(1, 1))} / {Sketch.TextOf(SlotAt(0, 0))} {Sketch.TextOf(SlotAt(1, 0))}";
}
