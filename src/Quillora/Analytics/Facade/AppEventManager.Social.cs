/*
 * Reports cross-promotion steps, festival votes and downloads, and answers to the posting
 * permission. Impressions and landings go out as typed events through LogTyped; the rest are lists
 * for Send. The vote and download senders share one event name and build their lists from Voter
 * and Vote, so a change to either helper alters both.
 */
using Vessmark.Analytics;
using static Quillora.Analytics.AppEventCommonParam.ParamType;

namespace Quillora.Analytics;

// Cross-promotion and the social login.
public sealed partial class AppEventManager
{
    /// <summary>
    /// Votes and downloads both go out under this name.
    /// </summary>
    private const string VoteEvent = "BLOCK_FESTIVAL_VOTE_CONVERSION_RATE";

    private static EventField[] Voter =>
        [
            DID_PLAYER_EVER_PAY,
            SESSION_COUNT_PLAY,
            PLAYER_DAYS_SINCE_INSTALL,
            PLAYER_LEVEL_HIGHEST_PLAYABLE,
            .. SinceSessionEnd,
        ];

    public void SendAppEventCrossPromotionImpression(string? from, string? destination) =>
        LogTyped(new CrossPromotionImpressionEvent(from, destination));

    public void SendAppEventCrossPromotionLanded(string? source, string? destination) =>
        LogTyped(new CrossPromotionLandedEvent(source, destination));

    /// <summary>
    /// A true isClose reports the first step, a false one the second. GAME_NAME is read from
    /// KQ_main while the list is built, so its instance must exist by then.
    /// </summary>
    public void SendAppEventTobrinthCrossPromotionConversionRate(bool isClose, string? accessBy) =>
        Send(
            "CROSS_PROMOTION_CONVERSION_RATE_M",
            [
                PLAYER_UID,
                DID_PLAYER_EVER_PAY,
                SESSION_COUNT_PLAY,
                PLAYER_DAYS_SINCE_INSTALL,
                .. HighestPlayable,
                .. SinceSessionEnd,
                DID_PLAYER_EVER_PAY,
                PLATFORM,
                PLAYER_LOGGED_IN_AS,
                PLAYER_COIN_BALANCE_BEFORE_EVENT,
                ("GAME_NAME", KQ_main.instance.TargetProjectCode),
                ("ACCESSED_BY", accessBy),
                ("CROSSPROMOTION_STEP_REACHED", isClose ? "1. Popup Opened" : "2.Clicked Download Button"),
            ]
        );

    public void SendAppEventBlockFestivalVoteConversionRate(bool voted, string? targetGameName) =>
        Send(VoteEvent, [.. Voter, .. Vote(voted, targetGameName)]);

    /// <summary>
    /// Voter already holds DID_PLAYER_EVER_PAY, so this event carries it twice and is one entry
    /// longer than the vote event.
    /// </summary>
    public void SendAppEventBlockFestivalDownloadConversionRate(bool downloaded, string? targetGameName) =>
        Send(VoteEvent, [.. Voter, DID_PLAYER_EVER_PAY, .. Vote(downloaded, targetGameName)]);

    /// <summary>
    /// The action keeps its bare name, "Response_Confirm" with the underscore, since it does not
    /// pass through ReportText.
    /// </summary>
    public void SendAppEventGetPermissionPublish(GetPermissionActionType actionType) =>
        Send(
            "FB_API_POPUP_POSTING_M",
            [
                ("ACTION_TYPE", actionType.ToString()),
                .. HighestPlayable,
                DID_PLAYER_EVER_PAY,
                PLAYER_DAYS_SINCE_INSTALL,
                .. TimeStamp,
                PLAYER_UID,
                SESSION_TIME_IN_SECONDS,
            ]
        );

    /// <summary>Not reported at present.</summary>
    public void SendAppEventGetPermissionFriendList(GetPermissionActionType actionType) { }

    /// <summary>Not reported at present.</summary>
    public void SendAppEventPushRemoteNoti(
        string? pushId,
        string? title,
        string? message,
        IReadOnlyDictionary<string, object>? dict
    ) { }

    /// <summary>
    /// With isCast true and game "Abc" the step reads "Vote : Abc", for downloads too. With false
    /// it reads "Popup Closed" and the game's name is not sent.
    /// </summary>
    private static EventField[] Vote(bool isCast, string? game) =>
        [
            PLATFORM,
            PLAYER_COIN_BALANCE_BEFORE_EVENT,
            ("CROSSPROMOTION_STEP_REACHED", isCast ? $"Vote : {game}" : "Popup Closed"),
        ];
}
