namespace Quillora.Board.Specials;

/// <summary>Earned by a box of four. When crushed it takes wing and hits one cell that serves the level's goals.</summary>
public sealed partial class Chip2x2() : SpecialChip(ChipType.Chip2x2, AnimationController.IdleAnimationType.Chip2x2)
{
    /// <summary>The block-collect event's goal type that asks for these chips.</summary>
    private const int CollectEventGoal = 40;

    /// <summary>Reserved in advance by a chip that no match earned.</summary>
    public Slot? _tartgetSlot;

    /// <summary>Launches a piece and returns its flight, which always ends.</summary>
    /// <param name="onComplete">Told where the piece landed; not called if it found nowhere to go.</param>
    public static IWaitable HoveringChip(
        Slot fromSlot,
        int colorID,
        Action<Slot>? onComplete = null,
        Slot? targetSlot = null
    )
    {
        SoundSFX.Play(SFXIndex.Bomb2x2Start);
        targetSlot ??= TargetSlot(fromSlot.IsPaintedJelly);
        var piece = SpawnStringEffect.GetSpawnEffectObjectChip2x2Hovering(colorID);
        piece.Position = fromSlot.Node.Position;
        return piece.Get<Chip2x2Homing>().Init(targetSlot, colorID, fromSlot.IsPaintedJelly, onComplete);
    }

    public override void ShowCreateEffect(bool isCombineRainbow)
    {
        _tartgetSlot = isCombineRainbow ? TargetSlot(parentSlot is { slot.IsPaintedJelly: true }) : null;
        ShowCreateEffect();
        Appear(SpawnStringBlockType.Chip2x2MakeRed + id, heldFor: 0, seconds: 0.5f);
    }

    public override Routine DestroyChipFunction(bool isCombine)
    {
        canMove = false;
        using var removal = HoldRemoval();
        StopBounceEffect();
        Vanish();
        Fx.Play(SpawnStringEffectType.Chip2x2CrushRed + id, Node.Position, 1);
        HoveringChip(parentSlot!.slot, id, targetSlot: _tartgetSlot);
        _tartgetSlot = null;
        yield return Wait.Seconds(GameMain.BlockDropDelayTime);

        ParentRemove();
        GamePools.PoolGameBlocks.Return(Node);
    }

    protected override void OnTake()
    {
        base.OnTake();
        CallLater(0.1f, CountAsMade);
    }

    // A chip that is combined or replaced never flies, and must not keep its cell from the others.
    protected override void OnReturn()
    {
        base.OnReturn();
        _tartgetSlot?._isTargeting = false;
        _tartgetSlot = null;
    }

    private void CountAsMade()
    {
        if (parentSlot is null)
            return;
        effectPos = parentSlot.Node.Position;
        CountForCollectEvent(CollectEventGoal);
    }
}
