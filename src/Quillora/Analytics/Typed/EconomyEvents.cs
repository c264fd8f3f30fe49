/*
 * Turns coin grants, coin spending, store purchases and daily spins into analytics events. The
 * classes built on InHouseEvent supply only parameters and perhaps a token, and the base's
 * LogEvent does the sending. PurchaseEvent implements the interface itself, because it has to call
 * LogIAPEvent with the product instead of LogEvent.
 */
using static Orvane.Analytics.AppEventConst;

namespace Vessmark.Analytics;

/// <summary>Coins were granted.</summary>
public sealed class HardCurrencyEarnedEvent(string? sourceCategory, string? sourceId, int quantity)
    : InHouseEvent(HardCurrencyEarnedEventName)
{
    protected override EventParam[] Parameters =>
        [
            new(SourceCategoryParamName, sourceCategory),
            new(SourceIdParamName, sourceId),
            new(QuantityParamName, quantity),
        ];
}

/// <summary>Coins were spent.</summary>
public sealed class HardCurrencySpentEvent(string? purpose, string? itemId, int quantity)
    : InHouseEvent(HardCurrencySpentEventName)
{
    protected override EventParam[] Parameters =>
        [new(PurposeParamName, purpose), new(ItemIdParamName, itemId), new(QuantityParamName, quantity)];
}

/// <summary>The store was asked for a product.</summary>
public sealed class PurchaseInitiatedEvent(StoreProduct product) : InHouseEvent(PurchaseInitiated)
{
    protected override EventParam[] Parameters => OrvaneAnalyticsService.Describe(product);

    /// <summary>
    /// Overriding Token makes the base send a second, parameterless event to the attribution
    /// service.
    /// </summary>
    protected override string Token(IAdjustEventTokens tokens) => tokens.PurchaseInitiate;
}

/// <summary>A product was paid for. It carries no A/B pair, and counts as revenue for the attribution service.</summary>
public sealed class PurchaseEvent(StoreProduct product) : IAnalyticsEvent
{
    /// <summary>
    /// Each service gets its own call, since the in-house one knows the purchase by event name and
    /// the other by a token from the table.
    /// </summary>
    public void LogEvent(IAnalyticsManager analyticsManager, IAdjustEventTokens adjustEventTokens)
    {
        analyticsManager.LogIAPEvent<OrvaneAnalyticsService>(Purchase, product, isRestored: false, []);
        analyticsManager.LogIAPEvent<AdjustAnalyticsService>(
            adjustEventTokens.Purchase,
            product,
            isRestored: false,
            []
        );
    }
}

/// <summary>The daily wheel was spun.</summary>
public sealed class DailySpinEvent(bool spinByCoin, bool spinByAd) : InHouseEvent(DailySpinEventName)
{
    protected override EventParam[] Parameters => [new(SpinSourceParamName, Source)];

    /// <summary>
    /// The ad flag is tested first: with both flags set the source is "reward_ads", and with
    /// neither it is "normal".
    /// </summary>
    private string Source =>
        spinByAd ? DailySpinSourceNames.RewardAds
        : spinByCoin ? DailySpinSourceNames.Purchased
        : DailySpinSourceNames.Normal;
}
