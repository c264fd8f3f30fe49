using Quillora.StandIns.Device;

namespace Quillora.Tests.App;

public sealed class DeviceTests : Story
{
    public DeviceTests() => PrepareGame();

    [Fact]
    public void ANotificationIdStaysTakenUntilAllAreDeleted()
    {
        var scheduled = ((DesktopNotifications)Services.Notifications).Scheduled;
        // Set before Init_Notification, this one is dropped, so only the next is scheduled.
        LocalPush.SetNotification(1, "", "", "before the start", 60);
        LocalPush.Init_Notification();
        LocalPush.SetNotification(1, "", "", "in a month", 30 * 86400);
        // Thirty days in milliseconds exceed the largest int, 2,147,483,647, so the delay must be
        // computed as a long.
        Assert.Equal(2_592_000_000, Assert.Single(scheduled).DelayMilliseconds);

        LocalPush.DeleteNotification(1);
        // Deleting removes the notification but keeps its id taken until DeleteAllNotification.
        LocalPush.SetNotification(1, "", "", "refused", 60);
        Assert.Empty(scheduled);
        LocalPush.DeleteAllNotification();
        LocalPush.SetNotification(1, "", "", "again", 60);
        Assert.Single(scheduled);
    }

    [Fact]
    public void OnlyWebAndMailAddressesReachTheSystem()
    {
        foreach (var url in new[] { "file:///etc/passwd", "/bin/sh", "--help", "https://example.invalid/a b" })
            Services.Device.OpenUrl(url);
        Assert.Equal(["https://example.invalid/a%20b"], OpenedAddresses);
    }

    [Fact]
    public void TheIdentifiersOutlastARestart()
    {
        var ids = new List<string> { Services.Device.UniqueIdentifier };
        AdId.GetAdId((id, _) => ids.Add(id));
        // The callback has not run yet; it needs the step below.
        Assert.Single(ids);
        Step();

        Restart();
        Assert.Equal(ids[1], Services.AdvertisingId.ReadFromStoreService().Id);
        Assert.Equal(ids[0], Services.Device.UniqueIdentifier);
    }

    [Fact]
    public void AFailedAdvertisingIdRequestIsAnsweredOnceByTheFallback()
    {
        ((DesktopAdvertisingId)Services.AdvertisingId).RequestError = "no plugin";
        var answers = new List<(string, bool)>();
        AdId.GetAdId((id, isTracking) => answers.Add((id, isTracking)));
        Step(3);

        ExpectError("no plugin");
        Assert.Equal([(Services.AdvertisingId.ReadFromStoreService().Id, true)], answers);
    }
}
