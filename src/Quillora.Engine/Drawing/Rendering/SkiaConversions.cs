using SkiaSharp;

namespace Quillora.Engine.Drawing;

/// <summary>Between the engine's types, whose y runs up, and Skia's, whose y runs down.</summary>
internal static class SkiaConversions
{
    public static SKColor ToSkia(this Color color) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    public static SKRect ToSkia(this Box box) => new(box.Min.X, -box.Max.Y, box.Max.X, -box.Min.Y);

    public static SKPoint ToSkia(this Vector2 point) => new(point.X, -point.Y);

    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
