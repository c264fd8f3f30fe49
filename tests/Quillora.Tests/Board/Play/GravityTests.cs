/*
 * Checks how chips fall, turn, pass teleports and are made by generators until the board rests. A
 * test draws a board as rows of text, top row first, with "_" for an empty cell, "." for no cell
 * and ":G" for a generator, and sets directions, locks or drop lists in the callback, before the
 * board is laid. Settle, Step or StepUntil then runs the fall, and Expect compares the result in
 * the same notation. y counts up from the bottom row.
 */
namespace Quillora.Tests.Board.Play;

public sealed class GravityTests : BareBoardStory
{
    /// <summary>
    /// Slashes part the rows. In the fifth case R at (0, 1) has G beneath it and slips diagonally
    /// into (1, 0), which has no cell above it to fill it.
    /// </summary>
    [Theory]
    [InlineData(DropDirection.Down, "R/G/_/_", "_/_/R/G")]
    [InlineData(DropDirection.Up, "_/_/R/G", "R/G/_/_")]
    [InlineData(DropDirection.Right, "R G _ _", "_ _ R G")]
    [InlineData(DropDirection.Left, "_ R _ G", "R G _ _")]
    [InlineData(DropDirection.Down, "R ./G _", "_ ./G R")]
    [InlineData(DropDirection.Right, ". _/R G", ". R/_ G")]
    [InlineData(DropDirection.Down, "R B/. _/. _", "_ _/. R/. B")] // straight before sideways
    public void ChipsComeToRestExactlyOnTheirCells(DropDirection direction, string before, string after)
    {
        Lay(
            before.Split('/'),
            board =>
            {
                // The grid is 9 × 9 with x as the first index, so i = 10 is cell (1, 1). Cells
                // outside the drawn rows get the direction too, without effect.
                for (int i = 0; i < 81; i++)
                    board.dropDirection[i / 9, i % 9] = direction;
            }
        );
        Settle();

        Expect(after.Split('/'));
        Assert.All(
            Manager.AllSlots(),
            cell =>
            {
                // The record must agree with the cells, with -1 for an empty one, and a resting
                // chip must have no offset left from its fall.
                Assert.Equal(cell.GetChip()?.id ?? -1, Record.chips[cell.x, cell.y]);
                Assert.Equal(Vector2.Zero, cell.GetChip()?.Node.LocalPosition ?? default);
            }
        );
    }

    /// <summary>
    /// In the second case the top cell drops down and the middle one up. R moves to the middle and
    /// must stay there: it may neither swing back nor go on to the bottom cell, which the middle
    /// does not feed.
    /// </summary>
    [Theory]
    [InlineData("R/_", "_/R", DropDirection.Down, DropDirection.Up)]
    [InlineData("R/_/_", "_/R/_", DropDirection.Down, DropDirection.Up)]
    [InlineData("R _", "_ R", DropDirection.Right, DropDirection.Left)]
    public void ALoneChipBetweenTwoCellsFacingEachOtherComesToRest(
        string before,
        string after,
        DropDirection first,
        DropDirection second
    )
    {
        // The first two cells of the first row or column drop into each other; any further ones drop the first way.
        var rows = before.Split('/');
        bool column = rows.Length > 1;
        Lay(
            rows,
            board =>
            {
                for (int i = 0; i < 81; i++)
                    board.dropDirection[i / 9, i % 9] = first;
                // As y counts from the bottom, the second row from the top is rows.Length - 2: y 1
                // of three rows, y 0 of two.
                var (x, y) = column ? (0, rows.Length - 2) : (1, 0);
                board.dropDirection[x, y] = second;
            }
        );
        Settle();

        Expect(after.Split('/'));
        // A chip swinging between the two cells would keep this count of falling chips above zero.
        Assert.Equal(0, Session.gravity);
    }

    [Fact]
    public void AChipGathersSpeedAllTheWayDownAndBouncesOnce()
    {
        Lay(["R", "_", "_", "_", "_", "_", "_", "_", "_"]);
        var chip = ChipAt(0, 8)!;
        List<float> heights = [];
        StepUntil(() =>
        {
            heights.Add(chip.Node.Position.Y);
            return chip.isBouncePlaying;
        });

        // 544 units at 1200 a second squared, with the speed capped at 1000, take 0.96 seconds.
        Assert.InRange(heights.Count, 57, 61);
        // Leaves out the frames before the chip moves and the last two, around the landing, where
        // a step may be cut short by the cell.
        var steps = heights
            .Zip(heights.Skip(1), (from, to) => from - to)
            .SkipWhile(step => step == 0)
            .SkipLast(2)
            .ToList();
        // No step may be shorter than the one before, give or take rounding, so the chip does not
        // halt at the cells it passes.
        Assert.All(steps.Zip(steps.Skip(1)), pair => Assert.True(pair.Second > pair.First - 0.01f));
        // At 60 frames a second the capped speed makes 1000 / 60, or about 16.67 units a frame.
        Assert.Equal(1000 / 60f, steps.Max(), 0.01f);
        Assert.Equal((0, Chip.baseScale), (Session.gravity, chip.Node.LocalScale));
    }

