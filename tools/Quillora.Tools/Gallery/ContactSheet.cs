/*
 * Scales pictures down as they are added, then paints them row by row, each under its caption. The
 * sheet holds resized copies until Dispose, so Draw has to come before that; the bitmap that Draw
 * returns is not kept here.
 */
using SkiaSharp;

namespace Quillora.Tools.Gallery;

/// <summary>Captioned pictures in a grid.</summary>
internal sealed class ContactSheet(SKSizeI cell, int columns) : IDisposable
{
    private const int SheetWidth = 2000;
    private const int Gap = 8;
    private const int CaptionHeight = 24;

    private static readonly SKColor paper = new(0x26, 0x22, 0x33);
    private readonly List<(string Caption, SKBitmap Picture)> cells = [];

    /// <summary>As many columns of such pictures as read well on a monitor.</summary>
    public static ContactSheet For(SKSizeI picture, int longestSide)
    {
        // A 720x1280 picture with a longest side of 320 gives cells of 180x320, and 2000 / 188
        // makes 10 columns.
        var cell = Fit(picture, new SKSizeI(longestSide, longestSide));
        return new ContactSheet(cell, Math.Max(1, SheetWidth / (cell.Width + Gap)));
    }

    public void Add(string caption, SKBitmap picture) =>
        cells.Add(
            (
                caption,
                picture.Resize(
                    Fit(picture.Info.Size, cell),
                    new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
                )
            )
        );

    public SKBitmap Draw()
    {
        var (across, down) = (cell.Width + Gap, cell.Height + CaptionHeight + Gap);
        // Rounds up, so 11 pictures in 10 columns take 2 rows.
        var rows = (cells.Count + columns - 1) / columns;
        // A sheet with fewer pictures than columns is only as wide as they need. With none it is a
        // bare 8x8, still a valid bitmap.
        var sheet = new SKBitmap(Math.Min(columns, cells.Count) * across + Gap, rows * down + Gap);
        using var canvas = new SKCanvas(sheet);
        using var font = new SKFont(SKTypeface.Default, 15);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.Clear(paper);
        foreach (var (index, (caption, picture)) in cells.Index())
        {
            // The division has to come before the multiplication: in 10 columns, index 12 lands in
            // column 2 of row 1.
            var (x, y) = (Gap + index % columns * across, Gap + index / columns * down);
            canvas.DrawText(caption, x, y + CaptionHeight - 7, SKTextAlign.Left, font, ink);
            using var image = SKImage.FromBitmap(picture);
            canvas.DrawImage(image, x, y + CaptionHeight, SKSamplingOptions.Default);
        }
        return sheet;
    }

    public void Dispose()
    {
        foreach (var (_, picture) in cells)
            picture.Dispose();
    }

    private static SKSizeI Fit(SKSizeI size, SKSizeI room)
    {
        // The limit of 1 keeps small pictures from being enlarged. The lower bound of one pixel
        // below matters for thin ones: 2000x2 in 180x320 would round to a height of 0.
        var scale = Math.Min(1, Math.Min((double)room.Width / size.Width, (double)room.Height / size.Height));
        return new SKSizeI(
            Math.Max(1, (int)Math.Round(size.Width * scale)),
            Math.Max(1, (int)Math.Round(size.Height * scale))
        );
    }
}
