/*
 * Imitates an ad without loading or displaying anything: Show answers inside the call, and no
 * running state is kept. The sealed classes below add no behaviour and differ in type alone.
 */
namespace Orvane.Ads;

/// <summary>An ad that is always ready and over as soon as it is shown.</summary>
public abstract class MockUpAdvertisement : IAdvertisement
{
    public AdType AdType { get; private set; }
    public string? AdUnitId { get; private set; }

    public void Initialize(AdType adType, string? adUnit) => (AdType, AdUnitId) = (adType, adUnit);

    /// <summary>
    /// Success without cancellation is the result of a granted reward, and the other types give it
    /// too, where a seen paid interstitial answers (true, true).
    /// </summary>
    public void Show(AdResultCallback? resultCallback, object? adEventData) =>
        resultCallback?.Invoke(true, false, AdType);

    public bool IsAdReady() => true;

    public void LoadAd() { }

    public void Close() { }

    public bool IsRunning() => false;

    public bool IsShowing() => false;

    public DateTime GetWatchedTime() => Clock.Now;
}

public sealed class MockUpInterstitialAdvertisement : MockUpAdvertisement;

public sealed class MockUpRewardAdvertisement : MockUpAdvertisement;

public sealed class MockUpBannerAdvertisement : MockUpAdvertisement;

public sealed class MockUpMRECAdvertisement : MockUpAdvertisement;
