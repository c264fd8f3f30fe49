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
        Assert.Equal((131.25f, -1038.75f, 320f), (box.Height, box.Min.Y, box.Width));
    }

    [Fact]
    public void TheRectangleHasNoHouseAdAndAFullScreenAdIsClosedOnlyByThePlayer()
    {
        StartKit(waitForSession: true, AdType.MREC, AdType.Interstitial);
        Assert.False(Combined.IsAdReady(AdType.MREC) && CrossPromotionSdk.IsLoaded(KitAdType.None));
        Assert.Contains(Log, entry => entry.Message == "There is no type for MREC!");
        Assert.Throws<NotSupportedException>(() =>
            new OCrossPromotionInterstitialAds(CoroutineManager.Instance).Close()
        );
    }

    [Fact]
    public void ASecondStartKeepsTheFirstKeyAndUser()
    {
        var requests = new List<Quillora.StandIns.Servers.ServerRequest>();
        Network.Requested += requests.Add;
        StartKit(waitForSession: true);
        CrossPromotionSdk.Initialize("Aaaaaaaaaaaaaaaa", true, new UserInformation("someone-else"));
        Step(3);
        Assert.Equal("Gt4Zq9Lp2Xk7Fm1C", CrossPromotionSdk.DataController!.GetAdKey());
        Assert.All(requests.Where(r => r.Path.EndsWith("/session")), r => Assert.Equal("player-7", r.Query["user_id"]));
        ExpectError("[OCrossPromotion.Controller] Already initialized");
    }
}
