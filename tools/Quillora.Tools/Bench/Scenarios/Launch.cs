using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Quillora.Desktop;

namespace Quillora.Tools.Bench.Scenarios;

/// <summary>
/// The built game started as a player starts it, on a fresh data folder each time, until its window shows the first
/// picture. The game logs how long that took from the start of its process; the bench also times it from the outside.
/// </summary>
internal sealed partial class Launch : IScenario
{
    private const int Launches = 5;
    private const double PatienceSeconds = 60;

    public string Name => "launch";

    public IEnumerable<Reading> Measure(HeadlessHost host)
    {
        var game = Path.Combine(
            AppContext.BaseDirectory,
            OperatingSystem.IsWindows() ? "Quillora.Desktop.exe" : "Quillora.Desktop"
        );
        if (
            Environment.GetEnvironmentVariable("DISPLAY") is null
            && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null
        )
        {
            Console.Error.WriteLine($"{Name} is skipped: it needs a display.");
            return [];
        }
        var launches = Enumerable.Range(0, Launches).Select(_ => LaunchOnce(game)).ToArray();
        var logged = launches.Select(launch => launch.Logged).ToArray();
        var seen = launches.Select(launch => launch.Seen).ToArray();
        return
        [
            new("first picture, first launch", logged[0], "ms"),
            new("first picture, median", FrameCost.Median(logged), "ms", Budget: 1000),
            new("first picture, worst", logged.Max(), "ms"),
            new("seen from outside, median", FrameCost.Median(seen), "ms"),
        ];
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
