using System.Runtime.InteropServices;

namespace Quillora.Engine.Input;

/// <summary>The pointer and the keyboard as of this frame, in screen pixels with y up. The UI's switches do not apply.</summary>
public static partial class Inputs
{
    private static readonly SwitchState[] buttons = new SwitchState[Enum.GetValues<PointerButton>().Length];
    private static readonly SwitchState[] keys = new SwitchState[Enum.GetValues<Key>().Length];
    private static readonly List<Keystroke> keystrokes = [];

    [Flags]
    private enum SwitchState : byte
    {
        Held = 1,
        WentDown = 2,
        WentUp = 4,
    }

    public static Vector2 Position { get; private set; }

    /// <summary>False until the pointer is first seen, and after it left the window or the finger was lifted.</summary>
    public static bool HasPointer { get; private set; }

    /// <summary>Notches turned this frame; y is positive away from the player, x to the right.</summary>
    public static Vector2 Wheel { get; private set; }

    /// <summary>This frame's key presses, their repeats and typed text, in order.</summary>
    public static ReadOnlySpan<Keystroke> Keystrokes => CollectionsMarshal.AsSpan(keystrokes);

    /// <summary>Set for the rest of a frame whose buttons and keys went to an <see cref="InputCapture"/>.</summary>
    internal static bool AreHidden { get; set; }

    public static bool WentDown(PointerButton button = PointerButton.Left) =>
        Is(buttons[(int)button], SwitchState.WentDown);

    public static bool WentUp(PointerButton button = PointerButton.Left) =>
        Is(buttons[(int)button], SwitchState.WentUp);

    public static bool IsHeld(PointerButton button = PointerButton.Left) => Is(buttons[(int)button], SwitchState.Held);

    public static bool WentDown(Key key) => Is(keys[(int)key], SwitchState.WentDown);

    public static bool WentUp(Key key) => Is(keys[(int)key], SwitchState.WentUp);

    public static bool IsHeld(Key key) => Is(keys[(int)key], SwitchState.Held);

    internal static void Reset()
    {
        InputCapture.Reset();
        AreHidden = false;
        queue.Clear();
        keystrokes.Clear();
        Array.Clear(buttons);
        Array.Clear(keys);
        (Position, Wheel, HasPointer) = (default, default, false);
    }

    private static bool Is(SwitchState state, SwitchState flag) => !AreHidden && (state & flag) != 0;
}
