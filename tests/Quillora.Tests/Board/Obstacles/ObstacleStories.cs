/*
 * Gives each obstacle a small board and checks what a hit or a turn does to it. Tests either call
 * BlockCrush or SlotCrush on the obstacle, or make a match beside it with Play; time then advances
 * through Step, StepSeconds or WaitForRest before the board is read. Session keeps the goal
 * counts, which run down to zero, and the event counter: for several obstacles, hits within one
 * counted event count once, so EventCounter has to separate hits that should add up.
 */
namespace Quillora.Tests.Board.Obstacles;

/// <summary>A small board for each obstacle, and what it has become after a turn or two.</summary>
public sealed class ObstacleStories : Story
{
    // Swapping (2, 2) and (3, 2) matches the top row from (0, 2) to (2, 2); nothing falls after it.
    private const string QuietMatch = "R R G R";

    /// <summary>
    /// IsType accepts only the exact class and fails on null, so this also proves that the obstacle
    /// is there and tells a slime parent from its child.
    /// </summary>
    private static T BlockAt<T>(int x, int y)
        where T : BlockInterface => Assert.IsType<T>(SlotAt(x, y).GetBlock());

    [Theory]
    [InlineData("O2.3", 2)]
    [InlineData("O2.1", 0)]
    public void ACrunkyBlockBesideAMatchLosesOneLevel(string crunky, int left)
    {
        // The obstacle at (1, 1) lies directly below the middle of the match, so the match hits it
        // once.
        StartLevel(new Sketch(QuietMatch, $"- {crunky} - -", "- - - -"));
        var block = BlockAt<Crunky>(1, 1);
        Play((2, 2), (3, 2));
        Assert.Equal(left, block.level);
        Assert.Equal(left > 0, SlotAt(1, 1).GetBlock() is Crunky);

        // A second hit in the same counted event is no hit.
        if (left > 0)
        {
            block.BlockCrush(-1, -1);
            block.BlockCrush(-1, -1);
            Assert.Equal(left - 1, block.level);
        }
    }

    /// <summary>
    /// The match is red, which is colour 1 in O11.1, so that drink drops from 2 to 1. The drink of
    /// colour 5 keeps both levels.
    /// </summary>
    [Theory]
    [InlineData("O11.1.H2", 1)]
    [InlineData("O11.5.H2", 2)]
    public void OnlyAMatchOfItsOwnColourBreaksADrink(string drink, int left)
    {
        StartLevel(new Sketch(QuietMatch, $"- {drink} - -", "- - - -"));
        var block = BlockAt<SpriteDrink>(1, 1);
        Play((2, 2), (3, 2));
        Assert.Equal(left, block.Level);
    }

    [Fact]
    public void AJailedChipStaysAndTheCellTakesChipsHalfASecondAfterTheJailBreaks()
    {
        // A single column holds B on top, the jailed chip in the middle and an empty cell below.
        StartLevel(new Sketch("B", "O1", "_") { Collect = "O1:2" });
        var jailed = ChipAt(0, 1);
        // The cell below is open from the start, so only the jail can be keeping the chip up.
        Assert.Null(ChipAt(0, 0));
        BlockAt<ChocolateJail>(0, 1).BlockCrush(-1, -1);
        // At 0.4 seconds the cell is still closed; by 1.0 the chip has dropped and B can follow it
        // into (0, 1).
        StepSeconds(0.4);
        Assert.Same(jailed, ChipAt(0, 1));
        StepSeconds(0.6);
        WaitForRest();
        Assert.Same(jailed, ChipAt(0, 0));
        Assert.Equal("B", Sketch.TextOf(SlotAt(0, 1)));
        // The goal O1:2 counts down, so one broken jail leaves 1.
        Assert.Equal(1, Session.countOfEachTargetCount[(int)CollectBlockType.ChocolateJail]);
    }

