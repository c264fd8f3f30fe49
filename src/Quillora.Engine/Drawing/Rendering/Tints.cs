/*
 * Builds a Skia filter the first time a colour and grey flag are asked for, then hands out the
 * same one until the full cache is emptied; callers neither own nor dispose it.
 */
using SkiaSharp;

namespace Quillora.Engine.Drawing;

/// <summary>Colour filters, kept so that a tinted sprite allocates nothing from frame to frame.</summary>
internal static class Tints
{
    private const int Capacity = 2048;

    private static readonly Vector3 luma = new(0.299f, 0.587f, 0.114f);
    private static readonly Dictionary<(uint, bool), SKColorFilter> filters = [];

    /// <summary>Ignores the colour's alpha; null when the filter would change nothing.</summary>
    public static SKColorFilter? For(SKColor color, bool grey)
    {
        // Opaque, colours that differ only in alpha share one entry, and Modulate leaves the
        // sprite's alpha as it is.
        color = color.WithAlpha(255);
        if (color == SKColors.White && !grey)
            return null;
        if (filters.TryGetValue(((uint)color, grey), out var filter))
            return filter;
        // Emptied whole before the insert, so the count never passes Capacity; a filter handed out
        // earlier may be disposed here.
        if (filters.Count == Capacity)
        {
            foreach (var old in filters.Values)
                old.Dispose();
            filters.Clear();
        }
        return filters[((uint)color, grey)] = grey
            ? Grey(color)
            : SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
    }

    private static SKColorFilter Grey(SKColorF tint)
    {
        // Each output channel is the pixel's luma times the tint: with a tint red of 0.5, pure
        // green gives red 0.587 * 0.5 = 0.2935.
        var (r, g, b) = (luma * tint.Red, luma * tint.Green, luma * tint.Blue);
        // csharpier-ignore
        return SKColorFilter.CreateColorMatrix([
            r.X, r.Y, r.Z, 0, 0,
            g.X, g.Y, g.Z, 0, 0,
            b.X, b.Y, b.Z, 0, 0,
            0, 0, 0, 1, 0,
        ]);
    }
}
