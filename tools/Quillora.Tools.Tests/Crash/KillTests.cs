/*
 * Runs the kill tool with two kills in one job, which takes three starts: one more than the kills.
 */
using Quillora.Tools.Crash;

namespace Quillora.Tools.Tests.Crash;

public sealed class KillTests
{
    [Fact]
    public void AGameKilledWhileItEarnsAndSpendsStartsAgainWithTheBalancesOfOneRecentFrame()
    {
        var outcome = KillTool.Run(kills: 2, jobs: 1, firstSeed: 7);

        Assert.Empty(outcome.Problems);
        Assert.Equal(2, outcome.Kills);
        Assert.Equal(3, outcome.Starts);
    }
}