    [Fact]
    public void ChipsFollowTurnsAndSettleOnAShiftedTurnedBoard()
    {
        Lay(["_:G . .", "_ _ _"], board => board.dropDirection[0, 0] = board.dropDirection[1, 0] = DropDirection.Right);
        // Uneven coordinates and a turned cell bring in rounding, which must not keep a chip from
        // being recognised as arrived.
        Manager.slotGroup!.Position = new Vector2(1360.37f, -680.11f);
        SlotAt(1, 0).Node.LocalRotation = 90;
        Settle();
        Assert.All(Manager.AllSlots(), cell => Assert.True(cell.GetChip()!.IsAtCell));
    }

    [Fact]
    public void BothDiagonalsAreTakenAboutEquallyOften()
    {
        int left = 0;
        for (int trial = 0; trial < 200; trial++)
        {
            Lay([". R .", "_ . _"]);
            // One step is enough, since a chip belongs to its new cell as soon as it sets out.
            Step();
            left += SlotAt(0, 0).GetChip() is null ? 0 : 1;
        }
        // A fair choice gives 100 with a standard deviation of about 7, the root of 200 / 4, so
        // these bounds lie some 3.5 deviations out.
        Assert.InRange(left, 75, 125);
    }

    [Fact]
    public void LocksWallsAndPausesHoldChipsBack()
    {
        Lay(
            ["R . . G . B . Y", ". _ . _ . _ . _:G"],
            board =>
            {
                // The lock keeps R from slipping into (1, 0), and the two kinds of wall stand
                // under G and B.
                board.dropLock[0, 1] = board.wallsH[3, 0] = board.dropWallsH[5, 0] = true;
            }
        );
        Assert.Equal(
            [(0, 1)],
            Manager.AllSlots().Where(cell => cell.Node.Find("DropLock") is not null).Select(cell => (cell.x, cell.y))
        );
        SlotAt(7, 0).PauseGravity(0.24f);
        StepSeconds(0.2);
        // The second pause comes before the first has run out and holds the cell past 0.24
        // seconds: it is still empty at 0.4 and filled by 0.5.
        SlotAt(7, 0).PauseGravity(0.24f);
        StepSeconds(0.2);
        Expect("R . . G . B . Y", ". _ . _ . _ . _");

        StepSeconds(0.1);
        Assert.NotNull(SlotAt(7, 0).GetChip());
    }

    [Fact]
    public void NothingFallsOrIsMadeWhileDropsAreLocked()
    {
        Lay(["R _:G", "_ ."]);
        Session.isLockDrop = true;
        StepSeconds(1);
        Expect("R _", "_ .");
    }

    [Fact]
    public void ARingOfEmptyCellsCountsAsAboutToBeFilled()
    {
        Lay(
            ["_ _", "_ _"],
            board =>
                (board.dropDirection[0, 0], board.dropDirection[1, 0], board.dropDirection[1, 1]) = (
                    DropDirection.Right,
                    DropDirection.Up,
                    DropDirection.Left
                )
        );
        // (0, 1) keeps the default direction, down, which closes the ring. Following the feeding
        // cells back from (0, 0) leads round to it again without meeting a chip, and that has to
        // end with true.
        Assert.True(SlotAt(0, 0).GetChipShadow());
        // A cell without gravity breaks the ring, so nothing can reach (0, 0) any more.
        SlotAt(1, 1).gravity = false;
        Assert.False(SlotAt(0, 0).GetChipShadow());
    }

    [Fact]
    public void ATeleportPassesChipsOnWhileItsExitIsEmpty()
    {
        // The exit is stored as 12 * x + y + 1, here cell (2, 1). R goes through and falls on to
        // (2, 0), G follows and stays in the exit, and so B has to stop at (0, 0).
        Lay(["B . .", "G . _", "R . _"], board => board.teleport[0, 0] = 12 * 2 + 1 + 1);
        StepSeconds(3);
        Expect("_ . .", "_ . G", "B . R");
    }

