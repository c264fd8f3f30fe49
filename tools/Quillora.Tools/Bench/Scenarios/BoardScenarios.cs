/*
 * Measures the board without a window in three states: waiting, in its heaviest cascade, and over
 * whole games. The first two step the host they are given, while whole games run through GameOrder
 * from their own seeds. Each warms up with the same work before its readings count, so that
 * compiling the code does not weigh on them.
 */
using System.Diagnostics;
using Quillora.Tools.Play;

namespace Quillora.Tools.Bench.Scenarios;

/// <summary>A full board that waits for the player, with the match scan running in every frame.</summary>
internal sealed class BoardAtRest : IScenario
{
    public string Name => "board-rest";

    public IEnumerable<Reading> Measure(HeadlessHost host)
    {
        host.StartLevel(Sketch.FullBoard);
        FrameCost.WarmUp(Frame);
        var cost = FrameCost.Of(Frame, frames: 5000);
        // The budget is on the mean, so a single allocation anywhere breaks it: 50 bytes in one of
        // 5000 frames still gives 0.01.
        return
        [
            new("update", cost.Milliseconds, "ms"),
            new("update p99", cost.P99Milliseconds, "ms"),
            new("update, worst", cost.WorstMilliseconds, "ms"),
            new("allocated a frame", cost.Bytes, "bytes", Budget: 0),
        ];

        void Frame() => host.Step();
    }
}

/// <summary>The heaviest turn there is: two rainbows clear a full board, and it fills again.</summary>
internal sealed class BoardCascade : IScenario
{
    private const int WarmUpTurns = 20;
    private const int Turns = 20;

    public string Name => "board-cascade";

    public IEnumerable<Reading> Measure(HeadlessHost host)
    {
        // The 40 cascades need 40 swaps, so 99 moves and a goal of 9999 keep the level from ending
        // under them.
        host.StartLevel(Sketch.FullBoard with { Moves = 99, Collect = "N1:9999" });
        for (var turn = 0; turn < WarmUpTurns; turn++)
            TimeCascade(host);
        var times = Enumerable.Range(0, Turns).SelectMany(_ => TimeCascade(host)).Order().ToArray();
        // The times are sorted, so positions stand for ranks: of 1000 times, the 99th percentile
        // is the one at index 990.
        return
        [
            new("update, median", times[times.Length / 2], "ms"),
            new("update, 99th percentile", times[times.Length * 99 / 100], "ms", Budget: 1),
            new("update, worst", times[^1], "ms"),
        ];
    }

    private static List<double> TimeCascade(HeadlessHost host)
    {
        BoardManager.main.AddPowerup(4, 4, Powerup.RainbowBomb, -1);
        BoardManager.main.AddPowerup(5, 4, Powerup.RainbowBomb, -1);
        // The new bombs must settle first, so that the swap is accepted and their arrival is not
        // timed.
        host.WaitForRest();
        host.Swap((4, 4), (5, 4));

        List<double> times = [];
        var last = Stopwatch.GetTimestamp();
        // The condition serves as a stopwatch: it is asked between updates, so the time since it
        // was last asked is that of a step. The clock restarts after the time is stored, which
        // keeps the list's growth out of the next one.
        host.StepUntil(
            () =>
            {
                times.Add(Stopwatch.GetElapsedTime(last).TotalMilliseconds);
                last = Stopwatch.GetTimestamp();
                return HeadlessHost.Session.CanINextTurn();
            },
            HeadlessHost.HangSeconds
        );
        host.WaitForRest();
        return times;
    }
}

/// <summary>Whole games by the greedy bot on one core, from the start of the app to the result.</summary>
internal sealed class BoardPlay : IScenario
{
    private const int WarmUpGames = 15;
    private const int Games = 15;

    public string Name => "board-play";

    // Measured as the long headless runs play, whose speed it stands for.
    public IEnumerable<Reading> Measure(HeadlessHost host) =>
        LongRuns.AreOptimised ? Play() : LongRuns.ReadingsOf(Name);

    private static IEnumerable<Reading> Play()
    {
        var level = (Sketch.FullBoard with { Moves = 25, Collect = "N1:99,N5:99" }).ToRows();
        // ToArray plays all 30 games here. Seeds 1 to 15 only warm up, and 16 to 30 are timed.
        var games = Enumerable
            .Range(1, WarmUpGames + Games)
            .Select(seed => GameOrder.Play(level, seed, Skill.Greedy))
            .ToArray();
        // A game that broke off would spoil the averages, so its problem fails the scenario, even
        // if it came in the warm-up.
        if (games.FirstOrDefault(game => game.Problem is not null) is { } failed)
            throw new StoryException(failed.Problem!);

        var timed = games[WarmUpGames..];
        // If 15 games took 3 seconds and held 1500 seconds of play, a game costs 200 ms, play runs
        // 500 times faster than real time, and a second of it costs 2 ms.
        var (seconds, gameSeconds) = (
            timed.Sum(game => game.Seconds),
            timed.Sum(game => game.Frames) / (double)HeadlessHost.FramesPerSecond
        );
        return
        [
            new("a game", 1000 * seconds / Games, "ms"),
            new("faster than real time", gameSeconds / seconds, "times"),
            new("a second of play", 1000 * seconds / gameSeconds, "ms", Budget: 5),
        ];
    }
}
