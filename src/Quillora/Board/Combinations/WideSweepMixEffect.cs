/*
 * Sweeps three neighbouring lanes outward from the effect's cell, one step every 0.05 s, after a
 * wind-up that its picture shares through WindUpTime. The two sealed classes only supply the axis
 * and the picture; the base class does the work.
 */
namespace Quillora.Board.Combinations;

public sealed class SimpleHBombMixEffect() : WideSweepMixEffect(Axis.Row, SpawnStringEffectType.HBombBombMixCrush);

public sealed class SimpleVBombMixEffect() : WideSweepMixEffect(Axis.Column, SpawnStringEffectType.VBombBombMixCrush);

/// <summary>Line bomb with bomb: three rows, or three columns.</summary>
public abstract class WideSweepMixEffect(Axis axis, SpawnStringEffectType effect) : BombMixEffect
{
    public const float WindUpTime = 0.3f;

    protected override Routine MixEffect()
    {
        BeginRemoval();
        // An id still at the pool's -1 leaves out the picture only; the sound and the strikes go
        // on.
        if (id >= 0)
            Fx.Play(effect, Node.Position, 1.6f);
        SoundSFX.Play(SFXIndex.HVBombSimpleBombMix);
        yield return Wait.Seconds(WindUpTime);

        for (int i = 0; i < axis.Length; i++)
        {
            for (int lane = -1; lane <= 1; lane++)
            {
                var (first, second) =
                    axis == Axis.Row ? axis.CellsAt(sx, sy + lane, i) : axis.CellsAt(sx + lane, sy, i);
                // Step 0 strikes the two outer lanes once each; from step 1 both ends of all three
                // lanes are struck, six hits a step.
                if (i > 0 || lane != 0)
                    Strike.Hit(first.x, first.y, axis.First);
                if (i > 0)
                    Strike.Hit(second.x, second.y, axis.Second);
            }
            yield return Wait.Seconds(0.05f);
        }
        Strike.HitFloor(sx, sy);
    }
}
