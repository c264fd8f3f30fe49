namespace Quillora.Lobby.Puzzle;

/// <summary>A piece in the tray. A drag along the tray scrolls that; any other lifts the piece out.</summary>
public sealed class PieceData(TXBoard board, int _idx) : Component, IDragHandler
{
    private const float ReturnTime = 0.3f;

    private Node place = null!;
    private Vector2 trayScale;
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
            place.Destroy();
            Node.Destroy();
            board.EquipPiece(_idx);
            return;
        }
        Node.TweenScale(trayScale, ReturnTime);
        Node.TweenPosition(place.Position, ReturnTime)
            .OnComplete(() => place.AddChild(Node).AnchoredPosition = Vector2.Zero);
    }

    protected override void OnCreate() => (place, trayScale) = (Node.Parent!, Node.LocalScale);

    private void PickUp()
    {
        SoundSFX.Play(SFXIndex.Puzzle_Pick);
        (_isDragging, isOverItsSlot) = (true, false);
        Node.KillTweens();
        Node.SetParent(board.Node);
        Node.TweenScale(board.BoardScale, 0.12f);
    }
}
