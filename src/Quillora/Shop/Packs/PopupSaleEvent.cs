/*
 * Sells the sale event's bundle and keeps a countdown running while it is open. The reward kinds
 * and counts sit in two parallel arrays copied from SaleBundle, and the same pairs feed both the
 * layout and the grant. Unlike a plain pack, a successful purchase does not close the popup
 * directly: it starts the coin effect, whose callback closes it. Each close, bought or not, ends
 * by invoking ActionCloseEvent, so an opener can carry on from there.
 */
using static Quillora.Analytics.AppEventManager;
using static Quillora.App.Ui.Theme.Kit;
using Product = Quillora.Shop.Store.IAPManager.StoreProductType;

namespace Quillora.Shop.Packs;

/// <summary>The live sale's bundle: 250 coins and three of each booster, with a countdown to the sale's end.</summary>
[PopupFor(PopupType.PopupSaleEvent)]
public sealed class PopupSaleEvent : Popup, ISeasonShopPopup
{
    /// <summary>
    /// Matched by index with rewardCount_Pay. Index 0 has to be the coins: OnStart prints that
    /// count on the coin cell and Layout leaves it out of the booster row.
    /// </summary>
    public readonly ServerItemIndex[] rewardType = [.. SaleBundle.Items];
    public readonly int[] rewardCount_Pay = [.. SaleBundle.PayersCounts];
    /// <summary>
    /// Kept as text because it is only inserted into the SHOP_OFF string.
    /// </summary>
    public readonly List<string> saleRate = ["67"];
    public const Product CurrentStoreProductType = Product.Sale_Event;

    public PurchaseReachedStep purchaseReachedStep;
    public PurchaseRecord? purchaseEvent;
    public Action? ActionCloseEvent { get; set; }

    /// <summary>
    /// Copied from the built nodes at the end of Layout; SetRemainTime does nothing while it is
    /// null.
    /// </summary>
    public Label? txtRemainTime;
    public Label? textOrigionPrice;
    public Label txtPrice = null!;
    public Label textsaleOff = null!;
    public Label textRewardCoin = null!;
    public Node rectIconCoin = null!;

    /// <summary>
    /// Created with the popup rather than in OnStart, since its arguments are constants;
    /// GetPriceDollar can therefore be called before the popup starts.
    /// </summary>
    private readonly PackSale sale = new(
        CurrentStoreProductType,
        PurchaseTypeOfPopup.Sale_Event,
        CoinPurchasedProductType.Sale_Event
    );

    /// <summary>
    /// Zip pairs the arrays by position and stops at the shorter one, so an extra kind without a
    /// count would be neither shown nor granted.
    /// </summary>
    private IEnumerable<RewardItemData> Rewards =>
        rewardType.Zip(rewardCount_Pay, (kind, count) => new RewardItemData(kind, count));

    public float GetPriceDollar() => sale.PriceDollar;

    public void SetRemainTime() =>
        txtRemainTime?.Text = TXTimer.Instance.GetReplaceTime3(TXTimer.Instance.GetSpendSaleTime());

    public void OnPressButtonBuy() => sale.Buy(OnPurchaseSuccess, OnPurchaseFailed);

    /// <summary>
    /// Granting, reporting and saving are finished before the effect starts, so the purchase does
    /// not depend on the animation. The popup stays open meanwhile, because the effect starts from
    /// its coin node.
    /// </summary>
    public void OnPurchaseSuccess(PurchaseRecord e)
    {
        purchaseEvent = e;
        sale.Keep(e);
        PackSale.Grant(Rewards);
        sale.ReportPayment(ItemEarnedBy.Sale_Event, coinsFrom: CoinCategory.Sale_Event);
        PackSale.CountPayment(markPaying: false);
        PackSale.OfferDoubleCoinsAfterFirstPayment();
        sale.MarkPurchased();
        purchaseReachedStep = sale.Step;
        PackSale.SavePayInfo();
        // Set before the effect starts, which is given sale.Gained as the amount to show.
        UIManager.holdOnUpdateCoin = true;
        UIManager.Instance.ShowGetCoinEffect(rectIconCoin, Vector2.Zero, OpenDoubleShopCoinAfterPurchased, sale.Gained);
    }

    public void OnPurchaseFailed(PurchaseFailure reason)
    {
        sale.Failed(reason);
        purchaseReachedStep = sale.Step;
    }

    public void OpenDoubleShopCoinAfterPurchased() => OnEventClose();

    public override void OnEventClose()
    {
        // Lets ActionCloseEvent run once per popup, even if the close button and the effect's
        // callback both arrive.
        if (IsClosed)
            return;
        UIManager.Instance.SetCoinCurrencyMenuLayer(false);
        base.OnEventClose();
        sale.ReportLeaving();
        ActionCloseEvent?.Invoke();
    }

    public void SendAppEventPurchaseFunnel(int beforeCoin, PurchaseReachedStep step) =>
        sale.ReportConversion(beforeCoin, step);

    protected override void OnStart()
    {
        enableBackBlockingClose = false;
        IsCloseEvent = true;
        sale.Open(resetCoinCategory: false);
        purchaseReachedStep = sale.Step;
        base.OnStart();
        PackSale.ShowPrice(txtPrice, CurrentStoreProductType);
        // Layout leaves the tag, the price and the coin amount empty, so these lines need its
        // labels to exist.
        textsaleOff.Text = Lang.Get("SHOP_OFF", saleRate[0]);
        textOrigionPrice?.Text = "$29.99";
        textRewardCoin.Text = Utils.GetCurrencyNumberString(rewardCount_Pay[0]);
        // Fills the countdown at once instead of leaving it until the first update.
        SetRemainTime();
        sale.ReportShown();
    }

    protected override void OnUpdate() => SetRemainTime();

    protected override Node Layout()
    {
        // Skips the coins, which have their own large cell in the hero, and any booster with a
        // count of 0. OnPurchaseSuccess still passes the unfiltered list to Grant.
        var boosters = Rewards.Skip(1).Where(reward => reward.value > 0);
        // The coin cell, timer and old price come out of the chain as local variables, so the
        // closing Also stores them in the fields that OnStart and the purchase effect use.
        return ShopPieces
            .OfferDialog(
                Text("SHOP_SALE_TITLE"),
                OnEventClose,
                Stack(
                        Rays(440),
                        Reward("items/coins-4", "", 200).Into(out RewardCell coins).Pulsing(),
                        SaleTag("", 132).Into(out textsaleOff).Pinned(Pin.TopRight, -20, -10)
                    )
                    .Sized(300, 250),
                Well(RewardRow(boosters, 96)),
                Row(Line(Text("SHOP_ENDS_IN"), TextRole.Body), Timer().Into(out Label time)).Spaced(8),
                Row(
                        ShopPieces.OldPrice(out var origin),
                        PriceButton("", OnPressButtonBuy).Into("Price", out txtPrice).Pulsing()
                    )
                    .Spaced(16)
            )
            .Also(_ =>
            {
                (textRewardCoin, rectIconCoin) = (coins.Amount, coins.Node);
                (txtRemainTime, textOrigionPrice) = (time, origin);
            });
    }
}
