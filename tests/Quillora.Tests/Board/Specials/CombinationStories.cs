/*
 * Plays the swaps that combine two special chips and compares the cells they clear with a drawn 7
 * × 7 pattern, top row first. Field sets the pieces among fillers, and Watch seals the cells, runs
 * the swap to its end and gathers what Crushed or Jelly then draws. Expected patterns include the
 * two swapped cells, (2, 3) and (3, 3). Later cases follow the flying pieces, which mark a target
 * cell with _isTargeting and must release it.
 */
namespace Quillora.Tests.Board.Specials;

public sealed class CombinationStories : SpecialStory
{
    private const string Cross = "...x... ...x... ...x... xxxxxxx ...x... ...x... ...x...";

    /// <summary>
    /// The number is how many chips score sixty points, which is less than the cells marked: Cross
    /// marks 13 and pays for 11. In the last case both oranges go off as bombs, at (1, 1) and (5,
    /// 5), each cut off by the board's edge.
    /// </summary>
    [Theory]
    [InlineData("Rh", "Oh", 11, Cross)]
    [InlineData("Rv", "Oh", 11, Cross)]
    [InlineData("Rb", "Ob", 24, "....... .xxxxx. .xxxxx. .xxxxx. .xxxxx. .xxxxx. .......")]
    [InlineData("Rb", "Oh", 19, "....... ....... xxxxxxx xxxxxxx xxxxxxx ....... .......")]
    [InlineData("Rv", "Ob", 19, "..xxx.. ..xxx.. ..xxx.. ..xxx.. ..xxx.. ..xxx.. ..xxx..")]
    [InlineData("W", "W", 48, "xxxxxxx xxxxxxx xxxxxxx xxxxxxx xxxxxxx xxxxxxx xxxxxxx")]
    [InlineData("W", "O", 3, "....... .....x. ....... ..xx... ....... .x..... .......")]
    [InlineData("Ob", "W", 20, "....xxx ...xxxx ....xxx .xxx.x. xxx.... xxxx... xxx....")]
    public void ACombinationClearsItsPatternForOneMove(string dragged, string other, int scored, string expected)
    {
        StartLevel(Field((2, 3, dragged), (3, 3, other), (1, 1, "O"), (5, 5, "O")));
        Watch(() => Swap((2, 3), (3, 3)));
        // A level starts with 20 moves, so 19 means that the swap cost just one.
        Assert.Equal((expected, scored * 60, 19), (Crushed, Session.Score, Session.MoveCount));
    }

    [Fact]
    public void RainbowWithALineBombTurnsItsColourIntoLineBombsAndFiresTheOthersToo()
    {
        StartLevel(Field((2, 3, "W"), (3, 3, "Ov"), (0, 0, "O"), (6, 6, "Rh")));
        Watch(() => Swap((2, 3), (3, 3)));
        // The orange at (0, 0) may become a line bomb of either direction, clearing row 0 or
        // column 0. Row 6 goes in both cases, although row 0 never touches the red bomb at (6, 6).
        Assert.Contains(
            Crushed,
            (string[])
                [
                    "xxxxxxx ....... ....... ..xx... ....... ....... xxxxxxx",
                    "xxxxxxx x...... x...... x.xx... x...... x...... x......",
                ]
        );
    }

    /// <summary>
    /// The orange at (5, 5) is the only chip the goal wants, so the partner's row, column or blast
    /// is centred there and not where the swap was made.
    /// </summary>
    [Theory]
    [InlineData("Rh", "....... xxxxxxx ....... ..xx... ....... ....... .......")]
    [InlineData("Rv", ".....x. .....x. .....x. ..xx.x. .....x. .....x. .....x.")]
    [InlineData("Rb", "....xxx ...xxxx ....xxx ..xx.x. ....... ....... .......")]
    public void AFlyingPieceCarriesItsPartnerToTheGoal(string partner, string expected)
    {
        StartLevel(Field((2, 3, partner), (3, 3, "Rc"), (5, 5, "O")) with { Collect = "N2:9" });
        Watch(() => Swap((2, 3), (3, 3)));
        Assert.Equal(expected, Crushed);
        Assert.DoesNotContain(BoardManager.main.AllSlots(), cell => cell._isTargeting);
    }

    [Fact]
    public void TwoFlyingChipsSendThreePiecesToThreeTargets()
    {
        StartLevel(Field((2, 3, "Rc"), (3, 3, "Rc"), (0, 6, "O"), (5, 5, "O"), (6, 4, "O")) with { Collect = "N2:9" });
        Watch(() => Swap((2, 3), (3, 3)));
        Assert.Equal("x...... .....x. ......x ..xx... ....... ....... .......", Crushed);
    }

    [Fact]
    public void RainbowWithAFlyingChipSendsAPieceFromEveryChipOfItsColour()
    {
        StartLevel(
            Field((2, 3, "W"), (3, 3, "Rc"), (0, 5, "R"), (6, 5, "R"), (1, 6, "O"), (5, 6, "O")) with
            {
                Collect = "N2:9",
            }
        );
        Watch(() => Swap((2, 3), (3, 3)));
        // The reds at (0, 5) and (6, 5) each send a piece to one of the two oranges in the top
        // row.
        Assert.Equal(".x...x. x.....x ....... ..xx... ....... ....... .......", Crushed);
    }

    [Fact]
    public void APieceTurnsToAnotherTargetWhenABringDownObjectTakesItsOwn()
    {
        StartLevel(Field((3, 3, "Rc"), (0, 6, "O"), (6, 0, "O")) with { Collect = "N2:9" });
        Slot? taken = null;
        Watch(() =>
        {
            Crush(3, 3);
            // The target can be exchanged only while the piece is in the air, after it has chosen
            // its cell.
            StepUntil(() => Stage.Find<Chip2x2Homing>() is not null);
            taken = BoardManager.main.AllSlots().Single(cell => cell._isTargeting);
            var chip = taken.GetChip()!;
            // The chip leaves its cell before its node goes back to the pool, so the cell is free
            // for the goods.
            chip.ParentRemove();
            GamePools.PoolGameBlocks.Return(chip.Node);
            BoardManager.main.GetBringDownChip(taken.x, taken.y, taken.Node.Position);
        });

        // The piece goes on to an orange that the goal still wants.
        Assert.Equal(ChipType.BringDown, taken!.GetChip()?.chipType);
        // Just one orange is gone: the one that was not replaced, since the other cell now holds
        // the goods.
        Assert.Single([SlotAt(0, 6), SlotAt(6, 0)], cell => cell.GetChip() is null);
        Assert.DoesNotContain(BoardManager.main.AllSlots(), cell => cell._isTargeting);
    }

    [Fact]
    public void PiecesWithNowhereToGoEndCleanly()
    {
        // The board has only these two cells, so no target is left. The move is still spent, and
        // Watch checks that no piece stays counted as flying.
        StartLevel(new Sketch("Rc Oc"));
        Watch(() => Swap((0, 0), (1, 0)));
        Assert.Equal((0, 19), (Session.Score, Session.MoveCount));
    }

    [Fact]
    public void JellyUnderEitherChipIsSpreadByTheWholeCombination()
    {
        StartLevel(Field((2, 3, "Rh:J"), (3, 3, "Ov")) with { Goal = GoalTarget.Jelly, Collect = "J:49" });
        Watch(() => Swap((2, 3), (3, 3)));
        // Jelly lies only under the dragged chip at (2, 3), yet the column through (3, 3) is
        // painted as well.
        Assert.Equal(Cross, Jelly);
    }
}
