using static Quillora.Analytics.AppEventManager;
using Product = Quillora.Shop.Store.IAPManager.StoreProductType;

namespace Quillora.Lobby.SlotMachines;

/// <summary>
/// A slot-machine event's sale, in place of the coin shop once a day: the large pack for players who have paid before,
/// the small one for the others, bought through the store.
/// </summary>
public abstract partial class PopupEventSale : Popup, ISeasonShopPopup
{
    public readonly ServerItemIndex[] rewardType =
    [
        ServerItemIndex.Coin,
        ServerItemIndex.BoosterHammer,
        ServerItemIndex.BoosterCandyPack,
        ServerItemIndex.BoosterHBomb,
        ServerItemIndex.BoosterVBomb,
        ServerItemIndex.PreBoosterHBomb,
        ServerItemIndex.PreBoosterSimpleBomb,
    ];
    public readonly int[] rewardCount_Pay = [250, 3, 3, 3, 3, 0, 0];
    public readonly int[] rewardCount_Nonpay = [25, 1, 0, 0, 0, 1, 1];
    public readonly string[] origionPrice = ["60.99", "4.99"];
    public PurchaseReachedStep purchaseReachedStep;
    public Product CurrentStoreProductType;
    public PurchaseRecord? purchaseEvent;
    public bool IsPayUser;
    private DateTime openedAt;

    /// <summary>The products whose price is shown crossed out beside the offer.</summary>
    private static readonly Product[] comparedWith = [Product.CoinPackage_4, Product.Coin1];

    public Action? ActionCloseEvent { get; set; }

    protected abstract EventSaleKind Kind { get; }

    public string[] saleRate => Kind.saleRate;
    public string[]? subTitle => Kind.subTitle;

    private int Offer => IsPayUser ? 0 : 1;
    private int[] Contents => IsPayUser ? rewardCount_Pay : rewardCount_Nonpay;
    private static PlayerDataManager Player => PlayerDataManager.Instance;
    private static int ReportLevel =>
        SceneControlManager.Instance.CurrentSceneType == SceneType.Game ? Player.CurrentLevelNo : -1;

    private static int SecondsSince(DateTime moment) => (int)(Clock.Now - moment).TotalSeconds;

    public void SetContents()
    {
        IsPayUser = Player.PayCount != 0;
        objPay.Active = IsPayUser;
        objNonPay.Active = !IsPayUser;
    }

    public PurchaseTypeOfPopup GetAppEventPurchaseType() => Kind.PopupTypes[Offer];

    /// <summary>The catalogue's price in dollars, or 0 when it cannot be read.</summary>
    public float GetPriceDollar() =>
        float.TryParse(
            IAPManager.Instance.priceDollar[(int)CurrentStoreProductType],
            System.Globalization.NumberStyles.Float,
            System.Globalization.CultureInfo.InvariantCulture,
            out float cents
        )
            ? cents / 100
            : 0;

    public void OnPressButtonBuy()
    {
        SoundSFX.Play(SFXIndex.ButtonClick);
        AppEventManager.Instance.SendAppEventPurchaseFunnelButtonClicked(
            GetAppEventPurchaseType(),
            0,
            GetPriceDollar(),
            SecondsSince(m_TempBox.PurchaseFunnelStepElapsedTime)
        );
        if (IAPManager.Instance.BuyProduct(CurrentStoreProductType, OnPurchaseSuccess, OnPurchaseFailed))
            UIManager.Instance.ShowLoading();
        else
            UIManager.Instance.HideLoading();
    }

