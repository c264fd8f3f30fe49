namespace Orvane.Util;

/// <summary>The advertising identifier straight from the store's service.</summary>
public static class AdvertisingId
{
    /// <summary>Answers once, before it returns, with the identifier, whether tracking is allowed, and any error.</summary>
    public static void RequestAdvertisingId(Action<string, bool, string> callback) =>
        RequestAndroidAdvertiserId(callback);

    public static void RequestAndroidAdvertiserId(Action<string, bool, string> callback)
    {
        var (id, isTracking, error) = ("", false, "");
        try
        {
            var info = PlatformServices.Current.AdvertisingId.ReadFromStoreService();
            (id, isTracking) = (info.Id, !info.IsLimitAdTrackingEnabled);
        }
        catch (Exception failure)
        {
            Log.Error(failure);
            error = failure.Message;
        }
        callback(id, isTracking, error);
    }
}
