using System.Diagnostics;
using Quillora.StandIns.Servers.CrossPromotion;

namespace Quillora.Tools.Play;

public enum Outcome
{
    Won,
    Lost,
    Hang,
    Error,
}

/// <summary>How one game went.</summary>
/// <param name="GoalsLeft">The share of the level's goal items that were not collected.</param>
public sealed record GameRecord(
    Outcome Outcome,
    string? Problem = null,
    int Score = 0,
    int MovesUsed = 0,
    int MovesLeft = 0,
    double GoalsLeft = 0,
    int Shuffles = 0,
    int Frames = 0,
    double Seconds = 0,
    string? Board = null,
    int[]? Goals = null
);

/// <summary>One game to be played. The same order always gives the same game.</summary>
/// <param name="File">The level's file; null for a shipped level.</param>
public sealed record GameOrder(int Level, string? File, int Seed, Skill Skill)
{
    /// <summary>The number of a level whose file name is none.</summary>
    private const int Unnumbered = 901;

    /// <summary>The tool's arguments that play it again.</summary>
    public string Arguments =>
        $"play {(File is null ? $"--levels {Level}" : $"\"{File}\"")} --first-seed {Seed} --seeds 1 --skill {Skill.ToString().ToLowerInvariant()}";

    public static int NumberOf(string file) => LevelFile.NumberOf(file) is > 0 and var number ? number : Unnumbered;

    public LevelRows ReadLevel() =>
        File is null ? HeadlessHost.ShippedLevel(Level) : LevelFile.Read(Level, System.IO.File.ReadAllText(File));

    public GameRecord Play() => Play(ReadLevel(), Seed, Skill);

    /// <summary>
    /// Has the stand-in house-ad server draw its creatives before the first game of this process, as the window does
    /// while its splash shows, rather than inside that game's time: a real server reads them from its disk.
    /// </summary>
    public static void DrawCreativesAhead()
    {
        // The pristine statics come first, so that the drawing leaves nothing in them.
        _ = GameStatics.Pristine;
        HouseAdCreatives.DrawAhead().Wait();
    }

    public static GameRecord Play(LevelRows level, int seed, Skill skill)
    {
        var watch = Stopwatch.StartNew();
        using var host = new HeadlessHost(seed);

        // Dynamic difficulty bends only the player's newest level, and events wait for later ones.
        (Profile.New with { Level = level.Header.gid == 1 ? 2 : 1 }).Store();

        string? hang = null;
        var (won, movesLeft) = (false, 0);
        var problem = Problems.In(
            host,
            () =>
            {
                host.OpenLevel(level);
                var bot = new Bot(host, skill, seed);
                try
                {
                    while (bot.PlayTurn()) { }
                    (won, movesLeft) = (Bot.HasWon, Math.Max(GameMain.main.remainMoveCount, GameMain.main.moveCount));
                    if (won)
                        bot.WatchEndBonus();
                }
                catch (HangException exception)
                {
                    hang = exception.Message;
                }
            }
        );

        var record = new GameRecord(
            won ? Outcome.Won : Outcome.Lost,
            Frames: Clock.Frame,
            Seconds: watch.Elapsed.TotalSeconds
        );
        if (problem is not null || hang is not null)
            return record with { Outcome = problem is null ? Outcome.Hang : Outcome.Error, Problem = problem ?? hang };

        var session = GameMain.main;
        return record with
        {
            Score = session.score,
            MovesUsed = session.usedMoveCount,
            MovesLeft = movesLeft,
            GoalsLeft =
                (double)session.countOfEachTargetCountPreValue.Sum()
                / Math.Max(session.CountOfEachTargetCountOrigionValue.Sum(), 1),
            Shuffles = session.shuffleOccurredCount,
            Board = HeadlessHost.BoardText(),
            Goals = [.. session.countOfEachTargetCountPreValue],
        };
    }
}
