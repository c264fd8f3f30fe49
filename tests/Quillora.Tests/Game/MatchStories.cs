/*
 * Checks what a match scores, which cells it empties and which special it leaves, on small boards
 * written as text. The rows of a sketch run from the top down, while y counts up from 0 at the
 * bottom. A story starts a level, swaps or lets time run, then reads the session and the slots.
 */
namespace Quillora.Tests.Game;

public sealed class MatchStories : Story
{
    /// <summary>
    /// A special keeps one of the matched cells, so four reds in a row clear 3 and five clear 4. In
    /// the second case the red drops from 1,1 to 1,0, completes the row and leaves Rv there. The 19
    /// is 20 moves less the one played.
    /// </summary>
    [Theory]
    [InlineData("- - R/R R -", 2, 1, 2, 0, 60, 3, "")]
    [InlineData("- R - -/R - R R", 1, 1, 1, 0, 180, 3, "Rv 1,0")]
    [InlineData("- - R -/R R - R", 2, 1, 2, 0, 180, 3, "Rv 2,0")]
    [InlineData("R -/R -/- R/R -", 1, 1, 0, 1, 180, 3, "Rh 0,0")]
    [InlineData("R - -/R - -/- R R/R - -", 0, 0, 0, 1, 280, 4, "Rb 0,1")]
    [InlineData("- - R - -/R R - R R", 2, 1, 2, 0, 280, 4, "W 2,0")]
    [InlineData("R - R/R R -", 2, 1, 1, 1, 120, 3, "Rc 1,0")]
    public void ASwapLeavesItsSpecialWhereTheChipWent(
        string rows,
        int x,
        int y,
        int toX,
        int toY,
        int score,
        int cleared,
        string left
    )
    {
        StartLevel(new Sketch(rows.Split('/')));
        Play((x, y), (toX, toY));
        Assert.Equal((score, cleared, left, 19), (Session.Score, EmptyCells(), RedChips(), Session.MoveCount));
    }

    /// <summary>
    /// The reds match as they stand, without a swap. Six reds with 5 cells cleared, or seven with
    /// 6, leave just one special.
    /// </summary>
    [Theory]
    [InlineData("R R R/R R R", 160, 5, "Rc 0,0")]
    [InlineData("R R - -/R R R R", 180, 5, "Rv 1,0")]
    [InlineData("- R - -/- R - -/- R - -/R R R R", 320, 6, "Rb 2,0")]
    [InlineData("- - R - -/- - R - -/R R R R R", 320, 6, "W 3,0")]
    public void OverlappingShapesMakeOneSpecial(string rows, int score, int cleared, string left)
    {
        StartLevel(new Sketch(rows.Split('/')));
        StepSeconds(1);
        Assert.Equal((score, cleared, left), (Session.Score, EmptyCells(), RedChips()));
    }

    [Fact]
    public void EqualMatchesResolveOneAFrameInScanOrderAndTheSecondCountsDouble()
    {
        StartLevel(new Sketch("R R O", "O O R"));
        var (low, high) = (ChipAt(0, 0)!, ChipAt(0, 1)!);
        Swap((2, 1), (2, 0));

        // The swap completes R R R above and O O O below together. The lower one scores 60 first,
        // and a frame later the other adds 2 * 60, which makes 180.
        StepUntil(() => Session.Score > 0);
        Assert.Equal((60, true, false), (Session.Score, low.destroing, high.destroing));
        Step();
        Assert.Equal((180, 2), (Session.Score, Session.ComboCount));
    }

    [Fact]
    public void TheStrongerMatchGoesFirstAndANewTurnStartsTheComboAgain()
    {
        StartLevel(new Sketch("R R O R . - - O", "O O R - . O O -"));
        Play((2, 1), (2, 0));
        Assert.Equal(180 + 2 * 60, Session.Score);

        // This match is a turn of its own, so its 60 is not multiplied by the combo of the turn
        // before.
        Play((7, 1), (7, 0));
        Assert.Equal(300 + 60, Session.Score);
    }

    [Fact]
    public void NoRunPassesThroughACellThatCannotBeCrushed()
    {
        StartLevel(new Sketch("- - R", "R R -"));
        SlotAt(1, 0).canBeCrush = false;
        Play((2, 1), (2, 0));
        Assert.Equal((0, 20), (Session.Score, Session.MoveCount));
    }

    [Fact]
    public void AMatchOnJellyPaintsAllItsCellsAndOneBesideItNone()
    {
        StartLevel(new Sketch("- - R . - - O", "R:J R - . O O -") { Goal = GoalTarget.Jelly, Collect = "J:9" });
        // Played first and away from the jelly, so any cell it painted would show up in the list
        // below.
        Play((6, 1), (6, 0));
        Play((2, 1), (2, 0));
        Assert.Equal(
            [(0, 0), (1, 0), (2, 0)],
            BoardManager.main.AllSlots().Where(slot => slot.IsPaintedJelly).Select(slot => (slot.x, slot.y))
        );
    }

    /// <summary>
    /// Falling chips move the gaps but keep their number, so the count is that of the cleared cells
    /// as long as nothing refills the board.
    /// </summary>
    private static int EmptyCells() => BoardManager.main.AllSlots().Count(slot => slot.GetChip() is null);

    private static string RedChips() =>
        string.Join(
            ' ',
            BoardManager
                .main.AllSlots()
                .Where(slot => Sketch.TextOf(slot)[0] is 'R' or 'W')
                .Select(slot => $"{Sketch.TextOf(slot)} {slot.x},{slot.y}")
        );
}
