namespace Quillora.Engine.Input;

/// <summary>Passes presses to callbacks, for a node that needs no handler class of its own.</summary>
public sealed class PressTrigger : Component, IPressHandler, IClickHandler
{
    public Action<PointerEvent>? Pressed { get; set; }
    public Action<PointerEvent>? Released { get; set; }
    public Action<PointerEvent>? Clicked { get; set; }

    void IPressHandler.OnPress(PointerEvent e) => IfAllowed(Pressed)?.Invoke(e);

    void IPressHandler.OnRelease(PointerEvent e) => Released?.Invoke(e);

    void IClickHandler.OnClick(PointerEvent e) => IfAllowed(Clicked)?.Invoke(e);

    private Action<PointerEvent>? IfAllowed(Action<PointerEvent>? callback) =>
        UiGroup.AllowsInteraction(Node) ? callback : null;
}

/// <summary>Passes drags to callbacks. It keeps them from a scroll view further up, but not from one on its own node.</summary>
public sealed class DragTrigger : Component, IDragHandler
{
    public Action<PointerEvent>? Began { get; set; }
    public Action<PointerEvent>? Dragged { get; set; }
    public Action<PointerEvent>? Ended { get; set; }

    void IDragHandler.OnBeginDrag(PointerEvent e) => Began?.Invoke(e);

    void IDragHandler.OnDrag(PointerEvent e) => Dragged?.Invoke(e);

    void IDragHandler.OnEndDrag(PointerEvent e) => Ended?.Invoke(e);
}
