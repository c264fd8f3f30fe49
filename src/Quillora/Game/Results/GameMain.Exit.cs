namespace Quillora.Game;

// The ways out of a level: leaving, starting over, and back to the lobby or the editor.
public partial class GameMain
{
    /// <summary>Whether the player has steps of party time to lose.</summary>
    public static bool CheckClearEventOn() => PartyProgress is { AchievementGoalCount: > 0 };

    /// <summary>The player's progress in party time, while that runs.</summary>
    public static UserLocalPartyTime? PartyProgress =>
        RunningPartyTime is null ? null : PlayerDataManager.Instance.commonUserLocalData.GetData<UserLocalPartyTime>();

    public static void WaitNetworkGameExitRetry() => CompleteGameStart("", "");

    public static void GotoGameToLobby(bool isWin)
    {
        LobbyManager.afterFailed = !isWin;
        SceneControlManager.Instance.LoadScene(SceneType.Lobby);
        AppEventManager.Instance.SendAppEventTimeSpent(SceneType.Game, MapData.main.gid);
    }

    public void OnPressButtonExit()
    {
        // The level has been reported already, and its own popup is on the way.
        if (isGameResult)
            return;

        SoundSFX.Play(SFXIndex.ButtonClick);
        PopupManager.Instance.Close();
        PopupManager.Instance.Open(PopupType.PopupGameQuit, actionEvent: OnEventExit);
    }

    public void OnEventExitYes() => ShowCollectedBlocks(then: OnEventExit);

    /// <summary>Shows what this level gathered for the events before it is given up.</summary>
    public static void ShowCollectedBlocks(Action then)
    {
        if (
            PopupManager.Instance.Open(PopupType.PopupBlockCollectQuit, actionCloseEvent: then)
            is PopupBlockCollectQuit popup
        )
            popup.Init(CheckClearEventOn());
        else
            then();
    }

    public void OnEventExit()
    {
        isGameEnd = true;
        BoardManager.main.RemoveTutorialOutlineEffect();
        AppEventManager.m_TempBox.didPlayerQuit = -1;
        PlayerDataManager.Instance._getCollectCnt = PlayerDataManager.Instance._getStarCnt = 0;
        ProcessGameQuit(false);
    }

    public void OnEventGameRetry()
    {
        AppEventManager.m_TempBox.didPlayerQuit = 1;
        ProcessGameQuit(true);
    }

    public void ProcessGameQuit(bool IsExitRetry) => ForceQuitProgress(IsExitRetry);

    public void BackToMapTool()
    {
        // The editor takes its level back now, so nothing may go on playing with it during the fade.
        EndPlay();
        SceneControlManager.Instance.LoadScene(SceneType.MapTool);
        MapToolManager.Instance.EndTestGamePlay();
    }

    private void ForceQuitProgress(bool IsExitRetry)
    {
        EndPlay();
        PopupManager.Instance.CloseAllPopup();
        BoardManager.main.RemoveBoard();
        LogLevelEnd(isClear: false);
        if (LeaveIfTestPlay())
            return;

        ReportFail(GameFailResultReason.UserManualQuitButton);
        var ads = AdNetworkManager.Instance;
        if (!IsExitRetry)
        {
            ads.ShowInterstitialAd(AppEventManager.AdAccessedBy.Game_Exit, _ => GotoGameToLobby(false));
            return;
        }

        if (!IsGettingItem)
            AppEventManager.Instance.SendAppEventLevelResetWithoutUsingMove(MapData.main.gid);
        ads.ShowInterstitialAd(
            AppEventManager.AdAccessedBy.Game_Retry,
            _ => SceneControlManager.Instance.ReloadGameScene()
        );
    }

    private void LeaveBoard(bool isWin)
    {
        EndPlay();
        BoardManager.main.RemoveBoard();
        if (!LeaveIfTestPlay())
            GotoGameToLobby(isWin);
    }

    private void EndPlay()
    {
        (isPlaying, isGameResult) = (false, true);
        StopSession();
    }

    /// <summary>A test play has no result: however it ends, the editor comes back.</summary>
    private bool LeaveIfTestPlay()
    {
        if (!IsTestPlay)
            return false;
        BackToMapTool();
        return true;
    }
}
