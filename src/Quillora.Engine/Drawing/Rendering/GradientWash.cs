using SkiaSharp;

namespace Quillora.Engine.Drawing;

/// <summary>Multiplies what is in the open layer by a gradient, keeping its shader until colours or height change.</summary>
internal sealed class GradientWash : IDisposable
{
    private readonly SKPaint paint = new() { BlendMode = SKBlendMode.Modulate };
    private (VerticalGradient Gradient, float Top, float Bottom)? made;

    public void Draw(SKCanvas canvas, SKRect rect, VerticalGradient gradient)
    {
        if (made != (gradient, rect.Top, rect.Bottom))
        {
            made = (gradient, rect.Top, rect.Bottom);
            using var shader = SKShader.CreateLinearGradient(
                new SKPoint(0, rect.Top),
                new SKPoint(0, rect.Bottom),
                [gradient.Top.ToSkia(), gradient.Bottom.ToSkia()],
                SKShaderTileMode.Clamp
            );
            paint.Shader = shader;
        }
        canvas.DrawPaint(paint);
    }

    public void Dispose() => paint.Dispose();
}
