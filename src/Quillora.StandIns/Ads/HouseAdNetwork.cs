namespace Quillora.StandIns.Ads;

/// <summary>A mediation network that fills every unit with house ads.</summary>
public sealed class HouseAdNetwork : IAdMediation
{
    public event Action? Initialized;

    /// <summary>True from the call on, so that the first screen's banner is not lost to a start that takes no time.</summary>
    public bool IsInitialized { get; private set; }

    public HouseBanners Banners { get; } = new();
    public HouseRectangles Rectangles { get; } = new();
    public HouseFullScreenAds Interstitials { get; } = new(isRewarded: false);
    public HouseFullScreenAds Rewarded { get; } = new(isRewarded: true);

    IBannerAds IAdMediation.Banners => Banners;
    IRectangleAds IAdMediation.Rectangles => Rectangles;
    IFullScreenAds IAdMediation.Interstitials => Interstitials;
    IFullScreenAds IAdMediation.Rewarded => Rewarded;

    public void SetKey(string key) { }

    public void Initialize()
    {
        IsInitialized = true;
        Replies.Post(() => Initialized?.Invoke());
    }
}
