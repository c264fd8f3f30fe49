namespace Quillora.App.Ui;

// The app's start, its trips to the background, and its end.
public sealed partial class UIManager
{
    /// <summary>Makes the next resume reload the tables, as after a day away.</summary>
    public static bool remoteNotificationOpened;

    /// <summary>The table loader rebuilds the lobby when it finds this set, and clears it.</summary>
    public bool refreshLobby;

    private DateTime appPauseLastTime;

    public bool IsInit { get; private set; }
    public bool IsAppPause { get; private set; }
    public MarketVersionChecker? VersionChecker { get; private set; }

    public string GetLocalPushDesc(int index) => LocalPushTexts.Of(index, withEmoji: !IsAndroid);

    /// <summary>The game schedules no reminders at present, so this only clears those that are pending.</summary>
    public void RegisterLocalNotification() => LocalPush.DeleteAllNotification();

    public void UpdateStoreVersionCheck()
    {
        VersionChecker = Stage.Add(new Node(nameof(MarketVersionChecker))).Add<MarketVersionChecker>();
        VersionChecker.Initialize();
    }

    protected override void OnStart() => StartRoutine(StartUp());

    protected override void OnPause(bool paused)
    {
        if (!IsInit)
            return;
        Logger.Info($"App paused: {paused}");
        if (paused)
            Leave();
        else if (IsAppPause)
            ComeBack(Clock.UtcNow - appPauseLastTime);
    }

    protected override void OnQuit()
    {
        Logger.Warning("AppQuit");
        if (!IsAppPause)
            RegisterLocalNotification();
        // The host commits the preferences after the quit hooks.
        PlayerDataManager.SetSessionEndDateTimeString();
    }

    private Routine StartUp()
    {
        IsInit = true;
        yield return Wait.Seconds(1);
        LocalPush.Init_Notification();
        LocalPush.DeleteAllNotification();
        UpdateStoreVersionCheck();
    }

    private void Leave()
    {
        AppEventManager.m_TempBox.remotePushAs = AppEventManager.SessionStartedAs.Resumed;
        (appPauseLastTime, IsAppPause) = (Clock.UtcNow, true);
        RegisterLocalNotification();
    }

    private void ComeBack(TimeSpan away)
    {
        PlayerDataManager.SetSessionStartDateTimeString();
        if (away.TotalMinutes >= ServerDataTable.Instance.SessionTimeMinute)
            BeginSession(away);
        IsAppPause = false;
        NetRequestResume.Request();
        LocalPush.DeleteAllNotification();

        var areTablesStale = remoteNotificationOpened || away.TotalDays >= 1;
        remoteNotificationOpened = false;
        if (areTablesStale && CanReloadTables())
        {
            refreshLobby = true;
            GameDataLoadManager.Instance.StartLoadData();
        }
    }

    private static void BeginSession(TimeSpan away)
    {
        PlayerDataManager.Instance.IsFirstSession = false;
        var events = AppEventManager.Instance;
        events.SendAppEventPlayerSessionStart((int)away.TotalHours, AppEventManager.SessionStartedAs.Resumed);
        events.SendAppEventPlayerADSource();
        PlayerDataManager.SetSessionEndDateTimeString();
    }

    // A reload ends in the lobby, so it must not interrupt a level.
    private static bool CanReloadTables() =>
        SceneControlManager.Instance.CurrentSceneType switch
        {
            SceneType.Title => false,
            SceneType.Game => GameMain.main is { isGameResult: true },
            _ => true,
        };

    /// <summary>
    /// Has the balance's pictures made ahead, on another thread, at the size they show at: for a level out of moves,
    /// whose offer to go on brings the bar up over the board.
    /// </summary>
    public void WarmCoinBar() => Renderer.Warm(coinBar);
}
