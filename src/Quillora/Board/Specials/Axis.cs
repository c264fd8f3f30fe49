namespace Quillora.Board.Specials;

/// <summary>A row or a column as a sweep sees it: two arms, of which the first is hit first.</summary>
public sealed record Axis(Side First, Side Second, int Length, SpawnStringEffectType RedShot)
{
    public static readonly Axis Row = new(Side.Left, Side.Right, MapData.MaxWidth, SpawnStringEffectType.HBombCrushRed);
    public static readonly Axis Column = new(
        Side.Top,
        Side.Bottom,
        MapData.MaxHeight,
        SpawnStringEffectType.VBombCrushRed
    );

    /// <summary>The cell of each arm at that distance from (x, y).</summary>
    public (BoardPosition First, BoardPosition Second) CellsAt(int x, int y, int distance)
    {
        var (dx, dy) = (Utils.SideOffsetX(First) * distance, Utils.SideOffsetY(First) * distance);
        return (new BoardPosition(x + dx, y + dy), new BoardPosition(x - dx, y - dy));
    }
}
