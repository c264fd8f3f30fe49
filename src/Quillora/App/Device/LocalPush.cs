/*
 * Schedules local notifications through the platform's notification service and keeps their ids in
 * a list that lasts as long as the process. SetNotification adds to the list and turns away an id
 * already in it, leaving the first schedule as it was. DeleteAllNotification cancels from the list
 * and then empties it.
 */
namespace Quillora.App.Device;

/// <summary>Local notifications. Until <see cref="Init_Notification"/>, scheduling and deleting do nothing.</summary>
public static class LocalPush
{
    private static readonly List<int> ID = [];
    private static bool isInit;

    private static string classname => FrellGameSettings.BundleName + ".MainActivity";
    private static INotifications Notifications => PlatformServices.Current.Notifications;

    public static void Init_Notification() => isInit = true;

    public static void SetNotification(int id, string ticker, string title, string body, int second)
    {
        if (!isInit)
            return;
        if (ID.Contains(id))
        {
            Logger.Info("LocalPush : ID가 중복됩니다.");
            return;
        }
        ID.Add(id);
        // Seconds become milliseconds in long arithmetic, since 30 days, 2,592,000 seconds, give
        // 2,592,000,000, which overflows an int.
        Notifications.Schedule(new LocalNotification(classname, id, ticker, title, body, second * 1000L));
    }

    /// <summary>The id stays taken until <see cref="DeleteAllNotification"/>.</summary>
    public static void DeleteNotification(int id)
    {
        if (isInit)
            Notifications.Cancel(id);
    }

    public static void DeleteAllNotification()
    {
        if (!isInit)
            return;
        Notifications.ClearShown();
        // Reads the list, so it has to come before Clear.
        ID.ForEach(Notifications.Cancel);
        ID.Clear();
    }

    public static void CheckLocalPushOpend()
    {
        if (PlatformServices.Current.Device.Platform == DevicePlatform.Android)
            Notifications.CheckOpenedByLocal();
    }
}
