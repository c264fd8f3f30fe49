/*
 * Sells the removal of ads from a single row. Build makes the card with an empty name and price,
 * and SetData must follow to give it its product, shop type and price. A press hands the purchase
 * to RowSale.Buy along with the two callbacks. On success the row reports and records the payment
 * first, then switches the ads off and raises eventShop.
 */
using static Quillora.Analytics.AppEventManager;
using static Quillora.App.Ui.Theme.Kit;
using Product = Quillora.Shop.Store.IAPManager.StoreProductType;

namespace Quillora.Shop.Coins;

/// <summary>The ads-free row: ads off for good for one price. Every coin shop keeps it hidden.</summary>
public sealed class ItemsShopEtcPackage : Component
{
    public Label TextName = null!;
    public Label TextPrice = null!;
    public Node ButtonPurchase = null!;

    public ShopCoinPackageData? coinPackageData;
    public Product productType = Product.ADFree;
    public PopupShopCoin.CoinShopType coinShopType;
    public PurchaseTypeOfPopup purchaseTypeOfPopup;

    /// <summary>Raised once the purchase has switched the ads off.</summary>
    public event EventShopAdsFree? eventShop;

    public delegate void EventShopAdsFree();

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    /// <summary>One row, as wide as a bundle row.</summary>
    public static Node Build()
    {
        var row = new ItemsShopEtcPackage();
        return Card(
                Row(
                        Picture("icons/no-ads", 84),
                        Line("", TextRole.Heading).LeftAligned().Into(out row.TextName).Flexible(),
                        PriceButton("", row.OnPressPurchaseButton, ButtonSize.Small)
                            .Into("Price", out row.TextPrice)
                            .Into(out row.ButtonPurchase)
                    )
                    .Spaced(12)
            )
            .Named("AdsFree")
            .Padded(new Insets(14, 10))
            .With(row);
    }

    public void SetData(
        ShopCoinPackageData coinPackageData,
        Product storeProductType,
        PopupShopCoin.CoinShopType coinShopType,
        PurchaseTypeOfPopup purchaseTypeOfPopup
    )
    {
        (this.coinPackageData, productType) = (coinPackageData, storeProductType);
        (this.coinShopType, this.purchaseTypeOfPopup) = (coinShopType, purchaseTypeOfPopup);
        TextName.Text = coinPackageData.ShownName;
        // The product on sale and the base product are the same here, since this row has no coupon
        // variant, unlike a bundle row.
        RowSale.ShowPrice(TextPrice, ButtonPurchase, productType, productType);
    }

    public void OnPressPurchaseButton() =>
        RowSale.Buy(productType, purchaseTypeOfPopup, PriceDollar, OnPurchaseSuccess, OnPurchaseFailed);

    public void OnPurchaseSuccess(PurchaseRecord e)
    {
        UIManager.Instance.HideLoading();
        m_TempBox.coinProductType = CoinPurchasedProductType.NoAdsPack;
        // No coins come with this purchase, so the report gets the present balance and a gain of
        // 0.
        PackSale.ReportSale(e, Player.Coin, 0, PriceDollar, PurchaseTypeOfPopup.Regual_Coin_Store);
        PackSale.CountPayment(markPaying: true);
        // Bought in the regular shop, the payment may bring the double-coin offer; bought in the
        // double-coin shop, it ends that shop. Other shop types leave the offer as it is.
        if (coinShopType == PopupShopCoin.CoinShopType.Regular)
            PackSale.OfferDoubleCoinsAfterFirstPayment();
        else if (coinShopType == PopupShopCoin.CoinShopType.DoubleCoin)
            PackSale.SetDoubleCoinShop(false);
        PackSale.SavePayInfo();
        Player.IncStepPackageIndex();
        // Stops this row's button from starting a second purchase of what has just been bought.
        ButtonPurchase.Get<Button>().Interactable = false;

        // Bought for good, so that the lobby's ad-free countdown never switches the ads back on.
        if (productType == Product.ADFree)
            PopupNoAdsPack.MarkBought();
        // Done for whatever product the row was given; only the lasting mark above is limited to
        // ADFree.
        AdNetworkManager.Instance.SetNoAds();
        AdNetworkManager.Instance.HideBanner();
        eventShop?.Invoke();
    }

    public void OnPurchaseFailed(PurchaseFailure reason) => PackSale.Refused(reason);

    /// <summary>
    /// Falls back to 0 while SetData has not yet supplied the package data, so that reading the
    /// price does not fail on null.
    /// </summary>
    private float PriceDollar => coinPackageData?.priceDollar ?? 0;
}
