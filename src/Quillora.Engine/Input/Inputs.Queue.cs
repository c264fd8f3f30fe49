namespace Quillora.Engine.Input;

// The host's side. Events wait in a queue, and a frame takes only as many as code that polls can tell apart, so a
// click or a flick shorter than a frame is spread over several and never lost.
public static partial class Inputs
{
    private static readonly Queue<Event> queue = new(64);

    private enum Kind
    {
        Move,
        Leave,
        ButtonDown,
        ButtonUp,
        Wheel,
        KeyDown,
        KeyUp,
        Text,
    }

    /// <summary>Whether events are still waiting for a frame.</summary>
    public static bool HasQueuedEvents => queue.Count > 0;

    public static void FeedMove(Vector2 position) => queue.Enqueue(new Event(Kind.Move, position));

    /// <summary>The mouse left the window, or the finger left the screen.</summary>
    public static void FeedLeave() => queue.Enqueue(new Event(Kind.Leave));

    public static void FeedDown(Vector2 position, PointerButton button = PointerButton.Left) =>
        queue.Enqueue(new Event(Kind.ButtonDown, position, button));

    public static void FeedUp(Vector2 position, PointerButton button = PointerButton.Left)
    {
        FeedMove(position);
        queue.Enqueue(new Event(Kind.ButtonUp, position, button));
    }

    public static void FeedWheel(Vector2 notches) => queue.Enqueue(new Event(Kind.Wheel, notches));

    /// <summary>Feed the keyboard's repeats too: for a key that is held they reach text fields only.</summary>
    public static void FeedKeyDown(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        queue.Enqueue(new Event(Kind.KeyDown, Stroke: new Keystroke(key, modifiers)));

    public static void FeedKeyUp(Key key) => queue.Enqueue(new Event(Kind.KeyUp, Stroke: new Keystroke(key)));

    public static void FeedText(string text) =>
        queue.Enqueue(new Event(Kind.Text, Stroke: new Keystroke(Key.None, Text: text)));

    internal static void BeginFrame()
    {
        AreHidden = false;
        foreach (ref var state in buttons.AsSpan())
            state &= SwitchState.Held;
        foreach (ref var state in keys.AsSpan())
            state &= SwitchState.Held;
        keystrokes.Clear();
        Wheel = default;

        var start = Position;
        while (queue.TryPeek(out var next) && !MustWait(next, hasMoved: Position != start))
        {
            Apply(queue.Dequeue());
            // The frame of a press or release sees the pointer where it happened.
            if (next.Kind is Kind.ButtonDown or Kind.ButtonUp)
                break;
        }
    }

    private static bool MustWait(in Event next, bool hasMoved) =>
        next.Kind switch
        {
            Kind.ButtonDown => keystrokes.Count > 0,
            Kind.ButtonUp => hasMoved,
            Kind.KeyDown => WentUp(next.Stroke.Key),
            _ => false,
        };

    private static void Apply(in Event e)
    {
        switch (e.Kind)
        {
            case Kind.Move:
                (Position, HasPointer) = (e.Vector, true);
                break;
            case Kind.Leave:
                HasPointer = false;
                break;
            case Kind.ButtonDown:
                (Position, HasPointer) = (e.Vector, true);
                Push(ref buttons[(int)e.Button]);
                break;
            case Kind.ButtonUp:
                Lift(ref buttons[(int)e.Button]);
                break;
            case Kind.Wheel:
                Wheel += e.Vector;
                break;
            case Kind.KeyDown:
                Push(ref keys[(int)e.Stroke.Key]);
                keystrokes.Add(e.Stroke);
                break;
            case Kind.KeyUp:
                Lift(ref keys[(int)e.Stroke.Key]);
                break;
            case Kind.Text:
                keystrokes.Add(e.Stroke);
                break;
        }
    }

    private static void Push(ref SwitchState state)
    {
        if (!Is(state, SwitchState.Held))
            state |= SwitchState.Held | SwitchState.WentDown;
    }

    private static void Lift(ref SwitchState state)
    {
        if (Is(state, SwitchState.Held))
            state = state & ~SwitchState.Held | SwitchState.WentUp;
    }

    private readonly record struct Event(
        Kind Kind,
        Vector2 Vector = default,
        PointerButton Button = default,
        Keystroke Stroke = default
    );
}
