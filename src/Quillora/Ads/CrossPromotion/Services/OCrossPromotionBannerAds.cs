/*
 * Drives the kit's banner for the ad layer, with the kit's callbacks steering the state.
 * Initialize must come first, because it subscribes the handlers that record a load, schedule a
 * retry or end a showing. Show asks for a load if none is ready, and is ignored until Close or a
 * fallback clears _isShowing.
 */
using Orvane.CrossPromotion.Core;
using Orvane.CrossPromotion.Data;
using KitAdType = Orvane.CrossPromotion.Data.AdType;

namespace Orvane.Ads;

/// <summary>
/// The kit's banner. It loads once, retrying after 2, 4 and 6 seconds, and after that leaves refreshing to the kit;
/// after the last failed retry it asks no more for the rest of the run.
/// </summary>
public sealed class OCrossPromotionBannerAds(ICoroutineManager coroutineManager, IGameEventManager gameEventManager)
    : IAdvertisement
{
    private const int Retries = 3;

    private readonly ICoroutineManager _coroutineManager = coroutineManager;
    private readonly IGameEventManager _gameEventManager = gameEventManager;
    private int _retryAttempt;
    private bool _isLoaded;
    /// <summary>
    /// Only a failure with retries left clears this. It stays true after a success or the final
    /// failure, which turns later LoadAd calls into no-ops.
    /// </summary>
    private bool _isLoading;
    private bool _isShowing;

    public AdType AdType { get; private set; }
    public string? AdUnitId { get; private set; }

    public void Initialize(AdType adType, string? adUnit)
    {
        (AdType, AdUnitId) = (adType, adUnit);
        CrossPromotionCallbacks.OnBannerLoadedEvent += OnLoaded;
        CrossPromotionCallbacks.OnBannerLoadFailedEvent += OnLoadFailed;
        CrossPromotionCallbacks.OnBannerFallbackEvent += OnFallback;
    }

    public void LoadAd()
    {
        if (_isLoading)
            return;
        _isLoading = true;
        CrossPromotionSdk.Load(KitAdType.Banner);
    }

    public void Show(AdResultCallback? resultCallback, object? adEventData)
    {
        if (_isShowing)
            return;
        if (!CrossPromotionSdk.IsLoaded(KitAdType.Banner))
            LoadAd();
        // Set before the kit is called, so that a fallback raised during the call is not
        // overwritten.
        _isShowing = true;
        CrossPromotionSdk.Show(KitAdType.Banner);
        _gameEventManager.Fire(new ShowBannerEvent());
        // The caller is answered only if the kit already holds a banner.
        if (resultCallback is not null && CrossPromotionSdk.IsLoaded(KitAdType.Banner))
            resultCallback(true, false, AdType.Banner);
    }

    public bool IsAdReady() => _isLoaded;

    public void Close()
    {
        _isShowing = false;
        CrossPromotionSdk.Close(KitAdType.Banner);
        _gameEventManager.Fire(new HideBannerEvent());
    }

    public bool IsRunning() => _isShowing;

    public bool IsShowing() => _isShowing;

    public DateTime GetWatchedTime() => Clock.Now;

    private void OnLoaded(AdInfo ad) => (_retryAttempt, _isLoaded) = (0, true);

    private void OnLoadFailed(AdErrorInfo error)
    {
        // Failures one to three raise the count to 1, 2 and 3 and wait 2, 4 and 6 seconds; the
        // fourth finds 3 and stops with _isLoading still set.
        if (_retryAttempt == Retries)
        {
            _retryAttempt = 0;
            return;
        }
        _isLoading = false;
        _retryAttempt++;
        _coroutineManager.Coroutine(LoadLater(2f * _retryAttempt));
    }

    private void OnFallback() => _isShowing = false;

    private Routine LoadLater(float seconds)
    {
        yield return Wait.Seconds(seconds);
        LoadAd();
    }
}