    [Fact]
    public void MilkAboveItsTargetStillLetsTheCrackersIn()
    {
        // The exits are on the bottom row, which the milk already covers, so the first hit takes both cartons.
        StartLevel(
            new Sketch("- - - -", "O10 - - O10", "-:BDE:MK -:BDE:MK -:BDE:MK -:BDE:MK")
            {
                Goal = GoalTarget.CollectCracker,
                Collect = "N0O:1",
            }
        );
        Assert.Equal(2, BoardManager.main.listMilkCarton.Count);
        // Only the left carton is hit, yet the one at (3, 1) has to be gone as well.
        BlockAt<MilkCarton>(0, 1).BlockCrush(-1, -1);
        StepSeconds(0.2);
        Assert.Equal((true, 0), (Session.canMakeOreoCracker, BoardManager.main.listMilkCarton.Count));
        Assert.Null(BoardManager.main.GetBlock(3, 1));
    }

    [Fact]
    public void ACrackerIsCollectedAsSoonAsAnExitHoldsItWhileItIsStillFallingIn()
    {
        StartLevel(
            new Sketch("- - -", "- - -", "-:BDE:MK - -") { Goal = GoalTarget.CollectCracker, Collect = "N0O:1" }
        );
        // The exit cell is emptied first, so that the cracker can be assigned to it while it still
        // starts from the height of the cell above.
        ChipAt(0, 0)!.HideChip(enableCollect: false);
        var (exit, above) = (SlotAt(0, 0).Node.Position, SlotAt(0, 1).Node.Position);
        var cracker = BoardManager.main.GetOreoCrackerChip(0, 0, above);
        Step();
        Assert.True(cracker.destroing);
        // The cracker is more than half a cell above the exit, so collecting depends on which slot
        // holds it and not on its position.
        Assert.True(cracker.Node.Position.Y > exit.Y + BoardManager.slotoffset / 2);
        Step(2);
        Assert.Equal(0, Session.countOfEachTargetCount[(int)CollectBlockType.OreoCracker]);
    }

    [Fact]
    public void NumberedChocolatesWakeInTurnAndNoneWakesTwice()
    {
        // The number after the colon is the place in the waking order. The first chocolate is
        // already a chip when play begins, and the second is still a block.
        StartLevel(new Sketch(QuietMatch, "O13.1:1 - - O13.2:2", "- - - -") { Collect = "O13:2" });
        Assert.IsType<NumberChocolateChip>(ChipAt(0, 1));
        // Number 1 is awake, so calling for it again must neither add a second chip nor wake
        // number 2.
        Session.ActiveNumberChocolate(1);
        Step();
        Assert.Single(Stage.Root.FindAllBelow<NumberChocolateChip>());
        Assert.IsType<NumberChocolateBlock>(SlotAt(3, 1).GetBlock());

        // Breaking the first one lowers the goal from 2 to 1 and wakes the second in the same
        // cell.
        BoardManager.main.SlotCrush(0, 1, false, ScoreType.ChipCrushByItemBlock);
        WaitForRest();
        Assert.Equal((0, 1), (Session.matching, Session.countOfEachTargetCount[(int)CollectBlockType.NumberChocolate]));
        Assert.IsType<NumberChocolateChip>(ChipAt(3, 1));
        Assert.Single(Stage.Root.FindAllBelow<NumberChocolateChip>());
    }

    [Fact]
    public void SlimeGrowsOntoANeighbouringChipAfterEachPass()
    {
        StartLevel(new Sketch(QuietMatch, "- - - -", "O9 - - -"));
        // The slime has already grown once while the level was starting.
        Assert.Single(SlimeChildren());
        Play((2, 2), (3, 2));
        var children = SlimeChildren();
        Assert.Equal(2, children.Count);
        // Slime covers a chip without removing it.
        Assert.All(children, child => Assert.NotNull(child.GetChip()));
        Assert.Contains(children, child => (child.x, child.y) is (1, 0) or (0, 1));
    }

