using System.Diagnostics;
using Quillora.StandIns.Servers.CrossPromotion;

namespace Quillora.Tools.Bench.Scenarios;

/// <summary>
/// How long the player looks at the finished splash before the lobby under it is ready: from the frame in which the
/// logo's animation ends to the first in which the lobby is loaded and the splash can melt away. A frame counts as long
/// as it took, and at least as long as a frame at sixty a second.
/// </summary>
internal sealed class SplashToLobby : IScenario
{
    public string Name => "splash";

    public IEnumerable<Reading> Measure(HeadlessHost host)
    {
        Profile.MidGame.Store();
        // As the window does.
        host.Network.AnswersAside = true;
        host.StartGame();
        host.Step();
        HouseAdCreatives.DrawAhead();
        var splash = Stage.Find<SplashScreen>() ?? throw new StoryException("No splash screen came up.");

        var shown = 0.0;
        while (splash.IsRunning())
        {
            if (shown > 30_000)
                throw new StoryException("The splash did not end.");
            shown += Timed(host);
        }
        var (waited, frames) = (0.0, 0);
        while (SceneLobby.Current is null || SceneControlManager.Instance.IsLoadingScene)
        {
            if (frames++ > 30 * HeadlessHost.FramesPerSecond)
                throw new StoryException("The lobby did not come after the splash.");
            waited += Timed(host);
        }
        return
        [
            new("splash shown", shown, "ms"),
            new("wait after it, frames", frames, "", Budget: 1),
            new("wait after it", waited, "ms", Budget: 1000.0 / HeadlessHost.FramesPerSecond),
        ];
    }

    private static double Timed(HeadlessHost host)
    {
        var started = Stopwatch.GetTimestamp();
        host.Step();
        return Math.Max(Stopwatch.GetElapsedTime(started).TotalMilliseconds, 1000.0 / HeadlessHost.FramesPerSecond);
    }
}
