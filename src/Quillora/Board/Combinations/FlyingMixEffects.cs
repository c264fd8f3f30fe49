namespace Quillora.Board.Combinations;

/// <summary>A combination with a 2×2 chip. It leaves the board at once and does its work where its pieces land.</summary>
public abstract class Chip2x2MixEffect : BombMixEffect
{
    protected sealed override Routine MixEffect()
    {
        var (game, origin) = (GameMain.main, parentSlot!.slot);
        LeaveCell();
        ResumeSwappedCells();
        // What follows a landing can still win the level, so it counts as part of the flight.
        game.flyingChipCount++;
        try
        {
            yield return Wait.For(Fly(origin));
        }
        finally
        {
            game.flyingChipCount = Math.Max(0, game.flyingChipCount - 1);
        }
    }

    protected abstract Routine Fly(Slot origin);

    /// <summary>Sends one piece, and runs <paramref name="onCompleteHovering"/> on the cell that it hits.</summary>
    protected Routine Deliver(Slot origin, Func<Slot, Routine> onCompleteHovering)
    {
        RunningRoutine? payload = null;
        var flight = Chip2x2.HoveringChip(
            origin,
            id,
            target =>
            {
                if (!Node.IsLive)
                    return;
                GameMain.main.EventCounter();
                payload = StartRoutine(onCompleteHovering(target));
            }
        );
        yield return Wait.For(flight);
        if (payload is not null)
            yield return Wait.For(payload);
    }
}

/// <summary>Two 2×2 chips: three pieces.</summary>
public sealed class Chip2x2Chip2x2MixEffect : Chip2x2MixEffect
{
    protected override Routine Fly(Slot origin)
    {
        var flight = Chip2x2.HoveringChip(origin, id);
        for (int i = 1; i < 3; i++)
        {
            yield return Wait.Seconds(0.1f);
            flight = Chip2x2.HoveringChip(origin, id);
        }
        yield return Wait.For(flight);
    }
}

/// <summary>2×2 chip with a line bomb: the line is cleared where the piece lands.</summary>
public sealed class Chip2x2HVBombMixEffect(Axis axis) : Chip2x2MixEffect
{
    protected override Routine Fly(Slot origin) => Deliver(origin, ClearLine);

    private Routine ClearLine(Slot target)
    {
        var (x, y) = (target.x, target.y);
        Fx.Play(axis.RedShot + id, target.Node.Position, 1.5f);
        SoundSFX.Play(SFXIndex.HVBombMix);
        yield return Wait.Seconds(0.15f);
        yield return Wait.For(Strike.Sweep(x, y, axis));
        yield return Wait.Seconds(0.12f);
        Strike.HitFloor(x, y);
    }
}

/// <summary>2×2 chip with a bomb: it explodes where the piece lands, and turns no line bomb that it meets.</summary>
public sealed class Chip2x2SimpleBombMixEffect : Chip2x2MixEffect
{
    protected override Routine Fly(Slot origin) => Deliver(origin, Explode);

    private Routine Explode(Slot target)
    {
        var (x, y) = (target.x, target.y);
        Fx.Play(SpawnStringEffectType.BombCrushRed + id, target.Node.Position, 1.5f);
        SoundSFX.PlayCap(SFXIndex.SimpleBombRemove);
        foreach (var (dx, dy) in Strike.Diamond)
            new Strike(id, isPaintJelly).Through(x + dx, y + dy).Hit(x + dx, y + dy);
        Strike.HitFloor(x, y);
        yield return Wait.Seconds(0.8f);
    }
}
