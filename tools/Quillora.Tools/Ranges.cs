namespace Quillora.Tools;

/// <summary>The "A-B" or "N" that several tools take for their seeds and levels.</summary>
internal static class Ranges
{
    /// <returns>Null unless both ends lie from <paramref name="lowest"/> to a million and the first comes first.</returns>
    public static (int First, int Last)? Parse(string text, int lowest)
    {
        var ends = text.Split('-');
        return
            ends.Length <= 2
            && int.TryParse(ends[0], CultureInfo.InvariantCulture, out var first)
            && int.TryParse(ends[^1], CultureInfo.InvariantCulture, out var last)
            && first >= lowest
            && last >= first
            && last <= 1_000_000
            ? (first, last)
            : null;
    }
}
