/*
 * Sells the contents of the step bank, priced by the step the player has reached. Open swaps the
 * factory registered for PopupPiggyBank for a moment, so that this class is created instead of
 * PopupPiggyBank. OnStart reads the coins and the step, builds the matching PackSale and enables
 * the buy button only when the bank is full. Success pays out the coins, moves the bank on,
 * refreshes the IconPiggyBankButton labels in open popups, and closes through the coin effect's
 * callback.
 */
using static Quillora.Analytics.AppEventManager;
using static Quillora.App.Ui.Theme.Kit;
using Product = Quillora.Shop.Store.IAPManager.StoreProductType;

namespace Quillora.Shop.Piggy;

/// <summary>
/// The step bank: a coin for each new clear up to its step's capacity, sold once full; each purchase moves on to a
/// bigger bank. It opens as <see cref="PopupType.PopupPiggyBank"/>, bound to this class for that one opening.
/// </summary>
public sealed class PopupOutputPiggyBank : Popup
{
    /// <summary>
    /// The three tables share the step as index: step 1 holds 60 coins, shows 70 percent off and
    /// costs 3.99 dollars. They must keep the same length, and IconPiggyBankButton reads this one
    /// too.
    /// </summary>
    public static readonly int[] AmountToFillCoinsByStep = [30, 60, 110];
    public static readonly int[] discountRateByStep = [80, 70, 60];
    public static readonly float[] priceDollars = [0.99f, 3.99f, 7.99f];

    public Product storeProductType;
    public Label TextCurrentCoin = null!;
    public Button ButtonBuy = null!;
    public Label TextPrice = null!;
    public Label TextDesc = null!;
    public Label TextDiscountRate = null!;
    public Image ImagePiggy = null!;
    public Sprite SpritePiggyNormal = Sprite.Named("items/pig-gold-idle");
    public Sprite SpritePiggyFull = Sprite.Named("items/pig-gold-full");

    /// <summary>
    /// Null until OnStart has read the player's step.
    /// </summary>
    private PackSale sale = null!;

    private static PlayerDataManager Player => PlayerDataManager.Instance;
    /// <summary>
    /// Looks up the player's step on each read, so its value changes once a purchase moves the bank
    /// on.
    /// </summary>
    private static int Capacity => AmountToFillCoinsByStep[Player.PiggyBankStep];

    /// <summary>Opens the step bank over whatever is open.</summary>
    public static PopupOutputPiggyBank? Open()
    {
        // The list keeps one factory per popup type, and the other piggy bank uses the same type.
        var list = PopupManager.Instance.m_PopupList;
        list.Register(PopupType.PopupPiggyBank, () => new PopupOutputPiggyBank());
        try
        {
            // Gives null if what opened is not this class.
            return PopupManager.Instance.Open(PopupType.PopupPiggyBank, enableOverlapPopup: true)
                as PopupOutputPiggyBank;
        }
        finally
        {
            // In a finally block so that the usual popup is registered again even if opening
            // throws; otherwise later openings would get this class.
            list.Register(PopupType.PopupPiggyBank, () => new PopupPiggyBank());
        }
    }

    public void OnPressButtonBuy()
    {
        // Ignores a press that arrives after the popup has closed.
        if (IsClosed)
            return;
        sale.Buy(OnPurchaseSuccess, OnPurchaseFailed, reportClick: false);
    }

    /// <summary>
    /// The price and the coins must be read before OutPiggyBankCoin, which changes the bank. A full
    /// bank at step 0 pays 30 coins at 0.99 dollars. The popup closes later, when the coin effect
    /// calls back.
    /// </summary>
    public void OnPurchaseSuccess(PurchaseRecord e)
    {
        sale.Keep(e);
        sale.PriceDollar = priceDollars[Player.PiggyBankStep];
        Player.RewardServerItem(ServerItemIndex.Coin, Player.PiggyBankCoin, ItemEarnedBy.PiggyBankPack, -1, false);
        sale.ReportPayment();
        UIManager.holdOnUpdateCoin = true;
        UIManager.Instance.ShowGetCoinEffect(ImagePiggy.Node, Vector2.Zero, () => OnEventClose(), sale.Gained);
        PackSale.CountPayment(markPaying: false);
        Player.OutPiggyBankCoin();
        PackSale.SavePayInfo();
        // Runs after the bank has changed, and passes true so that a button showing the full pig
        // gets its new picture along with the new count.
        foreach (
            var button in PopupManager.Instance.OpenedPopups.SelectMany(popup =>
                popup.Node.FindAllBelow<IconPiggyBankButton>()
            )
        )
            button.UpdateCoinTextInfo(true);
    }

    public void OnPurchaseFailed(PurchaseFailure reason) => sale.Failed(reason, reportCancel: false);

    public override void OnEventClose()
    {
        // Keeps a second close from hiding the coin bar that OnStart turned on.
        if (IsClosed)
            return;
        base.OnEventClose();
        UIManager.Instance.HideCoinCurrentMenuLayer();
    }

    protected override void OnStart()
    {
        base.OnStart();
        var (coins, step) = (Player.PiggyBankCoin, Player.PiggyBankStep);
        TextCurrentCoin.Text = $"{coins}/{Capacity}";
        TextDiscountRate.Text = Lang.Get("SHOP_OFF", discountRateByStep[step]);
        // Adds the step to the enum value, so the products for the three steps must stay
        // consecutive: step 2 gives the second value after PiggyBank_1.
        storeProductType = Product.PiggyBank_1 + step;
        sale = new PackSale(storeProductType, PurchaseTypeOfPopup.PiggyBankPack, CoinPurchasedProductType.PiggyBankPack)
        {
            PriceDollar = priceDollars[step],
        };
        TextPrice.Text = PackSale.PriceOf(storeProductType);
        // At step 1, 60 coins read 60/60 and count as full; 59 leave the button disabled and show
        // the other description.
        var isFull = coins >= Capacity;
        TextDesc.Text = Text(isFull ? "POPUP_PIGGY_BANK_DESC_FULL" : "POPUP_PIGGY_BANK_DESC_NOT_ENOUGH");
        ButtonBuy.Interactable = isFull;
        ImagePiggy.Sprite = isFull ? SpritePiggyFull : SpritePiggyNormal;
        UIManager.Instance.SetCoinCurrencyMenuLayer(true);
    }

    /// <summary>
    /// The texts start empty, and the last Into keeps the button itself as well as its label, since
    /// OnStart sets both.
    /// </summary>
    protected override Node Layout() =>
        ShopPieces.OfferDialog(
            Text("SHOP_PIGGY_TITLE"),
            OnEventClose,
            Stack(
                    Rays(420),
                    Picture("items/pig-gold-idle", 230).Into(out ImagePiggy).Pulsing(),
                    SaleTag("", 124).Into(out TextDiscountRate).Pinned(Pin.TopRight, -20, -10)
                )
                .Sized(300, 250),
            Tag("", Tone.Coins).Into(out TextCurrentCoin),
            Body("").Into(out TextDesc),
            PriceButton("", OnPressButtonBuy).Into("Price", out TextPrice).Into(out ButtonBuy)
        );
}
