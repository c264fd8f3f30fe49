/*
 * Runs the coin shop from opening to close, both as a popup and as a lobby panel. OnStart fills
 * the rows from the coin table and the bundle array, and OnUpdate adds prices once the store is
 * ready. A press on a row starts a store purchase and remembers the row; the store then calls
 * OnPurchaseSuccess, which pays and reports, or OnPurchaseFailed. The remembered row and
 * purchaseReachedStep link these steps, and closing uses the step to decide whether the visit
 * still has to be reported.
 */
using static Quillora.Analytics.AppEventManager;
using Product = Quillora.Shop.Store.IAPManager.StoreProductType;

namespace Quillora.Shop.Coins;

/// <summary>
/// Sells coins: five rows from the server's coin table, eight bundles, a free gift for an ad, and the coupon that
/// purchases fill. The double-coin shop gives twice the coins of each row until a purchase is made in it; the lobby shows
/// both kinds on its shop page.
/// </summary>
[PopupFor(PopupType.PopupShopCoin, PopupType.PopupCoinDoubleShop)]
public sealed partial class PopupShopCoin : Popup
{
    /// <summary>
    /// DoubleCoin is the value behind IsDoubleShop, and Regular is the one that leads to the
    /// double-coin offer after a payment. Purchases under the other values do neither.
    /// </summary>
    public enum CoinShopType
    {
        Regular = 0,
        PushOpened = 1,
        DoubleCoin = 2,
        StepDoubleCoin = 3,
        CoinSaleEvent = 4,
        StepSalePackage = 5,
        GameOver = 6,
    }

    private const float BackDimming = 0.9f;

    /// <summary>The eight bundles, each with the product it sells.</summary>
    public static readonly (ShopCoinPackageData Row, Product Product)[] shopCoinPackageData =
    [
        (Bundle("Candy Bundle", 20, 9.99f, 5, Small(1)), Product.CoinPackage_1),
        (
            Bundle(
                "Special Bundle 1",
                20,
                19.99f,
                5,
                [
                    new(ServerItemIndex.BoosterHammer, 1),
                    new(ServerItemIndex.BoosterShuffle, 1),
                    new(ServerItemIndex.BoosterHBomb, 1),
                    new(ServerItemIndex.BoosterHammer, 1),
                    .. Timed(3600),
                ]
            ),
            Product.Special_Booster_Pack_1
        ),
        (Bundle("Frell Bundle", 100, 19.99f, 12, Small(1)), Product.CoinPackage_2),
        (Bundle("Special Bundle 2", 50, 19.99f, 12, [.. Special(2), .. Timed(7200)]), Product.Special_Booster_Pack_2),
        (Bundle("Special Bundle 3", 100, 29.99f, 12, [.. Special(3), .. Timed(14400)]), Product.Special_Booster_Pack_3),
        (Bundle("Sweet Bundle", 300, 49.99f, 40, Large(2, 3)), Product.CoinPackage_3),
        (Bundle("VIP Bundle", 500, 79.99f, 65, Large(2, 3)), Product.CoinPackage_4),
        (Bundle("VVIP Bundle", 1000, 99.99f, 100, Large(3, 5)), Product.CoinPackage_5),
    ];

    public CoinShopType coinShopType;
    public PurchaseTypeOfPopup purchaseTypeOfPopup = PurchaseTypeOfPopup.Regual_Coin_Store;

    /// <summary>A panel of the lobby's shop page rather than a popup.</summary>
    public bool isLobby;

    /// <summary>
    /// Table ids by row position, so row k on screen sells the entry with id listCoinItemIndex[k].
    /// </summary>
    public readonly List<int> listCoinItemIndex = [];
    /// <summary>
    /// The table id being bought, and -1 until a purchase has started.
    /// </summary>
    public int buyingItemIndex = -1;
    /// <summary>
    /// The row position of the same purchase, counted from 0; reports and the coin effect use it.
    /// </summary>
    public int buyingItemListIndex;
    /// <summary>
    /// How far the visit got. OnEventClose reports it unless it is Purchased, which has been
    /// reported already.
    /// </summary>
    public PurchaseReachedStep purchaseReachedStep;
    /// <summary>
    /// Set once OnUpdate has seen the store ready, so the prices are filled in a single time.
    /// </summary>
    public bool isInitIAP;

    /// <summary>Where the coins of a purchase fly to on a lobby panel; the coin bar otherwise.</summary>
    public Node? _lobbyCoinEndPos;

    /// <summary>The coupon points of the purchase just made, or of the lobby's latest reward.</summary>
    public int _currentPoint;

    private readonly InputHold inputHold = new();

    private static PlayerDataManager Player => PlayerDataManager.Instance;
    private static AppEventManager Events => AppEventManager.Instance;
    private bool IsDoubleShop => coinShopType == CoinShopType.DoubleCoin;

