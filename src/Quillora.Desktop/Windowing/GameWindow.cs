using System.Diagnostics.CodeAnalysis;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quillora.Desktop.Windowing;

/// <summary>There is nowhere to show a window.</summary>
public sealed class NoDisplayException(string reason)
    : Exception($"Quillora needs a display to open its window: {reason}.");

/// <summary>The native window and the canvas that fills it. Sizes are in pixels unless they say otherwise.</summary>
public sealed unsafe partial class GameWindow : IDisposable
{
    private const string Title = "Quillora";
    private const int IconSide = 256;
    private const int SmallestSide = 160;

    /// <summary>Leaves room for the title bar and a little air.</summary>
    private const float ShareOfScreenHeight = 0.9f;

    /// <summary>
    /// What a frame gives the services' replies before it leaves the rest to the next: the start-up's answers, taken in
    /// at once, made one frame of the splash two or three times as long as the others.
    /// </summary>
    private static readonly TimeSpan RepliesShare = TimeSpan.FromMilliseconds(1);

    private readonly SDL_Window* window;
    private readonly IScreen screen;

    // Drawn on another thread once the first picture is up: the first picture of vector art costs more than the
    // window itself, and the first picture's own art comes first.
    private Task<SKBitmap?>? icon;
    private bool hasIcon;

    /// <param name="size">In the desktop's own units; null for the size the player left it at, or else 9:16, as tall as fits.</param>
    /// <param name="keepsPlace">Whether the window opens where the player left it, and is kept in the data folder when it closes.</param>
    /// <exception cref="NoDisplayException"/>
    [SuppressMessage("Reliability", "CA2000", Justification = "The screen is kept in a field, which Dispose disposes.")]
    public GameWindow(SKSizeI? size, bool keepsPlace = false)
    {
        StartVideo();
        this.keepsPlace = keepsPlace;
        var kept =
            keepsPlace && size is null && WindowPlace.Read() is { } read && read.IsOnAnyScreen(Screens()) ? read : null;
        var wanted = size ?? kept?.Bounds.Size ?? FittingPortrait();
        OpenGlScreen.AskForFramebuffer();
        window = Create(wanted, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        var openGl = window is null ? null : OpenGlScreen.TryCreate(window);
        if (openGl is not null)
            screen = openGl;
        else
        {
            SDL_DestroyWindow(window);
            window = Create(wanted, 0);
            if (window is null)
                throw new NoDisplayException(SDL_GetError() ?? "no window could be made");
            screen = new RasterScreen(window);
        }

        WaitForVerticalBlank(true);
        SDL_SetWindowMinimumSize(window, SmallestSide, SmallestSide);
        if (kept is not null)
        {
            SDL_SetWindowPosition(window, kept.Bounds.Left, kept.Bounds.Top);
            if (kept.FullScreen)
                SDL_SetWindowFullscreen(window, true);
        }
        SDL_ShowWindow(window);
        windowed = kept?.Bounds ?? PlaceNow();
        Renderer.LetGoOfCopies = screen.LetGoUnused;
        Replies.FrameShare = RepliesShare;
    }

    /// <summary>"OpenGL" or "software".</summary>
    public string DrawnWith => screen.Name;

    public SKSizeI Size
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return new SKSizeI(Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    /// <summary>The user's first language, such as "de-AT".</summary>
    public static string SystemLocale
    {
        get
        {
            int count;
            var locales = SDL_GetPreferredLocales(&count);
            var (language, country) =
                count > 0
                    ? (PtrToStringUTF8(locales[0]->language), PtrToStringUTF8(locales[0]->country))
                    : ("en", null);
            SDL_free(locales);
            return country is null ? language ?? "en" : $"{language}-{country}";
        }
    }

    /// <summary>The canvas for the next frame, as large as <see cref="Display"/>.</summary>
    public SKCanvas BeginFrame() => screen.Begin(new SKSizeI(Display.Width, Display.Height));

    /// <summary>
    /// Has the GPU's program for a first picture built, and the frame's surface made, before that picture is ready: a
    /// software OpenGL takes some 20 ms to build it in the frame that first draws it. Nothing is shown.
    /// </summary>
    public void Rehearse(Action<SKCanvas> draw) => screen.Rehearse(draw);

    public void Present()
    {
        screen.Present();
        if (hasIcon)
            return;
        icon ??= Task.Run(() => BrandIcon.Draw(IconSide));
        if (icon.IsCompleted)
        {
            hasIcon = true;
            SetIcon(icon);
            icon = null;
        }
    }

    public void WaitForVerticalBlank(bool wait) => screen.WaitForVerticalBlank(wait);

    /// <summary>What the drawing library keeps on the GPU for the pictures it has drawn; none without OpenGL.</summary>
    public long GpuCacheBytes => screen.GpuCacheBytes;

    public void Dispose()
    {
        if (keepsPlace)
            new WindowPlace(windowed, IsFullScreen).Write();
        Renderer.LetGoOfCopies = null;
        Replies.FrameShare = TimeSpan.Zero;
        screen.Dispose();
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    /// <summary>A box that says why the game cannot start, for a player who started it without a terminal.</summary>
    public static void ShowRefusal(string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, message, null);

    private static void StartVideo()
    {
        SDL_SetAppMetadata(Title, default(Utf8String), "quillora");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        // Looking for a Wayland session where there is none prints complaints of its own.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new NoDisplayException(SDL_GetError() ?? "video could not be started");
        // SDL's last resort is a window that nobody can see.
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
        {
            SDL_Quit();
            throw new NoDisplayException("none was found");
        }
    }

    /// <summary>Takes a new size, shrunk to fit the screen with its shape kept; the resize event follows.</summary>
    public void Resize(int width, int height)
    {
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(SDL_GetDisplayForWindow(window), &room))
        {
            float shrink = MathF.Min(1, MathF.Min(room.w / (float)width, room.h * ShareOfScreenHeight / height));
            (width, height) = ((int)(width * shrink), (int)(height * shrink));
        }
        if (!SDL_SetWindowSize(window, width, height))
            Logger.Warning($"The window could not take its new size: {SDL_GetError()}");
    }

    private static SKSizeI FittingPortrait()
    {
        SDL_Rect room;
        var known = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &room);
        var unit = known ? Math.Min((int)(room.h * ShareOfScreenHeight) / 16, room.w / 9) : 50;
        return new SKSizeI(9 * unit, 16 * unit);
    }

    private static SDL_Window* Create(SKSizeI size, SDL_WindowFlags flags) =>
        SDL_CreateWindow(
            Title,
            size.Width,
            size.Height,
            flags
                | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
                | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
                | SDL_WindowFlags.SDL_WINDOW_HIDDEN
        );

    private void SetIcon(Task<SKBitmap?> drawn)
    {
        if (drawn.IsFaulted)
        {
            Logger.Warning($"The window has no icon: {drawn.Exception.InnerException?.Message}");
            return;
        }
        using var pixels = drawn.Result;
        if (pixels is null)
            return;
        var surface = SDL_CreateSurfaceFrom(
            IconSide,
            IconSide,
            SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888,
            pixels.GetPixels(),
            pixels.RowBytes
        );
        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
    }
}
