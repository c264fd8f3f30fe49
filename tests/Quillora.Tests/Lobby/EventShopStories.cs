/*
 * Follows the player from the daily wheel and the slot machines to the sale, the coin shop and the
 * starter pack, and checks what the Halloween machine reports for a spin. The tests click real
 * buttons: ClickWhenReady and AwaitPopup carry them from one popup to the next, and PressClose
 * waits until a popup's close button can be reached. The date and the last daily bonus time, set
 * before the wheel opens, decide which offers follow. SlotReports reads the spin reports back from
 * the analytics file.
 */
using System.Text.Json;
using Quillora.StandIns.Reporting;
using EventKey = Quillora.Lobby.Events.EventConstants.eEventKey;

namespace Quillora.Tests.Lobby;

/// <summary>Where the live events hand the player on to the shop and its offers.</summary>
public sealed class EventShopStories : Story
{
    private static readonly DateTimeOffset halloween = new(2026, 10, 28, 15, 0, 0, TimeSpan.Zero);

    private static PlayerDataManager Player => PlayerDataManager.Instance;
    private static PopupManager Popups => PopupManager.Instance;

    // Short of coins on the wheel during Halloween: the day's sale first, the coin shop when it is closed, and what is
    // bought there spins the wheel.
    [Fact]
    public void ShortOfCoinsOnTheWheelThePlayerIsOfferedTheSaleThenTheShopAndCanSpinWithWhatTheyBuy()
    {
        Date = halloween;
        // A coin spin costs 5, so 4 coins are just too few.
        OpenLobby(Profile.Paying with { Coins = 4 });
        Popups.CloseAllPopup();
        // Today's free spin counts as taken, which leaves the coin spin on the wheel.
        Player.lastRecvDailyBonusDateTime = Clock.Now;
        ClickWhenReady("OnPressDailySpin");
        var wheel = AwaitPopup<PopupDailySpinReward>();

        ClickWhenReady("CoinSpin");
        var sale = AwaitPopup<PopupSlotSale>();
        Assert.Equal("67% off", sale.textsaleOff.Text);
        // Closing the sale without buying is what brings up the coin shop, which is awaited next.
        PressClose(sale);
        var shop = AwaitPopup<PopupShopCoin>();
        Assert.True(sale.IsClosed);

        StepSeconds(1);
        Click(shop.Node.Find("Coin1")!.Find("Button_Buy")!);
        // The purchase opens in the store some time after the click, so the test waits for it
        // before reading the product.
        StepUntil(() => Store.OpenProduct is not null);
        Assert.Equal(IAPManager.Instance.productIds[(int)IAPManager.StoreProductType.Coin1], Store.OpenProduct!.Id);
        BuyOpenPurchase();
        StepUntil(() => Player.Coin > 4, 10);
        int coins = Player.Coin;
        StepSeconds(3);
        // Closes whatever lies on top of the wheel, such as the shop, until the wheel is in front
        // again. The loop also ends if no popup is left.
        while (Popups.CurrentPopup != wheel && Popups.CurrentPopup is { } top)
        {
            PressClose(top);
            StepSeconds(1);
        }
        Assert.True(shop.IsClosed);

        ClickWhenReady("CoinSpin");
        StepSeconds(1);
        Assert.Equal((coins - 5, false), (Player.Coin, wheel.IsClosed));
        // Buying coins in the shop doesn't use up the day's sale, which was closed without a
        // purchase.
        Assert.True(((UserLocalSlotTime)State(EventKey.HALLOWEEN)).IsSpecialShop);
    }

    // Closing the day's wheel hands on to the starter pack of a player who never paid, and behind it to the
    // Halloween machine whose free spin waits.
    [Fact]
    public void AfterTheDailyWheelTheStarterPackAndThenTheMachineWithItsFreeSpinFollow()
    {
        Date = halloween;
        OpenLobby(Profile.MidGame);
        Popups.CloseAllPopup();
        // The last bonus was a day ago, so the wheel offers its free spin.
        Player.lastRecvDailyBonusDateTime = Clock.Now.AddDays(-1);
        ClickWhenReady("OnPressDailySpin");
        var wheel = AwaitPopup<PopupDailySpinReward>();
        ClickWhenReady("FreeSpin");
        AwaitPopup<PopupRewardItems>(8).OnEventClose();
        StepSeconds(1);

        PressClose(wheel);
        // The starter pack comes first because this player has never paid; closing it makes way
        // for the machine.
        var pack = AwaitPopup<PopupStarterPack>();
        Assert.True(wheel.IsClosed);
        PressClose(pack);
        var machine = AwaitPopup<PopupSlotGame>();
        Assert.True(pack.IsClosed);
        // The machine opened by itself with its free spin unused, so the free spin button is
        // showing.
        Assert.True(machine.ObjButtonFreeSpin.Active);
    }

