using SkiaSharp;

namespace Quillora.Engine.Tests.Drawing;

/// <summary>
/// A raster drawn into the window's frame on the GPU moves there and leaves the heap; whatever comes after, it must
/// still paint what it painted before. On Linux they draw with the system's OpenGL offscreen, through EGL, and fail
/// without it; the desktop's other systems are not drawn on here.
/// </summary>
public sealed class GpuRasterTests : DrawingTest
{
    private const int Side = 40;

    private readonly OffscreenGpu? gpu = OffscreenGpu.TryCreate();

    public GpuRasterTests() => Renderer.Gpu = gpu?.Skia;

    public override void Dispose()
    {
        Renderer.Gpu = null;
        RasterCache.Reset();
        gpu?.Dispose();
        base.Dispose();
    }

    public static TheoryData<string> Afters =>
        ["a canvas in the heap", "the GPU's purges", "the context lost", "the context lost, then another's frame"];

    [Theory]
    [MemberData(nameof(Afters))]
    public void ARasterOnTheGpuAlonePaintsWhatItPaintedBefore(string after)
    {
        if (!OperatingSystem.IsLinux())
            return;
        Assert.NotNull(gpu);
        var picture = new RasterCache(new Vector2(Side), PaintQuarters);
        var raster = picture.For(1, isZooming: false);
        var before = OnHeapCanvas(raster);
        var heapBefore = RasterCache.HeapBytes;

        Assert.Equal(before, OnGpuFrame(gpu, raster));
        Assert.True(raster.OnGpu);
        Assert.Equal(heapBefore - raster.Bytes, RasterCache.HeapBytes);

        switch (after)
        {
            case "a canvas in the heap":
                Assert.Equal(before, OnHeapCanvas(raster));
                // Read back once, and from then on in both places.
                Assert.Equal(before, OnGpuFrame(gpu, raster));
                break;
            case "the GPU's purges":
                gpu.Skia.PurgeUnusedResources(0);
                gpu.Skia.PurgeUnlockedResources(scratchResourcesOnly: false);
                gpu.Skia.PurgeResources();
                SKGraphics.PurgeAllCaches();
                Assert.Equal(before, OnGpuFrame(gpu, raster));
                Assert.True(raster.OnGpu);
                break;
            case "the context lost":
                Renderer.Gpu = null;
                gpu.Lose();
                Assert.Equal(before, OnHeapCanvas(raster));
                Assert.False(raster.OnGpu);
                break;
            default:
                Renderer.Gpu = null;
                gpu.Lose();
                using (var next = OffscreenGpu.TryCreate())
                {
                    Renderer.Gpu = next!.Skia;
                    Assert.Equal(before, OnGpuFrame(next, raster));
                    Renderer.Gpu = null;
                    picture.Release();
                }
                break;
        }
    }

    /// <summary>
    /// Shrunk, a picture is drawn from smaller copies of its raster. Skia makes them on the CPU for an upload whose first
    /// draw is shrunk, and on the GPU for one first drawn at its size; a raster that moves must look as its upload did.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARasterShrunkOnTheGpuLooksAsItsUploadFromTheHeapDid(bool shrunkFirst)
    {
        if (!OperatingSystem.IsLinux())
            return;
        Assert.NotNull(gpu);
        var size = new Vector2(203, 157);
        var picture = new RasterCache(size, PaintStripes);
        var raster = picture.For(1, isZooming: false);
        using var uploaded = new RasterCache(size, PaintStripes).Rasterise(1);
        var heap = uploaded.ImageFor(gpu: null);

        if (!shrunkFirst)
            Assert.Equal(
                Shrunk(heap, shrunk: false),
                Shrunk(raster.ImageFor(Renderer.Gpu, shrunk: false), shrunk: false)
            );
        var before = Shrunk(heap, shrunk: true);

        Assert.Equal(before, Shrunk(raster.ImageFor(Renderer.Gpu, shrunk: true), shrunk: true));
        Assert.True(raster.OnGpu);
    }

    [Fact]
    public void AFrameDrawnInTheHeapAfterOneOnTheGpuIsTheSameAsBefore()
    {
        if (!OperatingSystem.IsLinux())
            return;
        Assert.NotNull(gpu);
        // A picture placed, one filled from its raster's shader as a tiled image is, a text and a nine-slice.
        Put(new Image { Sprite = Quarters() }, 60, 60).Node.Position = new(-50, 50);
        Put(
            new Image { Sprite = Quarters(), Uv = Box.Between(Vector2.Zero, new Vector2(2, 2)) },
            60,
            60
        ).Node.Position = new(50, 50);
        Put(new Label("Hq", 40) { Color = Green }, 0, 0).Node.Position = new(-50, -50);
        Draw();
        var before = Frame();

        using (var frame = gpu.Frame(200, 200))
        {
            Renderer.Draw(frame.Canvas);
            frame.Flush();
        }
        Assert.True(Renderer.RasterHeapBytes < Renderer.RasterBytes);
        Draw();

        Assert.Equal(before, Frame());
    }

