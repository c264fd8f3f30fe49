using static Quillora.Board.Animation.AnimationController;

namespace Quillora.Board.Animation;

/// <summary>A piece with an idle animation. Unless its kind loops by itself, it holds still until it is asked to play.</summary>
public class AnimationObject : Component
{
    public Animator? animator;
    public IdleAnimationType aniType;

    public virtual void PlayIdleAnimation(IdleAnimationType type, AnimationProperty prop) { }

    protected static void StillParticles(Node root)
    {
        foreach (var particles in root.FindAllBelow<ParticleSystem>())
        {
            particles.PlayOnEnable = particles.Loop = false;
            particles.Stop();
        }
    }

    protected override void OnStart()
    {
        animator = Node.Find<Animator>();
        if (aniType == IdleAnimationType.None || AnimationController.Instance.IsRegistedLoopAnimation(aniType))
            return;
        animator?.Trigger(NoAnimationName);
        StillParticles(Node);
    }

    protected void PlayParticles() => Node.FindAllBelow<ParticleSystem>().ForEach(particles => particles.Play());

    protected void RestartAnimators() => Node.FindAllBelow<Animator>().ForEach(part => part.Stop());

    /// <summary>Plays the idle clip as the entry asks: at once, or taking turns with the entry's other pieces.</summary>
    protected void PlayInTurn(AnimationProperty prop)
    {
        if (animator is null)
            return;
        if (prop.numOfAniObj == AnimationProperty.AllPieces)
            TriggerIdle();
        else
            StartRoutine(TakeTurns(prop));
    }

    protected virtual void TriggerIdle() => animator?.Trigger(IdleAnimationName);

    private Routine TakeTurns(AnimationProperty prop)
    {
        for (int i = 0; i < prop.numOfAni; i++)
        {
            yield return Wait.Seconds(AnimationTerm * ++prop.aniCount);
            TriggerIdle();
        }
    }
}
