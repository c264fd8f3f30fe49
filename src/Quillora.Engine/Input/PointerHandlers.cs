namespace Quillora.Engine.Input;

// An event climbs from the node that was hit to the first node with a live handler of its kind, and every handler of
// that kind on that node gets it.

/// <summary>A node that a press stops at.</summary>
public interface IPressTarget;

/// <summary>Every press is followed by one release, also when a drag or an input switch cuts it short.</summary>
public interface IPressHandler : IPressTarget
{
    void OnPress(PointerEvent e);

    void OnRelease(PointerEvent e) { }
}

/// <summary>A press and its release on the same node, with no drag in between.</summary>
public interface IClickHandler : IPressTarget
{
    void OnClick(PointerEvent e);
}

/// <summary>Unlike the other events, these reach the node under the pointer and all its ancestors.</summary>
public interface IHoverHandler
{
    void OnEnter(PointerEvent e);

    void OnExit(PointerEvent e) { }
}

/// <summary>Every drag that begins also ends, unless its handler was switched off meanwhile.</summary>
public interface IDragHandler
{
    /// <summary>At the press, which may or may not become a drag.</summary>
    void OnPotentialDrag(PointerEvent e) { }

    void OnBeginDrag(PointerEvent e) { }

    void OnDrag(PointerEvent e);

    void OnEndDrag(PointerEvent e) { }
}

/// <summary>The mouse wheel.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEvent e);
}

/// <summary>Chooses the cursor shown over its node.</summary>
public interface ICursorSource
{
    Cursor Cursor { get; }
}

/// <summary>Gets the keyboard while it is <see cref="UiEvents.Focused"/>.</summary>
public interface IKeyboardHandler
{
    Node Node { get; }

    void OnKeystroke(Keystroke stroke);

    void OnFocusLost();
}
