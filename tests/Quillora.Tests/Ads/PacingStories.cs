/*
 * Checks when an interstitial is allowed, by player level, levels won and time passed. Win feeds
 * the count by firing level-clear events on the bus, StepSeconds moves the clock, and Allows asks
 * the condition manager without showing an ad.
 */
using Source = Quillora.Analytics.AppEventManager.AdAccessedBy;

namespace Quillora.Tests.Ads;

public sealed class PacingStories : AdStory
{
    /// <summary>
    /// Level 30 is refused whatever the source, and from 31 a fail or retry passes at once. A clear
    /// needs five wins or 180 seconds, so 4 wins with 179.9 seconds miss both.
    /// </summary>
    [Theory]
    [InlineData(30, Source.Game_Fail, 9, 200, false)]
    [InlineData(30, Source.Game_Clear, 9, 200, false)]
    [InlineData(31, Source.Game_Fail, 0, 0, true)]
    [InlineData(31, Source.Game_Retry, 0, 0, true)]
    [InlineData(31, Source.Game_Clear, 4, 179.9, false)]
    [InlineData(31, Source.Game_Clear, 5, 0, true)]
    [InlineData(31, Source.Game_Clear, 0, 180, true)]
    public void TheLimits(int level, Source source, int wins, double seconds, bool isAllowed)
    {
        PlayerDataManager.Instance.CurrentLevelNo = level;
        Win(wins);
        StepSeconds(seconds);
        Assert.Equal(isAllowed, Allows(source));
    }

    [Fact]
    public void OnlyAnInterstitialThatWasSeenResetsBothCountAndClock()
    {
        StartAds();
        Win(5);
        StepSeconds(180);
        Ads.ShowRewardAd(null);
        WatchOpenAd();
        // Neither the rewarded ad nor an interstitial that failed to display may reset anything,
        // so a clear is still allowed.
        AdNetwork.Interstitials.DisplaysToFail = 1;
        AskForInterstitial();
        Step(3);
        Assert.True(Allows(Source.Game_Clear));

        AskForInterstitial();
        CloseOpenAd();
        Assert.False(Allows(Source.Game_Clear));
    }

    [Fact]
    public void APurchaseRestartsTheClockAndKeepsTheCount()
    {
        // Time alone would allow the ad here. The purchase takes that away, and the kept four wins
        // need just one more to reach five.
        Win(4);
        StepSeconds(180);
        IAPManager.Instance.BuyProduct(IAPManager.StoreProductType.Coin1, null, null);
        BuyOpenPurchase();
        Assert.False(Allows(Source.Game_Clear));
        Win(1);
        Assert.True(Allows(Source.Game_Clear));
    }

    private static bool Allows(Source source) =>
        Manager.Instance.Get<IInterstitialAdConditionManager>()!.IsAvailable(source);

    private static void Win(int levels)
    {
        for (var i = 0; i < levels; i++)
            Bus.Fire(new Vessmark.LevelClearEvent(31));
    }
}
