using System.Globalization;

namespace Quillora.Engine.Tests;

public class BackgroundWorkTests
{
    /// <summary>
    /// The work runs on a thread of its own at the lowest priority, which on Linux is the thread's nice value: the
    /// runtime's thread priorities change nothing there. The thread that started it is not the one lowered.
    /// </summary>
    [Fact]
    public async Task WorkDoneAheadRunsOnAThreadOfItsOwnThatGivesWay()
    {
        var starter = ThisThread();
        var (niceHere, worker, niceThere) = (Nice(starter), "", 0);

        await BackgroundWork.Start(() => (worker, niceThere) = (ThisThread(), Nice(ThisThread())));

        Assert.NotEqual(starter, worker);
        Assert.Equal(OperatingSystem.IsLinux() ? 19 : niceHere, niceThere);
    }

    /// <summary>
    /// What waits for the work goes on on another thread, not on the lowered one, which then ends, and not at the lowest
    /// priority: an await that went on there took the rest of a test run with it, every test after it at nice 19.
    /// </summary>
    [Fact]
    public async Task WhatWaitsForTheWorkGoesOnOnAnotherThreadThatDoesNotGiveWay()
    {
        using var waited = new ManualResetEventSlim();
        var worker = "";
        var work = BackgroundWork.Start(() =>
        {
            worker = ThisThread();
            waited.Wait();
        });
        // Waiting before the work can end, as a story that awaits it does, and from no context of its own.
        var after = GoOnAfter(work);
        waited.Set();

        var (there, niceThere) = await after;
        Assert.NotEqual(worker, there);
        Assert.NotEqual(19, niceThere);

        static async Task<(string, int)> GoOnAfter(Task work)
        {
            await work.ConfigureAwait(false);
            return (ThisThread(), Nice(ThisThread()));
        }
    }

    [Fact]
    public async Task AFailureOfTheWorkFailsItsTask()
    {
        var failure = await Assert.ThrowsAsync<InvalidOperationException>(() =>
            BackgroundWork.Start(() => throw new InvalidOperationException("No paint."))
        );
        Assert.Equal("No paint.", failure.Message);
    }

    // The calling thread's folder among the system's, and the nice value in its stat: the 19th field, counted from
    // the first after the thread's name.
    private static string ThisThread() =>
        OperatingSystem.IsLinux()
            ? "/proc/" + new FileInfo("/proc/thread-self").LinkTarget
            : Environment.CurrentManagedThreadId.ToString(CultureInfo.InvariantCulture);

    private static int Nice(string thread) =>
        OperatingSystem.IsLinux()
            ? int.Parse(File.ReadAllText(thread + "/stat").Split(')')[^1].Split(' ')[17], CultureInfo.InvariantCulture)
            : 0;
}
