namespace Orvane.Ads;

/// <summary>One ad network, with at most one ad object for each type.</summary>
public interface IAdvertisementsService
{
    event Action? OnInitializedEvent;

    void Initialize();
    bool IsAvailable();
    bool IsAdReady(AdType adType);
    void Register(AdType adType, string? adUnit);

    /// <summary>A service that cannot take the request calls the fallback, or answers (false, false) if there is none.</summary>
    void Show(AdType adType, AdResultCallback? resultCallback, Action? fallbackCallback, object? adEventData);
    void LoadAd(AdType adType);
    void CloseAds(AdType adType);
    bool IsAdsShowing(AdType adType);

    /// <summary>In screen pixels; all zero while no banner shows.</summary>
    Box GetBannerSize();
    DateTime GetWatchedTime(AdType adType);
}
