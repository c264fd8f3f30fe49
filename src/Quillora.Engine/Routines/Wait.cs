namespace Quillora.Engine.Routines;

/// <summary>The moments of a frame at which routines resume.</summary>
internal enum Phase : byte
{
    Frame,
    FixedStep,
    EndOfFrame,
}

/// <summary>Something with an end that a routine can wait for: another routine, a tween, a request.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}

/// <summary>What a routine yields. Time and conditions are first looked at in the next frame.</summary>
public readonly struct Wait
{
    private Wait(Phase phase = Phase.Frame, float seconds = 0, bool isRealTime = false, object? subject = null) =>
        (Phase, Duration, IsRealTime, Subject) = (phase, seconds, isRealTime, subject);

    public static Wait Frame => default;
    public static Wait EndOfFrame => new(Phase.EndOfFrame);
    public static Wait FixedStep => new(Phase.FixedStep);

    internal Phase Phase { get; }
    internal float Duration { get; }
    internal bool IsRealTime { get; }
    internal object? Subject { get; }

    public static Wait Seconds(float seconds) => new(seconds: seconds);

    public static Wait RealSeconds(float seconds) => new(seconds: seconds, isRealTime: true);

    /// <summary>Takes at least one frame. A loop around <see cref="Frame"/> takes none when there is nothing to wait for.</summary>
    public static Wait Until(Func<bool> condition) => new(subject: condition);

    /// <summary>Runs a nested routine as a part of this one: no frame is lost going in or coming out.</summary>
    public static Wait For(Routine nested) => new(subject: nested);

    /// <summary>Waits for something that runs by itself; no time at all if that has ended already.</summary>
    public static Wait For(IWaitable running) => new(subject: running);
}
