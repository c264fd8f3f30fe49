namespace Quillora.Tests.Levels;

public sealed class FirstLevelTests
{
    private const int HeartsLeftAtLeast = 8;

    // The tutorial's swap and its cascades used to collect every heart, and the other moves played themselves out.
    [Fact]
    public void TheFirstLevelAsksForMovesOfThePlayersOwnAfterTheTutorialsSwap()
    {
        var left = Enumerable.Range(1, 10).Select(HeartsLeftAfterTheTutorialsSwap).ToList();
        Assert.True(
            left.Min() >= HeartsLeftAtLeast,
            $"hearts left after the tutorial's swap: {string.Join(", ", left)}"
        );
    }

    private static int HeartsLeftAfterTheTutorialsSwap(int seed)
    {
        using var host = new HeadlessHost(seed);
        host.StartLevel(1);
        host.Play((3, 4), (4, 4));
        return GameMain.main.countOfEachTargetCount[(int)CollectBlockType.NormalRed];
    }
}
