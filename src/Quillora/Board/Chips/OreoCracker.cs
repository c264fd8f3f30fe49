/*
 * Checks on every update, after the base class has moved the chip, whether its cell is an exit,
 * and then runs one routine that frees the cell, lowers the goal counts and pools the node. As
 * destroyable is false, DestroyChip has no effect on it.
 */
namespace Quillora.Board.Chips;

/// <summary>Falls like a bring-down object, and is collected as soon as an exit holds it.</summary>
public sealed class OreoCracker : Chip
{
    protected override void OnCreate()
    {
        base.OnCreate();
        (chipType, destroyable) = (ChipType.OreoCracker, false);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (
            !destroing
            && parentSlot is { slot.bringDownEndSlot: true }
            && GameMain.main.isPlaying
            && !AnimationAssistant.main.Swaping
        )
            StartRoutine(CollectChip());
    }

    private Routine CollectChip()
    {
        // Closes the check in OnUpdate, which could otherwise start a second collection during the
        // one-frame wait.
        destroing = true;
        Logger.Info($"CollectChip : {parentSlot!.Node.Name}");
        GameMain.main.targetBringDownRemainCount--;
        ParentRemove();
        yield return Wait.Frame;
        GameMain.main.DecreaseCollect(CollectBlockType.OreoCracker, countPrevValue: true);
        GamePools.PoolGameBlocks.Return(Node);
    }
}
