/*
 * Strikes the picked cell when the swing ends, then gives certain blocks an extra reaction of
 * their own. CheckCanCrush limits the aim, and the static flag tells other code that a hammer is
 * in use from the start of aiming until base.Use has ended.
 */
namespace Quillora.Game.Boosters;

/// <summary>Crushes one cell.</summary>
public sealed class BoosterMagicHammer()
    : AimedBooster(BoosterType.Hammer, "BOOSTER_GUIDE_HAMMER", SFXIndex.GameItemButtonClickHammer)
{
    public const float SwingTime = 0.5f;

    /// <summary>While set, a crush does not stun a pastry bag or a slime: the hammer does that itself.</summary>
    public static bool isMagicHammerUsing;

    /// <summary>
    /// A block decides alone: if it refuses the hammer, the chip beneath is not considered. Without
    /// a block the cell needs a chip other than a bring-down object, so an empty cell is refused.
    /// </summary>
    public static bool CheckCanCrush(Slot? slot) =>
        slot is { canBeCrush: true }
        && (slot.GetBlock()?.EnableBoosterHammer ?? slot.GetChip() is { chipType: not ChipType.BringDown });

    protected override bool Accepts(Slot slot) => CheckCanCrush(slot);

    protected override Routine Use()
    {
        isMagicHammerUsing = true;
        try
        {
            yield return Wait.For(base.Use());
        }
        finally
        {
            isMagicHammerUsing = false;
        }
    }

    protected override Routine Act(Slot slot)
    {
        // The effect lives 0.5 + 0.8 = 1.3 s and so outlasts the crush, which comes at 0.5 s.
        BoosterEffects.Place(BoosterEffects.Hammer, slot.Node.Position).Destroy(SwingTime + 0.8f);
        yield return Wait.Seconds(SwingTime);
        BoardManager.main.SlotCrush(slot.x, slot.y, radius: false, ScoreType.ChipCrushByItemBlock);
        SoundSFX.Play(SFXIndex.GameItemUseHammer);
        ProcessWorkingBlock(slot);
    }

    /// <summary>
    /// Reads the block from the cell after SlotCrush, so one that the crush has removed gets no
    /// further call.
    /// </summary>
    private void ProcessWorkingBlock(Slot slot)
    {
        var block = slot.GetBlock();
        (block as CandyFactory)?.SpewCandyByBooster(boosterType);
        (block as PastryBag)?.CrushByBooster(boosterType);
        (block as GreenSlimeParent)?.CrushByBooster(boosterType);
    }
}
