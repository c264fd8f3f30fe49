namespace Quillora.App.Ui.Theme;

/// <summary>Centres its child in the part of the window that is free, scaled down if it would not fit.</summary>
public sealed class WindowFit : Layout
{
    // The close button overhangs the top right corner.
    private static readonly Insets margin = new(22, 26, 22, 10);

    private Node? canvas;

    public WindowFit() => FitsWidth = FitsHeight = false;

    /// <summary>The screen pixels along the bottom that the ad banner covers.</summary>
    public static float BannerHeight { get; set; }

    /// <summary>The canvas units along the top that the coin bar takes while it is shown, above the popups or not.</summary>
    public static float TopBarRoom { get; set; }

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
            var room = area.Size / Vector2.Max(size, Vector2.One);
            child.LocalScale = new Vector2(Math.Min(1, Math.Min(room.X, room.Y)));
            Place(child, new Box(area.Center - size / 2, size));
        }
        Node.Find<DialogFrame>()?.SuitWidth();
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
        var top = Math.Max(margin.Top, TopBarRoom) + far.Y;
        Padding = new Insets(margin.Left + near.X, top, margin.Right + far.X, margin.Bottom + near.Y);
    }
}
