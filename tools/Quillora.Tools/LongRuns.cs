using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json;
using Quillora.Tools.Bench;
using Quillora.Tools.Bench.Worst;

namespace Quillora.Tools;

/// <summary>
/// The long headless runs have the runtime compile the game's code optimised from its first call. With the quick first
/// compilation that the runtime starts with, a game on one core spent most of its time in code not yet optimised: the
/// same games took two to three times as long. The other tools keep the runtime's defaults, which are what a player's
/// first frames get, and what the window scenarios measure.
/// </summary>
internal static class LongRuns
{
    private const string QuickJit = "DOTNET_TC_QuickJit";
    private static readonly HashSet<string> commands = ["play", "campaign", "rates", "monkey"];

    /// <summary>Whether this process compiles that way.</summary>
    public static bool AreOptimised => Environment.GetEnvironmentVariable(QuickJit) == "0";

    /// <summary>
    /// Runs the command again in a process that compiles that way and gives its exit code; null when the command is
    /// not a long run, or when the compilation is already set (as it is in that process).
    /// </summary>
    public static int? Relaunched(string[] args)
    {
        if (args.Length == 0 || !commands.Contains(args[0]) || Environment.GetEnvironmentVariable(QuickJit) is not null)
            return null;
        using var process = Process.Start(Optimised(args))!;
        // An interrupt from the terminal reaches the run as well, which ends as it ends on its own; one meant for this
        // process alone takes the run, and the games it has started, with it.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, context => context.Cancel = true);
        using var terminate = PosixSignalRegistration.Create(
            PosixSignal.SIGTERM,
            _ => process.Kill(entireProcessTree: true)
        );
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>A bench scenario of headless play, measured in a process that compiles as the long runs do.</summary>
    /// <exception cref="StoryException">When that process gave no readings; what it said is on the standard error.</exception>
    public static List<Reading> ReadingsOf(string scenario)
    {
        var start = Optimised(["bench", "--only", scenario, "--json"]);
        start.RedirectStandardOutput = true;
        using var process = Process.Start(start)!;
        List<Reading> readings = [];
        while (process.StandardOutput.ReadLine() is { } line)
            if (line.StartsWith('{') && JsonSerializer.Deserialize<Line>(line) is { } read && read.scenario == scenario)
                readings.Add(new Reading(read.reading, read.value ?? double.NaN, read.unit, read.budget));
        process.WaitForExit();
        return readings.Count > 0
            ? readings
            : throw new StoryException($"{scenario} gave no readings (exit code {process.ExitCode}); see above.");
    }

    private static ProcessStartInfo Optimised(IEnumerable<string> args)
    {
        var start = TourProcess.ToolStart(args);
        start.Environment[QuickJit] = "0";
        return start;
    }

    // As the bench writes a reading with --json.
    private sealed record Line(string scenario, string reading, double? value, string unit, double? budget);
}
