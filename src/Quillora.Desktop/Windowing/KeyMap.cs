/*
 * Turns SDL's key codes and modifier masks into the engine's own values, keeping no state. KeyOf
 * and ModifiersOf ask which system is running, and both count Command as Control on a Mac.
 * TogglesFullScreen is told the system instead and tests SDL's raw values, where Control and
 * Command are still apart.
 */
using SDL;
using static SDL.SDL_Keycode;

namespace Quillora.Desktop.Windowing;

/// <summary>SDL's keys as the engine's.</summary>
public static class KeyMap
{
    /// <summary>
    /// The range arms add an offset to the first key, so Key must keep its letters, digits and
    /// function keys in consecutive order: SDLK_C is 2 past SDLK_A and gives Key.A + 2. Off a Mac,
    /// the GUI keys fall through to None.
    /// </summary>
    public static Key KeyOf(SDL_Keycode code) =>
        code switch
        {
            >= SDLK_A and <= SDLK_Z => Key.A + (int)(code - SDLK_A),
            >= SDLK_0 and <= SDLK_9 => Key.Digit0 + (int)(code - SDLK_0),
            >= SDLK_F1 and <= SDLK_F12 => Key.F1 + (int)(code - SDLK_F1),
            SDLK_ESCAPE or SDLK_AC_BACK => Key.Escape,
            SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
            SDLK_TAB => Key.Tab,
            SDLK_SPACE => Key.Space,
            SDLK_BACKSPACE => Key.Backspace,
            SDLK_DELETE => Key.Delete,
            SDLK_LEFT => Key.Left,
            SDLK_RIGHT => Key.Right,
            SDLK_UP => Key.Up,
            SDLK_DOWN => Key.Down,
            SDLK_HOME => Key.Home,
            SDLK_END => Key.End,
            SDLK_PAGEUP => Key.PageUp,
            SDLK_PAGEDOWN => Key.PageDown,
            SDLK_LSHIFT or SDLK_RSHIFT => Key.Shift,
            SDLK_LCTRL or SDLK_RCTRL => Key.Control,
            SDLK_LGUI or SDLK_RGUI when OperatingSystem.IsMacOS() => Key.Control,
            SDLK_LALT or SDLK_RALT => Key.Alt,
            _ => Key.None,
        };

    /// <summary>
    /// The system's own shortcut for full screen, which the game never sees: Control, Command and F on a Mac (where
    /// the Window menu answers it); F11, or Alt and Enter, elsewhere.
    /// </summary>
    public static bool TogglesFullScreen(SDL_Keycode key, SDL_Keymod held, HostSystem system)
    {
        // Lock keys are in no mask here, so Caps Lock does not spoil a shortcut. Alt is left out
        // because Enter requires it, while F11 refuses it.
        const SDL_Keymod Others = SDL_Keymod.SDL_KMOD_SHIFT | SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI;
        if (system == HostSystem.MacOS)
            return key == SDLK_F
                && (held & SDL_Keymod.SDL_KMOD_CTRL) != 0
                && (held & SDL_Keymod.SDL_KMOD_GUI) != 0
                && (held & (SDL_Keymod.SDL_KMOD_SHIFT | SDL_Keymod.SDL_KMOD_ALT)) == 0;
        return key switch
        {
            SDLK_F11 => (held & (Others | SDL_Keymod.SDL_KMOD_ALT)) == 0,
            SDLK_RETURN or SDLK_KP_ENTER => (held & SDL_Keymod.SDL_KMOD_ALT) != 0 && (held & Others) == 0,
            _ => false,
        };
    }

    public static KeyModifiers ModifiersOf(SDL_Keymod held)
    {
        var control = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
        return When(SDL_Keymod.SDL_KMOD_SHIFT, KeyModifiers.Shift)
            | When(control, KeyModifiers.Control)
            | When(SDL_Keymod.SDL_KMOD_ALT, KeyModifiers.Alt);

        // A mask holds the bits of the left and right keys, so either one is enough.
        KeyModifiers When(SDL_Keymod either, KeyModifiers modifier) =>
            (held & either) != 0 ? modifier : KeyModifiers.None;
    }
}
