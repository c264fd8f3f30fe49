/*
 * Reports coins bought, earned and spent, and the purchases behind them. A sender lists its
 * entries in a fixed order and hands them to Send or SendForLevel, which work out the common keys
 * and drop the whole event when an entry is missing or the SDK is not ready. Some senders also, or
 * only, pass a typed event to LogTyped, which does not wait for the SDK. The product type must be
 * in m_TempBox before a sender that lists it is called.
 */
using Vessmark.Analytics;
using static Quillora.Analytics.AppEventCommonParam.ParamType;
using static Quillora.Analytics.AppEventCommonParam.ParamTypeIncGID;
using static Quillora.Analytics.AppEventCommonParameters;

namespace Quillora.Analytics;

// Store purchases and coins. A seller reports a purchase before it counts it, so the totals do not include it yet.
public sealed partial class AppEventManager
{
    /// <summary>
    /// Reads what was last stored in the temp box. InitGamePlay does not reset it, so without a new
    /// value the type of an earlier purchase is reported again.
    /// </summary>
    private static EventField ProductType => ("PRODUCT_TYPE", ReportText(m_TempBox.coinProductType));

    /// <summary>
    /// PayCount is read while the sender builds its list. At 0 the answer is yes; once the sale is
    /// counted it is 1 and the answer turns to no.
    /// </summary>
    private static EventField IsFirstPurchase => ("IS_FIRST_TIME_PURCHASE", Player.PayCount == 0);

    public void SendAppEventPurchaseInitiated(StoreProduct product) => LogTyped(new PurchaseInitiatedEvent(product));

    /// <param name="where">Reported in place of the current scene.</param>
    public void SendAppEventCoinPurchased(
        int gid,
        int userCoinBefore,
        int getCoin,
        int listIndexByPosition,
        float priceDollar,
        CoinCategory? where = null
    )
    {
        // Only a null argument falls back to the WHERE key, which is worked out on sending.
        // CoinCategory.Null is a value like the others and does replace the scene.
        EventField place = where is { } category ? ("WHERE", GetCoinCategroyString(category)) : WHERE;
        SendForLevel(
            "COIN_PURCHASED_M",
            gid,
            [
                .. TimeStamp,
                (CoinsBefore, userCoinBefore),
                PLAYER_LIFE_REMAINS,
                .. PayTotals,
                PLAYER_DAYS_SINCE_LAST_LOGIN,
                PLAYER_DAYS_SINCE_LAST_PURCHASE,
                .. HighestPlayable,
                LEVEL_NUMBER,
                STAGE_NUMBER,
                ("HOW_MANY_COINS", getCoin),
                ("PRICE_IN_DOLLAR", priceDollar),
                NEEDED_COINS_FOR_WHAT,
                place,
                ("POSITION_IN_THE_LIST", listIndexByPosition),
                ProductType,
                IsFirstPurchase,
                SESSION_TIME_IN_SECONDS,
                SESSION_COUNT_CLEAR,
                SESSION_COUNT_FAIL,
                PLAYER_UID,
            ]
        );
    }

    public void SendAppEventPurchased(
        int gid,
        int userCoinBefore,
        int getCoin,
        int listIndexByPosition,
        float priceDollar,
        StoreProduct product
    )
    {
        // Send works out every entry for level 0, so an entry that depends on the level needs
        // SendForLevel instead.
        Send(
            "PURCHASES_M",
            [
                (CoinsBefore, userCoinBefore),
                .. PayTotals,
                PLAYER_DAYS_SINCE_LAST_SESSION_END,
                PLAYER_DAYS_SINCE_LAST_PURCHASE,
                .. HighestPlayable,
                ("HOW_MANY_COINS", getCoin),
                ("PRICE_IN_DOLLAR", priceDollar),
                NEEDED_COINS_FOR_WHAT,
                WHERE,
                ("POSITION_IN_THE_LIST", listIndexByPosition),
                ProductType,
                IsFirstPurchase,
                PLAYER_UID,
                PLATFORM,
            ]
        );
        // Goes out even when the SDK has dropped the event above, because LogTyped does not look
        // at firebaseInitialized.
        LogTyped(new PurchaseEvent(product));
    }

