/*
 * Sells permanent ad removal together with three boosters. OnStart builds the PackSale and fills
 * the price label that Layout created, and the buy button passes the sale the success and failure
 * callbacks. Success grants the boosters, stores the purchase in Prefs under BoughtKey, closes the
 * popup and then switches ads off in the running game. IsBought reads that stored flag, so the
 * purchase can be checked without an open popup.
 */
using static Quillora.Analytics.AppEventManager;
using static Quillora.App.Ui.Theme.Kit;
using Product = Quillora.Shop.Store.IAPManager.StoreProductType;

namespace Quillora.Shop.Packs;

/// <summary>Ads off for good, with one of each pre-game booster.</summary>
[PopupFor(PopupType.PopupNoAdsPack)]
public sealed class PopupNoAdsPack : Popup
{
    /// <summary>Kept apart from the ad-free time, which runs out: this purchase does not.</summary>
    public const string BoughtKey = "NoAdsPackBought";

    /// <summary>
    /// The amount handed to the sale; the price on the button comes from PackSale.PriceOf instead.
    /// </summary>
    public float priceDollar = 7.99f;
    /// <summary>
    /// Layout draws this list and OnPurchaseSuccess grants it, so what is shown and what is given
    /// cannot drift apart.
    /// </summary>
    public readonly List<RewardItemData> listRewardItemDatas =
    [
        new(ServerItemIndex.PreBoosterHBomb, 1),
        new(ServerItemIndex.PreBoosterSimpleBomb, 1),
        new(ServerItemIndex.PreBoosterPlusMove, 1),
    ];

    public Product storeProductType;
    public PurchaseTypeOfPopup purchasePopupType;
    public CoinPurchasedProductType coinPurchaseProductType;
    public PurchaseReachedStep purchaseReachedStep;
    public PurchaseRecord? purchaseEvent;
    public Label textRatedPrice = null!;

    /// <summary>
    /// Created in OnStart; the handlers below use it without a null test.
    /// </summary>
    private PackSale sale = null!;

    /// <summary>Whether ads are off for good.</summary>
    public static bool IsBought => Prefs.GetInt(BoughtKey) != 0;

    public static void MarkBought() => Prefs.SetInt(BoughtKey, 1);

    public void OnPressButtonBuy() => sale.Buy(OnPurchaseSuccess, OnPurchaseFailed);

    /// <summary>
    /// The boosters and the stored flag come first, so both are in place before reporting, closing
    /// and the ad calls. MarkPurchased precedes OnEventClose, which calls ReportLeaving on the same
    /// sale.
    /// </summary>
    public void OnPurchaseSuccess(PurchaseRecord e)
    {
        purchaseEvent = e;
        sale.Keep(e);
        PackSale.Grant(listRewardItemDatas);
        MarkBought();
        // The bundle holds no coins, hence a gain of 0 and no coin purchase report.
        sale.ReportPayment(reportCoinPurchase: false, gained: 0);
        PackSale.CountPayment(markPaying: false);
        sale.MarkPurchased();
        purchaseReachedStep = sale.Step;
        OnEventClose();
        // The stored flag alone does not touch the running ads, so the manager is told and the
        // banner hidden now.
        AdNetworkManager.Instance.SetNoAds();
        AdNetworkManager.Instance.HideBanner();
        PackSale.SavePayInfo();
        // Skipped when no lobby is current.
        SceneLobby.Current?.OnPurchaseCompletedNoAds();
    }

    public void OnPurchaseFailed(PurchaseFailure reason)
    {
        sale.Failed(reason);
        purchaseReachedStep = sale.Step;
    }

    public override void OnEventClose()
    {
        // Keeps a repeated close from reporting the leaving twice.
        if (IsClosed)
            return;
        base.OnEventClose();
        sale.ReportLeaving();
    }

    public void SendAppEventPurchaseFunnel(int beforeCoin, PurchaseReachedStep step) =>
        sale.ReportConversion(beforeCoin, step);

    protected override void OnStart()
    {
        (storeProductType, purchasePopupType, coinPurchaseProductType) = (
            Product.ADFree,
            PurchaseTypeOfPopup.NoAdsPack,
            CoinPurchasedProductType.NoAdsPack
        );
        // The sale takes the three identifiers set just above, so they have to be assigned first.
        sale = new PackSale(storeProductType, purchasePopupType, coinPurchaseProductType) { PriceDollar = priceDollar };
        sale.Open();
        purchaseReachedStep = sale.Step;
        base.OnStart();
        // Needs the label that Layout hands out through Into.
        textRatedPrice.Text = PackSale.PriceOf(storeProductType);
        sale.ReportShown();
    }

    protected override Node Layout() =>
        ShopPieces.OfferDialog(
            Text("SHOP_NO_ADS_TITLE"),
            OnEventClose,
            Stack(Rays(420), Picture("icons/no-ads", 200).Pulsing()).Sized(260, 230),
            Body(Text("SHOP_NO_ADS_BODY")),
            Well(RewardRow(listRewardItemDatas, 96)),
            PriceButton("", OnPressButtonBuy).Into("Price", out textRatedPrice).Pulsing()
        );
}
