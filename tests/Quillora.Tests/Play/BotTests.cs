/*
 * Tests the automatic player: its games repeat for a given seed, its greedy skill beats random
 * play, and it reports a game that never settles. Most tests run whole games through GameOrder and
 * compare the records, while the hang test drives a Bot on a HeadlessHost directly.
 */
using Quillora.Tools.Play;

namespace Quillora.Tests.Play;

public sealed class BotTests
{
    /// <summary>
    /// A goal of 999 is out of reach in 10 moves, so every game here is lost only after using them
    /// all and the records stay comparable.
    /// </summary>
    private static readonly LevelRows level = (Sketch.FullBoard with { Moves = 10, Collect = "N1:999" }).ToRows();

    [Theory]
    [InlineData(Skill.Greedy)]
    [InlineData(Skill.Random)]
    public void TheSameSeedGivesTheSameGameAndAnotherSeedAnother(Skill skill)
    {
        var first = Play(7, skill);
        Assert.NotEqual(first.Board, Play(8, skill).Board);
        Assert.Equivalent(first, Play(7, skill), strict: true);
        Assert.Equal((Outcome.Lost, null, 10), (first.Outcome, first.Problem, first.MovesUsed));
    }

    [Fact]
    public void GreedyGetsFurtherThanRandom()
    {
        Assert.True(Collected(Skill.Greedy) > 1.5 * Collected(Skill.Random));

        static double Collected(Skill skill) => Enumerable.Range(1, 6).Sum(seed => 1 - Play(seed, skill).GoalsLeft);
    }

    [Fact]
    public void AnUnpairedCounterIsReportedAsAHangWithTheCounters()
    {
        using var host = new HeadlessHost();
        host.StartLevel(Sketch.FullBoard);
        // Nothing lowers this counter again, so the board never comes to rest and the bot's turn
        // must end in an exception instead of waiting on.
        GameMain.main.rolling++;
        var hang = Assert.Throws<HangException>(() => new Bot(host, Skill.Greedy, 1).PlayTurn());
        Assert.Contains("rolling 1", hang.Message);
    }

    [Theory]
    [InlineData(GoalTarget.Score, "N2:3", "R R - R . O O - O")]
    [InlineData(GoalTarget.Jelly, "J:2", "R R - R . O:J O - O")]
    [InlineData(GoalTarget.BringDown, "N0D:1", "R R - R . N0D . . ./. . . . . O:BDE O - O")]
    public void GreedyTakesTheMoveThatServesTheGoal(GoalTarget goal, string collect, string rows)
    {
        // With a single move, winning means that the first choice met the goal; repeating it over
        // four seeds makes a lucky pick unlikely to pass.
        for (var seed = 1; seed <= 4; seed++)
        {
            var puzzle = new Sketch(rows.Split('/'))
            {
                Goal = goal,
                Collect = collect,
                Moves = 1,
            };
            var game = GameOrder.Play(puzzle.ToRows(), seed, Skill.Greedy);
            Assert.Equal((Outcome.Won, null), (game.Outcome, game.Problem));
        }
    }

    /// <summary>
    /// The elapsed time differs between equal games, so it is zeroed before records are compared.
    /// </summary>
    private static GameRecord Play(int seed, Skill skill) => GameOrder.Play(level, seed, skill) with { Seconds = 0 };
}
