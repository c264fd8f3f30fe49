namespace Quillora.Engine.Net;

/// <summary>
/// The most that each kind of download may hold, for <see cref="HttpRequest.Limit"/>: several times the largest real one,
/// and far below what would hurt the game. A server that sends more is broken or hostile, and its reply counts as failed.
/// </summary>
public static class ReplyLimits
{
    /// <summary>A server's answer to a command, or a cross-promotion record.</summary>
    public const long Record = HttpRequest.DefaultLimit;

    /// <summary>All of the game's tables, or one language's texts, in one answer.</summary>
    public const long Tables = 16 << 20;

    /// <summary>Every level of the game in one answer, as the editor loads them.</summary>
    public const long Levels = 32 << 20;

    /// <summary>One picture: an ad's creative, a banner or a profile picture.</summary>
    public const long Picture = 16 << 20;

    /// <summary>One video clip of a house ad.</summary>
    public const long Clip = 64 << 20;

    /// <summary>One packed bundle of the game's resources.</summary>
    public const long Archive = 64 << 20;
}
