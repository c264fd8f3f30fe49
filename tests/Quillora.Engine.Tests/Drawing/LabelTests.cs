/*
 * Checks text from shaping to pixels. Some tests put labels into the scene, draw, and read the
 * extent of a colour or the label's own measures; others call the shaper, the line breaker or the
 * reordering directly, without a frame. Line breaking and reordering both work on shaped glyphs,
 * which keep the index of their character, so results are compared as positions in the text.
 */
namespace Quillora.Engine.Tests.Drawing;

public class LabelTests : DrawingTest
{
    [Fact]
    public void CapitalsAreCentredWithTheOutlineAroundAndBelow()
    {
        Put(new Label("HH", 100) { Outline = new(Red) }, 0, 0);
        Draw();
        // Extent matches exact colours only, so blended edge pixels fall outside both boxes; the
        // distances below allow a unit for that.
        var (face, outline) = (Extent(Color.White), Extent(Red));
        Assert.True(face.Center.Length() <= 1);
        Assert.Equal(11, outline.Max.Y - face.Max.Y, 1f);
        Assert.Equal(18, face.Min.Y - outline.Min.Y, 1f);
    }

    [Fact]
    public void TagsNestAndColourOnlyTheirLetters()
    {
        // Blue has to lie within red's extent, which shows that the inner closing tag brings red
        // back rather than white.
        var label = Put(new Label("<color=red>H<color=#0000ff>H</color>H</color>H", 40), 0, 0);
        Draw();
        Assert.True(Extent(Red).Min.X < Extent(Blue).Min.X && Extent(Blue).Max.X < Extent(Red).Max.X);
        Assert.True(Extent(Color.White).Min.X > Extent(Red).Max.X);
        Assert.Equal(new Label("HHHH", 40).Measure(0), label.Measure(0));
        // A lone < and a tag whose colour cannot be read stay as text, while the closing tag is
        // still taken out.
        Assert.Equal("a < b <color=x>", ColorTags.Strip("a < b <color=x></color>").Text);
    }

    /// <summary>
    /// Widths are in ems, and a bar marks each break. A space or newline stays at the end of its
    /// line, and a final newline opens an empty one. A word too long is split, with at least one
    /// letter to a line. The third kana would fit in 3.1 ems, but moves down so that its full stop
    /// does not begin a line.
    /// </summary>
    [Theory]
    [InlineData("one two three", 4.6f, "one two |three")]
    [InlineData("one\n\ntwo\n", 99, "one\n|\n|two\n|")]
    [InlineData("well-known", 4.5f, "well-|known")]
    [InlineData("mmmm", 2.2f, "mm|mm")]
    [InlineData("mm", 0.1f, "m|m")]
    [InlineData("あいう。えお", 3.1f, "あい|う。え|お")]
    [InlineData("보상을 받으세요", 5.5f, "보상을 |받으세요")]
    public void LinesBreakWhereTheScriptAllows(string text, float ems, string expected)
    {
        if (!Fonts.CanShow(text))
            return;
        var (shaped, lines) = (new ShapedText(text, FontWeight.ExtraBold, readsTags: false), new List<TextLine>());
        LineBreaker.Break(shaped, ems, lines);
        // Lines start at glyph indices, which are turned into character indices here. An empty
        // last line starts past the last glyph and so gets the text's length; the length appended
        // closes the last range.
        var starts = lines
            .Select(line => line.Start < shaped.Glyphs.Length ? shaped.Glyphs[line.Start].Character : text.Length)
            .Append(text.Length)
            .ToList();
        Assert.Equal(expected, string.Join('|', starts.Zip(starts.Skip(1), (from, to) => text[from..to])));
    }

    [Fact]
    public void TextShrinksRatherThanSplitAWordAndGrowsBack()
    {
        // The outline is measured, not the face, because the room it takes has to fit within the
        // 150 too.
        var label = Put(new Label("Wunderschön", 60) { Outline = new(Red) }, 150, 200);
        Draw();
        Assert.Equal(1, label.LineCount);
        Assert.InRange(Extent(Red).Width, 135, 150);

        label.Text = "A few short words";
        // The size measured for a wrap at 420 is just enough for the full 60, so the label must
        // return to it; this is read without another draw.
        label.Node.Size = label.Measure(420);
        Assert.Equal((60f, 2, true), (label.FittedFontSize, label.LineCount, label.Fits));
        label.Node.Size = new(20, 10);
        Assert.False(label.Fits);
    }

