namespace Orvane;

/// <summary>Answers with the advertising identifier and whether ad tracking is allowed.</summary>
public interface IAdvertisementIdentifier
{
    void GetAdId(Action<string, bool> callback);
}

/// <summary>The advertising identifier of this device.</summary>
public static class AdId
{
    private static readonly IAdvertisementIdentifier advertisementIdentifier = new AndroidAdvertisementIdentifier();

    /// <summary>The callback comes later, or never.</summary>
    public static void GetAdId(Action<string, bool> callback) => advertisementIdentifier.GetAdId(callback);
}

/// <summary>Asks the device, and the store's service when that fails.</summary>
public sealed class AndroidAdvertisementIdentifier : IAdvertisementIdentifier
{
    public void GetAdId(Action<string, bool> callback) =>
        PlatformServices.Current.AdvertisingId.Request(
            info => callback(info.Id, !info.IsLimitAdTrackingEnabled),
            error => FallBack(error, callback)
        );

    private static void FallBack(string firstError, Action<string, bool> callback)
    {
        Log.Error(firstError);
        AdvertisingId.RequestAdvertisingId(
            (id, isTracking, error) =>
            {
                if (error != "")
                    Log.Error(error);
                callback(id, isTracking);
            }
        );
    }
}

/// <summary>For systems without an advertising identifier: answers at once with the device's own.</summary>
public sealed class DefaultAdvertisementIdentifier : IAdvertisementIdentifier
{
    public void GetAdId(Action<string, bool> callback) =>
        callback(PlatformServices.Current.Device.UniqueIdentifier, true);
}
