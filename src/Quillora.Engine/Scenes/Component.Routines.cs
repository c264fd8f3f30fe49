namespace Quillora.Engine.Scenes;

public abstract partial class Component
{
    private List<RunningRoutine>? routines;
    private int callGeneration;

    /// <summary>
    /// Runs a routine to its first wait at once. It stops when the node is deactivated, pooled or destroyed, and its
    /// <c>finally</c> blocks run then, which is how a counter or a switch is released on every way out.
    /// </summary>
    public RunningRoutine StartRoutine(Routine routine)
    {
        var running = new RunningRoutine(routine);
        if (!Node.IsLive || IsDestroyed)
        {
            Logger.Warning($"{Node.Path} is not live, so it cannot run {routine.GetType().Name}.");
            running.Stop();
            return running;
        }

        routines ??= [];
        routines.RemoveAll(static other => !other.IsRunning);
        routines.Add(running);
        Scheduler.Owned.Launch(running);
        return running;
    }

    public void StopAllRoutines()
    {
        if (routines is not { Count: > 0 } stopping)
            return;
        // A finally block may start another routine here; that one is not ours to stop.
        routines = null;
        foreach (var routine in stopping)
            routine.Stop();
        stopping.Clear();
        routines ??= stopping;
    }

    /// <summary>A delayed call. Unlike a routine it outlasts deactivation; it is dropped when the object is destroyed.</summary>
    public void CallLater(float seconds, Action action) =>
        Scheduler.Owned.Start(CallAfter(seconds, action, callGeneration));

    public void CancelCalls() => callGeneration++;

    private Routine CallAfter(float seconds, Action action, int generation)
    {
        yield return Wait.Seconds(seconds);
        if (!IsDestroyed && generation == callGeneration)
            action();
    }
}
