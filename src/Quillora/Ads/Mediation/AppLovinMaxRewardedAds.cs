namespace Orvane.Ads;

/// <summary>The paid rewarded ad. It answers when the reward is granted, which may be before it closes.</summary>
public sealed class AppLovinMaxRewardedAds(IFullScreenAds network, ICoroutineManager runner)
    : FullScreenMediationAd(network, runner)
{
    public override void Initialize(AdType adType, string? adUnit)
    {
        Network.RewardReceived += ForOwnUnit(() => End(success: true, canceled: false));
        base.Initialize(adType, adUnit);
    }

    // After a reward nobody is left to hear this answer.
    protected override void OnHidden()
    {
        End(success: false, canceled: true);
        Reload();
    }

    protected override void Reload() => Runner.Coroutine(LoadNextFrame());

    private Routine LoadNextFrame()
    {
        yield return Wait.Frame;
        LoadAd();
    }
}
