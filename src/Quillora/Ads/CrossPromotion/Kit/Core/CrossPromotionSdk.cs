/*
 * Builds the kit on the first Initialize, keeps it in static fields and forwards the other calls
 * to it. The parts are made in order of need: data controller, networks, resources, analytics,
 * then the container and the controller that reads it, and last the views. Until that has
 * happened, queries answer false, commands do nothing and the banner colour is clear.
 */
using Orvane.CrossPromotion.Analytics;
using Orvane.CrossPromotion.Utils;
using AdType = Orvane.CrossPromotion.Data.AdType;

namespace Orvane.CrossPromotion.Core;

/// <summary>The kit's static front. It is built by the first <see cref="Initialize"/> and lives for the process.</summary>
public static class CrossPromotionSdk
{
    private static ICrossPromotionController? _crossPromotionController;
    private static CrossPromotionDataController? _crossPromotionDataController;
    private static Vector2? _bannerSize;

    /// <summary>The game's kit, for the stories and tools that look inside it.</summary>
    public static ICrossPromotionController? Controller => _crossPromotionController;
    public static ICrossPromotionDataController? DataController => _crossPromotionDataController;

    /// <summary>Builds the kit the first time; every call then asks for the session unless it is known already.</summary>
    public static void Initialize(string adKey, bool debugMode, IUserInformation? userInformation)
    {
        // Only the first call builds, so the key, mode and user information of later calls have no
        // effect.
        if (_crossPromotionController is null)
        {
            // Without user information from the caller, a random GUID serves as the user id, and
            // it differs in each process.
            userInformation ??= new UserInformation(Guid.NewGuid().ToString(), null);
            TimeScale.Ensure();
            // Comes before the other parts because its constructor loads the settings, which the
            // container reads when it is created.
            var dataController = _crossPromotionDataController = new CrossPromotionDataController(adKey, debugMode);
            var networks = new CrossPromotionNetworks();
            var resources = new CrossPromotionResources(networks, dataController);
            var analytics = new CrossPromotionAnalytics(networks, dataController, userInformation);
            var callbacks = new CrossPromotionInternalCallbacks();
            var container = new InitializationContainer(
                resources,
                networks,
                analytics,
                dataController,
                callbacks,
                userInformation
            );
            _crossPromotionController = new CrossPromotionController(container);
            // The views are given the controller, so they can only be created after it.
            dataController.CreateUI(_crossPromotionController, analytics);
        }
        // Outside the block on purpose of retry: a later call can ask again after a failed
        // session, while one made after a success only logs an error.
        _crossPromotionController.Initialize();
    }

    public static bool IsInitialized() => _crossPromotionController?.IsInitialized() ?? false;

    public static void Load(AdType adType) => _crossPromotionController?.Load(adType);

    public static void Show(AdType adType) => _crossPromotionController?.Show(adType);

    public static void Close(AdType adType) => _crossPromotionController?.Close(adType);

    public static bool IsLoaded(AdType adType) => _crossPromotionController?.IsLoaded(adType) ?? false;

    public static bool IsShowing(AdType adType) => _crossPromotionController?.IsShowing(adType) ?? false;

    public static void OpenDebugger(string devKey, string liveKey) =>
        _crossPromotionDataController?.OpenDebugger(devKey, liveKey);

    /// <summary>In density-independent units: 728 x 90 on a tablet, 320 x 50 elsewhere; fixed at first use.</summary>
    public static Vector2 GetBannerSize() =>
        _bannerSize ??= DeviceDetectingUtils.IsTablet() ? new Vector2(728, 90) : new Vector2(320, 50);

    /// <summary>
    /// Clear before the kit is built, then white until a colour is set.
    /// </summary>
    public static Color GetBannerBackgroundColor() =>
        _crossPromotionDataController?.GetBannerBackgroundColor() ?? Color.Clear;

    /// <summary>
    /// Call this after Initialize; before it there is no data controller to hold the colour, and
    /// the value is dropped.
    /// </summary>
    public static void SetBannerBackgroundColor(Color color) =>
        _crossPromotionDataController?.SetBannerBackgroundColor(color);
}