    /// <summary>
    /// Drawn on the GPU only where its sprite has ink, a picture fills the same pixels as drawn whole, but at its
    /// edges: the whole rectangle turned gets smooth edges, and a wedge is kept within the picture.
    /// </summary>
    [Theory]
    [InlineData("effects/shockwave")]
    [InlineData("effects/flare")]
    [InlineData("effects/glow")]
    [InlineData("a spot in a corner")]
    public void APictureDrawnOnlyWhereItHasInkLooksTheSame(string name)
    {
        if (!OperatingSystem.IsLinux())
            return;
        Assert.NotNull(gpu);
        var sprite =
            name == "a spot in a corner"
                ? Svg("""<circle cx="9" cy="31" r="6" fill="#fc8"/><circle cx="12" cy="28" r="2" fill="#fff"/>""")
                : Sprite.Named(name);
        var picture = Put(
            new SpriteRenderer
            {
                Sprite = sprite,
                Tight = true,
                Additive = name == "effects/glow",
            }
        );
        // Upright and still, gliding by fractions of a pixel, turned, mirrored, and shrunk from a larger raster.
        (float Size, Vector2 Position, float Turn, bool Mirrored)[] poses =
        [
            (180, new(0, 0), 0, false),
            (170, new(3.37f, -5.61f), 0, false),
            (176, new(-2.5f, 4.25f), 17, false),
            (150, new(10, 0), -63, true),
            (400, new(0, 0), 0, false),
            (190, new(0.4f, 0.7f), 0, false),
        ];
        foreach (var (size, position, turn, mirrored) in poses)
        {
            (picture.Size, picture.Node.LocalRotation) = (new(size, size), turn);
            (picture.FlipX, picture.Grows) = (mirrored, size == 190);
            picture.Tight = true;
            var tight = Drawn(position);
            Assert.True(sprite.Picture.Outline is { Saves: true }, $"{name} is drawn whole");
            picture.Tight = false;
            var whole = Drawn(position);
            var worst = tight.Zip(whole, (a, b) => Math.Abs(a - b)).Max();
            Assert.True(worst <= (turn == 0 ? 0 : 12), $"{name} at {size}, turned {turn}: up to {worst} apart");
        }

        // From a step away, so that both are drawn on the move or both at rest.
        byte[] Drawn(Vector2 position)
        {
            using var frame = gpu.Frame(200, 200);
            picture.Node.Position = position - new Vector2(0.5f, 0.25f);
            Step();
            Renderer.Draw(frame.Canvas);
            picture.Node.Position = position;
            Step();
            frame.Canvas.Clear(SKColors.Black);
            Renderer.Draw(frame.Canvas);
            frame.Flush();
            using var pixels = new SKBitmap(new SKImageInfo(200, 200, SKColorType.Rgba8888, SKAlphaType.Premul));
            Assert.True(frame.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0));
            return pixels.Bytes;
        }
    }

    private static void PaintQuarters(SKCanvas canvas)
    {
        using var paint = new SKPaint();
        var half = Side / 2f;
        foreach (
            var (x, y, color) in new[] { (0f, 0f, SKColors.Red), (half, 0f, SKColors.Lime), (0f, half, SKColors.Blue) }
        )
        {
            paint.Color = color;
            canvas.DrawRect(x, y, half, half, paint);
        }
        paint.Color = SKColors.White.WithAlpha(128);
        canvas.DrawRect(half, half, half, half, paint);
    }

    private static void PaintStripes(SKCanvas canvas)
    {
        using var paint = new SKPaint();
        for (var x = 0; x < 203; x += 3)
        {
            paint.Color = new SKColor((byte)(x * 7), (byte)(255 - x), (byte)(x * 31));
            canvas.DrawRect(x, 0, 2, 157, paint);
        }
    }

    /// <summary>Drawn into a frame on the GPU at its size, or a fifth of it with its smaller copies.</summary>
    private byte[] Shrunk(SKImage image, bool shrunk)
    {
        using var frame = gpu!.Frame(210, 160);
        frame.Canvas.Clear(SKColors.Transparent);
        if (shrunk)
            frame.Canvas.DrawImage(
                image,
                SKRect.Create(41, 31),
                new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
            );
        else
            frame.Canvas.DrawImage(image, 0, 0, Painter.Smooth);
        frame.Flush();
        using var pixels = new SKBitmap(new SKImageInfo(210, 160, SKColorType.Rgba8888, SKAlphaType.Premul));
        Assert.True(frame.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0));
        return pixels.Bytes;
    }

    private static byte[] OnHeapCanvas(Raster raster)
    {
        using var pixels = new SKBitmap(new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(pixels);
        canvas.DrawImage(raster.ImageFor(canvas.Context), 0, 0, Painter.Smooth);
        // And filled from its shader, beside it: both must paint the same.
        using var paint = new SKPaint { Shader = raster.ShaderFor(canvas.Context, SKShaderTileMode.Clamp) };
        using var filled = new SKBitmap(pixels.Info);
        using (var other = new SKCanvas(filled))
            other.DrawRect(0, 0, Side, Side, paint);
        Assert.Equal(pixels.Bytes, filled.Bytes);
        return pixels.Bytes;
    }

    private static byte[] OnGpuFrame(OffscreenGpu on, Raster raster)
    {
        using var frame = on.Frame(Side, Side);
        frame.Canvas.Clear(SKColors.Transparent);
        frame.Canvas.DrawImage(raster.ImageFor(frame.Canvas.Context), 0, 0, Painter.Smooth);
        frame.Flush();
        using var pixels = new SKBitmap(new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul));
        Assert.True(frame.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0));
        return pixels.Bytes;
    }
}
