/*
 * Clears the row and the column through the effect's cell together, after a wind-up whose length
 * the Cross picture also reads from WindUpTime.
 */
namespace Quillora.Board.Combinations;

/// <summary>Any two line bombs: the row and the column at once.</summary>
public sealed class HVBombMixEffect : BombMixEffect
{
    public const float WindUpTime = 0.15f;

    protected override Routine MixEffect()
    {
        BeginRemoval();
        if (id >= 0)
            Fx.Play(SpawnStringEffectType.HVBombMixCrush, Node.Position, 1.5f);
        SoundSFX.Play(SFXIndex.HVBombMix);
        LeaveCell();
        yield return Wait.Seconds(WindUpTime);

        // Both sweeps start before either is waited for, so they run side by side.
        var row = StartRoutine(Strike.Sweep(sx, sy, Axis.Row));
        var column = StartRoutine(Strike.Sweep(sx, sy, Axis.Column));
        yield return Wait.For(row);
        yield return Wait.For(column);
        yield return Wait.Seconds(0.12f);

        Strike.HitFloor(sx, sy);
    }
}
