/*
 * Reports rewarded and interstitial ads along two routes: Send takes an event name with a list of
 * fields, and LogTyped takes an event object. The simple completion and the interstitial report
 * use both, impressions and cancellations use LogTyped alone, and the detailed completion and
 * funnel reports use Send alone. The stored EverWatchedAd flag is written by
 * SendAppEventAdCompleteSimple and read by the two detailed reports, so the order of those calls
 * shows in the data.
 */
using Vessmark.Analytics;
using static Quillora.Analytics.AppEventCommonParam.ParamType;

namespace Quillora.Analytics;

// Rewarded and interstitial ads.
public sealed partial class AppEventManager
{
    /// <summary>The name of a preference, and of the parameter that reports it.</summary>
    private const string EverWatchedAd = "DID_PLAYER_EVER_WATCH_AD";

    private static EventField[] AdViewer =>
        [
            PLAYER_UID,
            DID_PLAYER_EVER_PAY,
            SESSION_COUNT_PLAY,
            PLAYER_DAYS_SINCE_INSTALL,
            .. TimeStamp,
            .. HighestPlayable,
            .. SinceSessionEnd,
            WHERE,
        ];

    /// <summary>
    /// Puts two more fields after AdViewer. SendAppEventAdCompleteSimple starts from AdViewer
    /// instead, because there the coin balance comes between them.
    /// </summary>
    private static EventField[] AdContext => [.. AdViewer, PLATFORM, PLAYER_LOGGED_IN_AS];

    /// <param name="level">Below 0 for an ad that belongs to no level.</param>
    public void SendAppEventRewardAdImpression(AdAccessedBy adAccessedBy, int level = -1) =>
        LogTyped(new RewardAdImpressionEvent(adAccessedBy.ToString(), level));

    public void SendAppEventRewardAdCanceled(AdAccessedBy adAccessedBy) =>
        LogTyped(new RewardAdCanceledEvent(adAccessedBy.ToString()));

    public void SendAppEventAdCompleteSimple(AdAccessedBy adAccessedBy, int adCnt = 0)
    {
        // Stored before either report goes out. A detailed completion or funnel report made after
        // this call carries true; one made earlier carries whatever was stored until then.
        Prefs.SetBool(EverWatchedAd, true);
        Send(
            "REWARD_AD_WATCHING_COMPLETED_SIMPLE",
            [
                .. AdViewer,
                PLAYER_COIN_BALANCE_BEFORE_EVENT,
                PLATFORM,
                PLAYER_LOGGED_IN_AS,
                ("AD_3MOVE_COUNT", adCnt),
                ("ACCESSED_BY", ReportText(adAccessedBy)),
            ]
        );
        LogTyped(new RewardAdFinishedEvent(adAccessedBy.ToString()));
    }

    public void SendAppEventAdCompleted(
        int beforeLife,
        int beforeCoin,
        AdRewardType adRewardType,
        int rewardCount,
        AdAccessedBy adAccessedBy
    ) =>
        Send(
            "REWARD_AD_WATCHING_COMPLETED_M_7",
            [
                .. AdContext,
                (CoinsBefore, beforeCoin),
                ("ACCESSED_BY", ReportText(adAccessedBy)),
                (EverWatchedAd, Prefs.GetBool(EverWatchedAd)),
                .. AdReward(adRewardType, rewardCount),
            ]
        );

    /// <summary>
    /// The step goes out as its enum value followed by its text, with no offset, so value 2 gives
    /// "2. " and then the text. The purchase funnel's conversion report adds 1 to its own step.
    /// </summary>
    public void SendAppEventAdWatchingFunnel(
        AdCompletedStepReached step,
        int popupOpenDurationTimeSec,
        int beforeLife,
        int beforeCoin,
        AdRewardType adRewardType,
        int rewardCount,
        AdAccessedBy adAccessedBy
    ) =>
        Send(
            "REWARD_AD_CONVERSION_RATE_M_7",
            [
                .. AdContext,
                (CoinsBefore, beforeCoin),
                ("TIME_ELAPSED_SINCE_POPUP_OPENED", popupOpenDurationTimeSec),
                (EverWatchedAd, Prefs.GetBool(EverWatchedAd)),
                ("ACCESSED_BY", ReportText(adAccessedBy)),
                .. AdReward(adRewardType, rewardCount),
                ("AD_COMPLETED_STEP_REACHED", $"{(int)step}. {ReportText(step)}"),
            ]
        );

    public void SendAppEventShowInterstitialAD(AdAccessedBy adAccessedBy)
    {
        Send("INTERSTITIAL_AD_WATCHING_M", [.. AdContext, ("ACCESSED_BY", ReportText(adAccessedBy))]);
        LogTyped(new InterstitialAdImpressionEvent(adAccessedBy.ToString()));
    }

    /// <summary>
    /// Turns a reward into a broad kind and a specific text. The count shows only for Life,
    /// MessageLife, BonusLevelKey and Coin, so Coin with 5 gives "Coin" and "Coin +5"; the other
    /// types have fixed texts that ignore it. A type not listed gives "Etc" and an empty text, so
    /// both fields are still sent.
    /// </summary>
    private static EventField[] AdReward(AdRewardType type, int count)
    {
        var (kind, specific) = type switch
        {
            AdRewardType.Life or AdRewardType.MessageLife => ("Life", $"Life +{count}"),
            AdRewardType.BonusLevelKey => ("BounsKey", $"BounsKey +{count}"),
            AdRewardType.Coin => ("Coin", $"Coin +{count}"),
            AdRewardType.ViralTime => ("Time", "Time -10:00 "),
            AdRewardType.OneCoin => ("OneCoinRetry", "OneCoinRetry"),
            AdRewardType.Help => ("None", "None"),
            AdRewardType.Star => ("Star, Cookie", "Star +1, Cookie +10"),
            AdRewardType.SpecificTime => ("Time", "Time +5:00:00"),
            _ => ("Etc", ""),
        };
        return [("AD_REWARD_TYPE", kind), ("AD_REWARD_TYPE_SPECIFIC", specific)];
    }
}
