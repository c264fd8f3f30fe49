/*
 * Decides which two chip types combine, starts their joint effect on the board, and registers the
 * effects' templates at game start. One table serves all three: ContainsPair looks for an entry,
 * Mix spawns the entry's template, and RegisterTemplates passes its factory to Fx.Register.
 * Registration has to come before the first Mix, which expects the spawned node to carry a
 * BombMixEffect. Mix then hands the effect both cells and the colours before starting it.
 */
using Kind = Quillora.Board.Pieces.SpawnStringBlockType;

namespace Quillora.Board.Combinations;

public abstract partial class BombMixEffect
{
    private const float OriginPauseTime = 0.24f;

    /// <summary>Every pair that combines: its template, and the effect that the template carries.</summary>
    private static readonly Dictionary<BombPair, (Kind Template, Func<BombMixEffect> Create)> data = new()
    {
        [new(ChipType.SimpleBomb, ChipType.SimpleBomb)] = (
            Kind.SimpleSimpleMixEffect,
            () => new SimpleSimpleMixEffect()
        ),
        [new(ChipType.VBomb, ChipType.VBomb)] = (Kind.HVBombMixEffect, () => new HVBombMixEffect()),
        [new(ChipType.HBomb, ChipType.HBomb)] = (Kind.HVBombMixEffect, () => new HVBombMixEffect()),
        [new(ChipType.HBomb, ChipType.VBomb)] = (Kind.HVBombMixEffect, () => new HVBombMixEffect()),
        [new(ChipType.VBomb, ChipType.SimpleBomb)] = (Kind.SimpleVBombMixEffect, () => new SimpleVBombMixEffect()),
        [new(ChipType.HBomb, ChipType.SimpleBomb)] = (Kind.SimpleHBombMixEffect, () => new SimpleHBombMixEffect()),
        [new(ChipType.RainbowBomb, ChipType.SimpleChip)] = (
            Kind.RainbowChipMixEffect,
            () => new RainbowChipMixEffect()
        ),
        [new(ChipType.RainbowBomb, ChipType.RainbowBomb)] = (
            Kind.RainbowRainbowMixEffect,
            () => new RainbowRainbowMixEffect()
        ),
        [new(ChipType.RainbowBomb, ChipType.SimpleBomb)] = (
            Kind.RainbowSimpleMixEffect,
            () => new RainbowBombMixEffect(Powerup.SimpleBomb)
        ),
        [new(ChipType.RainbowBomb, ChipType.HBomb)] = (
            Kind.RainbowHBombMixEffect,
            () => new RainbowBombMixEffect(Powerup.ColorHBomb)
        ),
        [new(ChipType.RainbowBomb, ChipType.VBomb)] = (
            Kind.RainbowVBombMixEffect,
            () => new RainbowBombMixEffect(Powerup.ColorVBomb)
        ),
        [new(ChipType.Chip2x2, ChipType.Chip2x2)] = (Kind.Chip2x2Chip2x2MixEffect, () => new Chip2x2Chip2x2MixEffect()),
        [new(ChipType.Chip2x2, ChipType.HBomb)] = (
            Kind.Chip2x2HBombMixEffect,
            () => new Chip2x2HVBombMixEffect(Axis.Row)
        ),
        [new(ChipType.Chip2x2, ChipType.VBomb)] = (
            Kind.Chip2x2VBombMixEffect,
            () => new Chip2x2HVBombMixEffect(Axis.Column)
        ),
        [new(ChipType.Chip2x2, ChipType.SimpleBomb)] = (
            Kind.Chip2x2SimpleBombMixEffect,
            () => new Chip2x2SimpleBombMixEffect()
        ),
        [new(ChipType.Chip2x2, ChipType.RainbowBomb)] = (
            Kind.Chip2x2RainbowMixEffect,
            () => new RainbowBombMixEffect(Powerup.Chip2x2)
        ),
    };

    /// <summary>
    /// Reads the same table as Mix, so a pair accepted here is one that Mix will start.
    /// </summary>
    public static bool ContainsPair(ChipType pa, ChipType pb) => data.ContainsKey(new(pa, pb));

    /// <summary>Starts the pair's effect on <paramref name="slot"/>, the cell that the dragged chip was moved to.</summary>
    public static void Mix(ChipType pa, ChipType pb, SlotForChip slot, SlotForChip slotFrom, int targetId, int subId)
    {
        // An unknown pair leaves before either cell is painted or paused.
        if (!data.TryGetValue(new(pa, pb), out var combination))
            return;
        var (cell, origin) = (slot.slot, slotFrom.slot);
        // Paint on either cell spreads to both: a pair dragged from a painted cell to a bare one
        // paints the bare one too.
        if (cell.IsPaintedJelly || origin.IsPaintedJelly)
        {
            cell.PaintJelly();
            origin.PaintJelly();
        }
        // Both cells are paused before the effect is spawned, and are passed to it below as
        // lockGravitySlot and lockGravitySlotFrom.
        cell.PauseGravity();
        origin.PauseGravity();

        var effect = SpawnStringBlock.GetSpawnBlockObject(combination.Template).Get<BombMixEffect>();
        slot.SetChip(effect);
        effect.Node.LocalPosition = Vector2.Zero;
        (effect.lockGravitySlot, effect.lockGravitySlotFrom) = (cell, origin);
        (effect.id, effect.targetId, effect.subId) = (targetId, targetId, subId);
        // Starts last, once the cells and ids are set, because a pooled effect could still hold
        // those of an earlier run. The id and targetId are equal here: a targetId of 3 also gives
        // the effect colour 3, though IsMatchable still refuses it.
        effect.StartMixEffect();
        SoundSFX.PlayCap(SFXIndex.Fusion);
        // Only the origin gets this timed pause of 0.24; the target cell has just the untimed call
        // above.
        origin.PauseGravity(OriginPauseTime);
    }

    [OnGameStart]
    internal static void RegisterTemplates()
    {
        // Walks pairs and not templates, so HVBombMixEffect, which stands under three pairs, is
        // registered three times with equivalent factories. The factory runs inside the lambda,
        // which gives each node its own effect.
        foreach (var (template, create) in data.Values)
            Fx.Register(template, () => new Node("Combination").With(create()));
    }
}
