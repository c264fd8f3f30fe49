/*
 * Builds the analytics service that DeclareManagers registers, sharing its coroutine runner
 * between the asset manager and the in-house manager.
 */
using Vessmark.Analytics;

namespace Vessmark;

public sealed partial class PersistentManagerSystemComponent
{
    private static IAnalyticsServiceManager CreateAnalytics(ICoroutineManager runner)
    {
        var assets = new ResourcesAssetManager(runner);
        var user = new UserInformation(
            PlayerDataManager.GetDeviceID(),
            PlatformServices.Current.Device.UniqueIdentifier
        );
        var inHouse = new OrvaneAnalyticsManager(assets, new OrvaneAnalyticsLocalBackUp(), runner, user);
        // Initialize is passed as a callback, not called here, so it must stay callable by
        // LoadConfig.
        inHouse.LoadConfig("VessmarkOrvaneAnalyticsConfig", inHouse.Initialize);
        // Read once: changing storeMarket later leaves the service with these tokens.
        IAdjustEventTokens tokens =
            GlobalSetting.storeMarket == StoreMarket.AmazonStore
                ? new AmazonAdjustEventTokens()
                : new AdjustEventTokens();
        return new AnalyticsServiceManager(new AnalyticsManager(), inHouse, tokens);
    }
}
