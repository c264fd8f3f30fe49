namespace Quillora.Engine.Drawing;

/// <summary>The surface the game is shown on, in pixels with y up.</summary>
public static class Display
{
    public static int Width { get; private set; } = 720;
    public static int Height { get; private set; } = 1280;
    public static Vector2 Size => new(Width, Height);
    public static bool IsPortrait => Height >= Width;
    public static Box SafeArea { get; private set; } = new(Vector2.Zero, Size);

    public static event Action? Resized;

    public static void Resize(int width, int height, Box? safeArea = null)
    {
        var before = (Size, SafeArea);
        (Width, Height) = (Math.Max(width, 1), Math.Max(height, 1));
        SafeArea = safeArea ?? new Box(Vector2.Zero, Size);
        if (before == (Size, SafeArea))
            return;
        foreach (var listener in Delegate.EnumerateInvocationList(Resized))
            Logger.Guard(listener);
    }

    internal static void Reset()
    {
        Resized = null;
        Resize(720, 1280);
    }
}
