/*
 * Shows and sells the special offer that OfferData has made due. OnStart reads the ladder, creates
 * the PackSale for that offer and fills the labels that Layout left empty. A purchase grants the
 * rewards and starts the coin effect, which closes the popup when it ends; the close button goes
 * through a question first. Both ways end in OnEventClose, which stores whether the offer was
 * bought and lets the sale run the close callback.
 */
using static Quillora.Analytics.AppEventManager;
using static Quillora.App.Ui.Theme.Kit;
using Product = Quillora.Shop.Store.IAPManager.StoreProductType;

namespace Quillora.Shop.Offers;

/// <summary>The special offer that the ladder has made due: coins and four boosters at a steep discount.</summary>
[PopupFor(PopupType.PopupSpecialOffer_1, PopupType.PopupSpecialOffer_2, PopupType.PopupSpecialOffer_3)]
public sealed class PopupSpecialOffer : Popup
{
    /// <summary>The kinds of the columns of <see cref="OfferData.RewardCount"/>.</summary>
    public readonly ServerItemIndex[] rewardType =
    [
        ServerItemIndex.Coin,
        ServerItemIndex.BoosterHammer,
        ServerItemIndex.BoosterCandyPack,
        ServerItemIndex.BoosterHBomb,
        ServerItemIndex.BoosterVBomb,
    ];

    public PurchaseReachedStep purchaseReachedStep;
    public PurchaseRecord? purchaseEvent;
    public Action? ActionCloseEvent { get; set; }
    public OfferData currentOpperData = null!;

    public Label[] textRewardCount = [];
    public Label textPrice = null!;
    public Label textsaleOff = null!;
    public Node? objAds;
    public Node rectIconCoin = null!;

    private PackSale sale = null!;
    private Node rewardCells = null!;

    /// <summary>
    /// The offer's row, from 0: id 2 gives 1 and id 3 gives 2. Any other id, such as 0 before the
    /// first offer, gives 0, so the array lookups stay in range.
    /// </summary>
    private int OfferIndex => currentOpperData.PurchaseOfferId is 2 or 3 ? currentOpperData.PurchaseOfferId - 1 : 0;

    /// <summary>
    /// Adds the row to the first member, so the three special offers need consecutive enum values.
    /// The two analytics types below rely on the same rule.
    /// </summary>
    public Product GetStorePopuptype() => Product.SpecialOffer_1 + OfferIndex;

    public PurchaseTypeOfPopup GetAppEventPoupType() => PurchaseTypeOfPopup.Special_Offer1 + OfferIndex;

    public CoinPurchasedProductType GetAppEventCoinPoupType() => CoinPurchasedProductType.Special_Offer1 + OfferIndex;

    /// <summary>
    /// Gives 0 when the store manager has no dollar price for the product.
    /// </summary>
    public float GetPriceDollar() => IAPManager.Instance.GetDollars(GetStorePopuptype()) ?? 0;

    public void OnPressButtonBuy() => sale.Buy(OnPurchaseSuccess, OnPurchaseFailed);

    public void OnPurchaseSuccess(PurchaseRecord e)
    {
        purchaseEvent = e;
        sale.Keep(e);
        PackSale.Grant(ShownRewards());
        sale.ReportPayment();
        PackSale.CountPayment(markPaying: false);
        // Decided at once, so the SavePayInfo below comes after it; the starter pack waits with
        // this until the coins have landed.
        PackSale.OfferDoubleCoinsAfterFirstPayment();
        // Marked before the coin effect starts, because the effect's callback closes the popup and
        // OnEventClose then reads the step copied below.
        sale.MarkPurchased();
        purchaseReachedStep = sale.Step;
        UIManager.holdOnUpdateCoin = true;
        UIManager.Instance.ShowGetCoinEffect(rectIconCoin, Vector2.Zero, OpenDoubleShopCoinAfterPurchased, sale.Gained);
        PackSale.SavePayInfo();
    }

    public void OnPurchaseFailed(PurchaseFailure reason)
    {
        sale.Failed(reason);
        purchaseReachedStep = sale.Step;
    }

