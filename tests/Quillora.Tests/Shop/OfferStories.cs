/*
 * Opens packs, special offers, piggy banks, the ad-free pass and the free coins over a quiet
 * lobby, and checks what each leads to and what it stores. EnterLobby gives most scenarios a
 * mid-game player with no popup in the way. Many cases sit on both sides of a limit, such as a
 * level, a coin count or a number of seconds, so the pairs of numbers document where behaviour
 * changes. Restarts are used where a result has to come from storage or where time away matters.
 */
using PackType = Quillora.Shop.Packs.PopupBoosterPack.BoosterPackType;

namespace Quillora.Tests.Shop;

/// <summary>How the packs, offers and banks open, close and remember.</summary>
public sealed class OfferStories : Story
{
    private static PlayerDataManager Player => PlayerDataManager.Instance;
    private static PopupManager Popups => PopupManager.Instance;

    /// <summary>
    /// The hammer pack and the first candy pack hand over to the x3 booster store when closed; the
    /// second candy pack and the Christmas pack leave nothing open. In either case no period event
    /// popup may follow.
    /// </summary>
    [Theory]
    [InlineData(PopupType.PopupBoosterPackHammer, true)]
    [InlineData(PopupType.PopupBoosterPackCandyPack, true)]
    [InlineData(PopupType.PopupBoosterPackCandyPack2, false)]
    [InlineData(PopupType.PopupBoosterChristmasPack1, false)]
    public void ClosingASingleBoosterPackLeadsToThatBoostersStore(PopupType pack, bool leadsOn)
    {
        EnterLobby();
        Popups.Open(pack);
        StepSeconds(1);
        Click(Kit.CloseButtonName);
        Step(2);
        Assert.Equal(leadsOn ? PopupType.PopupBoosterx3 : PopupType.PopupNone, Popups.CurrentPopupType);
        Assert.False(PeriodEventData.CheckAndOpenPopup());
    }

    // The second candy pack greets, at every showing of the lobby, a player who bought the first pack or has paid,
    // until it is bought; anyone else never sees it, however often the game starts.
    [Theory]
    [InlineData(true, false, 0, false, false)]
    [InlineData(false, false, 0, false, false)]
    [InlineData(false, true, 0, false, true)]
    [InlineData(false, false, 1, false, true)]
    [InlineData(false, true, 1, true, false)]
    public void TheSecondCandyPackGreetsOnlyACustomerWhoHasNotBoughtIt(
        bool freshInstall,
        bool boughtFirstPack,
        int purchases,
        bool boughtSecondPack,
        bool offered
    )
    {
        OpenLobby(
            freshInstall ? Profile.New : Profile.MidGame with { Level = 8, Purchases = purchases },
            () =>
            {
                // The bought marks are keyed by the enum member's name, so renaming a
                // BoosterPackType member would lose the marks already stored.
                Prefs.SetInt("BuyBoosterV2" + PackType.CandyPack, boughtFirstPack ? 1 : 0);
                Prefs.SetInt("BuyBoosterV2" + PackType.CandyPack2, boughtSecondPack ? 1 : 0);
            }
        );
        // Each round checks the lobby now showing and then restarts an hour later, so the first
        // round covers the initial opening and the next two the repeated greeting.
        for (var launch = 1; launch <= 3; launch++)
        {
            // The whole stack of open popups is searched, because another greeting may lie on top
            // of the pack.
            Assert.True(
                offered == Popups.OpenedPopups.Any(popup => popup.m_PopupType == PopupType.PopupBoosterPackCandyPack2),
                $"launch {launch}: {string.Join(", ", Popups.OpenedPopups.Select(popup => popup.m_PopupType))}"
            );
            Restart(away: TimeSpan.FromHours(1));
            WaitForLobby();
        }
    }

