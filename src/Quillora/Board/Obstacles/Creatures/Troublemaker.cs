/*
 * Holds the state and poses shared by creatures that can be stunned or knocked out. ShowStun and
 * EndStun change LooksStunned and then call Settle, which turns the state into a pose, with
 * knocked out winning over stunned. Exert shows a working pose that stays until the next Settle,
 * so a subclass calls that when its action is over.
 */
namespace Quillora.Board.Obstacles;

/// <summary>A creature that acts after turns and never leaves. A blast stuns it; the hammer puts it out of action for good.</summary>
public abstract class Troublemaker(string picture, string knockedOutPose) : Obstacle(HitBy.Nothing)
{
    public bool isCrushed;

    public override bool EnableBoosterHammer => !isCrushed;

    public bool LooksStunned { get; private set; }

    protected bool CanBeStunned => !BoosterMagicHammer.isMagicHammerUsing && !isCrushed;

    public void CrushByBooster(Booster.BoosterType boosterType)
    {
        if (boosterType != Booster.BoosterType.Hammer)
            return;
        (isCrushed, LooksStunned) = (true, false);
        OnKnockedOut();
        Burst(ObstacleEffects.Stars);
        Settle();
        // Comes after Settle, which stops the animator and would cut this short.
        Play(ObstacleTemplates.Hit);
    }

    protected virtual void OnKnockedOut() { }

    protected void ShowStun()
    {
        LooksStunned = true;
        Burst(ObstacleEffects.Stars);
        Settle();
    }

    protected Routine EndStun(float seconds)
    {
        // Without a stun there is no wait, so the creature acts at once.
        if (!LooksStunned)
            yield break;
        LooksStunned = false;
        Settle();
        yield return Wait.Seconds(seconds);
    }

    protected void Exert(string pose)
    {
        Pose($"{picture}-{pose}");
        Play(ObstacleTemplates.Strain);
    }

    /// <summary>Takes the pose that its state calls for.</summary>
    protected void Settle()
    {
        Pose(
            isCrushed ? $"{picture}-{knockedOutPose}"
            : LooksStunned ? $"{picture}-stunned"
            : picture
        );
        Node.Get<Animator>().Stop();
        if (LooksStunned)
            Play(ObstacleTemplates.Dizzy);
    }

    protected override void TriggerIdle()
    {
        // Idling starts only when no animation is current, so it does not replace the dizzy or
        // straining one.
        if (!isCrushed && animator?.Current is null)
            base.TriggerIdle();
    }
}
