using System.CommandLine;
using System.Text.Json;
using Quillora.Desktop;

namespace Quillora.Tools.Bench;

/// <summary>Runs every scenario on a fresh game and prints its readings beside their budgets.</summary>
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
        var command = new Command("bench", "Frame cost, allocation, start-up and memory.") { json, only };
        command.SetAction(result => Run(result.GetValue(only) ?? "", result.GetValue(json)));
        return command;
    }

    private static int Run(string prefix, bool asJson)
    {
        var scenarios = Discovery
            .All<IScenario>()
            .Where(scenario => scenario.Name.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
            .ToList();
        if (scenarios.Count == 0)
        {
            Console.Error.WriteLine($"No scenario's name begins with '{prefix}'.");
            return CommandLines.BadUsage;
        }

        var failures = 0;
        foreach (var scenario in scenarios)
        {
            using var host = new HeadlessHost();
            var problem = Problems.In(
                host,
                () =>
                {
                    foreach (var reading in scenario.Measure(host))
                        Console.WriteLine(asJson ? AsJson(scenario, reading) : AsText(scenario, reading));
                }
            );
            if (problem is null)
                continue;
            failures++;
            Problems.Report(scenario.Name, problem, $"bench --only {scenario.Name}");
        }
        return failures == 0 ? 0 : 1;
    }

    private static string AsText(IScenario scenario, Reading reading) =>
        $"{scenario.Name, -16} {reading.Name, -24} {reading.Value, 10:0.###} {reading.Unit, -6}"
        + (reading.Budget is { } budget ? $" {(reading.IsOverBudget ? "OVER" : "within")} {budget}" : "");

    private static string AsJson(IScenario scenario, Reading reading) =>
        JsonSerializer.Serialize(
            new
            {
                scenario = scenario.Name,
                name = reading.Name,
                value = Math.Round(reading.Value, 4),
                unit = reading.Unit,
                budget = reading.Budget,
            }
        );
}
