/*
 * Outlines an area with pooled pieces, one for each exposed side of a cell. DrawAreaOutline clears
 * the area's earlier pieces, masks the cells the area holds, and has GetOutlineSideType turn each
 * cell's neighbours into side bits. DrawOutlineEffect then hangs a piece on the cell's node for
 * each bit, so the edge travels with the cell, and lists it in the area's listEffects.
 */
namespace Quillora.Board;

// A glowing edge round each moving and rotating area, on the sides of its cells that face outside it or a hole.
public partial class BoardManager
{
    [Flags]
    private enum OutlineSide
    {
        Left = 1,
        Right = 2,
        Top = 4,
        Bottom = 8,
    }

    /// <summary>
    /// The picture serves as a left edge unturned; the offsets run from the cell's centre, with y
    /// growing upwards.
    /// </summary>
    private static readonly (OutlineSide Side, float Degrees, Vector2 At)[] outlinePieces =
    [
        (OutlineSide.Left, 0, new Vector2(-HalfSlot, 0)),
        (OutlineSide.Right, 180, new Vector2(HalfSlot, 0)),
        (OutlineSide.Top, 270, new Vector2(0, HalfSlot)),
        (OutlineSide.Bottom, 90, new Vector2(0, -HalfSlot)),
    ];

    public void DrawMovingSlotOutlineEffect(MapDataMovingSlot movingSlot) => DrawAreaOutline(movingSlot);

    public void DrawRotationSlotOutlineEffect(MapDataRotationSlot rotationSlot) => DrawAreaOutline(rotationSlot);

    /// <summary>The sides of a cell that are an outside edge of the area: 1 left, 2 right, 4 top, 8 bottom.</summary>
    public static int GetOutlineSideType(bool[,] baseSlots, int x, int y)
    {
        // With only (0,0) and (1,0) set, (0,0) gives 1 + 4 + 8 = 13 and (1,0) gives 2 + 4 + 8 =
        // 14.
        var sides = default(OutlineSide);
        // The border test must come first: it counts the grid's edge as outside and keeps the
        // index within the array.
        if (x == 0 || !baseSlots[x - 1, y])
            sides |= OutlineSide.Left;
        if (x + 1 == MapData.MaxWidth || !baseSlots[x + 1, y])
            sides |= OutlineSide.Right;
        if (y == 0 || !baseSlots[x, y - 1])
            sides |= OutlineSide.Bottom;
        if (y + 1 == MapData.MaxHeight || !baseSlots[x, y + 1])
            sides |= OutlineSide.Top;
        return (int)sides;
    }

    public void DrawOutlineEffect(List<Node>? addLists, Slot parentSlot, int sideData)
    {
        foreach (var (side, degrees, at) in outlinePieces)
        {
            if (((OutlineSide)sideData & side) == 0)
                continue;
            var piece = CreateMovableBoardEffect(parentSlot.Node);
            piece.LocalPosition = at;
            piece.LocalRotation = degrees;
            addLists?.Add(piece);
        }
    }

    public Node CreateMovableBoardEffect(Node parent)
    {
        var piece = GamePools.PoolGamePlaying.Take(
            SpawnStringGamePlaying.Get((int)SpawnStringGamePlayingType.MovableBoardEffect)
        );
        piece.SetParent(parent, keepWorld: false);
        // A piece from the pool may still be turned from its last use.
        piece.LocalRotation = 0;
        return piece;
    }

    private void DrawAreaOutline(MapDataArea area)
    {
        area.ClearEffects();
        // The mask is filled before any side is judged, and board cells outside the area stay
        // false in it, so the edge also runs between the area and ordinary cells.
        var cells = new bool[MapData.MaxWidth, MapData.MaxHeight];
        foreach (var (x, y) in area.Cells())
            cells[x, y] = boardData.slots[x, y];
        foreach (var (x, y) in area.Cells())
            if (cells[x, y] && GetSlot(x, y) is { } slot)
                DrawOutlineEffect(area.listEffects, slot, GetOutlineSideType(cells, x, y));
    }

    [TemplateFor("Eff_board_light_04")]
    internal static Node BuildAreaEdge() =>
        BoardArt
            .Group("AreaEdge", BoardOrder.Mark, BoardArt.Picture("Light", "board/cells/area-edge"))
            .Playing(edge =>
                edge.TweenOpacity(0.55f, 0.9f).Ease(Ease.InOutSine).Loops(Tween.Endless, LoopKind.BackAndForth)
            );
}
