/*
 * Lays small boards and checks what lies on or around their cells for each goal: jelly, milk,
 * gates, bells, goods markers and hidden ginger men. A test lays its board through Lay, LayRoad or
 * LayGingerMen, calls the manager or a cell directly, steps time, then reads back nodes, Session
 * counters and Record arrays. Counters are set after the board is laid and before the call they
 * are meant for. Rows are written top first, while y counts up from the bottom row.
 */
namespace Quillora.Tests.Board.Play;

public sealed class GoalFloorTests : BareBoardStory
{
    [Fact]
    public void TheFirstJellyFliesInAndLaterJellyCountsOnce()
    {
        Lay(["R G B"], board => board.jellyTile[0, 0] = true, GoalTarget.Jelly);
        Session.countOfEachTargetCount[(int)CollectBlockType.Jelly] = 5;
        Manager.GenerateJellyFirst();
        StepSeconds(1.9);
        Assert.False(Slot.isFirstJellyComplete);
        StepSeconds(0.2);
        Assert.True(Slot.isFirstJellyComplete);
        Assert.Equal(ViewDepth.World, Camera.Main.Depth);

        // Cell 0 already has jelly and cell 1 is painted twice, so only the first painting of cell
        // 1 counts and 5 becomes 4. Cell 2 is crushed without painting.
        foreach (var (x, paints) in new[] { (0, true), (1, true), (1, true), (2, false) })
            Manager.SlotCrush(x, 0, false, ScoreType.None, doPaintJelly: paints);
        StepSeconds(1.5);
        Assert.Equal([true, true, false], Manager.AllSlots().Select(cell => cell.JellyLayer!.Enabled));
        Assert.Equal(4, Session.countOfEachTargetCount[(int)CollectBlockType.Jelly]);
    }

    [Fact]
    public void AJellyLevelWithoutStartingJellyDoesNotWaitForIt()
    {
        Lay(["R G B"], goal: GoalTarget.Jelly);
        Manager.GenerateJellyFirst();
        // The flag is set without any time being stepped, whereas a board with jelly takes about
        // two seconds to get there.
        Assert.True(Slot.isFirstJellyComplete);
        Assert.Equal(ViewDepth.World, Camera.Main.Depth);
    }

    [Fact]
    public void MilkFlowsStraightWhereItCanAndFillsTheExitGate()
    {
        LayRoad(boards: 2);
        // The first cell takes its milk from the entrance below it, the other two from the cell
        // filled just before. None is full after 0.2 seconds and each is after 0.3.
        foreach (var (x, y, from) in new[] { (4, 0, Side.Bottom), (4, 1, Side.Bottom), (3, 1, Side.Right) })
        {
            SlotAt(x, y).FillMilk();
            StepSeconds(0.2);
            Assert.False(SlotAt(x, y).IsFilledSweet);
            StepSeconds(0.1);
            Assert.True(SlotAt(x, y).MilkLayer!.Enabled);
            Assert.Equal([from], SlotAt(x, y).fillingSide);
        }
        Assert.Equal(3, Session.fillingMilkEffectCount);

        // One step leaves (2, 1) still filling, so the only full neighbour of (2, 2) is (3, 1),
        // diagonally below it to the right.
        SlotAt(2, 1).FillMilk();
        Step();
        SlotAt(2, 2).FillMilk();
        Assert.Equal([Side.BottomRight], SlotAt(2, 2).fillingSide);

        SlotAt(0, 1).FillMilk();
        Settle();
        Assert.False(Manager.objQuilloraGateExitArrow.Exists());
        Assert.NotNull(Manager.objQuilloraGateExit!.Find("Eff_QLmode_fillmilk"));
    }

    [Fact]
    public void GatesStandOutsideTheirEdgeAndOpenTheFrame()
    {
        LayRoad(boards: 2);
        var (enter, exit) = (Manager.objQuilloraGateEnter!, Manager.objQuilloraGateExit!);
        Assert.Equal((Manager.GetSlotPosition(4, -1), 180), (enter.Position, enter.Rotation));
        Assert.Equal((Manager.GetSlotPosition(-1, 1), 90), (exit.Position, exit.Rotation));
        // The entrance takes both lower corners off cell (4, 0) and the exit both left corners off
        // (0, 1). That leaves the two top corners of the upper row, at (2, 2) and (4, 2).
        Assert.Equal(["RoundLT", "RoundRT"], RoundCorners());

        LayRoad(boards: 1);
        Assert.False(Manager.objQuilloraGateExit.Exists());
        // Without the exit, (0, 1) has its two left corners back: the LB and the second LT.
        Assert.Equal(["RoundLB", "RoundLT", "RoundLT", "RoundRT"], RoundCorners());

        static IEnumerable<string> RoundCorners() =>
            Manager
                .BoardOutlineGroup!.Children.ToArray()
                .Select(piece => piece.Name)
                .Where(name => name.StartsWith("Round", StringComparison.Ordinal));
    }

