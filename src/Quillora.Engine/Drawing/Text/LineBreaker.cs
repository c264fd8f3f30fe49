namespace Quillora.Engine.Drawing;

/// <summary>A range of glyphs, and its width in ems without the blanks at its end.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);

/// <summary>Breaks lines at blanks and hyphens, and between the characters of scripts that write no blanks.</summary>
internal static class LineBreaker
{
    private const string NeverFirst =
        "、。，．・：；！？）」』】〕〉》ー～…ぁぃぅぇぉっゃゅょァィゥェォッャュョ々,.:;!?)%ะาำๆ";
    private const string NeverLast = "（「『【〔〈《(เแโใไ";

    // A text given exactly the width it asked for must not wrap over a rounding error.
    private const float Slack = 1e-3f;

    /// <summary>Fills in the lines for a width in ems. False when a word was too long and had to be split.</summary>
    public static bool Break(ShapedText text, float width, List<TextLine> lines)
    {
        lines.Clear();
        var glyphs = text.Glyphs;
        var keptWords = true;
        var (start, pen, inked) = (0, 0f, 0f);
        TextLine? toLastBreak = null;
        for (var i = 0; i < glyphs.Length; i++)
        {
            var character = glyphs[i].Character;
            var isBlank = text.IsBlank(glyphs[i]);
            if (i > start && !isBlank && character != glyphs[i - 1].Character)
            {
                if (inked > 0 && MayBreak(text.Text[character - 1], text.Text[character]))
                    toLastBreak = new TextLine(start, i, inked);
                if (pen + glyphs[i].Advance > width + Slack)
                {
                    keptWords &= toLastBreak is not null;
                    EndLine(toLastBreak ?? new TextLine(start, i, inked));
                    i = start - 1;
                    continue;
                }
            }
            pen += glyphs[i].Advance;
            if (!isBlank)
                inked = pen;
            if (text.Text[character] == '\n')
                EndLine(new TextLine(start, i + 1, inked));
        }
        lines.Add(new TextLine(start, glyphs.Length, inked));
        return keptWords;

        void EndLine(TextLine line)
        {
            lines.Add(line);
            (start, pen, inked, toLastBreak) = (line.End, 0, 0, null);
        }
    }

    public static float Widest(List<TextLine> lines)
    {
        var widest = 0f;
        foreach (var line in lines)
            widest = MathF.Max(widest, line.Width);
        return widest;
    }

    private static bool MayBreak(char before, char after) =>
        !NeverFirst.Contains(after, StringComparison.Ordinal)
        && !NeverLast.Contains(before, StringComparison.Ordinal)
        && (
            before is ' ' or '\u200b'
            || (before == '-' && char.IsLetter(after))
            || IsUnspaced(before)
            || IsUnspaced(after)
        );

    // Thai, then Han and kana with their punctuation. Korean writes blanks and breaks at them.
    private static bool IsUnspaced(char c) =>
        c is (>= '\u0e00' and <= '\u0e7f') or (>= '\u2e80' and <= '\u9fff') or (>= '\uff00' and <= '\uff9f');
}
