namespace Orvane.Ads;

/// <summary>The paid banner along the bottom edge. It tells the bus when it comes and goes.</summary>
public sealed class AppLovinMaxBannerAds(IBannerAds banners, ICoroutineManager runner, IGameEventManager bus)
    : InlineMediationAd(banners, runner)
{
    public override void Close()
    {
        base.Close();
        bus.Fire(new HideBannerEvent());
    }

    protected override void Create()
    {
        banners.Create(AdUnitId, AdViewPlace.BottomCenter);
        banners.SetBackgroundColor(AdUnitId, Color.White);
    }

    protected override void PutOnScreen()
    {
        if (Showing)
            return;
        Showing = true;
        banners.Show(AdUnitId);
        Answer(success: true, canceled: true);
        bus.Fire(new ShowBannerEvent());
    }
}
