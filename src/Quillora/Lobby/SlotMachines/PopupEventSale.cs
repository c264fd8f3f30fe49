using static Quillora.Analytics.AppEventManager;
using Product = Quillora.Shop.Store.IAPManager.StoreProductType;

namespace Quillora.Lobby.SlotMachines;

/// <summary>
/// A slot-machine event's sale, in place of the coin shop once a day: the large pack for players who have paid before,
/// the small one for the others, bought through the store with the steps that every seller shares.
/// </summary>
public abstract partial class PopupEventSale : Popup, ISeasonShopPopup
{
    public readonly ServerItemIndex[] rewardType = [.. SaleBundle.Items];
    public readonly int[] rewardCount_Pay = [.. SaleBundle.PayersCounts];
    public readonly int[] rewardCount_Nonpay = [25, 1, 0, 0, 0, 1, 1];
    public readonly string[] origionPrice = ["60.99", "4.99"];
    public PurchaseReachedStep purchaseReachedStep;
    public Product CurrentStoreProductType;
    public PurchaseRecord? purchaseEvent;
    public bool IsPayUser;

    /// <summary>The products whose price is shown crossed out beside the offer.</summary>
    private static readonly Product[] comparedWith = [Product.CoinPackage_4, Product.Coin1];

    private PackSale sale = null!;

    public Action? ActionCloseEvent { get; set; }

    protected abstract EventSaleKind Kind { get; }

    public string[] saleRate => Kind.saleRate;
    public string[]? subTitle => Kind.subTitle;

    private int Offer => IsPayUser ? 0 : 1;
    private int[] Contents => IsPayUser ? rewardCount_Pay : rewardCount_Nonpay;

    private IEnumerable<RewardItemData> Rewards =>
        rewardType.Zip(Contents, (kind, count) => new RewardItemData(kind, count));

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    public void SetContents()
    {
        IsPayUser = Player.PayCount != 0;
        objPay.Active = IsPayUser;
        objNonPay.Active = !IsPayUser;
    }

    public PurchaseTypeOfPopup GetAppEventPurchaseType() => Kind.PopupTypes[Offer];

    /// <summary>The catalogue's price in dollars, or 0 when it cannot be read.</summary>
    public float GetPriceDollar() => sale.PriceDollar;

    public void OnPressButtonBuy() => sale.Buy(OnPurchaseSuccess, OnPurchaseFailed);

    public void OnPurchaseSuccess(PurchaseRecord e)
    {
        purchaseEvent = e;
        sale.Keep(e);
        PackSale.Grant(Rewards);
        sale.ReportPayment(Kind.EarnedBy, coinsFrom: Kind.Category);
        PackSale.CountPayment(markPaying: false);
        PackSale.OfferDoubleCoinsAfterFirstPayment();
        sale.MarkPurchased();
        purchaseReachedStep = sale.Step;
        PackSale.SavePayInfo();
        UIManager.Instance.ShowGetCoinEffect(rectIconCoin, Vector2.Zero, OpenDoubleShopCoinAfterPurchased, sale.Gained);
        // A first purchase keeps the sale for today, so that the new payer may still be offered the large pack.
        if (Player.PayCount != 1 && Player.commonUserLocalData.GetDataKey(Kind.Key) is UserLocalSlotTime state)
            state.UpdateSpecialShop();
    }

    public void OnPurchaseFailed(PurchaseFailure reason)
    {
        sale.Failed(reason);
        purchaseReachedStep = sale.Step;
    }

    public void OpenDoubleShopCoinAfterPurchased() => OnEventClose();

    public void SendAppEventPurchaseFunnel(int beforeCoin, PurchaseReachedStep step) =>
        sale.ReportConversion(beforeCoin, step);

    public override void OnEventClose()
    {
        if (IsClosed)
            return;
        UIManager.Instance.SetCoinCurrencyMenuLayer(false);
        base.OnEventClose();
        sale.ReportLeaving();
        ActionCloseEvent?.Invoke();
    }

    protected override void OnCreate()
    {
        UseClosingByBlocker = false;
        IsCloseEvent = true;
        // The offer is the one the player's kind gets when the popup opens; nothing is bought before it is shown.
        var offer = Player.PayCount != 0 ? 0 : 1;
        CurrentStoreProductType = Kind.Products[offer];
        sale = new PackSale(CurrentStoreProductType, Kind.PopupTypes[offer], Kind.CoinProducts[offer]);
        purchaseReachedStep = sale.Step;
    }

    protected override void OnStart()
    {
        SetContents();
        base.OnStart();
        sale.Open(resetCoinCategory: false);
        PackSale.ShowPrice(textPrice, CurrentStoreProductType);
        textOrigionPrice?.Text = PackSale.PriceOf(comparedWith[Offer]);
        if (subTitle is { } titles)
            textTitle?.Text = Lang.Get(titles[Offer]);
        textsaleOff.Text = Lang.Get("SHOP_OFF", saleRate[Offer]);
        textRewardCoin.Text = Contents[0].ToString(System.Globalization.CultureInfo.InvariantCulture);
        sale.ReportShown();
    }
}

/// <summary>The Halloween sale.</summary>
[PopupFor(PopupType.PopupSlotSale)]
public sealed class PopupSlotSale : PopupEventSale
{
    protected override EventSaleKind Kind => EventSaleKind.Halloween;
}

/// <summary>The St Patrick sale.</summary>
[PopupFor(PopupType.PopupSaintSale)]
public sealed class PopupSaintSale : PopupEventSale
{
    protected override EventSaleKind Kind => EventSaleKind.SaintPatrick;
}