    /// <summary>
    /// Refusing takes two steps: closing asks a question, OK returns to the offer, and only the
    /// negative answer dismisses it. An offer that appeared at level 100 is then inactive at 129
    /// and active again at 130.
    /// </summary>
    [Fact]
    public void ARefusedSpecialOfferComesBackThirtyLevelsLater()
    {
        EnterLobby();
        var ladder = Player.offerData;
        (ladder.PurchaseOfferId, ladder.LevelOfferAppear) = (1, 100);
        var offer = Popups.Open(PopupType.PopupSpecialOffer_1)!;
        StepSeconds(1);
        Click(Kit.CloseButtonName);
        Step();
        Assert.Equal(PopupType.PopupCommonCustom, Popups.CurrentPopupType);
        // The shade must sit above the offer and not merely behind both popups, otherwise the
        // offer would look usable while the question is open.
        Assert.True(Popups.ObjBackBlocking.SiblingIndex > offer.Node.SiblingIndex, "the question shades the offer");
        ClickWhenReady("OnEventOK");
        Step();
        Assert.Equal(PopupType.PopupSpecialOffer_1, Popups.CurrentPopupType);

        ClickWhenReady(Kit.CloseButtonName);
        Step();
        ClickWhenReady("OnEventNegative");
        Step(2);
        Assert.False(Popups.IsOpenPopupNow());
        // The stored text holds the offer's id, the level it appeared at and a mark that stays 0
        // after a refusal and becomes 1 after a purchase.
        Assert.Equal("1_100_0_", Prefs.GetString(OfferData.OFFERDATA));
        ServerDataTable.Instance.SpecialOfferView = true;
        Assert.Equal((false, true), (ladder.IsActiveOffer(129), ladder.IsActiveOffer(130)));
    }

    /// <summary>
    /// A purchase shortens the wait to twenty levels, 100 + 20 = 120, and SetOffer at that level
    /// moves the ladder from offer 1 to offer 2. The 340 coins are the starting 240 plus 100 from
    /// the offer.
    /// </summary>
    [Fact]
    public void ABoughtSpecialOfferLeadsToTheNextTwentyLevelsLater()
    {
        EnterLobby();
        var ladder = Player.offerData;
        (ladder.PurchaseOfferId, ladder.LevelOfferAppear) = (1, 100);
        Popups.Open(PopupType.PopupSpecialOffer_1);
        StepSeconds(1);
        Click("OnPressButtonBuy");
        BuyOpenPurchase();
        StepSeconds(4);

        Assert.False(Popups.IsOpenPopupNow());
        Assert.Equal("1_100_1_", Prefs.GetString(OfferData.OFFERDATA));
        Assert.Equal(340, Player.Coin);
        ServerDataTable.Instance.SpecialOfferView = true;
        Assert.Equal((false, true), (ladder.IsActiveOffer(119), ladder.IsActiveOffer(120)));
        ladder.SetOffer(120);
        Assert.Equal(2, ladder.PurchaseOfferId);
    }

    [Fact]
    public void AStarterPackOutsideItsWindowClosesItselfAndStillLeadsOn()
    {
        EnterLobby(level: 5);
        var ledOn = false;
        var pack = (PopupStarterPack)Popups.Open(PopupType.PopupStarterPack)!;
        // The handler is attached after Open and still fires, because the pack closes itself in
        // the frames that follow and not inside Open.
        pack.ActionCloseEvent = () => ledOn = true;
        Step(2);
        Assert.True(ledOn);
        Assert.False(Popups.IsOpenPopupNow());
        // Hours wrap at a full day: 25 hours show as 01:00:00, with the day dropped.
        Assert.Equal("01:00:00", PopupStarterPack.Clock24(25 * 3600));
    }

    /// <summary>
    /// Sixty days are 60 x 86400 = 5,184,000 seconds, and that exact value still sells while one
    /// second more does not.
    /// </summary>
    [Theory]
    [InlineData(5_184_000, true)]
    [InlineData(5_184_001, false)]
    public void TheAdFreePassSellsWhileAtMostSixtyDaysAreLeft(long left, bool sells)
    {
        EnterLobby();
        // One second extra is saved because the clock runs during the two frames before the check,
        // leaving the intended number of whole seconds.
        TXTimer.Instance.SaveSecondTime(PopupADFreePack.AdFreeSlot, left + 1);
        var pass = (PopupADFreePack)Popups.Open(PopupType.PopupAdFreePack)!;
        Step(2);
        Assert.Equal((!sells, sells), (pass.checkBtn[0].Active, pass.checkBtn[1].Active));
    }

    // The coins sit by the corner of the pass's picture, clear of the words beside it, however wide the window.
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    public void TheAdFreePassKeepsItsCoinsOnItsPicture(int width, int height)
    {
        EnterLobby();
        Resize(width, height);
        TXTimer.Instance.SaveSecondTime(PopupADFreePack.AdFreeSlot, 70 * 86400);
        var pass = (PopupADFreePack)Popups.Open(PopupType.PopupAdFreePack)!;
        StepSeconds(1);

        var coins = pass.coinPos.ScreenRect();
        var picture = pass.Node.FindAllBelow<Image>().Single(image => image.Sprite?.Name == "icons/no-ads");
        var corner = picture.Node.ScreenRect();
        // The coins may start at most 40 units beyond the picture's right edge, and their Min.Y
        // has to be smaller than the Y of the picture's centre.
        Assert.True(
            coins.Min.X < corner.Max.X + 40 && coins.Min.Y < corner.Center.Y,
            $"coins {coins}, picture {corner}"
        );
        // The Amount label belongs to the coins themselves and would overlap them, so it is left
        // out of the comparison.
        var words = pass.Node.FindAllBelow<Label>().Where(label => label.Node != pass.coinPos.Find("Amount"));
        Assert.All(words, label => Assert.False(coins.Overlaps(label.Node.ScreenRect()), label.Text));
    }

