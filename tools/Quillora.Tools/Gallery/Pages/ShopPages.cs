/*
 * Builds gallery pages for the selling screens, in the lobby and around a level. Lobby pages open
 * the lobby with a chosen profile, clear away its own popups, set the player's balances and
 * offers, and only then open the screen to be shown. Level pages store a profile, start a
 * three-reds level and, for the clear and game over screens, play its match. The state is held in
 * singletons such as PlayerDataManager and ServerDataTable, so it has to be written before the
 * popup that reads it opens.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Tools.Gallery.Pages;

/// <summary>Every screen that sells: the coin shops, the coupon, the packs, the offers and the piggy banks.</summary>
internal sealed class ShopPages : IGalleryArea
{
    /// <summary>
    /// An entry names only what differs from Popup's defaults. Pages that need more than one popup
    /// opened over the lobby, such as scrolling, buying or a level, have a method of their own.
    /// </summary>
    public IEnumerable<Page> Pages =>
        [
            Popup("shop-coins", () => Open(PopupType.PopupShopCoin)),
            Popup("shop-coins-coupon", () => Open(PopupType.PopupShopCoin), salePoints: 120),
            Popup("shop-coins-double", () => Open(PopupType.PopupCoinDoubleShop)),
            Popup(
                "shop-coins-free",
                () => Open(PopupType.PopupShopCoin),
                profile: Profile.MidGame with
                {
                    Level = 240,
                }
            ),
            new("shop-coins-bundles", Bundles),
            new("shop-ads-free-row", AdsFreeRow),
            Page.Strip("shop-coin-burst", BuyCoins, shots: 6, framesBetween: 14),
            new("shop-lobby-page", host => Lobby(host).TurnTo("Shop")),
            Popup("shop-coupon-new", () => Open<PopupCouponEffect>(PopupType.PopupCouponEffect).Init(20), seconds: 1),
            Popup("shop-coupon-points", () => Open(PopupType.PopupCouponPoint)),
            Popup("shop-purchase-failed", () => Open(PopupType.PopupInAppPurchaseFailed)),
            Popup("shop-pack-hammer", () => Open(PopupType.PopupBoosterPackHammer)),
            Popup("shop-pack-candy", () => Open(PopupType.PopupBoosterPackCandyPack)),
            Popup("shop-pack-christmas", () => Open(PopupType.PopupBoosterChristmasPack1)),
            Popup("shop-pack-row-blaster", () => Open(PopupType.PopupBoosterPackHBomb)),
            Popup("shop-pack-column-blaster", () => Open(PopupType.PopupBoosterPackVBomb)),
            Popup("shop-pack-candy-2", () => Open(PopupType.PopupBoosterPackCandyPack2)),
            Popup("shop-pack-christmas-2", () => Open(PopupType.PopupBoosterChristmasPack2)),
            Popup("shop-pack-valentine", () => Open(PopupType.PopupBoosterValentinePack1)),
            Popup("shop-pack-valentine-2", () => Open(PopupType.PopupBoosterValentinePack2)),
            Popup("shop-starter-pack", () => Open(PopupType.PopupStarterPack), opensStarterPack: true),
            Popup("shop-special-offer", () => Open(PopupType.PopupSpecialOffer_2), offer: 2),
            Popup("shop-special-offer-1", () => Open(PopupType.PopupSpecialOffer_1), offer: 1),
            Popup("shop-special-offer-3", () => Open(PopupType.PopupSpecialOffer_3), offer: 3),
            Popup(
                "shop-special-offer-confirm",
                () => Open<PopupSpecialOffer>(PopupType.PopupSpecialOffer_1).OnPressYesOrNo(),
                offer: 1
            ),
            Popup("shop-sale-event", () => Open(PopupType.PopupSaleEvent)),
            Popup("shop-no-ads", () => Open(PopupType.PopupNoAdsPack)),
            Popup("shop-ad-free", () => Open(PopupType.PopupAdFreePack)),
            Popup("shop-ad-free-plenty", () => Open(PopupType.PopupAdFreePack), adFreeDays: 70),
            Popup("shop-piggy-bank", () => Open(PopupType.PopupPiggyBank)),
            Popup("shop-piggy-bank-low", () => Open(PopupType.PopupPiggyBank), pigCoins: 60),
            Popup("shop-step-bank", () => PopupOutputPiggyBank.Open(), stepCoins: 30),
            new("shop-in-game-pig", InGamePig),
            new("shop-in-game-pig-party", InGamePigWithParty),
            new("shop-level-start-step-bank", StartWithStepBank),
            new("shop-level-clear-step-bank", ClearWithStepBank),
            new("shop-game-over-starter", host => Lose(host, Profile.MidGame with { Level = 12 })),
            new("shop-game-over-coins", host => Lose(host, Profile.Paying with { PigCoins = 40 })),
            new("shop-game-over-piggy", host => Lose(host, Profile.Paying)),
        ];

    /// <summary>
    /// Shows one popup over the lobby. Each page writes the pig coins, step coins and ad-free time
    /// whether or not its popup uses them, so the defaults also count as state for pages that do
    /// not mention them.
    /// </summary>
    private static Page Popup(
        string name,
        Action open,
        int salePoints = 40,
        double seconds = 2,
        Profile? profile = null,
        bool opensStarterPack = false,
        int offer = 0,
        int adFreeDays = 10,
        int pigCoins = 220,
        int stepCoins = 12
    ) =>
        new(
            name,
            host =>
            {
                Lobby(host, salePoints, profile);
                var player = PlayerDataManager.Instance;
                // SavePigCoin takes a change, not a total, so the present balance is subtracted:
                // with 100 in the bank, a target of 220 passes 120 and a target of 60 passes -40.
                player.SavePigCoin(pigCoins - player._pigCoin);
                (player.PiggyBankCoin, player.PiggyBankStep) = (stepCoins, 0);
                // Days are turned into seconds: the default 10 gives 864000, and the 70 of
                // shop-ad-free-plenty gives 6048000.
                TXTimer.Instance.SaveSecondTime(PopupADFreePack.AdFreeSlot, adFreeDays * 86400L);
                if (opensStarterPack)
                    player.GetData<StartPackData>()!.FirstOpen();
                // Zero stands for no offer and leaves the stored id alone.
                if (offer > 0)
                    player.offerData.PurchaseOfferId = offer;
                open();
                host.StepSeconds(seconds);
            }
        );

    /// <summary>
    /// Returns the host so that a page can go straight on, as shop-lobby-page does with TurnTo.
    /// </summary>
    private static HeadlessHost Lobby(HeadlessHost host, int salePoints = 40, Profile? profile = null)
    {
        host.OpenLobby(profile ?? Profile.Paying, () => PlayerDataManager.Instance.SaveShopSalePoint(salePoints));
        // The lobby may bring up popups of its own; they are closed, and given half a second to
        // go, before the page opens its own.
        PopupManager.Instance.CloseAllPopup();
        host.StepSeconds(0.5);
        return host;
    }

    private static void Bundles(HeadlessHost host)
    {
        Lobby(host);
        Open(PopupType.PopupShopCoin);
        host.StepSeconds(1);
        var shop = PopupManager.Instance.CurrentPopup!.Node;
        // Scrolling to a child depends on where it lies, so the layout is settled first.
        Layout.SettleAll();
        shop.Find("ScrollList")!.Get<ScrollView>().ScrollTo(shop.Find("SpecialBundle1")!);
        host.StepSeconds(1);
    }

    // The coin shops hide it, so it is shown here on its own, as the shop would bind it.
    private static void AdsFreeRow(HeadlessHost host)
    {
        Lobby(host);
        var row = ItemsShopEtcPackage.Build();
        // The row is put on the stage before SetData fills it, within a plain dialog over a dimmed
        // background.
        Stage.Add(Views.Canvas("AdsFree", ViewDepth.Popups, Dim(), PlainDialog(null, row)));
        row.Get<ItemsShopEtcPackage>()
            .SetData(
                new ShopCoinPackageData(Lang.Get("SHOP_NO_ADS_TITLE"), 0, 7.99f, [], 0),
                IAPManager.StoreProductType.ADFree,
                PopupShopCoin.CoinShopType.Regular,
                AppEventManager.PurchaseTypeOfPopup.Regual_Coin_Store
            );
        host.StepSeconds(1);
    }

    private static void BuyCoins(HeadlessHost host)
    {
        Lobby(host, salePoints: 95);
        Open(PopupType.PopupShopCoin);
        host.StepSeconds(1);
        // Looks for the button inside Coin2, so that the purchase is for that row and not another
        // with a button of the same name.
        host.Click(PopupManager.Instance.CurrentPopup!.Node.Find("Coin2")!.Find("Button_Buy")!);
        // Completes the purchase that the click has just opened, so it cannot come earlier.
        host.BuyOpenPurchase();
        // A few steps let the burst begin; the strip's six shots, 14 frames apart, then follow it
        // over 70 frames.
        host.Step(6);
    }

    private static void InGamePig(HeadlessHost host)
    {
        Lobby(host);
        // Init gives the open popup its amounts, and the clock moves only afterwards, so no frame
        // is stepped without them.
        Open<PopupInGamePig>(PopupType.PopupInGamePig).Init(24, 150);
        host.StepSeconds(2.4);
    }

    // Nothing opens the pig with party time's gauge yet; this is how it would look one step up.
    private static void InGamePigWithParty(HeadlessHost host)
    {
        Lobby(host);
        // Block collecting is switched off and the party joined before the pig opens, so both are
        // settled when the gauge is shown.
        ServerDataTable.Instance.BLOCK_COLLECT_ONOFF = 0;
        HeadlessHost.JoinParty(1);
        var player = PlayerDataManager.Instance;
        // Sets the last played level one behind the current one, for example 49 when the current
        // is 50, as if that level had just been passed.
        player.lastPlayedLevel = player.CurrentLevelNo - 1;
        var pig = Open<PopupInGamePig>(PopupType.PopupInGamePig);
        pig.Init(24, 150);
        pig.ShowPartyTimeGauge();
        host.StepSeconds(2.2);
    }

    /// <summary>
    /// Level 120 is given three times, to the profile, the sketch and the popup's data; change them
    /// together.
    /// </summary>
    private static void StartWithStepBank(HeadlessHost host)
    {
        (Profile.Paying with { Level = 120 }).Store();
        host.StartLevel(HeadlessHost.ThreeReds(120, "N1:30", 5), () => ServerDataTable.Instance.POP_READY_BOOST = 0);
        // Written once the level has started and before the popup is added, so the start popup
        // finds 12 coins in the bank.
        PlayerDataManager.Instance.PiggyBankCoin = 12;
        PopupManager.Instance.Add(PopupType.PopupGameStart, new PopupDataGameStart { level = 120 });
        host.StepSeconds(1.5);
    }

    private static void ClearWithStepBank(HeadlessHost host)
    {
        (Profile.Paying with { Level = 120 }).Store();
        host.StartLevel(HeadlessHost.ThreeReds(120, "N1:3", 3), () => ServerDataTable.Instance.POP_READY_BOOST = 0);
        // Has to precede the match, since that one match meets the N1:3 goal and leads to the
        // clear popup.
        PlayerDataManager.Instance.PiggyBankCoin = 12;
        host.MatchThreeReds();
        host.AwaitPopup<PopupGameClearNew>(2.4);
    }

    /// <summary>
    /// The same lost level serves three pages; the profile alone makes them differ, by its level,
    /// its paying state and its pig coins.
    /// </summary>
    private static void Lose(HeadlessHost host, Profile profile)
    {
        profile.Store();
        // One match of three cannot meet N1:30, so the level is lost. The settings in the action
        // are the same for all three pages.
        host.StartLevel(
            HeadlessHost.ThreeReds(profile.Level, "N1:30", 1),
            () => (ServerDataTable.Instance.TEST_IAP_DISPLAY, ServerDataTable.Instance.POP_READY_BOOST) = (1, 0)
        );
        host.MatchThreeReds();
        host.AwaitPopup<PopupGameOver>(2.2);
    }

    private static void Open(PopupType type) => PopupManager.Instance.Open(type);

    /// <summary>
    /// For callers that go on to use the popup, as with Init. The type argument must fit the popup
    /// type asked for, or the cast throws.
    /// </summary>
    private static T Open<T>(PopupType type)
        where T : Popup => (T)PopupManager.Instance.Open(type)!;
}
