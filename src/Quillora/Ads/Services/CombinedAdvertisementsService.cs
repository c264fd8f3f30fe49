namespace Orvane.Ads;

/// <summary>Several networks behind one entry point for each ad type.</summary>
public interface ICombinedAdvertisementsService
{
    void AddService(int weight, IAdvertisementsService service);
    void Initialize();
    bool IsAvailable();
    bool IsAdReady(AdType adType);
    void Register(AdType adType, string? adUnit);
    void Show(AdType adType, AdResultCallback? resultCallback = null, object? adEventData = null);
    void LoadAd(AdType adType);
    void CloseAds(AdType adType);
    bool IsAdsShowing(AdType adType);
    Box GetBannerSize();
}

/// <summary>A network and its rank: the heavier one is asked first.</summary>
public sealed record CombinedAdvertisementServiceInfo(int Weight, IAdvertisementsService Service)
    : IComparable<CombinedAdvertisementServiceInfo>
{
    public int CompareTo(CombinedAdvertisementServiceInfo? other) => other?.Weight.CompareTo(Weight) ?? -1;
}

/// <summary>Offers each request to its networks in order of weight.</summary>
public sealed class CombinedAdvertisementsService : ICombinedAdvertisementsService
{
    private readonly List<CombinedAdvertisementServiceInfo> services = [];
    private readonly Dictionary<AdType, ICombinedAdvertisement> ads = [];

    public void AddService(int weight, IAdvertisementsService service)
    {
        services.Add(new CombinedAdvertisementServiceInfo(weight, service));
        services.Sort();
    }

    public void Initialize() => services.ForEach(info => info.Service.Initialize());

    public bool IsAvailable() => services.Exists(info => info.Service.IsAvailable());

    public bool IsAdReady(AdType adType) =>
        First(adType, static (service, type) => service.IsAdReady(type)) is not null;

    /// <summary>Without a unit id the type never shows, not even from a network that needs none.</summary>
    public void Register(AdType adType, string? adUnit)
    {
        services.ForEach(info => info.Service.Register(adType, adUnit));
        if (adType == AdType.None || string.IsNullOrEmpty(adUnit) || ads.ContainsKey(adType))
            return;
        if (!Enum.IsDefined(adType))
        {
            Log.Error($"There is no type for {adType}!");
            return;
        }
        var ad = new CombinedAdvertisement(services);
        ad.Initialize(adType);
        ads[adType] = ad;
    }

    public void Show(AdType adType, AdResultCallback? resultCallback = null, object? adEventData = null)
    {
        if (IsAvailable() && ads.TryGetValue(adType, out var ad))
            ad.Show(resultCallback, adEventData);
        else
            resultCallback?.Invoke(false, false, adType);
    }

    public void LoadAd(AdType adType) => ads.GetValueOrDefault(adType)?.LoadAd();

    public void CloseAds(AdType adType) => ads.GetValueOrDefault(adType)?.Close();

    public bool IsAdsShowing(AdType adType) => Showing(adType) is not null;

    public Box GetBannerSize() => Showing(AdType.Banner)?.GetBannerSize() ?? default;

    /// <summary>When the network that took the type's last show started it; now, for a type nobody has shown.</summary>
    public DateTime GetWatchedTime(AdType adType) =>
        ads.GetValueOrDefault(adType) is CombinedAdvertisement { LastService: { } service }
            ? service.GetWatchedTime(adType)
            : Clock.Now;

    private IAdvertisementsService? Showing(AdType adType) =>
        First(adType, static (service, type) => service.IsAdsShowing(type));

    // Asked every frame, so the type is passed along instead of captured.
    private IAdvertisementsService? First(AdType adType, Func<IAdvertisementsService, AdType, bool> test)
    {
        foreach (var info in services)
            if (test(info.Service, adType))
                return info.Service;
        return null;
    }
}
