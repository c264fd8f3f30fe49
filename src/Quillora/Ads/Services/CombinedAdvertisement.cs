using Orvane.CrossPromotion.Core;

namespace Orvane.Ads;

/// <summary>The show chain of one ad type.</summary>
public interface ICombinedAdvertisement
{
    AdType AdType { get; }

    void Initialize(AdType adType);
    void Show(AdResultCallback? resultCallback, object? adEventData);
    void LoadAd();
    void Close();
}

/// <summary>A show request on its way down the services.</summary>
public sealed record CrossPromotionFallbackInfo(AdType AdType, AdResultCallback ResultCallback, object? AdEventData);

/// <summary>Hands a request from service to service until one takes it. The list is the combined service's own.</summary>
public sealed class CombinedAdvertisement(List<CombinedAdvertisementServiceInfo> services) : ICombinedAdvertisement
{
    // Outlasts the request, so that the next show knows whose banner to take down.
    private int serviceIndex;
    private CrossPromotionFallbackInfo? pending;
    private bool hasShown;

    public AdType AdType { get; private set; }

    /// <summary>The network that took the last request; none before the first or when none took it.</summary>
    public IAdvertisementsService? LastService =>
        hasShown && serviceIndex < services.Count ? services[serviceIndex].Service : null;

    public void Initialize(AdType adType)
    {
        AdType = adType;
        switch (adType)
        {
            case AdType.Interstitial:
                CrossPromotionCallbacks.OnInterstitialFallbackEvent -= FallBack;
                CrossPromotionCallbacks.OnInterstitialFallbackEvent += FallBack;
                break;
            case AdType.Reward:
                CrossPromotionCallbacks.OnRewardFallbackEvent -= FallBack;
                CrossPromotionCallbacks.OnRewardFallbackEvent += FallBack;
                break;
            case AdType.Banner:
                CrossPromotionCallbacks.OnBannerFallbackEvent -= FallBack;
                CrossPromotionCallbacks.OnBannerFallbackEvent += FallBack;
                break;
        }
        LoadAd();
    }

    /// <summary>A banner or rectangle replaces the last one; a full-screen ad is refused while another is pending.</summary>
    public void Show(AdResultCallback? resultCallback, object? adEventData)
    {
        var isFullScreen = AdType is AdType.Interstitial or AdType.Reward;
        if (isFullScreen && pending is not null)
        {
            resultCallback?.Invoke(false, false, AdType);
            return;
        }
        if (!isFullScreen && serviceIndex < services.Count && services[serviceIndex].Service.IsAdsShowing(AdType))
            services[serviceIndex].Service.CloseAds(AdType);

        CrossPromotionFallbackInfo? request = null;
        pending = request = new CrossPromotionFallbackInfo(AdType, End, adEventData);
        (serviceIndex, hasShown) = (0, true);
        Offer(request);

        // The request ends before its caller hears of it, who may then ask for the next ad.
        void End(bool success, bool canceled, AdType adType)
        {
            if (ReferenceEquals(pending, request))
                pending = null;
            resultCallback?.Invoke(success, canceled, adType);
        }
    }

    public void LoadAd() => services.ForEach(info => info.Service.LoadAd(AdType));

    public void Close() => services.ForEach(info => info.Service.CloseAds(AdType));

    private void FallBack()
    {
        if (pending is null)
            return;
        serviceIndex++;
        Offer(pending);
    }

    private void Offer(CrossPromotionFallbackInfo request)
    {
        if (serviceIndex < services.Count)
            services[serviceIndex].Service.Show(request.AdType, request.ResultCallback, FallBack, request.AdEventData);
        else
            request.ResultCallback(false, false, AdType);
    }
}
