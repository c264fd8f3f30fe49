using System.Diagnostics.CodeAnalysis;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quillora.Desktop.Windowing;

/// <summary>Skia drawing straight into the window's OpenGL framebuffer.</summary>
internal sealed unsafe class OpenGlScreen : IScreen
{
    private const int StencilBits = 8;
    private const uint Rgba8 = 0x8058;

    /// <summary>
    /// Skia's cache of what it keeps on the GPU, which with a software OpenGL is the process's own memory. It holds the
    /// uploads of the rasters that are drawn (the engine keeps up to 128 MB of rasters) and the layers that a frame
    /// draws into; beyond this it lets the least recently used go, rather than its default of a quarter of a gigabyte.
    /// The rasters' uploads count in it, so it is kept above their budget, with room for the rest.
    /// </summary>
    private const long CacheBudget = 160L << 20;

    /// <summary>How often, in frames, and after how long unused, textures go between two switches of scene.</summary>
    private const int PurgeInterval = 60;
    private const long UnusedMilliseconds = 5000;

    /// <summary>What such a purge must let go for the C library's pools to be handed back after it.</summary>
    private const long GiveBackAfter = 1L << 20;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GRContext skia;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;

    [SuppressMessage("Usage", "CA2213", Justification = "Borrowed: the surface owns its canvas.")]
    private SKCanvas canvas = null!;
    private ScreenPreparation prepared;
    private int presented;

    private OpenGlScreen(SDL_Window* window, SDL_GLContextState* context, GRContext skia)
    {
        this.window = window;
        this.context = context;
        this.skia = skia;
        skia.SetResourceCacheLimit(CacheBudget);
        Renderer.Gpu = skia;
    }

    public string Name => "OpenGL";

    /// <summary>Must come before the window is made.</summary>
    public static void AskForFramebuffer()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
    }

    public static OpenGlScreen? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
            return null;
        // GLX hands out an address for any name at all, and Skia would call the EGL ones.
        var functions = GRGlInterface.Create(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name)
        );
        var skia = functions is null ? null : GRContext.CreateGl(functions);
        if (skia is not null)
            return new OpenGlScreen(window, context, skia);
        SDL_GL_DestroyContext(context);
        return null;
    }

    public SKCanvas Begin(SKSizeI size)
    {
        if (target?.Size != size)
        {
            ReleaseSurface();
            target = new GRBackendRenderTarget(
                size.Width,
                size.Height,
                0,
                StencilBits,
                new GRGlFramebufferInfo(0, Rgba8)
            );
            surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            canvas = surface.Canvas;
        }
        // When the game asks, which is after the first picture and under something still; each kind once. A screen
        // made after the game asked, in a window opened after another, has its first frame prepare what came before.
        // Tested bit by bit: until this is compiled with optimisations, which a start that keeps the compiler busy
        // puts off for a while, each HasFlag would box its two values, in every frame.
        var asked = Renderer.ScreenPreparationAskedSoFar & ~prepared;
        prepared |= asked;
        if ((asked & ScreenPreparation.SmallerCopies) != 0)
            WarmSmallerCopies();
        if ((asked & ScreenPreparation.FigureCrops) != 0)
        {
            Renderer.RehearseFigureCrops(canvas);
            skia.Flush();
        }
        if ((asked & ScreenPreparation.CroppedPlay) != 0)
        {
            Renderer.RehearseCroppedPlay(canvas);
            skia.Flush();
        }
        return canvas;
    }

    /// <summary>
    /// The first time a picture that is already on the GPU is drawn small enough to want its smaller copies, the
    /// driver makes them with programs of its own, which a software OpenGL takes 90 to 190 ms to build: a whole frame
    /// lost, in the middle of a level, when some piece first shrinks away. They are built once, when the game asks
    /// (<see cref="Renderer.PrepareScreen"/>), by a small picture drawn at its size and then shrunk, under what the frame
    /// is about to clear and paint. The driver builds them apart for a picture whose sides are powers of two (a
    /// board's pieces, shrinking away as they clear) and for one whose sides are not (nearly all of the other rasters:
    /// a popup's panel, its icons, drawn shrunk as it springs in), so a picture of each kind is drawn.
    /// </summary>
    private void WarmSmallerCopies()
    {
        foreach (var side in (int[])[63, 64])
        {
            using var bitmap = new SKBitmap(side, side);
            bitmap.Erase(SKColors.White);
            using var picture = SKImage.FromBitmap(bitmap);
            canvas.DrawImage(picture, SKRect.Create(side, side), new SKSamplingOptions(SKFilterMode.Linear));
            skia.Flush();
            canvas.DrawImage(
                picture,
                SKRect.Create(side / 8f, side / 8f),
                new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
            );
            skia.Flush();
        }
    }

    public void Rehearse(Action<SKCanvas> draw)
    {
        draw(Begin(new SKSizeI(Display.Width, Display.Height)));
        skia.Flush();
    }

    public void Present()
    {
        skia.Flush();
        SDL_GL_SwapWindow(window);
        if (++presented % PurgeInterval == 0)
            PurgeUnused();
    }

    /// <summary>
    /// A long stay in one scene, the lobby with its popups opening and closing most of all, has no switch to let go
    /// under: what has gone unused for a while goes now and then, a few textures at a time. With a software OpenGL a
    /// texture is the process's own memory, which the C library's pools then hold free: the uploads of the lobby's
    /// opening popups, some 5 MB in all, once they have been closed for a while. When a purge has let go of a
    /// megabyte or more, the pools are handed back, off the frame, as a switch does under its cover.
    /// </summary>
    private void PurgeUnused()
    {
        var held = GpuCacheBytes;
        skia.PurgeUnusedResources(UnusedMilliseconds);
        if (held - GpuCacheBytes >= GiveBackAfter)
            _ = Task.Run(NativeHeap.GiveBack);
    }

    /// <summary>
    /// The upload of a raster that the engine has let go stays in Skia's cache, in case another picture of the same
    /// size comes, and so does that of a raster still held but no longer drawn; both go. What was drawn within that
    /// time stays, so the next scene, drawn beneath the cover, uploads nothing afresh.
    /// </summary>
    public void LetGoUnused(TimeSpan unusedFor)
    {
        skia.PurgeUnusedResources((long)unusedFor.TotalMilliseconds);
        skia.PurgeUnlockedResources(scratchResourcesOnly: true);
    }

    public void WaitForVerticalBlank(bool wait) => SDL_GL_SetSwapInterval(wait ? 1 : 0);

    public long GpuCacheBytes
    {
        get
        {
            skia.GetResourceCacheUsage(out _, out var bytes);
            return bytes;
        }
    }

    public void Dispose()
    {
        ReleaseSurface();
        // A raster held on the GPU alone and drawn after this is made again in the heap.
        if (Renderer.Gpu == skia)
            Renderer.Gpu = null;
        // Pictures that the engine still caches must not reach into a context that is gone.
        skia.AbandonContext(releaseResources: true);
        skia.Dispose();
        SDL_GL_DestroyContext(context);
    }

    private void ReleaseSurface()
    {
        surface?.Dispose();
        target?.Dispose();
    }
}
