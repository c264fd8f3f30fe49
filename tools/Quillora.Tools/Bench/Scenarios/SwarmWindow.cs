/*
 * Builds the swarm once the window is open, then has game frames and bare frames compared over the
 * same chips.
 */
namespace Quillora.Tools.Bench.Scenarios;

/// <summary>A whole frame in the real window, beside the floor: a bare loop that draws the same sprites there.</summary>
internal sealed class SwarmWindow : IScenario
{
    public string Name => "swarm-window";

    public IEnumerable<Reading> Measure(HeadlessHost host) =>
        WindowFrames.InWindow(
            Name,
            [WindowFrames.Landscape],
            window =>
            {
                var chips = Swarm.Build();
                // Distinct keeps the order of first sight, so six pictures remain and the loop's
                // remainder gives each chip its own colour. Places are read from the live nodes,
                // so both kinds of frame draw the chips where the game last moved them.
                using var bare = new BareLoop(
                    Swarm.Backdrop,
                    Enumerable.Range(0, Swarm.Count).Select(Swarm.SpriteOf).Distinct(),
                    Swarm.ChipSide,
                    Swarm.Count,
                    chip => (chips[chip].LocalPosition, chips[chip].LocalRotation)
                );
                // Spreading the comparison here runs its frames before bare is disposed and before
                // the memory is read.
                return
                [
                    .. WindowFrames.Compare(
                        window,
                        () => WindowFrames.GameFrame(host, window),
                        bare,
                        budget: 1.3,
                        bytesBudget: 0
                    ),
                    new("memory", Environment.WorkingSet / 1e6, "MB"),
                ];
            }
        );
}