    [Fact]
    public void AnOrderedListIsDealtOnceAndANewChipSlidesOutFromBehindTheEdge()
    {
        string[] codes = ["N1", "N5H", "N3", "N6", "N2B", "N4", "N5"];
        Lay(
            ["_:G", "_", "_", "_", "_", "_", "_", "_", "_"],
            board =>
            {
                board.dropBlockProb = [0, 0, 1, 0, 0, 1];
                foreach (var (index, code) in codes.Index())
                    board.SetGeneratorDropBlock(new BoardPosition(0, 8), index, code);
            }
        );
        Step(3);
        var first = ChipAt(0, 8)!.Node;
        var mask = first.Get<RectMask>();
        // The mask ends at the cell's upper edge, half of 68 units above its centre, so the part
        // of the chip still beyond it is hidden.
        Assert.Equal(SlotAt(0, 8).Node.Position.Y + 34, first.ToWorld(mask.Area!.Value.Max).Y, 0.01f);

        // Past the list the urn's own yellow and purple chips follow.
        Settle();
        // The first chip dealt falls to the bottom, so the text shows the list backwards: N1 is
        // the R at the end, N5H the Bh before it.
        Assert.Matches("^[YP] / [YP] / B / G / Ob / P / Y / Bh / R$", BoardText());
        Assert.False(mask.Enabled);
    }

    [Fact]
    public void AWeightedListOverridesTheOrderedOneUntilTheResult()
    {
        Lay(
            ["_:G", "_", "_"],
            board =>
            {
                board.dropBlockProb = [0, 0, 1, 0, 0, 0];
                board.SetGeneratorDropBlock(new BoardPosition(0, 2), 0, "N2");
                // A weight of 0 is never drawn, so N5 is the only choice left. The unused indices
                // between the two entries do no harm.
                board.SetGeneratorSpecialDropBlock(new BoardPosition(0, 2), 0, "N1", 0);
                board.SetGeneratorSpecialDropBlock(new BoardPosition(0, 2), 4, "N5", 3);
            }
        );
        Settle();
        Expect("B", "B", "B");

        Session.isGameResult = true;
        ChipAt(0, 0)!.HideChip(false);
        Settle();
        // With the result set, the new chip at the top comes from the board's own weights, which
        // allow only yellow.
        Expect("Y", "B", "B");
    }

    [Fact]
    public void GoodsEnterOneAtATimeAndCountWhenTheyReachTheGoal()
    {
        Lay(
            ["_:G", "_"],
            board => board.bringDownGenerator[0, 1] = board.bringDownGoal[0, 0] = true,
            GoalTarget.BringDown
        );
        // Allows one of the goods on the board at a time, so the second has to wait although two
        // are wanted.
        MapData.main.keepShowBringDownObjectCount = 1;
        Session.targetBringDownCount = Session.targetBringDownRemainCount = 2;
        Session.countOfEachTargetCount[(int)CollectBlockType.BringDown] = 2;
        StepUntil(() => SlotAt(0, 1).GetChip() is { id: >= 0 });
        Assert.Equal((1, 2), (Session.createdBringDownCount, Record.chips[0, 0]));

        // The second is due once the first has been swallowed, and has plain chips to wait for.
        Settle();
        Assert.Equal(1, Session.countOfEachTargetCount[(int)CollectBlockType.BringDown]);
        Manager.SlotCrush(0, 1, false, ScoreType.None);
        Assert.Equal(ChipType.BringDown, ChipAt(0, 1)!.chipType);
        // The plain chip in the goal cell is in the way. Once it is gone the goods drop in and the
        // count goes from 1 to 0.
        ChipAt(0, 0)!.HideChip(false);
        Settle();
        Assert.Equal(
            (2, 0),
            (Session.createdBringDownCount, Session.countOfEachTargetCount[(int)CollectBlockType.BringDown])
        );
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void ABoardWhoseWeightsGiveOneColourStillComesToRest(int color)
    {
        Lay(
            ["_:G _:G _:G _:G _:G", "_ _ _ _ _", "_ _ _ _ _", "_ _ _ _ _", "_ _ _ _ _"],
            board => board.dropBlockProb = [.. Enumerable.Range(0, 6).Select(index => index == color ? 100 : 0)]
        );

        Settle();

        Assert.Contains(
            Log,
            entry =>
                entry.Level == LogLevel.Warning && entry.Message.Contains("give one colour", StringComparison.Ordinal)
        );
        // Chips of a single colour would match again after every refill and the board would never
        // rest, so a second colour must have been let in.
        Assert.True(Record.dropRandomChipColor.Distinct().Count() >= 2);
    }
}
