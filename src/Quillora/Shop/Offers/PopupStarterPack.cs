/*
 * Sells the starter pack while its time window lasts. OnStart opens the sale, fills the prices and
 * starts a countdown that closes the popup when StartPackData has no whole second left. A purchase
 * grants the rewards, records the payment and marks the pack as bought; the coin effect then calls
 * OpenDoubleShopCoinAfterPurchased, which closes the popup and saves again. OnEventClose is the
 * single way out: it stops the countdown and hands the close callback to the sale.
 */
using static Quillora.Analytics.AppEventManager;
using static Quillora.App.Ui.Theme.Kit;
using Product = Quillora.Shop.Store.IAPManager.StoreProductType;

namespace Quillora.Shop.Offers;

/// <summary>Twenty coins, a hammer and a candy pack, once, while the starter pack's window is open.</summary>
[PopupFor(PopupType.PopupStarterPack)]
public sealed class PopupStarterPack : Popup
{
    /// <summary>
    /// The countdown only reads RemainTime, ten times a second; it does not lower it.
    /// </summary>
    private const float TickSeconds = 0.1f;

    public readonly ServerItemIndex[] rewardType =
    [
        ServerItemIndex.Coin,
        ServerItemIndex.BoosterHammer,
        ServerItemIndex.BoosterCandyPack,
    ];
    /// <summary>
    /// Matched with rewardType by position. Zip stops at the shorter array, so a kind without a
    /// count would be neither shown nor granted.
    /// </summary>
    public readonly int[] rewardCount = [20, 1, 1];

    public PurchaseReachedStep purchaseReachedStep;
    public StartPackData dataStartPack = null!;
    public PurchaseRecord? purchaseEvent;

    /// <summary>Runs once as the popup closes: the coin-shop entries use it to open the shop after the pack.</summary>
    public Action? ActionCloseEvent { get; set; }

    public Label textOldPrice = null!;
    public Label textRatedPrice = null!;
    public Label textRemainTime = null!;
    public Label[] textRewardCount = [];
    public Node? ImageBackBlocking;
    public Node rectIconCoin = null!;

    private readonly PackSale sale = new(
        Product.StarterPack,
        PurchaseTypeOfPopup.Starter_Pack_Popup,
        CoinPurchasedProductType.Starter_Pack_1
    );
    /// <summary>
    /// Null while no countdown runs, so DeleteCheckTime can be called at any time.
    /// </summary>
    private RunningRoutine? countdown;

    public void OnPressButtonBuy() => sale.Buy(OnPurchaseSuccess, OnPurchaseFailed);

    public void OnPurchaseSuccess(PurchaseRecord e)
    {
        purchaseEvent = e;
        sale.Keep(e);
        PackSale.Grant(rewardType.Zip(rewardCount, (kind, count) => new RewardItemData(kind, count)));
        sale.ReportPayment();
        PackSale.CountPayment(markPaying: true);
        UIManager.holdOnUpdateCoin = true;
        UIManager.Instance.ShowGetCoinEffect(rectIconCoin, Vector2.Zero, OpenDoubleShopCoinAfterPurchased, sale.Gained);
        // The step is copied after the mark, so purchaseReachedStep shows the finished purchase.
        sale.MarkPurchased();
        purchaseReachedStep = sale.Step;
        PackSale.SavePayInfo();
        // Stores the bought flag but leaves the window's opening time alone, so the countdown
        // keeps running until the popup closes.
        dataStartPack.Clear();
    }

    public void OnPurchaseFailed(PurchaseFailure reason)
    {
        sale.Failed(reason);
        purchaseReachedStep = sale.Step;
    }

    /// <summary>
    /// When the coins have landed, also after the player has closed the popup: the first purchase ever earns the
    /// double-coin shop, which is stored at once.
    /// </summary>
    public void OpenDoubleShopCoinAfterPurchased()
    {
        // Returns at once if the player has closed the popup already; the two steps below run
        // either way.
        OnEventClose();
        PackSale.OfferDoubleCoinsAfterFirstPayment();
        PackSale.SavePayInfo();
    }

