using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quillora.Desktop.Windowing;

// Full screen, and where the window is on the desktop.
public sealed unsafe partial class GameWindow
{
    private const SDL_WindowFlags NotInAWindow =
        SDL_WindowFlags.SDL_WINDOW_FULLSCREEN
        | SDL_WindowFlags.SDL_WINDOW_MAXIMIZED
        | SDL_WindowFlags.SDL_WINDOW_MINIMIZED;

    private readonly bool keepsPlace;

    /// <summary>The window's place the last time it was shown as a plain window, in the desktop's units.</summary>
    private SKRectI windowed;

    public bool IsFullScreen => (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;

    /// <summary>Fills the screen the window is on, or gives the window back its place.</summary>
    public void ToggleFullScreen()
    {
        if (!SDL_SetWindowFullscreen(window, !IsFullScreen))
            Logger.Warning($"The window could not change to or from full screen: {SDL_GetError()}");
    }

    /// <summary>Follows the player's moves and resizes of the plain window, so that full screen does not hide them.</summary>
    private void NotePlace()
    {
        if ((SDL_GetWindowFlags(window) & NotInAWindow) == 0)
            windowed = PlaceNow();
    }

    private SKRectI PlaceNow()
    {
        int x,
            y,
            width,
            height;
        SDL_GetWindowPosition(window, &x, &y);
        SDL_GetWindowSize(window, &width, &height);
        return SKRectI.Create(x, y, width, height);
    }

    /// <summary>Every screen's bounds, in the desktop's units.</summary>
    private static List<SKRectI> Screens()
    {
        int count;
        var displays = SDL_GetDisplays(&count);
        List<SKRectI> screens = [];
        for (var index = 0; index < count; index++)
        {
            SDL_Rect bounds;
            if (SDL_GetDisplayBounds(displays[index], &bounds))
                screens.Add(SKRectI.Create(bounds.x, bounds.y, bounds.w, bounds.h));
        }
        SDL_free(displays);
        return screens;
    }
}
