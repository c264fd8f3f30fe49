using SDL;
using static SDL.SDL3;

namespace Quillora.Desktop.Windowing;

// From the engine to the window: cursor, text input, clipboard and addresses.
public sealed unsafe partial class GameWindow
{
    private readonly Dictionary<Cursor, nint> cursors = [];
    private Cursor shownCursor;
    private Box? textInputArea;

    /// <summary>The device has checked the address; SDL passes it on as one argument, without a shell.</summary>
    /// <returns>Whether the system took it.</returns>
    public static bool OpenAddress(string address)
    {
        if (SDL_OpenURL(address))
            return true;
        Logger.Warning($"An address could not be opened: {SDL_GetError()}");
        return false;
    }

    public static void LendClipboard()
    {
        InputHost.ReadClipboard = () => SDL_GetClipboardText() ?? "";
        InputHost.WriteClipboard = text => SDL_SetClipboardText(text);
    }

    /// <summary>Does what the UI asked for during the frame.</summary>
    public void FollowInputHost()
    {
        if (shownCursor != InputHost.Cursor)
            ShowCursor(shownCursor = InputHost.Cursor);
        if (textInputArea != InputHost.TextInputArea)
            TakeTextAt(textInputArea = InputHost.TextInputArea);
    }

    private void ShowCursor(Cursor cursor)
    {
        if (!cursors.TryGetValue(cursor, out var handle))
        {
            var shape = cursor switch
            {
                Cursor.Hand => SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER,
                Cursor.Text => SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT,
                _ => SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT,
            };
            cursors[cursor] = handle = (nint)SDL_CreateSystemCursor(shape);
        }
        SDL_SetCursor((SDL_Cursor*)handle);
    }

    private void TakeTextAt(Box? area)
    {
        if (area is not { } box)
        {
            SDL_StopTextInput(window);
            return;
        }
        // An input method puts its list of candidates beside this rectangle.
        var density = SDL_GetWindowPixelDensity(window);
        var rectangle = new SDL_Rect
        {
            x = (int)(box.Min.X / density),
            y = (int)((Display.Height - box.Max.Y) / density),
            w = (int)(box.Size.X / density),
            h = (int)(box.Size.Y / density),
        };
        SDL_SetTextInputArea(window, &rectangle, 0);
        if (!SDL_TextInputActive(window))
            SDL_StartTextInput(window);
    }
}
