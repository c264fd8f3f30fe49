/*
 * Defines the command line of the bad-reply server and runs that server in the foreground. Command
 * only describes the options; the work is in the action it registers, which builds one
 * HostileServer from the parsed values, blocks until its run ends and then prints the tally.
 * SIGTERM and SIGINT cancel the token that the run watches, so an early stop takes the same path
 * to the tally and to exit code 0.
 */
using System.CommandLine;
using System.Runtime.InteropServices;
using Quillora.Desktop;

namespace Quillora.Tools.Hostile;

/// <summary>
/// <c>hostile-server --port P --mode M [--seconds S]</c>: garbage, wrong types, huge, endless, slow and broken replies
/// on 127.0.0.1 only, for the game to be pointed at with <c>--server</c> and the data folder's network settings.
/// </summary>
public sealed class HostileServerTool : ITool
{
    public Command Command()
    {
        var port = CommandLines.Parsed(
            "--port",
            "P",
            "The port on 127.0.0.1.",
            text =>
                int.TryParse(text, CultureInfo.InvariantCulture, out var value) && value is >= 1 and <= 65535
                    ? value
                    : (int?)null,
            "a port from 1 to 65535"
        );
        port.Required = true;
        var mode = CommandLines.Parsed(
            "--mode",
            "M",
            "The kind of bad reply: " + string.Join(", ", HostileReplies.ModeNames) + ".",
            text => HostileReplies.ModeNames.Contains(text) ? text : null,
            "one of " + string.Join(", ", HostileReplies.ModeNames)
        );
        mode.Required = true;
        var seconds = CommandLines.Parsed(
            "--seconds",
            "S",
            "How long it serves before it stops by itself (60, at most 7200).",
            text =>
                int.TryParse(text, CultureInfo.InvariantCulture, out var value) && value is >= 1 and <= 7200
                    ? value
                    : (int?)null,
            "a number of seconds from 1 to 7200"
        );
        // HostileServer draws one number per connection from this seed, in order of acceptance, to
        // seed that reply's own noise; with the same seed the tenth connection gets the same noise
        // source in every run.
        var seed = CommandLines.Parsed(
            "--seed",
            "N",
            "The seed of the noise (1).",
            text => int.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : (int?)null,
            "a whole number"
        );
        var command = new Command("hostile-server", "Serves bad replies on 127.0.0.1, every loop bounded.")
        {
            port,
            mode,
            seconds,
            seed,
        };
        command.SetAction(result =>
        {
            // Port and mode are required, so the action is not reached without them; seconds and
            // seed are null when left out.
            var server = new HostileServer(
                result.GetValue(port)!.Value,
                result.GetValue(mode)!,
                TimeSpan.FromSeconds(result.GetValue(seconds) ?? 60),
                result.GetValue(seed) ?? 1
            );
            Console.WriteLine($"hostile-server: {result.GetValue(mode)} on http://127.0.0.1:{result.GetValue(port)}/");
            // Stopped early, it still gives its tally.
            using var stopped = new CancellationTokenSource();
            // Declared after the token source, both registrations are disposed before it, and they
            // stay in force for the whole of the blocking run below.
            using var terminated = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
            using var interrupted = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
            server.Run(stopped.Token).GetAwaiter().GetResult();
            Console.WriteLine(
                $"hostile-server: {server.Served} connections: "
                    + string.Join(
                        ", ",
                        server
                            .Counts.OrderBy(pair => pair.Key, StringComparer.Ordinal)
                            .Select(pair => $"{pair.Key} {pair.Value}")
                    )
            );
            return 0;

            void Stop(PosixSignalContext context)
            {
                // Without this the signal's default handling would end the process before the
                // tally is printed.
                context.Cancel = true;
                stopped.Cancel();
            }
        });
        return command;
    }
}
