namespace Quillora.Engine.Input;

/// <summary>The keys the game tells apart. Letters, digits and function keys are each numbered in a run.</summary>
// csharpier-ignore
public enum Key
{
    None,
    Escape,
    Enter,
    Tab,
    Space,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    PageUp,
    PageDown,
    Shift,
    Control,
    Alt,
    A,
    B,
    C,
    D,
    E,
    F,
    G,
    H,
    I,
    J,
    K,
    L,
    M,
    N,
    O,
    P,
    Q,
    R,
    S,
    T,
    U,
    V,
    W,
    X,
    Y,
    Z,
    Digit0,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    Digit6,
    Digit7,
    Digit8,
    Digit9,
    F1,
    F2,
    F3,
    F4,
    F5,
    F6,
    F7,
    F8,
    F9,
    F10,
    F11,
    F12,
}

/// <summary>What was held with a key. A host reports the command key of a Mac as <see cref="Control"/>.</summary>
[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,
    Control = 2,
    Alt = 4,
}

/// <summary>A finger counts as the left button.</summary>
public enum PointerButton
{
    Left,
    Right,
}

/// <summary>One thing typed: a key with its modifiers, or else text.</summary>
public readonly record struct Keystroke(Key Key, KeyModifiers Modifiers = KeyModifiers.None, string? Text = null);
