/*
 * Checks what happens between the end of one move and the start of the next: losing, winning late,
 * the banner, a booster's turn and the board at rest. Most stories vary one sketch whose single
 * move makes a match of three, then watch whether the session has won, waits to be continued or
 * accepts a swap.
 */
namespace Quillora.Tests.Game;

public sealed class TurnStories : Story
{
    private static readonly Sketch lastMove = new("- - R", "R R -") { Moves = 1 };

    /// <summary>
    /// The match scores 60, so a first star at 61 is missed and at 60 is just reached, which leaves
    /// the unmet goal as the reason.
    /// </summary>
    [Theory]
    [InlineData(61, GameFailResultReason.ScoreNoStar)]
    [InlineData(60, GameFailResultReason.MissionFailed)]
    public void OutOfMovesTheLevelIsLostAndCanBeContinued(int firstStar, GameFailResultReason reason)
    {
        StartLevel(lastMove with { Stars = (firstStar, 2000, 3000) });
        Play((2, 1), (2, 0));
        StepUntil(() => Session.failReason == reason);

        PopupManager.Instance.CloseAllPopup();
        Session.IncreaseMoveCount(2);
        Session.Continue();
        StepSeconds(1);
        Assert.True(ControlAssistant.AcceptsSwap);
    }

    [Fact]
    public void ItemsStillInFlightWinOnTheLastMoveOnceTheyLand()
    {
        StartLevel(lastMove with { Collect = "N1:3" });
        Play((2, 1), (2, 0));
        Assert.True(Bot.HasWon);
        Assert.Equal((0, 60 + 3 * 4000), (Session.countOfEachTargetCount[0], Session.Score));
    }

    [Fact]
    public void JellyAndAnItemInFlightWinOnTheLastMove()
    {
        // The match covers three cells, one with jelly from the start, so the two newly painted
        // ones are just enough for J:2.
        StartLevel(lastMove with { Rows = ["- - R", "R:J R -"], Goal = GoalTarget.Jelly, Collect = "J:2,N1:3" });
        Play((2, 1), (2, 0));
        Assert.True(Bot.HasWon);
        Assert.False(Session.waitContinue);
    }

    [Fact]
    public void TheLastMoveWaitsForAFlyingPiece()
    {
        StartLevel(lastMove with { Rows = ["- - R -", "R Rc - O"], Collect = "N2:1" });
        // A preset piece has picked its target before the goals were known.
        ((Chip2x2)ChipAt(1, 0)!)._tartgetSlot = SlotAt(3, 0);
        // The match sets off the piece at 1,0, and its hit on the O at 3,0 brings in the one N2
        // asked for after the moves have run out.
        Play((2, 1), (2, 0));
        Assert.True(Bot.HasWon);
        Assert.False(Session.waitContinue);
    }

    [Fact]
    public void WithFiveMovesLeftABannerHoldsTheNextTurn()
    {
        StartLevel(lastMove with { Moves = 6 });
        // Takes the moves from 6 to 5, the number that brings the banner.
        Swap((2, 1), (2, 0));
        StepUntil(() => Stage.Find<TextBanner>() is not null);
        StepSeconds(0.8);
        Assert.False(ControlAssistant.AcceptsSwap);
        StepSeconds(0.2);
        Assert.True(ControlAssistant.AcceptsSwap);
        Assert.Null(Stage.Find<TextBanner>());
    }

    [Fact]
    public void ABoostersTurnSpendsNoMoveButCountsAsAnEvent()
    {
        StartLevel(lastMove);
        var events = Session.eventCount;
        // Raised by hand, so that the 0 at the end proves a reset.
        Session.ComboCount = 3;
        Session.TurnEndAfterUsingBooster();
        Assert.False(ControlAssistant.AcceptsSwap);
        WaitForRest();
        Assert.Equal((1, 0), (Session.MoveCount, Session.ComboCount));
        Assert.True(Session.eventCount > events);
    }

    [Fact]
    public void ABoardAtRestMakesNoGarbage()
    {
        StartLevel(Sketch.FullBoard);
        // Lets the allocations of the start die down before the measuring begins.
        StepSeconds(10);
        // Counts this thread's allocations alone, so work done on other threads is not measured.
        var before = GC.GetAllocatedBytesForCurrentThread();
        StepSeconds(5);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
