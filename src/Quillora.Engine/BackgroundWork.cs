using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;

namespace Quillora.Engine;

/// <summary>
/// Work done ahead on a thread of its own that must give way to the frames: the thread runs at the system's lowest
/// priority, so that on a machine with few cores, or a busy one, the main thread's frames come first and the work has
/// what they leave. The runtime's thread priorities do nothing on Linux; there the thread's nice value is raised. The
/// thread ends with the work, for nobody but the system may lower a nice value again, and a thread takes the nice value
/// of the one that makes it: what waits for the work goes on elsewhere, and the lowered thread starts nothing.
/// </summary>
public static class BackgroundWork
{
    private const string C = "libc";

    // setpriority's PRIO_PROCESS, which with a thread's id sets that thread alone, and the lowest priority there.
    private const int OneThread = 0;
    private const int Lowest = 19;

    private static bool absent = !OperatingSystem.IsLinux();

    /// <summary>Returns at once.</summary>
    public static Task Start(Action work) =>
        Task.Factory.StartNew(
            () => RunLowered(work),
            CancellationToken.None,
            TaskCreationOptions.LongRunning | TaskCreationOptions.RunContinuationsAsynchronously,
            TaskScheduler.Default
        );

    // The work runs on a thread of its own, lowered, and this one waits for it at the priority it was made with and
    // ends the task. Ended on the lowered thread, the task would have it hand what awaited the work to the pool, and
    // a thread that the pool made for it there would run at the lowest priority from then on, whatever it ran.
    private static void RunLowered(Action work)
    {
        ExceptionDispatchInfo? fault = null;
        var lowered = new Thread(() =>
        {
            GiveWay();
            try
            {
                work();
            }
            catch (Exception failure)
            {
                // Thrown again on the waiting thread, which fails the task with it.
                fault = ExceptionDispatchInfo.Capture(failure);
            }
        })
        {
            IsBackground = true,
            Name = "Work done ahead",
        };
        lowered.Start();
        lowered.Join();
        fault?.Throw();
    }

    private static void GiveWay()
    {
        Thread.CurrentThread.Priority = ThreadPriority.Lowest;
        if (absent)
            return;
        try
        {
            _ = SetPriority(OneThread, ThreadId(), Lowest);
        }
        catch (Exception missing) when (missing is EntryPointNotFoundException or DllNotFoundException)
        {
            // Not the GNU C library; the work runs at the thread's priority as it is.
            absent = true;
        }
    }

    [DllImport(C, EntryPoint = "setpriority", CallingConvention = CallingConvention.Cdecl)]
    private static extern int SetPriority(int which, int who, int priority);

    [DllImport(C, EntryPoint = "gettid", CallingConvention = CallingConvention.Cdecl)]
    private static extern int ThreadId();
}
