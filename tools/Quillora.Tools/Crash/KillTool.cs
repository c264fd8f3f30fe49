using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;
using System.Text;
using Quillora.Desktop;

namespace Quillora.Tools.Crash;

/// <summary>
/// Kills the game with SIGKILL at random moments while it earns and spends on a real data folder, starts it again
/// each time, and checks that what it finds is the balances of one state it had, from at most a second before the kill.
/// With --window it does so to the desktop build in a real window (see <see cref="WindowKill"/>).
/// </summary>
public sealed class KillTool : ITool
{
    public static readonly TimeSpan AllowedAge = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan patience = TimeSpan.FromSeconds(90);

    public Command Command()
    {
        var kills = Number("--kills", "How many times to kill the game (200).");
        var jobs = Number("--jobs", "Data folders at a time (2).");
        var firstSeed = Number("--first-seed", "The seed of the first run (1).");
        var trader = new Option<string?>("--trade") { Hidden = true };
        var window = new Option<bool>("--window")
        {
            Description = "Kill the desktop build in real windows under Xvfb, trading with real clicks.",
        };
        var size = CommandLines.SizeOption("The window's size with --window (540x960).");
        var game = new Option<string>("--game")
        {
            Description = "The desktop build that --window runs.",
            DefaultValueFactory = _ => "src/Quillora.Desktop/bin/Release/net10.0/Quillora.Desktop.dll",
        };
        var command = new Command("kill", "Kills the game while it earns and spends, and checks what it starts with.")
        {
            kills,
            jobs,
            firstSeed,
            trader,
            window,
            size,
            game,
        };
        command.SetAction(result =>
        {
            var seed = result.GetValue(firstSeed) ?? 1;
            if (result.GetValue(trader) is { } folder)
                return Trader.Run(folder, seed);
            var (count, folders) = (result.GetValue(kills) ?? 200, result.GetValue(jobs) ?? 2);
            var inWindow = result.GetValue(window);
            var outcome = inWindow
                ? WindowKill.Run(
                    count,
                    folders,
                    seed,
                    result.GetValue(size) ?? new SkiaSharp.SKSizeI(540, 960),
                    Path.GetFullPath(result.GetValue(game)!)
                )
                : Run(count, folders, seed);
            Console.WriteLine(outcome.Summary);
            // The moments of the kills are the machine's, so this repeats the kind of run, not the very kill.
            foreach (var problem in outcome.Problems)
                Problems.Report(
                    "Kill",
                    problem,
                    $"kill --kills {count} --jobs {folders} --first-seed {seed}{(inWindow ? " --window" : "")}"
                );
            return outcome.Problems.Count == 0 ? 0 : 1;
        });
        return command;
    }

    private static Option<int?> Number(string name, string description) =>
        CommandLines.Parsed(
            name,
            "N",
            description,
            text =>
                int.TryParse(text, CultureInfo.InvariantCulture, out var value) && value is >= 1 and <= 1_000_000
                    ? value
                    : (int?)null,
            "a number from 1 to 1000000"
        );

    /// <summary>Shares the kills out among folders, each killed and started again in turn.</summary>
    public static KillOutcome Run(int kills, int jobs, int firstSeed)
    {
        var clock = Stopwatch.StartNew();
        var outcome = new KillOutcome();
        var shares = Enumerable.Range(0, jobs).Select(job => kills / jobs + (job < kills % jobs ? 1 : 0)).ToArray();
        var threads = shares
            .Select(
                (share, job) =>
                    new Thread(() =>
                    {
                        var folder = Directory.CreateTempSubdirectory("quillora-kill-");
                        try
                        {
                            KillOver(folder.FullName, share, firstSeed + job * 10_000, outcome);
                        }
                        finally
                        {
                            folder.Delete(recursive: true);
                        }
                    })
            )
            .ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
        outcome.Seconds = clock.Elapsed.TotalSeconds;
        return outcome;
    }

    private static void KillOver(string folder, int kills, int seed, KillOutcome outcome)
    {
        var chance = new Chance(seed);
        GameProcess? last = null;
        for (var kill = 0; kill <= kills; kill++)
        {
            var run = GameProcess.Start(folder, seed + kill);
            var start = run.WaitFor(Trader.StartLine, patience);
            var ready = start is null ? null : run.WaitFor(Trader.ReadyLine, patience);
            if (ready is null)
            {
                outcome.Fail($"Run {seed + kill} did not reach the lobby: {run.Stop()}");
                return;
            }
            outcome.Started();
            if (last is not null)
                outcome.Judge(last, start!);
            if (kill == kills)
            {
                run.Stop();
                return;
            }
            Task.Delay(TimeSpan.FromSeconds(chance.Range(0.05f, 3f))).Wait();
            run.Kill();
            last = run;
        }
    }

    /// <summary>One process of the game, and every line it printed with when it came.</summary>
    public sealed class GameProcess
    {
        private readonly Process process;
        private readonly Stopwatch clock = Stopwatch.StartNew();
        private readonly BlockingCollection<(TimeSpan At, string Line)> incoming = [];
        private readonly List<(TimeSpan At, string Line)> lines = [];
        private readonly StringBuilder errors = new();

