namespace Quillora.Platform;

/// <summary>The device's advertising identifier and whether the player has asked to limit tracking.</summary>
public readonly record struct AdvertisingIdInfo(string Id, bool IsLimitAdTrackingEnabled);

/// <summary>The two ways to the advertising identifier.</summary>
public interface IAdvertisingIdSource
{
    /// <summary>Answers later and at most once, through one of the two callbacks.</summary>
    void Request(Action<AdvertisingIdInfo> onSuccess, Action<string> onError);

    /// <summary>Asks the store's own service, on this thread. It throws when that fails.</summary>
    AdvertisingIdInfo ReadFromStoreService();
}
