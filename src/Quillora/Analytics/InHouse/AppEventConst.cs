/*
 * Holds the texts that go over the wire as event names, parameter keys and a few fixed parameter
 * values. The in-house client and its sink put them into requests unchanged, so altering a text
 * alters what is sent although the code still compiles. Several constants share one text. Being
 * const, they are copied into the assemblies that use them, which must be rebuilt after a change.
 */
namespace Orvane.Analytics;

/// <summary>The event and parameter names that the in-house service knows.</summary>
public static class AppEventConst
{
    public const string SessionStart = "session_start";
    /// <summary>
    /// Queued by OrvaneAnalyticsManager when its settings arrive, with no user ID and the device
    /// identifier as p_user_id; a flag in Prefs keeps it from being queued again.
    /// </summary>
    public const string Register = "registered";
    public const string RegisterInGame = "registered_ingame";
    public const string LevelStart = "level_start";
    public const string LevelClear = "level_clear";
    public const string LevelFail = "level_fail";
    public const string Purchase = "purchase";
    /// <summary>
    /// Same text as LevelIdParamName, so an event given both would carry the key "level" twice.
    /// </summary>
    public const string Level = "level";
    public const string Price = "price";
    public const string PurchaseInitiated = "purchase_initiated";
    public const string DailyBonusEventName = "daily_bonus";
    public const string LevelIdParamName = "level";
    public const string ProgressParamName = "progress";
    public const string OutOfMovesEventName = "out_of_moves";
    public const string LevelQuitEventName = "level_quit";
    public const string LevelRetry = "level_retry";
    public const string InGameItemUsedEventName = "ingame_booster_used";
    public const string RewardedAdImpressionEventName = "reward_ads_impression";
    public const string RewardedAdFinishedEventName = "reward_ads_finished";
    public const string RewardedAdCanceledEventName = "reward_ads_canceled";
    public const string InterstitialAdImpressionEventName = "interstitial_ads_impression";
    public const string DailySpinEventName = "daily_spin";
    public const string HardCurrencySpentEventName = "hard_currency_spent";
    public const string HardCurrencyEarnedEventName = "hard_currency_earned";
    public const string SoftCurrencySpentEventName = "soft_currency_spent";
    public const string SoftCurrencyEarnedEventName = "soft_currency_earned";
    public const string CrossPromotionLandedEventName = "cross_promo_landed";
    public const string CrossPromoImpressionEventName = "cross_promo_impression";
    public const string PlayerMoveDetailEventName = "player_move_detail";

    /// <summary>
    /// Same text as Price; the purchase report uses this one.
    /// </summary>
    public const string PriceParamName = "price";
    public const string CurrencyParamName = "currency";
    public const string SkuParamName = "sku";
    /// <summary>
    /// Filled with the product's Id, while "sku" carries its StoreSpecificId, so the two can differ
    /// for one product.
    /// </summary>
    public const string InternalSkuParamName = "internal_sku";
    public const string SessionIdParamName = "session_id";
    public const string WasClearedParamName = "was_cleared";
    public const string Booster1UsageParamName = "booster_1_usage";
    public const string Booster2UsageParamName = "booster_2_usage";
    public const string Booster3UsageParamName = "booster_3_usage";
    public const string Booster4UsageParamName = "booster_4_usage";
    public const string StarsParamName = "stars";
    public const string LeftMovesParamName = "left_moves";
    public const string IsFinaleSkippedParamName = "is_finale_skipped";
    public const string PurposeParamName = "purpose";
    public const string ItemIdParamName = "item_id";
    public const string QuantityParamName = "quantity";
    public const string SourceCategoryParamName = "source_category";
    public const string SourceIdParamName = "source_id";
    public const string IsPaidSpinParamName = "is_paid_spin";
    public const string SpinSourceParamName = "source";
    /// <summary>
    /// A value for the "source" key, not a key itself, as is SpinSourcePaid.
    /// </summary>
    public const string SpinSourceFree = "normal";
    public const string SpinSourcePaid = "purchased";
    /// <summary>
    /// Shares its text with SpinSourceParamName, so the key alone does not tell whether the value
    /// is a spin source.
    /// </summary>
    public const string SourceParamName = "source";
    public const string CrossPromoFromParamName = "from";
    public const string CrossPromoDestinationParamName = "destination";
}
