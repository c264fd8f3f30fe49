/*
 * Presses the back key at chosen moments while the shop is still playing out a purchase, then
 * checks both the live player and what a restart reads back. BuyCoin2 completes the store order
 * and returns at once, so the frames stepped after it decide which part of the show is
 * interrupted. Scenarios also check that UI events are on again, since an interrupted show could
 * otherwise leave the player without input.
 */
using Product = Quillora.Shop.Store.IAPManager.StoreProductType;

namespace Quillora.Tests.Shop;

/// <summary>The back key during a purchase's show: the goods, the points and the input all survive it.</summary>
public sealed class EscapeStories : Story
{
    private static PlayerDataManager Player => PlayerDataManager.Instance;

    /// <summary>
    /// The frame counts spread the key press from the instant the order completes to well into the
    /// show. Whatever the moment, the result is the same: 110 coins more, 95 + 20 = 115 points and
    /// the coupon on.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    [InlineData(30)]
    [InlineData(70)]
    [InlineData(110)]
    [InlineData(160)]
    [InlineData(230)]
    public void EscapeDuringACouponPurchaseLosesNothingAndFreezesNothing(int frames)
    {
        OpenLobby(Profile.Paying);
        PopupManager.Instance.CloseAllPopup();
        Player.SaveShopSalePoint(95 - Player._salePoints);
        var coins = Player.Coin;
        PopupManager.Instance.Open(PopupType.PopupShopCoin);
        StepSeconds(1);

        BuyCoin2();
        Step(frames);
        Press(Key.Escape);
        StepSeconds(5);

        Assert.Equal((coins + 110, 115, true), (Player.Coin, Player._salePoints, Player.GetSaleCoupon()));
        Assert.True(UiEvents.IsOn);
        // How many popups remain depends on when the first press came, so they are closed one by
        // one until none is left.
        while (PopupManager.Instance.IsOpenPopupNow())
        {
            Press(Key.Escape);
            StepSeconds(0.5);
        }
        Assert.False(UIManager.Instance.IsModalLoading);
        Restart(killed: true);
        WaitForLobby();
        // The Paying profile starts with three purchases, so a count of 4 means this one was
        // stored exactly once.
        Assert.Equal((coins + 110, 115, 4), (Player.Coin, Player._salePoints, Player.PayCount));
    }

    /// <summary>
    /// The double shop sells the ordinary Coin2 product but gives 2 x 110 = 220 coins, and is used
    /// up by one purchase.
    /// </summary>
    [Fact]
    public void TheDoubleShopClosesItselfAndLeavesTheCouponAnnouncementOpen()
    {
        OpenLobby(Profile.Paying with { Purchases = 1 });
        PopupManager.Instance.CloseAllPopup();
        Player.SaveShopSalePoint(95 - Player._salePoints);
        PackSale.SetDoubleCoinShop(true);
        PopupManager.Instance.Open(PopupType.PopupCoinDoubleShop);
        StepSeconds(1);
        var coins = Player.Coin;

        BuyCoin2();
        StepUntil(() => PopupManager.Instance.CurrentPopupType == PopupType.PopupCouponEffect);
        // The shop has to leave from underneath: it disappears from the open popups while the
        // announcement stays current, and the announcement then ends without a key press.
        StepUntil(() => !PopupManager.Instance.OpenedPopups.Any(popup => popup is PopupShopCoin));
        Assert.Equal(PopupType.PopupCouponEffect, PopupManager.Instance.CurrentPopupType);
        StepSeconds(2);

        Assert.False(PopupManager.Instance.IsOpenPopupNow());
        Assert.Equal((coins + 220, false), (Player.Coin, Player.EnabledDoubleShopCoin));
        Assert.True(UiEvents.IsOn);
        Restart(killed: true);
        Assert.False(Prefs.GetBool("P_DoubleShop"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(40)]
    public void TheStarterPacksDoubleCoinOfferIsStoredEvenWhenThePackIsClosedDuringItsShow(int frames)
    {
        OpenLobby(Profile.MidGame with { Level = 60 });
        PopupManager.Instance.CloseAllPopup();
        Player.GetData<StartPackData>()!.FirstOpen();
        PopupManager.Instance.Open(PopupType.PopupStarterPack);
        StepSeconds(1);

        Click("OnPressButtonBuy");
        BuyOpenPurchase();
        Step(frames);
        Press(Key.Escape);
        // Right after the key press the offer is not yet enabled; it arrives during the following
        // seconds, although the popup that started it was told to close.
        Assert.False(Player.EnabledDoubleShopCoin);
        StepSeconds(4);

        Assert.True(Player.EnabledDoubleShopCoin);
        Assert.True(UiEvents.IsOn);
        Restart(killed: true);
        WaitForLobby();
        Assert.Equal((true, 1, 260), (Player.EnabledDoubleShopCoin, Player.PayCount, Player.Coin));
    }

    /// <summary>
    /// Serves the normal and the double shop alike, because both have a Coin2 row with the same
    /// button and order the same product.
    /// </summary>
    private void BuyCoin2()
    {
        Click(PopupManager.Instance.CurrentPopup!.Node.Find("Coin2")!.Find("Button_Buy")!);
        StepUntil(() => Store.OpenProduct is not null);
        Assert.Equal(IAPManager.Instance.productIds[(int)Product.Coin2], Store.OpenProduct!.Id);
        BuyOpenPurchase();
    }
}
