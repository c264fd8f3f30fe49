using SkiaSharp;
using Svg.Skia;

namespace Quillora.Desktop;

/// <summary>The game's icon, drawn from its art at any size: for the window, and for the icon files that a build ships.</summary>
public static class BrandIcon
{
    public const string ArtFile = "art/brand/icon.svg";

    /// <returns>Straight (not premultiplied) BGRA pixels, <paramref name="side"/> square; null when the art is missing.</returns>
    public static SKBitmap? Draw(int side)
    {
        using var svg = new SKSvg();
        if (Content.ReadText(ArtFile) is not { } source || svg.FromSvg(source) is not { } picture)
            return null;
        var pixels = new SKBitmap(side, side, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(pixels);
        canvas.Clear();
        canvas.Scale(side / picture.CullRect.Width);
        canvas.DrawPicture(picture);
        return pixels;
    }
}
