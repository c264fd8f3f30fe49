using static Quillora.Board.Animation.AnimationController;

namespace Quillora.Board.Specials;

/// <summary>What all specials share: they twinkle at rest, and are born out of an effect that they wear for a moment.</summary>
public abstract class SpecialChip(ChipType kind, IdleAnimationType idle) : Chip
{
    private ParticleSystem? twinkle;

    public override void PlayIdleAnimation(IdleAnimationType type, AnimationProperty prop) => PlayParticles();

    protected override void OnCreate()
    {
        base.OnCreate();
        (chipType, aniType) = (kind, idle);
        twinkle = Node.FindBelow<ParticleSystem>();
    }

    protected override void OnTake()
    {
        base.OnTake();
        twinkle?.Enabled = true;
    }

    /// <summary>Hangs in the air for <paramref name="heldFor"/>, and takes the effect's place when that has played.</summary>
    protected void Appear(SpawnStringBlockType effect, float heldFor, float seconds) =>
        StartRoutine(Appearing(Wear(SpawnStringBlock.GetSpawnBlockObject(effect)), heldFor, seconds));

    protected void Vanish()
    {
        ShowSprites(false);
        twinkle?.Enabled = false;
    }

    private Routine Appearing(Node effect, float heldFor, float seconds)
    {
        var pool = GamePools.PoolGameBlocks;
        try
        {
            if (heldFor > 0)
            {
                canMove = false;
                yield return Wait.Seconds(heldFor);
                canMove = !destroing;
            }
            yield return Wait.Seconds(seconds - heldFor);
        }
        finally
        {
            pool.Return(effect);
        }
        if (!destroing)
            ShowSprites(true);
    }
}
