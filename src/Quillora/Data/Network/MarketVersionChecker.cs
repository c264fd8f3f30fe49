/*
 * Fetches the app's Android store page, cuts the version out of it and compares it with the
 * running one. Initialize has to come first, because it fills the bundle id and the current
 * version that the later steps read. Its routine hands the text to versionReady, which stores it
 * and calls UpdateVersionState to set the state and, for an older app, open the banner. A page
 * without a match ends the routine before any of that.
 */
using System.Text.RegularExpressions;

namespace Quillora.Data.Network;

/// <summary>Reads the app's version off its store page, and opens the update banner when that one is newer.</summary>
public sealed partial class MarketVersionChecker : Component
{
    public const string AndroidRegex = "Current Version</div><span[^>]*?><div[^>]*?><span[^>]*?>(.*?)</span></div>";
    public const string iOSRegex = "\"version\":\"(.*?)\",";

    public static string appBundleId = "";
    public static string currentVersion = "";

    private string storeVersion = "";
    private bool storeVersionReady;

    public enum VersionState
    {
        None,
        OldVersion,
        EqualMarketVersion,
    }

    public static string AndroidUrl => Settings.Text("network", "androidStore") + "/store/apps/details?id=";
    public static string iOSUrl => Settings.Text("network", "iosStore") + "/lookup?bundleId=";

    public VersionState CurrentVersionState { get; private set; }

    public void Initialize()
    {
        appBundleId = PlatformServices.Current.Device.PackageName;
        currentVersion = GlobalSetting.ConfigData.AppVersion;
        if (SceneControlManager.Instance.CurrentSceneType != SceneType.MapTool)
            StartRoutine(ProcessGettingStoreVersion());
    }

    /// <summary>
    /// Null until versionReady has run, so callers can tell a version not yet known from an empty
    /// one.
    /// </summary>
    public string? GetStoreVersion() => storeVersionReady ? storeVersion : null;

    public void versionReady(string version)
    {
        storeVersion = version;
        storeVersionReady = true;
        UpdateVersionState();
    }

    /// <summary>
    /// Falls back to None first, and stays there when no store version has come or either version
    /// has fewer than three parts. Each call that finds the app older opens the banner again.
    /// </summary>
    public void UpdateVersionState()
    {
        CurrentVersionState = VersionState.None;
        if (
            !storeVersionReady
            || Numbers(currentVersion) is not { } running
            || Numbers(storeVersion) is not { } offered
        )
            return;
        if (running == offered)
            CurrentVersionState = VersionState.EqualMarketVersion;
        else if (running.CompareTo(offered) < 0)
        {
            CurrentVersionState = VersionState.OldVersion;
            BannerManager.Instance.Open(BannerType.BannerUpdate);
        }
    }

    private static (int, int, int)? Numbers(string version) =>
        Array.ConvertAll(version.Split('.'), part => int.TryParse(part, out int number) ? number : 0)
            is [var major, var minor, var patch, ..]
            ? (major, minor, patch)
            : null;

    private Routine ProcessGettingStoreVersion()
    {
        storeVersion = "";
        var request = Http.Get(AndroidUrl + Uri.EscapeDataString(appBundleId));
        yield return Wait.For(request.Send());
        if (AndroidVersion().Match(request.Text) is not { Success: true } match)
            yield break;
        string version = match.Groups[1].Value.Replace(" ", "", StringComparison.Ordinal);
        Logger.Info("current version : " + currentVersion);
        Logger.Info("version of application on store : " + version);
        versionReady(version);
    }

    [GeneratedRegex(AndroidRegex)]
    private static partial Regex AndroidVersion();
}
