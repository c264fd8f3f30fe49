/*
 * Sums up the finished games of one level as a fixed-width text row or as a JSON object. Both
 * outputs share the same figures: the wins are picked out once at construction, the spreads of
 * moves and score look at those wins only, and the win rate and shuffles cover the whole list.
 * AsText lines up under Heading, which the caller prints first. The list must hold at least one
 * game, because averaging the shuffles of an empty list throws.
 */
using System.Text.Json;

namespace Quillora.Tools.Play;

/// <summary>One level's games, summed up for whoever tunes its moves and stars.</summary>
internal sealed class LevelReport(GameOrder level, IReadOnlyList<GameRecord> games)
{
    public const string Heading =
        "level  games  won   moves left 10/50/90 %   winning score 10/50/90 %   stars 1/2/3   goals left  shuffles";

    /// <summary>
    /// AsText looks up p10, p50 and p90 by key, so taking one of those out makes it throw; 25 and
    /// 75 reach only the JSON.
    /// </summary>
    private static readonly int[] percents = [10, 25, 50, 75, 90];

    private readonly PacketGameLevelData header = level.ReadLevel().Header;
    private readonly GameRecord[] wins = [.. games.Where(game => game.Outcome == Outcome.Won)];

    private double WinRate => (double)wins.Length / games.Count;
    private double Shuffles => games.Average(game => game.Shuffles);

    /// <summary>How far from the goals the lost games ended, on average.</summary>
    private double GoalsLeft =>
        games.Where(game => game.Outcome == Outcome.Lost).Select(game => game.GoalsLeft).DefaultIfEmpty().Average();

    /// <summary>The wins that earned at least one, two and three stars.</summary>
    private int[] Stars =>
        Array.ConvertAll(
            [header.star_point_1, header.star_point_2, header.star_point_3],
            needed => wins.Count(game => game.Score >= needed)
        );

    public string AsText()
    {
        // The alignments here match the column ends in Heading, so a width changed in one must
        // change in the other.
        var line =
            $"{level.Level, 5}  {games.Count, 5}  {WinRate * 100, 3:0} %  {Spread(game => game.MovesLeft), 20}  "
            + $"{Spread(game => game.Score), 25}  {string.Join('/', Stars), 12}  {GoalsLeft * 100, 9:0} %  {Shuffles, 8:0.0}";
        var troubles =
            Count(Outcome.Hang) + Count(Outcome.Error) > 0
                ? $"  {Count(Outcome.Hang)} hangs, {Count(Outcome.Error)} errors"
                : "";
        return line + troubles + (level.File is null ? "" : $"  {level.File}");

        string Spread(Func<GameRecord, int> measure) =>
            OfWins(measure) is { } at ? $"{at["p10"]}/{at["p50"]}/{at["p90"]}" : "-";
    }

    /// <summary>
    /// Rates are fractions here, 0.35 where the text row shows 35 %, and a spread is null when no
    /// game was won. Frames are summed as long because a sum of int throws once it overflows.
    /// </summary>
    public string AsJson() =>
        JsonSerializer.Serialize(
            new
            {
                level = level.Level,
                skill = level.Skill.ToString().ToLowerInvariant(),
                hard = header.res_level == 1,
                games = games.Count,
                wins = wins.Length,
                hangs = Count(Outcome.Hang),
                errors = Count(Outcome.Error),
                frames = games.Sum(game => (long)game.Frames),
                seconds = Math.Round(games.Sum(game => game.Seconds), 2),
                winRate = Math.Round(WinRate, 3),
                moves = header.move_count,
                movesUsed = OfWins(game => game.MovesUsed),
                movesLeft = OfWins(game => game.MovesLeft),
                score = OfWins(game => game.Score),
                stars = Stars,
                goalsLeft = Math.Round(GoalsLeft, 3),
                shuffles = Math.Round(Shuffles, 2),
                file = level.File,
                digest = GameDigest.Of(level, games),
            }
        );

    private int Count(Outcome outcome) => games.Count(game => game.Outcome == outcome);

    /// <summary>Percentiles by nearest rank; null without a win.</summary>
    private Dictionary<string, int>? OfWins(Func<GameRecord, int> measure)
    {
        // The index is the rank rounded up, less one. With 7 wins, the 50th percentile gives (350
        // + 99) / 100 - 1 = 3, the fourth smallest, and the 10th gives 0. No percent in the list
        // can push it below 0 or past the end.
        var sorted = wins.Select(measure).Order().ToArray();
        return sorted.Length == 0
            ? null
            : percents.ToDictionary(
                percent => $"p{percent}",
                percent => sorted[(percent * sorted.Length + 99) / 100 - 1]
            );
    }
}
