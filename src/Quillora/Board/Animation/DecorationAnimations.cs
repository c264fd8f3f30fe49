using static Quillora.Board.Animation.AnimationController;

namespace Quillora.Board.Animation;

/// <summary>The glitter along the edge of a moving area.</summary>
public sealed class AnimationBoardLine : AnimationObject
{
    public AnimationBoardLine() => aniType = IdleAnimationType.BoardLine;

    public override void PlayIdleAnimation(IdleAnimationType type, AnimationProperty prop) => PlayParticles();
}

/// <summary>The mark where bring-down objects enter.</summary>
public sealed class AnimationBringdownEntry : AnimationObject
{
    public AnimationBringdownEntry() => aniType = IdleAnimationType.BringdownEntryExit;

    public override void PlayIdleAnimation(IdleAnimationType type, AnimationProperty prop) => RestartAnimators();
}

/// <summary>The mark where bring-down objects leave.</summary>
public sealed class AnimationBringdownExit : AnimationObject
{
    public AnimationBringdownExit() => aniType = IdleAnimationType.BringdownEntryExit;

    public override void PlayIdleAnimation(IdleAnimationType type, AnimationProperty prop) => RestartAnimators();
}

/// <summary>A gingerman who wriggles under the tiles, unless he is standing up to leave.</summary>
public sealed class AnimationGingermanUnderTile : AnimationObject
{
    /// <summary>A lying figure gets up as it is freed; a standing one only cheers.</summary>
    public const string Rotation = "Rotation";
    public const string NoRotation = "NoRotation";

    public AnimationGingermanUnderTile() => aniType = IdleAnimationType.GingermanUnderTile;

    public override void PlayIdleAnimation(IdleAnimationType type, AnimationProperty prop) => PlayInTurn(prop);

    protected override void TriggerIdle()
    {
        if (animator?.Current is not (Rotation or NoRotation))
            base.TriggerIdle();
    }
}

/// <summary>A cell's milk.</summary>
public sealed class AnimationMilk : AnimationObject
{
    public Node? milk;

    public AnimationMilk() => aniType = IdleAnimationType.MIlk;

    public override void PlayIdleAnimation(IdleAnimationType type, AnimationProperty prop) => PlayParticles();

    protected override void OnStart()
    {
        base.OnStart();
        if (milk is not null)
            StillParticles(milk);
    }
}

/// <summary>The portal where a rail jumps to a distant cell.</summary>
public sealed class AnimationRailPortal : AnimationObject
{
    public AnimationRailPortal() => aniType = IdleAnimationType.RailPortal;

    public override void PlayIdleAnimation(IdleAnimationType type, AnimationProperty prop) => PlayParticles();
}

/// <summary>The arrow on a road's exit.</summary>
public sealed class AnimationQuilloraExit : AnimationObject
{
    public AnimationQuilloraExit() => aniType = IdleAnimationType.QuilloraExit;

    public override void PlayIdleAnimation(IdleAnimationType type, AnimationProperty prop) => TriggerIdle();
}
