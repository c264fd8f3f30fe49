/*
 * Reports a player's way through a purchase popup and the shop's test groups. The popup's opening
 * has a field list of its own, while click, cancel and confirm pass an Offer to SendFunnelStep,
 * which restarts the clock and adds the player's fields. The conversion report reuses Offer but
 * calls Send directly, and numbers its steps from one, so a step with enum value 0 is reported as
 * "1. " and its text. Elapsed times come in from the caller and are not worked out here from the
 * stored time. The three shop reports share ShopTest and keep no state.
 */
using static Quillora.Analytics.AppEventCommonParam.ParamType;

namespace Quillora.Analytics;

// The steps of a purchase popup, and the shop's A/B test. Each step restarts the clock that callers time the next by.
public sealed partial class AppEventManager
{
    public void SendAppEventPurchaseFunnelPopupShown(PurchaseTypeOfPopup popupType)
    {
        // Starts the clock for the first step after the popup opens. Without it, a caller timing
        // that step would measure from an earlier visit's last step.
        m_TempBox.PurchaseFunnelStepElapsedTime = Clock.Now;
        Send(
            "PURCHASE_FUNNEL_POPUP_SHOWN_M_1",
            [
                WHERE,
                NEEDED_COINS_FOR_WHAT,
                PLAYER_UID,
                PLATFORM,
                .. TimeStamp,
                PLAYER_LIFE_REMAINS,
                PLAYER_DAYS_SINCE_INSTALL,
                PLAYER_DAYS_SINCE_LAST_PURCHASE,
                .. HighestPlayable,
                ("TYPE_OF_POPUP", ReportText(popupType)),
                PLAYER_COIN_BALANCE_BEFORE_EVENT,
            ]
        );
    }

    /// <summary>
    /// Takes no balance from the caller: Player.Coin is read at the moment of the call and reported
    /// as the balance before the event. Make the call before the coins change.
    /// </summary>
    public void SendAppEventPurchaseFunnelButtonClicked(
        PurchaseTypeOfPopup popupType,
        int listIndexByPosition,
        float priceDollar,
        int popupOpenDurationTimeSec
    ) =>
        SendFunnelStep(
            "PURCHASE_FUNNEL_BUTTON_CLICKED_M_1",
            Offer(popupType, Player.Coin, listIndexByPosition, priceDollar),
            popupOpenDurationTimeSec
        );

    /// <summary>
    /// Reads Player.Coin at the call, as a click does, and restarts the clock too, so a player who
    /// cancels and then clicks again is timed from the cancellation.
    /// </summary>
    public void SendAppEventPurchaseFunnelCanceled(
        PurchaseTypeOfPopup popupType,
        int listIndexByPosition,
        float priceDollar,
        int popupOpenDurationTimeSec
    ) =>
        SendFunnelStep(
            "PURCHASE_FUNNEL_CANCELED_M_1",
            Offer(popupType, Player.Coin, listIndexByPosition, priceDollar),
            popupOpenDurationTimeSec
        );

    /// <summary>
    /// The balance comes from the caller here, so the report stays right even if Player.Coin has
    /// already changed by the time the purchase is confirmed.
    /// </summary>
    public void SendAppEventPurchaseFunnelConfirmed(
        PurchaseTypeOfPopup popupType,
        int userCoinBefore,
        int listIndexByPosition,
        float priceDollar,
        int popupOpenDurationTimeSec
    ) =>
        SendFunnelStep(
            "PURCHASE_FUNNEL_CONFIRMED_M_1",
            Offer(popupType, userCoinBefore, listIndexByPosition, priceDollar),
            popupOpenDurationTimeSec
        );

