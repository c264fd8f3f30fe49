/*
 * Drives real popups through the test store, one theory case per row of the sales table. Open
 * brings up the lobby, arranges the player's state and opens the popup; PressBuy presses its
 * button and waits for the store to ask for the product. From there one story completes the
 * purchase and the other cancels it and then has it refused. Both compare Goods before and after,
 * so the count order in the table, in kinds and in Goods has to stay the same.
 */
using static Quillora.Game.Boosters.Booster;
using Product = Quillora.Shop.Store.IAPManager.StoreProductType;

namespace Quillora.Tests.Shop;

/// <summary>Every product that a popup sells, bought, cancelled and refused through that popup.</summary>
public sealed class SellerStories : Story
{
    /// <param name="Row">The part of the popup that holds the buy button, if it has several.</param>
    /// <param name="Goods">Coins, then hammers, candy packs, row and column blasters, shuffles.</param>
    public sealed record Sale(
        string Name,
        PopupType Popup,
        string? Row,
        string Button,
        Product Product,
        int[] Goods,
        Action? Arrange = null,
        Action? Stored = null
    );

    /// <summary>
    /// The order is that of Sale.Goods from its second number on. Goods reads the player's counts
    /// through this array, so moving an entry here means moving that column in every sale.
    /// </summary>
    private static readonly BoosterType[] kinds =
    [
        BoosterType.Hammer,
        BoosterType.CandyPack,
        BoosterType.HBomb,
        BoosterType.VBomb,
        BoosterType.Shuffle,
    ];

    /// <summary>
    /// Arrange runs in the lobby before the popup opens, in both stories; Stored runs only after a
    /// completed purchase and a restart, so it checks what was saved. Goods are gains, not totals:
    /// [20, 2, 0, 1, 0, 1] means 20 coins, two hammers, a row blaster and a shuffle more than
    /// before.
    /// </summary>
    private static readonly Sale[] sales =
    [
        new(
            "coin row",
            PopupType.PopupShopCoin,
            "Coin2",
            "Button_Buy",
            Product.Coin2,
            [110, 0, 0, 0, 0, 0],
            Stored: () => Assert.Equal((true, 20), (Prefs.GetBool("P_DoubleShop"), Prefs.GetInt("SalePoint")))
        ),
        new(
            "doubled coin row",
            PopupType.PopupCoinDoubleShop,
            "Coin1",
            "Button_Buy",
            Product.Coin1,
            [100, 0, 0, 0, 0, 0],
            () => Player.EnabledDoubleShopCoin = true,
            () => Assert.False(Prefs.GetBool("P_DoubleShop"))
        ),
        new(
            "candy bundle",
            PopupType.PopupShopCoin,
            "CandyBundle",
            "OnPressPurchaseButton",
            Product.CoinPackage_1,
            [20, 1, 1, 1, 1, 0],
            Stored: () => Assert.Equal((5, 1), (Prefs.GetInt("SalePoint"), Prefs.GetInt("StepP_Index")))
        ),
        new(
            "special bundle with two hammers",
            PopupType.PopupShopCoin,
            "SpecialBundle1",
            "OnPressPurchaseButton",
            Product.Special_Booster_Pack_1,
            [20, 2, 0, 1, 0, 1]
        ),
        new(
            "hammer pack",
            PopupType.PopupBoosterPackHammer,
            null,
            "OnPressButtonBuy",
            Product.BoosterPackHammer,
            [10, 3, 0, 0, 0, 0],
            Stored: () => Assert.Equal(1, Prefs.GetInt("BuyBoosterV2Hammer"))
        ),
        new(
            "seasonal pack",
            PopupType.PopupBoosterValentinePack2,
            null,
            "OnPressButtonBuy",
            Product.BoosterSeasonalEventPack2,
            [500, 0, 0, 0, 0, 0],
            Stored: () => Assert.Equal(1, Prefs.GetInt("BuyBoosterV2ValentinePack_2"))
        ),
        new(
            "starter pack",
            PopupType.PopupStarterPack,
            null,
            "OnPressButtonBuy",
            Product.StarterPack,
            [20, 1, 1, 0, 0, 0],
            () => Player.GetData<StartPackData>()!.FirstOpen(),
            () => Assert.Equal((1, true), (Prefs.GetInt("OpenStartPackBuyAbled"), Prefs.GetBool("P_DoubleShop")))
        ),
        new(
            "special offer",
            PopupType.PopupSpecialOffer_2,
            null,
            "OnPressButtonBuy",
            Product.SpecialOffer_2,
            [300, 2, 2, 2, 2, 0],
            () => Player.offerData.PurchaseOfferId = 2,
            () => Assert.StartsWith("2_", Prefs.GetString("OfferData"), StringComparison.Ordinal)
        ),
        new("sale event", PopupType.PopupSaleEvent, null, "OnPressButtonBuy", Product.Sale_Event, [250, 3, 3, 3, 3, 0]),
        new(
            "no ads",
            PopupType.PopupNoAdsPack,
            null,
            "OnPressButtonBuy",
            Product.ADFree,
            [0, 0, 0, 0, 0, 0],
            Stored: () => Assert.True(AdNetworkManager.Instance.NoAds)
        ),
        new(
            "ad-free pass",
            PopupType.PopupAdFreePack,
            null,
            "OnEventOK",
            Product.AD_Free_Pack,
            [100, 0, 0, 0, 0, 0],
            Stored: () =>
                Assert.InRange(TXTimer.Instance.GetSpendTime(PopupADFreePack.AdFreeSlot), 2_591_000, 2_592_000)
        ),
        new(
            "piggy bank",
            PopupType.PopupPiggyBank,
            null,
            "OnEventOK",
            Product.Piggy_Bank,
            [200, 0, 0, 0, 0, 0],
            () => Player.SavePigCoin(200),
            () => Assert.Equal(0, Prefs.GetInt("PigCoin"))
        ),
        new(
            "step bank",
            PopupType.PopupPiggyBank,
            null,
            "OnPressButtonBuy",
            Product.PiggyBank_1,
            [30, 0, 0, 0, 0, 0],
            () => (Player.PiggyBankCoin, Player.PiggyBankStep) = (30, 0),
            () => Assert.Equal((0, 1), (Prefs.GetInt("PiggyBankCoin"), Prefs.GetInt("PiggyBankStep")))
        ),
    ];