    [Fact]
    public void AnAddressBreaksAtTheEdgeRatherThanShrinkTheWholeText()
    {
        const string Text = "Loaded: https://www.example.invalid/games/bubble-reef/landing";
        var (kept, broken) = (new Label(Text, 40), new Label(Text, 40) { BreaksLongWords = true });
        foreach (var label in new[] { kept, broken })
        {
            Put(label, 0, 0);
            label.Node.Size = new(300, 400);
        }
        Draw();
        // The address is wider than 300 at size 40. Kept whole, it forces all the text to shrink;
        // broken, it leaves the size alone and takes more lines.
        Assert.True(kept.FittedFontSize < 30);
        Assert.Equal((40f, true), (broken.FittedFontSize, broken.Fits));
        Assert.True(broken.LineCount > 2);
    }

    // A paragraph a little too wide for one line keeps its two lines but halves them, rather than leave a word alone.
    [Theory]
    [InlineData("Pick a chest! The first one is on us.", 0.95f, 2)]
    [InlineData("A few short words", 2f, 1)]
    public void ABalancedParagraphEvensItsLinesWithoutAddingOne(string text, float share, int count)
    {
        // A share of the unwrapped width keeps the cases independent of the font's measures: 0.95
        // just forces a second line, 2 leaves room to spare.
        var width = new Label(text, 40).Measure(0).X * share;
        var (plain, balanced) = (
            Put(new Label(text, 40), width, 400),
            Put(new Label(text, 40) { Balanced = true }, width, 400)
        );
        Draw();
        Assert.Equal((count, count), (plain.LineCount, balanced.LineCount));
        Assert.Equal(40f, balanced.FittedFontSize);
        // A single line has nothing to even out and keeps its width. Two even lines are each about
        // half the text, well below the nearly full first line of the plain label.
        if (count == 1)
            Assert.Equal(plain.TextRect.Width, balanced.TextRect.Width, 0.01f);
        else
            Assert.InRange(balanced.TextRect.Width, plain.TextRect.Width * 0.4f, plain.TextRect.Width * 0.75f);
    }

    [Fact]
    public void OnlyARealChangeIsLaidOutAndPaintedAgain()
    {
        var label = Put(new Label("12"));
        Draw();
        // Setting the same text, fading the colour and moving the node must leave both the raster
        // count and the content version as they are.
        var before = (RasterCache.Made, label.Node.ContentVersion);
        (label.Text, label.Color, label.Node.Position) = ("12", Color.White.WithAlpha(0.5f), new(7, 7));
        Draw(2);
        Assert.Equal(before, (RasterCache.Made, label.Node.ContentVersion));
        (label.Text, label.Color) = ("HHHH", Red);
        Draw();
        Assert.True(Extent(Red).Width > 70);
    }

    [Theory]
    [InlineData("")]
    [InlineData("office hours\nover ")]
    [InlineData("שלום עולם")]
    public void EveryCaretIsFoundAgainFromItsPlace(string text)
    {
        var label = Put(new Label(text) { Align = TextAlign.Left }, 400, 200);
        // The end of the text has a caret as well, hence <=, and an empty text has just that one.
        for (var index = 0; index <= text.Length; index++)
            Assert.Equal(index, label.IndexAt(label.CaretAt(index).Center));
    }

    [Fact]
    public void NumbersAndLatinWordsKeepTheirOrderWithinRightToLeftText()
    {
        // Reordering happens in place, from reading order to places from left to right. The number
        // at 3 to 5 and the word at 10 and 11 keep rising indices, while all around them runs
        // backwards.
        var glyphs = new ShapedText("אב 1,5 גד ab", FontWeight.ExtraBold, readsTags: false).Glyphs.ToArray();
        Bidi.Reorder(glyphs);
        Assert.Equal([10, 11, 9, 8, 7, 6, 3, 4, 5, 2, 1, 0], glyphs.Select(glyph => glyph.Character));
    }

    [Fact]
    public void ArabicLettersJoinAndReadRightToLeftAroundNumbers()
    {
        const string text = "سلم 25 نقطة";
        if (!Fonts.CanShow(text))
            return;
        var joined = new ShapedText(text, FontWeight.ExtraBold, readsTags: false).Glyphs.ToArray();
        var alone = text.Select(letter => new ShapedText($"{letter}", FontWeight.ExtraBold, false).Glyphs[0].Id);
        // A letter between two others that join takes its middle form, which is another glyph than its own.
        Assert.NotEqual(alone.ElementAt(1), joined.First(glyph => glyph.Character == 1).Id);
        // As with Hebrew, only the digits at 4 and 5 keep their order.
        Bidi.Reorder(joined);
        Assert.Equal([10, 9, 8, 7, 6, 4, 5, 3, 2, 1, 0], joined.Select(glyph => glyph.Character));
    }

    /// <summary>
    /// A newline does not count against a text, but a single character without a font is enough to
    /// refuse it.
    /// </summary>
    [Fact]
    public void KnowsWhichTextsHaveAFont() =>
        Assert.Equal((true, false), (Fonts.CanShow("Việt Я\n"), Fonts.CanShow("a\U000D0000")));
}
