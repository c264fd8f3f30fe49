/*
 * Exercises how the interface manager answers Escape, loading covers, time away and turns of the
 * screen, and which reminder numbers have a text. A test brings the app up with StartInLobby or
 * PrepareGame, raises the event through simulated input, pause or window size, and reads the
 * outcome from the shared UIManager, PopupManager and PlayerDataManager instances. Popups form a
 * stack, so the order in which they are opened decides what Escape meets.
 */
namespace Quillora.Tests.App.Ui;

public sealed class UIManagerTests : InterfaceStory
{
    [Fact]
    public void EscapeClosesTheTopPopupThenAsksToQuitUnlessItIsBarred()
    {
        StartInLobby();
        UseBlank(PopupType.PopupAppQuitCrossPromotion);
        var locked = Popups.Open(PopupType.PopupCommonInfo, disableBackKey: true)!;
        Popups.Open(PopupType.PopupCommonAlarm);

        // While the loading cover is up, Escape must leave even a closable popup alone.
        Ui.ShowLoading();
        Press(Key.Escape);
        Assert.Equal(PopupType.PopupCommonAlarm, Popups.CurrentPopupType);

        Ui.HideLoading();
        // The first press closes the alarm; the second meets the popup with its back key disabled,
        // which neither closes nor lets the quit question open above it.
        Press(Key.Escape);
        Press(Key.Escape);
        Assert.Equal([locked], Popups.OpenedPopups);

        locked.CloseSelf();
        Press(Key.Escape);
        Assert.Equal(PopupType.PopupAppQuitCrossPromotion, Popups.CurrentPopupType);

        SceneControlManager.Instance.ChageLoadScene(SceneType.Lobby);
        Press(Key.Escape);
        Assert.False(Popups.IsOpenPopupNow());
    }

    [Fact]
    public void TheCoverSwallowsPressesAndOneHideEndsEveryShow()
    {
        StartInLobby();
        Open<Popup>(PopupType.PopupCommonInfo);
        // The second show arrives in the middle of the fade and must not restart it: the panel
        // stays about half opaque and already blocks the button beneath.
        Ui.ShowLoading();
        StepSeconds(0.2);
        Ui.ShowLoading();
        var panel = Stage.Find<UIModalLoading>()!.Node.Child(0);
        Assert.Equal(0.5, panel.Opacity, 0.05);
        Assert.False(CanReach(Find("OnEventOK")));

        // Shows are not counted, so a single hide ends both. The button can be reached only once
        // the cover has had time to go.
        Ui.HideLoading();
        Assert.Equal(1, panel.Opacity);
        StepSeconds(0.45);
        Assert.True(CanReach(Find("OnEventOK")));
    }

    /// <summary>
    /// A new session starts at exactly 600 seconds away, and 599 is too short. A reload is due at a
    /// full day, 86400 seconds, but not a minute earlier.
    /// </summary>
    [Theory]
    [InlineData(599, false, false)]
    [InlineData(600, true, false)]
    [InlineData(86340, true, false)]
    [InlineData(86400, true, true)]
    public void TimeAwayDecidesOnANewSessionAndAReload(int seconds, bool isNewSession, bool reloads)
    {
        StartInLobby();
        // Raised beforehand so that its fall to false reveals a new session.
        Player.IsFirstSession = true;
        var hasToldServer = false;
        Network.Requested += request => hasToldServer |= $"{request.Url}".EndsWith("resume", StringComparison.Ordinal);
        Pause();
        Date += TimeSpan.FromSeconds(seconds);
        Runtime.SetPaused(false);

        Assert.Equal((isNewSession, reloads, false), (!Player.IsFirstSession, Ui.refreshLobby, Ui.IsAppPause));
        // The server is told after each length of absence, but possibly some frames after the
        // return, hence the wait.
        StepUntil(() => hasToldServer, 2);
    }

    [Fact]
    public void ADayAwayDoesNotInterruptALevel()
    {
        StartInLobby();
        SceneControlManager.Instance.CurrentSceneType = SceneType.Game;
        // Set by hand to show that coming back clears it even during a level, where two days away
        // cause no reload.
        UIManager.remoteNotificationOpened = true;
        Pause();
        Resume(TimeSpan.FromDays(2));
        Assert.False(Ui.refreshLobby || UIManager.remoteNotificationOpened);
    }

    [Fact]
    public void TurnsOfTheScreenAreReportedOnceEach()
    {
        StartInLobby();
        List<ScreenOrientation> seen = [];
        Ui.eventOrientation += seen.Add;
        // A square window counts as portrait, so the first 800 by 800 reports nothing new while
        // the last one ends the landscape. Going from 1280 to 1300 wide is no turn either.
        foreach (var (width, height) in new[] { (720, 1280), (800, 800), (1280, 720), (1300, 720), (800, 800) })
        {
            Resize(width, height);
            Step(3);
        }
        Assert.Equal([ScreenOrientation.Portrait, ScreenOrientation.Landscape, ScreenOrientation.Portrait], seen);
    }

    [Fact]
    public void RemindersHaveTheirTextsByNumber()
    {
        PrepareGame();
        // The range takes a start and a count, so it covers 100 to 599; numbers in the gaps and
        // from 600 on give an empty text.
        int[] withText = [1, 2, 3, 4, 6, 7, 8, 12, 13, 14, .. Enumerable.Range(100, 500)];
        Assert.Equal(withText, Enumerable.Range(0, 700).Where(index => Ui.GetLocalPushDesc(index) != ""));
        Assert.Equal("Check today's fortune!", Ui.GetLocalPushDesc(599));
    }
}
