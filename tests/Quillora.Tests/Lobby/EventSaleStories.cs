/*
 * Checks the discounted packs sold beside the Halloween and St Patrick machines: which pack a
 * player sees, what a purchase or a cancelled purchase changes, and what is reported about it.
 * OpenSale sets the date and the number of earlier purchases, which together choose the pack, and
 * opens the popup directly. The tests then press the buy button, complete or cancel the purchase
 * in the store, and compare the player data from before and after. Reports reads the analytics
 * file back for the test that buys inside a level.
 */
using System.Text.Json;
using Quillora.StandIns.Reporting;
using BoosterType = Quillora.Game.Boosters.Booster.BoosterType;
using EventKey = Quillora.Lobby.Events.EventConstants.eEventKey;

namespace Quillora.Tests.Lobby;

public sealed class EventSaleStories : Story
{
    /// <summary>
    /// Each date lies inside the shipped window of its event, so that event's machine and sale are
    /// on.
    /// </summary>
    private static readonly DateTimeOffset halloween = new(2026, 10, 28, 15, 0, 0, TimeSpan.Zero);
    private static readonly DateTimeOffset stPatrick = new(2026, 3, 17, 15, 0, 0, TimeSpan.Zero);

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    // A first purchase keeps the day's sale, so that the new payer may still see the large pack; later ones end it.
    [Theory]
    [InlineData(true, 0, "40% off", 25, 1, 0, true)]
    [InlineData(false, 0, "80% off", 25, 1, 0, true)]
    [InlineData(true, 3, "67% off", 250, 3, 3, false)]
    [InlineData(false, 3, "90% off", 250, 3, 3, false)]
    public void EachPlayerIsOfferedTheirPackAndGetsWhatItShows(
        bool isHalloween,
        int purchases,
        string saleOff,
        int coins,
        int hammers,
        int candyPacks,
        bool saleStays
    )
    {
        // With no purchases both events sell the small pack of 25 coins and a hammer; after three
        // they sell 250 coins, three hammers and three candy packs. The discount shown differs by
        // event.
        var sale = OpenSale(isHalloween, purchases);
        Assert.Equal(saleOff, sale.textsaleOff.Text);
        int coinsBefore = Player.Coin;
        // The spread makes a new array, so the counts from before the purchase stay as they were
        // when the goods are added.
        int[] before = [.. Player.BoosterCount];

        Click("OnPressButtonBuy");
        StepSeconds(0.5);
        BuyOpenPurchase();
        // The sale closes by itself once the purchase has gone through, so its closing marks the
        // moment when the goods can be counted.
        StepUntil(() => sale.IsClosed, 10);

        Assert.Equal(
            (
                coinsBefore + coins,
                before[(int)BoosterType.Hammer] + hammers,
                before[(int)BoosterType.CandyPack] + candyPacks
            ),
            (Player.Coin, Player.BoosterCount[(int)BoosterType.Hammer], Player.BoosterCount[(int)BoosterType.CandyPack])
        );
        Assert.Equal(purchases + 1, Player.PayCount);
        // The first purchase is the one that switches on the doubled shop coins; a player with
        // three earlier purchases doesn't get them here.
        Assert.Equal(purchases == 0, Player.EnabledDoubleShopCoin);
        Assert.Equal(saleStays, State(isHalloween).IsSpecialShop);
    }

    [Fact]
    public void TheSaleNamesItsPackAndDiscountInThePlayersLanguage()
    {
        // The language has to be set before the popup opens, because the texts are read from the
        // opened popup.
        Language = "de";
        var sale = OpenSale(isHalloween: false, purchases: 3);
        Assert.Equal(("Kobold-Paket", "90 % Rabatt"), (sale.textTitle?.Text, sale.textsaleOff.Text));
    }

    [Fact]
    public void ACancelledPurchaseLeavesTheSaleOpenAndTheGoodsUnpaid()
    {
        var sale = OpenSale(true, 0);
        int coins = Player.Coin;
        Click("OnPressButtonBuy");
        StepSeconds(0.5);
        CancelOpenPurchase();
        StepSeconds(1);
        // The step reached stays at the button press, which tells a purchase given up in the store
        // from one that was never started.
        Assert.Equal(
            (false, coins, 0, AppEventManager.PurchaseReachedStep.ClickedPurchaseButton),
            (sale.IsClosed, Player.Coin, Player.PayCount, sale.purchaseReachedStep)
        );
    }

