namespace Quillora.Board.Chips;

public partial class Chip
{
    /// <summary>On its way out: no further crush, motion or collection.</summary>
    public bool destroing;
    public bool destroyable = true;

    /// <summary>Flying into the special that its match earned.</summary>
    public bool isCombineBomb;

    /// <summary>Where the chip was when it was counted for the goals.</summary>
    public Vector2 effectPos;

    /// <summary>The one way in which a crush removes a chip. A block on its cell takes the hit in its place.</summary>
    public void DestroyChip(
        int fromCrushId = -1,
        Side crushDir = Side.Null,
        bool ignoreBlockCrush = false,
        bool isSpecial = false
    )
    {
        if (!destroyable || destroing || parentSlot?.slot is not { } cell)
            return;
        StopBounceEffect();
        if (!ignoreBlockCrush && cell.GetBlock() is { destroying: false } block)
        {
            block.BlockCrush(fromCrushId, -1);
            return;
        }
        if (chipType == ChipType.BringDown)
            return;
        if (chipType == ChipType.RainbowBomb)
        {
            ReleaseRainbow(cell, fromCrushId);
            return;
        }

        destroing = true;
        CommonCrush(enableCollect: true);
        swapDirection = SwapDiagonalType.None;
        StartRoutine(DestroyChipFunction(isSpecial));
        GameMain.main.PlaySoundBlockRemove();
    }

    /// <summary>How this kind of chip goes: its effect, its blast and its return to the pool.</summary>
    public virtual Routine DestroyChipFunction(bool isCombine)
    {
        yield break;
    }

    /// <summary>Removes the chip at once, without its removal routine.</summary>
    public void HideChip(bool enableCollect)
    {
        if (destroing)
            return;
        destroing = true;
        CommonCrush(enableCollect);
        ParentRemove();
        GamePools.PoolGameBlocks.Return(Node);
    }

    public void ParentRemove()
    {
        if (parentSlot?.chip == this)
            parentSlot.chip = null;
        parentSlot = null;
    }

    /// <summary>Flies into the cell where its match leaves a special, and goes.</summary>
    public void CombineBomb(int toX, int toY)
    {
        isCombineBomb = true;
        CommonCrush(enableCollect: true);
        Node.TweenPosition(BoardManager.main.GetSlotPosition(toX, toY), GameMain.BlockDropDelayTime);
        Scheduler.Shared.CallLater(GameMain.BlockDropDelayTime, FinishCombining);
    }

    /// <summary>Counts the chip for the colour goals.</summary>
    public void CommonCrush(bool enableCollect)
    {
        if (!enableCollect || id < 0)
            return;
        effectPos = Node.Position;
        GameMain.main.DecreaseCollectCandy(effectPos, id);
    }

    private void FinishCombining()
    {
        // The timer outlives a return to the pool, and the chip may have been handed out again since.
        if (!isCombineBomb || !this.Exists())
            return;
        ParentRemove();
        HideChip(enableCollect: false);
    }

    private void ReleaseRainbow(Slot cell, int colorId)
    {
        var position = Node.Position;
        HideChip(enableCollect: true);
        var effect = SpawnStringBlock
            .GetSpawnBlockObject(SpawnStringBlockType.RainbowChipMixEffect)
            .Get<RainbowChipMixEffect>();
        cell.SetChip(effect);
        effect.canMove = false;
        effect.Node.Position = position;
        effect.targetId = colorId;
        effect.StartMixEffect();
    }

    /// <summary>Counts the chip for the block-collect event, if a level runs and the event's step asks for that.</summary>
    protected void CountForCollectEvent(int goalType)
    {
        if (!GameMain.main.Exists() || GameMain.main.isGameEnd || goalType < 0 || !TXTimer.Instance.CheckBlockCollect())
            return;
        var player = PlayerDataManager.Instance;
        if (ServerDataTable.Instance.GetTableSpecCollect_New(player.GetCollectIdx())?.goal_type != goalType)
            return;
        var effect = SpawnStringEffect.GetSpawnEffectObject(SpawnStringEffectType.FXGetBlock);
        effect.Position = effectPos;
        effect.Get<GetBlockEffect>().Init(goalType);
        player._getCollectCnt++;
    }
}
