/*
 * Checks the values, timing and callbacks of tweens, sequences and animator clips. Apart from the
 * eases, which are read directly, the tests set up a motion on a node, step frames at 60 to the
 * second, and compare the node's properties and the shared count of completions.
 */
namespace Quillora.Engine.Tests.Tweening;

public class TweenTests : EngineTest
{
    private readonly Node node;
    private int completions;

    public TweenTests() => node = Stage.Root.AddChild("node");

    /// <summary>
    /// OutQuad at 0.5 is 1 - 0.5 * 0.5 = 0.75. OutBack and OutElastic pass 1 on the way, so eased
    /// values must not be clamped.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0877f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.7656f)]
    [InlineData(Ease.OutElastic, 0.15f, 1.3536f)]
    public void Eases_follow_their_curves(Ease ease, float t, float expected) =>
        Assert.Equal(expected, ease.At(t), 0.001f);

    [Theory]
    [InlineData(0f)]
    [InlineData(1117.3f)]
    public void A_tween_ends_exactly_on_time_and_on_its_value_and_completes_once(float angle)
    {
        var tween = node.TweenRotation(angle, 0.15f).Ease(Ease.OutElastic).OnComplete(() => completions++);
        // 0.15 s is 9 frames, so the eighth must not complete it. The angle is then compared
        // exactly, and completing again has no effect.
        Step(8);
        Assert.Equal(0, completions);
        Step();
        Assert.Equal((1, angle), (completions, node.LocalRotation));
        tween.Complete();
        Step(9);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_delayed_tween_starts_from_where_an_earlier_one_left_off()
    {
        node.TweenLocalX(100, 0.5f);
        node.TweenLocalX(200, 1).Delay(0.5f).Ease(Ease.Linear);
        Step(60);
        // The second tween reads its start when its delay ends: from 100 it is halfway to 200
        // after 0.5 s. A start read at creation would give 100.
        Assert.Equal(150, node.LocalPosition.X, 0.01f);
    }

    [Fact]
    public void A_dead_target_or_a_kill_ends_a_tween_without_its_callback()
    {
        var doomed = Stage.Root.AddChild("doomed");
        var orphan = doomed.TweenScale(2, 0.1f).OnComplete(() => completions++);
        Tweens.Sequence(node).Pause(0.1f).Call(() => completions++);
        doomed.DestroyNow();
        node.KillTweens();
        // Far beyond the 6 frames that either callback would have needed.
        Step(20);
        Assert.Equal((0, true), (completions, orphan.IsDone));
    }

    [Fact]
    public void A_looping_sequence_skips_no_call_however_long_the_frame()
    {
        var seen = new List<float>();
        Tweens
            .Sequence(node)
            .Call(() => seen.Add(node.LocalPosition.X))
            .Then(node.TweenLocalX(10, 0.01f))
            .Then(node.TweenLocalX(30, 0.01f))
            .With(node.TweenOpacity(0, 0.005f))
            .Call(() => seen.Add(node.LocalPosition.X))
            .Loops(3)
            .OnComplete(() => completions++);
        // One frame of 0.1 s holds all three passes of 0.02 s. Both calls have to run in each
        // pass, the first with the node back at 0.
        FrameLoop.Step(0.1);
        Assert.Equal([0, 30, 0, 30, 0, 30], seen);
        Assert.Equal((1, 0f), (completions, node.Opacity));
    }

    [Fact]
    public void Swings_end_where_they_began_even_with_the_clock_stopped()
    {
        Clock.TimeScale = 0;
        node.LocalPosition = new Vector2(0.1f, 0.7f);
        node.TweenRotation(15, 0.1f).Loops(4, LoopKind.BackAndForth).Unscaled();
        node.PunchScale(new Vector2(0.35f), 0.4f, 4, 0.26f).Unscaled();
        node.Shake(new Vector2(9), 0.4f).Unscaled();
        // Six frames are 0.1 s, the far end of the first of four swings; after 24 frames their
        // even number has brought the node back.
        Step(6);
        Assert.True(node.LocalRotation > 14 && node.LocalScale.X > 1.2f && node.LocalPosition.Length() > 2);
        Step(18);
        Assert.Equal(
            (0f, Vector2.One, new Vector2(0.1f, 0.7f)),
            (node.LocalRotation, node.LocalScale, node.LocalPosition)
        );
    }

    [Fact]
    public void A_restarted_tween_plays_again_from_its_first_value()
    {
        var tween = node.TweenLocalX(60, 1).Ease(Ease.Linear).OnComplete(() => completions++);
        Step(70);
        tween.Restart();
        Step(30);
        // Halfway again from 0, not from the 60 where the first run ended.
        Assert.Equal(30, node.LocalPosition.X, 0.01f);
        Step(30);
        Assert.Equal(2, completions);
    }

    [Fact]
    public void An_animator_starts_each_clip_from_rest_and_drops_the_events_of_an_interrupted_one()
    {
        var body = node.AddChild("body");
        var animator = node.Add(
            new Animator(body)
                .Clip("grow", it => Tweens.Sequence(it).Then(it.TweenScale(2, 0.5f)).Call(() => completions++))
                .Clip("hint", it => it.TweenRotation(20, 0.2f).Loops(Tween.Endless))
        );

        animator.Trigger("grow");
        Step(10);
        animator.SetFlag("hint", true);
        // Long past the 0.5 s of "grow", whose callback must stay away since "hint" replaced it
        // after 10 frames.
        Step(100);
        Assert.Equal((0, Vector2.One, true), (completions, body.LocalScale, body.LocalRotation > 0));
        node.Active = false;
        Step();
        Assert.Equal(0, body.LocalRotation);
    }
}
