/*
 * Changes one board in place: its grids, its generator dictionaries keyed by cell, and its lists
 * of moving and rotating areas. CellReader calls some of these methods while it reads a cell.
 * Adding a generator or an area where one already stands keeps the old one, and removing what is
 * not there does nothing. Coordinates go straight to the arrays, so one outside them throws.
 */
namespace Quillora.Board.Levels;

// Edits by the level editor and the reader. None of them checks a value against the board's shape.
public partial class MapBoardData
{
    /// <summary>Places a chip of that colour digit, in place of any block that cannot hold it.</summary>
    public void SetChip(int x, int y, ChipType _chipType, int _chipID)
    {
        var special = ChipCodes.Find(_chipType);
        // Yields the number for the chips grid, 0 being random and -1 no chip. A special kind
        // counts only when the entry found is its own; one without a colour stores 0 and is told
        // apart by its power.
        int? value = _chipType switch
        {
            ChipType.None => 0,
            ChipType.Empty => -1,
            ChipType.SimpleChip => _chipID,
            _ when special.Kind == _chipType => special.HasColor ? _chipID : 0,
            _ => null, // The level format has no way to store this kind.
        };
        // Chip and power change together or not at all, so no power is left over from the chip
        // before. The block check below runs in either case.
        if (value is { } chip)
        {
            chips[x, y] = chip;
            powerUps[x, y] = (int)special.Power;
        }
        if (!MapData.IsBlockTypeIncludingChip(blocks[x, y]))
            blocks[x, y] = IBlockType.None;
    }

    public void SetBlock(int x, int y, IBlockType _iblockType) => blocks[x, y] = _iblockType;

    /// <summary>
    /// TryAdd keeps a list that is already there, so a repeated call does not lose its entries.
    /// </summary>
    public void AddGeneratorDropList(BoardPosition pos) => dicGeneratorDropBlock.TryAdd(pos, new(pos.x, pos.y));

    public void AddGeneratorSpecialDropList(BoardPosition pos) =>
        dicGeneratorSpecialDropBlock.TryAdd(pos, new(pos.x, pos.y));

    public void RemoveGeneratorDropList(BoardPosition pos) => dicGeneratorDropBlock.Remove(pos);

    public void RemoveGeneratorSpecialDropList(BoardPosition pos) => dicGeneratorSpecialDropBlock.Remove(pos);

    public void SetGeneratorDropBlock(BoardPosition pos, int index, string blockName)
    {
        // Makes sure the cell has a list, as the lookup below would throw without one. The index
        // must lie within that list's dropBlocks.
        AddGeneratorDropList(pos);
        dicGeneratorDropBlock[pos].dropBlocks[index].SetFromCode(blockName);
    }

    public void SetGeneratorSpecialDropBlock(BoardPosition pos, int index, string blockName, int prob)
    {
        AddGeneratorSpecialDropList(pos);
        var slot = dicGeneratorSpecialDropBlock[pos].dropBlocks[index];
        slot.SetFromCode(blockName);
        slot.prob = prob;
    }

    public void SetRailNextPosition(int x, int y, int nextX, int nextY)
    {
        // A rail lives in two places, the next position and the flag, which have to change
        // together. A second call for the cell replaces its next position.
        dicRailNextPosition[new(x, y)] = new(nextX, nextY);
        rail[x, y] = true;
    }

    public void RemoveRail(int x, int y)
    {
        dicRailNextPosition.Remove(new(x, y));
        rail[x, y] = false;
        // Cleared too, or a rail laid here later would inherit the old image.
        railImage[x, y] = 0;
    }

    public void SetRescueBear(int x, int y, int sizeW, int sizeH) =>
        rescueGinerManSize[x, y] = Utils.GetRescueGingerManSize(sizeW, sizeH);

    public void RemoveRescueBear(int x, int y) => rescueGinerManSize[x, y] = RescueGingerManSize.Null;

    public void AddRotationSlot(bool isGrid, int cx, int cy, int size, bool isClockwork) =>
        AddArea(listRotationSlot, CenteredAt(cx, cy), new(isGrid, cx, cy, size, isClockwork));

    public void RemoveRotationSlot(int cx, int cy) => RemoveArea(listRotationSlot, CenteredAt(cx, cy));

    /// <summary>Adds an area that slides moveCount cells. Direction 0 is right, 1 up, 2 left and 3 down.</summary>
    public void AddMovingSlot(int sx, int sy, int movingDirection, int sizeWidth, int sizeHeight, int moveCount)
    {
        // The target is the start moved along one axis: from (5, 3), direction 2 and a moveCount
        // of 2 give (3, 3). Any other direction leaves the target on the start.
        var (tx, ty) = movingDirection switch
        {
            0 => (sx + moveCount, sy),
            1 => (sx, sy + moveCount),
            2 => (sx - moveCount, sy),
            3 => (sx, sy - moveCount),
            _ => (sx, sy),
        };
        AddArea(listMovingSlot, StartingAt(sx, sy), new(sx, sy, tx, ty, sizeWidth, sizeHeight));
    }

    public void RemoveMovingSlot(int sx, int sy) => RemoveArea(listMovingSlot, StartingAt(sx, sy));

    private static Predicate<MapDataRotationSlot> CenteredAt(int x, int y) =>
        area => area.centerX == x && area.centerY == y;

    private static Predicate<MapDataMovingSlot> StartingAt(int x, int y) =>
        area => area.startX == x && area.startY == y;

    private static void AddArea<T>(List<T> areas, Predicate<T> atSamePlace, T area)
    {
        // An area is known by its centre or start alone, so one of another size at the same place
        // is still turned away. To change an area, remove it first.
        if (areas.Exists(atSamePlace))
            Logger.Warning("already exist");
        else
            areas.Add(area);
    }

    private static void RemoveArea<T>(List<T> areas, Predicate<T> atPlace)
    {
        // FindIndex gives -1 when nothing matches. Only the first match goes, which is enough as
        // long as areas enter through AddArea.
        if (areas.FindIndex(atPlace) is >= 0 and var index)
            areas.RemoveAt(index);
    }
}
