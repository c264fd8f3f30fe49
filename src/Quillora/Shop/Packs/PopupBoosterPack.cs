/*
 * Sells a pack through a PackSale, which the popup creates in OnStart from the pack's entry in the
 * packs table. The buy button hands the sale two callbacks: success grants the boosters and coins,
 * reports and counts the payment, then closes the popup, while failure only passes the reason on.
 * Closing reports that the player leaves and, for the first four pack types, opens the booster
 * shop for the same booster. The pack type, counts and dollar price come from Layout, so they must
 * be set before OnStart runs.
 */
using static Quillora.Analytics.AppEventManager;
using Product = Quillora.Shop.Store.IAPManager.StoreProductType;

namespace Quillora.Shop.Packs;

/// <summary>A bundle of one booster and coins, for money. Nine packs share it, each opened as its own popup type.</summary>
[PopupFor(
    PopupType.PopupBoosterPackCandyPack,
    PopupType.PopupBoosterPackHammer,
    PopupType.PopupBoosterPackHBomb,
    PopupType.PopupBoosterPackVBomb,
    PopupType.PopupBoosterChristmasPack1,
    PopupType.PopupBoosterChristmasPack2,
    PopupType.PopupBoosterValentinePack1,
    PopupType.PopupBoosterValentinePack2,
    PopupType.PopupBoosterPackCandyPack2
)]
public sealed partial class PopupBoosterPack : Popup
{
    /// <summary>
    /// The order carries meaning. OnEventClose treats values after VBomb as packs with no follow-up
    /// shop, and Layout tells gift from chest by comparing with ChristmasPack_2, so a new value
    /// belongs at the end unless both comparisons are checked.
    /// </summary>
    public enum BoosterPackType
    {
        CandyPack,
        Hammer,
        HBomb,
        VBomb,
        ChristmasPack_1,
        ChristmasPack_2,
        ValentinePack_1,
        ValentinePack_2,
        CandyPack2,
    }

    /// <summary>
    /// Ties a pack to its two analytics types, its store product and the booster it grants; a
    /// reward of None means coins only.
    /// </summary>
    private sealed record PackEntry(
        PurchaseTypeOfPopup PopupType,
        CoinPurchasedProductType CoinType,
        Product Product,
        ServerItemIndex Reward
    );

    /// <summary>
    /// Christmas and Valentine packs of the same size share an entry, and so a store product; only
    /// their look and their pack type differ. The two candy packs grant the same item but are sold
    /// as separate products.
    /// </summary>
    private static readonly Dictionary<BoosterPackType, PackEntry> packs = new()
    {
        [BoosterPackType.CandyPack] = new(
            PurchaseTypeOfPopup.BoosterPackBomb,
            CoinPurchasedProductType.BoosterPackBomb,
            Product.BoosterPackBomb,
            ServerItemIndex.BoosterCandyPack
        ),
        [BoosterPackType.Hammer] = new(
            PurchaseTypeOfPopup.BoosterPackHammer,
            CoinPurchasedProductType.BoosterPackHammer,
            Product.BoosterPackHammer,
            ServerItemIndex.BoosterHammer
        ),
        [BoosterPackType.HBomb] = new(
            PurchaseTypeOfPopup.BoosterPackHBomb,
            CoinPurchasedProductType.BoosterPackHBomb,
            Product.BoosterPackHBomb,
            ServerItemIndex.BoosterHBomb
        ),
        [BoosterPackType.VBomb] = new(
            PurchaseTypeOfPopup.BoosterPackVBomb,
            CoinPurchasedProductType.BoosterPackVBomb,
            Product.BoosterPackVBomb,
            ServerItemIndex.BoosterVBomb
        ),
        [BoosterPackType.ChristmasPack_1] = Season1,
        [BoosterPackType.ChristmasPack_2] = Season2,
        [BoosterPackType.ValentinePack_1] = Season1,
        [BoosterPackType.ValentinePack_2] = Season2,
        [BoosterPackType.CandyPack2] = new(
            PurchaseTypeOfPopup.BoosterPackBomb2,
            CoinPurchasedProductType.BoosterPackBomb2,
            Product.BoosterPackBomb2,
            ServerItemIndex.BoosterCandyPack
        ),
    };

    /// <summary>
    /// Layout sets these four from its looks table and the store price.
    /// </summary>
    public BoosterPackType boosterPackType;
    public float priceDollar;
    public int rewardBoosterCount;
    public int rewardCoinCount;

    /// <summary>
    /// OnStart copies these four from the pack's entry, and the sale is built from the first three.
    /// </summary>
    public PurchaseTypeOfPopup purchasePopupType;
    public CoinPurchasedProductType coinPurchaseProductType;
    public Product storeProductType;
    public ServerItemIndex rewardBoosterType;
    /// <summary>
    /// A copy of sale.Step, refreshed by hand after each call here that may move the sale on.
    /// </summary>
    public PurchaseReachedStep purchaseReachedStep;
    public PurchaseRecord? purchaseEvent;

