/*
 * Drives one routine and those nested in it as a stack of iterators, with current the innermost.
 * Step runs them to the next wait, which is stored with its frame and end time for ResumeIfDue to
 * test on later passes. An ending, a Stop or an exception leads to Unwind, which disposes what
 * remains.
 */
namespace Quillora.Engine.Routines;

/// <summary>A routine that has been started.</summary>
public sealed class RunningRoutine : IWaitable
{
    private Routine? current;
    private Stack<Routine>? callers;
    private bool isStepping;
    private Wait wait;
    private int waitFrame;
    private double waitEnd;

    internal RunningRoutine(Routine routine) => current = routine;

    public bool IsRunning { get; private set; } = true;
    public bool IsDone => !IsRunning;

    /// <summary>A routine that stops itself runs on to its next wait.</summary>
    public void Stop()
    {
        IsRunning = false;
        // During a step the iterator is still executing, so Step unwinds once it has returned.
        if (!isStepping)
            Unwind();
    }

    internal void ResumeIfDue(Phase phase)
    {
        if (IsRunning && wait.Phase == phase && (phase != Phase.Frame || IsTimeUp()))
            Step();
    }

    internal void Step()
    {
        isStepping = true;
        try
        {
            if (IsSubjectReady())
                RunToNextWait();
        }
        catch (Exception exception)
        {
            IsRunning = false;
            Logger.Exception(exception);
        }
        isStepping = false;
        if (!IsRunning)
            Unwind();
    }

    /// <summary>
    /// The frame test makes even a wait of zero seconds last until a later frame.
    /// </summary>
    private bool IsTimeUp() =>
        Clock.Frame > waitFrame && (wait.IsRealTime ? Clock.UnscaledTime : Clock.Time) + Clock.Tolerance >= waitEnd;

    private bool IsSubjectReady() =>
        wait.Subject switch
        {
            null => true,
            Func<bool> condition => condition(),
            var running => ((IWaitable)running).IsDone,
        };

    private void RunToNextWait()
    {
        while (true)
        {
            if (!current!.MoveNext())
            {
                // A finished nested routine hands over to its caller in the same frame.
                if (callers is null || !callers.TryPop(out current))
                    break;
                continue;
            }

            var next = current.Current;
            // An IWaitable that is already done matches neither branch, so the loop goes on at
            // once.
            if (next.Subject is Routine nested)
            {
                (callers ??= []).Push(current);
                current = nested;
            }
            else if (next.Subject is not IWaitable { IsDone: true })
            {
                (wait, waitFrame) = (next, Clock.Frame);
                waitEnd = (next.IsRealTime ? Clock.UnscaledTime : Clock.Time) + next.Duration;
                return;
            }
        }
        IsRunning = false;
    }

    // Disposing an iterator runs its pending finally blocks; the innermost routine goes first.
    private void Unwind()
    {
        while (current is { } routine)
        {
            // Moving outward before disposing keeps a finally block that calls Stop from disposing
            // the same routine twice.
            current = callers is { Count: > 0 } ? callers.Pop() : null;
            try
            {
                routine.Dispose();
            }
            catch (Exception exception)
            {
                Logger.Exception(exception);
            }
        }
    }
}
