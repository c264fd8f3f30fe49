/*
 * Crushes the board in rings that widen from the effect's cell, one ring per Beat. A mix comes
 * through MixEffect, with a wind-up and pictures; the booster comes through
 * BoosterKingCandyEffect, which wraps BoosterRings in Perform so that sx and sy are set and the
 * effect is ended. Both finish in CrushRings and differ there in what they do to a block after its
 * hit.
 */
namespace Quillora.Board.Combinations;

/// <summary>Two rainbows, and the candy-pack booster: the whole board, ring by ring.</summary>
public sealed class RainbowRainbowMixEffect : RainbowMixEffect
{
    public const float WindUpTime = 2.5f;

    /// <summary>The booster's form, for an effect that has been made a cell's chip. It ends the effect.</summary>
    public Routine BoosterKingCandyEffect() => Perform(BoosterRings());

    protected override Routine MixEffect()
    {
        var charge = SpawnStringBlock.GetSpawnBlockObject(SpawnStringBlockType.RainbowRainbowMixMake);
        (charge.Position, charge.LocalScale) = (Node.Position, baseScale);
        GamePools.PoolGameBlocks.Return(charge, 3.45f);
        BeginRemoval();
        LockDrops();
        SoundSFX.Play(SFXIndex.RainbowRainbowBombMix);
        yield return Wait.Seconds(WindUpTime);

        Fx.Play(SpawnStringEffectType.RainbowRainbowMixRemove, Node.Position, 1.9f).LocalScale = baseScale;
        yield return Wait.For(CrushRings(block => (block as SpriteDrink)?.CrushByForce()));
    }

    private static void ProcessWorkingBlock(BlockInterface block) =>
        (block as CandyFactory)?.SpewCandyByBooster(Booster.BoosterType.CandyPack);

    private Routine BoosterRings()
    {
        BeginRemoval();
        LockDrops();
        Camera.Main.Node.Find<RotationCheckGameCamera>()?.Shake(20, 1.3f);
        yield return Wait.For(CrushRings(ProcessWorkingBlock));
    }

    private Routine CrushRings(Action<BlockInterface> afterHit)
    {
        yield return Wait.Seconds(0.12f);
        var strike = new Strike(id, isPaintJelly);
        // The list fixes the rings and their order before the first cell is hit.
        foreach (var ring in BoardManager.main.AllSlots().GroupBy(RingOf).OrderBy(ring => ring.Key).ToList())
        {
            foreach (var cell in ring)
            {
                strike.Hit(cell.x, cell.y);
                // Read after the hit, so afterHit gets a block only where one is still there.
                if (cell.GetBlock() is { } block)
                    afterHit(block);
            }
            yield return Wait.Seconds(Beat);
        }
    }

    /// <summary>
    /// An offset of (1, 1) is 1.41 away and falls in ring 2. The centre, at 0, is lifted to ring 1
    /// and goes with its four nearest neighbours.
    /// </summary>
    private int RingOf(Slot cell) => Math.Max(1, (int)MathF.Ceiling(new Vector2(cell.x - sx, cell.y - sy).Length()));
}
