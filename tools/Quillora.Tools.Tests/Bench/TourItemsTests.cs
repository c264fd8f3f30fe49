using Quillora.Tools.Bench.Worst;

namespace Quillora.Tools.Tests.Bench;

public sealed class TourItemsTests
{
    // The gallery's page logs in three frames into the settings' spring, which no player can; the two springs and
    // whatever else those frames hold were then counted as the alert's.
    [Fact]
    public void TheFailedLoginsAlertOpensOverSettingsThatHaveComeUp()
    {
        using var host = new HeadlessHost();
        bool? settingsSpringing = null;
        host.AfterFrame = () =>
        {
            if (settingsSpringing is null && PopupManager.Instance.CurrentPopup is PopupCommonAlarm)
                settingsSpringing = PopupManager
                    .Instance.OpenedPopups.OfType<PopupSetting>()
                    .Single()
                    .Node.IsTweening();
        };

        TourItems.FailToLogInFromSettings(host);

        Assert.False(settingsSpringing);
    }
}
