/*
 * Gives each character of a paragraph a level from 0 to 2, then uses the levels to put glyphs into
 * display order. Resolve sorts characters into kinds, settles numbers by the last letter before
 * them and neutrals by their neighbours, and writes the levels. Reorder needs glyphs that already
 * carry levels, and works in place on one line at a time.
 */
namespace Quillora.Engine.Drawing;

/// <summary>
/// Mixed writing directions, as far as a game's texts need them: words and numbers within a paragraph of the other
/// direction, without explicit embeddings. Odd levels run right to left.
/// </summary>
internal static class Bidi
{
    private enum Kind : byte
    {
        Neutral,
        Left,
        Right,
        Number,
    }

    public static void Resolve(ReadOnlySpan<char> paragraph, Span<byte> levels)
    {
        // Without right-to-left characters the levels are left as the caller passed them, not set
        // to 0.
        if (!paragraph.ContainsAnyInRange('\u0590', '\u08ff') && !paragraph.ContainsAnyInRange('\ufb1d', '\ufefc'))
            return;

        var kinds = new Kind[paragraph.Length];
        for (var i = 0; i < kinds.Length; i++)
            kinds[i] = KindAt(paragraph, i);
        var main = kinds.FirstOrDefault(kind => kind is Kind.Left or Kind.Right, Kind.Left);

        // A number after left-to-right words is just another such word.
        var strong = main;
        for (var i = 0; i < kinds.Length; i++)
            if (kinds[i] is Kind.Left or Kind.Right)
                strong = kinds[i];
            else if (kinds[i] == Kind.Number && strong == Kind.Left)
                kinds[i] = Kind.Left;

        // The kinds stay unchanged here, so a whole stretch of neutrals gets one answer. In a
        // right-to-left paragraph, two Hebrew letters, a space and "12" get 1 1 1 2 2.
        for (var i = 0; i < kinds.Length; i++)
        {
            var kind = kinds[i] == Kind.Neutral ? Between(kinds, i, main) : kinds[i];
            levels[i] = (byte)(
                kind == Kind.Right ? 1
                : kind == Kind.Left && main == Kind.Left ? 0
                : 2
            );
        }
    }

    /// <summary>Turns one line from reading order into left-to-right order.</summary>
    public static void Reorder(Span<Glyph> line)
    {
        // Level 2 goes first: "12" is turned round alone, then again with its whole line, and so
        // still reads 12.
        for (var level = 2; level > 0; level--)
        for (var start = 0; start < line.Length; start++)
        {
            var end = start;
            while (end < line.Length && line[end].Level >= level)
                end++;
            line[start..end].Reverse();
            start = end;
        }
    }

    private static Kind Between(ReadOnlySpan<Kind> kinds, int index, Kind main)
    {
        var (before, after) = (
            kinds[..index].LastIndexOfAnyExcept(Kind.Neutral),
            kinds[index..].IndexOfAnyExcept(Kind.Neutral)
        );
        // A number still counted as one here follows right-to-left text, so it sides with Right.
        if (before < 0 || after < 0 || (kinds[before] == Kind.Left) != (kinds[index + after] == Kind.Left))
            return main;
        return kinds[before] == Kind.Left ? Kind.Left : Kind.Right;
    }

    private static Kind KindAt(ReadOnlySpan<char> text, int i)
    {
        var (follows, leads) = (i > 0 && char.IsDigit(text[i - 1]), i + 1 < text.Length && char.IsDigit(text[i + 1]));
        // A separator needs digits on both sides: the point in "3.5" joins the number, the one in
        // "3." is neutral.
        return text[i] switch
        {
            var c when char.IsDigit(c) => Kind.Number,
            '.' or ',' or ':' or '/' or '-' or '+' when follows && leads => Kind.Number,
            '%' or '$' or '€' when follows || leads => Kind.Number,
            (>= '\u0590' and <= '\u08ff') or (>= '\ufb1d' and <= '\ufdff') or (>= '\ufe70' and <= '\ufefc') =>
                Kind.Right,
            var c => char.IsLetter(c) ? Kind.Left : Kind.Neutral,
        };
    }
}
