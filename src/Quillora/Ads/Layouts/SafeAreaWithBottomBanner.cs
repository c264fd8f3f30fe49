namespace Vessmark;

/// <summary>A safe area whose bottom edge rises above the ad banner while one shows.</summary>
public sealed class SafeAreaWithBottomBanner : SafeArea
{
    private readonly BannerWatch banner;
    private bool mayHaveMissedNews;

    public SafeAreaWithBottomBanner() => banner = new BannerWatch(this, UpdateSafeArea);

    /// <summary>After every fit, with whether a banner shows.</summary>
    public event Action<bool>? BannerStateChangedEvent;

    public override void UpdateSafeArea()
    {
        base.UpdateSafeArea();
        Node.OffsetMin = Node.OffsetMin.WithY(banner.Height);
        BannerStateChangedEvent?.Invoke(AdNetworkManager.Instance.IsBannerShowing());
    }

    protected override void OnEnable()
    {
        banner.Start();
        if (mayHaveMissedNews)
            UpdateSafeArea();
    }

    protected override void OnDisable()
    {
        banner.Stop();
        mayHaveMissedNews = true;
    }
}
