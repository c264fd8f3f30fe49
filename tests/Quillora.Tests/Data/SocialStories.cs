/*
 * Plays through the Facebook login and what hangs on it: the loading cover, the retries, friends'
 * pictures and the player record kept in the cloud. The login tests open the settings, drive the
 * test account sheet or call the manager directly, then compare the login state, the cover and the
 * number of tries found in the log. The others serve canned replies from the fake network, which
 * must be set up before the request goes out.
 */
using Quillora.StandIns.Device;

namespace Quillora.Tests.Data;

public sealed class SocialStories : Story
{
    /// <summary>
    /// Tries counts log entries equal to this text, so rewording the log message in the manager
    /// makes the counts drop to zero.
    /// </summary>
    private const string LoginTry = "FaceBookManager / CallFBLogin()";

    [Fact]
    public void ALoginFromTheSettingsTakesTheCoverDownAndKeepsItsTokenOutOfTheLog()
    {
        OpenTheLoginSheet();
        ClickWhenReady("OnPressContinue");
        StepUntil(() => FacebookManager.Instance.IsLogin);
        Step(30);

        string token = FacebookManager.fbAccessToken!;
        Assert.Equal((false, 1), (UIManager.Instance.IsModalLoading, Tries()));
        Assert.Equal(1, ((DesktopNotifications)Services.Notifications).PushOpenChecks);
        Assert.NotEmpty(token);
        // The masked form must be present, so the test cannot pass merely because the reply was
        // left out of the log.
        Assert.Contains(Log, entry => entry.Message.Contains("access_token\":\"***", StringComparison.Ordinal));
        Assert.DoesNotContain(Log, entry => entry.Message.Contains(token, StringComparison.Ordinal));
    }

    [Fact]
    public void ACancelledLoginTakesTheCoverDownAndSaysNothing()
    {
        OpenTheLoginSheet();
        Click("OnPressCancel");
        Step(10);

        // One try in the log shows that a cancelled login is not repeated, unlike one that fails.
        Assert.Equal((false, false, 1), (FacebookManager.Instance.IsLogin, UIManager.Instance.IsModalLoading, Tries()));
        Assert.Null(TryFind("PopupCommonAlarm"));
    }

    [Fact]
    public void ALoginThatKeepsFailingStopsAfterAFewTriesAndSaysSo()
    {
        StartGame();
        ClickWhenReady("Settings");
        StepSeconds(1);
        // Found before the alarm opens, so the same button can be shown to be covered now and
        // within reach again afterwards.
        var settingsClose = Find(Kit.CloseButtonName);
        // The network goes down only after the game has started and the settings are open, so the
        // login is what meets the failure.
        Network.IsOffline = true;
        // The direct call below bypasses the settings button, so the cover is raised by hand.
        // Without it, finding the cover down at the end would prove nothing.
        UIManager.Instance.ShowLoading();
        FacebookManager.Instance.CallFBLogin(AppEventManager.FacebookLoginFromWhere.Option_Popup);
        StepSeconds(5);

        Assert.Equal((false, false, 3), (FacebookManager.Instance.IsLogin, UIManager.Instance.IsModalLoading, Tries()));
        Assert.Equal(PopupType.PopupCommonAlarm, PopupManager.Instance.CurrentPopupType);
        Assert.False(CanReach(settingsClose));

        // The settings that asked come back once the message is read.
        Click("OnEventOK");
        StepSeconds(1);
        Assert.Equal(PopupType.PopupSetting, PopupManager.Instance.CurrentPopupType);
        Assert.True(CanReach(settingsClose));
    }

    [Theory]
    [InlineData("1001", true)]
    [InlineData("../../prefs", false)]
    [InlineData("a/b", false)]
    [InlineData("", false)]
    public void OnlyAPlainIdNamesAPictureFile(string id, bool cached)
    {
        PrepareGame();
        Network.Serve("pictures.test.invalid", _ => new ServerReply(Pixel, "image/png"));
        var picture = new Image();
        Stage.Add(new Node("Friend").With(picture));

        FacebookManager.Instance.ReserveDownloadProfileImage(id, "https://pictures.test.invalid/a.png", picture);
        StepSeconds(2);

        // The name is checked first, so Exists is not asked about a name that the folder rejects,
        // such as one that climbs out with "../".
        Assert.Equal(cached, DataFolder.IsValidName(id + ".jpg") && DataFolder.Exists(id + ".jpg"));
        // An id that is unfit for a file name only prevents caching: the picture is still shown
        // for "a/b". With an empty id nothing is shown.
        Assert.Equal(id != "", picture.Sprite is not null);
    }

    /// <summary>
    /// 4.99f lies slightly below 4.99, so a hundred times it, cut to a whole number, would give
    /// 498. The expected 499 needs rounding.
    /// </summary>
    [Theory]
    [InlineData(4.99f, 499)]
    [InlineData(0.1f + 0.2f, 30)]
    [InlineData(19.99f * 3, 5997)]
    public void ThePaidTotalIsKeptInWholeCents(float dollars, int cents)
    {
        PrepareGame();
        PlayerDataManager.Instance.PayTotalDollar = dollars;

        var record = FacebookUserData.Of(PlayerDataManager.Instance);
        Assert.Equal(cents, record.pay_total);
        record.LoadData();
        // LoadData writes the total back from the cents, so it is compared with cents / 100f and
        // not with the amount that went in, which may differ in its last digits.
        Assert.Equal(cents / 100f, PlayerDataManager.Instance.PayTotalDollar);
    }

    [Fact]
    public void TheCloudRecordIsAskedForAFewTimesAndThenTheLobbyOpensWithWhatTheDeviceHas()
    {
        (Profile.MidGame with { Coins = 55 }).Store();
        PrepareGame();
        FirstScene.StartServices();
        var asked = 0;
        // The first eight requests get an empty body and the ninth would deliver level 90.
        // Reaching the lobby after three requests, still on level 42, shows that the game gave up
        // and kept the stored profile.
        Network.Serve("/canvas/load", _ => ServerReply.Json(++asked < 9 ? "" : """{"f_USER_DATA":{"gid":90}}"""));
        FacebookManager.Instance.CallFBInit();

        GameDataLoadForFBManager.Instance.StartLoadData();
        StepUntil(() => TryFind("TestAccountSheet") is not null);
        Assert.True(UIManager.Instance.IsModalLoading);
        ClickWhenReady("OnPressContinue");
        StepUntil(() => SceneControlManager.Instance.CurrentSceneType == SceneType.Lobby);
        // Time runs on in the lobby so that a late fourth request, or a late record, would still
        // spoil the values below.
        StepSeconds(5);

        Assert.Equal((3, 42, 55), (asked, PlayerDataManager.Instance.CurrentLevelNo, PlayerDataManager.Instance.Coin));
        Assert.False(UIManager.Instance.IsModalLoading);
    }

    private static readonly byte[] Pixel = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP8z8BQDwAEhQGAhKmMIQAAAABJRU5ErkJggg=="
    );

    private int Tries() => Log.Count(entry => entry.Message == LoginTry);

    /// <summary>
    /// Leaves the account sheet open with the cover up, for the caller to continue or cancel.
    /// Checking the cover here gives meaning to the later checks that it is gone.
    /// </summary>
    private void OpenTheLoginSheet()
    {
        StartGame();
        ClickWhenReady("Settings");
        ClickWhenReady("OnPressButtonFacebook");
        StepUntil(() => TryFind("TestAccountSheet") is not null);
        Assert.True(UIManager.Instance.IsModalLoading);
    }
}
