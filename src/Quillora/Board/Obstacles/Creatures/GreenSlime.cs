/*
 * Spreads slime from a parent creature to neighbouring chips, one cell at a time. Breeding starts
 * DoBreeding, which gathers the growth steps through FindAvailableSlot, picks one at random and
 * lays a GreenSlimeChild there. CanBreeding links the two classes: a hit on the parent or on a
 * child that knows its parent clears it, and the next breeding attempt reads it and sets it again.
 */
namespace Quillora.Board.Obstacles;

/// <summary>Covers one more chip after every turn in which neither it nor any of its slime was hit.</summary>
public sealed class GreenSlimeParent() : Troublemaker("slime", "dead")
{
    /// <summary>
    /// Lasts for one attempt only, so several hits before the same attempt cost one growth, not
    /// several.
    /// </summary>
    public bool CanBreeding = true;

    public RunningRoutine Breeding() => StartRoutine(DoBreeding());

    public override void BlockCrush(int fromCrushId, int subId)
    {
        // The stunned look outlives the skipped attempt, until the next one that goes ahead. A hit
        // in that time returns here, so hitting the parent alone cannot make it skip twice
        // running.
        if (!CanBeStunned || LooksStunned)
            return;
        CanBreeding = false;
        SoundSFX.PlayCap(SFXIndex.GreenSlimeParentHit);
        SoundSFX.Play(SFXIndex.GreenSlimeParentStun, delay: 0.167f);
        ShowStun();
    }

    protected override void OnKnockedOut() => SoundSFX.Play(SFXIndex.GreenSlimeParentHit);

    /// <summary>Every way to grow, so a chip that touches more slime is listed more often. Walls do not stop slime.</summary>
    private static void FindAvailableSlot(
        Slot baseSlot,
        HashSet<Slot> searchedSlot,
        List<(Slot From, Slot To)> availableSlot
    )
    {
        // Goes depth first through joined slime. searchedSlot.Add is false for a child already
        // seen, which ends loops, and the parent's own cell is never entered again because it
        // holds no GreenSlimeChild.
        foreach (var side in Utils.straightSides)
        {
            if (Board.GetNearSlot(baseSlot.x, baseSlot.y, side) is not { } near)
                continue;
            if (near.GetBlock() is null && near.GetChip() is not null)
                availableSlot.Add((baseSlot, near));
            else if (near.GetBlock() is GreenSlimeChild && searchedSlot.Add(near))
                FindAvailableSlot(near, searchedSlot, availableSlot);
        }
    }

    private Routine DoBreeding()
    {
        // Read before the flag is set again on the next line, or a hit would never cost a turn.
        bool skipsTurn = isCrushed || !CanBreeding;
        CanBreeding = true;
        if (skipsTurn)
            yield break;
        using var hold = Game.HoldBoard();
        yield return Wait.For(EndStun(0.333f));

        List<(Slot From, Slot To)> ways = [];
        FindAvailableSlot(slot, [], ways);
        if (ways.Count == 0)
            yield break;
        var (source, target) = Chance.Play.Pick(ways);
        SoundSFX.PlayCap(SFXIndex.GreenSlimeParentBreed);
        Exert("breed");
        yield return Wait.Seconds(0.5f);

        SoundSFX.PlayCapDelay(this, 0.3f, SFXIndex.GreenSlimeMake);
        Fx.Play(SpawnStringEffectType.GreenSlimeBreedingEndT, source.Node.Position, 0.833f).Rotation =
            (target.Node.Position - source.Node.Position).Angle() - 90;
        yield return Wait.Seconds(0.667f);

        Settle();
        // The waits since the pick add up to over a second, in which the cell may have gone or
        // gained another block.
        if (!target.Exists() || target.GetBlock() is not null)
            yield break;
        var child = ChipCover.Lay<GreenSlimeChild>(ObstacleTemplates.SlimeChild, "GreenSlimeChild_", target);
        child.parentSlime = this;
        child.Appear();
    }
}

/// <summary>Slime over a chip, which any crush on or beside it pops.</summary>
public sealed class GreenSlimeChild() : ChipCover(HitBy.Everything)
{
    public GreenSlimeParent? parentSlime;

    public override void BlockCrush(int fromCrushId, int subId)
    {
        if (!TakesHit())
            return;
        // A child without a parent still pops, but holds no growth back.
        parentSlime?.CanBreeding = false;
        SoundSFX.PlayCap(SFXIndex.GreenSlimeRemove);
        Fx.Play(SpawnStringEffectType.GreenSlimePop, Node.Position, 1);
        Break(releaseAfter: 0.333f);
    }
}
