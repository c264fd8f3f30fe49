using System.Diagnostics;
using Quillora.StandIns.Servers.CrossPromotion;

namespace Quillora.Tools.Bench.Scenarios;

/// <summary>
/// How long the player looks at the finished splash before the lobby under it is ready: from the frame in which the
/// logo's animation ends to the first in which the lobby is loaded and the splash can melt away. With a display the
/// frames are drawn in the real window, so that the lobby's first drawing counts too. The frames are paced as the
/// window paces them, so that what the game does on other threads meanwhile gets the time it would get there. A frame
/// counts as long as it took, and at least as long as a frame at sixty a second. Run it alone: it measures a first
/// start, and the scenarios before it would have warmed what it measures.
/// <para>
/// The splash at rest hides the whole screen and does not change, so the wait is the lobby's first load under a
/// cover, held to what the worst tour allows such a load; the lobby is asked for only once the splash's animation has
/// ended, and its switch takes three frames, so it cannot be ready in the frame the animation ends.
/// </para>
/// </summary>
internal sealed class SplashToLobby : IScenario
{
    private const double Frame = 1000.0 / HeadlessHost.FramesPerSecond;

    public string Name => "splash";

    public IEnumerable<Reading> Measure(HeadlessHost host)
    {
        if (
            Environment.GetEnvironmentVariable("DISPLAY") is null
            && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null
        )
            return Measured(host, () => host.Step(), draw: null)
                .Select(reading => reading with { Name = "headless " + reading.Name });
        return WindowFrames.InWindow(
            Name,
            [WindowFrames.Portrait],
            window => Measured(host, () => WindowFrames.Update(host, window), () => WindowFrames.Draw(window))
        );
    }

    private static List<Reading> Measured(HeadlessHost host, Action update, Action? draw)
    {
        Profile.MidGame.Store();
        // As the window does.
        host.Network.AnswersAside = true;
        host.StartGame();
        update();
        draw?.Invoke();
        HouseAdCreatives.DrawAhead();
        var splash = Stage.Find<SplashScreen>() ?? throw new StoryException("No splash screen came up.");

        List<Timing> splashFrames = [];
        while (splash.IsRunning())
        {
            if (splashFrames.Sum(frame => frame.Total) > 30_000)
                throw new StoryException("The splash did not end.");
            splashFrames.Add(Paced(update, draw));
        }
        List<Timing> waited = [];
        while (SceneLobby.Current is null || SceneControlManager.Instance.IsLoadingScene)
        {
            if (waited.Count > 30 * HeadlessHost.FramesPerSecond)
                throw new StoryException("The lobby did not come after the splash.");
            waited.Add(Paced(update, draw));
        }
        List<Reading> readings =
        [
            new("splash shown", splashFrames.Sum(frame => frame.Total), "ms"),
            new("splash's longest frame", splashFrames.Max(frame => frame.Total), "ms"),
            new("wait after it, frames", waited.Count, ""),
            new("wait after it", waited.Sum(frame => frame.Total), "ms", Budget: Tail.ColdLoad),
            new("wait after it, longest frame", waited.Max(frame => frame.Total), "ms"),
        ];
        if (draw is not null)
            readings.Add(new("wait after it, drawing", waited.Sum(frame => frame.Drawing), "ms"));
        return readings;
    }

    private static Timing Paced(Action update, Action? draw)
    {
        var started = Stopwatch.GetTimestamp();
        update();
        var updated = Stopwatch.GetTimestamp();
        draw?.Invoke();
        var drawing = Stopwatch.GetElapsedTime(updated).TotalMilliseconds;
        if (TimeSpan.FromMilliseconds(Frame) - Stopwatch.GetElapsedTime(started) is { Ticks: > 0 } left)
            Thread.Sleep(left);
        return new(Stopwatch.GetElapsedTime(started).TotalMilliseconds, drawing);
    }

    private readonly record struct Timing(double Total, double Drawing);
}
