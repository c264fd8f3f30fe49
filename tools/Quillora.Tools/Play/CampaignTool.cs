/*
 * Sets up the campaign command, whose handler runs a single CampaignRun on one headless host, so
 * the player's progress carries over from level to level. The run opens the game at the first
 * level, then follows the player's stored level number until it passes the last playable one. All
 * play happens inside Problems.In, whose result decides between exit code 0 and a report with exit
 * code 1.
 */
using System.CommandLine;
using System.Diagnostics;
using Quillora.Desktop;

namespace Quillora.Tools.Play;

/// <summary>Plays one player through a range of levels by way of the lobby and its popups, and says how far it got.</summary>
internal sealed class CampaignTool : ITool
{
    public Command Command()
    {
        var levels = CommandLines.Parsed(
            "--levels",
            "A-B",
            "The levels to play, in order (1 to the last one shipped).",
            text => Ranges.Parse(text, lowest: 1),
            "a range such as 1-90"
        );
        var seed = CommandLines.Parsed(
            "--seed",
            "N",
            "The seed of the game and the bot (1).",
            text => int.TryParse(text, CultureInfo.InvariantCulture, out var value) && value > 0 ? value : (int?)null,
            "a number from 1"
        );
        var command = new Command("campaign", "One player plays levels A to B through the lobby and its popups.")
        {
            levels,
            seed,
        };
        // Without --levels the range is open-ended, and Run later cuts its end to the last
        // playable level.
        command.SetAction(result => Run(result.GetValue(levels) ?? (1, int.MaxValue), result.GetValue(seed) ?? 1));
        return command;
    }

    private static int Run((int First, int Last) levels, int seed)
    {
        var clock = Stopwatch.StartNew();
        using var host = new HeadlessHost(seed);
        var campaign = new CampaignRun(host, seed);
        // These live outside the callback so that the summary and the report can still read how
        // far the run got when play breaks off.
        var (won, games, level) = (0, 0, levels.First);
        var problem = Problems.In(
            host,
            () =>
            {
                campaign.Open(levels.First);
                var last = Math.Min(levels.Last, LastPlayable());
                CampaignLevel? played = null;
                // The last level stays on offer once it is won, so the walk ends with it.
                while ((level = PlayerDataManager.Instance.CurrentLevelNo) <= last && played?.Level != last)
                {
                    // When PlayNext throws, neither count moves, so the summary's games cover the
                    // attempts at won levels only.
                    played = campaign.PlayNext();
                    (won, games) = (won + 1, games + played.Attempts);
                    Console.WriteLine(
                        string.Create(
                            CultureInfo.InvariantCulture,
                            $"level {played.Level}: won on attempt {played.Attempts}, {played.Turns} turns, {played.GameSeconds:0} game s"
                        )
                    );
                }
            }
        );
        Console.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"{won} levels won in {games} games, in {clock.Elapsed.TotalSeconds:0} s; "
            ) + (problem is null ? $"the player stands before level {level}." : $"stopped at level {level}.")
        );
        if (problem is null)
            return 0;
        // The repeat command starts at the level that stopped the run, with the same seed, and
        // leaves out the levels already won.
        Problems.Report(
            $"Campaign at level {level}",
            problem,
            $"campaign --levels {level}-{levels.Last} --seed {seed}"
        );
        return 1;
    }

    /// <summary>The game's own last level, or the last one shipped so far if that comes first.</summary>
    private static int LastPlayable()
    {
        var shipped = ShippedTables.Levels.Select(level => level.Header.gid).ToHashSet();
        var last = 0;
        // Stops at the first gap in the numbering: with 1, 2, 3 and 5 shipped it gives 3, and
        // without level 1 it gives 0.
        while (last < ServerDataTable.MAX_LEVEL && shipped.Contains(last + 1))
            last++;
        return last;
    }
}
