/*
 * Holds one paint beside a record of its settings: Set writes the values that differ from the
 * record and hands out the same paint each time, so a caller has to draw with it before the next
 * Set changes it.
 */
using SkiaSharp;

namespace Quillora.Engine.Drawing;

/// <summary>A reused paint that is told only of changes, since most graphics want the same as the one before.</summary>
internal sealed class Brush : IDisposable
{
    private readonly SKPaint paint = new();
    /// <summary>
    /// Has to match a new SKPaint, or a first Set that asks for a value recorded here would skip it
    /// and leave the paint different.
    /// </summary>
    private (SKColor Color, SKColorFilter? Filter, SKShader? Shader, bool Additive, bool Smooth) now = (
        SKColors.Black,
        null,
        null,
        false,
        false
    );

    public SKPaint Set(SKColor color, SKColorFilter? filter, SKShader? shader, bool additive, bool smooth)
    {
        if (color != now.Color)
            paint.Color = color;
        // Filters and shaders are compared by reference, so a new object with the same content is
        // written again.
        if (filter != now.Filter)
            paint.ColorFilter = filter;
        if (shader != now.Shader)
            paint.Shader = shader;
        if (additive != now.Additive)
            paint.BlendMode = additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        if (smooth != now.Smooth)
            paint.IsAntialias = smooth;
        now = (color, filter, shader, additive, smooth);
        return paint;
    }

    public void Dispose() => paint.Dispose();
}
