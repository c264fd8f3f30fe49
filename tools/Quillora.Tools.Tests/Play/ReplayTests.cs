using Quillora.Tools.Play;

namespace Quillora.Tools.Tests.Play;

/// <summary>
/// A seed is a game: played again in the same process after another game, or in processes of their own, it gives the
/// same digest, which holds the score, the moves, the goals, the frames and the final board.
/// </summary>
public sealed class ReplayTests
{
    // A level with specials, a second goal and shuffles, so that a cascade or a shuffle that went astray would show.
    private static readonly GameOrder order = new(Level: 31, File: null, Seed: 4, Skill.Greedy);

    [Fact]
    public void ASeedPlaysTheSameTwiceInOneProcess()
    {
        var first = order.Play();
        var other = (order with { Seed = order.Seed + 1 }).Play();
        var again = order.Play();

        Assert.Equal(DigestOf(first), DigestOf(again));
        Assert.NotEqual(DigestOf(first), DigestOf(other));
        Assert.True(first.Frames > 600, $"The game was over after {first.Frames} frames.");
    }

    [Fact]
    public void ASeedPlaysTheSameInTwoProcesses()
    {
        using var one = new Worker();
        using var two = new Worker();
        var here = DigestOf(order.Play());

        Assert.Equal(here, DigestOf(one.Play(order)));
        Assert.Equal(here, DigestOf(two.Play(order)));
    }

    private static string DigestOf(GameRecord game)
    {
        Assert.Null(game.Problem);
        return GameDigest.Of(order, [game]);
    }
}
