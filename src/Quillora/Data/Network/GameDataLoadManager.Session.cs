namespace Quillora.Data.Network;

// The way into the lobby, and the login and session that begin with it.
public sealed partial class GameDataLoadManager
{
    // What the session report says in place of the hours away when they cannot be told.
    private const int FirstLaunch = -1;
    private const int NoRecord = -100;
    private const int ClockWentBack = -101;

    public void MoveToLobbyScene()
    {
        RecordLogin();
        UIManager.Instance.HideLoading();
        if (SceneControlManager.Instance.CurrentSceneType == SceneType.Title)
            ReportSessionStart();
        PlayerDataManager.SetSessionStartDateTimeString();
        SceneControlManager.Instance.LoadScene(SceneType.Lobby);
    }

    /// <summary>Stores the time of this login; the first one of a day reports the player's status.</summary>
    internal static void RecordLogin()
    {
        const string Key = "LastLoginTime";
        if (Prefs.GetInt(Key) is > 0 and var stamp)
        {
            var last = Utils.UnixTimeStampToDateTime(stamp);
            Logger.Info("daily player status : duration day : " + AppEventCommonParameters.GetDurationLocalDays(last));
            if (AppEventCommonParameters.IsDifferentDay(last))
                AppEventManager.Instance.SendAppEventDailyPlayerStatus();
        }
        Prefs.SetInt(Key, Utils.ConvertToTimestamp(Clock.Now));
    }

    private static void ReportSessionStart()
    {
        var events = AppEventManager.Instance;
        if (PlayerDataManager.Instance.IsFirstAppInstall)
            events.SendAppEventPlayerSessionStart(FirstLaunch, AppEventManager.SessionStartedAs.First_Launch);
        else if (HoursSinceLastSession() is { } hours)
            events.SendAppEventPlayerSessionStart(hours, AppEventManager.SessionStartedAs.Relaunched);
        events.SendAppEventPlayerADSource();
    }

    /// <summary>Null when the player was away so briefly that the last session goes on.</summary>
    private static int? HoursSinceLastSession()
    {
        var ended = StoredTime.Parse(PlayerDataManager.GetSessionEndDateTimeString());
        if ((ended ?? StoredTime.Parse(PlayerDataManager.GetSessionStartDateTimeString())) is not { } since)
            return NoRecord;
        var away = Clock.Now - since;
        long minutes = (long)away.TotalMinutes;
        if (ended is not null && minutes < 0)
            return ClockWentBack;
        return minutes < ServerDataTable.Instance.SessionTimeMinute ? null : (int)away.TotalHours;
    }
}
