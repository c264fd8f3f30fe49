using Quillora.StandIns.Servers.CrossPromotion;

namespace Quillora.Testing.Hosting;

public partial class HeadlessHost
{
    private bool servesHouseAds = true;

    /// <summary>
    /// Whether our own house-ad servers answer. Without them every ad comes from the mediation stand-in, which the
    /// helpers <see cref="WatchOpenAd"/> and the like play. It holds across restarts.
    /// </summary>
    public bool ServesHouseAds
    {
        get => servesHouseAds;
        set
        {
            servesHouseAds = value;
            if (services is not null)
                ApplyHouseAds();
        }
    }

    private PlatformServices CreateServices()
    {
        services = StandInServices.Create(router, new HostInfo(Language, OpenUrl: Open));
        ApplyHouseAds();
        return services;
    }

    private void ApplyHouseAds()
    {
        foreach (var host in (ReadOnlySpan<string>)[HouseAdServer.LiveHost, HouseAdServer.DevHost])
            router.RouteOf($"https://{host}/")!.IsDown = !servesHouseAds;
    }
}
