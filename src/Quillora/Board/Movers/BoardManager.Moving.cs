namespace Quillora.Board;

// Cells that travel with everything on them: the moving and rotating areas between turns, and a dig board's lines.
public partial class BoardManager
{
    private const float PulseScale = 1.2f;
    private const float PulseTime = 0.24f;

    /// <summary>
    /// Moves a cell, with its record, to another place, and returns how long the slide takes. Move the cell farthest
    /// along first: one that moves in before the old one has left pushes that out of the registry.
    /// </summary>
    public float MoveSlot(int fromX, int fromY, int targetX, int targetY, float movingTime, Ease easeType)
    {
        if (GetSlot(fromX, fromY) is not { } slot)
            return movingTime;

        slots[SlotKey(targetX, targetY)] = slot;
        slots[SlotKey(fromX, fromY)] = null;
        var record = boardData;
        (record.slots[targetX, targetY], record.slots[fromX, fromY]) = (true, false);
        (record.chips[targetX, targetY], record.chips[fromX, fromY]) = (record.chips[fromX, fromY], 0);
        (record.blocks[targetX, targetY], record.blocks[fromX, fromY]) = (record.blocks[fromX, fromY], IBlockType.None);
        (record.tunnel[targetX, targetY], record.tunnel[fromX, fromY]) = (record.tunnel[fromX, fromY], 0);
        record.safeObsSlot[targetX, targetY] = record.safeObsSlot[fromX, fromY];
        (slot.x, slot.y) = (targetX, targetY);

        var to = GetSlotPosition(targetX, targetY);
        float time = movingTime * MathF.Cbrt(Vector2.Distance(slot.Node.Position, to) / slotoffset);
        slot.Node.TweenPosition(to, time).Ease(easeType);
        return time;
    }

    /// <summary>Links every cell to its neighbours again, then cuts what tunnels and walls cut.</summary>
    public void RefreshNearSlots()
    {
        for (int x = 0; x < width; x++)
        for (int y = 0; y < height; y++)
            if (GetSlot(x, y) is { } slot)
                foreach (var side in Utils.allSides)
                    slot.nearSlot[side] = GetNearSlot(x, y, side);
        foreach (var slot in AllSlots())
            if (slot.GetBlock() is DigBlank)
                SealBedrock(slot);
        RefreshTunnelWall();
        RefreshWall();
        SlotGravity.Reshading();
    }

    /// <summary>Swells a cell, or a group of them, and lets it settle: the warning before an area moves.</summary>
    public Routine TweenScaleSlot(Node obj, Ease easeType)
    {
        yield return Wait.For(obj.TweenScale(PulseScale, PulseTime).Ease(easeType));
        yield return Wait.Seconds(0.5f);
        yield return Wait.For(obj.TweenScale(1, PulseTime).Ease(easeType));
    }

    /// <summary>
    /// Generator positions belong to the board, not to the cells: whichever cell now stands on one generates, and a
    /// generator that was carried off one rests.
    /// </summary>
    public void FollowGeneratorPosition(Slot slot)
    {
        var cell = new BoardPosition(slot.x, slot.y);
        var generator = slot.Node.Find<SlotGenerator>();
        if (
            boardData.dicGeneratorDropBlock.ContainsKey(cell)
            || boardData.dicGeneratorSpecialDropBlock.ContainsKey(cell)
        )
        {
            generator ??= slot.Node.Add<SlotGenerator>();
            (generator.Enabled, slot.generator) = (true, true);
        }
        else if (generator is not null)
        {
            (generator.Enabled, slot.generator) = (false, false);
        }
    }

    /// <summary>The cell that calls itself (x, y), wherever it is registered; for cells that are on the move.</summary>
    public Slot? GetSlotFromSlotPosition(int x, int y)
    {
        for (int i = 0; i < width; i++)
        for (int j = 0; j < height; j++)
            if (slots.TryGetValue(SlotKey(i, j), out var slot) && slot is not null && slot.x == x && slot.y == y)
                return slot;
        return null;
    }
}
