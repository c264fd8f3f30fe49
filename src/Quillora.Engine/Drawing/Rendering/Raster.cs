using SkiaSharp;

namespace Quillora.Engine.Drawing;

/// <summary>A picture turned into pixels at one scale.</summary>
internal sealed class Raster(SKImage image, float scale) : IDisposable
{
    private readonly SKShader?[] shaders = new SKShader?[4];
    private bool tried;

    public SKImage Image => image;
    public float Scale => scale;
    public Vector2 Size { get; } = new(image.Width, image.Height);
    public long Bytes => (long)Size.X * (long)Size.Y * 4;
    public int LastUsed { get; set; }

    /// <summary>Its pixels are on the GPU, not in the heap.</summary>
    public bool OnGpu { get; private set; }

    public SKShader Shader(SKShaderTileMode beyondEdges) =>
        shaders[(int)beyondEdges] ??= image.ToShader(beyondEdges, beyondEdges, Painter.Smooth);

    /// <summary>
    /// Hands the pixels to the GPU and lets go of them here. Drawn as they were, they would be uploaded all the same,
    /// and then held twice: in the heap and in the GPU's cache, which with a software OpenGL is the heap again.
    /// </summary>
    /// <returns>Whether the pixels moved now.</returns>
    public bool MoveTo(GRContext gpu)
    {
        // Once: one that will not go is drawn from the heap.
        if (tried)
            return false;
        tried = true;
        if (image.ToTextureImage(gpu) is not { } texture || ReferenceEquals(texture, image))
            return false;
        for (var i = 0; i < shaders.Length; i++)
        {
            shaders[i]?.Dispose();
            shaders[i] = null;
        }
        image.Dispose();
        image = texture;
        OnGpu = true;
        return true;
    }

    public void Dispose()
    {
        foreach (var shader in shaders)
            shader?.Dispose();
        image.Dispose();
    }
}
