namespace Orvane.Ads;

/// <summary>The paid interstitial, which counts as watched once it is closed.</summary>
public sealed class AppLovinMaxInterstitialAds(IFullScreenAds network, ICoroutineManager runner)
    : FullScreenMediationAd(network, runner)
{
    protected override void OnHidden()
    {
        End(success: true, canceled: true);
        Reload();
    }

    protected override void Reload() => LoadAd();
}
