using SkiaSharp;

namespace Quillora.Engine.Drawing;

/// <summary>
/// A picture turned into pixels at one scale. Drawn into the window's frame on the GPU it moves there, and its pixels
/// leave the heap (<see cref="Renderer.Gpu"/>); asked for by any other canvas, it has them in the heap again.
/// </summary>
/// <param name="remake">Makes the same pixels again, for when those on the GPU are lost with its context.</param>
internal sealed class Raster(SKImage image, float scale, Func<float, SKImage> remake) : IDisposable
{
    private readonly SKShader?[] shaders = new SKShader?[8];

    // The pixels in the heap, unless they have moved; on the GPU once they have, in the context of its handle.
    private SKImage? heap = image;
    private SKImage? texture;
    private IntPtr textureContext;

    // Whether the shaders were made from the pixels on the GPU.
    private bool shadedOnGpu;
    private bool tried;

    public float Scale => scale;
    public Vector2 Size { get; } = new(image.Width, image.Height);
    public long Bytes => (long)Size.X * (long)Size.Y * 4;
    public int LastUsed { get; set; }

    /// <summary>Its pixels are on the GPU alone.</summary>
    public bool OnGpu => heap is null;

    /// <summary>
    /// The pixels as a canvas of that GPU context can draw them, or a canvas in the heap when null. On the main thread,
    /// as every canvas of a frame is.
    /// </summary>
    /// <param name="shrunk">
    /// Whether the draw takes its smaller copies. A raster that moves in such a draw takes them along, made as Skia
    /// makes them for an upload drawn so the first time; one that moves at its size has them made on the GPU later, as
    /// Skia does for an upload first drawn at its size. Either way it looks as it did when drawn from the heap.
    /// </param>
    public SKImage ImageFor(GRRecordingContext? gpu, bool shrunk = false)
    {
        if (texture is not null)
        {
            if (gpu is not null && gpu.Handle == textureContext && !gpu.IsAbandoned && texture.IsValid(gpu))
                return texture;
            if (heap is null)
                heap = BackToHeap();
        }
        else if (!tried && gpu is not null && Renderer.Gpu is { } window && gpu.Handle == window.Handle)
            MoveTo(window, shrunk);
        return heap ?? texture!;
    }

    /// <param name="shrunk">Whether it is drawn from its smaller copies, as <see cref="ImageFor"/> has it.</param>
    public SKShader ShaderFor(GRRecordingContext? gpu, SKShaderTileMode beyondEdges, bool shrunk = false)
    {
        var drawn = ImageFor(gpu, shrunk);
        var onGpu = ReferenceEquals(drawn, texture);
        if (onGpu != shadedOnGpu)
        {
            ForgetShaders();
            shadedOnGpu = onGpu;
        }
        return shaders[(int)beyondEdges + (shrunk ? 4 : 0)] ??= drawn.ToShader(
            beyondEdges,
            beyondEdges,
            shrunk ? Painter.Minified : Painter.Smooth
        );
    }

    public void Dispose()
    {
        ForgetShaders();
        heap?.Dispose();
        texture?.Dispose();
        heap = texture = null;
    }

    /// <summary>
    /// Hands the pixels to the GPU and lets go of them here. Drawn from the heap they would be uploaded all the same,
    /// and then held twice: in the heap and in the GPU's cache, which with a software OpenGL is the heap again. Once:
    /// one that will not go is drawn from the heap.
    /// </summary>
    private void MoveTo(GRContext gpu, bool withSmallerCopies)
    {
        tried = true;
        if (heap!.ToTextureImage(gpu, withSmallerCopies) is not { } moved)
            return;
        if (ReferenceEquals(moved, heap) || !moved.IsTextureBacked)
        {
            if (!ReferenceEquals(moved, heap))
                moved.Dispose();
            return;
        }
        (texture, textureContext) = (moved, gpu.Handle);
        ForgetShaders();
        heap.Dispose();
        heap = null;
    }

    /// <summary>
    /// Read back from the GPU while its context lives, and made again from the picture once it is gone; for a canvas
    /// in the heap, or one of another context. The pixels stay in the heap from then on.
    /// </summary>
    private SKImage BackToHeap()
    {
        ForgetShaders();
        var read =
            Renderer.Gpu is { IsAbandoned: false } gpu && gpu.Handle == textureContext
                ? texture!.ToRasterImage(ensurePixelData: true)
                : null;
        if (read is not null && !read.IsTextureBacked && read.Width == (int)Size.X && read.Height == (int)Size.Y)
            return read;
        read?.Dispose();
        texture!.Dispose();
        texture = null;
        return remake(scale);
    }

    private void ForgetShaders()
    {
        for (var i = 0; i < shaders.Length; i++)
        {
            shaders[i]?.Dispose();
            shaders[i] = null;
        }
    }

    /// <summary>
    /// From when, on the clock of ages, the raster is the scene's that is shown: the frame it was last drawn in, or,
    /// made ahead and not drawn since, the frame it was asked for in.
    /// </summary>
    public int OursSince { get; set; }
}
