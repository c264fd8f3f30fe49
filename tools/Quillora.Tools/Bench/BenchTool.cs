/*
 * Provides the bench command, which measures the scenarios and prints each reading as text or
 * JSON. The command's action stores the choices that scenarios look up for themselves, then runs
 * those whose names match. Each one gets its own host, and its readings are printed as they
 * arrive. Faults and readings over budget are counted apart, go to the error stream, and together
 * decide the exit code.
 */
using System.CommandLine;
using System.Text.Json;
using Quillora.Desktop;
using SkiaSharp;

namespace Quillora.Tools.Bench;

/// <summary>
/// Runs every scenario on a fresh game and prints its readings beside their budgets. It exits 1 when a scenario went
/// wrong or a reading is over its budget.
/// </summary>
internal sealed class BenchTool : ITool
{
    public Command Command()
    {
        var json = new Option<bool>("--json") { Description = "One JSON object per reading." };
        var only = new Option<string>("--only")
        {
            Description = "Only the scenarios whose names begin like this.",
            HelpName = "NAME",
        };
        var items = new Option<string>("--items")
        {
            Description = "Only the items of the worst tour whose names begin like this.",
            HelpName = "NAME",
        };
        var size = CommandLines.SizeOption("Only this size of window for the worst tour and the window's memory.");
        var command = new Command("bench", "Frame cost, allocation, start-up and memory.") { json, only, items, size };
        command.SetAction(result =>
        {
            // Set before Run, because scenarios take no options and read these static choices
            // while they measure.
            BenchChoices.Items = result.GetValue(items) ?? "";
            BenchChoices.Size = result.GetValue(size);
            return Run(result.GetValue(only) ?? "", result.GetValue(json));
        });
        return command;
    }

    private static int Run(string prefix, bool asJson)
    {
        // Case is ignored, so "BOARD" picks board-rest, board-cascade and board-play.
        var scenarios = Discovery
            .All<IScenario>()
            .Where(scenario => scenario.Name.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
            .ToList();
        // A mistyped name must not pass as a run in which nothing went wrong.
        if (scenarios.Count == 0)
        {
            Console.Error.WriteLine($"No scenario's name begins with '{prefix}'.");
            return CommandLines.BadUsage;
        }

        var (failures, over) = (0, 0);
        foreach (var scenario in scenarios)
        {
            using var host = new HeadlessHost();
            // The readings are walked inside the guarded action because a scenario may do its work
            // only as they are asked for. Readings printed before a fault stay printed, and the
            // next scenario still runs.
            var problem = Problems.In(
                host,
                () =>
                {
                    foreach (var reading in scenario.Measure(host))
                    {
                        Console.WriteLine(asJson ? AsJson(scenario, reading) : AsText(scenario, reading));
                        // A reading without a budget is never over it, since comparing a number
                        // with null gives false.
                        over += reading.IsOverBudget ? 1 : 0;
                    }
                }
            );
            if (problem is null)
                continue;
            failures++;
            Problems.Report(scenario.Name, problem, $"bench --only {scenario.Name}");
        }
        if (over > 0)
            Console.Error.WriteLine($"{over} reading(s) over budget.");
        return failures == 0 && over == 0 ? 0 : 1;
    }

    /// <summary>
    /// The fixed widths line the readings up in columns, and the budget's part is left out when
    /// there is none.
    /// </summary>
    private static string AsText(IScenario scenario, Reading reading) =>
        $"{scenario.Name, -16} {reading.Size, -9} {reading.Name, -56} {reading.Value, 10:0.###} {reading.Unit, -6}"
        + (reading.Budget is { } budget ? $" {(reading.IsOverBudget ? "OVER" : "within")} {budget:0.###}" : "");

    /// <summary>
    /// JSON has no number for NaN or infinity and the serializer would throw on them, so such a
    /// value is written as null. Others are rounded to four places: 1.23456 becomes 1.2346.
    /// </summary>
    private static string AsJson(IScenario scenario, Reading reading) =>
        JsonSerializer.Serialize(
            new
            {
                scenario = scenario.Name,
                size = reading.Size,
                reading = reading.Name,
                value = double.IsFinite(reading.Value) ? Math.Round(reading.Value, 4) : (double?)null,
                unit = reading.Unit,
                budget = reading.Budget is { } budget ? Math.Round(budget, 4) : (double?)null,
                over = reading.IsOverBudget,
            }
        );
}

/// <summary>What the bench's command line chose beyond the scenarios.</summary>
internal static class BenchChoices
{
    public static string Items { get; set; } = "";

    /// <summary>
    /// Null means that no size was chosen, and the two properties below then fall back on their own
    /// defaults.
    /// </summary>
    public static SKSizeI? Size { get; set; }

    /// <summary>The tour's: both shapes unless one was chosen.</summary>
    public static IEnumerable<SKSizeI> Sizes =>
        Size is { } size ? [size] : [WindowFrames.Portrait, WindowFrames.Landscape];

    /// <summary>The memory's: the portrait window a phone has, unless another was chosen.</summary>
    public static IEnumerable<SKSizeI> MemorySizes => [Size ?? WindowFrames.Portrait];
}
