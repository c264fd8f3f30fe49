/*
 * Adds the `play` command, which lets a bot play chosen levels with a range of seeds and sets the
 * exit code from the outcome. The options become a list of GameOrder templates, one for each
 * level, which are all read once before a game starts. Run then plays every seed and prints a
 * LevelReport for each level, while RunUntilWon goes round by round and drops the levels that are
 * won. Both get their records from PlayAll, in the order of the orders, either from games in this
 * process or from threads that each drive a Worker.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;
using Quillora.Desktop;

namespace Quillora.Tools.Play;

/// <summary>Has the bot play levels many times over, and reports on each.</summary>
internal sealed class PlayTool : ITool
{
    private const int DefaultSeeds = 20;
    /// <summary>
    /// Limits only what is printed; the failure count and the exit code take in the rest as well.
    /// </summary>
    private const int ProblemsShownPerLevel = 3;

    public Command Command()
    {
        var files = new Argument<string[]>("FILE") { Description = "Level files to play instead of shipped levels." };
        var levels = CommandLines.Parsed(
            "--levels",
            "A-B",
            "Shipped levels; all by default.",
            ParseLevels,
            "levels such as 7, 1-20 or 3,8,10-12"
        );
        var seeds = Count("--seeds", $"Games of each level ({DefaultSeeds}).");
        var firstSeed = Count("--first-seed", "The seed of each level's first game (1).");
        var jobs = Count("--jobs", "Games at a time (one for each core). With 1 they run in this process.");
        var skill = new Option<Skill>("--skill") { Description = "Greedy, the default, works towards the goals." };
        var json = new Option<bool>("--json") { Description = "One JSON object per level." };
        var untilWon = new Option<bool>("--until-won")
        {
            Description = "Plays each level's seeds in turn until it is won; fails if a level is never won.",
        };
        var worker = new Option<bool>(Worker.Option) { Hidden = true };
        var command = new Command("play", "A bot plays through real pointer input.")
        {
            files,
            levels,
            seeds,
            firstSeed,
            skill,
            jobs,
            json,
            untilWon,
            worker,
        };
        command.SetAction(result =>
        {
            // Tested before anything else, so a worker process ignores the other options and only
            // serves.
            if (result.GetValue(worker))
            {
                Worker.Serve();
                return 0;
            }

            // A template that carries the seed and the skill; Choose copies it for each level and
            // replaces the 0.
            var first = new GameOrder(0, null, result.GetValue(firstSeed) ?? 1, result.GetValue(skill));
            var chosen = Choose(first, result.GetValue(levels) ?? [], result.GetValue(files) ?? []);
            // Stops at the first level that can't be read, so one message is printed and no game
            // has started.
            if (!chosen.All(IsReadable))
                return CommandLines.BadUsage;
            var (count, parallel) = (
                result.GetValue(seeds) ?? DefaultSeeds,
                result.GetValue(jobs) ?? Environment.ProcessorCount
            );
            return result.GetValue(untilWon)
                ? RunUntilWon(chosen, count, parallel, result.GetValue(json))
                : Run(chosen, count, parallel, result.GetValue(json));
        });
        return command;
    }

    private static Option<int?> Count(string name, string description) =>
        CommandLines.Parsed(name, "N", description, ParseCount, "a number from 1 to 1000000");

    /// <summary>
    /// Null stands for text that is no number or is out of range; ParseLevels relies on this to
    /// turn down a bad end of a range.
    /// </summary>
    private static int? ParseCount(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number) && number is >= 1 and <= 1_000_000
            ? number
            : null;

    /// <summary>
    /// Turns "3,8,10-12" into 3, 8, 10, 11, 12. One bad part makes the whole text null, so no
    /// partial list gets out.
    /// </summary>
    internal static List<int>? ParseLevels(string text)
    {
        List<int> numbers = [];
        foreach (var ends in text.Split(',').Select(range => range.Split('-')))
        {
            // A lone "7" splits into one piece, which serves as both ends. "1-2-3" has too many
            // pieces, "-5" starts with an empty one, and "5-3" runs backwards, so all three are
            // refused.
            if (
                ends.Length > 2
                || ParseCount(ends[0]) is not { } from
                || ParseCount(ends[^1]) is not { } to
                || to < from
            )
                return null;
            numbers.AddRange(Enumerable.Range(from, to - from + 1));
        }
        return numbers;
    }

    /// <summary>The first game of each level.</summary>
    private static List<GameOrder> Choose(GameOrder first, List<int> numbers, string[] files)
    {
        // The shipped levels are the default only when neither numbers nor files are given; files
        // alone don't bring them in.
        if (numbers.Count == 0 && files.Length == 0)
            numbers = [.. ShippedTables.Levels.Select(level => level.Header.gid)];
        return
        [
            .. numbers.Select(number => first with { Level = number }),
            .. files.Select(file => first with { Level = GameOrder.NumberOf(file), File = file }),
        ];
    }

    private static bool IsReadable(GameOrder level)
    {
        // The level is read only for the exceptions it may throw. The kinds listed below become a
        // message on the error stream, which keeps them out of the JSON; any other kind still ends
        // the command.
        try
        {
            level.ReadLevel();
            return true;
        }
        catch (Exception fault)
            when (fault is StoryException or FormatException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(level.File is null ? fault.Message : $"{level.File}: {fault.Message}");
            return false;
        }
    }

    private static int Run(List<GameOrder> levels, int seeds, int jobs, bool asJson)
    {
        var watch = Stopwatch.StartNew();
        // All seeds of one level stand together: two levels with 3 seeds from 1 give seeds 1, 2, 3
        // of the first, then 1, 2, 3 of the second. Cutting the records into chunks of the seed
        // count below depends on this.
        var orders = levels
            .SelectMany(level => Enumerable.Range(level.Seed, seeds).Select(seed => level with { Seed = seed }))
            .ToArray();
        // The records are walked just once, and a level's line is printed as soon as its chunk is
        // full, while later games may still be going.
        var records = PlayAll(orders, jobs);
        if (!asJson)
            Console.WriteLine(LevelReport.Heading);

        var failures = 0;
        foreach (var games in orders.Zip(records, (Order, Record) => (Order, Record)).Chunk(seeds))
        {
            var report = new LevelReport(games[0].Order, [.. games.Select(game => game.Record)]);
            Console.WriteLine(asJson ? report.AsJson() : report.AsText());
            var failed = Array.FindAll(games, game => game.Record.Problem is not null);
            failures += failed.Length;
            foreach (var (order, record) in failed.Take(ProblemsShownPerLevel))
                Problems.Report($"Level {order.Level}, seed {order.Seed}", record.Problem!, order.Arguments);
        }

        if (!asJson)
            Console.WriteLine(
                $"{orders.Length} games in {watch.Elapsed.TotalSeconds:0.0} s; {failures} hung or failed."
            );
        // Lost games don't fail the run; only a record with a problem does.
        return failures == 0 ? 0 : 1;
    }

    /// <summary>
    /// Plays the next seed of every level not yet won, round after round, so that the machine stays busy while most
    /// levels need only a game or two. A hang or an error fails the run as a level that is never won does.
    /// </summary>
    private static int RunUntilWon(List<GameOrder> levels, int seeds, int jobs, bool asJson)
    {
        var watch = Stopwatch.StartNew();
        var waiting = levels;
        var (failures, games) = (0, 0);
        for (var round = 0; round < seeds && waiting.Count > 0; round++)
        {
            // The round is added to the template's seed, so a level that is not won must go back
            // as its template, not as the order just played. Otherwise the seeds from 1 would run
            // 1, 2, 4 instead of 1, 2, 3.
            var orders = waiting.Select(level => level with { Seed = level.Seed + round }).ToArray();
            games += orders.Length;
            List<GameOrder> lost = [];
            foreach (var (order, record) in orders.Zip(PlayAll(orders, jobs)))
            {
                // The failure is counted apart from the outcome: the level still gets its next
                // seed, but winning later doesn't make the run succeed.
                if (record.Problem is not null)
                {
                    failures++;
                    Problems.Report($"Level {order.Level}, seed {order.Seed}", record.Problem, order.Arguments);
                }
                if (record.Outcome == Outcome.Won)
                    Console.WriteLine(
                        asJson
                            ? $$"""{"level":{{order.Level}},"wonAtSeed":{{order.Seed}}}"""
                            : $"level {order.Level, 4} won at seed {order.Seed}"
                    );
                else
                    lost.Add(levels.Single(level => level.Level == order.Level && level.File == order.File));
            }
            // A new list takes over, so the caller's list, which the lookup above needs in full,
            // is never changed.
            waiting = lost;
        }
        // Whatever still waits here has used up its seeds.
        foreach (var level in waiting)
            Console.WriteLine(
                asJson
                    ? $$"""{"level":{{level.Level}},"wonAtSeed":null}"""
                    : $"level {level.Level, 4} NOT WON in {seeds} seeds from {level.Seed}"
            );
        if (!asJson)
            Console.WriteLine(
                $"{games} games in {watch.Elapsed.TotalSeconds:0.0} s; {waiting.Count} levels not won, {failures} games hung or failed."
            );
        return waiting.Count == 0 && failures == 0 ? 0 : 1;
    }

    /// <summary>
    /// The result is to be walked once. In this process a game is played only when its record is
    /// asked for, so a second walk would play the games again.
    /// </summary>
    private static IEnumerable<GameRecord> PlayAll(GameOrder[] orders, int jobs)
    {
        // A single order is played in this process even when more jobs are allowed.
        if (Math.Min(jobs, orders.Length) > 1)
            return PlayInWorkers(orders, jobs);
        // Runs as soon as PlayAll is called, ahead of the first game, since the query below is
        // lazy.
        GameOrder.DrawCreativesAhead();
        return orders.Select(order => order.Play());
    }

    /// <summary>Gives the records in the order of the orders, each as soon as it is there.</summary>
    private static IEnumerable<GameRecord> PlayInWorkers(GameOrder[] orders, int jobs)
    {
        // One slot for each order, at the same index, so that games may finish in any order and
        // still be handed out in the given one.
        var records = Array.ConvertAll(orders, _ => new TaskCompletionSource<GameRecord>());
        var waiting = new ConcurrentQueue<int>(Enumerable.Range(0, orders.Length));
        // Starts no more threads than there are orders: 8 jobs for 3 orders make 3. They start on
        // the call, not when the caller begins to read.
        for (var job = 0; job < Math.Min(jobs, orders.Length); job++)
            new Thread(Work).Start();
        // Reading a result blocks until its slot is filled; a later game that ends early waits its
        // turn.
        return records.Select(record => record.Task.Result);

        // Each thread keeps one worker for all its games and disposes of it when the queue is
        // empty. The queue gives an index to one thread only, so no slot is set twice.
        void Work()
        {
            using var worker = new Worker();
            while (waiting.TryDequeue(out var next))
                records[next].SetResult(worker.Play(orders[next]));
        }
    }
}
