namespace Quillora.Engine.Tweening;

public enum LoopKind
{
    Restart,
    BackAndForth,
}

/// <summary>
/// A change over time, playing from the moment it is made. It goes on while its target is inactive or pooled, and ends
/// quietly, without its completion callback, when the target is destroyed or it is killed.
/// </summary>
public abstract class Tween : IWaitable
{
    public const int Endless = -1;

    private float delay;
    private int loops = 1;
    private LoopKind loopKind;
    private Action? started;
    private Action? updated;
    private Action? completed;

    private double elapsed;
    private int cycle;
    private bool hasBegun;
    private Progress progress;

    private protected Tween(Node? target, float duration)
    {
        (Target, Duration) = (target, Math.Max(duration, 0));
        Tweens.Enlist(this);
    }

    private enum Progress
    {
        Ahead,
        Under,
        Past,
    }

    public Node? Target { get; }

    /// <summary>The length of one loop.</summary>
    public float Duration { get; private protected set; }

    public bool IsDone { get; private set; }

    internal bool IsEnlisted { get; set; }
    internal bool IsNested { get; set; }
    internal double TotalDuration => loops == Endless ? double.PositiveInfinity : delay + (double)Duration * loops;

    private protected Ease Curve { get; set; } = Tweening.Ease.OutQuad;
    private bool IsUnscaled { get; set; }

    /// <summary>The default is <see cref="Ease.OutQuad"/>, and linear for a sequence.</summary>
    public Tween Ease(Ease ease)
    {
        Curve = ease;
        return this;
    }

    /// <summary>The start value is read when the delay is over.</summary>
    public Tween Delay(float seconds)
    {
        delay = seconds;
        return this;
    }

    /// <summary>Going back counts as a loop of its own.</summary>
    public Tween Loops(int count, LoopKind kind = LoopKind.Restart)
    {
        (loops, loopKind) = (count < 0 ? Endless : Math.Max(count, 1), kind);
        return this;
    }

    public Tween Unscaled()
    {
        IsUnscaled = true;
        return this;
    }

    public Tween OnStart(Action action)
    {
        started += action;
        return this;
    }

    public Tween OnUpdate(Action action)
    {
        updated += action;
        return this;
    }

    /// <summary>Runs once, after the exact end value has been set.</summary>
    public Tween OnComplete(Action? action)
    {
        completed += action;
        return this;
    }

    public void Kill() => IsDone = true;

    /// <summary>Jumps to the end, with the callbacks on the way. An endless tween just stops.</summary>
    public void Complete()
    {
        if (loops != Endless)
            Seek(TotalDuration);
        Kill();
    }

    /// <summary>Plays again from the first start value, also after it has ended.</summary>
    public void Restart()
    {
        IsDone = false;
        Seek(-1);
        elapsed = 0;
        Tweens.Enlist(this);
    }

    internal void Advance() => Seek(elapsed += IsUnscaled ? Clock.UnscaledDelta : Clock.Delta);

    /// <summary>Shows the state at a time counted from the start of the delay.</summary>
    internal void Seek(double time)
    {
        if (Target is { IsDestroyed: true })
            Kill();
        if (IsDone)
            return;

        var isPast = time + Clock.Tolerance >= TotalDuration;
        if (time + Clock.Tolerance < delay)
            Rewind();
        else if (!isPast || progress != Progress.Past)
            Play(Math.Max(time - delay, 0), isPast);
    }

    /// <summary>Reads the start value.</summary>
    private protected virtual void Begin() { }

    private protected abstract void Show(float factor);

    private protected virtual void ShowStart() => Show(0);

    private void Rewind()
    {
        if (progress != Progress.Ahead)
            ShowStart();
        (progress, cycle) = (Progress.Ahead, 0);
    }

    private void Play(double time, bool isPast)
    {
        if (progress == Progress.Ahead)
            Logger.Guard(started);
        if (!hasBegun)
            Begin();
        (hasBegun, progress) = (true, isPast ? Progress.Past : Progress.Under);

        var turns = Duration > 0 ? time / Duration : 0;
        var nextCycle = isPast ? loops - 1 : (int)turns;
        // A loop that ends between two frames still reaches its end, so that no step of a sequence is skipped.
        for (; cycle < nextCycle && !IsDone; cycle++)
        {
            ShowCycle(1);
            if (loopKind == LoopKind.Restart)
                ShowStart();
        }
        if (IsDone)
            return;
        cycle = nextCycle;
        ShowCycle(isPast ? 1 : (float)(turns - cycle));
        Logger.Guard(updated);

        if (!isPast || IsDone)
            return;
        IsDone = !IsNested;
        Logger.Guard(completed);
    }

    private void ShowCycle(float t) => Show(Curve.At(loopKind == LoopKind.BackAndForth && cycle % 2 == 1 ? 1 - t : t));
}
