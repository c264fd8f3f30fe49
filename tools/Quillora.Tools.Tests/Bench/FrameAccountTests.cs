/*
 * Checks how a tour's frames are split into those the player sees and those spent loading under a
 * cover, and the tail figures computed from frame times. FrameAccount.Of takes all the frames plus
 * a start and an end index, so that earlier frames can still tell which scenes are already warm.
 * Tail works on plain lists of milliseconds and needs no frames.
 */
using Quillora.Tools.Bench;
using Quillora.Tools.Bench.Worst;

namespace Quillora.Tools.Tests.Bench;

public sealed class FrameAccountTests
{
    private const double Hidden = FrameAccount.FrameMilliseconds;

    [Fact]
    public void OnlyFramesUnderACoverDrawnWholeTheFrameBeforeCountAsLoadAndTheFirstLoadOfASceneIsCold()
    {
        TourFrame[] frames =
        [
            Frame(10, SceneType.Lobby),
            // The frame that first draws the cover whole is seen, and so is the first one of the new scene.
            Frame(12, SceneType.Lobby, covered: true),
            Frame(200, SceneType.None, covered: true),
            Frame(5, SceneType.None, covered: true),
            Frame(40, SceneType.Game),
            Frame(8, SceneType.Game),
            Frame(9, SceneType.Game, covered: true),
            Frame(90, SceneType.Game, covered: true),
            Frame(7, SceneType.Game),
        ];

        // The 200 and 5 ms frames form one load, in which the 5 counts as a whole frame, hence 200
        // + Hidden. It belongs to Game, the scene that follows it, and is cold; the later 90 ms
        // load into Game is warm. Worst is an index: 4 is the 40 ms frame.
        var account = FrameAccount.Of(frames, 0, frames.Length);

        Assert.Equal([10, 12, 40, 8, 9, 7], account.Game);
        Assert.Equal(frames.Length, account.Bare.Count);
        Assert.Equal(4, account.Worst);
        Assert.Equal(
            [new(SceneType.Game, 200 + Hidden, IsCold: true), new(SceneType.Game, 90, IsCold: false)],
            account.Loads
        );
    }

    [Fact]
    public void AnItemsFramesLeaveOutThoseBeforeItYetALoadThereWarmsTheScene()
    {
        TourFrame[] frames =
        [
            Frame(10, SceneType.None, covered: true),
            Frame(500, SceneType.None, covered: true),
            Frame(30, SceneType.Lobby),
            Frame(11, SceneType.Lobby, covered: true),
            Frame(70, SceneType.None, covered: true),
        ];

        // The range ends while the cover is still up, so the 70 ms load has no scene yet and
        // counts as cold. With one more Lobby frame it becomes a Lobby load, warm because the 500
        // ms load before the range had already brought Lobby up.
        var account = FrameAccount.Of(frames, 2, frames.Length);

        Assert.Equal([30, 11], account.Game);
        Assert.Equal([new CoveredLoad(SceneType.None, 70, IsCold: true)], account.Loads);
        var warmed = FrameAccount.Of([.. frames, Frame(3, SceneType.Lobby)], 2, frames.Length + 1);
        Assert.Equal([new CoveredLoad(SceneType.Lobby, 70, IsCold: false)], warmed.Loads);
    }

    /// <summary>
    /// The rank is share times count, rounded up: 0.99 of 10 is 9.9, so the tenth value. The input
    /// is reversed to prove that order does not matter.
    /// </summary>
    [Theory]
    [InlineData(100, 0.99, 99)]
    [InlineData(10, 0.99, 10)]
    [InlineData(10, 0.5, 5)]
    [InlineData(1, 0.99, 1)]
    public void PercentilesAreTheNearestRank(int count, double share, double expected) =>
        Assert.Equal(
            expected,
            Tail.Percentile([.. Enumerable.Range(1, count).Select(i => (double)i).Reverse()], share)
        );

    /// <summary>
    /// Three times 5 is 15, below the floor of 33; three times 20 is 60, above it.
    /// </summary>
    [Theory]
    [InlineData(5, 33)]
    [InlineData(20, 60)]
    public void TheLongestFrameAllowedIsTwoFramesOrOnABusyMachineThreeTimesTheBareLoopsTail(
        double bareP99,
        double longest
    ) => Assert.Equal(longest, Tail.LongestAllowed(bareP99));

    private static TourFrame Frame(double milliseconds, SceneType scene, bool covered = false) =>
        new(milliseconds, 1, 2, 8, covered, null, scene, 0, 0);
}
