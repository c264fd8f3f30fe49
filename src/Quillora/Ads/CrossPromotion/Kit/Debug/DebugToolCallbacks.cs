/*
 * Holds the events of the debug tool's private kit as settable delegate properties, not C# events.
 * The panels attach with +=, which reads the property, combines the delegates and writes the
 * result back, so a plain assignment would drop the handlers already attached. Each one is null
 * until something subscribes, so it has to be raised with a null check.
 */
using Orvane.CrossPromotion.Core;
using Orvane.CrossPromotion.Data;

namespace Orvane.CrossPromotion.Debug;

/// <summary>The debug tool's own events, so that its private kit never speaks to the game's listeners.</summary>
public sealed class DebugToolCallbacks : ICrossPromotionInternalCallbacks
{
    public Action? OnInitializedEvent { get; set; }
    public Action<ErrorInfo>? OnInitializeFailedEvent { get; set; }
    public Action<AdInfo>? OnBannerLoadedEvent { get; set; }
    public Action<AdErrorInfo>? OnBannerLoadFailedEvent { get; set; }
    public Action<AdInfo>? OnBannerDisplayFinishedEvent { get; set; }
    public Action<AdInfo>? OnBannerDisplayClosedEvent { get; set; }
    /// <summary>
    /// Carries no ad, unlike the banner's other events, so a listener has only the fact itself to
    /// report.
    /// </summary>
    public Action? OnBannerFallbackEvent { get; set; }
    public Action<AdInfo>? OnInterstitialLoadedEvent { get; set; }
    public Action<AdErrorInfo>? OnInterstitialLoadFailedEvent { get; set; }
    public Action<AdInfo>? OnInterstitialDisplayFinishedEvent { get; set; }
    public Action<AdInfo>? OnInterstitialDisplayClosedEvent { get; set; }
    public Action? OnInterstitialFallbackEvent { get; set; }
    public Action<AdInfo>? OnRewardLoadedEvent { get; set; }
    public Action<AdErrorInfo>? OnRewardLoadFailedEvent { get; set; }
    public Action<AdInfo>? OnRewardDisplayFinishedEvent { get; set; }
    public Action<AdInfo>? OnRewardDisplayClosedEvent { get; set; }
    public Action? OnRewardFallbackEvent { get; set; }
}
