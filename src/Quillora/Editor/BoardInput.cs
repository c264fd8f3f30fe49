namespace tobrinth.ql.maptool;

/// <summary>Hands presses and drags over the editor's board to the editor, once per cell.</summary>
public sealed class BoardInput : Component, IPressHandler, IDragHandler
{
    public void OnPress(PointerEvent e) => MapToolManager.Instance.OnSelectSlot(e);

    public void OnRelease(PointerEvent e) => MapToolManager.Instance.OnReleaseSlot();

    public void OnDrag(PointerEvent e) => MapToolManager.Instance.OnSelectSlot(e);

    public void OnEndDrag(PointerEvent e) => MapToolManager.Instance.OnReleaseSlot();
}
