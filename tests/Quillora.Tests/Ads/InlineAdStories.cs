/*
 * Checks the ads that share the screen with the game, the banner and the rectangle, and the layout
 * that makes room for them. Tests resize the window, show or hide an ad, step some frames so that
 * layout settles, then compare node positions with the areas the ad network reports. Others count
 * loads to pin down the retry schedule, or read the calls the plugin received. Show calls record a
 * wish that can outlive a failed load, so being asked for and being on screen are checked
 * separately.
 */
using Quillora.StandIns.Ads;
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Tests.Ads;

public sealed class InlineAdStories : AdStory
{
    [Fact]
    public void ControlsFollowTheBannerThroughTurnsOfTheWindowWithoutDrifting()
    {
        var panel = Layer("Safe").With(new SafeAreaWithBottomBanner());
        // The control starts 20 above the bottom, so its expected position is always the lift plus
        // 20.
        var control = new Node("Control").Docked(Pin.Bottom, 0, 20).With(new UIAdBannerRelation());
        Stage.Add(Views.Canvas("Screen", ViewDepth.SceneUi, panel, control));
        Resize(360, 640);

        ExpectLift(90, Ads.ShowBanner);
        Assert.Equal(45, WindowFit.BannerHeight, 0.01f);
        // Showing a banner that is already up must leave the lift at 90. Adding it again would
        // give 180.
        ExpectLift(90, Ads.ShowBanner);
        ExpectLift(64, () => Resize(1920, 1080));
        ExpectLift(0, Ads.HideBanner);
        // The nodes are inactive when the banner appears, so they miss the change and must take up
        // the lift of 64 when they are activated.
        panel.Active = control.Active = false;
        Ads.ShowBanner();
        ExpectLift(64, () => panel.Active = control.Active = true);
        Assert.Equal(1, AdNetwork.Banners.Loads);

        void ExpectLift(float lift, Action change)
        {
            change();
            Step(2);
            Assert.Equal(lift, panel.OffsetMin.Y, 0.01f);
            Assert.Equal(lift + 20, control.AnchoredPosition.Y, 0.01f);
        }
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    public void AnOversizedDialogStaysClearOfBothAds(int width, int height)
    {
        Resize(width, height);
        var dialog = Dialog("Win", null, Spacer().Sized(1100, 1300));
        Stage.Add(Views.Canvas("Popup", ViewDepth.Popups, dialog));
        StartAds();
        Ads.ShowBanner();
        Ads.ShowMREC();
        Step(3);

        var panel = Find("Panel");
        // Size is unscaled, so it is multiplied by the panel's scale before halving. The dialog is
        // shrunk to fit, and the raw size would give a box larger than what is seen.
        var (middle, half) = (ScreenPointOf(panel), panel.Size * panel.LocalScale / 2);
        var covered = Box.Between(middle - half, middle + half);
        Assert.False(covered.Overlaps(AdNetwork.Banners.Area) || covered.Overlaps(AdNetwork.Rectangles.Area));
        Assert.Equal(AdNetwork.Rectangles.Area.Center, ScreenPointOf(Find("Frame")));
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    [InlineData(2400, 1080)]
    public void TheBannersMarkStaysBesideItsCreativeInAWideWindow(int width, int height)
    {
        Resize(width, height);
        StartAds();
        Ads.ShowBanner();
        Step(3);

        var strip = AdNetwork.Banners.Area;
        var creativeWidth = Find("Creative").Size.X * Display.ArtScale;
        // The creative fills a narrow strip but stops growing at its own width in a wide one. The
        // mark must follow the creative's edge, not the strip's, so its distance from the middle
        // has to lie between a third and a half of the creative's width.
        Assert.Equal(Math.Min(strip.Width, HouseBanners.CreativeWidth * Display.ArtScale), creativeWidth, 1f);
        var fromMiddle = ScreenPointOf(Find("AdMark")).X - strip.Center.X;
        Assert.InRange(fromMiddle, 0, creativeWidth / 2);
        Assert.True(fromMiddle > creativeWidth / 3, "the mark keeps to the creative's right end");
    }

    [Fact]
    public void ABannerIsRetriedAfterTwoFourAndSixSecondsAndThenGivenUp()
    {
        AdNetwork.Banners.LoadsToFail = 4;
        Ads.ShowBanner();
        // The seconds are steps and the loads are running totals. The checks fall at 1.9, 2.2,
        // 5.9, 6.2, 11.9 and 12.2 seconds, just before and after the retries due at 2, 6 and 12.
        // The last 20 seconds show that no fifth load follows.
        foreach (var (seconds, loads) in new[] { (1.9, 1), (0.3, 2), (3.7, 2), (0.3, 3), (5.7, 3), (0.3, 4), (20, 4) })
        {
            StepSeconds(seconds);
            Assert.Equal(loads, AdNetwork.Banners.Loads);
        }
        Assert.Equal(0, Ads.GetBannerHeight());

        // The four failures are spent, so a new request starts afresh and its first load succeeds.
        Ads.ShowBanner();
        Step();
        Assert.True(AdNetwork.Banners.IsOnScreen);
    }

    /// <summary>
    /// A win's popup asks for its rectangle a moment ahead: the creative, the view's one large picture, is then made on
    /// the raster thread, and not in the frame the rectangle comes up in, where it took some 20 ms. Nothing shows.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task ARectanglePreparedAheadComesUpWithItsCreativeMade(bool prepared)
    {
        Resize(720, 1280);
        StartAds();
        List<string> made = [];
        // The hook is shared by the whole renderer, so the finally block must clear it or later
        // tests would go on adding to this list.
        Renderer.RasterMade = (picture, _) => made.Add(picture);
        try
        {
            if (prepared)
                Ads.PrepareMREC();
            Assert.False(AdNetwork.Rectangles.IsOnScreen);
            await DrawnAhead();
            Ads.ShowMREC();
            Step(2);
            Screenshot().Dispose();
        }
        finally
        {
            Renderer.RasterMade = null;
        }
        Assert.True(AdNetwork.Rectangles.IsOnScreen);
        // A picture under "ads/" may be reported only when nothing was prepared. With preparation
        // it was made before the rectangle came up.
        Assert.Equal(!prepared, made.Exists(picture => picture.StartsWith("ads/", StringComparison.Ordinal)));
    }

    [Fact]
    public void ARectangleThatNeverLoadedIsNotBroughtBackByALaterAd()
    {
        // The first load and its retries all fail, and 13 seconds outlast them. The rectangle
        // still counts as showing, since it was asked for, but takes no room in the layout.
        AdNetwork.Rectangles.LoadsToFail = 4;
        Ads.ShowMREC();
        StepSeconds(13);
        Assert.True(Ads.IsMRECShowing());
        Assert.Equal(Vector2.Zero, WindowFit.RectangleAdRoom);

        // Hiding withdraws the wish. Closing a full-screen ad brings back what it had covered, and
        // must find nothing to bring back here.
        Ads.HideMREC();
        AskForInterstitial();
        CloseOpenAd();
        Step(2);
        Assert.False(Ads.IsMRECShowing() || AdNetwork.Rectangles.IsOnScreen);
    }

    [Fact]
    public void ThePluginsBannerKeepsOneRefreshTimer()
    {
        var calls = ((EmptyAdPlugin)Services.AdPlugin).Calls;
        AmazonAdsManager.LoadPlugins("key", testMode: true);
        AmazonAdsManager.CreateBanner(AmazonAdsManager.AdPosition.BottomCenter, 10);
        AmazonAdsManager.ShowInterstitial();
        Step();
        // Three successes in a row must not start three timers. In 21 seconds one timer refreshes
        // twice, where three would give six, and the failure that follows ends the refreshing.
        for (var i = 0; i < 3; i++)
            AmazonAdsManager.Instance!.OnAdEvent("banner_success");
        StepSeconds(21);
        AmazonAdsManager.Instance!.OnAdEvent("banner_failed");
        StepSeconds(21);
        Assert.Equal(["init", "createBanner", "refresh", "refresh"], calls);
    }

    /// <summary>
    /// The measure is height over width: 1920/1080 is about 1.78 and passes, 2048/1536 is about
    /// 1.33 and fails by default but passes a threshold of 1.3, and 720/1280 is about 0.56 and
    /// fails.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, null, true)]
    [InlineData(1536, 2048, null, false)]
    [InlineData(1536, 2048, 1.3f, true)]
    [InlineData(1280, 720, null, false)]
    public void ABannerFitsOnlyATallEnoughScreen(int width, int height, float? threshold, bool fits)
    {
        Resize(width, height);
        var condition = new BannerConditionByResolution();
        if (threshold is { } ratio)
            condition.SetCondition(ratio);
        Assert.Equal(fits, condition.CanShowBanner());
    }
}
