/*
 * Checks how the layout follows the window: the canvas scale, the safe area, the letterboxed
 * camera and the list that recycles its lines. The class is itself the list's
 * IEventDynamicScrollRect, so the list calls GetReplaceObject on it whenever an item has to show
 * another index. That method counts the calls and writes the index into the node's name, which is
 * how the scrolling test reads back what is on show.
 */
namespace Quillora.Tests.App;

public sealed class LayoutAdapterTests : Story, IEventDynamicScrollRect
{
    private int refills;

    public LayoutAdapterTests() => PrepareGame();

    public Node GetReplaceObject(Node replaceObj, int index)
    {
        refills++;
        replaceObj.Name = index.ToString(CultureInfo.InvariantCulture);
        return replaceObj;
    }

    /// <summary>
    /// For 1080 by 2560 against 720 by 1280 the ratios are 1.5 and 2. Matching halfway gives the
    /// square root of 1.5 * 2, about 1.732; Expand takes the smaller ratio and Shrink the larger.
    /// </summary>
    [Theory]
    [InlineData(1440, 2560, ScreenMatchMode.MatchWidthOrHeight, 2)]
    [InlineData(1080, 2560, ScreenMatchMode.MatchWidthOrHeight, 1.7320508)]
    [InlineData(1080, 2560, ScreenMatchMode.Expand, 1.5)]
    [InlineData(1080, 2560, ScreenMatchMode.Shrink, 2)]
    public void TheBannerLayoutScalesAsTheCanvasDoes(int width, int height, ScreenMatchMode mode, float scale)
    {
        // Halfway between following the width and the height is a geometric mean, not an average.
        Assert.Equal(scale, CanvasUtils.GetScaleFactor(width, height, new(720, 1280), 0.5f, mode), 4);
        Assert.Throws<NotSupportedException>(() => CanvasUtils.GetScaleFactor(1, 1, new(1, 1), 0, (ScreenMatchMode)9));
    }

    [Fact]
    public void CanvasesAndSafeAreasFollowTheWindow()
    {
        var safe = new Node("Safe").With(new SafeArea());
        var canvas = Stage.Add(Views.Canvas("Canvas", ViewDepth.SceneUi, safe));
        Assert.Equal(new Vector2(720, 1280), safe.Size);

        Resize(2560, 1440, new Box(256, 0, 2304, 1440));
        Step();
        Assert.Equal(new Vector2(1280, 720), canvas.Size);
        // The safe box starts 256 pixels into a window 2560 wide, which is 0.1 of it.
        Assert.Equal(new Vector2(0.1f, 0), safe.AnchorMin);
    }

    [Fact]
    public void ANarrowScreenIsLetterboxed()
    {
        Resize(1080, 2400);
        var camera = Stage.Add(Views.WorldCamera()).Get<Camera>();
        camera.Node.Add(new CameraControll(camera));
        Step();
        // A picture of 9 to 16 that is 1080 wide is 1920 high, 0.8 of 2400; the rest is split into
        // two bars of 0.1.
        Assert.Equal(0.8f, camera.Viewport.Height, 4);
        Assert.Equal(0.1f, camera.Viewport.Min.Y, 4);
    }

    /// <summary>
    /// Lines are 100 high and hold three items, so 120 has passed one whole line and starts at item
    /// 3, 50 has passed none, and 1030 has passed ten and starts at item 30.
    /// </summary>
    [Theory]
    [InlineData(120, 3)]
    [InlineData(50, 0)]
    [InlineData(1030, 30)]
    public void ARecyclingListShowsTheLinesInViewAndThenRests(float distance, int first)
    {
        var content = new Node("Content")
        {
            AnchorMin = Pin.Top,
            AnchorMax = Pin.Top,
            Pivot = Pin.Top,
        };
        var list = Stage
            .Add(new Node("List", content) { Size = new Vector2(300) })
            .Add(new DynamicScrollRectVertical { Content = content });
        list.Init(
            this,
            [
                .. Enumerable
                    .Range(0, 12)
                    .Select(index => content.AddChild(index.ToString(CultureInfo.InvariantCulture))),
            ],
            100,
            100,
            0,
            3,
            100
        );

        ScrollTo(distance);
        Assert.Equal(Enumerable.Range(first, 12), Indices());
        Assert.Equal(new Vector2(200, -100 * (first / 3 + 3)), content.Child(11).AnchoredPosition);
        // The end of the list: the twelve nodes hold the last twelve of 100 items, 88 to 99,
        // although 88 does not begin a line.
        ScrollTo(3100);
        Assert.Equal(Enumerable.Range(88, 12), Indices());
        ScrollTo(0);
        Assert.Equal(Enumerable.Range(0, 12), Indices());

        IEnumerable<int> Indices() =>
            content.Children.ToArray().Select(item => int.Parse(item.Name, CultureInfo.InvariantCulture));

        void ScrollTo(float y)
        {
            content.AnchoredPosition = new Vector2(0, y);
            Step(3);
            // The first three frames may refill items. Counting starts afresh after them, so a
            // list that keeps refilling while nothing moves fails.
            refills = 0;
            Step(3);
            Assert.Equal(0, refills);
        }
    }
}