    /// <summary>
    /// Despite its name it only closes the popup, and it does nothing if the player has closed it
    /// already.
    /// </summary>
    public void OpenDoubleShopCoinAfterPurchased() => OnEventClose();

    /// <summary>The close button asks first: the offer will not come back for a while.</summary>
    public void OnPressYesOrNo()
    {
        if (IsClosed)
            return;
        SoundSFX.Play(SFXIndex.ButtonClick);
        // The same handler serves the question's close event and its negative button; should both
        // fire, the IsClosed check ends the second call.
        PopupManager.Instance.OpenCommonCustomPopup(
            PopupType.PopupCommonCustom,
            "",
            Lang.Get("PURCHASE_POPUP_DESC"),
            Lang.Get("PURCHASE_POPUP_BTN_1"),
            Lang.Get("BUTTON_NO"),
            actionCloseEvent: OnOfferClose,
            actionNegativeEvent: OnOfferClose,
            enableOverlapPopup: true
        );
    }

    public void OnOfferClose() => OnEventClose();

    public override void OnEventClose()
    {
        if (IsClosed)
            return;
        base.OnEventClose();
        // SetBuyOffer does not save, so SaveOfferData has to follow. Offer 1 shown at level 120 is
        // stored as "1_120_1_" if bought and is followed from level 140; if refused it is
        // "1_120_0_" and comes back from level 150.
        currentOpperData.SetBuyOffer(purchaseReachedStep == PurchaseReachedStep.Purchased ? 1 : 0);
        currentOpperData.SaveOfferData();
        var action = ActionCloseEvent;
        // Cleared before the callback is handed on, so the popup no longer holds it when Leave
        // runs.
        ActionCloseEvent = null;
        sale.Leave(action);
    }

    public void SendAppEventPurchaseFunnel(int beforeCoin, PurchaseReachedStep step) =>
        sale.ReportConversion(beforeCoin, step);

    protected override void OnStart()
    {
        enableBackBlockingClose = false;
        // Has to come before the sale is created: OfferIndex reads the ladder, and the product,
        // both analytics types and the discount all depend on it.
        currentOpperData = PlayerDataManager.Instance.offerData;
        objAds?.Active = false;
        sale = new PackSale(GetStorePopuptype(), GetAppEventPoupType(), GetAppEventCoinPoupType());
        sale.Open();
        purchaseReachedStep = sale.Step;
        base.OnStart();
        PackSale.ShowPrice(textPrice, GetStorePopuptype());
        textsaleOff.Text = Lang.Get("SHOP_OFF", currentOpperData.SaleRate[OfferIndex]);
        // OnPurchaseSuccess grants from the same ShownRewards, so picture and goods agree: id 2
        // gives 300 coins and 2 of each booster.
        rewardCells.ShowRewards(ShownRewards());
        textRewardCount = [.. rewardCells.Children.ToArray().Select(cell => cell.Get<RewardCell>().Amount)];
        // The first cell is the coin cell because rewardType starts with Coin; without cells the
        // popup's own node takes its place.
        rectIconCoin = rewardCells.ChildCount > 0 ? rewardCells.Children[0] : Node;
        sale.ReportShown();
    }

    /// <summary>Each column that has a label: the same that are granted.</summary>
    private IEnumerable<RewardItemData> ShownRewards() =>
        rewardType.Select((kind, i) => new RewardItemData(kind, currentOpperData.RewardCount[OfferIndex, i]));

    protected override Node Layout() =>
        ShopPieces.OfferDialog(
            Text("SHOP_OFFER_TITLE"),
            OnPressYesOrNo,
            Stack(
                    Rays(440),
                    Picture("items/chest-open", 220).Pulsing(),
                    SaleTag("", 132).Into(out textsaleOff).Pinned(Pin.TopRight, -20, -10)
                )
                .Sized(300, 240),
            Well(RewardRow([], 96).Into(out rewardCells)),
            PriceButton("", OnPressButtonBuy).Into("Price", out textPrice).Pulsing()
        );
}