    [Fact]
    public void AStunnedSlimeSkipsOneTurnThenShakesItOffAndGrowsAgain()
    {
        StartLevel(new Sketch("R R G R", "B B P B", "- - - -", "- - - -", "O9 - - -"));
        var slime = Assert.Single(BoardManager.main.listSlime);
        Assert.Single(SlimeChildren());
        BoardManager.main.SlotCrush(0, 0, false, ScoreType.ChipCrushByItemBlock);
        // LooksStunned and CanBreeding are separate states: the slime can breed again after one
        // turn, but it looks stunned until it next grows.
        Assert.Equal((true, false), (slime.LooksStunned, slime.CanBreeding));

        // The turn of the hit is skipped; a second hit during the stun neither renews nor lengthens it.
        Play((2, 4), (3, 4));
        Assert.Equal((1, true, true), (SlimeChildren().Count, slime.LooksStunned, slime.CanBreeding));
        // If this hit renewed the stun, CanBreeding would turn false and the growth in the next
        // turn would not happen.
        BoardManager.main.SlotCrush(0, 0, false, ScoreType.ChipCrushByItemBlock);
        Assert.True(slime.CanBreeding);

        Play((2, 3), (3, 3));
        Assert.Equal((2, false), (SlimeChildren().Count, slime.LooksStunned));
        // Breeding must release the board when it is done, or the drop would stay locked.
        Assert.Equal((true, false), (Session.isPlaying, Session.isLockDrop));
    }

    [Fact]
    public void ACrushedChildStopsOnlyItsOwnParentAndTheOtherGrowsThroughTheJoinedSlime()
    {
        // Each parent has one chip beside it, so the first pass gives each one child; the holes keep them to the row.
        StartLevel(new Sketch("R R G R", ". . . .", "O9 - - O9"));
        var (left, right) = (BlockAt<GreenSlimeParent>(0, 0), BlockAt<GreenSlimeParent>(3, 0));
        Assert.Same(left, BlockAt<GreenSlimeChild>(1, 0).parentSlime);
        Assert.Same(right, BlockAt<GreenSlimeChild>(2, 0).parentSlime);
        // The chip is remembered so that its identity can show it was covered again and not
        // replaced.
        var freed = ChipAt(1, 0);

        BlockAt<GreenSlimeChild>(1, 0).BlockCrush(-1, -1);
        // Only the parent of the crushed child pauses. The right one may still grow, and it does
        // so in the turn below.
        Assert.False(left.CanBreeding);
        Play((2, 2), (3, 2));

        // The freed chip, next to the right parent's child, is covered again, now by the right parent.
        Assert.Same(freed, ChipAt(1, 0));
        Assert.Same(right, BlockAt<GreenSlimeChild>(1, 0).parentSlime);
        // The left parent sat out one turn and is able to breed again.
        Assert.True(left.CanBreeding);
    }

    [Fact]
    public void SlimeGrowsAcrossAWallAndAParentWithNowhereToGrowLetsGoOfTheBoardAtOnce()
    {
        StartLevel(new Sketch("R R G R", ". . . .", "O9:WV - . O9"));
        Assert.IsType<GreenSlimeChild>(SlotAt(1, 0).GetBlock());

        // This parent has holes to its left and above it, so there is no chip it could grow onto.
        var boxedIn = BlockAt<GreenSlimeParent>(3, 0);
        var breeding = boxedIn.Breeding();
        Step();
        // Breeding has to end within one step here, because a running one would hold up the board
        // without anything to show.
        Assert.False(breeding.IsRunning);
        Assert.Equal((true, false), (Session.isPlaying, Session.isLockDrop));
    }

    /// <summary>
    /// H1 leaves one layer, so a single hit opens the earth. The suffixes B1, B2 and B3 bury a
    /// bomb, five moves and a column bomb. C1 counts towards the goal O8, and T1 towards O8.1.
    /// </summary>
    [Theory]
    [InlineData("O8.H1", "O6:99", 0, 0)]
    [InlineData("O8.H1.B1", "O6:99", 12, 0)]
    [InlineData("O8.H1.B2", "O6:99", 0, 5)]
    [InlineData("O8.H1.B3", "O6:99", 4, 0)]
    [InlineData("O8.H1.C1", "O8:1", 0, 0)]
    [InlineData("O8.G1.T1", "O8.1:1", 0, 0)]
    public void TheLastLayerOfEarthGivesUpWhatIsBuriedInIt(string earth, string collect, int blasted, int extraMoves)
    {
        // Twenty-four chips round the earth in the middle: a buried bomb takes twelve of them, a column four.
        var (edge, middle) = ("- - - - -", $"- - {earth} - -");
        StartLevel(new Sketch(edge, edge, middle, edge, edge) { Collect = collect });
        int moves = Session.MoveCount;
        BlockAt<Dig>(2, 2).BlockCrush(-1, -1);
        // The chips are counted right after the hit, while those caught by the blast are still
        // marked as being destroyed.
        Assert.Equal(blasted, BoardManager.main.AllSlots().Count(slot => slot.GetChip() is { destroing: true }));
        StepSeconds(3);
        WaitForRest();

        Assert.Null(SlotAt(2, 2).GetBlock());
        // No O6 is on the board, so the goal of 99 stays open and the move count can be compared.
        // The other cases must bring their goal to zero.
        if (collect == "O6:99")
            Assert.Equal(moves + extraMoves, Session.MoveCount);
        else
            Assert.All(Session.countOfEachTargetCount, left => Assert.Equal(0, left));
    }