    public override void OnEventClose()
    {
        if (IsClosed)
            return;
        // Stopped before the popup closes, so the routine no longer writes to the label or asks
        // for another close.
        DeleteCheckTime();
        base.OnEventClose();
        var action = ActionCloseEvent;
        ActionCloseEvent = null;
        sale.Leave(action);
    }

    public void SendAppEventPurchaseFunnel(int beforeCoin, PurchaseReachedStep step) =>
        sale.ReportConversion(beforeCoin, step);

    public Routine CheckStartPackTime()
    {
        while (true)
        {
            // The fraction is cut off: 59.9 seconds show as 00:00:59, and anything below one
            // second counts as over and closes the popup.
            var left = (long)dataStartPack.RemainTime;
            textRemainTime.Text = Clock24(left);
            if (left <= 0)
            {
                // Cleared first because OnEventClose calls DeleteCheckTime, which would otherwise
                // stop this routine from inside itself.
                countdown = null;
                OnEventClose();
                yield break;
            }
            yield return Wait.Seconds(TickSeconds);
        }
    }

    public void DeleteCheckTime()
    {
        countdown?.Stop();
        countdown = null;
    }

    /// <summary>"hh:mm:ss" within the day; whole days are not shown.</summary>
    public static string Clock24(long seconds)
    {
        // A negative count becomes 00:00:00. 90,061 seconds are one day, one hour, one minute and
        // one second, and give 01:01:01.
        var time = TimeSpan.FromSeconds(Math.Max(0, seconds));
        return $"{time.Hours:00}:{time.Minutes:00}:{time.Seconds:00}";
    }

    protected override void OnStart()
    {
        // Fetched first, because the countdown and OnPurchaseSuccess both use it.
        dataStartPack = PlayerDataManager.Instance.GetData<StartPackData>()!;
        if (ImageBackBlocking is { } dim)
        {
            dim.Opacity = 0;
            dim.TweenOpacity(0.5f, 0.5f);
        }
        sale.Open();
        purchaseReachedStep = sale.Step;
        base.OnStart();
        // The old price is the store price of another product, Coin1, and is not worked out from a
        // discount. The 80 percent on the tag is a fixed number in Layout and does not follow
        // either price.
        PackSale.ShowPrice(textOldPrice, Product.Coin1);
        PackSale.ShowPrice(textRatedPrice, Product.StarterPack);
        foreach (var (i, label) in textRewardCount.Index())
            label.Text = $"x{rewardCount[i]}";
        sale.ReportShown();
        // Started last, since its first pass closes the popup if less than a second is left; by
        // then the sale has been opened and reported as shown.
        countdown = StartRoutine(CheckStartPackTime());
    }

    protected override Node Layout()
    {
        // Built from the same two arrays as the grant in OnPurchaseSuccess, so the cells show what
        // is given.
        var rewards = rewardType.Zip(rewardCount, (kind, count) => new RewardItemData(kind, count)).ToArray();
        var cells = rewards.Select(reward => Reward(reward, 104)).ToArray();
        textRewardCount = [.. cells.Select(cell => cell.Get<RewardCell>().Amount)];
        // Cell 0 is the coin cell because rewardType starts with Coin; the coin effect uses it.
        rectIconCoin = cells[0];
        return Layer(
            "StarterPack",
            new Node("BackBlocking").With(new Image { Color = Color.Rgb(0x000000, 0.5f) }).Filling().Into(out Node dim),
            ShopPieces
                .OfferDialog(
                    Text("SHOP_STARTER_TITLE"),
                    OnEventClose,
                    Stack(
                            Rays(440),
                            Picture("items/gift-open", 220).Pulsing(),
                            SaleTag(Text("SHOP_OFF", 80), 124).Pinned(Pin.TopRight, -20, -10)
                        )
                        .Sized(300, 240),
                    Well(Row(cells).Spaced(12)),
                    Body(Text("SHOP_STARTER_BODY")),
                    Row(Line(Text("SHOP_ENDS_IN"), TextRole.Body), Timer().Into(out Label time)).Spaced(8),
                    Row(
                            ShopPieces.OldPrice(out textOldPrice),
                            PriceButton("", OnPressButtonBuy).Into("Price", out textRatedPrice).Pulsing()
                        )
                        .Spaced(16)
                )
                .Also(_ => (ImageBackBlocking, textRemainTime) = (dim, time))
        );
    }
}
