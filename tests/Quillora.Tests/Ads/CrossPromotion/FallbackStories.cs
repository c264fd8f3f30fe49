/*
 * Breaks the house-ad kit in several ways and checks that the mediation network's ad is shown
 * instead, with one result for the caller. Each case causes its trouble before StartKit, so that
 * the session and the downloads already meet it. Show then adds to Results, which must hold a
 * single entry.
 */
using Orvane.CrossPromotion.Core;
using Quillora.StandIns.Servers.CrossPromotion;
using KitAdType = Orvane.CrossPromotion.Data.AdType;

namespace Quillora.Tests.Ads.CrossPromotion;

public sealed class HouseAdFallbackStories : HouseAdStory
{
    [Theory]
    [InlineData("the dice decline")]
    [InlineData("the server is down")]
    [InlineData("the download fails")]
    [InlineData("the video never prepares")]
    public void TheMediationAdTakesOverAndTheCallerHearsOnce(string trouble)
    {
        var creatives = Network.RouteOf($"https://{HouseAdServer.CreativeHost}/")!;
        switch (trouble)
        {
            case "the dice decline":
                // A ratio of 0 never picks the house ad, although it loads as usual.
                Settings.Override(HouseAdServer.SettingsFile, "rewardRatio", 0);
                break;
            case "the server is down":
                ServesHouseAds = false;
                break;
            case "the download fails":
                creatives.IsDown = true;
                break;
            default:
                // The download succeeds here, but its content cannot be played.
                Network.Serve(HouseAdServer.CreativeHost, _ => ServerReply.Text("not a clip at all"));
                break;
        }
        // With the server down no session ever comes, so waiting for one would not end.
        StartKit(waitForSession: trouble != "the server is down", AdType.Reward);
        StepSeconds(8);
        // Only the declined ad was really loaded; the other troubles stop it earlier.
        Assert.Equal(trouble == "the dice decline", CrossPromotionSdk.IsLoaded(KitAdType.Reward));

        Show(AdType.Reward);
        WatchOpenAd();
        StepSeconds(10);
        Assert.Equal([(true, false)], Results);
        Assert.False(Views_IsShowingAnything());
        if (trouble == "the download fails")
            ExpectError("[OCrossPromotion.VideoDownloadHandler] Failed to download a resource.");
    }

    [Fact]
    public void BeforeTheSessionAnswersAShowFallsBackAtOnce()
    {
        // Holds back the session's answer, so the show comes first.
        Network.RouteOf($"https://{HouseAdServer.LiveHost}/")!.Latency = 5;
        StartKit(waitForSession: false, AdType.Interstitial);
        Show(AdType.Interstitial);
        CloseOpenAd();
        Assert.Equal([(true, true)], Results);
    }

    /// <summary>
    /// A kit without a controller or views counts as showing nothing.
    /// </summary>
    private static bool Views_IsShowingAnything() =>
        CrossPromotionSdk.DataController?.GetUI() is { } ui
        && (ui.RewardUI.ShownAd is not null || ui.InterstitialUI.ShownAd is not null);
}
