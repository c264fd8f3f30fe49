/*
 * Runs the ad paths without a network. Register makes one mock ad per type and Show passes the
 * request to it, or to the fallback if the type has none. The state queries return fixed answers
 * without looking at what is registered.
 */
namespace Orvane.Ads;

/// <summary>A service without a network: every show succeeds at once and nothing appears.</summary>
public sealed class MockUpAdvertisementService : IAdvertisementsService
{
    private readonly Dictionary<AdType, IAdvertisement> ads = [];

    public event Action? OnInitializedEvent;

    public void Initialize()
    {
        // Fires inside the call, so subscribers must be added beforehand. They are then dropped,
        // and a second Initialize does not call them again.
        OnInitializedEvent?.Invoke();
        OnInitializedEvent = null;
    }

    public bool IsAvailable() => true;

    public bool IsAdReady(AdType adType) => true;

    public void Register(AdType adType, string? adUnit)
    {
        // The unit is not checked, so unlike in the paid service an empty one still registers its
        // type.
        if (ads.ContainsKey(adType))
            return;
        IAdvertisement? ad = adType switch
        {
            AdType.Interstitial => new MockUpInterstitialAdvertisement(),
            AdType.Reward => new MockUpRewardAdvertisement(),
            AdType.Banner => new MockUpBannerAdvertisement(),
            AdType.MREC => new MockUpMRECAdvertisement(),
            _ => null,
        };
        if (ad is null)
            Log.Error($"There is no type for {adType}!\nadUnit : {adUnit}");
        else
            (ads[adType] = ad).Initialize(adType, adUnit);
    }

    public void Show(AdType adType, AdResultCallback? resultCallback, Action? fallbackCallback, object? adEventData)
    {
        if (ads.TryGetValue(adType, out var ad))
            ad.Show(resultCallback, adEventData);
        else
            fallbackCallback?.Invoke();
    }

    public void LoadAd(AdType adType) => ads.GetValueOrDefault(adType)?.LoadAd();

    public void CloseAds(AdType adType) { }

    public bool IsAdsShowing(AdType adType) => true;

    /// <summary>
    /// A fixed size, placed half a screen below zero: a height of 1920 gives -960.
    /// </summary>
    public Box GetBannerSize() => new(0, -Display.Height / 2f, 320, 100);

    public DateTime GetWatchedTime(AdType adType) => Clock.Now;
}
