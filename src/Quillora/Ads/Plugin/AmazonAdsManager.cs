/*
 * Sends ad commands to a native plugin by method name and turns the messages that come back into
 * flags and events. LoadPlugins has to run first, since the commands do nothing while there is no
 * plugin. The plugin and the load flags are static, while the refresh timer belongs to the
 * component. A banner success starts that timer, which calls Refresh at the set interval.
 */
namespace Quillora.Ads.Plugin;

/// <summary>A front for the native ad plugin. It stands beside the ad layer: <see cref="AdNetworkManager"/> does not use it.</summary>
public sealed class AmazonAdsManager : Component
{
    private static IAdPlugin? plugin;
    private static bool interstitialLoaded;
    private static bool bannerLoaded;
    private static float bannerRefreshTimeSec = 60;

    private RunningRoutine? refreshTimer;

    public static event Action? OnBannerLoadedEvent;
    public static event Action? OnBannerFailedEvent;
    public static event Action? OnInterstitialLoadedEvent;
    public static event Action? OnInterstitialFailedEvent;
    public static event Action? OnInterstitialDismissedEvent;

    /// <summary>
    /// CreateBanner passes these as plain integers, so the values are what the plugin receives:
    /// BottomCenter arrives as 5. Keep the numbers when reordering.
    /// </summary>
    public enum AdPosition
    {
        TopLeft = 0,
        TopCenter = 1,
        TopRight = 2,
        Centered = 3,
        BottomLeft = 4,
        BottomCenter = 5,
        BottomRight = 6,
    }

    public static AmazonAdsManager? Instance { get; private set; }

    public static void LoadPlugins(string appKey, bool testMode)
    {
        // A repeated call keeps a component that still exists, but fetches and initializes the
        // plugin again.
        if (!Instance.Exists())
            Instance = Stage.Add(new Node(nameof(AmazonAdsManager))).Add<AmazonAdsManager>();
        plugin = PlatformServices.Current.AdPlugin.CallStatic("getInstance");
        plugin.Call("init", appKey, testMode);
    }

    public static void CreateBanner(AdPosition adPosition, float bannerRefreshTime)
    {
        // KeepRefreshing reads this before each wait, so a change leaves a wait already under way
        // as it is.
        bannerRefreshTimeSec = bannerRefreshTime;
        plugin?.Call("createBanner", (int)adPosition);
    }

    /// <summary>
    /// Showing and hiding share one plugin method, whose argument says whether to hide.
    /// </summary>
    public static void ShowBanner() => plugin?.Call("hideBanner", false);

    public static void HideBanner() => plugin?.Call("hideBanner", true);

    public static void DestoryBanner() => plugin?.Call("destroyBanner");

    public static void RequestInterstitial()
    {
        // Cleared first, so that the ad counts as not ready until the plugin reports success for
        // the new request.
        interstitialLoaded = false;
        plugin?.Call("requestInterstital");
    }

    public static void ShowInterstitial()
    {
        if (interstitialLoaded)
            plugin?.Call("showInterstitial");
    }

    public static bool IsInterstitialReady() => interstitialLoaded;

    public void Refresh()
    {
        if (bannerLoaded)
            plugin?.Call("refresh");
    }

    /// <summary>Where the plugin's messages arrive.</summary>
    public void OnAdEvent(string message)
    {
        switch (message)
        {
            case "banner_success":
                bannerLoaded = true;
                // Every refresh reports success again, so a timer for each would multiply.
                refreshTimer?.Stop();
                // Counts a full interval from this success: at 60 seconds, a success 50 seconds
                // into the old wait puts the next refresh at 110, not 60.
                refreshTimer = StartRoutine(KeepRefreshing());
                OnBannerLoadedEvent?.Invoke();
                break;
            case "banner_failed":
                // The timer runs on, but Refresh passes nothing to the plugin until a banner
                // succeeds again.
                bannerLoaded = false;
                OnBannerFailedEvent?.Invoke();
                break;
            case "interstitial_success":
                interstitialLoaded = true;
                OnInterstitialLoadedEvent?.Invoke();
                break;
            case "interstitial_failed":
                interstitialLoaded = false;
                OnInterstitialFailedEvent?.Invoke();
                break;
            case "interstitial_dismissed":
                OnInterstitialDismissedEvent?.Invoke();
                break;
        }
    }

    private Routine KeepRefreshing()
    {
        while (true)
        {
            yield return Wait.Seconds(bannerRefreshTimeSec);
            Refresh();
        }
    }
}
