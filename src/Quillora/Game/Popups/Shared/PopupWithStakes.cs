namespace Quillora.Game.Popups;

/// <summary>A popup through which a level can be given up. It shows the open goals, and what the events stand to lose.</summary>
public abstract partial class PopupWithStakes : Popup
{
    /// <summary>The warning about a reward within reach has been given.</summary>
    private bool _isClose;

    /// <summary>What giving up would cost.</summary>
    public enum Stake
    {
        Blocks,
        PartySteps,
        BlocksAndPartySteps,
        CollectReward,
    }

    private static int BlocksOfThisLevel => PlayerDataManager.Instance._getCollectCnt;
    private static int BlocksInAll => PlayerDataManager.Instance.GetCollectCnt() + BlocksOfThisLevel;

    private static PacketDataSpecCollect? CollectStep =>
        ServerDataTable.Instance.GetTableSpecCollect_New(PlayerDataManager.Instance.GetCollectIdx());

    public override void SoundPlayShow() => SoundSFX.Play(SFXIndex.PopupOpenEffectSlide);

    public void CheckClearEventOn(bool isBlock)
    {
        if (GameMain.PartyProgress is { AchievementGoalCount: > 0 and var reached })
        {
            _partyStep.Show(reached);
            _partyStepBlock.Show(reached);
            ResultData(true);
        }
        else if (isBlock)
        {
            ResultData(false);
        }
    }

    /// <param name="isAchive">Steps of party time are at stake.</param>
    public void ResultData(bool isAchive)
    {
        if (BlocksOfThisLevel != 0)
            OpenDesc(isAchive ? Stake.BlocksAndPartySteps : Stake.Blocks, false);
        else if (isAchive)
            OpenDesc(Stake.PartySteps, false);
        SetCollectEvent();
    }

    public void OpenDesc(Stake idx, bool isTween)
    {
        stakes.Active = true;
        if (consolation is not null)
            consolation.Active = false;
        _objBlockDesc.ShowOnly((int)idx);
        if (!isTween)
            return;

        var warning = _objBlockDesc[(int)idx];
        warning.LocalScale = Vector2.Zero;
        warning.TweenScale(1, 0.3f).Ease(Ease.InBounce);
    }

    public void SetCollectEvent()
    {
        if (CollectStep is not { } step)
            return;

        var block =
            step.goal_type < 6
                ? RewardPictures.SpriteOf((CollectBlockType)step.goal_type)
                : RewardPictures.SpriteOf((ServerItemIndex)step.goal_type);
        foreach (var cell in gatheredBlocks)
            cell.Show(block, $"{BlocksOfThisLevel}");
        CollectProgress.ShowCount(_sldCollectEvent, BlocksInAll, step.collect_count);

        var reward = new RewardItemData((ServerItemIndex)step.reward_type, step.reward_count);
        nextReward.Show(RewardPictures.SpriteOf(reward), RewardPictures.AmountOf(reward));
    }

    /// <summary>Whether a win would earn the block-collect reward; if so, says so.</summary>
    public bool IsGetReward()
    {
        if (!TXTimer.Instance.CheckBlockCollect() || CollectStep is not { } step || BlocksInAll < step.collect_count)
            return false;

        SetCollectEvent();
        OpenDesc(Stake.CollectReward, true);
        return true;
    }

    protected override void OnStart()
    {
        CheckClearEventOn(TXTimer.Instance.CheckBlockCollect() && BlocksOfThisLevel != 0);
        base.OnStart();

        var listsAll = GameMain.GetGameOverPoupupType() != PopupType.PopupGameOver;
        foreach (var goal in LevelPieces.Goals)
        {
            var remain = Math.Max(GameMain.main.countOfEachTargetCount[(int)goal.Kind], 0);
            if (listsAll || remain > 0)
                CollectBlockByGameOver.AddTo(TargetList).SetData(remain, goal.Count, Sprite.Named(goal.Picture));
        }
    }

    /// <summary>Ends the party-time streak, unless the player must first be warned of a reward within reach.</summary>
    /// <returns>False when this press only brought up the warning.</returns>
    protected bool GiveUpStakes()
    {
        if (!_isClose && IsGetReward())
        {
            _isClose = true;
            return false;
        }

        GameMain.PartyProgress?.Clear();
        return true;
    }
}