    [Fact]
    public void EarthLosesOneLayerInEachCountedEventAndTheBlastOfBuriedBombsReachesIt()
    {
        StartLevel(new Sketch("- - - - -", "O8.H1.B1 - O8.H3 - -", "- - - - -"));
        var deep = BlockAt<Dig>(2, 1);
        deep.BlockCrush(-1, -1);
        deep.BlockCrush(-1, -1);
        // Both hits fall into the same event, so the three layers drop only to 2.
        Assert.Equal(2, deep.level);

        // Two cells to the right of the buried bomb, in a later event.
        Session.EventCounter();
        // The bomb under the left earth reaches (2, 1), and being a new event it takes one more
        // layer.
        BlockAt<Dig>(0, 1).BlockCrush(-1, -1);
        StepSeconds(1);
        Assert.Equal(1, deep.level);
        Assert.Null(SlotAt(0, 1).GetBlock());
    }

    [Fact]
    public void ACrowTradesPlacesWithANeighbouringChipAfterATurn()
    {
        StartLevel(new Sketch(QuietMatch, "- - - -", "O4 - - -"));
        Play((2, 2), (3, 2));
        // The crow has left its cell and the neighbour's chip has taken its place; just one of the
        // two neighbours now holds the crow.
        Assert.Null(SlotAt(0, 0).GetBlock());
        Assert.NotNull(ChipAt(0, 0));
        Assert.Single([(1, 0), (0, 1)], cell => SlotAt(cell.Item1, cell.Item2).GetBlock() is Crow);
    }

    [Fact]
    public void TwoCrowsNeverHopOntoTheirOneSharedChipAndWallsDoNotStopThem()
    {
        // The crows at (0, 0) and (2, 0) have only the chip at (1, 0) next to them, so a single
        // hop is possible in this turn.
        StartLevel(new Sketch(QuietMatch, ". . . .", "O4:WV -:WV O4 ."));
        var chip = ChipAt(1, 0);
        Play((2, 2), (3, 2));
        Assert.IsType<Crow>(SlotAt(1, 0).GetBlock());
        // Either crow may be the one that hops. The cell it left has no block, and the crow that
        // stayed is at 2 minus that column, for example 2 when the left one moved.
        var left = Assert.Single([0, 2], x => SlotAt(x, 0).GetBlock() is null);
        Assert.Same(chip, ChipAt(left, 0));
        Assert.IsType<Crow>(SlotAt(2 - left, 0).GetBlock());
        Assert.Equal(2, BoardManager.main.listCrowBlock.Count);
    }

    [Fact]
    public void AMagicalCrowTakesALineBombBesideItWithoutSettingItOffAndStays()
    {
        // Gh is a line bomb at (1, 0), and the G at (3, 0) lies in its row as a witness.
        StartLevel(new Sketch(QuietMatch, "P Y B Y", "O7 Gh P G"));
        var (beside, along) = (ChipAt(1, 0), ChipAt(3, 0));
        Play((2, 2), (3, 2));
        Assert.IsType<MagicalCrow>(SlotAt(0, 0).GetBlock());
        // The bomb is gone from its cell, but the chip at (3, 0) is the same one, so no blast ran
        // along the row.
        Assert.NotSame(beside, ChipAt(1, 0));
        Assert.Same(along, ChipAt(3, 0));
    }

    [Fact]
    public void APastryBagJailsAPlainChipAfterTheFirstTurn()
    {
        StartLevel(new Sketch(QuietMatch, "- - - -", "E:O6.0.1 - - -"));
        Play((2, 2), (3, 2));
        // Exactly one jail appears, and the chip it closes in is still inside.
        var jailed = Assert.Single(BoardManager.main.AllSlots(), slot => slot.GetBlock() is ChocolateJail);
        Assert.NotNull(jailed.GetChip());
    }