    /// <summary>
    /// Null until OnStart, so buying, closing and reporting all need a started popup.
    /// </summary>
    private PackSale sale = null!;

    /// <summary>
    /// A property rather than a field, because the packs initializer above reads it: a static field
    /// declared down here would still be null at that moment.
    /// </summary>
    private static PackEntry Season1 =>
        new(
            PurchaseTypeOfPopup.BoosterSeasonalEventPack1,
            CoinPurchasedProductType.BoosterSeasonalEventPack1,
            Product.BoosterSeasonalEventPack1,
            ServerItemIndex.None
        );

    private static PackEntry Season2 =>
        new(
            PurchaseTypeOfPopup.BoosterSeasonalEventPack2,
            CoinPurchasedProductType.BoosterSeasonalEventPack2,
            Product.BoosterSeasonalEventPack2,
            ServerItemIndex.None
        );

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    public void OnPressButtonBuy() => sale.Buy(OnPurchaseSuccess, OnPurchaseFailed);

    /// <summary>
    /// The goods are granted before anything is reported. MarkPurchased comes before the close,
    /// because OnEventClose calls ReportLeaving on the same sale. The close may also open the
    /// booster shop, so that happens before the bought pack is recorded and the pay info saved.
    /// </summary>
    public void OnPurchaseSuccess(PurchaseRecord e)
    {
        purchaseEvent = e;
        sale.Keep(e);
        // Seasonal packs have a count of 0 and the reward None, so they skip this grant. A hammer
        // pack passes both tests and gives 3 hammers and 10 coins.
        if (rewardBoosterCount > 0)
            Player.RewardServerItem(rewardBoosterType, rewardBoosterCount, ItemEarnedBy.Package_Product, -1, false);
        if (rewardCoinCount > 0)
            Player.RewardServerItem(ServerItemIndex.Coin, rewardCoinCount, ItemEarnedBy.Package_Product, -1, false);
        sale.ReportPayment();
        PackSale.CountPayment(markPaying: true);
        PackSale.OfferDoubleCoinsAfterFirstPayment();
        sale.MarkPurchased();
        purchaseReachedStep = sale.Step;
        OnEventClose();
        Player.SetBuyBoosterPack(boosterPackType);
        PackSale.SavePayInfo();
    }

    public void OnPurchaseFailed(PurchaseFailure reason)
    {
        sale.Failed(reason);
        purchaseReachedStep = sale.Step;
    }

    public override void OnEventClose()
    {
        // Both the close button and a successful purchase end here; the guard keeps a second call
        // from reporting again or opening another shop.
        if (IsClosed)
            return;
        UIManager.Instance.SetCoinCurrencyMenuLayer(false);
        base.OnEventClose();
        sale.ReportLeaving();
        // Seasonal packs and CandyPack2 stop here. CandyPack, Hammer, HBomb and VBomb go on to the
        // shop, whether or not the pack was bought.
        if (boosterPackType > BoosterPackType.VBomb)
            return;
        // The type pattern also covers a null result, in which case there is no shop to set up.
        if (PopupManager.Instance.Open(PopupType.PopupBoosterx3) is PopupBoosterx3 store)
            store.SetPopup(ServerDataTable.GetBoosterTypeFromServerItemIndex(rewardBoosterType), isTutorial: false);
    }

    public void SendAppEventPurchaseFunnel(int beforeCoin, PurchaseReachedStep step) =>
        sale.ReportConversion(beforeCoin, step);

    protected override void OnStart()
    {
        // Each enum value has an entry today, so the error branch is reached only if a value is
        // added without one.
        if (packs.TryGetValue(boosterPackType, out var pack))
            (purchasePopupType, coinPurchaseProductType, storeProductType, rewardBoosterType) = (
                pack.PopupType,
                pack.CoinType,
                pack.Product,
                pack.Reward
            );
        else
            Logger.Error("Can't support item : " + boosterPackType);

        // Has to follow the lookup, which supplies the three arguments; the dollar price was read
        // in Layout.
        sale = new PackSale(storeProductType, purchasePopupType, coinPurchaseProductType) { PriceDollar = priceDollar };
        sale.Open(raiseCoinBar: false);
        purchaseReachedStep = sale.Step;
        base.OnStart();
        textRatedPrice.Text = PackSale.PriceOf(storeProductType);
        if (ImageRewardBoosterType is not null && rewardBoosterType != ServerItemIndex.None)
            ImageRewardBoosterType.Sprite = UIManager.Instance.GetServerRewardItemTypeSprite(rewardBoosterType);
        // For a seasonal pack the label is null and the assignment is skipped. A hammer pack shows
        // x3 here and x10 for its coins.
        TextRewardBoosterCount?.Text = $"x{rewardBoosterCount}";
        TextRewardCoinCount?.Text = $"x{rewardCoinCount}";
        sale.ReportShown();
    }
}
