/*
 * Loses a level on purpose and examines the single offer card that the game-over popup then shows.
 * Lose does the common work: it stores a profile, sets the server options and player state before
 * the level starts, plays the losing match and returns the popup's offer controller. The scenarios
 * read currentObj for the card on show and go through the simulated store to see what it really
 * sells. The scenario with a store that fails to start builds the controller alone, without a
 * level.
 */
using Product = Quillora.Shop.Store.IAPManager.StoreProductType;

namespace Quillora.Tests.Shop;

/// <summary>The one offer beside the game-over popup's continue buttons.</summary>
public sealed class GameOverOfferStories : Story
{
    private static PlayerDataManager Player => PlayerDataManager.Instance;

    /// <summary>
    /// The rows show the order of precedence. A player without purchases gets the starter pack even
    /// with 290 pig coins; otherwise the piggy bank wins from 150 coins; after that the server's
    /// named pack decides. The name matches whatever its case (600coin and 600Coin), an unknown one
    /// falls back to Coin110, and doubling changes the card but not the product.
    /// </summary>
    [Theory]
    [InlineData(0, 290, false, "110Coin", "StarterPack", Product.StarterPack)]
    [InlineData(2, 150, false, "110Coin", "PiggyBank", Product.Piggy_Bank)]
    [InlineData(2, 149, false, "110Coin", "Coin110", Product.Coin2)]
    [InlineData(2, 0, true, "110Coin", "Coinx2", Product.Coin2)]
    [InlineData(2, 0, false, "600Coin", "Coin600", Product.Coin5)]
    [InlineData(2, 0, true, "600coin", "Coin600x2", Product.Coin5)]
    [InlineData(2, 0, false, "180coin", "CoinPink", Product.Coin3)]
    [InlineData(2, 0, false, "no such pack", "Coin110", Product.Coin2)]
    public void TheOfferSuitsThePlayerAndSellsWhatItShows(
        int purchases,
        int pigCoins,
        bool isDoubled,
        string named,
        string item,
        Product product
    )
    {
        var offers = Lose(purchases, pigCoins, isDoubled, named);
        Assert.Equal(item, offers.currentObj!.Node.Name);
        Assert.Single(offers.iapItems, shown => shown.Node.Active);
        Assert.Equal(product, offers.currentObj.productType);
        Click(offers.currentObj.Node.Find("btn_buy")!);
        StepUntil(() => Store.OpenProduct is not null);
        Assert.Equal(IAPManager.Instance.productIds[(int)product], Store.OpenProduct!.Id);
        CancelOpenPurchase();
    }

    /// <summary>
    /// The server's row is removed before the level starts, so the card must still find its product
    /// and a usable price without it.
    /// </summary>
    [Fact]
    public void AServerCoinTableWithoutItsSecondRowStillSellsTheCoinPack()
    {
        var offers = Lose(2, 0, false, "180coin", arrange: () => ServerDataTable.Instance.m_dicTableCoin.Remove(2));
        Assert.Equal(("CoinPink", Product.Coin3), (offers.currentObj!.Node.Name, offers.currentObj.productType));
        Assert.Equal(14.99f, offers.currentObj.coinPackageData.priceDollar, 0.001f);
    }

    /// <summary>
    /// The title carries the doubled amount, 2 x 110 = 220, and the sale label the single one.
    /// </summary>
    [Fact]
    public void TheDoubledOfferShowsTheSingleAmountStruckThrough()
    {
        var offers = Lose(2, 0, true, "110Coin");
        var card = offers.currentObj!.Node;
        Assert.Equal("220", card.Find("Title")!.Find("num")!.Get<Label>().Text);
        Assert.Equal("110", card.Find("SalePrice")!.Find("num")!.Get<Label>().Text);
        Assert.Equal("10%", card.Find("sale")!.Find("text_percent")!.Get<Label>().Text);
    }

    /// <summary>
    /// Doubling is on from the start, yet 200 pig coins put the bank first. Its purchase also ends
    /// the doubling, which is why the card that follows is the plain Coin110 and not Coinx2.
    /// </summary>
    [Fact]
    public void BuyingThePiggyBankEmptiesItEndsTheDoubleShopAndSlidesToTheCoinPack()
    {
        var offers = Lose(2, 200, true, "110Coin");
        var coins = Player.Coin;
        Click(offers.currentObj!.Node.Find("btn_buy")!);
        BuyOpenPurchase();
        StepSeconds(5);

        Assert.Equal((coins + 200, 0, false), (Player.Coin, Player._pigCoin, Player.EnabledDoubleShopCoin));
        Assert.Equal("Coin110", offers.currentObj!.Node.Name);
        Assert.Single(offers.iapItems, shown => shown.Node.Active);
        Assert.True(UiEvents.IsOn);
    }

