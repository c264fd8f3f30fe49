using System.Diagnostics;

namespace Quillora.Tools.Bench.Scenarios;

/// <summary>From the entry point to the first picture, and what the reset between two stories costs.</summary>
internal sealed class StartUp : IScenario
{
    public string Name => "start-up";

    public IEnumerable<Reading> Measure(HeadlessHost host)
    {
        yield return new("reset", FrameCost.Of(() => host.Restart(killed: true), frames: 50).Milliseconds, "ms");

        var watch = Stopwatch.StartNew();
        host.StartGame();
        host.Step();
        host.Screenshot().Dispose();
        yield return new("to the first picture", watch.Elapsed.TotalMilliseconds, "ms");
        yield return new("memory", Environment.WorkingSet / 1e6, "MB");
    }
}
