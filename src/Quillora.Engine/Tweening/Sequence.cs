namespace Quillora.Engine.Tweening;

/// <summary>Tweens, pauses and calls on one time line. Give a tween its delay and loops before adding it.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(double At, Tween Tween)> steps = [];
    private double lastStart;
    private double end;
    private double shownTime;

    internal Sequence(Node? target)
        : base(target, 0) => Curve = Tweening.Ease.Linear;

    public Sequence Then(Tween tween) => At(lastStart = end, tween);

    /// <summary>Starts together with the step added last by <see cref="Then"/>.</summary>
    public Sequence With(Tween tween) => At(lastStart, tween);

    public Sequence Pause(float seconds) => Then(new Interval(seconds));

    public Sequence Call(Action action) => Then(new Interval(0).OnComplete(action));

    public Sequence At(double seconds, Action action) => At(seconds, new Interval(0).OnComplete(action));

    public Sequence At(double seconds, Tween tween)
    {
        if (double.IsInfinity(tween.TotalDuration))
            throw new ArgumentException("A step cannot be endless; loop the sequence instead.");
        tween.IsNested = true;
        steps.Insert(steps.FindLastIndex(step => step.At <= seconds) + 1, (seconds, tween));
        end = Math.Max(end, seconds + tween.TotalDuration);
        Duration = (float)end;
        return this;
    }

    private protected override void Show(float factor) => ShowTime(factor * end);

    private protected override void ShowStart() => ShowTime(-1);

    // Going backwards the steps are visited last first, so that the earliest one has the last word on a shared value.
    private void ShowTime(double time)
    {
        var backwards = time < shownTime;
        shownTime = time;
        for (var i = 0; i < steps.Count && !IsDone; i++)
        {
            var (at, tween) = steps[backwards ? steps.Count - 1 - i : i];
            tween.Seek(time - at);
        }
    }

    private sealed class Interval(float seconds) : Tween(null, seconds)
    {
        private protected override void Show(float factor) { }
    }
}