    /// <summary>
    /// Does not look at PayCount: the caller decides that this is the first purchase. The iid goes
    /// out as text, 42 as "42", so the parameter has a string type.
    /// </summary>
    public void SendAppEventFirstTimePurchase(
        int gid,
        int userCoinBefore,
        int getCoin,
        int listIndexByPosition,
        float priceDollar,
        int iid
    ) =>
        SendForLevel(
            "FIRST_TIME_PURCHASE_M",
            gid,
            [
                (CoinsBefore, userCoinBefore),
                ("HOW_MANY_COINS", getCoin),
                ("PRICE_IN_DOLLAR", priceDollar),
                ("POSITION_IN_THE_LIST", listIndexByPosition),
                ProductType,
                ("PRODUCT_ID_INTERNAL", $"{iid}"),
                .. TimeStamp,
                PLAYER_LIFE_REMAINS,
                PLAYER_DAYS_SINCE_INSTALL,
                PLAYER_DAYS_SINCE_LAST_LOGIN,
                PLAYER_DATE_OF_INSTALL,
                .. HighestPlayable,
                LEVEL_NUMBER,
                STAGE_NUMBER,
                NEEDED_COINS_FOR_WHAT,
                WHERE,
                SESSION_TIME_IN_SECONDS,
                .. SessionCounts,
                PLAYER_UID,
            ]
        );

    public void SendAppEventCoinEarned(
        int gid,
        int userCoinBefore,
        int getCoin,
        int userCoinAfter,
        ItemEarnedBy rewardEarnedBy,
        string? sourceIdForOrvaneAppEvent
    )
    {
        // A gain of zero or less sends neither the SDK event nor the typed one.
        if (getCoin <= 0)
            return;
        SendForLevel(
            "COIN_EARNED_M",
            gid,
            [
                PLAYER_UID,
                (CoinsBefore, userCoinBefore),
                (CoinsAfter, userCoinAfter),
                PLAYER_LIFE_REMAINS,
                .. PayTotals,
                PLAYER_DAYS_SINCE_INSTALL,
                PLAYER_DAYS_SINCE_LAST_LOGIN,
                IS_THIS_LEVEL_EVER_CLEARED,
                .. HighestPlayable,
                ("HOW_MANY_COINS", getCoin),
                ("EARNED_BY", ReportText(rewardEarnedBy)),
            ]
        );
        // The typed event takes the bare enumeration name, underscores included, while EARNED_BY
        // above went through ReportText, which turns them into spaces.
        LogTyped(new HardCurrencyEarnedEvent(rewardEarnedBy.ToString(), sourceIdForOrvaneAppEvent, getCoin));
    }

    public void SendAppEventCoinConsumed(
        int usedCoin,
        int gid,
        int userCoinBefore,
        int userCoinAfter,
        CoinCategory byWhere,
        string? specific_type,
        int iid,
        string? itemIdForOrvaneAppEvent
    )
    {
        // With specific_type "Abc" and iid 7 the entry reads "Abc (7)"; a null type leaves " (7)".
        // The play type comes from gid alone: 12 gives "Normal", 0 gives "N/A".
        SendForLevel(
            "COIN_CONSUMED_M",
            gid,
            [
                PLAYER_UID,
                .. TimeStamp,
                .. PayTotals,
                STAGE_NUMBER,
                LEVEL_NUMBER,
                (CoinsBefore, userCoinBefore),
                (CoinsAfter, userCoinAfter),
                PLAYER_LIFE_REMAINS,
                IS_THIS_LEVEL_EVER_CLEARED,
                ("CATEGORY", GetCoinCategroyString(byWhere)),
                ("SPECIFIC_TYPE", $"{specific_type} ({iid})"),
                ("HOW_MANY_COINS", usedCoin),
                WHERE,
                SESSION_TIME_IN_SECONDS,
                .. SessionCounts,
                ("LEVEL_PLAY_TYPE", GetLevelPlayTypeWithoutMapDataMain(gid)),
            ]
        );
        LogTyped(new HardCurrencySpentEvent(byWhere.ToString(), itemIdForOrvaneAppEvent, usedCoin));
    }
}
