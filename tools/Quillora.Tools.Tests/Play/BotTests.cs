/*
 * Checks that the bot's games can be repeated from their seed, that its greedy skill plays with
 * purpose, and that a board which never settles is reported. Most games run through GameOrder on
 * small sketched boards, while the hang test drives a bot on a host directly.
 */
using Quillora.Tools.Play;

namespace Quillora.Tools.Tests.Play;

public sealed class BotTests
{
    private static readonly LevelRows level = (Sketch.FullBoard with { Moves = 10, Collect = "N1:999" }).ToRows();

    [Theory]
    [InlineData(Skill.Greedy)]
    [InlineData(Skill.Random)]
    public void TheSameSeedGivesTheSameGameAndAnotherSeedAnother(Skill skill)
    {
        var first = Play(7, skill);
        Assert.NotEqual(first, Play(8, skill));
        Assert.Equal(first, Play(7, skill));
        // The goal of 999 is out of reach in ten moves, so each game is lost only after using them
        // all.
        Assert.Equal((Outcome.Lost, null, 10), (first.Game.Outcome, first.Game.Problem, first.Game.MovesUsed));
    }

    [Fact]
    public void GreedyGetsFurtherThanRandom()
    {
        // Sums the share of the goal collected over six seeds, so that one lucky game does not
        // decide.
        Assert.True(Collected(Skill.Greedy) > 1.5 * Collected(Skill.Random));

        static double Collected(Skill skill) =>
            Enumerable.Range(1, 6).Sum(seed => 1 - Play(seed, skill).Game.GoalsLeft);
    }

    [Fact]
    public void AnUnpairedCounterIsReportedAsAHangWithTheCounters()
    {
        using var host = new HeadlessHost();
        host.StartLevel(Sketch.FullBoard);
        // Nothing lowers this counter again, so the bot's wait for the board cannot end.
        GameMain.main.rolling++;
        var hang = Assert.Throws<HangException>(() => new Bot(host, Skill.Greedy, 1).PlayTurn());
        Assert.Contains("rolling 1", hang.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(GoalTarget.Score, "N2:3", "R R - R . O O - O")]
    [InlineData(GoalTarget.Jelly, "J:2", "R R - R . O:J O - O")]
    [InlineData(GoalTarget.BringDown, "N0D:1", "R R - R . N0D . . ./. . . . . O:BDE O - O")]
    public void GreedyTakesTheMoveThatServesTheGoal(GoalTarget goal, string collect, string rows)
    {
        for (var seed = 1; seed <= 4; seed++)
        {
            // With a single move, any swap that does not serve the goal loses the game. Four seeds
            // make a lucky choice unlikely to pass.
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

    /// <summary>A game as equal games compare: its goal counts by value, and without its time.</summary>
    private static (GameRecord Game, string Goals) Play(int seed, Skill skill)
    {
        // Goals is taken out because a record compares an array or list by reference, which would
        // make equal games differ.
        var game = GameOrder.Play(level, seed, skill);
        return (game with { Seconds = 0, Goals = null }, string.Join(' ', game.Goals ?? []));
    }
}
