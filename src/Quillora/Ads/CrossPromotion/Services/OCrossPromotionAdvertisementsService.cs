using Orvane.CrossPromotion.Core;
using KitAdType = Orvane.CrossPromotion.Data.AdType;

namespace Orvane.Ads;

/// <summary>The house-ad kit as one of the ad layer's networks. It declines by its fallback events, never by an answer.</summary>
public sealed class OCrossPromotionAdvertisementsService(
    string sdkKey,
    bool debugMode,
    ICoroutineManager coroutineManager,
    IGameEventManager gameEventManager,
    IUserInformation userInformation
) : IAdvertisementsService
{
    private readonly string _sdkKey = sdkKey;
    private readonly bool _debugMode = debugMode;
    private readonly ICoroutineManager _coroutineManager = coroutineManager;
    private readonly IGameEventManager _gameEventManager = gameEventManager;
    private readonly IUserInformation _userInformation = userInformation;
    private readonly Dictionary<AdType, IAdvertisement> _adsTable = [];
    private Action? onInitialized;

    public event Action? OnInitializedEvent
    {
        add => onInitialized += value;
        remove => onInitialized -= value;
    }

    /// <summary>The kit's type for each of the layer's; none for the rectangle.</summary>
    public static KitAdType KitTypeOf(AdType adType) =>
        adType switch
        {
            AdType.Interstitial => KitAdType.Interstitial,
            AdType.Reward => KitAdType.Reward,
            AdType.Banner => KitAdType.Banner,
            _ => KitAdType.None,
        };

    // Taken off and put back, so that a second start does not call them twice.
    public void Initialize()
    {
        if (onInitialized is not null)
            foreach (var subscriber in onInitialized.GetInvocationList().Cast<Action>())
            {
                CrossPromotionCallbacks.OnInitializedEvent -= subscriber;
                CrossPromotionCallbacks.OnInitializedEvent += subscriber;
            }
        CrossPromotionSdk.Initialize(_sdkKey, _debugMode, _userInformation);
    }

    public bool IsAvailable() => CrossPromotionSdk.IsInitialized();

    public bool IsAdReady(AdType adType) => _adsTable.TryGetValue(adType, out var ad) && ad.IsAdReady();

    public void Register(AdType adType, string? adUnit)
    {
        if (adType == AdType.None || _adsTable.ContainsKey(adType))
            return;
        IAdvertisement? ad = adType switch
        {
            AdType.Banner => new OCrossPromotionBannerAds(_coroutineManager, _gameEventManager),
            AdType.Interstitial => new OCrossPromotionInterstitialAds(_coroutineManager),
            AdType.Reward => new OCrossPromotionRewardAds(_coroutineManager),
            _ => null,
        };
        // Every run registers the rectangle, which house ads never fill: a thing to know, not a fault to report.
        if (ad is null)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "There is no type for {0}!", adType));
            return;
        }
        _adsTable[adType] = ad;
        ad.Initialize(adType, null);
    }

    public void Show(AdType adType, AdResultCallback? resultCallback, Action? fallbackCallback, object? adEventData)
    {
        if (CrossPromotionSdk.IsInitialized() && _adsTable.TryGetValue(adType, out var ad))
            ad.Show(resultCallback, adEventData);
        else if (fallbackCallback is not null)
            fallbackCallback();
        else
            resultCallback?.Invoke(false, false, adType);
    }

    public void LoadAd(AdType adType) => _adsTable.GetValueOrDefault(adType)?.LoadAd();

    public void CloseAds(AdType adType)
    {
        if (_adsTable.TryGetValue(adType, out var ad) && ad.IsRunning())
            ad.Close();
    }

    public bool IsAdsShowing(AdType adType) => _adsTable.TryGetValue(adType, out var ad) && ad.IsShowing();

    /// <summary>
    /// In pixels, the height being the kit's banner height in points; y is that height less half the screen, as the
    /// layer's callers expect of every network.
    /// </summary>
    public Box GetBannerSize() =>
        BannerBox(CrossPromotionSdk.GetBannerSize(), PlatformServices.Current.Device.Dpi, Display.Height);

    /// <summary>The banner's rectangle for a kit size in points, a density and a screen height in pixels.</summary>
    public static Box BannerBox(Vector2 kitSize, float dpi, int screenHeight)
    {
        var height = kitSize.Y * dpi / 160;
        return new Box(0, height - screenHeight / 2f, kitSize.X, height);
    }

    public DateTime GetWatchedTime(AdType adType) => _adsTable.GetValueOrDefault(adType)?.GetWatchedTime() ?? Clock.Now;
}
