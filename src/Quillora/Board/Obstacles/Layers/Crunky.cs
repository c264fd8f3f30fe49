/*
 * Takes one layer off the bar for each accepted hit, and on the last one counts it towards the
 * goal and frees the cell.
 */
namespace Quillora.Board.Obstacles;

/// <summary>A bar of chocolate in up to three layers.</summary>
public sealed class Crunky() : Obstacle(HitBy.Everything)
{
    public int level = 1;

    public override void Initialize()
    {
        base.Initialize();
        SetLevel();
        Pose($"crunky-{level}");
    }

    public override void SetLevel() => targetLevel = level;

    public override void BlockCrush(int fromCrushId, int subId)
    {
        if (!TakesHit())
            return;
        // Lowered first, so that targetLevel and the picture agree: a bar of 3 shows crunky-2
        // after one hit.
        targetLevel = --level;
        SoundSFX.PlayCap(SFXIndex.CrackerRemove);
        Burst(ObstacleEffects.Chocolate);
        Play(level > 0 ? ObstacleTemplates.Hit : ObstacleTemplates.Vanish);
        if (level > 0)
        {
            Pose($"crunky-{level}");
            return;
        }
        Game.DecreaseCollect(CollectBlockType.Crunky, countPrevValue: true);
        FreeCell(lingerSeconds: 1);
    }
}
