/*
 * Shows a candy dropping into the pocket and sends a collected piece to the goal's widget. GoalIn
 * announces the piece before throwing it, then waits for the calculated flight time, so a caller
 * that waits for the routine resumes once the finishing effect has started.
 */
namespace Quillora.Board.Obstacles;

/// <summary>A block that nothing breaks, and that passes a candy on to its goal.</summary>
public sealed class Pocket() : Obstacle(HitBy.Everything)
{
    /// <param name="direction">The way the candy travels.</param>
    public Routine GoalIn(Side direction)
    {
        const CollectBlockType Goal = CollectBlockType.PocketCandy;
        Game.PrevThrowCollectItem(Goal);
        Fx.Play(SpawnStringEffectType.PocketGoalInBottom, Node.Position, 1.667f).Rotation =
            direction.Step().Angle() - 90;
        SoundSFX.PlayCap(SFXIndex.PocketballGoalIn);

        var widget = CPanelGameUI.Instance.GetCollectObjectGameCameraPosition(Goal);
        float time = Game.CalculateThrowingTime(Node.Position, widget);
        // Begins 0.15 seconds before the calculated arrival: at 0.85 for a flight of one second.
        SoundSFX.PlayCapDelay(this, time - 0.15f, SFXIndex.PocketballReachedTarget);
        Game.ThrowCollectItem(
            ObstacleEffects.Take(SpawnStringGamePlayingType.PocketCollect, Node.Position),
            Goal,
            0.1f,
            GamePools.PoolGamePlaying
        );
        yield return Wait.Seconds(time);
        Fx.Play(SpawnStringEffectType.PocketCollectFinish, widget, 0.8f);
    }
}
