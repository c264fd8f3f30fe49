namespace Quillora.Engine.Drawing;

/// <summary>The surface the game is shown on, in pixels with y up.</summary>
public static class Display
{
    /// <summary>The portrait canvas that art and layouts are designed for.</summary>
    public static readonly Vector2 ReferenceSize = new(720, 1280);

    public static int Width { get; private set; } = 720;
    public static int Height { get; private set; } = 1280;
    public static Vector2 Size => new(Width, Height);
    public static bool IsPortrait => Height >= Width;
    public static Box SafeArea { get; private set; } = new(Vector2.Zero, Size);

    /// <summary>Pixels to a unit of the reference canvas, turned to suit the display.</summary>
    public static float ArtScale =>
        MathF.Min(Math.Min(Width, Height) / ReferenceSize.X, Math.Max(Width, Height) / ReferenceSize.Y);

    public static event Action? Resized;

    public static void Resize(int width, int height, Box? safeArea = null)
    {
        var before = (Size, SafeArea);
        (Width, Height) = (Math.Max(width, 1), Math.Max(height, 1));
        SafeArea = safeArea ?? new Box(Vector2.Zero, Size);
        if (before == (Size, SafeArea))
            return;
        Canvas.FitAll();
        foreach (var listener in Delegate.EnumerateInvocationList(Resized))
            Logger.Guard(listener);
    }

    internal static void Reset()
    {
        Resized = null;
        Resize(720, 1280);
    }
}
