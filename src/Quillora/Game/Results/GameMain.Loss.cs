namespace Quillora.Game;

// A loss: help for a player on a losing streak, the offer to go on, and what follows when it is declined.
public partial class GameMain
{
    /// <summary>The player has gone on for an ad in this level.</summary>
    public bool alredyGetMoveByAD;

    /// <summary>The form that lists every goal goes to those who are offered free moves.</summary>
    public static PopupType GetGameOverPoupupType()
    {
        var (options, player) = (ServerDataTable.Instance, PlayerDataManager.Instance);
        return
            options.AD_REWARD_FAILPOPUPFREEMOVE_ONOFF == 1
            && !player.IsPayUser()
            && player.CurrentLevelNo >= options.AD_REWARD_LEVEL
            ? PopupType.PopupGameOverCollectInfo
            : PopupType.PopupGameOver;
    }

    public void ResultGameLose(GameFailResultReason reason)
    {
        if (LeaveIfTestPlay() || isGameResult)
            return;

        UIManager.Instance.CancelBooster();
        SoundSFX.Play(SFXIndex.GameFailPopup);
        (isPlaying, isGameResult) = (false, true);
        LogLevelEnd(isClear: false);
        CountStreak(isWin: false);
        AppEventManager.Instance.SendAppEventLevelOutOfMove(MapData.main.gid, countOfEachTargetCount);
        StartRoutine(PopupFiveMoveMore(reason));
    }

    /// <summary>Called when the moves that were bought or earned reach the HUD.</summary>
    public void DoGameContinue()
    {
        Sounds.PlayMusic("BGM");
        Continue();
    }

    public void PopupOpenLose()
    {
        isGameEnd = true;
        UIManager.Instance.HideCoinCurrentMenuLayer();
        AppEventGameFail();
        DoGameResultProcess(false);
    }

    public void ProcessGameLose() => OpenFailPopup();

    public void OpenFailPopup()
    {
        if (LeaveIfTestPlay())
            return;

        CurrentLevelCache.LogAppEvent(false);
        PopupManager.Instance.Open(PopupType.PopupGameRestart);
        AdNetworkManager.Instance.ShowInterstitialAd(AppEventManager.AdAccessedBy.Game_Fail);
    }

    public void OnEventLosePopupClose() => LeaveBoard(isWin: false);

    private static Buff[] HelpAfter(int lossesInARow) =>
        lossesInARow switch
        {
            < 3 => [],
            < 6 => [Buff.SimpleBomb, Buff.SimpleBomb],
            _ => [Buff.SimpleBomb, Buff.SimpleBomb, Buff.HBomb, Buff.VBomb],
        };

    private Routine PopupFiveMoveMore(GameFailResultReason reason)
    {
        if (isRecvLevelFailBonus)
            yield break;
        isRecvLevelFailBonus = true;

        if (HelpAfter(PlayerDataManager.Instance.lastLevelStreakFailCount) is { Length: > 0 } help)
        {
            yield return Wait.For(PlaceBuffs(help));
            yield return Wait.Seconds(0.3f);
        }

        failReason = reason;
        AppEventManager.m_TempBox.countFailStreak++;
        PopupManager.Instance.Open(
            GetGameOverPoupupType(),
            enableBackCloseButton: false,
            PopupOpenLose,
            enableOverlapPopup: true
        );
        isRecvLevelFailBonus = false;
    }
}