    // Each Halloween spin is reported once, with where the machine was opened from, how the spin was paid, and the
    // balance on either side of the prize; St Patrick's machine reports none.
    [Theory]
    [InlineData(true, true, "Icon in Lobby", "Free", 240)]
    [InlineData(true, false, "Automatic Popup", "Coin", 235)]
    [InlineData(false, false, null, null, 235)]
    public void EachHalloweenSpinIsReportedOnce(
        bool isHalloween,
        bool fromIcon,
        string? accessedBy,
        string? spinType,
        int before
    )
    {
        Date = isHalloween ? halloween : new DateTimeOffset(2026, 3, 17, 15, 0, 0, TimeSpan.Zero);
        OpenLobby(Profile.MidGame);
        Popups.CloseAllPopup();
        var key = isHalloween ? EventKey.HALLOWEEN : EventKey.SAINTPATRICK;
        var table = ServerDataTable.Instance.CServerDataTable.GetDataKey(key)!.SpecEventReward;
        // The shipped prizes are random. One equal row in each table type fixes the prize at 20
        // coins, whichever of the two is drawn from.
        table.Clear();
        table.Add(Row(1, 20));
        table.Add(Row(2, 20));
        ((UserLocalSlotTime)State(key)).UpdateFreeSpin(fromIcon);
        if (fromIcon)
            ClickWhenReady(isHalloween ? "IconHalloween" : "IconSaintPatrick");
        else
            Popups.Open(isHalloween ? PopupType.PopupSlotGame : PopupType.PopupSaintPatrick);
        StepSeconds(1);

        // Opening from the icon goes with a free spin, which leaves the 240 coins alone. Otherwise
        // the spin takes 5, so the balance before the prize is 235 and after it 255.
        ClickWhenReady(fromIcon ? "OnEventFreeSpin" : "OnEventSpin");
        AwaitPopup<PopupRewardItems>(6).OnEventClose();
        StepSeconds(1);

        var reports = SlotReports();
        // A null accessedBy marks the St Patrick case, which must leave no report at all.
        if (accessedBy is null)
        {
            Assert.Empty(reports);
            return;
        }
        var report = Assert.Single(reports);
        Assert.Equal(
            (accessedBy, spinType, before, before + 20, 1, "Coin"),
            (
                report.GetProperty("ACCESSED_BY").GetString(),
                report.GetProperty("SPIN_TYPE").GetString(),
                report.GetProperty("PLAYER_COIN_BALANCE_BEFORE_EVENT").GetInt32(),
                report.GetProperty("PLAYER_COIN_BALANCE_AFTER_EVENT").GetInt32(),
                report.GetProperty("REWARD_INDEX").GetInt32(),
                report.GetProperty("REWARD_TYPE").GetString()
            )
        );
        Assert.Equal(before + 20, Player.Coin);
    }

    private void PressClose(Popup popup)
    {
        var close = popup.Node.FindBelow<DialogFrame>()!.CloseButton!.Node;
        // A click during the opening animation, or while input is off or the button is covered,
        // would not reach the button. The wait therefore asks for all of these to be clear, for up
        // to 10 seconds.
        StepUntil(() => UiEvents.AreFlowing && !popup.Node.IsTweening() && CanReach(close), 10, "its close button");
        Click(close);
    }

    private List<JsonElement> SlotReports()
    {
        var found = new List<JsonElement>();
        foreach (var line in (DataFolder.ReadText(ReportFiles.Analytics) ?? "").Split('\n'))
        {
            // Picks the lines by name before parsing, which also drops the empty piece after a
            // final line break.
            if (!line.Contains("HALLOWEEN_SLOT_COLLECTED", StringComparison.Ordinal))
                continue;
            using var document = JsonDocument.Parse(line);
            // The copy is needed because the parsed document is disposed at the end of each turn.
            found.Add(document.RootElement.GetProperty("params").Clone());
        }
        return found;
    }

    private static AbstractUserEventLocalData State(EventKey key) => Player.commonUserLocalData.GetDataKey(key)!;

    /// <summary>
    /// Item index 1 stands for coins: the report names the prize Coin, and the balance rises by
    /// item_amount.
    /// </summary>
    private static PacketDataSpecEventReward Row(int table, int coins) =>
        new()
        {
            event_type = 1,
            table_type = table,
            item_index = 1,
            item_amount = coins,
            prob = 10,
        };
}
