/*
 * Adds the `mix` command, which fills a folder with generated level files. Each seed in a row goes
 * through MixedLevels.Make, and with --goals the levels of GoalLevels.All follow under numbers of
 * their own. Files are named after the level number in the header, so two levels with one number
 * would end up in one file.
 */
using System.CommandLine;
using Quillora.Desktop;

namespace Quillora.Tools.Play;

/// <summary>Writes random level files that mix the board's mechanics, for the bot to play by the thousand.</summary>
internal sealed class MixTool : ITool
{
    /// <summary>
    /// The goal levels count up from here and stay below 900, where the numbers that MixedLevels
    /// gives begin.
    /// </summary>
    private const int GoalLevelNumber = 801;

    public Command Command()
    {
        var output = new Option<string>("--out") { Description = "The folder for the level files.", Required = true };
        // The limit of 99 comes from MixedLevels, which numbers a level 900 + (seed - 1) % 99: a
        // hundredth seed in a row would repeat the first one's number.
        var count = CommandLines.Parsed(
            "--levels",
            "N",
            "How many levels (99).",
            text => int.TryParse(text, CultureInfo.InvariantCulture, out var n) && n is >= 1 and <= 99 ? n : (int?)null,
            "a number from 1 to 99"
        );
        var first = CommandLines.Parsed(
            "--first-seed",
            "N",
            "The seed of the first level (1).",
            text => int.TryParse(text, CultureInfo.InvariantCulture, out var n) && n >= 1 ? n : (int?)null,
            "a number from 1"
        );
        var goals = new Option<bool>("--goals")
        {
            Description = "Also write a small level of each goal, as 801 and on, which the bot should win.",
        };
        var command = new Command(
            "mix",
            "Writes levels that mix obstacles, movers and goals; play them with `play DIR/*.json`."
        )
        {
            output,
            count,
            first,
            goals,
        };
        command.SetAction(result =>
        {
            // An existing folder is kept as it is. Files of the same name are overwritten and
            // others stay, so a smaller second run leaves the earlier extra levels for `play` to
            // pick up.
            var folder = Directory.CreateDirectory(result.GetValue(output)!);
            int from = result.GetValue(first) ?? 1;
            for (int i = 0; i < (result.GetValue(count) ?? 99); i++)
            {
                var level = MixedLevels.Make(from + i);
                File.WriteAllText(
                    Path.Combine(folder.FullName, LevelFile.NameOf(level.Header.gid)),
                    LevelFile.Write(level)
                );
            }
            if (result.GetValue(goals))
                foreach (var (i, (name, make)) in GoalLevels.All.Index())
                {
                    var level = make();
                    // Set before the file is named and written, since the name is made from this
                    // number.
                    level.Header.gid = GoalLevelNumber + i;
                    File.WriteAllText(
                        Path.Combine(folder.FullName, LevelFile.NameOf(level.Header.gid)),
                        LevelFile.Write(level)
                    );
                    Console.WriteLine($"{level.Header.gid}: {name}");
                }
            // Counts the mixed levels only; each goal level has had its own line.
            Console.WriteLine($"{result.GetValue(count) ?? 99} levels in {folder.FullName}");
            return 0;
        });
        return command;
    }
}
