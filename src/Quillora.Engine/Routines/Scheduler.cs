namespace Quillora.Engine.Routines;

/// <summary>Resumes routines, each frame in the order in which they were started.</summary>
public sealed class Scheduler
{
    private readonly List<RunningRoutine> routines = [];

    private Scheduler() { }

    /// <summary>For routines that belong to no object and so outlive any; they run after the owned ones.</summary>
    public static Scheduler Shared { get; } = new();

    internal static Scheduler Owned { get; } = new();

    /// <summary>Runs the routine to its first wait at once.</summary>
    public RunningRoutine Start(Routine routine)
    {
        var running = new RunningRoutine(routine);
        Launch(running);
        return running;
    }

    public RunningRoutine CallLater(float seconds, Action action) => Start(CallAfter(seconds, action));

    public void StopAll()
    {
        for (int i = 0, count = routines.Count; i < count; i++)
            routines[i].Stop();
    }

    internal static void Resume(Phase phase)
    {
        Owned.ResumeDue(phase);
        Shared.ResumeDue(phase);
    }

    internal static void Reset()
    {
        Owned.routines.Clear();
        Shared.routines.Clear();
    }

    internal void Launch(RunningRoutine routine)
    {
        routines.Add(routine);
        routine.Step();
    }

    private static Routine CallAfter(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    private void ResumeDue(Phase phase)
    {
        for (int i = 0, count = routines.Count; i < count; i++)
            routines[i].ResumeIfDue(phase);
        if (phase == Phase.EndOfFrame)
            routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
