namespace Quillora.Board.Slots;

/// <summary>Sends the chip that rests on its cell to another cell, as soon as that one is empty.</summary>
public sealed class SlotTeleport : Component
{
    private const int IdsPerColumn = 12;

    /// <summary>The shortest time between two chips.</summary>
    public float delay = 0.15f;
    public double lastTime = -10;

    public Slot slot = null!;
    public Slot? target;

    /// <summary>The exit, as 12 x + y + 1.</summary>
    public int targetID;

    public void Initialize()
    {
        slot = Node.Get<Slot>();
        var (x, y) = Math.DivRem(targetID - 1, IdsPerColumn);
        target = BoardManager.main.GetSlot(x, y);
        target?.teleportTarget = true;
    }

    protected override void OnStart()
    {
        Initialize();
        if (target is not null)
            SlotMarks.AddPortals(slot, target);
    }

    protected override void OnUpdate()
    {
        if (!target.Exists() || target.GetChip() is not null || !GameMain.main.CanIGravity())
            return;
        if (slot.GetChip() is not { canMove: true, IsAtCell: true } chip || slot.GetBlock() is not null)
            return;
        if (Clock.Time - lastTime < delay)
            return;
        lastTime = Clock.Time;
        AnimationAssistant.main.TeleportChip(chip, target);
    }
}
