namespace Quillora.StandIns.Device;

/// <summary>Keeps what is scheduled and shows none of it: a closed desktop game has nobody to wake it.</summary>
public sealed class DesktopNotifications : INotifications
{
    private readonly List<LocalNotification> scheduled = [];

    public IReadOnlyList<LocalNotification> Scheduled => scheduled;

    /// <summary>How often the game asked whether a pushed notification opened it.</summary>
    public int PushOpenChecks { get; private set; }

    public void Schedule(LocalNotification notification) => scheduled.Add(notification);

    public void Cancel(int id) => scheduled.RemoveAll(notification => notification.Id == id);

    public void ClearShown() { }

    public void CheckOpenedByLocal() { }

    public void CheckOpenedByPush() => PushOpenChecks++;

    public void SendPushToken(string token) { }
}