    public void OnPurchaseSuccess(PurchaseRecord e)
    {
        purchaseEvent = e;
        UIManager.Instance.HideLoading();
        int before = Player.Coin;
        var contents = Contents;
        for (int index = 0; index < rewardType.Length; index++)
            if (contents[index] > 0)
                Player.RewardServerItem(rewardType[index], contents[index], ItemEarnedBy.Package_Product, -1, false);

        m_TempBox.coinProductType = Kind.CoinProducts[Offer];
        int gained = Player.Coin - before;
        float price = GetPriceDollar();
        var events = AppEventManager.Instance;
        events.SendAppEventCoinPurchased(ReportLevel, before, gained, 0, price, Kind.Category);
        events.SendAppEventPurchased(ReportLevel, before, gained, 0, price, e.Product);
        events.SendAppEventCoinEarned(ReportLevel, before, gained, Player.Coin, Kind.EarnedBy, e.Product.Id);
        if (Player.PayCount == 0)
            events.SendAppEventFirstTimePurchase(ReportLevel, before, gained, 0, price, 0);
        events.SendAppEventPurchaseFunnelConfirmed(
            GetAppEventPurchaseType(),
            before,
            0,
            price,
            SecondsSince(m_TempBox.PurchaseFunnelStepElapsedTime)
        );

        Player.PayCount += 1;
        if (Player.PayCount == 1)
        {
            Player.EnabledDoubleShopCoin = true;
            UIManager.Instance.ShowDoubleShopCoinAlarm(true);
        }
        purchaseReachedStep = PurchaseReachedStep.Purchased;
        events.SendAppEventPurchaseFunnelConversionRate(
            GetAppEventPurchaseType(),
            PurchaseReachedStep.Purchased,
            before,
            0,
            price,
            SecondsSince(openedAt)
        );
        Player.SavePayInfo();
        UIManager.Instance.ShowGetCoinEffect(rectIconCoin, Vector2.Zero, OpenDoubleShopCoinAfterPurchased, gained);
        // A first purchase keeps the sale for today, so that the new payer may still be offered the large pack.
        if (Player.PayCount != 1 && Player.commonUserLocalData.GetDataKey(Kind.Key) is UserLocalSlotTime state)
            state.UpdateSpecialShop();
    }

    public void OnPurchaseFailed(PurchaseFailure reason)
    {
        UIManager.Instance.HideLoading();
        if (reason == PurchaseFailure.UserCancelled)
        {
            AppEventManager.Instance.SendAppEventPurchaseFunnelCanceled(
                GetAppEventPurchaseType(),
                0,
                GetPriceDollar(),
                SecondsSince(m_TempBox.PurchaseFunnelStepElapsedTime)
            );
            purchaseReachedStep = PurchaseReachedStep.ClickedPurchaseButton;
            return;
        }
        PopupManager.Instance.Open(PopupType.PopupInAppPurchaseFailed);
    }

    public void OpenDoubleShopCoinAfterPurchased() => OnEventClose();

    public void SendAppEventPurchaseFunnel(int beforeCoin, PurchaseReachedStep step) =>
        AppEventManager.Instance.SendAppEventPurchaseFunnelConversionRate(
            GetAppEventPurchaseType(),
            step,
            beforeCoin,
            0,
            GetPriceDollar(),
            SecondsSince(openedAt)
        );

    public override void OnEventClose()
    {
        if (IsClosed)
            return;
        UIManager.Instance.SetCoinCurrencyMenuLayer(false);
        base.OnEventClose();
        if (purchaseReachedStep != PurchaseReachedStep.Purchased)
            SendAppEventPurchaseFunnel(Player.Coin, purchaseReachedStep);
        ActionCloseEvent?.Invoke();
    }

    protected override void OnCreate()
    {
        UseClosingByBlocker = false;
        IsCloseEvent = true;
        purchaseReachedStep = PurchaseReachedStep.PopupOpened;
        openedAt = Clock.Now;
    }

    protected override void OnStart()
    {
        SetContents();
        base.OnStart();
        UIManager.Instance.SetCoinCurrencyMenuLayer(true);
        CurrentStoreProductType = Kind.Products[Offer];
        string price = IAPManager.GetPrettyLocalizedPriceString(
            IAPManager.Instance.GetProductPrice(CurrentStoreProductType)
        );
        if (price.Length > 0)
            textPrice.Text = price;
        string compared = IAPManager.GetPrettyLocalizedPriceString(
            IAPManager.Instance.GetProductPrice(comparedWith[Offer])
        );
        textOrigionPrice?.Text = compared;
        if (subTitle is { } titles)
            textTitle?.Text = Lang.Get(titles[Offer]);
        textsaleOff.Text = Lang.Get("SHOP_OFF", saleRate[Offer]);
        textRewardCoin.Text = Contents[0].ToString(System.Globalization.CultureInfo.InvariantCulture);
        AppEventManager.Instance.SendAppEventPurchaseFunnelPopupShown(GetAppEventPurchaseType());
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
