using static Quillora.Analytics.AppEventManager;
using Product = Quillora.Shop.Store.IAPManager.StoreProductType;

namespace Quillora.Shop.Selling;

/// <summary>
/// The bookkeeping of one pack on sale: the steps that every seller runs, each a method, so that a seller calls them in
/// its own order and leaves out those it does not take.
/// </summary>
public sealed class PackSale(Product product, PurchaseTypeOfPopup popupType, CoinPurchasedProductType coinProductType)
{
    private readonly DateTime openedAt = Clock.Now;

    public Product Product { get; set; } = product;
    public PurchaseTypeOfPopup PopupType { get; set; } = popupType;
    public CoinPurchasedProductType CoinProductType { get; set; } = coinProductType;

    /// <summary>For reports only; the catalogue's price unless the seller names one.</summary>
    public float PriceDollar { get; set; } = IAPManager.Instance.GetDollars(product) ?? 0;

    public PurchaseReachedStep Step { get; set; } = PurchaseReachedStep.PopupOpened;

    /// <summary>The store's record of the latest payment.</summary>
    public PurchaseRecord? Record { get; private set; }

    /// <summary>The balance before the latest payment's goods.</summary>
    public int CoinsBefore { get; private set; }

    private static PlayerDataManager Player => PlayerDataManager.Instance;
    private static AppEventManager Events => AppEventManager.Instance;

    /// <summary>The level being played, or -1 outside a level.</summary>
    public static int LevelId =>
        SceneControlManager.Instance.CurrentSceneType == SceneType.Game && MapData.main is { } level ? level.gid : -1;

    /// <summary>Whole seconds since the funnel's last step.</summary>
    public static int FunnelSeconds => WholeSeconds(m_TempBox.PurchaseFunnelStepElapsedTime);

    public int PopupSeconds => WholeSeconds(openedAt);

    /// <summary>The store's price as the player sees it; empty until the store is ready.</summary>
    public static string PriceOf(Product product) => IAPManager.Instance.GetPrettyPrice(product);

    /// <summary>Puts the price into a label unless the store has none yet, which leaves the layout's text.</summary>
    public static void ShowPrice(Label? label, Product product)
    {
        if (label is not null && PriceOf(product) is { Length: > 0 } price)
            label.Text = price;
    }

    /// <param name="raiseCoinBar">The coin bar goes above the popups.</param>
    public void Open(bool resetCoinCategory = true, bool raiseCoinBar = true)
    {
        if (resetCoinCategory)
            m_TempBox.coinCategory = CoinCategory.Null;
        Step = PurchaseReachedStep.PopupOpened;
        if (raiseCoinBar)
            UIManager.Instance.SetCoinCurrencyMenuLayer(true);
    }

    /// <summary>Last of the opening: the popup counts as shown, and the funnel's clock starts.</summary>
    public void ReportShown() => Events.SendAppEventPurchaseFunnelPopupShown(PopupType);

    /// <returns>Whether the store took the order; the cover is up exactly then.</returns>
    public bool Buy(
        Action<PurchaseRecord> onSuccess,
        Action<PurchaseFailure> onFailed,
        bool playSound = true,
        bool reportClick = true
    )
    {
        if (playSound)
            SoundSFX.Play(SFXIndex.ButtonClick);
        if (reportClick)
            Events.SendAppEventPurchaseFunnelButtonClicked(PopupType, 0, PriceDollar, FunnelSeconds);
        var isTaken = IAPManager.Instance.BuyProduct(Product, onSuccess, onFailed);
        if (isTaken)
            UIManager.Instance.ShowLoading();
        else
            UIManager.Instance.HideLoading();
        return isTaken;
    }

    /// <summary>The first success step: the record is kept, the cover goes and the balance is noted.</summary>
    public void Keep(PurchaseRecord e)
    {
        Record = e;
        UIManager.Instance.HideLoading();
        CoinsBefore = Player.Coin;
    }

    /// <summary>Grants each reward that has a count, in order.</summary>
    public static void Grant(IEnumerable<RewardItemData> rewards, ItemEarnedBy earnedBy = ItemEarnedBy.Package_Product)
    {
        foreach (var reward in rewards.Where(reward => reward.value > 0))
            Player.RewardServerItem(reward.item_index, reward.value, earnedBy, -1, false);
    }

    /// <summary>The coins gained since <see cref="Keep"/>.</summary>
    public int Gained => Player.Coin - CoinsBefore;

    /// <summary>The reports of a payment, from the product type to the confirmed funnel step.</summary>
    /// <param name="coinsFrom">Where the coins come from, for the coin-purchase report that carries it.</param>
    public void ReportPayment(
        ItemEarnedBy earnedBy = ItemEarnedBy.Purchased_with_Real_Money,
        bool reportCoinPurchase = true,
        CoinCategory? coinsFrom = null,
        int? gained = null
    )
    {
        m_TempBox.coinProductType = CoinProductType;
        ReportSale(
            Record,
            CoinsBefore,
            gained ?? Gained,
            PriceDollar,
            PopupType,
            new SaleReport
            {
                EarnedBy = earnedBy,
                ReportsCoinPurchase = reportCoinPurchase,
                CoinsFrom = coinsFrom,
            }
        );
    }

