/*
 * Hits all 25 cells in one frame, the effect's own among them, then waits a second before it hits
 * the floor.
 */
namespace Quillora.Board.Combinations;

/// <summary>Bomb with bomb: the square of five by five.</summary>
public sealed class SimpleSimpleMixEffect : BombMixEffect
{
    protected override Routine MixEffect()
    {
        BeginRemoval();
        Fx.Play(SpawnStringEffectType.BombBombMixCrush, Node.Position, 1.2f);
        SoundSFX.Play(SFXIndex.SimpleSimpleBombMix);
        // The offset also gives each hit its direction; near an edge some cells fall outside the
        // board.
        for (int dy = -2; dy <= 2; dy++)
        for (int dx = -2; dx <= 2; dx++)
            Strike.Hit(sx + dx, sy + dy, Strike.FindRollingDirection(dx, dy));
        yield return Wait.Seconds(1);

        Strike.HitFloor(sx, sy);
    }
}
