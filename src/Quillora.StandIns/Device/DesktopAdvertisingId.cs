namespace Quillora.StandIns.Device;

/// <summary>An advertising identifier of this data folder alone.</summary>
public sealed class DesktopAdvertisingId : IAdvertisingIdSource
{
    public void Request(Action<AdvertisingIdInfo> onSuccess, Action<string> onError) =>
        Replies.Post(() => onSuccess(ReadFromStoreService()));

    public AdvertisingIdInfo ReadFromStoreService() =>
        new(Guid.Parse(StoredId.Read("advertising-id.txt")).ToString(), IsLimitAdTrackingEnabled: false);
}