    /// <summary>The lobby's panel of either kind, built outside the popup stack.</summary>
    public static PopupShopCoin BuildPanel(Node parent, bool isDouble)
    {
        var type = isDouble ? PopupType.PopupCoinDoubleShop : PopupType.PopupShopCoin;
        // isLobby is set before Build because Layout and OnStart both branch on it.
        var shop = new PopupShopCoin { isLobby = true };
        parent.AddChild(shop.Build(type));
        return shop;
    }

    /// <summary>
    /// Follows buyingItemIndex, so it gives the price of the latest purchase begun, and 0 when the
    /// table has no such id.
    /// </summary>
    public float GetPriceDollar() =>
        ServerDataTable.Instance.m_dicTableCoin.TryGetValue(buyingItemIndex, out var entry) ? entry.price : 0;

    public void OnPressPurchaseButton(int orderIndex)
    {
        Logger.Info("On Press Coin Purchase Button / orderIndex / " + orderIndex);
        // Position 5 is refused outright, and a position past the filled rows has no id to sell.
        // With three entries shown, rows 3 and 4 stop here. A held input also stops a second press
        // during a payout.
        if (orderIndex == 5 || orderIndex >= listCoinItemIndex.Count || inputHold.IsHeld)
            return;
        SoundSFX.Play(SFXIndex.ButtonClick);
        // The product is found by enum arithmetic: row 0 gives Coin1 and row 2 the value two after
        // it. The products must therefore stay consecutive and in the order of the rows.
        var product = Coupon.Current(Product.Coin1 + orderIndex);
        // A purchase that does not start leaves the remembered row and the loading screen
        // untouched.
        if (!IAPManager.Instance.BuyProduct(product, OnPurchaseSuccess, OnPurchaseFailed))
            return;
        UIManager.Instance.ShowLoading();
        (buyingItemIndex, buyingItemListIndex) = (listCoinItemIndex[orderIndex], orderIndex);
        // Sent after the two buying fields are set, since GetPriceDollar looks the price up by
        // buyingItemIndex.
        Events.SendAppEventPurchaseFunnelButtonClicked(
            purchaseTypeOfPopup,
            buyingItemIndex,
            GetPriceDollar(),
            PackSale.FunnelSeconds
        );
    }

    /// <summary>
    /// Pays first, then reports, then settles the coupon and plays the coin effect. The reports
    /// need the balance from before the payment, and the effect needs the amount gained.
    /// </summary>
    public void OnPurchaseSuccess(PurchaseRecord e)
    {
        HoldInput();
        UIManager.Instance.HideLoading();
        m_TempBox.coinProductType = IsDoubleShop
            ? CoinPurchasedProductType.Double_Coin_Pack
            : CoinPurchasedProductType.Regular_Coin_Pack;

        // An id missing from the table gives a null entry, which counts as 0 coins and 0 points
        // while the rest still runs.
        var entry = ServerDataTable.Instance.m_dicTableCoin.GetValueOrDefault(buyingItemIndex);
        var before = Player.Coin;
        // An entry of 110 coins pays 110 in the regular shop and 220 in the double shop.
        var gained = (entry?.coin ?? 0) * (IsDoubleShop ? 2 : 1);
        Player.IncreaseCoin(gained);

        // Position counts from 1, so the first row, at list position 0, is reported as 1.
        PackSale.ReportSale(
            e,
            before,
            gained,
            GetPriceDollar(),
            purchaseTypeOfPopup,
            new SaleReport
            {
                Position = buyingItemListIndex + 1,
                InternalId = buyingItemIndex,
                ListIndex = buyingItemIndex,
            }
        );

        PackSale.CountPayment(markPaying: true);
        // A regular purchase may open the double-coin offer, and a purchase in the double shop
        // ends it. coinShopType itself is not changed here, so this popup keeps its kind until it
        // closes.
        if (coinShopType == CoinShopType.Regular)
            PackSale.OfferDoubleCoinsAfterFirstPayment();
        else if (IsDoubleShop)
            PackSale.SetDoubleCoinShop(false);
        Events.SendAppEvenShopABTestPurchase(Player.adtest_type, before, gained);
        purchaseReachedStep = PurchaseReachedStep.Purchased;
        SendAppEventPurchaseFunnel(before, purchaseReachedStep);

        SettleCoupon(entry?.reward_point ?? 0);
        // Falls back to the popup's own node when no row exists at that position, so the effect
        // still has a place to start.
        var row = listItem.ElementAtOrDefault(buyingItemListIndex)?.Row ?? Node;
        if (_lobbyCoinEndPos is { } end)
            UIManager.Instance.ShowGetLobbyCoinEffect(row, new Vector2(-200, 0), CallBackEffect, gained, end);
        else
            UIManager.Instance.ShowGetCoinEffect(row, new Vector2(-165, 0), CallBackEffect, gained);
        // OnEventClose clears this flag, so closing the popup in the middle of the effect does not
        // leave it set.
        UIManager.holdOnUpdateCoin = true;
        PackSale.SavePayInfo();
    }

