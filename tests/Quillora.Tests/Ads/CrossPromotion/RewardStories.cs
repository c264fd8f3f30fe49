/*
 * Follows rewarded house ads from loading to the result the game receives. Each story starts the
 * kit, waits until a reward is loaded, shows it and then skips, closes or takes the focus away.
 * The constructor records every network request, so the first story can compare the postbacks sent
 * to the ad server with the success and canceled pair in Results.
 */
using Orvane.CrossPromotion.Core;
using Quillora.StandIns.Servers.CrossPromotion;
using KitAdType = Orvane.CrossPromotion.Data.AdType;

namespace Quillora.Tests.Ads.CrossPromotion;

public sealed class HouseAdRewardStories : HouseAdStory
{
    private readonly List<ServerRequest> requests = [];

    public HouseAdRewardStories() => Network.Requested += requests.Add;

    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, true, false)]
    public void ARewardedClipPaysOnceWhetherWatchedOrSkipped(bool skips, bool success, bool canceled)
    {
        // Set before the kit starts, so the first ad served already allows the early skip.
        if (skips)
            Settings.Override(HouseAdServer.SettingsFile, "rewardSkippableAfter", 2);
        StartKit(waitForSession: true, AdType.Reward);
        StepUntil(() => CrossPromotionSdk.IsLoaded(KitAdType.Reward));
        Show(AdType.Reward);
        Step();
        var view = Views.RewardUI;
        Assert.True(view.SoundButton.IsShown);
        Assert.True(view.CircleGauge.IsShown);
        if (skips)
        {
            StepUntil(() => view.IsSkipShown);
            Click("HouseAdSkip");
        }
        StepUntil(() => view.IsCloseShown);
        Click("HouseAdClose");
        Step(3);

        // Both rows expect the same pair: a skip pays just as watching to the end does, and only
        // once.
        Assert.Equal([(success, canceled)], Results);
        // Only the last path segment is kept. The impression path "/v1/impressions/301/" ends in a
        // slash, so it appears in the list as an empty string.
        var postbacks = requests
            .Where(r => r.Method == "PUT" && r.Url.Host == HouseAdServer.LiveHost)
            .Select(r => r.Path.Split('/')[^1])
            .ToArray();
        // The closed ad's file is dropped and the next one is asked for and loaded at once.
        Assert.Equal(["loaded", "", "impression", skips ? "skip" : "finish", "loaded"], postbacks);
        Assert.Equal(
            "/v1/impressions/301/",
            requests.Single(r => r.Path.Contains("/impressions/", StringComparison.Ordinal)).Path
        );
        Assert.Equal("{}", requests.Single(r => r.Path.Contains("/impressions/", StringComparison.Ordinal)).Text);
        // Unlike the empty object sent for the impression, the finish or skip body carries data,
        // beginning with the device model.
        Assert.StartsWith(
            "{\"device_model\":",
            requests
                .First(r =>
                    r.Path.EndsWith("/finish", StringComparison.Ordinal)
                    || r.Path.EndsWith("/skip", StringComparison.Ordinal)
                )
                .Text,
            StringComparison.Ordinal
        );
    }

    [Fact]
    public void ARewardedAdClosedBeforeItCountsPaysNothingAndASecondShowIsRefused()
    {
        Settings.Override(HouseAdServer.SettingsFile, "rewardSkippableAfter", 40);
        StartKit(waitForSession: true, AdType.Reward);
        StepUntil(() => CrossPromotionSdk.IsLoaded(KitAdType.Reward));
        Show(AdType.Reward);
        // The first ad is still on screen, so this show fails at once as neither paid nor
        // canceled.
        Show(AdType.Reward);
        Assert.Equal([(false, false)], Results);

        // Only the player can close it, and only once it has ended: the kit is asked directly here.
        StepSeconds(10);
        // Ten seconds in, the 40 needed for a skip have not passed, so closing counts as canceled
        // and adds a second result.
        CrossPromotionSdk.Close(KitAdType.Reward);
        Step();
        Assert.Equal([(false, false), (false, true)], Results);
    }

    [Fact]
    public void AFocusChangeBeforeTheFirstShowIsHarmlessAndOneDuringAnAdStopsItsClock()
    {
        // Focus goes and returns while no ad view has been shown yet, which must not throw.
        Runtime.SetFocused(false);
        Step();
        Runtime.SetFocused(true);
        StartKit(waitForSession: true, AdType.Reward);
        StepUntil(() => CrossPromotionSdk.IsLoaded(KitAdType.Reward));
        Show(AdType.Reward);
        StepSeconds(2);
        var view = Views.RewardUI;
        var played = view.CurrentTime;

        Runtime.SetFocused(false);
        // Far longer than the 2 seconds played, so a clock left running would be plain to see.
        StepSeconds(600);
        Runtime.SetFocused(true);
        Step();
        // The step after the focus returns may advance the clock a little, hence the small
        // allowance; the video position gets a slightly wider one.
        Assert.InRange(view.CurrentTime, played, played + 0.1f);
        Assert.InRange(view.VideoPart.VideoPlayer.CurrentTime, played - 0.2f, played + 0.2f);
    }
}
