/*
 * Gives code without a node a place to run routines and to stop them by handle or by the routine
 * itself. Instance makes the runner on first use, and Coroutine remembers each routine with its
 * handle so that Stop can find it later.
 */
namespace Orvane.Util;

/// <summary>Runs routines for services that have no node of their own.</summary>
public interface ICoroutineManager
{
    Wait WaitForOneSecond { get; }
    Wait WaitForEndOfFrame { get; }
    Wait WaitForFixedUpdate { get; }

    RunningRoutine Coroutine(Routine routine);
    void Stop(RunningRoutine? handle);
    void Stop(Routine routine);
}

/// <summary>The one routine runner; a second one removes itself.</summary>
public sealed class CoroutineManager : Component, ICoroutineManager
{
    private static CoroutineManager? _instance;

    private readonly List<(Routine Routine, RunningRoutine Handle)> started = [];

    public static CoroutineManager Instance =>
        _instance.Exists() ? _instance : Stage.Add(new Node("CoroutineManager")).Add<CoroutineManager>();

    public Wait WaitForOneSecond => Wait.Seconds(1);
    public Wait WaitForEndOfFrame => Wait.EndOfFrame;
    public Wait WaitForFixedUpdate => Wait.FixedStep;

    public RunningRoutine Coroutine(Routine routine)
    {
        // Finished entries are dropped at each new start, which keeps the list from growing for
        // the whole run.
        started.RemoveAll(static entry => entry.Handle.IsDone);
        var handle = StartRoutine(routine);
        started.Add((routine, handle));
        return handle;
    }

    public void Stop(RunningRoutine? handle) => handle?.Stop();

    /// <summary>
    /// For an unknown routine, Find returns a default pair whose handle is null, and the other
    /// overload ignores that.
    /// </summary>
    public void Stop(Routine routine) => Stop(started.Find(entry => entry.Routine == routine).Handle);

    protected override void OnCreate()
    {
        if (!_instance.Exists())
        {
            _instance = this;
            return;
        }
        Log.Error("Duplicate Coroutine Manager. " + Node.Name);
        Node.Destroy();
    }
}