    /// <summary>
    /// A cancel by the player is reported and recorded as the step reached; other reasons leave the
    /// step as it was. Either way Refused handles the reason and the input hold is given up.
    /// </summary>
    public void OnPurchaseFailed(PurchaseFailure reason)
    {
        if (reason == PurchaseFailure.UserCancelled)
        {
            Events.SendAppEventPurchaseFunnelCanceled(
                purchaseTypeOfPopup,
                buyingItemIndex,
                GetPriceDollar(),
                PackSale.FunnelSeconds
            );
            purchaseReachedStep = PurchaseReachedStep.ClickedPurchaseButton;
        }
        PackSale.Refused(reason);
        ReleaseInput();
    }

    /// <summary>
    /// The time open is cut to whole seconds and never goes below 0: 12.9 seconds is sent as 12,
    /// and a clock set back since opening gives 0.
    /// </summary>
    public void SendAppEventPurchaseFunnel(int beforeCoin, PurchaseReachedStep step) =>
        Events.SendAppEventPurchaseFunnelConversionRate(
            purchaseTypeOfPopup,
            step,
            beforeCoin,
            buyingItemListIndex,
            GetPriceDollar(),
            (int)Math.Max(0, (Clock.Now - PopupOpenDateTime).TotalSeconds)
        );

    public override void OnEventClose()
    {
        // A second close does nothing, and a lobby panel cannot be closed this way.
        if (IsClosed || isLobby)
            return;
        Logger.Info("OnEventClose");
        AdNetworkManager.Instance.ShowBanner();
        UIManager.holdOnUpdateCoin = false;
        UIManager.Instance.SetCoinCurrencyMenuLayer(false);
        base.OnEventClose();

        // Read after the base close, so the choice below rests on the popup that is current once
        // this one has closed.
        var popups = PopupManager.Instance;
        var inGame = SceneControlManager.Instance.CurrentSceneType == SceneType.Game;
        // The booster and slot popups bring the coin bar forward in any scene, the game-over
        // popups only during a game. With any other popup the bar is hidden in a game and left
        // alone elsewhere.
        if (
            popups.CurrentPopupType is PopupType.PopupBoosterx3 or PopupType.PopupSlotGame
            || (inGame && popups.CurrentPopupType is PopupType.PopupGameOver or PopupType.PopupGameOverCollectInfo)
        )
            UIManager.Instance.SetCoinCurrencyMenuLayer(true);
        else if (inGame)
            UIManager.Instance.HideCoinCurrentMenuLayer();

        // A purchase sent its own funnel event on success; this one covers visits that ended
        // without one.
        if (purchaseReachedStep != PurchaseReachedStep.Purchased)
            SendAppEventPurchaseFunnel(Player.Coin, purchaseReachedStep);
        PeriodEventData.CheckAndOpenPopup();
        // Raised last, so that listeners such as the game-over offers refresh after the shop has
        // closed and any payment is counted.
        UIManager.Instance.onCoinShopCloseEvent?.Invoke();
    }

    /// <summary>Input is off from a payment until its show has ended, and comes back if the shop goes first.</summary>
    public void HoldInput() => inputHold.Take();

    public void ReleaseInput() => inputHold.Release();

    protected override void OnStart()
    {
        IsCloseEvent = true;
        // A target that was set beforehand is kept; otherwise it comes from the lobby scene above
        // this node.
        if (isLobby)
            _lobbyCoinEndPos ??= Node.FindAbove<SceneLobby>()?._trCoinEndPos;
        else
            FadeInBackBlocking();
        base.OnStart();
        // Must come before InitCoinPackageData and the shown event, which both pass this value on.
        if (IsDoubleShop)
            purchaseTypeOfPopup = PurchaseTypeOfPopup.Double_Coin_Store;
        purchaseReachedStep = PurchaseReachedStep.PopupOpened;

        InitViewMain();
        InitViewAdsFree();
        InitCoinPackageData();
        InitSaleSlider();
        Events.SendAppEventPurchaseFunnelPopupShown(purchaseTypeOfPopup);
        if (!isLobby)
        {
            AdNetworkManager.Instance.HideBanner();
            UIManager.Instance.SetCoinCurrencyMenuLayer(true);
        }
        var options = ServerDataTable.Instance;
        // Each condition alone hides the gift. With AD_REWARD_LEVEL at 20, a player at level 19
        // does not see it and one at level 20 does.
        ObjDailyFreeCoin?.Active = !(
            Player.IsPayUser()
            || options.AD_REWARD_COINSHOP_ONOFF == 0
            || IsDoubleShop
            || Player.CurrentLevelNo < options.AD_REWARD_LEVEL
        );
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Repeated whenever the shop is enabled again, because coupon points may have changed
        // while it was off.
        InitSaleSlider();
    }

