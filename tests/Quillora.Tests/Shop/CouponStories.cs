/*
 * Drives coupon behaviour through the real shop popup: each scenario sets a points balance, buys
 * through a simulated store and reads the player's points, coupon flag and coupon size afterwards.
 * OpenShop prepares the balance and size before the popup exists, because opening a shop derives
 * the coupon flag from the points. Buy then works one row's button and checks the store order
 * before completing it. The player, popup manager and store are shared singletons, so steps within
 * a scenario depend on the ones before.
 */
using Product = Quillora.Shop.Store.IAPManager.StoreProductType;

namespace Quillora.Tests.Shop;

/// <summary>The coupon ladder: points fill a coupon, the next purchase uses it, and the next coupon is the other size.</summary>
public sealed class CouponStories : Story
{
    private static PlayerDataManager Player => PlayerDataManager.Instance;

    /// <summary>
    /// Follows one balance through two purchases: 95 + 20 = 115 turns the coupon on, then 115 - 100
    /// + 30 = 45 turns it off and switches the size from 20 to 50.
    /// </summary>
    [Fact]
    public void PointsFillACouponThatTheNextPurchaseUsesAndTheSizesAlternate()
    {
        OpenShop(points: 95);
        var shop = (PopupShopCoin)PopupManager.Instance.CurrentPopup!;
        Assert.Equal("95/100", shop._txtSalePoint.Text);

        Buy(shop, "Coin2", "Button_Buy", Product.Coin2);
        StepUntil(() => PopupManager.Instance.CurrentPopupType == PopupType.PopupCouponEffect);
        Assert.Equal((115, true, 20), (Player._salePoints, Player.GetSaleCoupon(), Player._currentSalePrice));
        // Gives the coupon announcement time to go away by itself; the same shop instance must
        // then be the current popup again, since the second purchase is made in it.
        StepSeconds(3);

        // The first purchase earned the double-coin shop: the lobby's page now shows it, and the prices are the coupon's.
        Assert.Same(HeadlessHost.Lobby._shopPopupList[1], HeadlessHost.Lobby._shopPopup);
        Assert.Same(shop, PopupManager.Instance.CurrentPopup);
        // The third row now shows the price of the coupon variant, while its sale label carries
        // the full Coin3 price for comparison.
        Assert.Equal(IAPManager.Instance.GetPrettyPrice(Product.Coin3_20), shop.listItem[2].Price.Text);
        Assert.True(shop._txtItemSaleList[2].Node.Parent!.Active);
        Assert.Equal(IAPManager.Instance.GetPrettyPrice(Product.Coin3), shop._txtItemSaleList[2].Text);

        Buy(shop, "Coin3", "Button_Buy", Product.Coin3_20);
        StepSeconds(4);
        Assert.Equal((45, false, 50), (Player._salePoints, Player.GetSaleCoupon(), Player._currentSalePrice));
        // 240 is the starting balance, 110 comes from Coin2 and 180 from Coin3; the coupon changes
        // the price and not the number of coins.
        Assert.Equal(240 + 110 + 180, Player.Coin);

        // Points, flag and size must come back from storage here, so a change that was made only
        // in memory fails the repeated assertion.
        Restart(killed: true);
        WaitForLobby();
        Assert.Equal((45, false, 50), (Player._salePoints, Player.GetSaleCoupon(), Player._currentSalePrice));
    }

    /// <summary>
    /// The coin shop has to close and give way to the double-coin shop without any click. The
    /// balance of 290 is the starting 240 plus 50 from Coin1, and the new shop's Coin1 row then
    /// advertises twice that, 100.
    /// </summary>
    [Fact]
    public void TheFirstPurchaseInALevelOpensTheDoubleCoinShopByItself()
    {
        (Profile.MidGame with { Level = 30 }).Store();
        StartLevel(HeadlessHost.ThreeReds(30, "N1:30", 5), () => ServerDataTable.Instance.POP_READY_BOOST = 0);
        PopupManager.Instance.OpenPopupShopCoin();
        StepSeconds(1);
        var shop = (PopupShopCoin)PopupManager.Instance.CurrentPopup!;
        Buy(shop, "Coin1", "Button_Buy", Product.Coin1);
        StepUntil(() => PopupManager.Instance.CurrentPopupType == PopupType.PopupCoinDoubleShop);

        Assert.True(shop.IsClosed);
        Assert.Equal((true, 1, 290), (Player.EnabledDoubleShopCoin, Player.PayCount, Player.Coin));
        Assert.Equal(
            "100",
            PopupManager.Instance.CurrentPopup!.Node.Find("Coin1")!.Find("Text_X2")!.FindAllBelow<Label>()[0].Text
        );
        Assert.True(UiEvents.IsOn);
    }

