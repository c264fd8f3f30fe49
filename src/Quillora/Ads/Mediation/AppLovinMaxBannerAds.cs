namespace Orvane.Ads;

/// <summary>The paid banner along the bottom edge. It tells the bus when it comes and goes.</summary>
/// <param name="background">What the network paints around the creative, across the window's width.</param>
public sealed class AppLovinMaxBannerAds(
    IBannerAds banners,
    ICoroutineManager runner,
    IGameEventManager bus,
    Color background
) : InlineMediationAd(banners, runner)
{
    public override void Close()
    {
        base.Close();
        bus.Fire(new HideBannerEvent());
    }

    protected override void Create()
    {
        banners.Create(AdUnitId, AdViewPlace.BottomCenter);
        banners.SetBackgroundColor(AdUnitId, background);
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
