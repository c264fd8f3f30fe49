using SkiaSharp;

namespace Quillora.Engine.Drawing;

/// <summary>A picture turned into pixels at one scale.</summary>
internal sealed class Raster(SKImage image, float scale) : IDisposable
{
    private readonly SKShader?[] shaders = new SKShader?[4];

    public SKImage Image => image;
    public float Scale => scale;
    public Vector2 Size { get; } = new(image.Width, image.Height);
    public long Bytes => (long)Size.X * (long)Size.Y * 4;
    public int LastUsed { get; set; }

    public SKShader Shader(SKShaderTileMode beyondEdges) =>
        shaders[(int)beyondEdges] ??= image.ToShader(beyondEdges, beyondEdges, Painter.Smooth);

    public void Dispose()
    {
        foreach (var shader in shaders)
            shader?.Dispose();
        image.Dispose();
    }
}