        private GameProcess(Process process)
        {
            this.process = process;
            process.OutputDataReceived += (_, line) =>
            {
                if (line.Data is { } text)
                    incoming.Add((clock.Elapsed, text));
                else
                    incoming.CompleteAdding();
            };
            process.ErrorDataReceived += (_, line) => errors.AppendLine(line.Data);
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
        }

        public TimeSpan KilledAt { get; private set; }

        /// <summary>Each state the balances had, in order, with when it was printed.</summary>
        public IReadOnlyList<(TimeSpan At, string Line)> Lines => lines;

        public static GameProcess Start(string folder, int seed)
        {
            // The tools' own launcher, wherever they were copied, even when a test runs this.
            var tools = typeof(KillTool).Assembly.Location;
            var launcher = Path.ChangeExtension(tools, OperatingSystem.IsWindows() ? ".exe" : null);
            var start = new ProcessStartInfo(File.Exists(launcher) ? launcher : "dotnet")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            if (!File.Exists(launcher))
                start.ArgumentList.Add(tools);
            foreach (var argument in new[] { "kill", "--trade", folder, "--first-seed", $"{seed}" })
                start.ArgumentList.Add(argument);
            return new GameProcess(Process.Start(start)!);
        }

        /// <returns>The rest of the first line that begins with this word, or null if none came in time.</returns>
        public string? WaitFor(string word, TimeSpan time)
        {
            var deadline = clock.Elapsed + time;
            while (clock.Elapsed < deadline)
            {
                if (!incoming.TryTake(out var line, TimeSpan.FromMilliseconds(100)))
                {
                    if (incoming.IsCompleted)
                        return null;
                    continue;
                }
                lines.Add(line);
                if (line.Line.StartsWith(word + ' ', StringComparison.Ordinal))
                    return line.Line[(word.Length + 1)..];
            }
            return null;
        }

        public void Kill()
        {
            KilledAt = clock.Elapsed;
            process.Kill();
            process.WaitForExit();
            foreach (var line in incoming.GetConsumingEnumerable())
                lines.Add(line);
        }

        /// <summary>Ends the process and says what it wrote to its error output.</summary>
        public string Stop()
        {
            if (!process.HasExited)
                Kill();
            return errors.ToString().Trim();
        }
    }
}

/// <summary>The kills so far, and what was found after them. Any thread may add to it.</summary>
public sealed class KillOutcome
{
    private readonly Lock gate = new();
    private readonly List<double> ages = [];

    public List<string> Problems { get; } = [];
    public int Starts { get; private set; }
    public int Kills { get; private set; }

    /// <summary>Kills of a run that had traded at least once by then.</summary>
    public int KillsAfterTrades { get; private set; }
    public double Seconds { get; set; }

    public string Summary
    {
        get
        {
            var sorted = ages.Order().ToArray();
            var found =
                sorted.Length == 0
                    ? "never checked."
                    : string.Create(
                        CultureInfo.InvariantCulture,
                        $"{sorted[sorted.Length / 2] * 1000:0} ms old at the median, {sorted[^1] * 1000:0} ms at the most."
                    );
            return string.Create(
                    CultureInfo.InvariantCulture,
                    $"{Kills} kills ({KillsAfterTrades} after trading) and {Starts} starts in {Seconds:0} s; {Problems.Count} problems. What the game found was "
                ) + found;
        }
    }

    public void Started()
    {
        lock (gate)
            Starts++;
    }

    public void Fail(string problem)
    {
        lock (gate)
            Problems.Add(problem);
    }

    /// <summary>The balances found at the start must be one state of the killed run, superseded at most a second before.</summary>
    public void Judge(KillTool.GameProcess killed, string found)
    {
        var states = killed
            .Lines.Where(line =>
                line.Line.StartsWith(Trader.StateLine + ' ', StringComparison.Ordinal)
                || line.Line.StartsWith(Trader.ReadyLine + ' ', StringComparison.Ordinal)
            )
            .Select(line => (line.At, Balances: line.Line[(line.Line.IndexOf(' ', StringComparison.Ordinal) + 1)..]))
            .ToList();
        var match = states.FindLastIndex(state => state.Balances == found);
        if (match < 0)
        {
            Add(
                null,
                $"After a kill the game found balances it never had: {found}; the last it had were {states.LastOrDefault().Balances}.",
                traded: true
            );
            return;
        }
        var age = match == states.Count - 1 ? TimeSpan.Zero : killed.KilledAt - states[match + 1].At;
        Add(
            age < TimeSpan.Zero ? TimeSpan.Zero : age,
            age <= KillTool.AllowedAge
                ? null
                : string.Create(
                    CultureInfo.InvariantCulture,
                    $"After a kill the game found balances {age.TotalMilliseconds:0} ms old: {found}."
                ),
            traded: true
        );
    }

    /// <summary>What the start after a kill of the window showed, judged against the states the reports rebuilt.</summary>
    /// <param name="trades">How many trades the killed run had reported.</param>
    public void Judge((TimeSpan? Age, string? Problem) verdict, int trades) =>
        Add(verdict.Age, verdict.Problem, traded: trades > 0);

    /// <param name="age">Null when what was found matched no state.</param>
    private void Add(TimeSpan? age, string? problem, bool traded)
    {
        lock (gate)
        {
            Kills++;
            if (traded)
                KillsAfterTrades++;
            if (age is { } old)
                ages.Add(old.TotalSeconds);
            if (problem is not null)
                Problems.Add(problem);
        }
    }
}
