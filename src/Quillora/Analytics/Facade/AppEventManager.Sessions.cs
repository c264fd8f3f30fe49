/*
 * Reports session starts, time spent, the daily status, test groups and the age gate. Most senders
 * only list keys and values for Send, which resolves the keys at that moment, so the player data
 * must be up to date before the call. Time spent is the exception that keeps state: it measures
 * from dateTimeSpendStart in m_TempBox and moves that mark on each call.
 */
using Vessmark.Analytics;
using static Quillora.Analytics.AppEventCommonParam.ParamType;
using static Quillora.Analytics.AppEventCommonParam.ParamTypeIncGID;
using static Quillora.Analytics.AppEventCommonParameters;

namespace Quillora.Analytics;

// Sessions and the player's status.
public sealed partial class AppEventManager
{
    /// <summary>
    /// In whole seconds and itself still reported, so the first length to be dropped is 600, ten
    /// minutes.
    /// </summary>
    private const int LongestTimeSpent = 599;

    /// <summary>
    /// Shared by both age gate events, so that the start and the answer carry the same context in
    /// the same order.
    /// </summary>
    private static EventField[] AgeGateContext =>
        [DEVICE_MODEL, DID_PLAYER_EVER_PAY, IS_FIRST_SESSION, PLAYER_LEVEL_HIGHEST_PLAYABLE, OS_VERSION, PLATFORM];

    /// <summary>
    /// Holds no check of the day; how often it is sent is up to the caller.
    /// </summary>
    public void SendAppEventDailyPlayerStatus() =>
        Send(
            "DAILY_PLAYER_STATUS_M_2",
            [
                PLAYER_UID,
                PLAYER_LOGGED_IN_AS,
                PLATFORM,
                PLAYER_COIN_BALANCE_BEFORE_EVENT,
                .. PayTotals,
                PLAYER_AVERAGE_PRICE_PER_PURCHASE,
                PLAYER_DAYS_SINCE_LAST_PURCHASE,
                PLAYER_DAYS_SINCE_INSTALL,
                PLAYER_LEVEL_HIGHEST_PLAYABLE,
                PLAYER_DATE_OF_INSTALL,
                PLAYER_STAGE_HIGHEST_PLAYABLE,
                DID_PLAYER_EVER_PAY,
                PLAYER_ITEM_REMAINS_MAGICHAMMER,
                PLAYER_ITEM_REMAINS_CANDYCRANE,
                PLAYER_ITEM_REMAINS_CANDYBOMB,
                PLAYER_NUMBER_OF_GAME_FRIENDS,
                PLAYER_DAYS_SINCE_LAST_SESSION_END,
                PLAYER_RESOURCE_REMAINS_WATER,
                PLAYER_RESOURCE_REMAINS_STARCANDY,
                ("UI_TYPE", Player.adtest_type),
            ]
        );

    /// <summary>
    /// The hours since the last session come from the caller, not from the common key of that name.
    /// ADS_LOYALTY uses whole division: 25 ads in 10 days give 2, 5 ads in 20 days give -4, no ads
    /// give -1000, and day 0 gives 0 whatever the ads. First_Launch is reported as "First Launch".
    /// </summary>
    public void SendAppEventPlayerSessionStart(int durationHour, SessionStartedAs sessionStartedAs) =>
        Send(
            "PLAYER_SESSION_START_M",
            [
                PLATFORM,
                OS_VERSION,
                DEVICE_MODEL,
                SCREEN_RESOLUTION,
                PLAYER_UID,
                PLAYER_LOGGED_IN_AS,
                .. PayTotals,
                PLAYER_DAYS_SINCE_INSTALL,
                PLAYER_DAYS_SINCE_LAST_PURCHASE,
                PLAYER_DAYS_SINCE_LAST_LOGIN,
                .. HighestPlayable,
                IS_FIRST_SESSION,
                DID_PLAYER_EVER_PAY,
                .. TimeStamp,
                ("IS_PUSH_ALLOWED", NotApplicable),
                ("PLAYER_HOURS_SINCE_LAST_SESSION_END", durationHour),
                ("SESSION_STARTED_AS", ReportText(sessionStartedAs)),
                ("PLAYER_TOTAL_ADS_COUNT", Player.adsCount),
                ("ADS_LOYALTY", AdsLoyalty(Player.adsCount, GetDurationAfterAccountCreated())),
                ("UI_TYPE", Player.adtest_type),
            ]
        );