    protected override void OnUpdate()
    {
        // The store can become ready after the popup opens, so this waits for it frame by frame.
        if (!isInitIAP && IAPManager.Instance.IsStoreInitialized)
        {
            isInitIAP = true;
            ChangeItemPrice();
            SetSaleText();
        }
        // Run on each update so that the countdown moves and the button returns when it ends. The
        // double shop has no such row.
        if (!IsDoubleShop)
            CheckFreeCoin();
    }

    protected override void OnDestroy()
    {
        // Gives input back when the shop is destroyed before a purchase has finished its show.
        ReleaseInput();
        base.OnDestroy();
    }

    /// <summary>
    /// Fills the rows from the visible table entries and rebuilds the id list alongside, so that a
    /// row and its id share one position. The list is cleared first, which lets the method run
    /// again.
    /// </summary>
    public void InitViewMain()
    {
        listCoinItemIndex.Clear();
        var shown = ServerDataTable.Instance.m_dicTableCoin.Values.Where(entry => entry.view != 0);
        // Entries beyond the number of rows are dropped.
        foreach (var (k, entry) in shown.Take(listItem.Count).Index())
        {
            Logger.Info("index = " + k);
            listCoinItemIndex.Add(entry.lid);
            listItem[k].Show(entry, IsDoubleShop, k);
        }
        // Hides the rows left over: with three entries shown and five rows, rows 3 and 4 go.
        for (var k = listCoinItemIndex.Count; k < listItem.Count; k++)
            listItem[k].Row.Active = false;
        if (IAPManager.Instance.IsStoreInitialized)
            SetSaleText();
    }

    /// <summary>The coin shops keep the ads-free row hidden, with ads on or off.</summary>
    public void InitViewAdsFree() => objAdsFree?.Active = false;

    public void InitCoinPackageData()
    {
        // Paired by position, so the rows must have been added in table order; Take keeps the
        // index inside the table.
        foreach (var (i, row) in shopCoinPackageBehavior.Take(shopCoinPackageData.Length).Index())
            row.SetData(shopCoinPackageData[i].Row, shopCoinPackageData[i].Product, coinShopType, purchaseTypeOfPopup);
    }

    /// <summary>
    /// Takes the points before the rewards, while the record wants them last, as salePrice. For a
    /// bundle that field holds coupon points: 5 for "Candy Bundle".
    /// </summary>
    private static ShopCoinPackageData Bundle(
        string name,
        int coins,
        float dollars,
        int points,
        List<RewardItemData> rewards
    ) => new(name, coins, dollars, rewards, points);

    private static List<RewardItemData> Small(int each) =>
        [
            new(ServerItemIndex.BoosterCandyPack, each),
            new(ServerItemIndex.BoosterVBomb, each),
            new(ServerItemIndex.BoosterHBomb, each),
            new(ServerItemIndex.BoosterHammer, each),
            new(ServerItemIndex.PreBoosterPlusMove, each),
            new(ServerItemIndex.PreBoosterHBomb, each),
            new(ServerItemIndex.PreBoosterSimpleBomb, each),
        ];

    /// <summary>
    /// Large(2, 3) gives 2 of each of the four boosters and 3 of each of the three pre-boosters.
    /// </summary>
    private static List<RewardItemData> Large(int boosters, int preBoosters) =>
        [
            new(ServerItemIndex.BoosterCandyPack, boosters),
            new(ServerItemIndex.BoosterVBomb, boosters),
            new(ServerItemIndex.BoosterHBomb, boosters),
            new(ServerItemIndex.BoosterHammer, boosters),
            new(ServerItemIndex.PreBoosterPlusMove, preBoosters),
            new(ServerItemIndex.PreBoosterHBomb, preBoosters),
            new(ServerItemIndex.PreBoosterSimpleBomb, preBoosters),
        ];

    private static List<RewardItemData> Special(int each) =>
        [
            new(ServerItemIndex.BoosterShuffle, each),
            new(ServerItemIndex.BoosterVBomb, each),
            new(ServerItemIndex.BoosterHBomb, each),
            new(ServerItemIndex.BoosterHammer, each),
        ];

    /// <summary>
    /// The value of these rewards is a duration in seconds and not a count: 3600 is one hour and
    /// 14400 four hours.
    /// </summary>
    private static List<RewardItemData> Timed(int seconds) =>
        [
            new(ServerItemIndex.InitPreBoosterMove, seconds),
            new(ServerItemIndex.InitPreBoosterSimpleBomb, seconds),
            new(ServerItemIndex.InitPreBoosterVHBomb, seconds),
        ];
}
