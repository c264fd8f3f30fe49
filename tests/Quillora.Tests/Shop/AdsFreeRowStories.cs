/*
 * Buys the ads-free product through a shop row that the tests build and bind themselves, and
 * checks what a completed, cancelled or failed purchase leaves behind. ShowRow puts the row on a
 * canvas of its own, PressBuy opens the store's sheet, and each test then settles that sheet and
 * reads the ad, payment and button state.
 */
using Product = Quillora.Shop.Store.IAPManager.StoreProductType;

namespace Quillora.Tests.Shop;

/// <summary>The ads-free row, which no coin shop shows, bought and refused as the shop would bind it.</summary>
public sealed class AdsFreeRowStories : Story
{
    private static PlayerDataManager Player => PlayerDataManager.Instance;

    [Fact]
    public void BuyingTheRowTurnsTheAdsOffForGoodAndEarnsTheDoubleShop()
    {
        var row = ShowRow();
        int raised = 0;
        row.eventShop += () => raised++;
        PressBuy(row);
        BuyOpenPurchase();
        StepSeconds(1);

        Assert.Equal(
            (true, 1, true, 1, false),
            (AdNetworkManager.Instance.NoAds, Player.PayCount, Player.EnabledDoubleShopCoin, raised, IsBuyable(row))
        );
        // After a restart the state can come only from what was saved, and the payment must not be
        // counted a second time.
        Restart();
        WaitForLobby();
        StepSeconds(1);
        Assert.Equal((true, true, 1), (AdNetworkManager.Instance.NoAds, PopupNoAdsPack.IsBought, Player.PayCount));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARefusedOrCancelledPurchaseLeavesAdsOnAndTheButtonPressable(bool cancel)
    {
        var row = ShowRow();
        PressBuy(row);
        if (cancel)
            CancelOpenPurchase();
        else
            FailOpenPurchase();
        StepSeconds(1);

        Assert.Equal((false, 0, true), (AdNetworkManager.Instance.NoAds, Player.PayCount, IsBuyable(row)));
        // Only a failed purchase is explained by a popup; a player who cancelled gets none.
        Assert.Equal(!cancel, PopupManager.Instance.CurrentPopupType == PopupType.PopupInAppPurchaseFailed);
        // A loading cover left up would block the game after either ending.
        Assert.False(UIManager.Instance.IsModalLoading);
    }

    private ItemsShopEtcPackage ShowRow()
    {
        OpenLobby(Profile.MidGame);
        // Lobby popups are closed first, as they could cover the row or be taken for the failure
        // popup.
        PopupManager.Instance.CloseAllPopup();
        var node = ItemsShopEtcPackage.Build();
        Stage.Add(Views.Canvas("AdsFree", ViewDepth.Popups, Kit.PlainDialog(null, node)));
        var row = node.Get<ItemsShopEtcPackage>();
        row.SetData(
            new ShopCoinPackageData("No Ads", 0, 7.99f, [], 0),
            Product.ADFree,
            PopupShopCoin.CoinShopType.Regular,
            AppEventManager.PurchaseTypeOfPopup.Regual_Coin_Store
        );
        StepSeconds(1);
        return row;
    }

    private void PressBuy(ItemsShopEtcPackage row)
    {
        Click(row.ButtonPurchase);
        StepUntil(() => Store.OpenProduct is not null);
        // The enum value serves as the index into productIds, so the order of the two must agree.
        Assert.Equal(IAPManager.Instance.productIds[(int)Product.ADFree], Store.OpenProduct!.Id);
    }

    private static bool IsBuyable(ItemsShopEtcPackage row) => row.ButtonPurchase.Get<Button>().Interactable;
}