    public void SendAppEventPlayerADSource() =>
        Send(
            "SEGMENT_UA_SOURCE_M",
            [
                IS_ORGANIC_PRESUMABLY,
                AD_NETWORK,
                AD_CAMPAIGN_NAME,
                PLATFORM,
                PLAYER_UID,
                PLAYER_LOGGED_IN_AS,
                PLAYER_DATE_OF_INSTALL,
                DID_PLAYER_EVER_PAY,
            ]
        );

    /// <summary>
    /// Only a typed event, so it does not depend on the SDK having started.
    /// </summary>
    public void SendAppEventUserInfo(int gameVersion) => LogTyped(new UserInfoEvent(gameVersion));

    /// <summary>Reports the time since the last call, unless it is so long that the player must have been away.</summary>
    public void SendAppEventTimeSpent(SceneType sceneTypeWhere, int gid)
    {
        // The cast cuts off the fraction, so 599.9 seconds count as 599 and are still sent. The
        // first call measures from the creation of the temp box.
        int seconds = (int)(Clock.Now - m_TempBox.dateTimeSpendStart).TotalSeconds;
        // The mark moves before the range check, so a dropped span is not carried over: after 700
        // seconds away, a call 40 seconds later reports 40, not 740.
        m_TempBox.dateTimeSpendStart = Clock.Now;
        // A negative span can arise when the local clock is set back between two calls.
        if (seconds is < 0 or > LongestTimeSpent)
            return;
        SendForLevel(
            "TIME_SPENT_M_2",
            gid,
            [
                ("TIME_SPENT_IN_SECOND", seconds),
                ("WHERE", GetWhereSceneType(sceneTypeWhere)),
                ORIENTATION,
                STAGE_NUMBER,
                LEVEL_NUMBER,
                LEVEL_PLAY_TYPE,
                PLAYER_UID,
                DID_PLAYER_EVER_PAY,
                PLAYER_DAYS_SINCE_INSTALL,
                PLAYER_DAYS_SINCE_LAST_PURCHASE,
                PLAYER_DAYS_SINCE_LAST_LOGIN,
                PLATFORM,
            ]
        );
    }

    public void SendAppEvenABTest(string? abTest) => Send("AB_Test", [PLATFORM, PLAYER_UID, ("USER_TYPE", abTest)]);

    public void SendAppEventUIAB(int swichCnt, string? specific_type, string? uiType) =>
        Send(
            "UI_AB",
            [
                .. PlayerStanding,
                .. SessionCounts,
                ("SPECIFIC_TYPE", specific_type),
                ("PLAYER_SWITCH_COUNT", swichCnt),
                ("UI_TYPE", uiType),
            ]
        );

    public void SendAppEventAgeGateStart() => Send("PLAYER_AGE_GATE_START", AgeGateContext);

    /// <summary>
    /// Ages outside the range are moved to its edge, not dropped: -5 is sent as 0 and 130 as 100.
    /// </summary>
    public void SendAppEventAgeGateResponse(int age) =>
        Send("PLAYER_AGE", [.. AgeGateContext, ("PLAYER_AGE", Math.Clamp(age, 0, 100))]);

    /// <summary>Ads per day; for less than one a day, the days per ad as a negative number.</summary>
    private static int AdsLoyalty(int ads, int days) =>
        (ads, days) switch
        {
            (_, 0) => 0,
            (0, _) => -1000,
            _ when ads > days => ads / days,
            _ => -(days / ads),
        };
}
