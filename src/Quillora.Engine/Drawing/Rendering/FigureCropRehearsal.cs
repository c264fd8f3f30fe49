using SkiaSharp;

namespace Quillora.Engine.Drawing;

/// <summary>
/// Draws, once, each way the engine draws a picture beneath a <see cref="FigureMask"/>, so that the GPU builds those
/// programs before a frame that shows one. With a software OpenGL each takes tens of milliseconds to build the first
/// time: the lessons' board, a rounded crop over its cells and pieces, cost its popup's first frame 50 to 70 ms so.
/// </summary>
internal static class FigureCropRehearsal
{
    private const int Side = 64;

    // The lessons' board at rest and as its popup springs in: the GPU crops to a rounded rectangle the same way
    // whatever its size, but at both, lest the drawing library choose its way by the size.
    private static readonly Vector2[] sizes = [new(420, 340), new(105, 85)];

    public static void Draw(SKCanvas canvas)
    {
        using var bitmap = new SKBitmap(Side, Side);
        bitmap.Erase(SKColors.White);
        using var picture = SKImage.FromBitmap(bitmap);
        using var shader = picture.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Painter.Smooth);
        using var paint = new SKPaint();
        foreach (var size in sizes)
        {
            var half = size / 2;
            var figure = Figure.Rectangle(Box.Between(-half, half), cornerRadius: 18);
            var saved = canvas.Save();
            canvas.Translate(half.X, half.Y);
            figure.Clip(canvas);
            var area = SKRect.Create(-half.X, -half.Y, size.X, size.Y);
            // Opaque, and faded as the popup and the lesson's acts fade in.
            foreach (var alpha in (byte[])[255, 128])
            {
                paint.Color = SKColors.White.WithAlpha(alpha);
                paint.Shader = null;
                // A picture placed on the screen, at its size or shrunk from its raster.
                canvas.DrawImage(picture, area, Painter.Smooth, paint);
                canvas.DrawImage(picture, area, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
                // An image filled from its raster's shader, and a plain one.
                paint.Shader = shader;
                canvas.DrawRect(area, paint);
                paint.Shader = null;
                paint.IsAntialias = true;
                canvas.DrawRoundRect(area, 18, 18, paint);
                paint.IsAntialias = false;
            }
            canvas.RestoreToCount(saved);
        }
    }
}