    [Fact]
    public void ASaleOpenedForTheCoinShopLeadsOnToItAndOneFromTheMachineDoesNot()
    {
        Date = halloween;
        OpenLobby(Profile.MidGame with { Level = 8 });
        PopupManager.Instance.CloseAllPopup();
        // Asking for the coin shop during the event brings up the sale first, with a close action
        // attached.
        PopupManager.Instance.OpenPopupShopCoin();
        StepSeconds(1);
        var sale = Assert.IsType<PopupSlotSale>(PopupManager.Instance.CurrentPopup);
        int closes = 0;
        var openShop = sale.ActionCloseEvent!;
        // A counter takes the place of the close action, so the test can see that closing runs it
        // exactly once. The action it replaces is kept to show that one had been set.
        sale.ActionCloseEvent = () => closes++;
        sale.OnEventClose();
        Assert.Equal(1, closes);
        Assert.NotNull(openShop);

        // Opened directly, as from the machine, the sale has no close action and so leads nowhere.
        var fromMachine = (PopupEventSale)PopupManager.Instance.Open(PopupType.PopupSlotSale)!;
        StepSeconds(1);
        Assert.Null(fromMachine.ActionCloseEvent);
    }

    // Bought inside a level, the sale's reports name the level being played, as every seller's do, and not the
    // furthest one the player has reached.
    [Fact]
    public void ASaleBoughtInsideALevelReportsThatLevel()
    {
        Date = halloween;
        // The player has reached level 42 but plays level 30, so a report that used the furthest
        // level would read Lv42. Level 30 was passed long ago, hence the YES for ever cleared.
        new Profile { Level = 42 }.Store();
        StartLevel(HeadlessHost.ThreeReds(30, "N1:3", 1), () => { });
        var sale = (PopupEventSale)PopupManager.Instance.Open(PopupType.PopupSlotSale)!;
        StepSeconds(1);
        Click("OnPressButtonBuy");
        StepSeconds(0.5);
        BuyOpenPurchase();
        StepUntil(() => sale.IsClosed, 10);

        var reports = Reports();
        Assert.Equal(
            ("Lv30", "Lv30", "YES"),
            (
                reports["COIN_PURCHASED_M"].GetProperty("LEVEL_NUMBER").GetString(),
                reports["FIRST_TIME_PURCHASE_M"].GetProperty("LEVEL_NUMBER").GetString(),
                reports["COIN_EARNED_M"].GetProperty("IS_THIS_LEVEL_EVER_CLEARED").GetString()
            )
        );
        Assert.EndsWith(
            "_Lv30",
            reports["COIN_PURCHASED_M"].GetProperty("STAGE_NUMBER").GetString(),
            StringComparison.Ordinal
        );
    }

    private PopupEventSale OpenSale(bool isHalloween, int purchases)
    {
        Date = isHalloween ? halloween : stPatrick;
        // The purchase count must be in the profile before the lobby opens and the sale picks its
        // pack.
        OpenLobby(Profile.MidGame with { Purchases = purchases });
        PopupManager.Instance.CloseAllPopup();
        var sale = (PopupEventSale)
            PopupManager.Instance.Open(isHalloween ? PopupType.PopupSlotSale : PopupType.PopupSaintSale)!;
        StepSeconds(1);
        return sale;
    }

    private static UserLocalSlotTime State(bool isHalloween) =>
        (UserLocalSlotTime)
            Player.commonUserLocalData.GetDataKey(isHalloween ? EventKey.HALLOWEEN : EventKey.SAINTPATRICK)!;

    /// <summary>The last report of each name that the analytics stand-in recorded, by its parameters.</summary>
    private static Dictionary<string, JsonElement> Reports()
    {
        // Setting by name overwrites earlier entries, so the last report of each name remains. A
        // missing file reads as null and gives an empty result.
        var found = new Dictionary<string, JsonElement>();
        foreach (
            var line in (DataFolder.ReadText(ReportFiles.Analytics) ?? "").Split(
                '\n',
                StringSplitOptions.RemoveEmptyEntries
            )
        )
        {
            // The document is disposed at the end of each turn, and its elements can't be read
            // after that. Clone makes a copy that outlives it.
            using var document = JsonDocument.Parse(line);
            var report = document.RootElement;
            if (report.TryGetProperty("event", out var name))
                found[name.GetString()!] = report.GetProperty("params").Clone();
        }
        return found;
    }
}
