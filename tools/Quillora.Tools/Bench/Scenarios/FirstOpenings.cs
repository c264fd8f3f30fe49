using System.Diagnostics;
using Quillora.Desktop.Windowing;

namespace Quillora.Tools.Bench.Scenarios;

/// <summary>
/// Each level's first opening in the window at 720x1280, for levels of every kind of goal: several boards, goals
/// that are pieces to bring down, to dig up or to rescue, and three goals at once. Every level is opened by a fresh
/// game, so that its art, texts and sounds are cold; only the first level also has the code cold.
/// </summary>
internal sealed class WindowOpenings : IScenario
{
    /// <summary>The busiest board first, then one level of each other kind.</summary>
    private static readonly int[] levels = [WindowBoard.BusiestLevel, 74, 69, 145, 75, 105];

    public string Name => "window-openings";

    public IEnumerable<Reading> Measure(HeadlessHost host)
    {
        WindowFrames.DrawCreativesAhead();
        host.PrepareLevel(HeadlessHost.ShippedLevel(levels[0]));
        return WindowFrames.InWindow(
            Name,
            [WindowFrames.Portrait],
            window =>
                [
                    .. levels.SelectMany(
                        (level, index) =>
                        {
                            using var fresh = index == 0 ? null : new HeadlessHost();
                            var game = fresh ?? host;
                            if (fresh is not null)
                                game.PrepareLevel(HeadlessHost.ShippedLevel(level));
                            var chance = new Chance(3);
                            return FirstSeconds.Of(
                                $"level {level}",
                                level,
                                game,
                                window,
                                () => FirstSeconds.Play(game, chance)
                            );
                        }
                    ),
                ]
        );
    }
}

/// <summary>The first seconds of a level in the window, frame by frame.</summary>
internal static class FirstSeconds
{
    public const double Budget = 3;
    private const double Seconds = 3;

    /// <summary>
    /// The frames that build the level's scene, then every frame of the level's first seconds drawn in the window,
    /// with <paramref name="play"/> before each.
    /// </summary>
    public static List<Reading> Of(string opening, int level, HeadlessHost host, GameWindow window, Action play)
    {
        HeadlessHost.EnterLevel(level);
        var loading = Stopwatch.StartNew();
        while (SceneControlManager.Instance.IsLoadingScene)
            WindowFrames.GameFrame(host, window);
        var loaded = loading.Elapsed.TotalMilliseconds;

        var frames = (int)(Seconds * HeadlessHost.FramesPerSecond);
        var (updates, draws) = (new double[frames], new double[frames]);
        for (var frame = 0; frame < frames; frame++)
        {
            var started = Stopwatch.GetTimestamp();
            play();
            WindowFrames.Update(host, window);
            updates[frame] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            started = Stopwatch.GetTimestamp();
            WindowFrames.Draw(window);
            draws[frame] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        }
        var times = updates.Zip(draws, (update, draw) => update + draw).ToArray();
        var (median, worst) = (FrameCost.Median(times), times.Max());
        var worstFrame = Array.IndexOf(times, worst);
        return
        [
            new($"{opening}, loading the scene", loaded, "ms"),
            new($"{opening}, median frame", median, "ms"),
            new($"{opening}, frame p99", Tail.Percentile(times, 0.99), "ms"),
            new($"{opening}, worst frame", worst, "ms"),
            new($"{opening}, worst / median", worst / median, "times", Budget),
            new($"{opening}, worst frame's update", updates[worstFrame], "ms"),
            new($"{opening}, worst frame's drawing", draws[worstFrame], "ms"),
            new($"{opening}, worst at frame", worstFrame, ""),
        ];
    }

    /// <summary>Whenever the board waits, the next swap that matches is made; messages are sent away.</summary>
    public static void Play(HeadlessHost host, Chance chance)
    {
        PopupManager.Instance.CurrentPopup?.OnEventClose();
        if (HeadlessHost.AwaitsSwap && HeadlessHost.Session.FindMoves() is { Count: > 0 } moves)
        {
            var move = chance.Pick(moves);
            host.Swap((move.fromX, move.fromY), (move.toX, move.toY));
        }
    }
}
