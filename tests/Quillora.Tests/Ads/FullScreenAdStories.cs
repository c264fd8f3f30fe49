/*
 * Drives full-screen ads through the game's Ads facade and checks what surrounds them: music
 * volume, banner, loading modal, popups and input. A test starts the ads, asks for one, then ends
 * it through the helpers for watching, abandoning or closing the open ad. Answers collects the
 * callback results in order, so comparing the whole list also catches an answer that is given
 * twice. Failures are arranged beforehand by setting how many loads or displays the ad network is
 * to fail.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Tests.Ads;

public sealed class FullScreenAdStories : AdStory
{
    [Theory]
    [InlineData("watch", true, false)]
    [InlineData("abandon", false, true)]
    [InlineData("no display", false, false)]
    public void ARewardedAdAnswersOnceAndPutsEverythingBack(string ending, bool success, bool canceled)
    {
        var events = new List<AdvertisementWatchedEvent>();
        Bus.RegisterEvent<AdvertisementWatchedEvent>(events.Add);
        StartAds();
        Sounds.MusicVolume = 0.4f;
        Ads.ShowBanner();
        AdNetwork.Rewarded.DisplaysToFail = ending == "no display" ? 1 : 0;

        Ads.ShowRewardAd(Answers.Add);
        // While the ad is up the music is silent, the banner is hidden and the loading modal is
        // raised. The later check wants the 0.4 volume and the banner back, whichever way the ad
        // ended.
        Assert.Equal((0, false, true), (Sounds.MusicVolume, Ads.IsBannerShowing(), UIManager.Instance.IsModalLoading));
        if (ending == "watch")
            WatchOpenAd();
        else if (ending == "abandon")
            AbandonOpenAd();
        StepSeconds(1.1);

        Assert.Equal([success], Answers);
        Assert.Equal([new AdvertisementWatchedEvent(success, canceled, AdType.Reward)], events);
        Assert.Equal(
            (0.4f, true, false),
            (Sounds.MusicVolume, Ads.IsBannerShowing(), UIManager.Instance.IsModalLoading)
        );
        // A further rewarded ad must be ready by now, even after one that failed to display.
        Assert.True(Ads.IsRewardAd());
    }

    [Fact]
    public void FurtherRequestsAreRefusedWithoutDisturbingTheOpenAd()
    {
        StartAds();
        Sounds.MusicVolume = 0.4f;
        Ads.ShowRewardAd(Answers.Add);
        Ads.ShowRewardAd(Answers.Add);
        AskForInterstitial();
        Ads.ShowBanner();
        // Both extra requests are answered at once, ahead of the ad that is still open. The banner
        // request is not lost: it is held back and takes effect when the ad closes.
        Assert.Equal([false, false], Answers);
        Assert.False(AdNetwork.Banners.IsOnScreen);

        WatchOpenAd();
        Assert.Equal([false, false, true], Answers);
        Assert.Equal((0.4f, true), (Sounds.MusicVolume, AdNetwork.Banners.IsOnScreen));
        Assert.Null(TryFind("Dialog"));
    }

    [Fact]
    public void TheNextAdMayBeAskedForFromTheAnswerToTheLast()
    {
        StartAds();
        // The second ad is requested from inside the first one's callback, so the first must have
        // released its state before it answers. The first answer is discarded, which is why
        // Answers holds a single true.
        Ads.ShowInterstitialAd(AppEventManager.AdAccessedBy.Game_Fail, _ => AskForInterstitial());
        CloseOpenAd();
        CloseOpenAd();
        Assert.Equal([true], Answers);
    }

    [Fact]
    public void WithNoRewardedAdThePlayerIsToldAndALoadBegins()
    {
        // Three failures use up the loads made within the five seconds, so no rewarded ad is
        // ready. The refused request itself starts a fourth load, which succeeds one step later.
        AdNetwork.Rewarded.LoadsToFail = 3;
        StartAds();
        StepSeconds(5);
        Ads.ShowRewardAd(Answers.Add);
        Assert.Equal([false], Answers);
        Assert.Equal(PopupType.PopupCommonInfo, PopupManager.Instance.CurrentPopupType);
        Step();
        Assert.True(Ads.IsRewardAd());
        ThrowIfTextsAreMissing();
    }

    [Fact]
    public void AnInterstitialWaitsThroughThreeLoadsAndTheNextGetsThreeOfItsOwn()
    {
        // The first request spends three of the five failures and is answered false between 3.9
        // and 4.2 seconds. The second spends the other two, and its third load succeeds.
        AdNetwork.Interstitials.LoadsToFail = 5;
        AskForInterstitial();
        StepSeconds(3.9);
        Assert.Empty(Answers);
        StepSeconds(0.3);
        Assert.Equal([false], Answers);
        Assert.Equal(3, AdNetwork.Interstitials.Loads);

        AskForInterstitial();
        CloseOpenAd();
        Assert.Equal([false, true], Answers);
    }

    [Fact]
    public void NoAdsLastsAndStopsAllButRewardedAds()
    {
        StartAds();
        Ads.SetNoAds();
        // The restart drops what is in memory, so the no-ads choice has to come back from what was
        // stored.
        Restart();
        FirstScene.StartServices();
        StartAds();
        PlayerDataManager.Instance.CurrentLevelNo = 100;
        Ads.ShowBanner();
        Ads.ShowMREC();
        AskForInterstitial();
        Assert.False(Ads.IsBannerShowing() || Ads.IsMRECShowing() || IsAdOpen);

        Ads.ShowRewardAd(Answers.Add);
        WatchOpenAd();
        Assert.Equal([false, true], Answers);
    }

    [Fact]
    public void AnAdKeepsInputFromTheGameEvenWhileTheGameHasItsOwnSwitchedOff()
    {
        var (spy, clicks) = (new InputSpy(), 0);
        Stage.Add(Views.Canvas("Game", ViewDepth.Popups, Button(Tone.Go, "Play", () => clicks++)).With(spy));
        StartAds();
        AskForInterstitial();
        StepSeconds(1.5);
        Click(Display.Size / 2);
        Press(Key.Escape);
        Step(2);

        // With the game's own UI events off, the ad must still take the click that closes it, and
        // must not hand that click to the game.
        UiEvents.Enabled = false;
        AskForInterstitial();
        CloseOpenAd();
        Assert.Equal([true, true], Answers);
        Assert.Equal((0, 0), (clicks, spy.Seen));

        UiEvents.Enabled = true;
        StepSeconds(1.5);
        Click(Display.Size / 2);
        // Once the ad is gone and events are on again, a single click reaches both the button and
        // the spy, which shows that the earlier zeros were not due to a dead setup.
        Assert.Equal((1, 1), (clicks, spy.Seen));
    }

    private sealed class InputSpy : Component
    {
        public int Seen { get; private set; }

        protected override void OnUpdate()
        {
            // Counts frames and not events: a release and an Escape in the same frame add one.
            if (Inputs.WentUp() || Inputs.WentDown(Key.Escape) || Inputs.WentUp(Key.Escape))
                Seen++;
        }
    }
}
