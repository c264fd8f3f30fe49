namespace Quillora.Board.Slots;

/// <summary>A cell's hold on its chip. The two point at each other, and the board's record follows.</summary>
public partial class SlotForChip : Component
{
    public Chip? chip;
    public Slot slot = null!;

    public Slot? this[Side side] => slot[side];

    public Chip? GetChip() => chip;

    /// <summary>Takes the chip from wherever it was. It stays where it is on screen and makes its own way here.</summary>
    public void SetChip(Chip? c)
    {
        if (c is null)
            return;
        chip?.parentSlot = null;
        chip = c;
        c.Node.SetParent(Node);

        var chips = BoardManager.main.boardData.chips;
        if (c.parentSlot is { } former && former.chip == c)
            (former.chip, chips[former.slot.x, former.slot.y]) = (null, -1);
        c.parentSlot = this;
        chips[slot.x, slot.y] = c.chipType == ChipType.BringDown ? (int)ChipType.BringDown : c.id;
    }

    protected override void OnCreate() => slot = Node.Get<Slot>();
}
