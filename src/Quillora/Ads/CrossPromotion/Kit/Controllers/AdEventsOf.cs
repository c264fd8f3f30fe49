/*
 * Raises the events of one ad kind, fixed when the object is made. A controller calls a method
 * here; it writes a debug line if logging is on, picks the delegate for its kind and invokes it
 * before returning. Listeners therefore run inside the controller's own call, and the controller's
 * state must be ready for them by then.
 */
using Orvane.CrossPromotion.Core;
using Orvane.CrossPromotion.Data;
using Orvane.CrossPromotion.Utils;
using AdType = Orvane.CrossPromotion.Data.AdType;

namespace Orvane.CrossPromotion.Controllers;

/// <summary>The five events of one ad kind, each with its debug line.</summary>
internal sealed class AdEventsOf(ICrossPromotionInternalCallbacks callbacks, AdType adType)
{
    private const string Tag = "[OCrossPromotion.Controller] ";

    public void Loaded(AdInfo ad)
    {
        // The switch below reads the subscribers at the moment of raising, so a listener added
        // after this object was made is still reached. With no listener the delegate is null and
        // nothing happens. The last arm serves rewarded ads and would also take a kind not named
        // above it.
        Trace("InvokeAdLoadedEvent");
        (
            adType switch
            {
                AdType.Banner => callbacks.OnBannerLoadedEvent,
                AdType.Interstitial => callbacks.OnInterstitialLoadedEvent,
                _ => callbacks.OnRewardLoadedEvent,
            }
        )?.Invoke(ad);
    }

    public void LoadFailed(AdErrorType errorType, string message)
    {
        // Tested here rather than through Trace, because this line also carries the error type and
        // message.
        if (CrossPromotionLogHandler.DebugLog)
            CrossPromotionLog.Info(
                Tag + "InvokeAdLoadFailedEvent / AdType: {0} / ErrorType: {1} / ErrorMessage: {2}",
                adType,
                errorType,
                message
            );
        // Bundles the kind with the error, so one handler can serve several kinds and still tell
        // them apart.
        var error = new AdErrorInfo(adType, errorType, message);
        (
            adType switch
            {
                AdType.Banner => callbacks.OnBannerLoadFailedEvent,
                AdType.Interstitial => callbacks.OnInterstitialLoadFailedEvent,
                _ => callbacks.OnRewardLoadFailedEvent,
            }
        )?.Invoke(error);
    }

    public void DisplayFinished(AdInfo ad)
    {
        Trace("InvokeAdDisplayFinishedEvent");
        (
            adType switch
            {
                AdType.Banner => callbacks.OnBannerDisplayFinishedEvent,
                AdType.Interstitial => callbacks.OnInterstitialDisplayFinishedEvent,
                _ => callbacks.OnRewardDisplayFinishedEvent,
            }
        )?.Invoke(ad);
    }

    public void DisplayClosed(AdInfo ad)
    {
        Trace("InvokeAdDisplayClosedEvent");
        (
            adType switch
            {
                AdType.Banner => callbacks.OnBannerDisplayClosedEvent,
                AdType.Interstitial => callbacks.OnInterstitialDisplayClosedEvent,
                _ => callbacks.OnRewardDisplayClosedEvent,
            }
        )?.Invoke(ad);
    }

    /// <summary>
    /// Carries no ad, since a show can fall back before there is one, for example when the dice say
    /// no.
    /// </summary>
    public void Fallback()
    {
        Trace("InvokeAdFallbackEvent");
        (
            adType switch
            {
                AdType.Banner => callbacks.OnBannerFallbackEvent,
                AdType.Interstitial => callbacks.OnInterstitialFallbackEvent,
                _ => callbacks.OnRewardFallbackEvent,
            }
        )?.Invoke();
    }

    private void Trace(string what)
    {
        // The text is only put together when debug logging is on.
        if (CrossPromotionLogHandler.DebugLog)
            CrossPromotionLog.Info(Tag + what + " / AdType: " + adType);
    }
}