    /// <summary>Once per visit, with the furthest step reached. It is no step itself, and leaves the clock alone.</summary>
    public void SendAppEventPurchaseFunnelConversionRate(
        PurchaseTypeOfPopup popupType,
        PurchaseReachedStep step,
        int userCoinBefore,
        int listIndexByPosition,
        float priceDollar,
        int popupOpenDurationTimeSec
    ) =>
        Send(
            "PURCHASE_FUNNEL_CONVERSION_RATE_M_1",
            [
                ("PURCHASE_STEP_REACHED", $"{(int)step + 1}. {ReportText(step)}"),
                .. Offer(popupType, userCoinBefore, listIndexByPosition, priceDollar),
                ("TIME_ELAPSED_SINCE_POPUP_OPENED", popupOpenDurationTimeSec),
                WHERE,
                NEEDED_COINS_FOR_WHAT,
            ]
        );

    /// <summary>
    /// Differs from SendAppEvenShopABTestEnter only in the event name. The place comes from the
    /// caller as text, not from the shared WHERE parameter that the popup reports use.
    /// </summary>
    public void SendAppEvenShopABTestClick(string? abTest, int userCoinBefore, int userCoinAfter, string? where) =>
        Send("SHOP_AB_TEST_CLICK", [.. ShopTest(abTest, userCoinBefore, userCoinAfter), ("WHERE", where)]);

    public void SendAppEvenShopABTestEnter(string? abTest, int userCoinBefore, int userCoinAfter, string? where) =>
        Send("SHOP_AB_TEST_ENTER", [.. ShopTest(abTest, userCoinBefore, userCoinAfter), ("WHERE", where)]);

    /// <summary>
    /// Sends the ShopTest fields alone, with no place, unlike the click and enter reports.
    /// </summary>
    public void SendAppEvenShopABTestPurchase(string? abTest, int userCoinBefore, int userCoinAfter) =>
        Send("SHOP_AB_TEST_PURCHASE", ShopTest(abTest, userCoinBefore, userCoinAfter));

    /// <summary>
    /// The duration must be worked out before this call, since the first line overwrites the time
    /// it is measured from. What the public methods take as popupOpenDurationTimeSec is reported
    /// here as the time since the last step; only the conversion report sends it as the time since
    /// the popup opened.
    /// </summary>
    private static void SendFunnelStep(string name, EventField[] offer, int secondsSinceLastStep)
    {
        m_TempBox.PurchaseFunnelStepElapsedTime = Clock.Now;
        Send(
            name,
            [
                WHERE,
                NEEDED_COINS_FOR_WHAT,
                PLAYER_UID,
                PLATFORM,
                PLAYER_LIFE_REMAINS,
                PLAYER_DAYS_SINCE_INSTALL,
                PLAYER_DAYS_SINCE_LAST_PURCHASE,
                .. HighestPlayable,
                SESSION_TIME_IN_SECONDS,
                .. offer,
                ("TIME_ELAPSED_SINCE_LAST_STEP_IN_SEC", secondsSinceLastStep),
            ]
        );
    }

    /// <summary>
    /// Describes what the popup was offering. The balance is a parameter because its source
    /// differs: Player.Coin for a click or a cancellation, the caller's figure for a confirmation
    /// or the conversion report.
    /// </summary>
    private static EventField[] Offer(PurchaseTypeOfPopup popup, int coins, int position, float price) =>
        [
            ("TYPE_OF_POPUP", ReportText(popup)),
            (CoinsBefore, coins),
            ("POSITION_IN_THE_LIST", position),
            ("PRICE_IN_DOLLAR", price),
        ];

    /// <summary>
    /// Both balances are the caller's figures, so the method does not depend on when Player.Coin
    /// changes. A null group is passed on as the value of USER_TYPE.
    /// </summary>
    private static EventField[] ShopTest(string? group, int coinsBefore, int coinsAfter) =>
        [
            .. PlayerStanding,
            PLAYER_AVERAGE_PRICE_PER_PURCHASE,
            (CoinsBefore, coinsBefore),
            (CoinsAfter, coinsAfter),
            ("USER_TYPE", group),
        ];
}
