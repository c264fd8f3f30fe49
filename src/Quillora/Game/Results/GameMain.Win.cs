namespace Quillora.Game;

// A win, from the last goal item to the clear popup.
public partial class GameMain
{
    private const int FullPig = 300;

    // The result as it was recorded. A skipped end bonus still finishes its pass, and may add to the HUD's figures.
    private int clearScore;
    private int clearStars;

    public void ResultGameWin()
    {
        CPanelGameUI.Instance.SetActiveButtonAdBooster(false);
        if (LeaveIfTestPlay() || isGameResult)
            return;

        LogLevelEnd(isClear: true);
        UIManager.Instance.CancelBooster();
        Sounds.StopMusic();
        (isPlaying, isGameResult) = (false, true);
        CPanelGameUI.Instance.HideUITween();

        // First, because an empty board has no end bonus and moves the player's level on at once.
        CountStreak(isWin: true);
        DoStartSweetFestival();
    }

    public void PopupOpenWin(bool wasFinaleSkipped)
    {
        if (IsTestPlay)
            return;

        // The HUD earns the stars as its score counts up, and may not have caught up yet.
        CPanelGameUI.Instance.varPortrait.UpdateStarPoint(score);
        CPanelGameUI.Instance.ObjTouchToSkipEndBonusTime.Active = false;
        (clearScore, clearStars) = (score, Math.Max(StarPoint, 1));

        ReportClear(wasFinaleSkipped);
        Prefs.SetInt(KeyFailStreak, AppEventManager.m_TempBox.countFailStreak = 0);
        Prefs.SetInt(LocalDataString.GetString(StringIndex.IsDecreasingLife), 0);
        isClearedNewStage = PlayerDataManager.Instance.UpdateLevelScore(MapData.main.gid, clearScore, clearStars);
        DoGameResultProcess(true);
    }

    public void DoGameResultProcess(bool isSuccess)
    {
        outOfGame = true;
        if (IsTestPlay)
            return;

        if (isSuccess)
            OpenPigEvent();
        else
            ProcessGameLose();
    }

    public void OpenPigEvent()
    {
        var player = PlayerDataManager.Instance;
        TXPuzzleData.Instance.SaveStarData(MapData.main.gid, clearStars);
        if (!player.isNewStageClear)
        {
            OpenClearPopup();
            return;
        }

        var (before, gain) = (player.getPigCoin(), remainMoveCount * 2 + 10);
        player.SavePigCoin(gain);
        var hasJustFilled = !TXTimer.Instance.CheckBlockCollect() && before < FullPig && player.getPigCoin() >= FullPig;
        Action next = hasJustFilled ? OpenPigBank : OpenClearPopup;
        if (PopupManager.Instance.Open(PopupType.PopupInGamePig, actionCloseEvent: next) is PopupInGamePig pig)
            pig.Init(gain, before);
        else
            next();
    }

    public void OpenPigBank()
    {
        if (PopupManager.Instance.Open(PopupType.PopupPiggyBank, actionCloseEvent: OpenClearPopup) is null)
            OpenClearPopup();
    }

    public void OpenClearPopup()
    {
        Manager.Instance.Get<IGameEventManager>()?.Fire(new LevelClearEvent(MapData.main.gid));
        OnEventCloseBonusLevelClearReward();
    }

    public void OnEventCloseBonusLevelClearReward()
    {
        AppEventManager.m_TempBox.adAccessedBy = PopupGameClearNew.accessedBy = AppEventManager
            .AdAccessedBy
            .GameStart_Automatic_Popup;

        var (player, puzzle) = (PlayerDataManager.Instance, TXPuzzleData.Instance);
        var hasGainsForLobby =
            TXTimer.Instance.CheckBlockCollect()
            || (player._getStarCnt > 0 && puzzle._maxPuzzleLevel >= puzzle.currentEpisode);

        // The background does not close it: the player may still be clicking to skip the end bonus.
        var popup = (PopupGameClearNew)
            PopupManager.Instance.Open(
                PopupType.PopupGameClearNew,
                enableBackCloseButton: false,
                OnEventWinPopupClose,
                hasGainsForLobby ? OnEventWinPopupClose : OnEventWinPopupNext
            )!;
        popup.Init(player.isBonusLevelClear);
        player.isBonusLevelClear = false;
        popup.SetPopupLevelSuccess(clearScore, MapData.main.gid, clearStars);
    }

    /// <summary>The goal items collected so far.</summary>
    public int GetDailyBonusLevelRewardTreasureCount() =>
        MapData.main.collectBlocks.Sum(goal => goal.count) - countOfEachTargetCount.Sum();

    /// <summary>Only the player's newest level counts.</summary>
    private static void CountStreak(bool isWin)
    {
        var player = PlayerDataManager.Instance;
        if (MapData.main.gid != player.CurrentLevelNo)
            return;

        player.lastLevelStreakClearCount = isWin ? player.lastLevelStreakClearCount + 1 : 0;
        player.lastLevelStreakFailCount = isWin ? 0 : player.lastLevelStreakFailCount + 1;
        Prefs.SetInt("lastLevelStreakClearCount", player.lastLevelStreakClearCount);
        Prefs.SetInt("lastLevelStreakFailCount", player.lastLevelStreakFailCount);
    }
}
