using Vessmark.Analytics;

namespace Quillora.Analytics;

/// <summary>
/// The one place through which the game reports what happened. A sender feeds the analytics SDK (<see cref="Send(string, ReadOnlySpan{EventField})"/>),
/// the typed events (<see cref="LogTyped"/>) or both, and never throws. Reports downstream rely on the exact names,
/// order and types of the parameters, misspelt and repeated ones included.
/// </summary>
public sealed partial class AppEventManager : MonoSingleton<AppEventManager>
{
    private const string FirstLevelFailKey = "FirstLevelFail";
    private const string CoinsBefore = "PLAYER_COIN_BALANCE_BEFORE_EVENT";
    private const string CoinsAfter = "PLAYER_COIN_BALANCE_AFTER_EVENT";

    private IAnalyticsServiceManager? _analyticsServiceManager;

    public static AppEventTempBox m_TempBox => field ??= new();

    /// <summary>UTC Unix seconds; the session times count from here for the whole run.</summary>
    public int startTimeAfterLogin { get; set; }

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    /// <summary>An enumeration's name as reports show it: <c>Push__x__1_More</c> is "Push : 1 More".</summary>
    public static string GetLogTypeString(string enumString) =>
        enumString == nameof(LevelPlayType.NULL)
            ? "N/A"
            : enumString
                .Replace('_', ' ')
                .Replace(" x ", ":", StringComparison.Ordinal)
                .Replace(" y ", "-", StringComparison.Ordinal)
                .Replace(" z ", "+", StringComparison.Ordinal);

    public static string GetLevelPlayType(int gid) => ReportText(gid > 0 ? LevelPlayType.Normal : LevelPlayType.NULL);

    /// <summary>The play type follows from the number alone, so no level has to be loaded for it.</summary>
    public static string GetLevelPlayTypeWithoutMapDataMain(int gid) => GetLevelPlayType(gid);

    /// <summary>True when the list may be sent: the SDK is ready and no entry is missing.</summary>
    public static bool IsCheckFireBaseNull(AnalyticsParameter?[] parm) =>
        FirebaseHandler.Instance.firebaseInitialized && !parm.Contains(null);

    // Not left to the start hook: the call that creates the facade already reports.
    protected override void OnCreate()
    {
        base.OnCreate();
        startTimeAfterLogin = Utils.ConvertToTimestamp(Clock.UtcNow);
        m_TempBox.IsFirstLevelFail = Prefs.GetInt(FirstLevelFailKey) == 1;
        m_TempBox.countFailStreak = Prefs.GetInt("CountFailStreak");
        if (!Prefs.Has(AppEventCommonParameters.InstallTimeKey))
            Prefs.SetInt(AppEventCommonParameters.InstallTimeKey, startTimeAfterLogin);
    }

    private static string ReportText<T>(T value)
        where T : struct, Enum => GetLogTypeString(value.ToString());

    private static void Send(string name, params ReadOnlySpan<EventField> fields) => SendForLevel(name, 0, fields);

    private static void SendForLevel(string name, int gid, params ReadOnlySpan<EventField> fields)
    {
        try
        {
            var parameters = new AnalyticsParameter[fields.Length];
            for (int i = 0; i < fields.Length; i++)
                parameters[i] = fields[i].For(gid);
            if (IsCheckFireBaseNull(parameters))
                PlatformServices.Current.Analytics.LogEvent(name, parameters);
        }
        catch (Exception exception)
        {
            Logger.Exception(exception);
        }
    }

    /// <summary>Drops the event while the locator has no service manager.</summary>
    private void LogTyped(IAnalyticsEvent analyticsEvent)
    {
        _analyticsServiceManager ??= Manager.Instance.Get<IAnalyticsServiceManager>();
        Logger.Guard(() => _analyticsServiceManager?.LogEvent(analyticsEvent));
    }
}
