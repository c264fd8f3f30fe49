using System.Diagnostics;
using System.Runtime.InteropServices;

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

    /// <summary>
    /// Runs the command again in a process that compiles that way and gives its exit code; null when the command is
    /// not a long run, or when the compilation is already set (as it is in that process).
    /// </summary>
    public static int? Relaunched(string[] args)
    {
        if (args.Length == 0 || !commands.Contains(args[0]) || Environment.GetEnvironmentVariable(QuickJit) is not null)
            return null;
        var start = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false };
        // Through the host when the tools were, as `dotnet Quillora.Tools.dll` runs them.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(typeof(LongRuns).Assembly.Location);
        foreach (var argument in args)
            start.ArgumentList.Add(argument);
        start.Environment[QuickJit] = "0";
        using var process = Process.Start(start)!;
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
}
