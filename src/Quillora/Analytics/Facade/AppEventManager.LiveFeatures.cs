/*
 * Reports what players win from the lobby's wheels, slot machines and boxes, and the coupon points
 * and blocks they earn. Each method turns its arguments into report texts and makes a single Send
 * call; only the daily spin logs a typed event as well. The methods keep no state, but some read
 * Player or the clock as they run, so calling them before or after the reward is booked changes
 * what they report. SlotRewardName turns a prize into its text and can be used outside this class
 * too.
 */
using Vessmark.Analytics;
using static Quillora.Analytics.AppEventCommonParam.ParamType;
using static Quillora.Analytics.AppEventCommonParameters;

namespace Quillora.Analytics;

// The lobby's wheels, slot machines, coupons and boxes.
public sealed partial class AppEventManager
{
    /// <summary>
    /// Shared by the Halloween slot and the daily spin, so that both name the same way in alike.
    /// </summary>
    private const string OpenedAutomatically = "Automatic Popup";
    private const string OpenedByIcon = "Icon in Lobby";

    /// <summary>
    /// Counts whole days and drops the rest, so 47 hours give 1. Report before
    /// lastRecvDailyBonusDateTime is set to the new bonus, or the result is 0.
    /// </summary>
    private static EventField DaysSinceBonus =>
        ("DAYS_SINCE_LAST_BONUS_COLLECTED", (Clock.Now - Player.lastRecvDailyBonusDateTime).Days);

    /// <summary>
    /// Both balances and the prize come from the caller, so only the days since the last bonus
    /// depend on when it is called.
    /// </summary>
    public void SendAppEventHalloweenSlot(
        int userCoinBefore,
        int userCoinAfter,
        eHalloweenSlotAccessed access,
        int rewardIndex,
        int count,
        eHalloweenSpinType spintype
    )
    {
        // Any way in other than the two listed is still reported, as "ETC".
        string accessedBy = access switch
        {
            eHalloweenSlotAccessed.AUTOMATIC => OpenedAutomatically,
            eHalloweenSlotAccessed.ICON => OpenedByIcon,
            _ => "ETC",
        };
        // The index is sent twice: as the bare number, and cast to ServerItemIndex for its name.
        // It must therefore be an item's enum value and not a position on the reels. A prize that
        // SlotRewardName does not list is reported as "ETC", and the number still tells which it
        // was.
        Send(
            "HALLOWEEN_SLOT_COLLECTED",
            [
                ("ACCESSED_BY", accessedBy),
                DaysSinceBonus,
                (CoinsBefore, userCoinBefore),
                (CoinsAfter, userCoinAfter),
                ("REWARD_INDEX", rewardIndex),
                ("REWARD_TYPE", SlotRewardName((ServerItemIndex)rewardIndex)),
                ("SPIN_TYPE", spintype.ToString()),
                DID_PLAYER_EVER_PAY,
                PLAYER_DAYS_SINCE_INSTALL,
                PLAYER_LEVEL_HIGHEST_PLAYABLE,
                SESSION_TIME_IN_MINUTES,
                SESSION_TIME_IN_SECONDS,
                .. TimeStamp,
                VERSION_MOBILE_CLIENT,
            ]
        );
    }

    /// <summary>
    /// Here spinIndex and iid are separate: the first is reported as the index, the second gives
    /// the reward's name. In the Halloween slot one number serves for both.
    /// </summary>
    public void SendAppEventDailySpinBonusCollected(
        bool isAutoPopup,
        int spinIndex,
        ServerItemIndex iid,
        int rewardValue,
        bool spinByCoin,
        bool spinByAd
    )
    {
        // SPIN_TYPE knows only coins and free, so a spin paid for by watching an ad is reported as
        // "Free".
        Send(
            "DAILY_SPIN_COLLECTED",
            [
                DaysSinceBonus,
                ("REWARD_INDEX", spinIndex),
                ("REWARD_TYPE", GetServerItemRewardType(iid, true)),
                ("ACCESSED_BY", isAutoPopup ? OpenedAutomatically : OpenedByIcon),
                PLAYER_COIN_BALANCE_BEFORE_EVENT,
                ("SPIN_TYPE", spinByCoin ? "Coin" : "Free"),
                .. HighestPlayable,
                DID_PLAYER_EVER_PAY,
                PLAYER_DAYS_SINCE_INSTALL,
                .. TimeStamp,
                PLAYER_UID,
                SESSION_TIME_IN_SECONDS,
            ]
        );
        // The typed event takes both flags, so this is where a spin by ad can be told from a free
        // one.
        LogTyped(new DailySpinEvent(spinByCoin, spinByAd));
    }

