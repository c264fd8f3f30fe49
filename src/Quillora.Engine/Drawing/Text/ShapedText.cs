/*
 * Turns a string into glyphs once, so that line breaking can run again at other widths and font
 * sizes without shaping anew. The constructor strips colour tags, resolves bidi levels per
 * paragraph, then cuts the text into runs of one face and one level. Each run goes through
 * HarfBuzz, which appends to a single glyph list. Every glyph keeps an index into the stripped
 * text, through which colours and blanks are looked up.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using HarfBuzzSharp;

namespace Quillora.Engine.Drawing;

/// <summary>A glyph and the first character it stands for. Lengths are in ems, so one shaping serves every font size.</summary>
internal record struct Glyph(Face Face, ushort Id, int Character, byte Level, float Advance, Vector2 Offset)
{
    public readonly bool IsRightToLeft => Level % 2 == 1;
}

/// <summary>A text turned into glyphs in reading order, not yet broken into lines.</summary>
internal sealed class ShapedText
{
    /// <summary>
    /// Shared by all instances, so only one text may be shaped at a time.
    /// </summary>
    private static readonly HarfBuzzSharp.Buffer buffer = new();

    private readonly List<Glyph> glyphs = [];
    private readonly List<Color?>? colors;

    public ShapedText(string source, FontWeight weight, bool readsTags)
    {
        (Text, colors) = readsTags ? ColorTags.Strip(source) : (source, null);
        // The split leaves out each '\n', so its level stays 0 and it ends a right-to-left run.
        var levels = new byte[Text.Length];
        foreach (var paragraph in Text.AsSpan().Split('\n'))
            Bidi.Resolve(Text.AsSpan(paragraph), levels.AsSpan(paragraph));

        var (start, face) = (0, Fonts.Own(weight));
        var at = 0;
        foreach (var rune in Text.EnumerateRunes())
        {
            var next = Rune.IsControl(rune) || Clings(rune) ? face : Fonts.For(rune, weight) ?? Fonts.Own(weight);
            // With levels 0, 0, 1, 1 in one face, the run 0..2 is shaped when the third character
            // is reached.
            if (next != face || levels[at] != levels[start])
            {
                Shape(start, at, face, levels[start]);
                (start, face) = (at, next);
            }
            at += rune.Utf16SequenceLength;
        }
        if (at > 0)
            Shape(start, at, face, levels[start]);
    }

    /// <summary>Without tags.</summary>
    public string Text { get; }

    public ReadOnlySpan<Glyph> Glyphs => CollectionsMarshal.AsSpan(glyphs);

    public Color? TagColor(in Glyph glyph) => colors?[glyph.Character];

    public bool IsBlank(in Glyph glyph) =>
        char.IsWhiteSpace(Text[glyph.Character]) || char.IsControl(Text[glyph.Character]);

    /// <summary>Accents and joiners must be shaped together with the letter they belong to.</summary>
    private static bool Clings(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.Format;

    private void Shape(int start, int end, Face face, byte level)
    {
        // Empty when the very first character needs another face than the weight's own.
        if (start == end)
            return;
        buffer.ClearContents();
        buffer.AddUtf16(Text, start, end - start);
        buffer.Direction = level % 2 == 1 ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        face.Shaper.Shape(buffer);
        // HarfBuzz returns right-to-left runs from left to right; reversing restores reading
        // order, which line breaking needs.
        if (level % 2 == 1)
            buffer.Reverse();

        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        for (var i = 0; i < infos.Length; i++)
        {
            // Clusters count from the start of the whole text, not of the run.
            var character = (int)infos[i].Cluster;
            var advance = char.IsControl(Text[character]) ? 0 : positions[i].XAdvance / face.UnitsPerEm;
            var offset = new Vector2(positions[i].XOffset, positions[i].YOffset) / face.UnitsPerEm;
            glyphs.Add(new Glyph(face, (ushort)infos[i].Codepoint, character, level, advance, offset));
        }
    }
}
