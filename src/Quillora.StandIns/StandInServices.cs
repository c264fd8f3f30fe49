using Quillora.StandIns.Ads;
using Quillora.StandIns.Device;
using Quillora.StandIns.Reporting;
using Quillora.StandIns.Servers;
using Quillora.StandIns.Servers.CrossPromotion;
using Quillora.StandIns.Servers.Game;
using Quillora.StandIns.Social;
using Quillora.StandIns.Store;

namespace Quillora.StandIns;

/// <summary>What the stand-ins need to know of the program that hosts the game.</summary>
/// <param name="Locale">The system's, or the one a command line asks for: "de", "pt-BR".</param>
/// <param name="DataPath">Where the data folder lies, if it is on a disk.</param>
/// <param name="OpenUrl">The system's opener, which tells whether it could. It is only ever given http, https and mailto addresses.</param>
/// <param name="ResizeWindow">Gives the app's window a size in the desktop's units; null where there is no window.</param>
public sealed record HostInfo(
    string Locale = "en-US",
    string DataPath = "",
    Func<string, bool>? OpenUrl = null,
    Action<int, int>? ResizeWindow = null
);

/// <summary>The one place where every outside service gets its local stand-in: a line for each.</summary>
public static class StandInServices
{
    /// <summary>
    /// Builds the readers of the settings that <see cref="Create"/> and the router read first, on any thread: for a
    /// window's first start, whose first picture would otherwise wait for them.
    /// </summary>
    public static void Prepare()
    {
        Settings.Prepare<string[]>(ServerRouter.SettingsFile, "realServers");
        TestStoreCatalogue.Prepare();
    }

    public static PlatformServices Create(ServerRouter router, HostInfo host)
    {
        GameServer.AddTo(router);
        StorePageServer.AddTo(router);
        ConsentServer.AddTo(router);
        CountryServer.AddTo(router);
        ReportServers.AddTo(router);
        HouseAdServer.AddTo(router);
        OlderPromotionServers.AddTo(router);

        return new PlatformServices
        {
            Device = new DesktopDevice(host),
            Social = new TestAccount(router),
            Reachability = new RouterReachability(router),
            Store = new TestStore(),
            AdMediation = new HouseAdNetwork(),
            HeaderBidding = new IdleHeaderBidding(),
            AdPlugin = new EmptyAdPlugin(),
            Analytics = new RecordingAnalytics(),
            Attribution = new RecordingAttribution(),
            Notifications = new DesktopNotifications(),
            AdvertisingId = new DesktopAdvertisingId(),
        };
    }
}
