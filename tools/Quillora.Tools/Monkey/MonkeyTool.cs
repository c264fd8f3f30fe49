/*
 * Runs a range of monkey seeds and turns the number of failures into the exit code. Run plays them
 * one after another in this process through RunHere, or hands them to RunInProcesses, whose
 * threads each start one child process at a time and wait for it. A child is this same tool called
 * with a single seed and one job, so it takes the RunHere path and prints its own result, which
 * the parent passes on. The worker threads share a queue of seeds, a failure count and one lock
 * for the console.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;
using Quillora.Desktop;

namespace Quillora.Tools.Monkey;

/// <summary>Lets the monkey loose on many seeds, each in a process of its own when several run at a time.</summary>
internal sealed class MonkeyTool : ITool
{
    private const double DefaultMinutes = 10;

    public Command Command()
    {
        var seeds = CommandLines.Parsed(
            "--seeds",
            "A-B",
            "The seeds to run (1-20).",
            text => Ranges.Parse(text, lowest: 0),
            "a seed such as 7 or a range such as 1-200"
        );
        var minutes = CommandLines.Parsed(
            "--minutes",
            "M",
            $"Game minutes for each seed ({DefaultMinutes}).",
            text =>
                double.TryParse(text, CultureInfo.InvariantCulture, out var value) && value is > 0 and <= 600
                    ? value
                    : (double?)null,
            "a number of minutes from 0 to 600"
        );
        var jobs = CommandLines.Parsed(
            "--jobs",
            "N",
            "Seeds at a time (half the cores). With 1 they run in this process.",
            text =>
                int.TryParse(text, CultureInfo.InvariantCulture, out var value) && value is >= 1 and <= 64
                    ? value
                    : (int?)null,
            "a number from 1 to 64"
        );
        var command = new Command("monkey", "Random clicks, drags, Escape, resizes and pauses; game minutes.")
        {
            seeds,
            minutes,
            jobs,
        };
        // Half the cores rounds down to 0 on a single core, hence the floor of one job.
        command.SetAction(result =>
            Run(
                result.GetValue(seeds) ?? (1, 20),
                result.GetValue(minutes) ?? DefaultMinutes,
                result.GetValue(jobs) ?? Math.Max(1, Environment.ProcessorCount / 2)
            )
        );
        return command;
    }

    private static int Run((int First, int Last) seeds, double minutes, int jobs)
    {
        var clock = Stopwatch.StartNew();
        // Both ends are included: 5-9 gives 9 - 5 + 1 = 5 seeds.
        var all = Enumerable.Range(seeds.First, seeds.Last - seeds.First + 1).ToArray();
        // A lone seed stays in this process whatever the jobs. Counting the failures visits the
        // whole array, so one failed seed does not keep the later ones from running.
        var failures =
            jobs > 1 && all.Length > 1
                ? RunInProcesses(all, minutes, jobs)
                : all.Count(seed => !RunHere(seed, minutes));
        if (all.Length > 1)
            Console.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"{all.Length} seeds of {minutes} game minutes ({all.Length * minutes:0} in all) in {clock.Elapsed.TotalSeconds:0.0} s; {failures} failed."
                )
            );
        return failures == 0 ? 0 : 1;
    }

    /// <returns>Whether the seed ran clean.</returns>
    private static bool RunHere(int seed, double minutes)
    {
        var clock = Stopwatch.StartNew();
        using var run = new MonkeyRun(seed, minutes);
        var problem = run.Run();
        Console.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"seed {seed} ({run.Scenario}): {run.Steps} steps, {run.Presses} presses, {run.Swaps} swaps, {run.Restarts} restarts in {clock.Elapsed.TotalSeconds:0.0} s, {(problem is null ? "clean" : "FAILED")}"
            )
        );
        // The report carries the arguments that play this seed again by itself.
        if (problem is not null)
            Problems.Report($"Monkey seed {seed}", problem, Arguments(seed, minutes));
        return problem is null;
    }

    /// <summary>
    /// Serves both as the child's command line and as the advice in a report. RunProcess splits it
    /// at spaces, so no value may contain one, and the invariant culture writes 2.5 as the option's
    /// parser expects it.
    /// </summary>
    private static string Arguments(int seed, double minutes) =>
        string.Create(CultureInfo.InvariantCulture, $"monkey --seeds {seed} --minutes {minutes} --jobs 1");

    /// <returns>How many seeds failed.</returns>
    private static int RunInProcesses(int[] seeds, double minutes, int jobs)
    {
        var waiting = new ConcurrentQueue<int>(seeds);
        var failures = 0;
        var output = new Lock();
        // No more threads than seeds; each takes the next seed when its child ends, so a slow one
        // does not hold up the rest.
        var workers = Enumerable.Range(0, Math.Min(jobs, seeds.Length)).Select(_ => new Thread(Work)).ToList();
        workers.ForEach(worker => worker.Start());
        workers.ForEach(worker => worker.Join());
        // Read after every worker has been joined, so the count is final.
        return failures;

        void Work()
        {
            while (waiting.TryDequeue(out var seed))
            {
                var (code, text, errors) = RunProcess(seed, minutes);
                // Keeps the output of one seed together and also guards the failure count.
                lock (output)
                {
                    Console.Write(text);
                    Console.Error.Write(errors);
                    if (code != 0)
                    {
                        failures++;
                        // A child that fails in the ordinary way has already printed its report.
                        // Only one that died without a word is reported here, with its exit code.
                        if (text.Length == 0 && errors.Length == 0)
                            Problems.Report(
                                $"Monkey seed {seed}",
                                $"its process ended with {code}",
                                Arguments(seed, minutes)
                            );
                    }
                }
            }
        }
    }

    private static (int, string, string) RunProcess(int seed, double minutes)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // Under the dotnet host the process path is the host itself, which needs the tool's
        // assembly as its first argument, ahead of the command.
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet")
            start.ArgumentList.Add(typeof(MonkeyTool).Assembly.Location);
        foreach (var argument in Arguments(seed, minutes).Split(' '))
            start.ArgumentList.Add(argument);
        // Each core has a game of its own, so none is free for collecting in the background.
        start.Environment["DOTNET_gcConcurrent"] = "0";
        using var process = Process.Start(start)!;
        // Both pipes have to be drained at once. If the errors were read only after the output had
        // ended, a child with a full error pipe would block and never close its output.
        var errors = process.StandardError.ReadToEndAsync();
        var text = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, text, errors.Result);
    }
}
