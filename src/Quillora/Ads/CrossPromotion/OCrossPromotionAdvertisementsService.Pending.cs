/*
 * Answers the ad-service interface without ever offering an ad: availability, readiness and
 * showing are always false, and a request to show goes straight to the fallback.
 */
namespace Orvane.Ads;

// TODO(#15)
public sealed class OCrossPromotionAdvertisementsService : IAdvertisementsService
{
    public OCrossPromotionAdvertisementsService(
        string sdkKey,
        bool debugMode,
        ICoroutineManager coroutineManager,
        IGameEventManager gameEventManager,
        IUserInformation userInformation
    ) { }

    /// <summary>
    /// Handlers are not kept and the event is never raised, so nothing may wait for it.
    /// </summary>
    public event Action? OnInitializedEvent
    {
        add { }
        remove { }
    }

    public void Initialize() { }

    public bool IsAvailable() => false;

    public bool IsAdReady(AdType adType) => false;

    public void Register(AdType adType, string? adUnit) { }

    /// <summary>
    /// The fallback runs inside this call and resultCallback is never called.
    /// </summary>
    public void Show(AdType adType, AdResultCallback? resultCallback, Action? fallbackCallback, object? adEventData) =>
        fallbackCallback?.Invoke();

    public void LoadAd(AdType adType) { }

    public void CloseAds(AdType adType) { }

    public bool IsAdsShowing(AdType adType) => false;

    public Box GetBannerSize() => default;

    public DateTime GetWatchedTime(AdType adType) => Clock.Now;
}
