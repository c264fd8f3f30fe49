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

    // The icons keep to their columns, a short last row included, and clear of the mascot, whether a new player sees
    // three of them or a later one sees more.
    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(1280, 720, true)]
    [InlineData(720, 1280, true)]
    public void TheHomePageIconsKeepToTheirColumnsClearOfTheMascot(int width, int height, bool midGame)
    {
        Resize(width, height);
        OpenLobby(midGame ? Profile.MidGame : Profile.New);
        PopupManager.Instance.CloseAllPopup();
        StepSeconds(1);

        var page = Find("MainPage");
        var mascot = page.Find("Mascot")!.ScreenRect();
        foreach (var grid in page.FindAllBelow<GridLayout>())
            AssertKeepToColumns(grid, clearOf: mascot);
    }

    // The classic lobby's grid used to centre a short last row under the full rows above it.
    [Theory]
    [InlineData(1280, 720, 1)]
    [InlineData(1280, 720, 60)]
    [InlineData(720, 1280, 60)]
    public void TheClassicLobbysIconsKeepToTheirColumnsClearOfTheMap(int width, int height, int level)
    {
        Resize(width, height);
        OpenLobby(Profile.OlderLobby with { Level = level });
        PopupManager.Instance.CloseAllPopup();
        StepSeconds(1);

        var icons = Find("OnPressDailySpin").Parent!.Get<GridLayout>();
        AssertKeepToColumns(icons, clearOf: Find("LevelMap").ScreenRect());
    }

    private static void AssertKeepToColumns(GridLayout grid, Box clearOf)
    {
        var icons = grid.Node.Children.ToArray().Where(icon => icon.Active).Select(icon => icon.ScreenRect()).ToList();
        var columns = icons.Where(icon => icon.Max.Y == icons[0].Max.Y).Select(icon => icon.Min.X).ToList();
        foreach (var icon in icons)
        {
            Assert.False(icon.Overlaps(clearOf), $"icon {icon} over {clearOf}");
            Assert.Contains(columns, x => Math.Abs(x - icon.Min.X) < 0.5f);
        }
    }
}
