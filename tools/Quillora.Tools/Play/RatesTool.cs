/*
 * Reads result lines of play --json, adds them up per level and skill, and draws the win rates as
 * a picture. The command's action checks the output name, has LevelRate.Read collect the rates,
 * narrows them to the chosen levels, and hands them to a RateChart that saves the picture and
 * supplies the printed summary. Bad input surfaces as an exception from Read, which the action
 * turns into a message and an exit code.
 */
using System.CommandLine;
using System.Text.Json;
using Quillora.Desktop;

namespace Quillora.Tools.Play;

/// <summary>Draws the win rates that <c>play --json</c> measured, level by level, against the bands they should fall in.</summary>
internal sealed class RatesTool : ITool
{
    public Command Command()
    {
        var files = new Argument<string[]>("FILE")
        {
            Description = "Lines of play --json, greedy and random mixed as you like; standard input when none or -.",
        };
        var output = new Option<string>("--out")
        {
            Description = "The picture: NAME.svg or NAME.png.",
            Required = true,
        };
        var levels = CommandLines.Parsed(
            "--levels",
            "A-B",
            "Only these levels; all that were measured by default.",
            PlayTool.ParseLevels,
            "levels such as 1-90 or 3,8,10-12"
        );
        var command = new Command("rates", "Draws the win rate of each level, greedy and random, as a picture.")
        {
            files,
            output,
            levels,
        };
        command.SetAction(result =>
        {
            string path = result.GetValue(output)!;
            // Checked before any input is read, so a wrong extension fails at once instead of
            // after waiting on standard input. Case does not matter: rates.PNG passes.
            if (Path.GetExtension(path).ToLowerInvariant() is not (".svg" or ".png"))
            {
                Console.Error.WriteLine($"--out names an .svg or a .png file, not '{path}'.");
                return CommandLines.BadUsage;
            }
            List<LevelRate> rates;
            try
            {
                rates = LevelRate.Read(result.GetValue(files) is { Length: > 0 } named ? named : ["-"]);
            }
            catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or FormatException)
            {
                Console.Error.WriteLine(fault.Message);
                return CommandLines.BadUsage;
            }
            // An absent or empty selection keeps every level.
            if (result.GetValue(levels) is { Count: > 0 } chosen)
                rates = [.. rates.Where(rate => chosen.Contains(rate.Level))];
            // Tested after the filter, so choosing levels that only random play measured also ends
            // here, with exit code 1 and no picture.
            if (!rates.Any(rate => rate.Skill == Skill.Greedy))
            {
                Console.Error.WriteLine("No greedy games among the lines read.");
                return 1;
            }

            var chart = new RateChart(rates);
            chart.Save(path);
            foreach (var line in chart.Summary())
                Console.WriteLine(line);
            Console.WriteLine($"Drawn to {Path.GetFullPath(path)}");
            return 0;
        });
        return command;
    }
}

/// <summary>How often one skill won one level.</summary>
public sealed record LevelRate(int Level, Skill Skill, bool Hard, int Games, int Wins)
{
    /// <summary>
    /// The cast keeps the fraction, so 3 wins in 4 games give 0.75; zero games give 0 rather than
    /// NaN.
    /// </summary>
    public double Rate => Games == 0 ? 0 : (double)Wins / Games;

    /// <summary>The lines of every file (- for standard input), a level measured twice by one skill counting all its games.</summary>
    public static List<LevelRate> Read(IEnumerable<string> files)
    {
        // Keyed by level and skill, so greedy and random results for one level stay apart.
        var games = new Dictionary<(int, Skill), LevelRate>();
        foreach (string file in files)
        {
            using var reader = file == "-" ? Console.In : new StreamReader(file);
            int number = 0;
            while (reader.ReadLine() is { } line)
            {
                // Counts skipped lines too, so the place in an error message matches the file.
                number++;
                // Only lines that open with a brace are parsed; other text is passed over. A
                // repeated key sums games and wins, so 40 of 100 and then 35 of 50 become 75 of
                // 150, a rate of 0.5. Hard comes from the later line.
                if (line.TrimStart().StartsWith('{') && Parse(line, $"{file}, line {number}") is var rate)
                    games[(rate.Level, rate.Skill)] = games.TryGetValue((rate.Level, rate.Skill), out var before)
                        ? rate with
                        {
                            Games = before.Games + rate.Games,
                            Wins = before.Wins + rate.Wins,
                        }
                        : rate;
            }
        }
        return [.. games.Values.OrderBy(rate => rate.Level)];
    }

    private static LevelRate Parse(string line, string place)
    {
        try
        {
            var root = JsonDocument.Parse(line).RootElement;
            // A line without a skill counts as greedy.
            string skill = root.TryGetProperty("skill", out var named) ? named.GetString() ?? "" : "greedy";
            return new LevelRate(
                root.GetProperty("level").GetInt32(),
                Enum.Parse<Skill>(skill, ignoreCase: true),
                root.TryGetProperty("hard", out var hard) && hard.GetBoolean(),
                root.GetProperty("games").GetInt32(),
                root.GetProperty("wins").GetInt32()
            );
        }
        catch (Exception fault)
            when (fault is JsonException or KeyNotFoundException or InvalidOperationException or ArgumentException)
        {
            // Folds the various parsing failures into the one type that the command's action
            // catches, and adds the file and line.
            throw new FormatException($"{place} is not a line of play --json: {fault.Message}");
        }
    }
}