    [Fact]
    public void AFullJamJarTurnsThreeChipsToItsColourOnceTheTurnIsOver()
    {
        StartLevel(new Sketch(QuietMatch, "O3.1 - - -", "- - - -"));
        var jar = BlockAt<CandyFactory>(0, 1);
        // The loop starts a new event after each hit, because hits within one event would not add
        // up to a full jar.
        for (var hit = 0; hit < 3; hit++, Session.EventCounter())
            jar.BlockCrush(-1, -1);
        // A local function, so that the reds are counted afresh before and after the turn.
        int Reds() => BoardManager.main.AllSlots().Count(slot => slot.GetChip() is SimpleChip { id: 0 });
        var before = Reds();

        // The match takes three reds, and the jam makes three more.
        Play((2, 2), (3, 2));
        Assert.Equal(before - 3 + 3, Reds());
        Assert.True(Session.completeBombCandyFactory);
    }

    [Fact]
    public void JamThatLandsOnAnythingButAPlainChipLeavesItBe()
    {
        StartLevel(new Sketch(QuietMatch, "O3.1 - - -", "- - - -"));
        var jar = BlockAt<CandyFactory>(0, 1);
        for (var hit = 0; hit < 3; hit++, Session.EventCounter())
            jar.BlockCrush(-1, -1);

        // While the jam is in the air, every chip it may aim at becomes a line bomb.
        Swap((2, 2), (3, 2));
        // The step loop stops while the turn is still running, at the moment when the jam has left
        // the jar but has not landed.
        StepUntil(() => Session.SpewingCandyFactoryCount > 0);
        // ToList fixes the selection now. A lazy query would be evaluated again later and miss the
        // chips that have become bombs.
        var aimedAt = BoardManager
            .main.AllSlots()
            .Where(slot => slot.GetChip() is SimpleChip { id: not 0 } && slot.GetBlock() is null)
            .ToList();
        // Assert.All passes on an empty list, so the list must be shown to hold something.
        Assert.NotEmpty(aimedAt);
        foreach (var slot in aimedAt)
            BoardManager.main.AddPowerup(slot.x, slot.y, Powerup.ColorHBomb);
        WaitForRest();
        Assert.All(aimedAt, slot => Assert.Equal(ChipType.HBomb, slot.GetChip()!.chipType));
    }

    [Fact]
    public void BreakingAButtonUnravelsItsLineAndShattersTheButtonAtTheFarEnd()
    {
        // YARN.1 and YARN.2 are the buttons at the two ends, and the plain YARN between them is
        // the line.
        StartLevel(new Sketch(QuietMatch, "E:YARN.1 E:YARN E:YARN.2 -", "- - - -"));
        Assert.All([0, 1, 2], x => Assert.IsType<Yarn>(SlotAt(x, 1).GetBlock()));
        BlockAt<Yarn>(0, 1).BlockCrush(-1, -1);
        // The unravelling takes time to travel: the first two cells are clear after 1.5 seconds,
        // and the far button within 0.2 more.
        StepSeconds(1.5);
        Assert.All([0, 1], x => Assert.Null(SlotAt(x, 1).GetBlock()));
        StepSeconds(0.2);
        Assert.Null(SlotAt(2, 1).GetBlock());
    }

    [Fact]
    public void AWallThatAMovingAreaLeavesBehindIsForgotten()
    {
        // The wall belongs to (0, 0), the cell that the area carries to (3, 0) as the level
        // starts, so the list has to be empty before the first turn.
        StartLevel(new Sketch(QuietMatch, "G P B P", "B:WV B Y .") { Adjust = board => board.moving = "0030:11" });
        Assert.All(BoardManager.main.listWall, wall => Assert.True(wall.Exists()));
        Assert.Empty(BoardManager.main.listWall);
    }

    /// <summary>
    /// Returns slots and not blocks, so that callers can also check the chip underneath and the
    /// coordinates. The list is a snapshot and has to be fetched again after a turn.
    /// </summary>
    private static List<Slot> SlimeChildren() =>
        [.. BoardManager.main.AllSlots().Where(slot => slot.GetBlock() is GreenSlimeChild)];
}
