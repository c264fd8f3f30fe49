using System.CommandLine;
using Quillora.Desktop;
using SkiaSharp;

namespace Quillora.Tools.Play;

/// <summary>
/// Plays level 1 from a fresh install's lobby, as of today, to its clear popup, and prints where each press landed, in
/// window pixels from the top left (<see cref="FirstRoute"/> says how). The window check replays that way with real
/// clicks, so it follows the layout wherever it goes.
/// </summary>
public sealed class RouteTool : ITool
{
    public Command Command()
    {
        var size = CommandLines.SizeOption("The window's size; 720x1280 by default.");
        var command = new Command("route", "Where a player presses to play level 1 to its clear popup.") { size };
        command.SetAction(result => Run(result.GetValue(size) ?? new SKSizeI(720, 1280)));
        return command;
    }

    private static int Run(SKSizeI size)
    {
        // Today, as the window has it: which popups greet a fresh install can depend on the date.
        using var host = new HeadlessHost { Date = TimeProvider.System.GetLocalNow() };
        host.Resize(size.Width, size.Height);
        List<string> lines = [];
        var problem = Problems.In(host, () => lines = FirstRoute.Walk(host, size.Height));
        if (problem is not null)
        {
            Problems.Report($"level {FirstRoute.Level}", problem, $"route --size {size.Width}x{size.Height}");
            return 1;
        }
        foreach (var line in lines)
            Console.WriteLine(line);
        return 0;
    }
}
