namespace Quillora.Board.Combinations;

/// <summary>What the rainbow's effects share: nothing on the board falls until they are done.</summary>
public abstract class RainbowMixEffect : BombMixEffect
{
    /// <summary>The time from one chip that the rainbow picks out to the next.</summary>
    protected const float Beat = 0.1f;

    private GameMain? lockedGame;
    private Node? orb;
    private SoundHandle? loopSound;

    // Fresh from the pool the effect counts as falling, and under this lock it cannot land. That holds the turn open.
    protected void LockDrops() => (lockedGame = GameMain.main).isLockDrop = true;

    protected void ShowOrb()
    {
        orb = SpawnStringBlock.GetSpawnBlockObject(SpawnStringBlockType.RainbowBombUse);
        (orb.Position, orb.LocalScale) = (Node.Position, baseScale);
    }

    protected void StartHumming()
    {
        loopSound = SoundSFX.Play(SFXIndex.RainbowBombLoop, loop: true);
        SoundSFX.Play(SFXIndex.RainbowBombStart);
    }

    /// <summary>The cells whose chip is a <typeparamref name="T"/> of the colour aimed at, or else of the commonest, shuffled.</summary>
    protected List<Slot> ChooseTargets<T>()
        where T : Chip
    {
        var candidates = BoardManager
            .main.AllSlots()
            .Where(cell => cell.canBeCrush && cell.GetChip() is T { destroing: false })
            .ToLookup(cell => cell.GetChip()!.id);
        int color =
            targetId != -1
                ? targetId
                : Enumerable.Range(0, MapData.MaxBlockColor).MaxBy(each => candidates[each].Count());
        var targets = candidates[color].ToList();
        Utils.Shuffle(targets);
        return targets;
    }

    protected override void OnReturn()
    {
        base.OnReturn();
        GamePools.PoolGameBlocks.Return(orb);
        orb = null;
    }

    // Also reached when the board is destroyed under the effect.
    protected override void OnDisable()
    {
        base.OnDisable();
        lockedGame?.isLockDrop = false;
        loopSound?.Stop();
        (lockedGame, loopSound) = (null, null);
    }
}
