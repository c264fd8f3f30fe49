/*
 * Sells ad-free time together with coins. CheckAd chooses between the purchase button and a notice
 * from the seconds left in the timer slot, and CheckAdRemainTime redraws the time on each update.
 * A purchase saves the added time, tells the lobby, gives the coins and starts the coin effect,
 * which closes the popup when it ends.
 */
using static Quillora.App.Ui.Theme.Kit;
using Product = Quillora.Shop.Store.IAPManager.StoreProductType;

namespace Quillora.Shop.Packs;

/// <summary>Thirty more days without ads and 100 coins, as often as the player likes while at most 60 days are left.</summary>
[PopupFor(PopupType.PopupAdFreePack)]
public sealed class PopupADFreePack : Popup
{
    public const int AdFreeSlot = 100;
    /// <summary>
    /// 30 days of 86,400 seconds; the limit below is 60 such days.
    /// </summary>
    public const long AddedSeconds = 2_592_000;
    public const long MostSecondsLeftToBuy = 5_184_000;
    private const int Coins = 100;

    /// <summary>[0] shown while no purchase is allowed, [1] the purchase button.</summary>
    public Node[] checkBtn = [];
    public Node goTimer = null!;
    public Label txtTimer = null!;
    public Label txtPrice = null!;
    public Node coinPos = null!;
    public PurchaseRecord? purchaseEvent;

    private static long SecondsLeft => TXTimer.Instance.GetSpendTime(AdFreeSlot);

    public void CheckAd()
    {
        // Both are hidden first, so exactly one is visible after the choice below.
        foreach (var button in checkBtn)
            button.Active = false;
        // The limit itself still allows a purchase: 5,184,000 seconds left show the button, one
        // second more shows the notice.
        var canBuy = SecondsLeft <= MostSecondsLeftToBuy;
        checkBtn[canBuy ? 1 : 0].Active = true;
        if (canBuy && IAPManager.Instance.IsStoreInitialized)
            txtPrice.Text = PackSale.PriceOf(Product.AD_Free_Pack);
    }

    public void CheckAdRemainTime()
    {
        var left = SecondsLeft;
        goTimer.Active = left > 0;
        // At zero the whole row is hidden, so the old text can stay in the label.
        if (left > 0)
            txtTimer.Text = TXTimer.Instance.GetReplaceTime3(left);
    }

    public override void OnEventOK()
    {
        if (IsClosed)
            return;
        // The loading screen appears only if the purchase was started; OnPurchaseSuccess hides it
        // again.
        if (IAPManager.Instance.BuyProduct(Product.AD_Free_Pack, OnPurchaseSuccess, OnPurchaseFailed))
            UIManager.Instance.ShowLoading();
    }

    public void OnPurchaseSuccess(PurchaseRecord e)
    {
        var player = PlayerDataManager.Instance;
        purchaseEvent = e;
        UIManager.Instance.HideLoading();
        TXTimer.Instance.SaveSecondTime(AdFreeSlot, AddedSeconds);
        SceneLobby.Current?.SetNoAds();
        // Read before IncreaseCoin, because the report needs the balance from before the coins.
        var before = player.Coin;
        player.IncreaseCoin(Coins);
        PackSale.ReportCoinsEarned(e, before, Coins);
        PackSale.CountPayment(markPaying: true);
        UIManager.holdOnUpdateCoin = true;
        UIManager.Instance.ShowGetCoinEffect(coinPos, Vector2.Zero, () => OnEventClose(), Coins);
        PackSale.SavePayInfo();
        // The added time may have passed the limit, so the button can give way to the notice while
        // the coins are still flying.
        CheckAd();
    }

    public void OnPurchaseFailed(PurchaseFailure reason) => PackSale.Refused(reason);

    protected override void OnStart()
    {
        base.OnStart();
        CheckAd();
        CheckAdRemainTime();
    }

    /// <summary>
    /// Redraws only the time. The choice between button and notice is made at the start and after a
    /// purchase.
    /// </summary>
    protected override void OnUpdate() => CheckAdRemainTime();

    protected override Node Layout()
    {
        // The order matters: CheckAd shows index 0 when no purchase is allowed and index 1 when
        // one is.
        checkBtn =
        [
            Caption(Text("SHOP_AD_FREE_FULL")).Named("NotNow").Hidden(),
            PriceButton("", OnEventOK).Into("Price", out txtPrice).Pulsing(),
        ];
        return ShopPieces.OfferDialog(
            Text("SHOP_AD_FREE_TITLE"),
            OnEventClose,
            Stack(
                    Rays(420),
                    Picture("icons/no-ads", 190).Pulsing(),
                    Reward("items/coins-2", $"{Coins}", 88).Into(out coinPos).Pinned(Pin.BottomRight, 10, 50)
                )
                .Sized(300, 230),
            Body(Text("SHOP_AD_FREE_BODY")),
            Row(Line(Text("SHOP_AD_FREE_LEFT"), TextRole.Body), Timer().Into(out txtTimer)).Spaced(8).Into(out goTimer),
            Stack(checkBtn)
        );
    }
}
