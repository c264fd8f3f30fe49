using System.CommandLine;

namespace Quillora.Tools.Fuzz;

/// <summary>
/// <c>fuzz [--target NAME] [--seconds S] [--seed N]</c>: seeded mutations of every reader of outside bytes, each target
/// for its seconds in turn. It exits 1 on the first fault of a target and prints the command that repeats that input.
/// </summary>
public sealed class FuzzTool : ITool
{
    public Command Command()
    {
        var target = Desktop.CommandLines.Parsed(
            "--target",
            "NAME",
            "One reader: " + string.Join(", ", FuzzTargets.All.Select(each => each.Name)) + ". All of them by default.",
            name => FuzzTargets.Named(name)?.Name,
            "one of " + string.Join(", ", FuzzTargets.All.Select(each => each.Name))
        );
        var seconds = Number("--seconds", "S", "Seconds for each target (10).", 1, 86_400);
        var seed = Number("--seed", "N", "The seed of the mutations (1).", 0, int.MaxValue);
        var input = Number(
            "--input",
            "I",
            "Feeds only this input of the seed, as a report of a fault gives it.",
            0,
            int.MaxValue
        );
        var command = new Command("fuzz", "Feeds every reader of outside bytes seeded mutations of good files.")
        {
            target,
            seconds,
            seed,
            input,
        };
        command.SetAction(result =>
        {
            var (chosen, time, first) = (
                result.GetValue(target),
                result.GetValue(seconds) ?? 10,
                result.GetValue(input)
            );
            var theSeed = result.GetValue(seed) ?? 1;
            int faults = 0;
            foreach (var each in FuzzTargets.All.Where(each => chosen is null || each.Name == chosen))
            {
                var outcome = first is null
                    ? Feed(each, theSeed, TimeSpan.FromSeconds(time), long.MaxValue)
                    : Feed(each, theSeed, TimeSpan.FromHours(1), 1, first.Value);
                Console.WriteLine(Summary(outcome, theSeed));
                if (outcome.Problem is null)
                    continue;
                faults++;
                Problems.Report(
                    $"Fuzz {each.Name}",
                    outcome.Problem,
                    $"fuzz --target {each.Name} --seed {theSeed} --input {outcome.FailedInput}"
                );
            }
            return faults == 0 ? 0 : 1;
        });
        return command;
    }

    /// <summary>Runs one target in a game of its own, prepared as the lobby would be, for a time or a count of inputs.</summary>
    public static FuzzOutcome Feed(FuzzTarget target, int seed, int inputs) =>
        Feed(target, seed, TimeSpan.FromHours(1), inputs);

    private static FuzzOutcome Feed(FuzzTarget target, int seed, TimeSpan time, long inputs, long first = 0)
    {
        _ = SeedGame.Played;
        using var host = new HeadlessHost(seed);
        host.PrepareGame();
        return Fuzzer.Run(
            target,
            seed,
            time,
            inputs,
            first,
            () =>
            {
                // A reader that sends a request, as the analytics client does with its backup's head, is answered on
                // a frame, which also lets go of the request.
                if (Http.InFlight > 0)
                    host.Step();
                host.Log.Clear();
                host.Errors.Clear();
            }
        );
    }

    internal static string Summary(FuzzOutcome outcome, int seed) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"fuzz {outcome.Target}: {outcome.Seeds} seeds, {outcome.Inputs} inputs in {outcome.Time.TotalSeconds:F0} s "
                + $"({outcome.Inputs / Math.Max(outcome.Time.TotalSeconds, 0.001):F0}/s), seed {seed}, "
                + $"peak {outcome.PeakBytes >> 20} MB resident: {(outcome.Problem is null ? "no fault" : "FAULT")}"
        );

    private static Option<int?> Number(string name, string valueName, string description, int least, int most) =>
        Desktop.CommandLines.Parsed(
            name,
            valueName,
            description,
            text =>
                int.TryParse(text, CultureInfo.InvariantCulture, out var value) && value >= least && value <= most
                    ? value
                    : (int?)null,
            $"a number from {least} to {most}"
        );
}
