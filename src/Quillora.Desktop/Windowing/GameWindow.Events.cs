using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Quillora.Desktop.Windowing;

// From the window to the engine.
public sealed unsafe partial class GameWindow
{
    public bool WasAskedToClose { get; private set; }

    /// <summary>Hands the engine everything that has happened since the last call, and the window's size.</summary>
    public void PumpEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
            Handle(e);
        var size = Size;
        Display.Resize(size.Width, size.Height);
    }

    /// <summary>Sleeps until there is an event to pump.</summary>
    public void WaitForEvent() => SDL_WaitEvent(null);

    /// <summary>As if the player had closed the window. May be called from any thread.</summary>
    public void AskToClose()
    {
        WasAskedToClose = true;
        var quit = new SDL_Event { type = (uint)SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    private void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                Runtime.Quit();
                break;
            case SDL_EVENT_WINDOW_MINIMIZED:
                Runtime.SetPaused(true);
                break;
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                Runtime.SetPaused(false);
                break;
            case SDL_EVENT_WINDOW_MOVED or SDL_EVENT_WINDOW_RESIZED:
                NotePlace();
                break;
            // Kept from the game either way. On a Mac, the Window menu that SDL gives the game has Toggle Full Screen
            // on these keys already, and toggling here too would undo it.
            case SDL_EVENT_KEY_DOWN when KeyMap.TogglesFullScreen(e.key.key, e.key.mod, HostSystems.Current):
                if (!e.key.repeat && HostSystems.Current != HostSystem.MacOS)
                    ToggleFullScreen();
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                Runtime.SetFocused(e.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                Inputs.FeedLeave();
                break;
            // SDL reports the first finger as a mouse too, and the game needs no second one.
            case SDL_EVENT_MOUSE_MOTION:
                Inputs.FeedMove(ToScreen(e.motion.x, e.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP:
                HandleButton(e.button);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                Inputs.FeedWheel(new Vector2(e.wheel.x, e.wheel.y));
                break;
            case SDL_EVENT_KEY_DOWN when KeyMap.KeyOf(e.key.key) is not Key.None and var key:
                Inputs.FeedKeyDown(key, KeyMap.ModifiersOf(e.key.mod));
                break;
            case SDL_EVENT_KEY_UP when KeyMap.KeyOf(e.key.key) is not Key.None and var key:
                Inputs.FeedKeyUp(key);
                break;
            case SDL_EVENT_TEXT_INPUT when e.text.GetText() is { } text:
                Inputs.FeedText(text);
                break;
        }
    }

    private void HandleButton(in SDL_MouseButtonEvent e)
    {
        if (e.Button is not (SDLButton.SDL_BUTTON_LEFT or SDLButton.SDL_BUTTON_RIGHT))
            return;
        var button = e.Button == SDLButton.SDL_BUTTON_LEFT ? PointerButton.Left : PointerButton.Right;
        if (e.down)
        {
            Inputs.FeedDown(ToScreen(e.x, e.y), button);
            return;
        }
        Inputs.FeedUp(ToScreen(e.x, e.y), button);
        if (e.which == SDL_TOUCH_MOUSEID)
            Inputs.FeedLeave();
    }

    private Vector2 ToScreen(float x, float y)
    {
        var density = SDL_GetWindowPixelDensity(window);
        return new Vector2(x * density, Size.Height - y * density);
    }
}
