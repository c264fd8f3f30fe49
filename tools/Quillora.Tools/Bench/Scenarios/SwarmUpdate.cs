/*
 * Steps the host over a built swarm and draws nothing, so the readings cover the tweens, the
 * routines and the rest of an update.
 */
namespace Quillora.Tools.Bench.Scenarios;

/// <summary>The engine's own cost in a steady frame, without drawing.</summary>
internal sealed class SwarmUpdate : IScenario
{
    public string Name => "swarm-update";

    public IEnumerable<Reading> Measure(HeadlessHost host)
    {
        Swarm.Build();
        // Warming up with the same Frame keeps first-run costs, such as compiling, out of the
        // measured frames.
        FrameCost.WarmUp(Frame);
        var cost = FrameCost.Of(Frame, frames: 5000);
        return
        [
            new("update", cost.Milliseconds, "ms", Budget: 0.1),
            new("update p99", cost.P99Milliseconds, "ms"),
            new("update, worst", cost.WorstMilliseconds, "ms"),
            new("allocated a frame", cost.Bytes, "bytes", Budget: 0),
        ];

        void Frame() => host.Step();
    }
}
