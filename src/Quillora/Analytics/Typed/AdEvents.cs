using static Orvane.Analytics.AppEventConst;

namespace Vessmark.Analytics;

/// <summary>The player asked for a rewarded ad; a level below 0 is left out.</summary>
public sealed class RewardAdImpressionEvent(string? purpose, int level) : InHouseEvent(RewardedAdImpressionEventName)
{
    protected override EventParam[] Parameters =>
        level >= 0 ? [new(PurposeParamName, purpose), new(Level, level)] : [new(PurposeParamName, purpose)];

    protected override string Token(IAdjustEventTokens tokens) => tokens.RewardAdImpression;
}

/// <summary>A rewarded ad ended with its reward.</summary>
public sealed class RewardAdFinishedEvent(string? purpose) : InHouseEvent(RewardedAdFinishedEventName)
{
    protected override EventParam[] Parameters => [new(PurposeParamName, purpose)];
}

/// <summary>A rewarded ad ended without its reward.</summary>
public sealed class RewardAdCanceledEvent(string? purpose) : InHouseEvent(RewardedAdCanceledEventName)
{
    protected override EventParam[] Parameters => [new(PurposeParamName, purpose)];
}

/// <summary>An interstitial was shown.</summary>
public sealed class InterstitialAdImpressionEvent(string? sourceCategory)
    : InHouseEvent(InterstitialAdImpressionEventName)
{
    protected override EventParam[] Parameters => [new(SourceCategoryParamName, sourceCategory)];

    protected override string Token(IAdjustEventTokens tokens) => tokens.InterstitialAdImpression;
}

/// <summary>Another of our games was advertised.</summary>
public sealed class CrossPromotionImpressionEvent(string? from, string? destination)
    : InHouseEvent(CrossPromoImpressionEventName)
{
    protected override EventParam[] Parameters =>
        [new(CrossPromoFromParamName, from), new(CrossPromoDestinationParamName, destination)];
}

/// <summary>The player followed the banner of another of our games.</summary>
public sealed class CrossPromotionLandedEvent(string? source, string? destination)
    : InHouseEvent(CrossPromotionLandedEventName)
{
    protected override EventParam[] Parameters =>
        [new(SourceParamName, source), new(CrossPromoDestinationParamName, destination)];
}
