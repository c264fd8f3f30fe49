/*
 * Works out common parameters from the live state of the player, session, device and clock.
 * SetCommonFireBaseParamList maps its keys through SetParamFireBase and SetParamFireBaseIncGID;
 * the first tries the text rules, then the real numbers, then the integers, and a null passes the
 * key on. The values are not cached, so the singletons and m_TempBox have to be filled before a
 * parameter is built, and the same key can differ between two events.
 */
using static Quillora.Analytics.AppEventCommonParam;
using static Quillora.Analytics.AppEventCommonParam.ParamType;
using static Quillora.Analytics.AppEventCommonParam.ParamTypeIncGID;

namespace Quillora.Analytics;

/// <summary>The context that events carry besides their own facts, worked out afresh each time.</summary>
public static partial class AppEventCommonParameters
{
    /// <summary>
    /// Used as (level - 1) / 20 + 1, with levels counted from 1: level 20 is in EP1 and level 21 in
    /// EP2.
    /// </summary>
    private const int LevelsPerEpisode = 20;

    // What a count of days or hours reads when nothing is stored, and when the stored time lies in the future.
    private const int Unknown = -1;
    /// <summary>
    /// Kept apart from Unknown, so that a clock set back can be told from a missing time.
    /// </summary>
    private const int FutureHours = -100;
    private const int FutureDays = -101;

    /// <summary>The ad network and campaign that brought the install; empty for an organic one.</summary>
    public static string? adNetworkName = "";
    public static string? adCampaignName = "";

    private static PlayerDataManager Player => PlayerDataManager.Instance;
    private static AppEventTempBox Box => AppEventManager.m_TempBox;

    /// <summary>
    /// On the last level this goes one beyond, so that the test gid &lt; TopLevel can hold for that
    /// level too: with a maximum of 100, level 100 gives 101.
    /// </summary>
    private static int TopLevel => Player.CurrentLevelNo + (Player.CurrentLevelNo == ServerDataTable.MAX_LEVEL ? 1 : 0);

    /// <summary>Rounded up to tens.</summary>
    private static int SessionSeconds =>
        (int)
            MathF.Ceiling((Utils.ConvertToTimestamp(Clock.UtcNow) - AppEventManager.Instance.startTimeAfterLogin) / 10f)
        * 10;

    /// <summary>
    /// Null when the stored text does not parse as a date, which IntegerOf reports as Unknown.
    /// </summary>
    private static DateTime? SessionEnd =>
        DateTime.TryParse(PlayerDataManager.GetSessionEndDateTimeString(), CultureInfo.InvariantCulture, out var end)
            ? end
            : null;

    /// <summary>A key without a rule gives the integer 0.</summary>
    public static AnalyticsParameter SetParamFireBase(ParamType paramType)
    {
        string name = paramType.ToString();
        if (TextOf(paramType) is { } text)
            return new(name, text);
        // The real rules go first because IntegerOf answers 0 for a key it does not know and would
        // hide them.
        return RealOf(paramType) is { } real ? new(name, real) : new(name, IntegerOf(paramType));
    }

    public static AnalyticsParameter SetParamFireBaseIncGID(ParamTypeIncGID paramType, int gid) =>
        TextOf(paramType, gid) is { } text ? new(paramType.ToString(), text) : new(paramType.ToString(), 0);

    /// <summary>
    /// Either list may be null and then adds nothing. Player parameters come before level ones,
    /// each group in the order given.
    /// </summary>
    public static List<AnalyticsParameter> SetCommonFireBaseParamList(
        IEnumerable<ParamType>? paramList,
        IEnumerable<ParamTypeIncGID>? paramGidList,
        int gid
    ) =>
        [
            .. (paramList ?? []).Select(SetParamFireBase),
            .. (paramGidList ?? []).Select(key => SetParamFireBaseIncGID(key, gid)),
        ];

    internal static string YesNo(bool fact) => fact ? "YES" : "NO";

    private static string? TextOf(ParamType key) =>
        key switch
        {
            TIME_STAMP_DAY => Clock.Now.ToString("ddd", CultureInfo.InvariantCulture).ToUpperInvariant(),
            TIME_STAMP_TIME_IN_A_DAY => HalfHourOf(Clock.Now),
            PLATFORM => GetPlatformName(),
            PLAYER_DATE_OF_INSTALL => Utils
                .UnixTimeStampToDateTime(Prefs.GetInt(InstallTimeKey))
                .ToString("yyyyMMdd", CultureInfo.InvariantCulture),
            PLAYER_LEVEL_HIGHEST_PLAYABLE => $"Lv{TopLevel}",
            DID_PLAYER_EVER_PAY => YesNo(Player.PayCount > 0),
            IS_FIRST_SESSION => YesNo(Player.IsFirstSession),
            BUFFS_APPLIED or ORIENTATION => Display.IsPortrait ? "Portrait" : "Landscape",
            NEEDED_COINS_FOR_WHAT => GetCoinNeedForWhatString(Box.coinCategory),
            WHERE => GetWhereSceneType(SceneControlManager.Instance.CurrentSceneType),
            OS_VERSION => PlatformServices.Current.Device.OperatingSystem,
            DEVICE_MODEL => PlatformServices.Current.Device.Model,
            SCREEN_RESOLUTION => $"{Display.Width}x{Display.Height}",
            VERSION_MOBILE_CLIENT => $"{GlobalSetting.ConfigData.AppVersion}.{BuildNumber.GetJenkinsBuildVersion()}",
            IS_ORGANIC_PRESUMABLY => YesNo(string.IsNullOrEmpty(adNetworkName)),
            AD_NETWORK => string.IsNullOrEmpty(adNetworkName) ? NotApplicable : adNetworkName,
            AD_CAMPAIGN_NAME => string.IsNullOrEmpty(adCampaignName) ? NotApplicable : adCampaignName,
            DYNAMIC_BALANCING => "NORMAL",
            _ => null,
        };

