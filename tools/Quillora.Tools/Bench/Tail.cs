namespace Quillora.Tools.Bench;

/// <summary>
/// The budgets on a run's worst frames, each held against the bare loop's frames taken in turns with the game's, so
/// that a busy spell of the machine falls on both alike.
/// </summary>
public static class Tail
{
    /// <summary>The game's median and 99th percentile frame, at most this many times the bare loop's.</summary>
    public const double Smooth = 1.5;

    /// <summary>Two frames at sixty a second: the longest a frame may take on a quiet machine.</summary>
    public const double LongestFrame = 33;

    /// <summary>On a busy machine a frame may take this many times the bare loop's 99th percentile instead.</summary>
    public const double LongestOverBare = 3;

    /// <summary>What a switch may spend under a cover that hides the whole screen and does not change.</summary>
    public const double ColdLoad = 1000;

    public const double WarmLoad = 300;

    public static double LongestAllowed(double bareP99) => Math.Max(LongestFrame, LongestOverBare * bareP99);

    /// <summary>The nearest-rank percentile: the least value that this share of the values does not exceed.</summary>
    public static double Percentile(IReadOnlyCollection<double> values, double share)
    {
        if (values.Count == 0)
            return double.NaN;
        var sorted = values.Order().ToArray();
        return sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];
    }

    /// <summary>The median, 99th percentile and worst frame of the game and of the bare loop, with their budgets.</summary>
    internal static IEnumerable<Reading> Of(IReadOnlyCollection<double> game, IReadOnlyCollection<double> bare)
    {
        var (bareP50, bareP99) = (Percentile(bare, 0.5), Percentile(bare, 0.99));
        return
        [
            new("p50", Percentile(game, 0.5), "ms", Budget: Smooth * bareP50),
            new("p99", Percentile(game, 0.99), "ms", Budget: Smooth * bareP99),
            new("worst", game.Count == 0 ? double.NaN : game.Max(), "ms", Budget: LongestAllowed(bareP99)),
            new("bare loop p50", bareP50, "ms"),
            new("bare loop p99", bareP99, "ms"),
            new("bare loop worst", bare.Count == 0 ? double.NaN : bare.Max(), "ms"),
        ];
    }
}
