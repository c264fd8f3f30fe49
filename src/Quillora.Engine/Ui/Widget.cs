/*
 * Tracks whether a widget is held and hovered, and whether it may be used. Pointer events and
 * OnDisable go through SetPointer, which raises StateChanged only on a real change. An accepted
 * press then reaches the subclass through OnPressed.
 */
namespace Quillora.Engine.Ui;

/// <summary>Something the player operates. It has no look: whoever draws it listens to <see cref="StateChanged"/>.</summary>
public abstract class Widget : Component, IPressHandler, IHoverHandler, ICursorSource
{
    private bool isHeld;

    /// <summary>Raised for anything a look might show: pressed, hovered, interactable, the value.</summary>
    public event Action? StateChanged;

    public bool Interactable
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            NotifyStateChanged();
        }
    } = true;

    /// <summary>Live, interactable, and in no group that is not.</summary>
    public bool IsUsable => IsLive && Interactable && UiGroup.AllowsInteraction(Node);

    public bool IsHovered { get; private set; }
    /// <summary>
    /// The hold outlives the hover: sliding off shows the widget released, and sliding back while
    /// still held shows it pressed again.
    /// </summary>
    public bool IsPressed => isHeld && IsHovered && Interactable;

    Cursor ICursorSource.Cursor => IsUsable ? UsableCursor : Cursor.Arrow;

    protected virtual Cursor UsableCursor => Cursor.Hand;

    void IPressHandler.OnPress(PointerEvent e)
    {
        if (!Accepts(e))
            return;
        SetPointer(held: true, hovered: true);
        OnPressed(e);
    }

    /// <summary>
    /// Only a primary release ends the hold; any other leaves it as it was.
    /// </summary>
    void IPressHandler.OnRelease(PointerEvent e) => SetPointer(isHeld && !e.IsPrimary, IsHovered);

    void IHoverHandler.OnEnter(PointerEvent e) => SetPointer(isHeld, hovered: true);

    void IHoverHandler.OnExit(PointerEvent e) => SetPointer(isHeld, hovered: false);

    protected bool Accepts(PointerEvent e) => e.IsPrimary && IsUsable;

    protected virtual void OnPressed(PointerEvent e) { }

    protected void NotifyStateChanged() => StateChanged?.Invoke();

    protected override void OnEnable() => NotifyStateChanged();

    /// <summary>
    /// Clears both flags, so a widget disabled while held does not come back looking pressed.
    /// </summary>
    protected override void OnDisable() => SetPointer(held: false, hovered: false);

    private void SetPointer(bool held, bool hovered)
    {
        if ((isHeld, IsHovered) == (held, hovered))
            return;
        (isHeld, IsHovered) = (held, hovered);
        NotifyStateChanged();
    }
}