    /// <summary>
    /// SetNoAdsFalse stands for the end of the timed ad-free period. It is called before and after
    /// the restart, so the permanent purchase has to win both in memory and from storage.
    /// </summary>
    [Fact]
    public void AdsBoughtOffForGoodStayOffWhenTheAdFreeTimeRunsOutAndAfterARestart()
    {
        EnterLobby();
        Popups.Open(PopupType.PopupNoAdsPack);
        StepSeconds(1);
        Click("OnPressButtonBuy");
        BuyOpenPurchase();
        Step(2);
        HeadlessHost.Lobby.SetNoAdsFalse();
        Assert.True(AdNetworkManager.Instance.NoAds);

        Restart(killed: true);
        WaitForLobby();
        HeadlessHost.Lobby.SetNoAdsFalse();
        Assert.True(AdNetworkManager.Instance.NoAds);
    }

    /// <summary>
    /// The bank is full at 300, so 150 is the first amount that sells.
    /// </summary>
    [Theory]
    [InlineData(149, false)]
    [InlineData(150, true)]
    public void ThePiggyBankSellsFromHalfFull(int pigCoins, bool sells)
    {
        EnterLobby();
        Player.SavePigCoin(pigCoins);
        var bank = (PopupPiggyBank)Popups.Open(PopupType.PopupPiggyBank)!;
        StepSeconds(1);
        Assert.Equal(
            sells ? IAPManager.Instance.GetPrettyPrice(IAPManager.StoreProductType.Piggy_Bank) : "OK",
            bank.txtPrice.Text
        );
        // The same button does both jobs: above the limit it opens the store order and the popup
        // stays, below it the button reads OK and just closes the popup.
        Click("OnEventOK");
        Step(2);
        Assert.Equal(sells, Store.OpenProduct is not null);
        Assert.Equal(!sells, !Popups.IsOpenPopupNow());
    }

    /// <summary>
    /// Steps count from zero, so step 2 sells PiggyBank_3. Buying it empties the bank but leaves
    /// the step at 2, as there is no further one to move to.
    /// </summary>
    [Fact]
    public void TheLastStepBankStaysTheLastAfterItIsBought()
    {
        EnterLobby();
        (Player.PiggyBankCoin, Player.PiggyBankStep) = (110, 2);
        var bank = PopupOutputPiggyBank.Open()!;
        StepSeconds(1);
        Assert.Equal(IAPManager.StoreProductType.PiggyBank_3, bank.storeProductType);
        Click("OnPressButtonBuy");
        BuyOpenPurchase();
        StepSeconds(4);
        Assert.Equal((0, 2), (Player.PiggyBankCoin, Player.PiggyBankStep));
        Assert.Equal(PopupType.PopupNone, Popups.CurrentPopupType);
        Assert.IsType<PopupPiggyBank>(Popups.Open(PopupType.PopupPiggyBank));
    }

    /// <summary>
    /// SavePigCoin adds and stops at 300: 295 + 20 is stored as 300. A pig that was already full
    /// gains nothing and does not count as just filled.
    /// </summary>
    [Theory]
    [InlineData(295, 20, 300, true)]
    [InlineData(300, 20, 300, false)]
    [InlineData(100, 20, 120, false)]
    public void ThePigTakesANewClearsCoinsAndClosesItself(int before, int gain, int after, bool isJustFull)
    {
        EnterLobby();
        Player.SavePigCoin(before);
        Player.SavePigCoin(gain);
        var closed = false;
        var pig = (PopupInGamePig)Popups.Open(PopupType.PopupInGamePig, actionCloseEvent: () => closed = true)!;
        pig.Init(gain, before);
        // FULL depends on the amount before the gain, so the clear that fills the pig still reads
        // 300/300.
        Assert.Equal(before >= 300 ? "FULL" : $"{after}/300", pig.txtCurrentCoin.Text);
        Assert.Equal(before >= 300, pig.goPig[1].Active);
        StepSeconds(4.5);
        Assert.True(closed);
        Assert.Equal(after, Prefs.GetInt("PigCoin"));
        Assert.Equal(isJustFull, before < 300 && Player._pigCoin >= 300);
    }

