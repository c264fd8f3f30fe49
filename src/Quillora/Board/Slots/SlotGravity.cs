namespace Quillora.Board.Slots;

/// <summary>Hands a cell's resting chip on to the next cell. The chip's own motion then carries it there.</summary>
public sealed class SlotGravity : Component
{
    /// <summary>The chip looked at last; the holder is the authority.</summary>
    public Chip? chip;

    /// <summary>Chips may slide diagonally. It is the same for every cell of a board, and nearly always true.</summary>
    public bool shadow;

    public Slot slot = null!;
    public SlotForChip slotForChip = null!;

    /// <summary>To be called after any change of blocks, cells or links.</summary>
    public static void Reshading()
    {
        if (!BoardManager.main.Exists())
            return;
        bool shadow = Shading();
        foreach (var slot in BoardManager.main.slots.Values)
            slot?.slotGravity.shadow = shadow;
    }

    /// <summary>One pass of the falling rule. True when the chip went straight on.</summary>
    public bool GravityReaction()
    {
        chip = slotForChip.chip;
        if (chip is not { canMove: true } || !Enabled)
            return false;

        // Nearly every cell has nowhere to send its chip, so that is ruled out first.
        var down = slot.GetNearSlotDropDown();
        bool canFall = IsFree(down) && !slot.IsExistDropWall() && !IsWayBack(down!);
        var left = canFall ? null : SlideTarget(slot.GetNearSlotDropDownLeft());
        var right = canFall ? null : SlideTarget(slot.GetNearSlotDropDownRight());
        if (!canFall && left is null && right is null)
            return false;
        if (!GameMain.main.Exists() || !GameMain.main.CanIGravity() || !chip.IsAtCell)
            return false;

        var next =
            canFall ? down
            : left is not null && right is not null ? (Chance.Play.Flip ? left : right)
            : left ?? right;
        next!.SetChip(chip);
        chip.fellFrom = slot;
        return canFall;
    }

    protected override void OnCreate() => (slot, slotForChip) = (Node.Get<Slot>(), Node.Get<SlotForChip>());

    protected override void OnStart() => shadow = Shading();

    protected override void OnUpdate() => GravityReaction();

    /// <summary>
    /// Two cells that drop into each other would toss a lone chip between them for ever: the chip stays in the one
    /// it fell into rather than go straight back.
    /// </summary>
    private bool IsWayBack(Slot down) => chip!.fellFrom == down && down.GetNearSlotDropDown() == slot;

    private static bool IsFree(Slot? cell) =>
        cell is { gravity: true, isPausingGravity: false, slotForChip.chip: null };

    /// <summary>False only when every column is whole and open from the bottom up to a teleport's exit.</summary>
    private static bool Shading()
    {
        var board = BoardManager.main;
        for (int x = 0; x < board.width; x++)
        for (int y = 0; y < board.height; y++)
        {
            if (board.GetSlot(x, y) is not { } cell)
                return true;
            if (cell.teleportTarget && cell.GetBlock() is null)
                break;
            if (!cell.gravity || cell.isPausingGravity || cell.GetNearSlotDropUp() is null)
                return true;
        }
        return false;
    }

    // A chip does not slide into a cell that one from above is about to fill.
    private Slot? SlideTarget(Slot? cell) =>
        !slot.DropLock && IsFree(cell) && cell!.GetShadow() && !cell.GetChipShadow() ? cell : null;
}
