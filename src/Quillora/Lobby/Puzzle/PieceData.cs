namespace Quillora.Lobby.Puzzle;

/// <summary>A piece in the tray. A drag along the tray scrolls that; any other lifts the piece out.</summary>
public sealed class PieceData(TXBoard board, int _idx) : Component, IDragHandler
{
    private bool _isDragging;
    private bool isOverItsSlot;

    private ScrollView Tray => board._scrollEx;

    void IDragHandler.OnBeginDrag(PointerEvent e)
    {
        if (!e.IsPrimary)
            return;
        if (Math.Abs(e.Delta.Y) > Math.Abs(e.Delta.X) || Tray.HiddenSize.X <= 0)
            PickUp();
        else
            Tray.OnBeginDrag(e);
    }

    void IDragHandler.OnDrag(PointerEvent e)
    {
        // In a wide window the board lies beside the tray, so a drag that began along the tray may be meant for it.
        if (Tray.IsDragging && !Tray.Node.LocalRect.Contains(e.LocalPosition(Tray.Node)))
        {
            Tray.OnEndDrag(e);
            PickUp();
        }
        if (!_isDragging)
        {
            Tray.OnDrag(e);
            return;
        }
        Node.Position = e.WorldPosition(Node);
        // Off the board, the piece remembers the last slot that it passed over.
        if (board.SlotAt(Node.Position) is >= 0 and var slot)
            isOverItsSlot = slot == _idx;
    }

    void IDragHandler.OnEndDrag(PointerEvent e)
    {
        Tray.OnEndDrag(e);
        if (!_isDragging)
            return;
        _isDragging = false;
        if (isOverItsSlot)
        {
            Place.Destroy();
            Node.Destroy();
            board.EquipPiece(_idx);
            return;
        }
        board.EndDrag(this);
    }

    /// <summary>Its place in the tray, which waits for it while it is in hand.</summary>
    internal Node Place { get; private set; } = null!;

    internal Vector2 TrayScale { get; private set; }

    protected override void OnCreate() => (Place, TrayScale) = (Node.Parent!, Node.LocalScale);

    private void PickUp()
    {
        (_isDragging, isOverItsSlot) = (true, false);
        board.BeginDrag(Node);
    }
}