    /// <summary>What every sale reports, in this order: the coins bought, the purchase, the coins earned, a first
    /// purchase, and the funnel's confirmed step.</summary>
    public static void ReportSale(
        PurchaseRecord? record,
        int before,
        int gained,
        float priceDollar,
        PurchaseTypeOfPopup confirmedAs,
        SaleReport? how = null
    )
    {
        var report = how ?? new SaleReport();
        var level = LevelId;
        if (report.ReportsCoinPurchase)
            Events.SendAppEventCoinPurchased(level, before, gained, report.Position, priceDollar, report.CoinsFrom);
        if (record is not null)
        {
            Events.SendAppEventPurchased(level, before, gained, report.Position, priceDollar, record.Product);
            Events.SendAppEventCoinEarned(level, before, gained, Player.Coin, report.EarnedBy, record.Product.Id);
        }
        if (Player.PayCount == 0)
            Events.SendAppEventFirstTimePurchase(
                level,
                before,
                gained,
                report.Position,
                priceDollar,
                report.InternalId
            );
        Events.SendAppEventPurchaseFunnelConfirmed(confirmedAs, before, report.ListIndex, priceDollar, FunnelSeconds);
    }

    /// <summary>The one report of a sale that is counted only as coins earned.</summary>
    public static void ReportCoinsEarned(PurchaseRecord record, int before, int gained) =>
        Events.SendAppEventCoinEarned(
            LevelId,
            before,
            gained,
            Player.Coin,
            ItemEarnedBy.Purchased_with_Real_Money,
            record.Product.Id
        );

    /// <summary>A payment that did not go through: a cancel is the player's own choice, anything else is told.</summary>
    public static void Refused(PurchaseFailure reason)
    {
        UIManager.Instance.HideLoading();
        if (reason != PurchaseFailure.UserCancelled)
            PopupManager.Instance.Open(App.Popups.PopupType.PopupInAppPurchaseFailed);
    }

    /// <summary>One more payment. Stored with <see cref="SavePayInfo"/>.</summary>
    public static void CountPayment(bool markPaying)
    {
        if (markPaying)
            m_TempBox.IsPay = true;
        Player.PayCount++;
    }

    /// <summary>The first payment ever earns the double-coin shop.</summary>
    public static void OfferDoubleCoinsAfterFirstPayment()
    {
        if (Player.PayCount == 1)
            SetDoubleCoinShop(true);
    }

    public static void SetDoubleCoinShop(bool isOn)
    {
        Player.EnabledDoubleShopCoin = isOn;
        UIManager.Instance.ShowDoubleShopCoinAlarm(isOn);
    }

    public void MarkPurchased()
    {
        Step = PurchaseReachedStep.Purchased;
        ReportConversion(CoinsBefore);
    }

    public static void SavePayInfo() => Player.SavePayInfo();

    /// <summary>A cancel is a funnel step; anything else is told to the player. The seller stays open.</summary>
    public void Failed(PurchaseFailure reason, bool reportCancel = true)
    {
        Refused(reason);
        if (reason != PurchaseFailure.UserCancelled || !reportCancel)
            return;
        Events.SendAppEventPurchaseFunnelCanceled(PopupType, 0, PriceDollar, FunnelSeconds);
        Step = PurchaseReachedStep.ClickedPurchaseButton;
    }

    /// <summary>The last of the closing steps: the coin bar goes back, the funnel hears, the opener goes on.</summary>
    public void Leave(Action? then)
    {
        UIManager.Instance.SetCoinCurrencyMenuLayer(false);
        ReportLeaving();
        then?.Invoke();
    }

    /// <summary>On the way out: how far the player came, unless the sale was made.</summary>
    public void ReportLeaving()
    {
        if (Step != PurchaseReachedStep.Purchased)
            ReportConversion(Player.Coin);
    }

    public void ReportConversion(int coins) => ReportConversion(coins, Step);

    public void ReportConversion(int coins, PurchaseReachedStep step) =>
        Events.SendAppEventPurchaseFunnelConversionRate(PopupType, step, coins, 0, PriceDollar, PopupSeconds);

    private static int WholeSeconds(DateTime since) => (int)Math.Max(0, (Clock.Now - since).TotalSeconds);
}

/// <summary>How a sale's reports differ from seller to seller.</summary>
public sealed record SaleReport
{
    public ItemEarnedBy EarnedBy { get; init; } = ItemEarnedBy.Purchased_with_Real_Money;
    public bool ReportsCoinPurchase { get; init; } = true;
    public CoinCategory? CoinsFrom { get; init; }

    /// <summary>The row's place in its list, from 1; 0 for a pack.</summary>
    public int Position { get; init; }
    public int InternalId { get; init; }
    public int ListIndex { get; init; }
}
