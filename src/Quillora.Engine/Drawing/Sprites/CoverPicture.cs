using SkiaSharp;

namespace Quillora.Engine.Drawing;

/// <summary>
/// A sprite over the whole display, as an image that fills the screen and covers it draws it at rest, for a window to
/// show before any scene is built. It is rasterised on a thread of its own from the moment it is asked for; the raster
/// then goes to the sprite's own, so that the scene that shows the same picture draws it from there, in the same place.
/// </summary>
public sealed class CoverPicture
{
    private readonly Task<Raster> raster;
    private readonly SKRect place;

    private CoverPicture(Task<Raster> raster, SKRect place) => (this.raster, this.place) = (raster, place);

    /// <summary>On the main thread, once the display has its size; null for a sprite of no size.</summary>
    public static CoverPicture? Begin(Sprite sprite)
    {
        if (sprite.Size is not { X: > 0, Y: > 0 } own)
            return null;
        var display = new Vector2(Display.Width, Display.Height);
        var scale = MathF.Max(display.X / own.X, display.Y / own.Y);
        var size = own * scale;
        var corner = (display - size) / 2;
        // Where the painter puts a picture at rest: on whole pixels, rounded as it rounds them.
        var (left, top) = (Whole(corner.X), Whole(corner.Y));
        var place = new SKRect(
            left,
            top,
            MathF.Max(Whole(corner.X + size.X), left + 1),
            MathF.Max(Whole(corner.Y + size.Y), top + 1)
        );
        return new(SpriteWarmer.Begin(sprite, scale / Display.ArtScale), place);

        static float Whole(float value) => MathF.Floor(value + 0.49f);
    }

    /// <summary>The raster is made, or could not be.</summary>
    public bool IsReady => raster.IsCompleted;

    /// <summary>
    /// Draws a small picture as <see cref="Draw"/> draws the raster, for a canvas on the GPU to build its program for it
    /// while the raster is made; what it leaves is cleared by the first picture.
    /// </summary>
    public static void Rehearse(SKCanvas canvas)
    {
        using var pixels = new SKBitmap(2, 2);
        pixels.Erase(SKColors.White);
        using var image = SKImage.FromBitmap(pixels);
        canvas.Clear(SKColors.Black);
        canvas.DrawImage(image, SKRect.Create(2, 2), Painter.Smooth);
    }

    /// <summary>Waits for the raster, then clears the canvas and draws it; false, with nothing drawn, if it failed.</summary>
    public bool Draw(SKCanvas canvas)
    {
        // A fault is left to the scene's own drawing of the picture, which meets it again and reports it.
        SpriteWarmer.Settle(raster);
        if (!raster.IsCompletedSuccessfully)
            return false;
        canvas.Clear(SKColors.Black);
        canvas.DrawImage(raster.Result.ImageFor(canvas.Context), place, Painter.Smooth);
        return true;
    }
}
