/*
 * Exercises the helper components by adding them to a bare stage, stepping until they have
 * started, and then pressing keys or reading the log. The key tests look at the state left by each
 * press, so their order matters: a press starts from what the one before it left playing. Chips
 * builds the stage for the animator test, while the others set up their own.
 */
namespace Quillora.Tests.Editor;

/// <summary>The small components that developers drop into a scene to try the chips' moves, fonts, sounds and logs.</summary>
public sealed class DeveloperComponentStories : Story
{
    [Fact]
    public void TheNumberKeysPlayEveryChipsMovesAndTheFirstKeyOfAFrameWins()
    {
        var (tester, first, second) = Chips();
        Press(Key.Digit2);
        Assert.All(tester.testAnimators, animator => Assert.Equal(ChipLook.Hint, animator.Current));
        Press(Key.Digit3);
        Assert.Equal(ChipLook.Bounce, first.Current);
        Press(Key.Digit5);
        // Key 5 clears whatever plays, here a bounce, whereas key 4 below ends a hint and leaves a
        // click alone.
        Assert.Null(second.Current);

        Press(Key.Digit1);
        Press(Key.Digit4); // only a hint is stopped by it
        Assert.Equal(ChipLook.Click, first.Current);
        Press(Key.Digit2);
        Press(Key.Digit4);
        Assert.Null(first.Current);

        // Both keys go down before a single step, so they fall in the same frame. Key 3 is fed
        // first, yet the click of key 1 is what plays.
        Inputs.FeedKeyDown(Key.Digit3);
        Inputs.FeedKeyDown(Key.Digit1);
        Step();
        Inputs.FeedKeyUp(Key.Digit3);
        Inputs.FeedKeyUp(Key.Digit1);
        Step();
        Assert.Equal(ChipLook.Click, second.Current);
    }

    [Fact]
    public void OneAndTwoSwitchTheLabelBetweenTheTwoWeights()
    {
        PrepareGame();
        // Starts in the weight that key 1 selects, so key 2 has to be tried first for a change to
        // be seen.
        var label = new Label("Quillora") { Weight = FontWeight.ExtraBold };
        var canvas = Stage.Add(Views.Canvas("Fonts", ViewDepth.SceneUi, new Node("Text").With(label)));
        canvas.With(new TestPerformance { testLabel = label });
        Step(2);

        Press(Key.Digit2);
        Assert.Equal(FontWeight.SemiBold, label.Weight);
        // Key 3 has no meaning for this component and must leave the weight as it was.
        Press(Key.Digit3);
        Assert.Equal(FontWeight.SemiBold, label.Weight);
        Press(Key.Digit1);
        Assert.Equal(FontWeight.ExtraBold, label.Weight);
    }

    [Fact]
    public void TheChecksLogTheirMarksAndBuildTheSoundTableAtStart()
    {
        PrepareGame();
        var audio = new CheckMissingAudio();
        Stage.Add(new Node("Checks")).With(new CheckPoolData()).With(audio);
        // Nothing has been stepped yet, so the zero shows that the clips are gathered at start and
        // not while the component is being attached.
        Assert.Equal(0, audio.ClipCount);
        Step(2);

        string[] marks =
        [
            .. Log.Select(entry => entry.Message)
                .Where(message => message.EndsWith(" Check", StringComparison.Ordinal)),
        ];
        Assert.Equal(["Start Check", "End Check"], marks);
        Assert.True(audio.ClipCount > 0);
        // One clip is expected for each name in SoundSFX.dicString; the check above rules out a
        // match of zero with zero.
        Assert.Equal(SoundSFX.dicString.Count, audio.ClipCount);
    }

    [Fact]
    public void TheTutorialRootPlacedInAScenesIsTheOneThatIsFound()
    {
        PrepareGame();
        var placed = new AVITutorialMain();
        Stage.Add(new Node("Tutorial")).With(placed);
        Step();
        // Same compares references, so a second root created on demand would fail even if it
        // looked alike.
        Assert.Same(placed, AVITutorialMain.Instance);
    }

    private (TestAnimator Tester, Animator First, Animator Second) Chips()
    {
        PrepareGame();
        var bodies = new[] { new Node("Body"), new Node("Body") };
        // Each animator moves the inner body, not the chip node that carries it. The hint loops
        // without end and so stays current until something stops it; the click and the bounce are
        // half-second moves.
        var animators = bodies
            .Select(body =>
                new Animator(body)
                    .Clip(ChipLook.Click, node => node.PunchScale(new Vector2(0.16f, -0.16f), 0.5f))
                    .Clip(ChipLook.Bounce, node => node.TweenScale(0.8f, 0.5f))
                    .Clip(
                        ChipLook.Hint,
                        node => node.TweenScale(1.15f, 0.4f).Loops(Tween.Endless, LoopKind.BackAndForth)
                    )
            )
            .ToList();
        var canvas = Stage.Add(Views.Canvas("Chips", ViewDepth.SceneUi));
        for (int i = 0; i < bodies.Length; i++)
            canvas.Holding(new Node($"Chip {i + 1}", bodies[i]).With(animators[i]));
        var tester = new TestAnimator { testAnimators = animators };
        canvas.With(tester);
        // The components get two steps to start before the caller presses any key.
        Step(2);
        return (tester, animators[0], animators[1]);
    }
}
