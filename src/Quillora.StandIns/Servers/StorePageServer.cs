using Quillora.StandIns.Servers.Game;

namespace Quillora.StandIns.Servers;

/// <summary>The app's page in the store. It names the running version unless a setting names another.</summary>
public static class StorePageServer
{
    public const string VersionKey = "storeVersion";

    private static string Version =>
        Settings.Text(GameServer.SettingsFile, VersionKey) is { Length: > 0 } other
            ? other
            : GlobalSetting.ConfigData.AppVersion;

    public static void AddTo(ServerRouter router) =>
        router.Serve(
            "/store/apps/details",
            _ => ServerReply.Text($"<div>Current Version</div><span><div><span>{Version}</span></div></span>")
        );
}