    [Fact]
    public void ACrackerBoardKnowsItsMilkAndItsHighestBell()
    {
        Lay(
            ["?", "?", "?", "?"],
            board => board.milkTile[0, 1] = board.bringDownGoal[0, 2] = board.bringDownGoal[0, 3] = true,
            GoalTarget.CollectCracker
        );
        // Milk starts at y 1, and the higher of the two bells, at y 3, sets the target.
        Assert.Equal((1, 3, 2), (Session.curOreoMilkHeight, Session.targetOreoMilkHeight, Manager.listCowBell.Count));
        Manager.GenerateMilkTileRow(2);
        // Row 9 lies above the grid and must change nothing.
        Manager.GenerateMilkTileRow(9);
        Assert.Equal([false, true, true, false], Manager.AllSlots().Select(cell => cell.MilkLayer!.Enabled));
    }

    [Fact]
    public void GoodsMarkersFaceTheWayChipsFall()
    {
        Lay(
            ["?"],
            board =>
                (board.dropDirection[0, 0], board.bringDownGoal[0, 0], board.bringDownGenerator[0, 0]) = (
                    DropDirection.Right,
                    true,
                    true
                ),
            GoalTarget.BringDown
        );
        // Chips fall to the right here, so the end marker sits 48 units right of the cell's centre
        // and the start marker as far to the left.
        Assert.Equal(
            (new Vector2(48, 0), 90),
            (Find("BringDownEndInfo").LocalPosition, Find("BringDownEndInfo").Rotation)
        );
        Assert.Equal(new Vector2(-48, 0), Find("BringDownStartInfo").LocalPosition);
    }

    [Fact]
    public void GingerMenLieOnTheirFootprintsAndOneOffTheGridIsLeftOut()
    {
        LayGingerMen(board =>
        {
            board.SetRescueBear(2, 6, 4, 2);
            // A footprint runs right and down from its first cell, so four rows from y 2 would end
            // at y -1, below the grid.
            board.SetRescueBear(7, 2, 2, 4);
        });
        var (key, figure) = Assert.Single(Manager.ObjRescueGingerMan);
        // The figure lies at the middle of its 4 × 2 cells of 68 units: 1.5 cells right of (2, 6)
        // is 102, half a cell down is 34.
        Assert.Equal(
            ("2x6", SlotAt(2, 6).Node.Position + new Vector2(102, -34), 90),
            (key, figure.Position, figure.Rotation)
        );
        // Cell (5, 5) is 5 - 2 = 3 columns and 6 - 5 = 1 row into the footprint.
        Assert.Equal((3, 1), (Record.rescueGingerManSubPosX[5, 5], Record.rescueGingerManSubPosY[5, 5]));
        // 8 is 4 × 2, so the figure that was left out has marked no cell either.
        Assert.Equal(
            8,
            Record.rescueGinerManSize.Cast<RescueGingerManSize>().Count(size => size != RescueGingerManSize.Null)
        );
    }

    [Theory]
    [InlineData(3, false, 3)]
    [InlineData(8, false, 5)]
    [InlineData(3, true, 0)]
    public void UpToFiveOfAGoalsPiecesStirInTurn(int figures, bool hasResult, int stirring)
    {
        LayGingerMen(board => Enumerable.Range(0, figures).ToList().ForEach(x => board.SetRescueBear(x, 4, 1, 2)));
        CPanelGameUI.Instance.varPortrait.dicCollectObjs[CollectBlockType.RescueGingerMan] = new();
        Session.isGameResult = hasResult;
        var controller = AnimationController.Instance;
        controller.RegistGoalAnimation();
        controller.ProcessAnimation();
        Assert.Equal([4, 3, 3], controller.animationQueueGoal.Select(entry => entry.Property.time));

        StepSeconds(1.2);
        // They start one after another: by 1.2 seconds only the first stirs, by 2.2 all that were
        // chosen. Once the game has a result, none does.
        Assert.Equal(Math.Min(stirring, 1), Stirring());
        StepSeconds(1);
        Assert.Equal(stirring, Stirring());

        static int Stirring() =>
            Manager.ObjRescueGingerMan.Values.Count(figure => figure.Get<Animator>().Current is not null);
    }

    /// <summary>
    /// The road enters below (4, 0) and leaves to the left of (0, 1). An exit gate appears only
    /// when a further board follows, hence the count.
    /// </summary>
    private static void LayRoad(int boards)
    {
        var level = BareBoard.Level(". . ? ? ?", "? ? ? ? ?", ". . . . ?");
        var board = level.CurrentMapBoardData;
        level.target = GoalTarget.Quillora;
        (board.gateEnterX, board.gateEnterY, board.gateExitX, board.gateExitY) = (4, 0, 0, 1);
        if (boards > 1)
            level.AddNewSubMap();
        BareBoard.Lay(level);
    }

    private static void LayGingerMen(Action<MapBoardData> hide)
    {
        var level = new MapData();
        level.collectBlocks[0] = new MapDataCollectBlock("RB", 1);
        // The figures go into the board data first, because laying the board reads them from
        // there.
        hide(level.CurrentMapBoardData);
        BareBoard.Lay(level);
    }
}
