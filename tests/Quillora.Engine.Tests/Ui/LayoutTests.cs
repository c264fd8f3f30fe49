/*
 * Checks the sizes and places that layouts give to children and take from them. The tests build a
 * tree, step a frame so that the layout runs, and compare sizes and local positions, which are
 * measured between centres with y pointing up. Prose plays content whose height depends on the
 * width offered.
 */
namespace Quillora.Engine.Tests.Ui;

public sealed class LayoutTests : EngineTest
{
    [Fact]
    public void AColumnFitsItsContentAndFollowsChildrenComingAndGoing()
    {
        var (top, bottom) = (Block(100, 40), Block(60, 20));
        var column = Stage.Add(new Node("column", top, bottom).With(Column(spacing: 10, padding: 5)));
        Step();
        // The width is 100 + 2 * 5 and the height 40 + 10 + 20 + 2 * 5. The top block's centre is
        // 40 - 5 - 20 = 15 above the middle.
        Assert.Equal(new Vector2(110, 80), column.Size);
        Assert.Equal((15, -25), (top.LocalPosition.Y, bottom.LocalPosition.Y));

        top.Active = false;
        Step();
        Assert.Equal(new Vector2(70, 30), column.Size);
        Assert.Equal(Vector2.Zero, bottom.LocalPosition);
    }

    [Fact]
    public void FlexibleChildrenDivideWhatIsLeftAlsoAfterTheRowShrinks()
    {
        var (one, three) = (Flexible(1), Flexible(3));
        var row = Stage.Add(new Node("row", Block(100, 10), one, three).With(new LineLayout { FitsWidth = false }));
        foreach (var (width, share) in new[] { (500, 100), (300, 50) })
        {
            row.Size = new Vector2(width, 10);
            Step();
            // Of 500, 400 is left beside the block: one part is 100, three are 300. At 300 the
            // parts have to shrink to 50 and 150.
            Assert.Equal((share, 3 * share), (one.Size.X, three.Size.X));
            Assert.Equal(width / 2, three.LocalPosition.X + three.Size.X / 2);
        }
    }

    [Fact]
    public void TextBesideAPictureWrapsAndItsHeightReachesTheOutermostLayout()
    {
        var text = new Prose { Length = 900 };
        var picture = new Node("picture", Block(100, 20)).With(new StackLayout());
        var row = new Node("row", picture, new Node("text").With(text)).With(new LineLayout());
        var page = Stage.Add(new Node("page", row).With(Column()).With(new LayoutItem { Width = 400 }));
        Step();
        // The picture takes 100 of the 400, so the text wraps its 900 at 300, in three lines of
        // 30.
        Assert.Equal(new Vector2(400, 90), page.Size);
        Assert.Equal((100, 300), (picture.Size.X, MathF.Round(text.Node.Size.X)));

        text.Length = 200;
        // Length is a plain property, so the layout has to be told to measure again.
        text.Node.ContentChanged();
        Step();
        Assert.Equal(30, page.Size.Y);
    }

    /// <summary>
    /// At 330 three cells with gaps need 320 and fit; the last two stand at -55 and 55. At 200 two
    /// would need 210, so a row holds one: 5 * 50 + 4 * 10 = 290.
    /// </summary>
    [Theory]
    [InlineData(0, 330, 110, 55)]
    [InlineData(0, 200, 290, 0)]
    [InlineData(2, 330, 170, 0)]
    public void AGridBreaksIntoRowsAndCentresTheLast(int columns, float width, float height, float lastX)
    {
        var cells = Enumerable.Range(0, 5).Select(_ => Block(100, 50)).ToArray();
        var layout = new GridLayout
        {
            Columns = columns,
            Spacing = new Vector2(10),
            FitsWidth = false,
        };
        var grid = Stage.Add(new Node("grid", cells) { Size = new Vector2(width, 0) }.With(layout));
        Step();
        Assert.Equal((height, lastX), (grid.Size.Y, cells[4].LocalPosition.X));
    }

    [Fact]
    public void ASettledLayoutAsksNothingAndLeavesMovedAndIgnoredChildrenAlone()
    {
        var text = new Prose { Length = 50 };
        var pinned = Block(500, 500).With(new LayoutItem { IsIgnored = true });
        var column = Stage.Add(new Node("column", new Node("text").With(text), pinned).With(Column()));
        Step();
        text.Node.LocalPosition = new Vector2(7);
        // Taken after the layout settled, so that any further measuring shows up as a difference.
        var questions = text.Questions;
        Step(5);
        Assert.Equal(
            (questions, new Vector2(7), new Vector2(50, 30)),
            (text.Questions, text.Node.LocalPosition, column.Size)
        );
    }

    private static Node Block(float width, float height) => new("block") { Size = new Vector2(width, height) };

    private static Node Flexible(float flex) => new Node("flexible").With(new LayoutItem { Flex = flex });

    private static LineLayout Column(float spacing = 0, float padding = 0) =>
        new()
        {
            IsVertical = true,
            Spacing = spacing,
            Padding = new Insets(padding),
        };

    private sealed class Prose : Component, IMeasurable
    {
        public float Length { get; set; }
        public int Questions { get; private set; }

        public Vector2 Measure(float maxWidth)
        {
            Questions++;
            var width = Math.Min(Length, maxWidth);
            // The 0.01 keeps a rounding error from adding a line: 900 over a width just under 300
            // still gives three. Length and maxWidth have to be above zero.
            return new Vector2(width, 30 * MathF.Ceiling(Length / width - 0.01f));
        }
    }
}
