/*
 * Checks how a drag, a flick or two taps become a swap, when a swap is refused, and how chips come
 * to rest afterwards. Most stories share one small board and tell a matched swap from an unmatched
 * one by the moves left, 19 or 20. Swap leaves the animation running, so a story can look into it
 * before it waits for rest.
 */
namespace Quillora.Tests.Game;

public sealed class SwapStories : Story
{
    /// <summary>
    /// Its one match comes from swapping 2,1 with 2,0, which lines up three reds in the bottom row.
    /// The cells written as a dash hold chips that do not match one another.
    /// </summary>
    private static readonly Sketch oneMove = new("- - R -", "R R - -");

    [Fact]
    public void ASwapWithoutAMatchGoesBackAndCostsNothing()
    {
        StartLevel(oneMove);
        var before = BoardText();
        var chip = ChipAt(0, 0)!;
        Swap((0, 0), (0, 1));
        StepSeconds(0.2);
        // Caught on its way up, the chip is shown to have moved; the board and the moves at rest
        // would look the same had no swap begun.
        Assert.InRange(chip.Node.Position.Y - SlotAt(0, 0).Node.Position.Y, 50, 69);

        WaitForRest();
        Assert.Equal((before, 20, true), (BoardText(), Session.MoveCount, chip.IsAtCell));
        Assert.Equal(1, AppEventManager.m_TempBox.GameUnMatchedMoveBlockCount);
    }

    /// <summary>
    /// A false case has one of two causes: 29 pixels are too short to swap at all, while at -41,
    /// -40 the chip goes left, finds no match and returns.
    /// </summary>
    [Theory]
    [InlineData(0, -29, false)]
    [InlineData(0, -30, true)]
    [InlineData(-39, -40, true)]
    [InlineData(-41, -40, false)]
    // On the exact diagonal, down comes before sideways.
    [InlineData(40, -40, true)]
    public void ADragOfThirtyPixelsSwapsTowardsTheNearestSide(int dx, int dy, bool matches)
    {
        StartLevel(oneMove);
        // Whole pixels keep the dragged distance exact at the limit of 30.
        var start = Vector2.Round(ScreenPointOf(2, 1));
        Drag(start, start + new Vector2(dx, dy), frames: 1);
        WaitForRest();
        Assert.Equal(matches ? 19 : 20, Session.MoveCount);
    }

    [Fact]
    public void AFlickWithinOneFrameStillSwaps()
    {
        // No step is run between the three inputs, so they all reach the game in the same frame.
        StartLevel(oneMove);
        Inputs.FeedDown(ScreenPointOf(2, 1));
        Inputs.FeedMove(ScreenPointOf(2, 0));
        Inputs.FeedUp(ScreenPointOf(2, 0));
        StepSeconds(1);
        Assert.Equal(19, Session.MoveCount);
    }

    /// <summary>
    /// The last case is quick enough, but 1,1 touches 2,0 only at a corner and so is no neighbour.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 0.5, true)]
    [InlineData(2, 1, 1.1, false)]
    [InlineData(1, 1, 0.5, false)]
    public void ASecondTapOnANeighbourWithinASecondSwaps(int firstX, int firstY, double pause, bool swaps)
    {
        StartLevel(oneMove);
        Tap(firstX, firstY);
        StepSeconds(pause);
        Tap(2, 0);
        Assert.Equal(swaps, AnimationAssistant.main.Swaping);
    }

    [Fact]
    public void NoSwapStartsWhileTheLevelIsBusyPausedOrCovered()
    {
        StartLevel(oneMove);
        Refused(on => Session.throwingMoveEffectCount = on ? 1 : 0);
        Refused(on => Session.gravity = on ? 1 : 0);
        Refused(on => Session.isTurnResultEnd = !on);
        Refused(on => Clock.TimeScale = on ? 0 : 1);
        Refused(on => SlotAt(2, 0).canBeControl = !on);
        // Comes last because the popup stays open and would hinder any case after it.
        PopupManager.Instance.Open(PopupType.PopupGameMessageStart);
        Swap((2, 1), (2, 0));
        Assert.False(AnimationAssistant.main.Swaping);

        // Takes each hindrance away again, so that the next refusal has a single cause.
        void Refused(Action<bool> hinder)
        {
            hinder(true);
            Swap((2, 1), (2, 0));
            Assert.False(AnimationAssistant.main.Swaping);
            hinder(false);
        }
    }

    [Fact]
    public void AChipDraggedOffTheBoardShakesAndStays()
    {
        StartLevel(oneMove);
        var chip = ChipAt(0, 0)!.Node;
        Swap((0, 0), (-1, 0));
        StepUntil(() => chip.LocalRotation < -5, 0.1);
        StepSeconds(0.6);
        Assert.Equal((0, Vector2.Zero), (chip.LocalRotation, chip.LocalPosition));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(16)]
    public void AChipCrushedInMidSwapEndsTheSwapCleanly(int framesIn)
    {
        StartLevel(Sketch.FullBoard with { Rows = ["? ? ? ?", "- - - -", "R O R O"], Shuffles = false });
        var chip = ChipAt(0, 0)!;
        Swap((0, 0), (0, 1));
        Step(framesIn);
        chip.DestroyChip();
        WaitForRest();

        Assert.Equal(20, Session.MoveCount);
        // Every slot must hold a chip, so the gap of the crushed one has to be filled again by
        // now.
        Assert.All(BoardManager.main.AllSlots(), slot => Assert.True(slot.GetChip()!.IsAtCell));
    }

    /// <summary>
    /// The order of the two cells does not matter: the tutorial names 2,0 first, the swap starts
    /// from 2,1, and it still records 1. Another swap records -1, and a level without a tutorial 0.
    /// </summary>
    [Theory]
    [InlineData("Tutorial:2,0,2,1", 1)]
    [InlineData("Tutorial:0,0,0,1", -1)]
    [InlineData("", 0)]
    public void TheFirstMoveRecordsWhetherItFollowedTheTutorial(string tutorial, int recorded)
    {
        StartLevel(oneMove with { Adjust = board => board.map_param = tutorial });
        Play((2, 1), (2, 0));
        Assert.Equal(recorded, AppEventManager.m_TempBox.didAreaTutorialPlay);
    }

    [Fact]
    public void ATeleportedChipArrivesAtItsOwnSize()
    {
        StartLevel(new Sketch("R . _"));
        var chip = ChipAt(0, 0)!;
        var size = chip.Node.LocalScale;
        AnimationAssistant.main.TeleportChip(chip, SlotAt(2, 0));
        StepSeconds(0.5);
        Assert.Equal(("_ . R", size, true), (BoardText(), chip.Node.LocalScale, chip.IsAtCell));
    }
}
