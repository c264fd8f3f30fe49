using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Quillora.Desktop;
using Quillora.Desktop.Windowing;
using Quillora.Tools.Bench.Scenarios;
using SkiaSharp;

namespace Quillora.Tools.Bench.Worst;

/// <summary>
/// Plays one item of the worst tour or of the window's memory in this process, which must be fresh, and writes its
/// readings to the standard output, one JSON object a line. The bench starts it once for each item and size.
/// </summary>
internal sealed class TourItemTool : ITool
{
    public Command Command()
    {
        var name = new Argument<string>("ITEM") { Description = "The item's name, as the bench gives it." };
        var size = CommandLines.SizeOption("The window's size.");
        var bare = new Option<string>("--bare")
        {
            Description = "The folder of the bare loop's pictures, as the bench writes them.",
            HelpName = "DIR",
        };
        var readerCode = new Option<string>("--reader-code")
        {
            Description = "Compile none of the art reader's code ahead, and write the reader's methods that ran here.",
            HelpName = "FILE",
        };
        var gameCode = new Option<string>("--game-code")
        {
            Description = "Compile none of the game's own code ahead, and write the game's methods that ran here.",
            HelpName = "FILE",
        };
        var command = new Command("tour-item", "One item of the bench's worst tour, in a fresh process.")
        {
            name,
            size,
            bare,
            readerCode,
            gameCode,
        };
        command.SetAction(result =>
            Run(
                result.GetValue(name)!,
                result.GetValue(size) ?? WindowFrames.Portrait,
                result.GetValue(bare),
                result.GetValue(readerCode),
                result.GetValue(gameCode)
            )
        );
        return command;
    }

    private static int Run(string name, SKSizeI size, string? bareFolder, string? readerCodeFile, string? gameCodeFile)
    {
        if (TourItems.Named(name) is not { } item)
        {
            Console.Error.WriteLine($"No item of the tour is called '{name}'.");
            return CommandLines.BadUsage;
        }
        var watch = readerCodeFile is null && gameCodeFile is null ? null : CodeWatch.Recording;
        using var host = new HeadlessHost();
        // After the host has put the game's statics back as they were, before the splash begins the warming.
        LobbyWarming.LeavesReaderCode = readerCodeFile is not null;
        LobbyWarming.LeavesGameCode = gameCodeFile is not null;
        try
        {
            using var window = new GameWindow(size);
            window.WaitForVerticalBlank(false);
            window.PumpEvents();
            using var bare =
                item.WithBareLoop && bareFolder is not null
                    ? BareLoop.Scattered(WindowScreen.BareSprites, BarePictures.From(bareFolder))
                    : null;
            var run = new TourRun(host, window, bare, item.Paced, item.TimesFrames);
            List<Reading> readings = [];
            var problem = Problems.In(host, () => readings.AddRange(item.Play(host, run)));
            host.AfterFrame = null;
            foreach (var reading in readings.Concat(run.Readings()))
                Console.WriteLine(TourProcess.Write(reading));
            if (readerCodeFile is not null)
                File.WriteAllText(readerCodeFile, ReaderCodeList.Write(watch!.ReaderSeen()));
            if (gameCodeFile is not null)
                File.WriteAllText(gameCodeFile, GameCodeList.Write(watch!.GameSeen()));
            if (problem is null)
                return 0;
            Problems.Report(name, problem, $"tour-item \"{name}\" --size {size.Width}x{size.Height}");
            return 1;
        }
        catch (NoDisplayException refusal)
        {
            Console.Error.WriteLine(refusal.Message);
            return 1;
        }
    }
}

/// <summary>Starts an item's process and reads what it measured.</summary>
internal static class TourProcess
{
    private const double PatienceMinutes = 20;

    // A reading of no frames is not a number.
    private static readonly JsonSerializerOptions numbers = new()
    {
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    public static string Write(Reading reading) =>
        JsonSerializer.Serialize(new Line(reading.Name, reading.Value, reading.Unit, reading.Budget), numbers);

    public static bool HasDisplay =>
        Environment.GetEnvironmentVariable("DISPLAY") is not null
        || Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is not null;

    /// <summary>Plays the item in a process of its own, in a window of that size.</summary>
    /// <param name="bareFolder">Where <see cref="BarePictures.Save"/> put the bare loop's pictures for this size.</param>
    /// <exception cref="StoryException">When the item went wrong; what it said is on the standard error.</exception>
    public static List<Reading> Run(string item, SKSizeI size, string bareFolder) =>
        Play(item, size, ["--bare", bareFolder]);

    /// <summary>
    /// Plays the item with none of the art reader's code and none of the game's compiled ahead, and writes what of
    /// each ran.
    /// </summary>
    /// <exception cref="StoryException">When the item went wrong; what it said is on the standard error.</exception>
    public static void Record(string item, SKSizeI size, string readerFile, string gameFile) =>
        Play(item, size, ["--reader-code", readerFile, "--game-code", gameFile]);

    private static List<Reading> Play(string item, SKSizeI size, string[] options)
    {
        var at = $"{size.Width}x{size.Height}";
        var start = ToolStart(new[] { "tour-item", item, "--size", at }.Concat(options));
        start.RedirectStandardOutput = true;
        using var process = Process.Start(start)!;
        List<Reading> readings = [];
        while (process.StandardOutput.ReadLine() is { } line)
            if (line.StartsWith('{') && JsonSerializer.Deserialize<Line>(line, numbers) is { } read)
                readings.Add(new Reading(read.Reading, read.Value, read.Unit, read.Budget) { Size = at });
        if (!process.WaitForExit(TimeSpan.FromMinutes(PatienceMinutes)))
        {
            process.Kill();
            throw new StoryException($"{item} at {at} did not end in {PatienceMinutes} minutes.");
        }
        if (process.ExitCode != 0)
            throw new StoryException($"{item} at {at} went wrong (exit code {process.ExitCode}); see above.");
        return readings;
    }

    /// <summary>This tool run again in a process of its own with the arguments given.</summary>
    public static ProcessStartInfo ToolStart(IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false };
        // Run through the host when the tools were, as `dotnet Quillora.Tools.dll` does.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(typeof(TourProcess).Assembly.Location);
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        return start;
    }

    private sealed record Line(string Reading, double Value, string Unit, double? Budget);
}
