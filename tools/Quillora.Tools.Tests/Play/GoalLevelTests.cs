/*
 * Plays whole games with the bot to show that levels can be finished. Goal levels go to the greedy
 * skill and must be won, while mixed boards go to the random skill and need only end without a
 * problem.
 */
using Quillora.Tools.Play;

namespace Quillora.Tools.Tests.Play;

/// <summary>The bot can win a level of every goal, and boards that mix every mechanic neither hang nor fail.</summary>
public sealed class GoalLevelTests
{
    [Theory]
    [InlineData("score")]
    [InlineData("bring-down")]
    [InlineData("jelly")]
    [InlineData("road")]
    [InlineData("gingerman")]
    [InlineData("dig-up")]
    [InlineData("dig-down")]
    [InlineData("dig-right")]
    [InlineData("dig-left")]
    [InlineData("crackers")]
    public void TheBotWinsALevelOfEachGoal(string goal)
    {
        var level = GoalLevels.All[goal]();
        List<GameRecord> games = [];
        // Stops at the first win, so seeds 2 and 3 are played only after a loss. A problem in an
        // earlier game still fails the test.
        for (var seed = 1; seed <= 3 && !games.Exists(game => game.Outcome == Outcome.Won); seed++)
            games.Add(GameOrder.Play(level, seed, Skill.Greedy));
        Assert.All(games, game => Assert.Null(game.Problem));
        Assert.Contains(games, game => game.Outcome == Outcome.Won);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AMixedBoardPlaysToItsEndWithoutAHangOrAnError(int seed)
    {
        var game = GameOrder.Play(MixedLevels.Make(seed), seed, Skill.Random);
        Assert.Null(game.Problem);
        Assert.True(game.MovesUsed > 0);
    }
}
