/*
 * Throws a spark at each target cell, one Beat apart, and books that cell's crush with the board
 * for the moment the spark arrives. The targets are chosen once, after the first Beat, and drops
 * stay locked until the effect is disabled. MixEffect sets the rhythm, while ThrowAt works out
 * each flight from the distance to sx and sy.
 */
namespace Quillora.Board.Combinations;

/// <summary>Rainbow with a plain chip, or a rainbow that was crushed: a throw at every chip of one colour.</summary>
public sealed class RainbowChipMixEffect : RainbowMixEffect
{
    private const float FarthestThrow = 11;

    protected override Routine MixEffect()
    {
        ShowOrb();
        GameMain.main.EventCounter();
        LockDrops();
        yield return Wait.Seconds(Beat);

        var targets = ChooseTargets<Chip>();
        GameMain.main.EventCounter();
        StartHumming();
        foreach (var cell in targets)
        {
            // Beats pass between throws, so the cell or its chip may be gone since the targets
            // were chosen.
            if (cell.Exists() && cell.GetChip() is { } chip)
                ThrowAt(cell, chip.Node.Position);
            yield return Wait.Seconds(Beat);
        }
        yield return Wait.Seconds(1);

        SoundSFX.Play(SFXIndex.RainbowBombEnd);
        ParentRemove();
        Strike.HitFloor(sx, sy);
    }

    private void ThrowAt(Slot cell, Vector2 goal)
    {
        // A cell 3 across and 4 down is 5 away: reach is 5 / 11, about 0.45, and the flight lasts
        // about 0.92 s. From 11 cells on it stays at 1.3 s.
        float reach = Math.Min(new Vector2(cell.x - sx, cell.y - sy).Length() / FarthestThrow, 1);
        float time = 0.7f * reach + 0.6f;

        var spark = Fx.Play(SpawnStringEffectType.RainbowThrow, Node.Position, time);
        SoundSFX.PlayCap(SFXIndex.RainbowBombThrowEffect);
        spark.KillTweens();
        spark.LocalScale = baseScale;
        Tweens
            .Sequence(spark)
            .Then(spark.TweenScale(1.2f * reach + 0.6f, time / 2).Ease(Ease.InCubic))
            .Then(spark.TweenScale(0.6f, time / 2))
            .At(0, spark.TweenPosition(goal, time).Ease(Ease.InOutCubic));

        BoardManager.main.DelaySlotCrush(
            cell.x,
            cell.y,
            radius: true,
            ScoreType.ChipCrushByItemBlock,
            includeCrushChip: true,
            addScoreBlockCount: 0,
            targetId,
            time,
            doPaintJelly: isPaintJelly
        );
        SoundSFX.Play(SFXIndex.RainbowBombDamagedBlock, delay: time);
    }
}