    /// <summary>
    /// Cases travel as names because a Sale holds delegates, which the test runner can't serialize.
    /// Open looks the sale up again by its name, so a duplicate name makes Single throw.
    /// </summary>
    public static TheoryData<string> Sellers => [.. sales.Select(sale => sale.Name)];

    /// <summary>
    /// Looked up at each use, so that no story holds on to a player from before Restart.
    /// </summary>
    private static PlayerDataManager Player => PlayerDataManager.Instance;

    [Theory]
    [MemberData(nameof(Sellers))]
    public void APurchaseGrantsWhatItShowsAndKeepsItThroughARestart(string name)
    {
        var sale = Open(name);
        var before = Goods();

        PressBuy(sale);
        BuyOpenPurchase();
        // Gives the popup game time to hand out the goods and let go of the screen; the checks
        // below need input switched on again and the loading cover gone.
        StepSeconds(6);

        // Adds gains to the counts position by position. Zip stops at the shorter array, so a sale
        // with too few numbers gives a shorter expectation, and the comparison with Goods fails.
        var expected = before.Zip(sale.Goods, (had, got) => had + got).ToArray();
        Assert.Equal(expected, Goods());
        Assert.True(UiEvents.IsOn);
        Assert.False(UIManager.Instance.IsModalLoading);

        // A kill leaves only what was already written, so the same goods after it prove that the
        // purchase itself saved them.
        Restart(killed: true);
        WaitForLobby();
        Assert.Equal(expected, Goods());
        Assert.Equal(1, Prefs.GetInt("P_Count"));
        sale.Stored?.Invoke();
    }

    [Theory]
    [MemberData(nameof(Sellers))]
    public void ACancelOrARefusalCostsNothingAndTheOfferCanBeTriedAgain(string name)
    {
        var sale = Open(name);
        // The popup is kept as an object, not as a type, because the story has to show that the
        // very same popup is still open after each failed attempt.
        var (before, popup) = (Goods(), PopupManager.Instance.CurrentPopup);

        PressBuy(sale);
        CancelOpenPurchase();
        StepSeconds(0.5);
        Assert.Same(popup, PopupManager.Instance.CurrentPopup);

        // Unlike a cancel, a refusal puts a popup of its own on top. It has to be dismissed before
        // the offer is current again.
        PressBuy(sale);
        FailOpenPurchase();
        Assert.Equal(PopupType.PopupInAppPurchaseFailed, PopupManager.Instance.CurrentPopupType);
        ClickWhenReady("OnEventOK");
        StepSeconds(0.5);

        Assert.Same(popup, PopupManager.Instance.CurrentPopup);
        Assert.Equal(before, Goods());
        Assert.Equal((0, false), (Player.PayCount, UIManager.Instance.IsModalLoading));
        Assert.True(UiEvents.IsOn);
        // A third press shows that the refusal left no order pending, since PressBuy waits for the
        // store to open again. The cancel then closes that order.
        PressBuy(sale);
        CancelOpenPurchase();
    }

    private Sale Open(string name)
    {
        var sale = sales.Single(sale => sale.Name == name);
        OpenLobby(Profile.MidGame with { Level = 120 });
        PopupManager.Instance.CloseAllPopup();
        // Comes after the lobby, when there is a running player to change, and before the popup
        // opens, so that the popup starts from the arranged state.
        sale.Arrange?.Invoke();
        // The step bank shares its popup type with the plain piggy bank, so the type alone can't
        // tell them apart and it is opened through its own entry point.
        if (sale.Product is Product.PiggyBank_1)
            PopupOutputPiggyBank.Open();
        else
            PopupManager.Instance.Open(sale.Popup);
        StepSeconds(1);
        return sale;
    }

    /// <summary>Presses the buy button and checks that the store is asked for the product on show.</summary>
    private void PressBuy(Sale sale)
    {
        var popup = PopupManager.Instance.CurrentPopup!.Node;
        // Rows of one popup can use the same button name, as the two bundles in the coin shop do,
        // so the button is looked for inside its row only.
        var holder = sale.Row is null ? popup : popup.Find(sale.Row)!;
        if (popup.Find("ScrollList")?.Get<ScrollView>() is { } list && sale.Row is not null)
        {
            // The layout is settled first, so that the scroll works from final positions. The two
            // frames after it let the list arrive before the click.
            Layout.SettleAll();
            list.ScrollTo(holder);
            Step(2);
        }
        Click(holder.Name == sale.Button ? holder : holder.Find(sale.Button)!);
        // The store may open some frames after the click. Its product is then compared by store
        // id, which productIds holds at the index of the enum value.
        StepUntil(() => Store.OpenProduct is not null);
        Assert.Equal(IAPManager.Instance.productIds[(int)sale.Product], Store.OpenProduct!.Id);
    }

    /// <summary>
    /// Six counts, coins first and then the boosters in the order of kinds, to match Sale.Goods.
    /// </summary>
    private static int[] Goods() => [Player.Coin, .. kinds.Select(kind => Player.BoosterCount[(int)kind])];
}
