using System.Diagnostics;
using System.Text.RegularExpressions;
using Quillora.Desktop;

namespace Quillora.Tools.Bench.Scenarios;

/// <summary>
/// The game started as a player starts it, on a fresh data folder each time, until its window shows the first
/// picture. The game logs how long that took from the start of its process; the bench also times it from the outside.
/// Both the build beside the tools and, when there is one, the published build (whose code is compiled ahead) are
/// started, in turns, so that a busy spell of the machine falls on both alike.
/// </summary>
internal sealed partial class Launch : IScenario
{
    private const int Launches = 5;
    private const double PatienceSeconds = 60;

    public string Name => "launch";

    public IEnumerable<Reading> Measure(HeadlessHost host)
    {
        var built = Executable(AppContext.BaseDirectory);
        if (
            Environment.GetEnvironmentVariable("DISPLAY") is null
            && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null
        )
        {
            Console.Error.WriteLine($"{Name} is skipped: it needs a display.");
            return [];
        }
        var published = PublishedFolder() is { } folder ? Executable(folder) : null;
        if (published is null)
            Console.Error.WriteLine($"{Name}: no published build, so only the built one is started.");
        else if (File.GetLastWriteTimeUtc(Game(published)) < File.GetLastWriteTimeUtc(Game(built)))
            Console.Error.WriteLine($"{Name}: the published build is older than the built one; publish again.");
        var games = published is null ? [("built", built)] : new[] { ("built", built), ("published", published) };
        var launches = Enumerable
            .Range(0, Launches)
            .SelectMany(_ => games.Select(game => (game.Item1, Launch: LaunchOnce(game.Item2))))
            .ToArray();
        return games.SelectMany(game =>
            Readings(game.Item1, [.. launches.Where(launch => launch.Item1 == game.Item1).Select(l => l.Launch)])
        );
    }

    private static IEnumerable<Reading> Readings(string build, (double Logged, double Seen)[] launches)
    {
        var logged = launches.Select(launch => launch.Logged).ToArray();
        return
        [
            new($"{build}, first launch", logged[0], "ms"),
            new($"{build}, median", FrameCost.Median(logged), "ms", Budget: build == "published" ? 500 : 1000),
            new($"{build}, worst", logged.Max(), "ms"),
            new($"{build}, seen from outside", FrameCost.Median([.. launches.Select(l => l.Seen)]), "ms"),
        ];
    }

    private static string Game(string executable) => Path.Combine(Path.GetDirectoryName(executable)!, "Quillora.dll");

    private static string Executable(string folder) =>
        Path.Combine(folder, OperatingSystem.IsWindows() ? "Quillora.Desktop.exe" : "Quillora.Desktop");

    /// <summary>Where the README's publish command puts the game, found by walking up to the repository.</summary>
    private static string? PublishedFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Quillora.slnx")))
            {
                var published = Path.Combine(
                    folder.FullName,
                    "src/Quillora.Desktop/bin/Release/net10.0",
                    System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier,
                    "publish"
                );
                return File.Exists(Executable(published)) ? published : null;
            }
        return null;
    }

    /// <returns>What the game logged, and the time from starting it to reading that line.</returns>
    private static (double Logged, double Seen) LaunchOnce(string game)
    {
        var data = Directory.CreateTempSubdirectory("quillora-launch-");
        var log = Path.Combine(data.FullName, LogFile.Name);
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(
            new ProcessStartInfo(game)
            {
                ArgumentList = { "--data", data.FullName, "--size", "720x1280" },
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            }
        )!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            while (watch.Elapsed.TotalSeconds < PatienceSeconds && !process.HasExited)
            {
                if (File.Exists(log) && FirstPicture(File.ReadAllText(log)) is { } logged)
                    return (logged, watch.Elapsed.TotalMilliseconds);
                Thread.Sleep(5);
            }
            throw new StoryException(
                process.HasExited
                    ? $"The game ended with {process.ExitCode} before it showed a picture."
                    : $"The game showed no picture in {PatienceSeconds} s."
            );
        }
        finally
        {
            if (!process.HasExited)
                process.Kill();
            process.WaitForExit();
            data.Delete(recursive: true);
        }
    }

    private static double? FirstPicture(string log) =>
        FirstPictureLine().Match(log) is { Success: true } found
            ? double.Parse(found.Groups[1].Value, CultureInfo.InvariantCulture)
            : null;

    [GeneratedRegex(DesktopHost.FirstPictureLine + @" (\d+) ms")]
    private static partial Regex FirstPictureLine();
}
