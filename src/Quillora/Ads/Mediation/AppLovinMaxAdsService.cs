/*
 * Routes requests by ad type to one ad object per registered type, all of them working over the
 * same mediation network. Register builds an object and has it start loading; the other methods
 * look it up and have a harmless answer for a type without one. Initialize hands over the key and
 * starts the network, and until that reports itself initialized, Show turns to the fallback.
 */
namespace Orvane.Ads;

/// <summary>The service for paid ads, and the only one with medium rectangles.</summary>
public sealed class AppLovinMaxAdsService(ICoroutineManager runner, IGameEventManager bus) : IAdvertisementsService
{
    private const float BaselineDpi = 160;

    private readonly IAdMediation network = PlatformServices.Current.AdMediation;
    private readonly Dictionary<AdType, IAdvertisement> ads = [];

    public event Action? OnInitializedEvent;

    private static string SdkKey => ZDMaxSdkSettings.Instance?.MaxSdkKey ?? "";

    public void Initialize()
    {
        // Subscribed before the network starts, so that an early report is not missed.
        network.Initialized += () =>
        {
            OnInitializedEvent?.Invoke();
            // Dropping the subscribers makes this a one-time notice, even if the network reports
            // again.
            OnInitializedEvent = null;
        };
        network.SetKey(SdkKey);
        network.Initialize();
    }

    public bool IsAvailable() => network.IsInitialized;

    public bool IsAdReady(AdType adType) => ads.TryGetValue(adType, out var ad) && ad.IsAdReady();

    public void Register(AdType adType, string? adUnit)
    {
        // A type with an empty unit stays unregistered, so Show sends it to the fallback. A second
        // object for a type would also hear the network's events for that type, so the first
        // registration stands.
        if (string.IsNullOrEmpty(adUnit) || ads.ContainsKey(adType))
            return;
        IAdvertisement? ad = adType switch
        {
            AdType.Interstitial => new AppLovinMaxInterstitialAds(network.Interstitials, runner),
            AdType.Reward => new AppLovinMaxRewardedAds(network.Rewarded, runner),
            AdType.Banner => new AppLovinMaxBannerAds(network.Banners, runner, bus),
            AdType.MREC => new AppLovinMaxMRECAds(network.Rectangles, runner),
            _ => null,
        };
        if (ad is null)
        {
            Log.Error($"There is no type for {adType}!\nadUnit : {adUnit}");
            return;
        }
        ad.Initialize(adType, adUnit);
        ads[adType] = ad;
    }

    /// <summary>A request for an ad that is running already is dropped without an answer.</summary>
    public void Show(AdType adType, AdResultCallback? resultCallback, Action? fallbackCallback, object? adEventData)
    {
        // A given fallback takes over the request, and with it the duty to answer, so the result
        // callback is not called here as well. Without a fallback the caller hears (false, false).
        if (IsAvailable() && ads.TryGetValue(adType, out var ad))
        {
            if (!ad.IsRunning())
                ad.Show(resultCallback, adEventData);
        }
        else if (fallbackCallback is not null)
            fallbackCallback();
        else
            resultCallback?.Invoke(false, false, adType);
    }

    public void LoadAd(AdType adType) => ads.GetValueOrDefault(adType)?.LoadAd();

    public void CloseAds(AdType adType)
    {
        // A rectangle that gave up loading has stopped running, but counts as showing until it is closed.
        if (ads.TryGetValue(adType, out var ad) && (ad.IsRunning() || ad.IsShowing()))
            ad.Close();
    }

    public bool IsAdsShowing(AdType adType) => ads.TryGetValue(adType, out var ad) && ad.IsShowing();

    public Box GetBannerSize()
    {
        if (!IsAdsShowing(AdType.Banner))
            return default;
        var layout = network.Banners.GetLayout(ads[AdType.Banner].AdUnitId!);
        // Scales the height by the screen's density against the baseline: 50 at 320 dpi gives 50 *
        // 320 / 160 = 100.
        var height = network.Banners.AdaptiveHeight * PlatformServices.Current.Device.Dpi / BaselineDpi;
        return new Box(layout.Min.X, -layout.Min.Y, layout.Width, height);
    }

    /// <summary>
    /// A type without an ad yields the present moment, as if one had just been watched.
    /// </summary>
    public DateTime GetWatchedTime(AdType adType) => ads.GetValueOrDefault(adType)?.GetWatchedTime() ?? Clock.Now;
}
