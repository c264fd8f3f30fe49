namespace Quillora.Engine.Drawing;

/// <summary>How a canvas settles the difference between the screen's shape and that of its reference.</summary>
public enum ScreenMatchMode
{
    /// <summary>Blends between keeping the reference's width and keeping its height.</summary>
    MatchWidthOrHeight,

    /// <summary>The canvas is never smaller than the reference.</summary>
    Expand,

    /// <summary>The canvas is never larger than the reference.</summary>
    Shrink,
}

/// <summary>Keeps its node a rectangle that fills its camera's view, measured in units of a reference resolution.</summary>
public sealed class Canvas : Component
{
    private static readonly List<Canvas> live = [];

    /// <summary>Sets the node's camera; left alone, the node keeps the one it has or inherits.</summary>
    public Camera? Camera
    {
        get;
        set => Change(ref field, value);
    }

    public Vector2 ReferenceResolution
    {
        get;
        set => Change(ref field, value);
    } = Display.ReferenceSize;

    public ScreenMatchMode MatchMode
    {
        get;
        set => Change(ref field, value);
    } = ScreenMatchMode.Expand;

    /// <summary>0 keeps the reference's width and 1 its height.</summary>
    public float MatchWidthOrHeight
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Pixels to a canvas unit.</summary>
    public float ScaleFactor =>
        ScaleFor((Camera ?? Node.ShownBy).ScreenRect.Size, ReferenceResolution, MatchMode, MatchWidthOrHeight);

    public static float ScaleFor(Vector2 screen, Vector2 reference, ScreenMatchMode mode, float match)
    {
        var ratio = screen / reference;
        return mode switch
        {
            ScreenMatchMode.Expand => MathF.Min(ratio.X, ratio.Y),
            ScreenMatchMode.Shrink => MathF.Max(ratio.X, ratio.Y),
            _ => MathF.Pow(ratio.X, 1 - match) * MathF.Pow(ratio.Y, match),
        };
    }

    // Children read their sizes in their own create hooks, which run before this one's enable.
    protected override void OnCreate() => Fit();

    protected override void OnEnable()
    {
        live.Add(this);
        Fit();
    }

    protected override void OnDisable() => live.Remove(this);

    /// <summary>Catches up with the display and with cameras that moved or zoomed.</summary>
    internal static void FitAll()
    {
        foreach (var canvas in live)
            canvas.Fit();
    }

    internal static void Reset() => live.Clear();

    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        if (IsLive)
            Fit();
    }

    private void Fit()
    {
        Node.Camera = Camera ?? Node.Camera;
        var camera = Node.ShownBy;
        var factor = ScaleFactor;
        var scale = new Vector2(factor / camera.PixelsPerUnit) / Node.Parent!.WorldScale;
        Node.Size = camera.ScreenRect.Size / factor;
        // Setting these marks the whole canvas for recomputing, so they are left alone when right.
        if (Node.LocalScale != scale)
            Node.LocalScale = scale;
        if (Node.Position != camera.Node.Position)
            Node.Position = camera.Node.Position;
    }
}