    // The pig may show party time's gauge, on the way to the step that the clear earns; the block-collect event's own
    // show after a level takes its place.
    [Theory]
    [InlineData(true, false, 2)]
    [InlineData(false, false, 1)]
    [InlineData(true, true, -1)]
    public void ThePigShowsPartyTimesNextStepUnlessBlocksAreBeingCollected(bool onFrontier, bool collecting, int step)
    {
        EnterLobby();
        if (!collecting)
            ServerDataTable.Instance.BLOCK_COLLECT_ONOFF = 0;
        HeadlessHost.JoinParty(1);
        // Only a clear of the newest level earns a step. One level behind the current one counts
        // as that clear, three behind as a replay, giving 1 + 1 = 2 or the unchanged 1.
        Player.lastPlayedLevel = Player.CurrentLevelNo - (onFrontier ? 1 : 3);
        var pig = (PopupInGamePig)Popups.Open(PopupType.PopupInGamePig)!;
        pig.Init(20, 100);
        pig.ShowPartyTimeGauge();
        StepSeconds(1.5);

        var gauge = pig.partyGauge.Node.FindBelow<PartyTimeGauge>();
        Assert.Equal(step >= 0, gauge is not null && gauge.Node.IsLive);
        if (step >= 0)
            Assert.Equal($"{step}/3", gauge!.txtCnt.Text);
        // The gauge only previews the coming step; the party's own count is still 1 after the
        // show.
        Assert.Equal(1, GameMain.PartyProgress!.AchievementGoalCount);
    }

    [Fact]
    public void TheFreeCoinsComeEveryFourHoursForAnAd()
    {
        EnterLobby(level: 240);
        var coins = Player.Coin;
        var shop = (PopupShopCoin)Popups.Open(PopupType.PopupShopCoin)!;
        StepSeconds(1);
        Assert.True(shop.ObjDailyFreeCoin!.Active);

        Click("OnPressDailyFreeCoin");
        WatchOpenAd();
        StepSeconds(1);
        Assert.Equal(PopupType.PopupRewardItems, Popups.CurrentPopupType);
        Assert.Equal(coins + 2, Player.Coin);
        Popups.CurrentPopup!.OnEventClose();
        StepSeconds(1);
        // The prefix leaves the last digit of the seconds open, so the test accepts the few
        // seconds that pass between the claim and the check.
        Assert.StartsWith("03:59:5", shop._txtAdTimer!.Text, StringComparison.Ordinal);
        Assert.False(shop.CheckFreeCoin());

        // After exactly four hours away the coins must be on offer again, which requires the time
        // of the claim to survive the restart.
        Restart(away: TimeSpan.FromHours(4), killed: true);
        WaitForLobby();
        Assert.True(PopupShopCoin.CheckFreeCoin(null, null));
    }

    [Theory]
    [InlineData(150, 0, false, true)]
    [InlineData(240, 0, true, true)]
    [InlineData(240, 2, false, false)]
    public void OnlyAHighPlayerWhoNeverPaidSeesFreeCoins(int level, int purchases, bool inShop, bool onPage)
    {
        OpenLobby(Profile.MidGame with { Level = level, Purchases = purchases });
        Popups.CloseAllPopup();
        // The limit is set after the lobby has opened but before the popup does. At level 150 the
        // popup therefore hides the coins while the lobby's page still shows them; a player with
        // purchases sees them in neither place.
        ServerDataTable.Instance.AD_REWARD_LEVEL = 200;
        var shop = (PopupShopCoin)Popups.Open(PopupType.PopupShopCoin)!;
        StepSeconds(1);
        Assert.Equal(inShop, shop.ObjDailyFreeCoin!.Active);
        Assert.Equal(onPage, HeadlessHost.Lobby._shopPopup!.Node.Find("AdCoin")!.Active);
    }

    /// <summary>
    /// The mark is written through the player and read through the booster stock, so both must use
    /// the same key. HBomb guards against a mark that covers more than its own pack.
    /// </summary>
    [Fact]
    public void ThePacksOwnBoughtMarkIsWhatTheLevelReads()
    {
        EnterLobby();
        Player.SetBuyBoosterPack(PackType.VBomb);
        Assert.True(BoosterStock.HasBought(PackType.VBomb));
        Assert.False(BoosterStock.HasBought(PackType.HBomb));
    }

    /// <summary>
    /// Greeting popups are closed and half a second passes, so that a scenario's own popup is the
    /// one on top and its clicks find the right buttons.
    /// </summary>
    private void EnterLobby(int level = 120)
    {
        OpenLobby(Profile.MidGame with { Level = level });
        Popups.CloseAllPopup();
        StepSeconds(0.5);
    }
}
