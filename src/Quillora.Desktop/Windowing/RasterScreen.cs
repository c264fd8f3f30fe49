/*
 * Draws each frame into a bitmap in memory, which an SDL surface shares, and copies that surface
 * to the window in Present. Begin must come first, as it makes all three and remakes them when the
 * size changes.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quillora.Desktop.Windowing;

/// <summary>Skia drawing in memory, copied to the window: for machines without OpenGL.</summary>
internal sealed unsafe class RasterScreen(SDL_Window* window) : IScreen
{
    private SKBitmap? pixels;
    private SKCanvas? canvas;
    private SDL_Surface* source;

    public string Name => "software";

    public long GpuCacheBytes => 0;

    public void LetGoUnused(TimeSpan unusedFor) { }

    public SKCanvas Begin(SKSizeI size)
    {
        if (canvas is not null && pixels?.Info.Size == size)
            return canvas;
        Dispose();
        pixels = new SKBitmap(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        // The surface points at the bitmap's own pixels, so what Skia draws needs no copy before
        // the blit.
        source = SDL_CreateSurfaceFrom(
            size.Width,
            size.Height,
            SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888,
            pixels.GetPixels(),
            pixels.RowBytes
        );
        return canvas = new SKCanvas(pixels);
    }

    public void Present()
    {
        SDL_BlitSurface(source, null, SDL_GetWindowSurface(window), null);
        SDL_UpdateWindowSurface(window);
    }

    public void WaitForVerticalBlank(bool wait) { }

    // Drawing into memory builds nothing ahead.
    public void Rehearse(Action<SKCanvas> draw) { }

    public void Dispose()
    {
        // The surface goes before the pixels it points at. Before the first frame it is null,
        // which SDL ignores.
        SDL_DestroySurface(source);
        canvas?.Dispose();
        pixels?.Dispose();
    }
}
