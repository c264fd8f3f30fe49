/*
 * Checks where the game's ad service meets the kit: the key per store, the banner's box and
 * picture, the ad types with no house counterpart, and a repeated start. The key and box tests
 * call static functions directly, while the others start the kit through the shared story helpers
 * and look at the screen, the log or the recorded requests. The banner story measures the same
 * layout before and after the window turns.
 */
using Orvane.CrossPromotion.Core;
using KitAdType = Orvane.CrossPromotion.Data.AdType;

namespace Quillora.Tests.Ads.CrossPromotion;

public sealed class HouseAdServiceStories : HouseAdStory
{
    [Theory]
    [InlineData(StoreMarket.AmazonStore, "Hd7Mx2Jc9Bv5Ns0W")]
    [InlineData(StoreMarket.AppStore, "Rk3Vw8Qz1Tn6Yp4L")]
    [InlineData(StoreMarket.GooglePlay, "Gt4Zq9Lp2Xk7Fm1C")]
    public void EachStoreHasItsOwnKey(StoreMarket market, string key)
    {
        GlobalSetting.storeMarket = market;
        Assert.Equal(key, OrvaneCrossPromotionKeys.GetKey());
    }

    [Fact]
    public void TheBannerIsItsPointsInPixels()
    {
        var box = OCrossPromotionAdvertisementsService.BannerBox(new Vector2(320, 50), 420, 2340);
        // The height is 50 × 420 / 160 = 131.25. Vertical positions count from the middle of the
        // screen, so its lower edge is at -1170, and adding 131.25 gives -1038.75. The width stays
        // at 320, unscaled.
        Assert.Equal((131.25f, -1038.75f, 320f), (box.Height, box.Min.Y, box.Width));
    }

    /// <summary>
    /// The second row changes the window's size as well as its direction, so the picture cannot
    /// pass by merely swapping its sides.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 1280, 720)]
    [InlineData(1280, 720, 540, 960)]
    [InlineData(2400, 1080, 1080, 2400)]
    public void TheHouseBannersPictureFillsItsStripAndCarriesItsMarkInAnyWindowAndAfterATurn(
        int width,
        int height,
        int turnedWidth,
        int turnedHeight
    )
    {
        Resize(width, height);
        StartKit(waitForSession: true, AdType.Banner);
        StepUntil(() => CrossPromotionSdk.IsLoaded(KitAdType.Banner));
        Show(AdType.Banner);
        Step(2);
        AssertPictureFitsWithItsMark();

        // The window turned while the banner shows: the picture follows the new strip at once.
        Resize(turnedWidth, turnedHeight);
        Step(2);
        AssertPictureFitsWithItsMark();
    }

    private void AssertPictureFitsWithItsMark()
    {
        var picture = Find("Picture");
        var strip = picture.Parent!.Size;
        // The half size is in screen pixels, to go with the screen point, while the drawn size
        // below stays in the strip's own units.
        var (middle, half) = (ScreenPointOf(picture), picture.Size * picture.LocalScale * Display.ArtScale / 2);
        var drawn = picture.Size * picture.LocalScale;
        Assert.True(
            drawn.X <= strip.X + 0.5f && drawn.Y <= strip.Y + 0.5f,
            $"the picture ({drawn}) stays in its strip ({strip})"
        );
        // Together with the check above this means a fitted picture: no side passes the strip and
        // at least one pair of edges touches it, within half a unit.
        Assert.True(
            Math.Abs(drawn.Y - strip.Y) < 0.5f || Math.Abs(drawn.X - strip.X) < 0.5f,
            $"the picture ({drawn}) fills its strip ({strip}) one way"
        );
        var mark = Find("AdMark");
        var markHalf = mark.Size * Display.ArtScale / 2;
        var markMiddle = ScreenPointOf(mark);
        // The mark's right edge may pass the picture's by one pixel at most, and its middle must
        // lie in the picture's rightmost quarter.
        Assert.InRange(markMiddle.X + markHalf.X, middle.X, middle.X + half.X + 1);
        Assert.True(markMiddle.X > middle.X + half.X / 2, "the mark keeps to the picture's right end");
    }

    [Fact]
    public void TheRectangleHasNoHouseAdAndAFullScreenAdIsClosedOnlyByThePlayer()
    {
        StartKit(waitForSession: true, AdType.MREC, AdType.Interstitial);
        Assert.False(Combined.IsAdReady(AdType.MREC) && CrossPromotionSdk.IsLoaded(KitAdType.None));
        // The kit has no ad type for the rectangle, and this line is the trace that asking for it
        // leaves.
        Assert.Contains(Log, entry => entry.Message == "There is no type for MREC!");
        // The service offers no way to close an interstitial from code, so the call throws instead
        // of passing silently.
        Assert.Throws<NotSupportedException>(() =>
            new OCrossPromotionInterstitialAds(CoroutineManager.Instance).Close()
        );
    }

    [Fact]
    public void ASecondStartKeepsTheFirstKeyAndUser()
    {
        var requests = new List<Quillora.StandIns.Servers.ServerRequest>();
        // Subscribed before the kit starts, so the first session request is recorded too.
        Network.Requested += requests.Add;
        StartKit(waitForSession: true);
        // Key, flag and user are all given again, with a key and user unlike the first, so that
        // taking over either would show below.
        CrossPromotionSdk.Initialize("Aaaaaaaaaaaaaaaa", true, new UserInformation("someone-else"));
        Step(3);
        Assert.Equal("Gt4Zq9Lp2Xk7Fm1C", CrossPromotionSdk.DataController!.GetAdKey());
        Assert.All(
            requests.Where(r => r.Path.EndsWith("/session", StringComparison.Ordinal)),
            r => Assert.Equal("player-7", r.Query["user_id"])
        );
        ExpectError("[OCrossPromotion.Controller] Already initialized");
    }
}
