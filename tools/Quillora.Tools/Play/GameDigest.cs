using System.Security.Cryptography;
using System.Text;

namespace Quillora.Tools.Play;

/// <summary>
/// A fingerprint of a level's games: what went in (the level's rows, each seed and the skill) and what came out (outcome,
/// score, moves, goals left, shuffles, frames and the final board). Two builds that play the same digests played the same
/// games, so a change meant to leave the game as it was can be checked against the digests taken before it.
/// </summary>
internal static class GameDigest
{
    public static string Of(GameOrder first, IReadOnlyList<GameRecord> games)
    {
        var text = new StringBuilder();
        text.Append(LevelFile.Write(first.ReadLevel())).Append('\n');
        for (var game = 0; game < games.Count; game++)
            text.Append(Line(first with { Seed = first.Seed + game }, games[game])).Append('\n');
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())))[..16];
    }

    /// <summary>One game as the digest sees it; the problem's text is left out, since it holds a trace.</summary>
    private static string Line(GameOrder order, GameRecord game) =>
        string.Join(
            '|',
            order.Level.ToString(CultureInfo.InvariantCulture),
            order.Seed.ToString(CultureInfo.InvariantCulture),
            order.Skill.ToString(),
            game.Outcome.ToString(),
            game.Score.ToString(CultureInfo.InvariantCulture),
            game.MovesUsed.ToString(CultureInfo.InvariantCulture),
            game.MovesLeft.ToString(CultureInfo.InvariantCulture),
            string.Join(',', game.Goals ?? []),
            game.Shuffles.ToString(CultureInfo.InvariantCulture),
            game.Frames.ToString(CultureInfo.InvariantCulture),
            game.Board ?? ""
        );
}
