namespace Quillora.Game;

// A goal item is committed the moment it is known to be collected and counted off when it reaches the HUD.
public partial class GameMain
{
    private const int GoalKinds = (int)CollectBlockType.Max;

    /// <summary>Items that have yet to arrive, by <see cref="CollectBlockType"/>. The HUD shows these.</summary>
    public int[] countOfEachTargetCount = new int[GoalKinds];

    /// <summary>Items that have yet to be committed.</summary>
    public int[] countOfEachTargetCountPreValue = new int[GoalKinds];

    /// <summary>The level has a collect goal; without one, no counter can win it.</summary>
    public bool isCollectMode;

    /// <summary>What the last <see cref="IsGameSuccess"/> answered.</summary>
    public bool reachedTheTarget;

    /// <summary>Bring-down objects or crackers: needed, made so far, and still to leave the board.</summary>
    public int targetBringDownCount;
    public int createdBringDownCount;
    public int targetBringDownRemainCount;

    public int[] CountOfEachTargetCountPreValue => countOfEachTargetCountPreValue;

    /// <summary>What each goal started at.</summary>
    public int[] CountOfEachTargetCountOrigionValue { get; } = new int[GoalKinds];

    /// <param name="isPreValueCheck">Items that are still in flight count as collected.</param>
    public bool IsGameSuccess(bool isPreValueCheck)
    {
        var counts = isPreValueCheck ? countOfEachTargetCountPreValue : countOfEachTargetCount;
        return reachedTheTarget = isCollectMode && !counts.AsSpan().ContainsAnyInRange(1, int.MaxValue);
    }

    /// <summary>Commits one item.</summary>
    public void PrevThrowCollectItem(CollectBlockType collectBlockType)
    {
        if (countOfEachTargetCountPreValue[(int)collectBlockType] > 0)
            countOfEachTargetCountPreValue[(int)collectBlockType]--;
        if (collectBlockType == CollectBlockType.ChocolateJail)
            canMakeChocolateJail = false;
    }

    /// <summary>Counts one item off its goal.</summary>
    /// <param name="countPrevValue">It has not been committed yet.</param>
    public void DecreaseCollect(CollectBlockType collectBlockType, bool countPrevValue)
    {
        if (countPrevValue)
            PrevThrowCollectItem(collectBlockType);
        var isFriend = collectBlockType == CollectBlockType.RescueFriend;
        if (isFriend)
            BoardManager.main.remainRescueFriendInBoard--;

        var goal = (int)collectBlockType;
        if (countOfEachTargetCount[goal] > 0)
        {
            var left = --countOfEachTargetCount[goal];

            // Jelly is reported without a commit. What has arrived is committed too, or the level could be lost while
            // the last item of another goal is in flight.
            if (collectBlockType == CollectBlockType.Jelly)
                countOfEachTargetCountPreValue[goal] = Math.Min(countOfEachTargetCountPreValue[goal], left);

            Score += ScoreManager.Instance.GetScoreUnit(ScoreType.CollectItem);
            var shown = isFriend && !IsTestPlay ? BoardManager.main.remainRescueFriendInBoard : left;
            CPanelGameUI.Instance.UpdateCollect(collectBlockType, shown);
        }
        else if (collectBlockType == CollectBlockType.QuilloraConnect)
        {
            CPanelGameUI.Instance.UpdateCollect(collectBlockType, -1);
        }
    }

    /// <summary>A plain chip of that colour was crushed.</summary>
    public void DecreaseCollectCandy(Vector2 startPos, int id) =>
        CollectIfWanted((CollectBlockType)id, SpawnStringEffectType.CandyCollectTailBlockRed + id, startPos);

    /// <summary>A match made a special, in the colour <paramref name="id"/>.</summary>
    public void DecreaseCollectMakeSpecialBlock(CollectBlockType collectBlockType, Vector2 startPos, int id)
    {
        var effect = collectBlockType switch
        {
            CollectBlockType.MakeRainbowChip => SpawnStringEffectType.CollectMakeRainbowBlock,
            CollectBlockType.MakeCandyChip => SpawnStringEffectType.CollectMakeCandyBlock,
            _ => SpawnStringEffectType.CandyCollectTailRed + id,
        };
        CollectIfWanted(collectBlockType, effect, startPos);
    }

    private void CollectIfWanted(CollectBlockType goal, SpawnStringEffectType effect, Vector2 startPos)
    {
        if (countOfEachTargetCountPreValue[(int)goal] <= 0)
            return;
        PrevThrowCollectItem(goal);
        var item = SpawnStringEffect.GetSpawnEffectObject(effect);
        item.LocalScale = Vector2.One;
        item.Position = startPos;
        ThrowCollectItem(item, goal, 0, GamePools.PoolGameEffect);
    }
}
