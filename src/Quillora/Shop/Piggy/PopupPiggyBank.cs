/*
 * Shows the coins held in Player._pigCoin and sells them all in one purchase. Layout fills the
 * label, gauge and image fields, so it must have run before OnStart calls Init, which draws every
 * count, picture and text from that balance. OnEventOK orders the product, and the store answers
 * in a later frame through OnPurchaseSuccess or OnPurchaseFailed. Success moves the coins to the
 * player's balance, redraws with Init and closes once the coin effect calls back.
 */
using static Quillora.App.Ui.Theme.Kit;
using Product = Quillora.Shop.Store.IAPManager.StoreProductType;

namespace Quillora.Shop.Piggy;

/// <summary>The pig-coin bank: it fills as levels are cleared, and sells its whole content from 150 coins on.</summary>
[PopupFor(PopupType.PopupPiggyBank)]
public sealed class PopupPiggyBank : Popup
{
    public const int SaleableFrom = 150;
    public const int Full = 300;

    public PurchaseRecord? purchaseEvent;
    public Label txtCoin = null!;
    public Gauge sldPigBank = null!;
    public float maxCoin = Full;
    public Label txtPrice = null!;
    public Label txtEx = null!;

    private Image pig = null!;

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    public void Init()
    {
        var coins = Player._pigCoin;
        txtCoin.Text = Utils.GetCurrencyNumberString(coins);
        // maxCoin is a float, which keeps the fraction: 150 coins give 0.5, where dividing by the
        // int Full would give 0.
        sldPigBank.Value = coins / maxCoin;
        sldPigBank.Label.Text = $"{coins}/{Full}";
        // Tested from the highest limit down: 300 shows full, 299 and 150 show get, 149 shows
        // idle.
        pig.Sprite = Sprite.Named(
            coins >= Full ? "items/pig-full"
            : coins >= SaleableFrom ? "items/pig-get"
            : "items/pig-idle"
        );
        ChangeEx();
        // From 150 coins on with the store not ready, neither branch runs and the label keeps the
        // text it had.
        if (coins < SaleableFrom)
            txtPrice.Text = Text("SHOP_PIGGY_OK");
        else if (IAPManager.Instance.IsStoreInitialized)
            txtPrice.Text = PackSale.PriceOf(Product.Piggy_Bank);
    }

    /// <summary>
    /// The limit here is Full, not SaleableFrom, so at 200 coins the bank can be bought while the
    /// text still says collecting.
    /// </summary>
    public void ChangeEx() => txtEx.Text = Text(Player._pigCoin < Full ? "SHOP_PIGGY_COLLECTING" : "SHOP_PIGGY_READY");

    /// <summary>Buys the bank from 150 coins on; below that it only closes, and the opener goes on.</summary>
    public override void OnEventOK()
    {
        if (IsClosed)
            return;
        if (Player._pigCoin < SaleableFrom)
        {
            OnEventClose();
            return;
        }
        // False means that no callback will follow. The loading cover goes up only for a taken
        // order, since the two callbacks are what take it down.
        if (IAPManager.Instance.BuyProduct(Product.Piggy_Bank, OnPurchaseSuccess, OnPurchaseFailed))
            UIManager.Instance.ShowLoading();
    }

    public void OnPurchaseSuccess(PurchaseRecord e)
    {
        purchaseEvent = e;
        UIManager.Instance.HideLoading();
        var before = Player.Coin;
        // Read before the bank is emptied; the balance, the report and the effect all use this
        // amount.
        var gained = Player._pigCoin;
        Player.IncreaseCoin(gained);
        // Comes after IncreaseCoin because the report also reads Player.Coin as the new balance.
        PackSale.ReportCoinsEarned(e, before, gained);
        PackSale.CountPayment(markPaying: true);
        UIManager.holdOnUpdateCoin = true;
        Player.SavePigCoin(-Player._pigCoin);
        UIManager.Instance.ShowGetCoinEffect(pig.Node, Vector2.Zero, () => OnEventClose(), gained);
        PackSale.SavePayInfo();
        SceneLobby.Current?._controllerLobbyIcon?.Tick();
        Init();
    }

    public void OnPurchaseFailed(PurchaseFailure reason) => PackSale.Refused(reason);

    protected override void OnStart()
    {
        base.OnStart();
        Init();
    }

    protected override Node Layout() =>
        ShopPieces.OfferDialog(
            Text("SHOP_PIGGY_TITLE"),
            OnEventClose,
            Stack(Rays(420), Picture("items/pig-idle", 230).Into(out pig).Pulsing()).Sized(300, 250),
            Row(Picture("items/coin", 60), Number("").Outlined().Into(out txtCoin)).Spaced(6),
            ProgressBar(0, "", Tone.Coins).Into(out sldPigBank).Width(420),
            Body("").Into(out txtEx),
            Button(Tone.Go, "", OnEventOK).Named("OnEventOK").Into(out txtPrice).Pulsing()
        );
}
