namespace Quillora.Tests.Lobby;

public sealed class LobbyIconStories : Story
{
    [Theory]
    [InlineData(299, 0)]
    [InlineData(300, 1)]
    public void ThePigIsFullFromThreeHundredCoins(int pigCoins, int look)
    {
        OpenLobby(Profile.MidGame with { PigCoins = pigCoins });
        var pig = Find("IconPig").Get<IconPig>();
        Assert.Equal((look == 0, look == 1), (pig._goPig[0].Active, pig._goPig[1].Active));
        Assert.Equal(pigCoins.ToString(System.Globalization.CultureInfo.InvariantCulture), pig._currentCoin.Text);
    }

    // The icon used to switch ads back on whenever no ad-free time was left, which took back a no-ads bought for good.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void WhenTheAdFreeTimeRunsOutOnlyWhatItGaveIsTakenBack(bool boughtForGood, bool noAdsAfter)
    {
        OpenLobby(Profile.MidGame);
        PopupManager.Instance.CloseAllPopup();
        TXTimer.Instance.SaveSecondTime(IconAdFreePack.TimerSlot, 90);
        Lobby.SetNoAds();
        if (boughtForGood)
            Lobby.OnPurchaseSuccessNoAds();
        StepSeconds(1);
        var icon = Find("IconAdFreePack").Get<IconAdFreePack>();
        Assert.True(icon._adText[1].Active);
        Assert.Equal(
            TXTimer.Instance.GetReplaceTime3(TXTimer.Instance.GetSpendTime(IconAdFreePack.TimerSlot)),
            icon._txtAdRemainTimer.Text
        );

        StepSeconds(95);
        Assert.True(icon._adText[0].Active);
        Assert.Equal(noAdsAfter, AdNetworkManager.Instance.NoAds);
        Restart();
        WaitForLobby();
        StepSeconds(1);
        Assert.Equal(noAdsAfter, AdNetworkManager.Instance.NoAds);
    }
}
