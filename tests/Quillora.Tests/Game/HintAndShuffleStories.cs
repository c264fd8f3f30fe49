/*
 * Checks how the game finds moves, shows one of them as a hint and rearranges a board that has
 * none. FindMoves supplies the list, bestMove the hint, and a shuffle is either started by the
 * game itself, which shuffleOccurredCount counts, or by the booster routine. Boards are compared
 * through BoardText, whose sorted characters tell whether the same pieces are still there.
 */
namespace Quillora.Tests.Game;

public sealed class HintAndShuffleStories : Story
{
    private static readonly Sketch withoutAMove = new("R O Y G", "Y G R O", "R O Y G", "Y G R Oh") { Shuffles = true };

    /// <summary>
    /// A blocked gap or a blocked chip rules the move out, and two specials side by side are a move
    /// without any match. In the last case the chip can come from the right or from above, and the
    /// sideways move is listed first.
    /// </summary>
    [Theory]
    [InlineData("R R - R", "2,0-3,0")]
    [InlineData("R R -:WV R", "")]
    [InlineData("R R - R:TN1", "")]
    [InlineData("Rh Rv -", "0,0-1,0")]
    [InlineData("- - R -/R R - R", "2,0-3,0 2,0-2,1")]
    public void MovesAreListedAcrossFirstAndLeaveTheBoardAsItWas(string rows, string moves)
    {
        StartLevel(new Sketch(rows.Split('/')));
        var before = BoardText();
        Assert.Equal(
            moves,
            string.Join(' ', Session.FindMoves().Select(move => $"{move.fromX},{move.fromY}-{move.toX},{move.toY}"))
        );
        Assert.Equal(before, BoardText());
    }

    [Theory]
    // The red chip above the gap touches the match, but is no part of it.
    [InlineData("- R -/- - -/- - R/R R -", null, "0,0 1,0 2,1")]
    [InlineData("- - R - -/R R - R R/. . . . ./- O - - -/O - O O -", null, "0,3 1,3 2,4 3,3 4,3")]
    [InlineData("R R - R/. . . ./- O - -/O - O O", null, "0,0 1,1 2,0 3,0")]
    [InlineData("R R - R/. . . ./- O - -/O - O O", "Tutorial:3,3,2,3", "0,3 1,3 3,3")]
    [InlineData("R R - R/. . . ./Oh Ob - -", null, "0,0 1,0")]
    public void TheHintLightsTheChipsOfTheBestMove(string rows, string? tutorial, string lit)
    {
        // The same board is used with and without a tutorial parameter: left alone, the four
        // oranges win over the three reds, and with the parameter the reds are lit instead.
        StartLevel(new Sketch(rows.Split('/')) { Adjust = board => board.map_param = tutorial ?? "" });
        StepUntil(() => Session.bestMove is not null, 5);
        StepSeconds(0.4);
        // A chip counts as lit once it has grown past 1.25 times its size, which the 0.4 seconds
        // above give it time for.
        var swollen = BoardManager.main.AllSlots().Where(slot => slot.GetChip()!.Node.LocalScale.X > 1.25f);
        Assert.Equal(lit, string.Join(' ', swollen.Select(slot => $"{slot.x},{slot.y}")));
    }

    [Fact]
    public void AHintComesAfterFourIdleSecondsOnceForEachStateOfTheBoard()
    {
        StartLevel(new Sketch("R R - R"));
        // The idle time has been running since before the start message, so measure from the first hint.
        var earlier = 0;
        StepUntil(() => Hints() > 0);
        earlier = Hints();
        // Starts the idle time again, so the hint is due between the 3.6 seconds below and the 4.1
        // reached after the next step.
        Session.EventCounter();
        StepSeconds(3.6);
        Assert.Equal(0, Hints());
        StepSeconds(0.5);
        Assert.Equal(1, Hints());
        StepSeconds(20);
        Assert.Equal(1, Hints());

        // A tap is enough to earn another hint, even though no chip moves.
        Tap(0, 0);
        StepSeconds(4.2);
        Assert.Equal(2, Hints());

        // Reads earlier at each call, so setting that variable makes the count start again from
        // zero.
        int Hints() => Log.Count(entry => entry.Message == "ShowHint") - earlier;
    }

