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

    private static readonly SKSamplingOptions shrunk = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    // The lessons' board at rest and as its popup springs in: the GPU crops to a rounded rectangle the same way
    // whatever its size, but at both, lest the drawing library choose its way by the size.
    private static readonly Vector2[] sizes = [new(420, 340), new(105, 85)];

    public static void Draw(SKCanvas canvas) =>
        InEachCrop(
            canvas,
            (picture, shader, paint, _, area) =>
            {
                // Opaque, and faded as the popup and the lesson's acts fade in.
                foreach (var alpha in (byte[])[255, 128])
                {
                    paint.Color = SKColors.White.WithAlpha(alpha);
                    paint.Shader = null;
                    // A picture placed on the screen, at its size or shrunk from its raster.
                    canvas.DrawImage(picture, area, Painter.Smooth, paint);
                    canvas.DrawImage(picture, area, shrunk, paint);
                    // An image filled from its raster's shader, and a plain one.
                    paint.Shader = shader;
                    canvas.DrawRect(area, paint);
                    paint.Shader = null;
                    paint.IsAntialias = true;
                    canvas.DrawRoundRect(area, 18, 18, paint);
                    paint.IsAntialias = false;
                }
            }
        );

    /// <summary>
    /// What plays beneath a lesson's board as its popup springs in and its pieces burst: pictures placed straight in
    /// the screen's pixels, as the engine places one that stands upright, across the crop's edge and, off whole pixels,
    /// well inside it, where the drawing library leaves the crop out; then, on the board at rest, a flare that turns and
    /// fades, added to what is beneath, and particles, quads of their raster's shader in one mesh in the screen's
    /// pixels, blended and added, across the edge and inside.
    /// </summary>
    public static void DrawPlay(SKCanvas canvas)
    {
        // Most rasters' sides are not powers of two.
        using var odd = Blank(Side - 1);
        InEachCrop(
            canvas,
            (picture, shader, paint, size, area) =>
            {
                foreach (var alpha in (byte[])[255, 128])
                {
                    paint.Color = SKColors.White.WithAlpha(alpha);
                    OnScreen(canvas, picture, area, paint);
                    OnScreen(canvas, odd, Inside(area, 0.3f, 0.6f), paint);
                }
                if (size == sizes[0])
                    foreach (var place in (SKRect[])[area, Inside(area, 0, 0)])
                        Burst(canvas, paint, picture, shader, place);
            }
        );
    }

    /// <summary>Draws with a white picture, its shader and a paint, under each size of crop in turn.</summary>
    private static void InEachCrop(SKCanvas canvas, Action<SKImage, SKShader, SKPaint, Vector2, SKRect> draw)
    {
        using var picture = Blank(Side);
        using var shader = picture.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Painter.Smooth);
        using var paint = new SKPaint();
        foreach (var size in sizes)
        {
            var (saved, area) = Crop(canvas, size);
            draw(picture, shader, paint, size, area);
            canvas.RestoreToCount(saved);
        }
    }

    private static void Burst(SKCanvas canvas, SKPaint paint, SKImage picture, SKShader shader, SKRect place)
    {
        paint.BlendMode = SKBlendMode.Plus;
        paint.IsAntialias = true;
        canvas.Save();
        canvas.RotateDegrees(25);
        foreach (var alpha in (byte[])[255, 128])
        {
            paint.Color = SKColors.White.WithAlpha(alpha);
            canvas.DrawImage(picture, place, Painter.Smooth, paint);
            canvas.DrawImage(picture, place, shrunk, paint);
        }
        canvas.Restore();
        paint.IsAntialias = false;
        paint.Color = SKColors.White;
        paint.Shader = shader;
        var onScreen = canvas.TotalMatrix.MapRect(place);
        canvas.Save();
        canvas.ResetMatrix();
        foreach (var blend in (SKBlendMode[])[SKBlendMode.SrcOver, SKBlendMode.Plus])
        {
            paint.BlendMode = blend;
            Mesh.Add(
                new(new(onScreen.Left, onScreen.Top), Vector2.Zero, SKColors.White),
                new(new(onScreen.Right, onScreen.Top), new(Side, 0), SKColors.White),
                new(new(onScreen.Right, onScreen.Bottom), new(Side), SKColors.White),
                new(new(onScreen.Left, onScreen.Bottom), new(0, Side), SKColors.White)
            );
            Mesh.Flush(canvas, paint);
        }
        canvas.Restore();
        paint.Shader = null;
        paint.BlendMode = SKBlendMode.SrcOver;
    }

    private static SKImage Blank(int side)
    {
        using var bitmap = new SKBitmap(side, side);
        bitmap.Erase(SKColors.White);
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>Crops the canvas to a rounded rectangle of that size in its corner, and centres it there.</summary>
    private static (int Saved, SKRect Area) Crop(SKCanvas canvas, Vector2 size)
    {
        var half = size / 2;
        var saved = canvas.Save();
        canvas.Translate(half.X, half.Y);
        Figure.Rectangle(Box.Between(-half, half), cornerRadius: 18).Clip(canvas);
        return (saved, SKRect.Create(-half.X, -half.Y, size.X, size.Y));
    }

    /// <summary>The middle half of the area, moved by a fraction of a pixel.</summary>
    private static SKRect Inside(SKRect area, float dx, float dy) =>
        SKRect.Create(
            area.MidX - area.Width / 4 + dx,
            area.MidY - area.Height / 4 + dy,
            area.Width / 2,
            area.Height / 2
        );

    private static void OnScreen(SKCanvas canvas, SKImage picture, SKRect area, SKPaint paint)
    {
        var place = canvas.TotalMatrix.MapRect(area);
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(picture, place, Painter.Smooth, paint);
        canvas.DrawImage(picture, place, shrunk, paint);
        canvas.Restore();
    }
}
