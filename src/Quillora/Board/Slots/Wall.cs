namespace Quillora.Board.Slots;

/// <summary>A wall on the top or the right edge of a cell, which chips can neither fall nor be swapped across.</summary>
public sealed class Wall : Component
{
    /// <summary>On the top edge rather than the right one.</summary>
    public bool h;
    public int x;
    public int y;

    /// <summary>Cuts the links across the wall, or destroys it when it does not stand between two cells.</summary>
    public void Initialize()
    {
        var board = BoardManager.main;
        var across = h ? Side.Top : Side.Right;
        if (board.GetSlot(x, y) is not { } own || board.GetNearSlot(x, y, across) is not { } beyond)
        {
            Node.DestroyNow();
            return;
        }

        beyond.SetWall(Utils.MirrorSide(across));
        own.SetWall(across);
        // So are the two diagonals that end in the lower cell of a top wall, or in the right cell of a side wall.
        board.GetNearSlot(x, y, h ? Side.TopLeft : Side.Top)?.SetWall(Side.BottomRight);
        board.GetNearSlot(x, y, h ? Side.TopRight : Side.Bottom)?.SetWall(h ? Side.BottomLeft : Side.TopRight);
    }
}
