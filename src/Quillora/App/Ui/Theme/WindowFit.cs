namespace Quillora.App.Ui.Theme;

/// <summary>Centres its child in the part of the window that is free, scaled down if it would not fit.</summary>
public sealed class WindowFit : Layout
{
    // The close button overhangs the top right corner.
    private static readonly Insets margin = new(22, 26, 22, 10);

    private Node? canvas;

    // What the coin bar takes from the top of the free part.
    private float barDrop;

    public WindowFit() => FitsWidth = FitsHeight = false;

    /// <summary>The screen pixels along the bottom that the ad banner covers.</summary>
    public static float BannerHeight { get; set; }

    /// <summary>
    /// The corner of the canvas, in units from the top left of the safe area, that the coin bar takes while it is
    /// shown, above the popups or not; zero while it is hidden.
    /// </summary>
    public static Vector2 TopBarCorner { get; set; }

    /// <summary>The screen pixels that a rectangle ad takes from the right edge (x) or from the bottom (y).</summary>
    public static Vector2 RectangleAdRoom { get; set; }

    /// <summary>The width that text wraps to. Content that cannot give way makes the child wider.</summary>
    public float Width
    {
        get;
        set => Change(this, ref field, value);
    } = 600;

    protected override void OnEnable()
    {
        base.OnEnable();
        FollowWindow();
    }

    protected override void OnLateUpdate() => FollowWindow();

    protected override Vector2 MeasureItems(float maxWidth) => Vector2.Zero;

    protected override void ArrangeItems(Box area)
    {
        foreach (var child in Items)
        {
            var size = SizeOf(child, Width);
            size = size.X > Width ? SizeOf(child, size.X).WithX(size.X) : size.WithX(Width);
            var (scale, box) = Fit(area, size);
            child.LocalScale = new Vector2(scale);
            Place(child, new Box(box.Center - size / 2, size));
        }
        Node.Find<DialogFrame>()?.SuitWidth();
    }

    // Below the coin bar, or, where the window is wide enough that a centred child clears the bar sideways, over the
    // full height beside it: in landscape that is the larger of the two.
    private (float Scale, Box Area) Fit(Box belowBar, Vector2 size)
    {
        var below = ScaleIn(belowBar.Size, size);
        if (barDrop <= 0)
            return (below, belowBar);
        var beside = belowBar with { Size = belowBar.Size.WithY(belowBar.Size.Y + barDrop) };
        // The free part starts one margin right of the window's safe edge, and the bar as far from that edge.
        var clear = 2 * (beside.Center.X - belowBar.Min.X - TopBarCorner.X) / Math.Max(size.X, 1);
        var besideScale = Math.Min(ScaleIn(beside.Size, size), clear);
        return besideScale > below ? (besideScale, beside) : (below, belowBar);
    }

    private static float ScaleIn(Vector2 room, Vector2 size)
    {
        var fit = room / Vector2.Max(size, Vector2.One);
        return Math.Min(1, Math.Min(fit.X, fit.Y));
    }

    private void FollowWindow()
    {
        canvas ??= Node.FindAbove<Canvas>()?.Node;
        if (canvas is null)
            return;
        Node.Size = canvas.Size;
        var unitsPerPixel = canvas.Size.Y / Display.Height;
        var near =
            Vector2.Max(Display.SafeArea.Min, new Vector2(0, Math.Max(BannerHeight, RectangleAdRoom.Y)))
            * unitsPerPixel;
        var far = Vector2.Max(Display.Size - Display.SafeArea.Max, RectangleAdRoom.WithY(0)) * unitsPerPixel;
        // The close button overhangs on the right and the coin bar sits on the left, so one gap serves both.
        var top = Math.Max(margin.Top, TopBarCorner.Y) + far.Y;
        barDrop = top - (margin.Top + far.Y);
        Padding = new Insets(margin.Left + near.X, top, margin.Right + far.X, margin.Bottom + near.Y);
    }
}
