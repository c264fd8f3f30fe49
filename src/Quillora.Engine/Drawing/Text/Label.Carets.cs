using System.Globalization;

namespace Quillora.Engine.Drawing;

// Indices count the characters of the text without its tags; places are in the node's space.
public sealed partial class Label
{
    /// <summary>The caret before a character, or after the last: a box of no width, as high as its line.</summary>
    public Box CaretAt(int index)
    {
        var block = TextRect;
        var row = lines.Count - 1;
        while (row > 0 && FirstCharacter(lines[row].Start) > index)
            row--;
        var pitch = LineSpacing * em;
        return new Box(block.Min.X + CaretX(lines[row], index), block.Max.Y - (row + 1) * pitch, 0, pitch);
    }

    /// <summary>The caret index nearest to a point, never inside a surrogate pair or before an accent.</summary>
    public int IndexAt(Vector2 local)
    {
        var block = TextRect;
        var row = Math.Clamp((int)((block.Max.Y - local.Y) / (LineSpacing * em)), 0, lines.Count - 1);
        var line = lines[row];
        var last = FirstCharacter(line.End) - (row == lines.Count - 1 ? 0 : 1);
        var (best, nearest) = (0, float.MaxValue);
        for (var index = FirstCharacter(line.Start); index <= last; )
        {
            var distance = MathF.Abs(block.Min.X + CaretX(line, index) - local.X);
            if (distance < nearest)
                (best, nearest) = (index, distance);
            index += Math.Max(1, StringInfo.GetNextTextElementLength(Shaped.Text.AsSpan(index)));
        }
        return best;
    }

    private int FirstCharacter(int glyph) =>
        glyph < ordered.Count ? Shaped.Glyphs[glyph].Character : Shaped.Text.Length;

    private float CaretX(TextLine line, int index)
    {
        // The characters that share glyphs with this one, such as the letters of a ligature, share their width evenly.
        var (from, to) = (FirstCharacter(line.Start), FirstCharacter(line.End));
        foreach (var glyph in GlyphsOf(line))
            if (glyph.Character <= index)
                from = Math.Max(from, glyph.Character);
            else
                to = Math.Min(to, glyph.Character);

        var (left, width, isRightToLeft, isFound) = (LeftOf(line), 0f, false, false);
        foreach (var glyph in GlyphsOf(line))
            if (glyph.Character == from)
                (width, isRightToLeft, isFound) = (width + glyph.Advance * em, glyph.IsRightToLeft, true);
            else if (!isFound)
                left += glyph.Advance * em;
        var share = to > from ? Math.Clamp((index - from) / (float)(to - from), 0, 1) : 0;
        return left + width * (isRightToLeft ? 1 - share : share);
    }
}
