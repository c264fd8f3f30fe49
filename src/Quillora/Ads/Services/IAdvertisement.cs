namespace Orvane.Ads;

/// <summary>One ad type of one network.</summary>
public interface IAdvertisement
{
    AdType AdType { get; }
    string? AdUnitId { get; }

    void Initialize(AdType adType, string? adUnit);

    /// <summary>Calls back at most once.</summary>
    void Show(AdResultCallback? resultCallback, object? adEventData);
    bool IsAdReady();
    void LoadAd();

    /// <summary>For banners and rectangles; only the player closes a full-screen ad.</summary>
    void Close();

    /// <summary>A show is in progress, though its ad may still be loading.</summary>
    bool IsRunning();
    bool IsShowing();
    DateTime GetWatchedTime();
}