    [Fact]
    public void ABoardWithoutAMoveIsShuffledIntoOneWithAMoveAndNoMatch()
    {
        StartLevel(withoutAMove);
        var before = BoardText();
        StepUntil(() => Session.shuffleOccurredCount == 1);

        Assert.NotEmpty(Session.FindMoves());
        // Sorting the characters ignores where the pieces lie: none may be added, lost or
        // recoloured.
        Assert.Equal(before.Order(), BoardText().Order());
        // The special chip is not dealt around with the others but keeps its cell.
        Assert.Equal("Oh", Sketch.TextOf(SlotAt(3, 0)));
        Assert.All(BoardManager.main.AllSlots(), slot => Assert.True(slot.GetChip()!.IsAtCell));
        StepSeconds(3);
        Assert.Equal((1, 0, 20), (Session.shuffleOccurredCount, Session.Score, Session.MoveCount));
    }

    [Fact]
    public void AShuffleCheckThatIsDisturbedIsMadeAgain()
    {
        StartLevel(withoutAMove with { Shuffles = false });
        // Starts the check by hand, since this sketch leaves shuffling off.
        Session.shuffleOrder = 0;
        StepUntil(() => Session.shuffleOrder > 0);
        // Raised while the check is under way and lowered by the same amount afterwards; left
        // raised, it would keep the board from counting as at rest.
        Session.rolling++;
        StepSeconds(1);
        Session.rolling--;
        StepUntil(() => Session.shuffleOccurredCount == 1, 5);
    }

    [Fact]
    public void TwoSpecialsSideBySideAreAMoveAndSpareTheShuffle()
    {
        StartLevel(new Sketch("R O Y", "Y Gh Rb") { Shuffles = true });
        StepSeconds(3);
        Assert.Equal(("R O Y / Y Gh Rb", true), (BoardText(), Session.isPlaying));
    }

    // The chips gathered for the shuffle go home before the loss, and the popup opens over them at rest.
    [Fact]
    public void ABoardThatCannotBeArrangedIsLostWithItsChipsBackOnTheirCells()
    {
        // Six chips of six colours can make no match in any order, so shuffling cannot help.
        StartLevel(new Sketch("R O Y", "G B P") { Shuffles = true });
        AwaitPopup<PopupGameOver>(settle: 0);
        Assert.Equal(GameFailResultReason.ShuffleLimit, Session.failReason);
        Assert.All(BoardManager.main.AllSlots(), slot => Assert.True(slot.GetChip()!.IsAtCell));
    }

    [Fact]
    public void TheShuffleBoosterOnABoardThatCannotBeArrangedLosesWithItsChipsOnTheirCells()
    {
        StartLevel(new Sketch("R O Y", "G B P"));
        // Shuffling is off in this sketch, so the loss can come only from the booster.
        Session.StartRoutine(Session.ShuffleBooster());
        AwaitPopup<PopupGameOver>(settle: 0);
        Assert.Equal(GameFailResultReason.ShuffleLimit, Session.failReason);
        Assert.All(BoardManager.main.AllSlots(), slot => Assert.True(slot.GetChip()!.IsAtCell));
    }

    [Fact]
    public void TheShuffleBoosterDealsAPlayableBoardAgainWithoutAMoveSpent()
    {
        StartLevel(Sketch.FullBoard);
        var before = BoardText();
        var shuffle = Session.StartRoutine(Session.ShuffleBooster());
        StepSeconds(1);
        Assert.False(Session.isPlaying);
        StepUntil(() => shuffle.IsDone, 1);
        WaitForRest();

        Assert.NotEqual(before, BoardText());
        Assert.Equal(before.Order(), BoardText().Order());
        // The booster's shuffle is left out of shuffleOccurredCount, which the game's own shuffle
        // raises.
        Assert.Equal((0, 20, 0), (Session.Score, Session.MoveCount, Session.shuffleOccurredCount));
    }
}