    /// <summary>
    /// The guard avoids dividing by a count of zero; the key then falls through to the integer 0. 9
    /// dollars over 4 purchases is 2.25 and gives 2.3.
    /// </summary>
    private static float? RealOf(ParamType key) =>
        key switch
        {
            PLAYER_TOTAL_SPENT_IN_DOLLAR => Player.PayTotalDollar,
            PLAYER_AVERAGE_PRICE_PER_PURCHASE when Player.PayCount > 0 => (float)
                Math.Round(Player.PayTotalDollar / Player.PayCount, 1, MidpointRounding.AwayFromZero),
            _ => null,
        };

    /// <summary>
    /// The guarded login arm comes first so that a first install reads Unknown; with the clock
    /// behind the stored login, the next arm gives FutureDays. Minutes come from seconds already
    /// rounded up to tens, so 55 seconds become 60 and count as 1 minute. Purchase days count UTC
    /// midnights, login and session days local ones.
    /// </summary>
    private static int IntegerOf(ParamType key) =>
        key switch
        {
            PLAYER_ITEM_REMAINS_MAGICHAMMER => Player.BoosterCount[(int)Booster.BoosterType.Hammer],
            PLAYER_ITEM_REMAINS_CANDYCRANE or PLAYER_ITEM_REMAINS_CANDYBOMB => Player.BoosterCount[
                (int)Booster.BoosterType.CandyPack
            ],
            PLAYER_TOTAL_PURCHASE_COUNT => Player.PayCount,
            PLAYER_COIN_BALANCE_BEFORE_EVENT => Player.Coin,
            PLAYER_DAYS_SINCE_INSTALL => GetDurationAfterAccountCreated(),
            PLAYER_DAYS_SINCE_LAST_PURCHASE => Player.PayCount == 0
                ? Unknown
                : GetDurationDays(Player.LastPayUnixTimeStamp),
            PLAYER_DAYS_SINCE_LAST_LOGIN when Player.IsFirstAppInstall && Clock.Now >= Player.lastLoginDateTime =>
                Unknown,
            PLAYER_DAYS_SINCE_LAST_LOGIN => DaysSince(Player.lastLoginDateTime),
            PLAYER_HOURS_SINCE_LAST_SESSION_END => SessionEnd is { } end ? HoursSince(end) : Unknown,
            PLAYER_DAYS_SINCE_LAST_SESSION_END => SessionEnd is { } end ? DaysSince(end) : Unknown,
            SESSION_TIME_IN_SECONDS => SessionSeconds,
            SESSION_TIME_IN_MINUTES => SessionSeconds / 60,
            SESSION_COUNT_PLAY => Box.sessionGamePlayCount,
            SESSION_COUNT_CLEAR => Box.sessionGameClearCount,
            SESSION_COUNT_FAIL => Box.sessionGameFailCount,
            _ => 0,
        };

    /// <summary>
    /// With TopLevel at 5, level 4 counts as cleared and level 5 as a first clear. Both compare
    /// with live progress, so the answers change once CurrentLevelNo advances.
    /// </summary>
    private static string? TextOf(ParamTypeIncGID key, int gid) =>
        key switch
        {
            STAGE_NUMBER => $"EP{(Player.CurrentLevelNo - 1) / LevelsPerEpisode + 1}_Lv{gid}",
            LEVEL_NUMBER or LEVEL_NUMBER_LAST_PLAYED => $"Lv{gid}",
            LEVEL_GAME_MODE => MapData.GetGoalTarget(gid).ToString(),
            LEVEL_PLAY_TYPE => AppEventManager.GetLevelPlayType(gid),
            IS_FIRST_CLEAR => YesNo(gid == TopLevel),
            IS_THIS_LEVEL_EVER_CLEARED => gid == -1 ? NotApplicable : YesNo(gid < TopLevel),
            _ => null,
        };

    /// <summary>
    /// Integer division cuts down to the half hour: 14:47 gives 14:30 and 9:05 gives 09:00.
    /// </summary>
    private static string HalfHourOf(DateTime time) => $"{time.Hour:00}:{time.Minute / 30 * 30:00}";

    /// <summary>
    /// The cast cuts toward zero: 90 minutes ago gives 1, 30 minutes ahead gives 0 and 90 minutes
    /// ahead gives FutureHours.
    /// </summary>
    private static int HoursSince(DateTime time) =>
        (int)(Clock.Now - time).TotalHours is var hours and >= 0 ? hours : FutureHours;

    /// <summary>
    /// Future times are caught first because GetDurationLocalDays would turn them into 0. 23:50
    /// yesterday, read at 00:10, gives 1.
    /// </summary>
    private static int DaysSince(DateTime time) => Clock.Now < time ? FutureDays : GetDurationLocalDays(time);
}