    /// <summary>
    /// With 130 points a coupon costs 100 and leaves 30, to which the row adds its own points: a
    /// VIPBundle at size 50 ends at 30 + 65 = 95 with size 20 next.
    /// </summary>
    [Theory]
    [InlineData(20, "SpecialBundle2", Product.Special_Booster_Pack_2_20)]
    [InlineData(50, "SpecialBundle2", Product.Special_Booster_Pack_2_50)]
    [InlineData(50, "VIPBundle", Product.CoinPackage_4_50)]
    [InlineData(20, "CandyBundle", Product.CoinPackage_1_20)]
    public void ABundleRowSellsTheVariantOfTheCouponHeld(int size, string row, Product product)
    {
        OpenShop(points: 130, size: size);
        var shop = (PopupShopCoin)PopupManager.Instance.CurrentPopup!;
        Buy(shop, row, "OnPressPurchaseButton", product);
        StepSeconds(4);
        Assert.Equal(
            (
                30
                    + (
                        row == "CandyBundle" ? 5
                        : row == "VIPBundle" ? 65
                        : 12
                    ),
                size == 20 ? 50 : 20
            ),
            (Player._salePoints, Player._currentSalePrice)
        );
    }

    /// <summary>
    /// The flag is saved with the opposite of the expected value, so the assertion holds only if
    /// opening the shop recomputes it: 150 points turn it on, 80 turn it off.
    /// </summary>
    [Theory]
    [InlineData(150, false, true)]
    [InlineData(80, true, false)]
    public void OpeningAShopSetsTheFlagByThePoints(int points, bool flag, bool expected)
    {
        OpenLobby(Profile.Paying);
        Player.SaveShopSalePoint(points - Player._salePoints);
        Player.SaveSaleCoupon(flag);
        PopupManager.Instance.Open(PopupType.PopupShopCoin);
        StepSeconds(1);
        Assert.Equal(expected, Player.GetSaleCoupon());
    }

    /// <summary>
    /// Two views show the same coupon, the popup and the lobby's page beneath it. The purchase goes
    /// through the popup, yet the page must follow, with the new points and the second icon in
    /// place of the first as the size moves from 20 to 50.
    /// </summary>
    [Fact]
    public void UsingTheCouponInAShopOverTheLobbyResetsTheLobbysPanel()
    {
        OpenShop(points: 100);
        var panel = HeadlessHost.Lobby._shopPopup!;
        var shop = (PopupShopCoin)PopupManager.Instance.CurrentPopup!;
        Buy(shop, "Coin1", "Button_Buy", Product.Coin1_20);
        StepSeconds(4);
        Assert.Equal($"{Player._salePoints}/100", panel._txtSalePoint.Text);
        Assert.True(panel._saleCouponIcon[1].Node.Active);
        Assert.False(panel._saleCouponIcon[0].Node.Active);
    }

    /// <summary>
    /// SaveShopSalePoint adds to the balance, hence the difference to reach an exact total.
    /// Everything is set before the popup opens; the flag is left alone because opening sets it
    /// from the points.
    /// </summary>
    private void OpenShop(int points, int size = 20)
    {
        OpenLobby(Profile.MidGame with { Level = 60 });
        PopupManager.Instance.CloseAllPopup();
        Player.SaveShopSalePoint(points - Player._salePoints);
        Player._currentSalePrice = size;
        Player.SaveSalePrice(size);
        PopupManager.Instance.Open(PopupType.PopupShopCoin);
        StepSeconds(1);
    }

    /// <summary>
    /// The row is scrolled into view after the layout has settled, so that the click lands on the
    /// button. Comparing the store's product id before completing the order makes a wrong coupon
    /// variant fail here, and not later as an odd balance.
    /// </summary>
    private void Buy(PopupShopCoin shop, string row, string button, Product product)
    {
        var holder = shop.Node.Find(row)!;
        Layout.SettleAll();
        shop.Node.Find("ScrollList")!.Get<ScrollView>().ScrollTo(holder);
        Step(2);
        Click(holder.Find(button)!);
        StepUntil(() => Store.OpenProduct is not null);
        Assert.Equal(IAPManager.Instance.productIds[(int)product], Store.OpenProduct!.Id);
        BuyOpenPurchase();
    }
}
