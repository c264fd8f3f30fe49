namespace Quillora.Engine.Input;

/// <summary>Turns each frame's input into events for the UI under the pointer.</summary>
public static partial class UiEvents
{
    // The UI can change under a resting pointer too, but that need not be noticed at once.
    private const int RestingHoverInterval = 6;

    private static readonly List<Node> hovered = [];
    private static PointerEvent left = new(PointerButton.Left);
    private static PointerEvent right = new(PointerButton.Right);
    private static IKeyboardHandler? focused;

    /// <summary>The first of two independent switches. They are flags, not counters.</summary>
    public static bool Active { get; set; } = true;

    /// <summary>The second switch.</summary>
    public static bool Enabled { get; set; } = true;

    public static bool IsOn => Active && Enabled;

    /// <summary>Both switches are on, or an <see cref="InputCapture"/> overrules them.</summary>
    public static bool AreFlowing => IsOn || InputCapture.Top is not null;

    /// <summary>Whether something that takes hits is under the pointer, whatever the switches say.</summary>
    public static bool IsPointerOverUi => Inputs.HasPointer && NodeAt(Inputs.Position) is not null;

    /// <summary>Who gets the keyboard. A press anywhere else takes it away.</summary>
    public static IKeyboardHandler? Focused
    {
        get => focused;
        set
        {
            var before = focused;
            focused = value;
            if (before is not null && before != value)
                Logger.Guard(before.OnFocusLost);
        }
    }

    /// <summary>The node that a press at this screen point would land on.</summary>
    public static Node? NodeAt(Vector2 screenPoint)
    {
        Layout.SettleAll();
        return HitTest.Topmost(screenPoint)?.Node;
    }

    internal static void Dispatch()
    {
        if (!AreFlowing)
        {
            Abandon(left);
            Abandon(right);
            Hover(null);
            return;
        }

        var isStirring = Inputs.Position != left.Position || Inputs.Wheel != default || HasEdge(left) || HasEdge(right);
        var step = Inputs.Position - left.Position;
        left.Position = right.Position = Inputs.Position;
        if (isStirring || Clock.Frame % RestingHoverInterval == 0)
            Hover(Inputs.HasPointer || HasEdge(left) ? NodeAt(Inputs.Position) : null);

        Follow(left, step);
        Follow(right, step);
        if (Inputs.Wheel != default)
        {
            left.Scroll = Inputs.Wheel;
            Bubbling.SendUp<IScrollHandler>(left.Hit, left, static (handler, e) => handler.OnScroll(e));
        }
        foreach (var stroke in Inputs.Keystrokes)
            Type(stroke);
    }

    internal static void Reset()
    {
        (Active, Enabled, focused) = (true, true, null);
        (left, right) = (new PointerEvent(PointerButton.Left), new PointerEvent(PointerButton.Right));
        hovered.Clear();
    }

    private static bool HasEdge(PointerEvent e) => Inputs.WentDown(e.Button) || Inputs.WentUp(e.Button);

    private static void Type(Keystroke stroke)
    {
        try
        {
            focused?.OnKeystroke(stroke);
        }
        catch (Exception exception)
        {
            Logger.Exception(exception);
        }
    }

    private static void Hover(Node? hit)
    {
        left.Hit = right.Hit = hit;
        for (var i = hovered.Count - 1; i >= 0; i--)
        {
            var node = hovered[i];
            if (hit is not null && hit.IsWithin(node))
                continue;
            hovered.RemoveAt(i);
            Bubbling.Send<IHoverHandler>(node, left, static (handler, e) => handler.OnExit(e));
        }
        for (var node = hit; node is not null; node = node.Parent)
        {
            if (hovered.Contains(node))
                continue;
            hovered.Add(node);
            Bubbling.Send<IHoverHandler>(node, left, static (handler, e) => handler.OnEnter(e));
        }
        InputHost.Cursor = Bubbling.FindTarget<ICursorSource>(hit)?.Get<ICursorSource>().Cursor ?? Cursor.Arrow;
    }
}
