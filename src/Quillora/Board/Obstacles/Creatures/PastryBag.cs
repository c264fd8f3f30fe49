namespace Quillora.Board.Obstacles;

/// <summary>Every few turns it throws chocolate that jails a plain chip.</summary>
public sealed class PastryBag() : Troublemaker("pastry-bag", "empty")
{
    /// <summary>The turns that it rests between two shots.</summary>
    public int makeTurnCount = 1;

    /// <summary>Kept by the level; a shot makes one jail whatever this says.</summary>
    public int makeChocolateCount = 1;

    private int currentTurnCount;
    private bool isStunned;
    private bool isShooting;

    public override void Initialize()
    {
        base.Initialize();
        aniType = AnimationController.IdleAnimationType.PastryBag;
    }

    public override void BlockCrush(int fromCrushId, int subId)
    {
        Crush();
        if (!CanBeStunned || isStunned)
            return;
        isStunned = true;
        if (isShooting || LooksStunned)
            return;
        SoundSFX.Play(SFXIndex.PastryBagStun);
        ShowStun();
    }

    public Routine ShotChocolate()
    {
        bool skipsTurn = isCrushed || isStunned;
        isStunned = false;
        if (skipsTurn)
            yield break;
        yield return Wait.For(EndStun(0.15f));
        if (currentTurnCount++ < makeTurnCount)
            yield break;
        currentTurnCount = 0;
        if (Board.AllSlots().Where(CanBeJailed).ToList() is { Count: > 0 } cells)
            yield return Wait.For(DoShotChocolate(Chance.Play.Pick(cells)));
    }

    // A jail on a generator, a rail or in a tunnel would choke the whole board.
    private static bool CanBeJailed(Slot cell)
    {
        var (record, at) = (Board.boardData, new BoardPosition(cell.x, cell.y));
        return cell.GetChip() is SimpleChip { destroing: false }
            && cell.GetBlock() is null
            && !record.rail[cell.x, cell.y]
            && record.tunnel[cell.x, cell.y] == 0
            && !record.dicGeneratorDropBlock.ContainsKey(at)
            && !record.dicGeneratorSpecialDropBlock.ContainsKey(at);
    }

    private Routine DoShotChocolate(Slot target)
    {
        // The jail stands from the start, unseen, so that no other bag picks the same chip.
        var jail = ChipCover.Lay<ChocolateJail>("ChocolateJail", "ChocolateJail_", target);
        jail.Conceal();
        using var hold = Game.HoldBoard();
        isShooting = true;
        Exert("squeeze");
        SoundSFX.PlayCapDelay(this, 0.416f, SFXIndex.PastryBagAction);
        yield return Wait.Seconds(0.567f);

        StartRoutine(
            ObstacleEffects.Lob(SpawnStringEffectType.ThrowingChocolateDrop, Node.Position, target.Node.Position)
        );
        yield return Wait.Seconds(1.1f);

        Settle();
        Fx.Play(SpawnStringEffectType.ChocolateJailMake, target.Node.Position, 1.083f);
        SoundSFX.Play(SFXIndex.PastryBagChocolateJailCreate, delay: 0.333f);
        yield return Wait.Seconds(0.333f);
        if (jail.Exists() && !jail.destroying)
            jail.Appear();
        yield return Wait.Seconds(0.75f);
        isShooting = false;
    }
}
