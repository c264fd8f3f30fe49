namespace Vessmark.Analytics;

/// <summary>One occurrence, which knows how to turn itself into calls on the hub.</summary>
public interface IAnalyticsEvent
{
    void LogEvent(IAnalyticsManager analyticsManager, IAdjustEventTokens adjustEventTokens);
}

/// <summary>Takes the typed events.</summary>
public interface IAnalyticsServiceManager
{
    void LogEvent(IAnalyticsEvent analyticsEvent);
}

/// <summary>Owns the hub, its two sinks and the token table. It also logs events that are fired on the bus.</summary>
public sealed class AnalyticsServiceManager : IAnalyticsServiceManager, IInitializable, IDisposable
{
    public const string ConfigName = "VessmarkOrvaneAnalyticsConfig";

    private readonly IAnalyticsManager _analyticsManager;
    private readonly IAdjustEventTokens _adjustEventTokens;

    public AnalyticsServiceManager(
        IAnalyticsManager analyticsManager,
        IOrvaneAnalyticsManager orvaneAnalyticsManager,
        IAdjustEventTokens adjustEventTokens
    )
    {
        (_analyticsManager, _adjustEventTokens) = (analyticsManager, adjustEventTokens);
        analyticsManager.RegisterService(new OrvaneAnalyticsService(orvaneAnalyticsManager));
        analyticsManager.RegisterService(new AdjustAnalyticsService());
    }

    /// <summary>The game's stack. Its in-house client starts by itself, as soon as its settings have arrived.</summary>
    public static AnalyticsServiceManager Create(ICoroutineManager routines)
    {
        var user = new UserInformation(
            PlayerDataManager.GetDeviceID(),
            PlatformServices.Current.Device.UniqueIdentifier
        );
        var client = new OrvaneAnalyticsManager(
            new ResourcesAssetManager(routines),
            new OrvaneAnalyticsLocalBackUp(),
            routines,
            user
        );
        client.LoadConfig(ConfigName, client.Initialize);
        bool isAmazon = GlobalSetting.storeMarket == StoreMarket.AmazonStore;
        return new(new AnalyticsManager(), client, isAmazon ? new AmazonAdjustEventTokens() : new AdjustEventTokens());
    }

    public void LogEvent(IAnalyticsEvent analyticsEvent) =>
        analyticsEvent.LogEvent(_analyticsManager, _adjustEventTokens);

    public void Initialize() => Manager.Instance.Get<IGameEventManager>()?.RegisterEvent<IAnalyticsEvent>(LogEvent);

    public void Dispose() => Manager.Instance.Get<IGameEventManager>()?.UnregisterEvent<IAnalyticsEvent>(LogEvent);
}