    /// <summary>
    /// The level is sent as text, so 12 becomes "Lv12". Both balances are the caller's, and nothing
    /// checks that they differ by the points earned.
    /// </summary>
    public void SendAppEvenCouponBlock(int point, int clearLevel, int prePoint, int afterPoint, string? type) =>
        Send(
            "COUPON_POINT_EARN",
            [
                .. PlayerStanding,
                .. SessionCounts,
                ("HOW_MANY_POINTS", point),
                ("EARN_LEVEL", $"Lv{clearLevel}"),
                ("PLAYER_POINT_BALANCE_BEFORE_EVENT", prePoint),
                ("PLAYER_POINT_BALANCE_AFTER_EVENT", afterPoint),
                ("SPECIFIC_TYPE", type),
            ]
        );

    /// <summary>
    /// Built like the coupon report, with blocks in place of points; the level has the same "Lv"
    /// form, so the two can be matched by it.
    /// </summary>
    public void SendAppEvenGetBlock(int blockcnt, string? type, int preBlock, int afterBlock, int curLevel) =>
        Send(
            "BLOCK_EARN",
            [
                .. PlayerStanding,
                .. SessionCounts,
                ("HOW_MANY_BLOCKS", blockcnt),
                ("BLOCK_TYPE", type),
                ("PLAYER_BLOCK_BALANCE_BEFORE_EVENT", preBlock),
                ("PLAYER_BLOCK_BALANCE_AFTER_EVENT", afterBlock),
                ("EARN_LEVEL", $"Lv{curLevel}"),
            ]
        );

    /// <summary>
    /// One report covers a whole visit to the boxes, with the number opened and a single reward.
    /// rewardValue shows only in the specific text, which is built from the item and the value
    /// together; REWARD_TYPE names the item alone.
    /// </summary>
    public void SendAppEventRandomBoxResult(
        int howManyBoxesOpened,
        int gid,
        bool openByCoin,
        int ownedCoin,
        ServerItemIndex iid,
        int rewardValue,
        bool allOpen
    ) =>
        Send(
            "RANDOMBOX_CONVERSION_M",
            [
                PLAYER_UID,
                DID_PLAYER_EVER_PAY,
                PLATFORM,
                SESSION_TIME_IN_MINUTES,
                PLAYER_LOGGED_IN_AS,
                .. TimeStamp,
                ("HOW_MANY_BOXES_OPENED", howManyBoxesOpened),
                ("USED_ALL_OPEN", allOpen),
                ("REWARD_TYPE", GetServerItemRewardType(iid, true)),
                ("SPECIFICREWARD_TYPE_SPECIFIC_TYPE", GetServerItemRewardTypeSpecific(iid, rewardValue)),
            ]
        );

    /// <summary>
    /// The spin type depends on Player.Coin at the moment of the call: 49 coins is under and 50 is
    /// up, so taking the price first can change the answer. A retryCount of 0 means the free spin,
    /// and any other value one paid with coins. The gid is sent as a plain LEVEL_NUMBER field
    /// through Send, not through SendForLevel.
    /// </summary>
    public void SendAppEventSeansonSpinEventCollected(
        string? eventName,
        int gid,
        int retryCount,
        int spinIndex,
        string? rewardType
    ) =>
        Send(
            "COMMONEVENT_SPIN_COLLECTED",
            [
                DID_PLAYER_EVER_PAY,
                PLATFORM,
                PLAYER_COIN_BALANCE_BEFORE_EVENT,
                ("LEVEL_NUMBER", gid),
                ("COMMONEVENT_SPIN_COUNT", retryCount),
                ("COMMONEVENT_SPIN_TYPE", Player.Coin < 50 ? "50 Coin Under Spin" : "50 Coin Up Spin"),
                ("COMMONEVENT_ITEM_INDEX", spinIndex),
                ("COMMONEVENT_NAME", eventName),
                ("SPIN_TYPE", retryCount != 0 ? "Coin" : "Free"),
                ("COMMONEVEBT_SPIN_REWARD_TYPE", rewardType),
            ]
        );

    /// <summary>A slot machine's prize as the reports name it; <paramref name="other"/> for any other kind.</summary>
    internal static string SlotRewardName(ServerItemIndex reward, string other = "ETC") =>
        reward switch
        {
            ServerItemIndex.Coin => "Coin",
            ServerItemIndex.BoosterHammer => "Hammer",
            ServerItemIndex.BoosterCandyPack => "Bomb",
            ServerItemIndex.BoosterShuffle => "Shuffle",
            ServerItemIndex.BoosterHBomb => "HBomb",
            ServerItemIndex.BoosterVBomb => "VBomb",
            ServerItemIndex.PreBoosterPlusMove => "BoosterMove3",
            ServerItemIndex.PreBoosterHBomb => "BoosterHVBomb",
            ServerItemIndex.PreBoosterSimpleBomb => "BoosterBomb",
            _ => other,
        };
}
