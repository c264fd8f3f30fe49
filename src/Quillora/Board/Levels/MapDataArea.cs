namespace Quillora.Board.Levels;

/// <summary>A part of the board that slides or turns after a turn in which one of its cells was crushed.</summary>
public abstract class MapDataArea
{
    public bool isTrigger;

    /// <summary>The pieces of the area's outline, on loan from the "GamePlaying" pool.</summary>
    public List<Node> listEffects = [];

    /// <summary>The cells that the area covers now, from its top-left one.</summary>
    protected abstract (int Left, int Top, int Width, int Height) Bounds { get; }

    /// <summary>The cells that the area covers now: its top-left cell and its size.</summary>
    public (int Left, int Top, int Width, int Height) Area => Bounds;

    public abstract string GetJsonFormat();

    /// <summary>The cells of <see cref="Area"/> that lie on the grid.</summary>
    public IEnumerable<(int x, int y)> Cells()
    {
        var (left, top, width, height) = Bounds;
        for (int x = left; x < left + width; x++)
        for (int y = top; y > top - height; y--)
            if ((uint)x < MapData.MaxWidth && (uint)y < MapData.MaxHeight)
                yield return (x, y);
    }

    public virtual void InitForGamePlay()
    {
        isTrigger = false;
        ClearEffects();
    }

    public void ClearEffects()
    {
        foreach (var piece in listEffects)
            if (piece.Exists())
                GamePools.PoolGamePlaying.Return(piece);
        listEffects.Clear();
    }

    public void TurnStartGamePlay() => isTrigger = false;

    public void CheckTriggerCrushSlot(int slotX, int slotY)
    {
        var (left, top, width, height) = Bounds;
        isTrigger |= slotX >= left && slotX < left + width && slotY <= top && slotY > top - height;
    }

    public bool IsTriggerOnGamePlay() => isTrigger;

    /// <summary>Called once the area has moved or turned.</summary>
    public virtual void MoveEndGamePlay() { }
}
