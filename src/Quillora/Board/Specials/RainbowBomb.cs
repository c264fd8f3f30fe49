using static Quillora.Board.Animation.AnimationController;

namespace Quillora.Board.Specials;

/// <summary>Has no blast of its own: whatever crushes it turns it into a <see cref="RainbowChipMixEffect"/>.</summary>
public sealed class RainbowBomb() : SpecialChip(ChipType.RainbowBomb, IdleAnimationType.Rainbow)
{
    public override void ShowCreateEffect()
    {
        base.ShowCreateEffect();
        Appear(SpawnStringBlockType.RainbowBombMake, heldFor: GameMain.BlockDropDelayTime, seconds: 0.7f);
    }

    public override void PlayIdleAnimation(IdleAnimationType type, AnimationProperty prop)
    {
        TriggerIdle();
        if (prop.isLoop)
            return;
        CallLater(prop.time, () => animator?.SetFlag(IdleAnimationName, false));
        PlayParticles();
    }
}
