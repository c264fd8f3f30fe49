namespace Quillora.StandIns.Device;

/// <summary>An advertising identifier of this data folder alone.</summary>
public sealed class DesktopAdvertisingId : IAdvertisingIdSource
{
    /// <summary>When set, requests fail with this message and only the store's service answers.</summary>
    public string? RequestError { get; set; }

    public void Request(Action<AdvertisingIdInfo> onSuccess, Action<string> onError) =>
        Replies.Post(RequestError is { } error ? () => onError(error) : () => onSuccess(ReadFromStoreService()));

    public AdvertisingIdInfo ReadFromStoreService() =>
        new(Guid.Parse(StoredId.Read("advertising-id.txt")).ToString(), IsLimitAdTrackingEnabled: false);
}
