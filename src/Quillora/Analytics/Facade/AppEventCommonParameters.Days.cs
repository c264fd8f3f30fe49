namespace Quillora.Analytics;

// Day counting. The once-a-day rules of the lobby lean on it too.
public static partial class AppEventCommonParameters
{
    /// <summary>The preference that holds the Unix seconds of the first start.</summary>
    public const string InstallTimeKey = "WDate";

    /// <summary>0 on the day of the install, after that every 24 hours begun; -1 when the install time is unknown.</summary>
    public static int GetDurationAfterAccountCreated()
    {
        int stamp = Prefs.GetInt(InstallTimeKey);
        if (stamp <= 0)
            return Unknown;
        var installed = TimeZoneInfo
            .ConvertTime(DateTimeOffset.FromUnixTimeSeconds(stamp), Clock.Calendar.LocalTimeZone)
            .DateTime;
        return IsDifferentDay(installed) ? (Clock.Now - installed).Days + 1 : 0;
    }

    /// <summary>UTC midnights since then.</summary>
    public static int GetDurationDays(double oldUnixTimeStamp) =>
        MidnightsBetween(Utils.UnixTimeStampToDateTime(oldUnixTimeStamp), Clock.UtcNow);

    /// <summary>Local midnights since then.</summary>
    public static int GetDurationLocalDays(DateTime oldDateTime) => MidnightsBetween(oldDateTime, Clock.Now);

    /// <summary>False for a time in the future, so that setting the clock back earns nothing.</summary>
    public static bool IsDifferentDay(DateTime oldDateTime) => GetDurationLocalDays(oldDateTime) > 0;

    private static int MidnightsBetween(DateTime from, DateTime to) => Math.Max(0, (to.Date - from.Date).Days);
}