    /// <summary>
    /// The refused order must neither spend the coupon nor disable the button, as the same button
    /// is clicked again after the message is dismissed. Only the second order counts: 110 - 100 +
    /// 20 = 30 points, and the size moves from 20 to 50.
    /// </summary>
    [Fact]
    public void ACouponPackUsesTheCouponAndARefusedOrderLeavesTheButtonAlive()
    {
        var offers = Lose(2, 0, false, "110Coin", coupon: true);
        Assert.Equal(Product.Coin2_20, offers.currentObj!.productType);
        Assert.EndsWith("_20", offers.currentObj.itemName, StringComparison.Ordinal);

        var button = offers.currentObj.Node.Find("btn_buy")!;
        Click(button);
        FailOpenPurchase();
        ClickWhenReady("OnEventOK");
        StepSeconds(0.5);
        Click(button);
        BuyOpenPurchase();
        StepSeconds(5);

        Assert.Equal((50, false), (Player._currentSalePrice, Player.GetSaleCoupon()));
        Assert.Equal(10 + 20, Player._salePoints);
        Assert.True(UiEvents.IsOn);
    }

    [Fact]
    public void AStoreThatIsNotReadyLeavesTheButtonAlive()
    {
        PrepareGame();
        FirstScene.StartServices();
        // The failure is set before the stepping that carries the store's start to its failed end.
        Store.StartFailure = StoreInitFailure.PurchasesUnavailable;
        StepUntil(() => IAPManager.Instance.IsStoreInitFailed);
        (ServerDataTable.Instance.TEST_IAP_DISPLAY, Player.PayCount) = (1, 2);
        var block = GameOverIAPController.Build();
        Stage.Add(Views.Canvas("Offers", ViewDepth.Popups, block.Pinned(Pin.Center)));
        Step(2);
        var button = block.Get<GameOverIAPController>().currentObj!.Node.Find("btn_buy")!;
        Click(button);
        Step(2);
        Assert.Null(Store.OpenProduct);
        Assert.True(button.Get<Button>().Interactable);
        Assert.False(UIManager.Instance.IsModalLoading);
    }

    /// <summary>
    /// The count is taken while the popup lives and must drop by exactly one. An event without
    /// handlers is null and counts as 0, so a controller that never subscribed would fail too, with
    /// -1 expected.
    /// </summary>
    [Fact]
    public void ClosingTheCoinShopLeavesNoHandlerBehindOnceThePopupHasGone()
    {
        var offers = Lose(2, 0, false, "110Coin");
        var handlers = UIManager.Instance.onCoinShopCloseEvent?.GetInvocationList().Length ?? 0;
        offers.Node.DestroyNow();
        Step();
        Assert.Equal(handlers - 1, UIManager.Instance.onCoinShopCloseEvent?.GetInvocationList().Length ?? 0);
    }

    /// <summary>
    /// Saves 110 points whether or not a coupon is wanted, so the flag alone separates Coin2 from
    /// Coin2_20. The extra arrange step runs last and can override the settings made before it.
    /// </summary>
    private GameOverIAPController Lose(
        int purchases,
        int pigCoins,
        bool isDoubled,
        string named,
        bool coupon = false,
        Action? arrange = null
    )
    {
        (Profile.Paying with { Level = 60, Purchases = purchases, PigCoins = pigCoins }).Store();
        StartLevel(
            HeadlessHost.ThreeReds(60, "N1:30", 1),
            () =>
            {
                var options = ServerDataTable.Instance;
                (options.TEST_IAP_DISPLAY, options.TEST_IAP_PRODUCT, options.POP_READY_BOOST) = (1, named, 0);
                Player.EnabledDoubleShopCoin = isDoubled;
                Player.SaveShopSalePoint(110 - Player._salePoints);
                Player.SaveSaleCoupon(coupon);
                arrange?.Invoke();
            }
        );
        MatchThreeReds();
        // Single demands exactly one offer controller below the popup; a second one would throw
        // here.
        return AwaitPopup<PopupGameOver>(2.2).Node.FindAllBelow<GameOverIAPController>().Single();
    }
}
