using System.Runtime.InteropServices;

namespace Quillora.Engine.Drawing;

public sealed partial class Label
{
    private const float ShrinkStep = 0.96f;

    private static readonly List<TextLine> measured = [];

    private readonly List<TextLine> lines = [];

    // The same ranges as in the shaped text, but each line from left to right.
    private readonly List<Glyph> ordered = [];
    private ShapedText? shaped;
    private Vector2? arrangedFor;
    private float em;
    private Vector2 blockSize;

    /// <summary>The font size after shrinking.</summary>
    public float FittedFontSize => Arranged().em;

    public int LineCount => Arranged().lines.Count;

    /// <summary>What the lines take up, in the node's space.</summary>
    public Box TextRect
    {
        get
        {
            var (size, area) = (Arranged().blockSize, Node.LocalRect);
            return new Box(
                area.Min + (area.Size - size) * new Vector2((int)Align / 2f, 1 - (int)VerticalAlign / 2f),
                size
            );
        }
    }

    /// <summary>False when the text spills out of its rectangle even after wrapping and shrinking.</summary>
    public bool Fits => Arranged().FitsIn(Node.Size);

    private ShapedText Shaped => shaped ??= new ShapedText(Text, Weight, RichText);
    private float OutlineWidth => Outline?.Width ?? 0;

    /// <summary>The size at the full font size, wrapped to the width if wrapping is on.</summary>
    public Vector2 Measure(float maxWidth)
    {
        Break(maxWidth, FontSize, measured);
        return SizeOf(measured) * FontSize;
    }

    private bool Break(float width, float fontSize, List<TextLine> into) =>
        LineBreaker.Break(Shaped, Wrap && width > 0 ? width / fontSize - OutlineWidth : float.PositiveInfinity, into);

    // The narrowest width that still takes no more lines, found to within a hair.
    private void Balance(float width, float fontSize)
    {
        var (count, narrow, wide) = (lines.Count, 0f, width);
        while (wide - narrow > fontSize / 20)
        {
            var middle = (narrow + wide) / 2;
            if (Break(middle, fontSize, measured) && measured.Count <= count)
                wide = middle;
            else
                narrow = middle;
        }
        Break(wide, fontSize, lines);
    }

    private Vector2 SizeOf(List<TextLine> block) =>
        new(LineBreaker.Widest(block) + OutlineWidth, block.Count * LineSpacing);

    // The air above the first line and below the last may stick out.
    private bool FitsIn(Vector2 room) =>
        (room.X <= 0 || blockSize.X <= room.X + em / 100)
        && (room.Y <= 0 || blockSize.Y - (LineSpacing - 1) * em <= room.Y + em / 100);

    private Label Arranged()
    {
        var room = Node.Size;
        if (arrangedFor == room)
            return this;
        arrangedFor = room;

        var smallest = ShrinkToFit ? MathF.Max(MathF.Min(MinFontSize, FontSize), FontSize / 100) : FontSize;
        for (em = FontSize; ; em = MathF.Max(em * ShrinkStep, smallest))
        {
            var keptWords = Break(room.X, em, lines) || BreaksLongWords;
            if (Balanced && Wrap && keptWords && lines.Count > 1)
                Balance(room.X, em);
            blockSize = SizeOf(lines) * em;
            if (em <= smallest || (keptWords && FitsIn(room)))
                break;
        }

        ordered.Clear();
        ordered.AddRange(Shaped.Glyphs);
        foreach (var line in lines)
            Bidi.Reorder(GlyphsOf(line));
        Forget();
        return this;
    }

    private Span<Glyph> GlyphsOf(TextLine line) => CollectionsMarshal.AsSpan(ordered)[line.Start..line.End];

    /// <summary>Where a line's leftmost glyph starts, from the left of <see cref="TextRect"/>.</summary>
    private float LeftOf(TextLine line)
    {
        var left = (blockSize.X - (line.Width + OutlineWidth) * em) * (int)Align / 2 + OutlineWidth * em / 2;
        // The blanks that end a right-to-left line hang out on its left.
        foreach (var glyph in GlyphsOf(line))
            if (glyph.IsRightToLeft && Shaped.IsBlank(glyph))
                left -= glyph.Advance * em;
            else if (Shaped.Text[glyph.Character] != '\n')
                break;
        return left;
    }

    /// <summary>
    /// Reads a text's colour tags once, for nothing, on any thread: their reader's code is compiled for the colour it
    /// keeps as it first runs, which compiling a type's methods ahead does not reach, and the first label with tags
    /// compiled it in the frame that laid it out.
    /// </summary>
    public static void ReadColourTagsAhead() => _ = ColorTags.Strip("<color=red>+</color>");
}
