/*
 * Plays the Halloween and Saint Patrick slot machines from the press on a spin to the claimed
 * reward, and checks the weighted draw beneath them on its own. OpenMachine sets the date, the
 * profile and the server's reward rows before it opens the popup, and most stories leave a single
 * row that can be drawn, so the outcome is certain. Coins, boosters and gauges are then read from
 * the shared player data, and the reels from the nodes on screen.
 */
using BoosterType = Quillora.Game.Boosters.Booster.BoosterType;
using EventKey = Quillora.Lobby.Events.EventConstants.eEventKey;

namespace Quillora.Tests.Lobby;

public sealed class SlotMachineStories : Story
{
    /// <summary>
    /// The date decides which of the two events is running, so OpenMachine picks one of these
    /// unless a story keeps its own.
    /// </summary>
    private static readonly DateTimeOffset halloween = new(2026, 10, 28, 15, 0, 0, TimeSpan.Zero);
    private static readonly DateTimeOffset stPatrick = new(2026, 3, 17, 15, 0, 0, TimeSpan.Zero);

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    // What each reel shows at rest, read off the strip's row in the middle of its window.
    private static string[] Shown(PopupSlotMachine machine) =>
        [
            .. machine.slotGameReels.Select(reel =>
            {
                var strip = reel.Node.Child(0);
                var middle = reel.Node.Position.Y;
                // The strip stops with one row level with the reel's own position; the nearest is
                // taken, so a small offset does not matter.
                var row = strip.Children.ToArray().MinBy(cell => Math.Abs(cell.Position.Y - middle))!;
                return row.Find("Symbol")!.Get<Image>().Sprite!.Name;
            }),
        ];

    /// <summary>
    /// A "?" stands for any symbol but the coin. The amount of coins decides how many coins line
    /// up: 100 fills three reels, 20 two and 5 one. Items 17 and 18 are bombs whose direction
    /// depends on the machine: 17 is the horizontal one at Halloween and the vertical one on the
    /// other.
    /// </summary>
    [Theory]
    [InlineData(true, 17, 1, "items/h-bomb,items/h-bomb,items/h-bomb", "HBomb")]
    [InlineData(false, 17, 1, "items/v-bomb,items/v-bomb,items/v-bomb", "VBomb")]
    [InlineData(false, 18, 2, "items/h-bomb,items/h-bomb,items/h-bomb", "HBomb")]
    [InlineData(true, 7, 1, "items/hammer,items/hammer,items/hammer", "Hammer")]
    [InlineData(true, 1, 100, "items/coin,items/coin,items/coin", "")]
    [InlineData(false, 1, 20, "items/coin,items/coin,?", "")]
    [InlineData(true, 1, 5, "items/coin,?,?", "")]
    public void TheReelsStopOnWhatIsGranted(bool isHalloween, int item, int amount, string reels, string booster)
    {
        var machine = OpenMachine(isHalloween, [Row(1, item, amount, 10)]);
        int coins = Player.Coin;
        int[] boosters = [.. Player.BoosterCount];

        Click("OnEventFreeSpin");
        Claim(AwaitPopup<PopupRewardItems>(5));
        StepSeconds(2);

        var shown = Shown(machine);
        var expected = reels.Split(',');
        for (int reel = 0; reel < 3; reel++)
            if (expected[reel] == "?")
                Assert.NotEqual("items/coin", shown[reel]);
            else
                Assert.Equal(expected[reel], shown[reel]);
        // Two equal symbols beside a single coin would look like a pair that was won.
        if (expected[1] == "?" && expected[2] == "?")
            Assert.NotEqual(shown[1], shown[2]);
        if (booster.Length == 0)
        {
            Assert.Equal(coins + amount, Player.Coin);
            return;
        }
        var kind = Enum.Parse<BoosterType>(booster);
        Assert.Equal(boosters[(int)kind] + amount, Player.BoosterCount[(int)kind]);
        // The spin was free and its prize a booster, so the coins must not have moved either way.
        Assert.Equal(coins, Player.Coin);
    }

    [Theory]
    [InlineData("escape")]
    [InlineData("pause")]
    [InlineData("resize")]
    [InlineData("none")]
    public void APaidSpinPaysOnceWhateverHappensWhileTheReelsTurn(string interruption)
    {
        // A paid spin costs 5 and is taken as the reels start: 240 falls to 235, then the prize of
        // 20 makes 255. The gauge goes from 3 to 4, so a second payment or a second count would
        // show.
        var machine = OpenMachine(true, [Row(2, 1, 20, 10)], freeSpin: false);
        Assert.Equal(240, Player.Coin);
        Click("OnEventSpin");
        StepSeconds(0.5);
        Assert.Equal((235, true), (Player.Coin, machine.IsSpinning));
        Assert.False(machine.Node.FindBelow<DialogFrame>()!.CloseButton!.Node.Active);
        // "none" matches no case there and leaves the spin undisturbed, as the run to compare the
        // others with.
        this.Interrupt(interruption);
        var reward = AwaitPopup<PopupRewardItems>(6);
        // Escape during the spin must not have closed the machine under its reward.
        Assert.False(machine.IsClosed);
        Claim(reward);
        StepSeconds(2);

        Assert.Equal((255, 4, true), (Player.Coin, Player.SlotLuckyGaugeValue, UiEvents.IsOn));
        Assert.True(machine.Node.FindBelow<DialogFrame>()!.CloseButton!.Node.Active);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void AMachineWithNothingToDrawRefusesBeforeItTakesAnything(int weight)
    {
        // A weight of -1 is only this story's sign for a table with no rows; 0 gives one row that
        // can never be drawn.
        var machine = OpenMachine(true, weight < 0 ? [] : [Row(2, 1, 20, weight)], freeSpin: false);
        // The handlers are called directly, so the refusal is theirs and does not rest on a button
        // being hidden or out of reach.
        machine.OnEventSpin();
        machine.OnEventFreeSpin();
        StepSeconds(1);
        Assert.Equal((240, false, true), (Player.Coin, machine.IsSpinning, UiEvents.IsOn));
        Assert.False(machine.Node.FindBelow<DialogFrame>()!.CloseButton is { Interactable: false });
    }

    [Fact]
    public void TheTenthStepOfTheGaugeSpinsForNothingAndStartsItAgain()
    {
        // From 9 the paid spin brings the gauge to 10, which offers a free one though the day's
        // own is used up. That spin takes no coins and itself counts as the first step of the new
        // round, so the gauge reads 1 and not 0. Only table 2 has a row, so the gauge's free spin
        // draws from the paid table.
        var machine = OpenMachine(false, [Row(2, 7, 1, 10)], freeSpin: false, gauge: 9);
        Click("OnEventSpin");
        Claim(AwaitPopup<PopupRewardItems>(5));
        StepSeconds(2);
        Assert.Equal((235, 10, true), (Player.Coin, Player.SaintSlotLuckyGaugeValue, machine.ObjButtonFreeSpin.Active));

        Click("OnEventFreeSpin");
        Claim(AwaitPopup<PopupRewardItems>(5));
        StepSeconds(2);
        Assert.Equal((235, 1, false), (Player.Coin, Player.SaintSlotLuckyGaugeValue, machine.ObjButtonFreeSpin.Active));
    }

    [Fact]
    public void TheFreeSpinUsesItsOwnTableAndComesBackAtMidnightUtcWhileTheMachineIsOpen()
    {
        Date = new DateTimeOffset(2026, 10, 28, 23, 58, 0, TimeSpan.Zero);
        // The single share's value is the row's place in this list: 0 is the free table's hammer,
        // 1 the paid table's coins. It reads 1 once the free spin is spent, and 0 again when
        // midnight, two minutes after the starting time, gives it back.
        var machine = OpenMachine(true, [Row(1, 7, 1, 10), Row(2, 1, 20, 10)], keepDate: true);
        Click("OnEventFreeSpin");
        Claim(AwaitPopup<PopupRewardItems>(5));
        StepSeconds(1);
        Assert.Equal(
            (false, true, 1),
            (machine.ObjButtonFreeSpin.Active, machine.objFreeSpinTimer.Active, machine.prob.Single().Value)
        );

        StepUntil(() => machine.ObjButtonFreeSpin.Active, 150);
        Assert.Equal(0, machine.prob.Single().Value);
        Assert.True(Clock.UtcNow.Day == 29);
    }

    [Fact]
    public void ShortOfCoinsTheDaysSaleOpensInsteadOfASpin()
    {
        // Three coins are fewer than the price of 5, and they must still be there once the sale
        // has opened.
        OpenMachine(true, [Row(2, 1, 20, 10)], freeSpin: false, coins: 3);
        Click("OnEventSpin");
        StepSeconds(1);
        Assert.Equal((PopupType.PopupSlotSale, 3), (PopupManager.Instance.CurrentPopupType, Player.Coin));
    }

    [Theory]
    [InlineData(true, PopupType.PopupSlotSale)]
    [InlineData(false, PopupType.PopupSaintSale)]
    public void WhenTheServerAsksBothMachinesOpenWithTheirSaleOnTop(bool isHalloween, PopupType sale)
    {
        Date = isHalloween ? halloween : stPatrick;
        // The one setting governs both machines, whatever its name suggests, so it is the same in
        // either case.
        OpenLobby(Profile.MidGame, () => ServerDataTable.Instance.HalloweenAutoPopup = 2);
        PopupManager.Instance.CloseAllPopup();
        PopupManager.Instance.Open(isHalloween ? PopupType.PopupSlotGame : PopupType.PopupSaintPatrick);
        StepSeconds(1);
        Assert.Equal(sale, PopupManager.Instance.CurrentPopupType);
    }

    private PopupSlotMachine OpenMachine(
        bool isHalloween,
        PacketDataSpecEventReward[] rows,
        bool freeSpin = true,
        int gauge = 3,
        int coins = 240,
        bool keepDate = false
    )
    {
        if (!keepDate)
            Date = isHalloween ? halloween : stPatrick;
        OpenLobby(Profile.MidGame with { Coins = coins });
        PopupManager.Instance.CloseAllPopup();
        var key = isHalloween ? EventKey.HALLOWEEN : EventKey.SAINTPATRICK;
        var server = ServerDataTable.Instance.CServerDataTable.GetDataKey(key)!;
        // The server's own rows are cleared so that nothing but the story's rows can be drawn.
        // They, the free spin and the gauges are in place before the popup opens, and both gauges
        // are set because each machine keeps its own.
        server.SpecEventReward.Clear();
        foreach (var row in rows)
            server.SpecEventReward.Add(row);
        ((UserLocalSlotTime)Player.commonUserLocalData.GetDataKey(key)!).UpdateFreeSpin(freeSpin);
        (Player.SlotLuckyGaugeValue, Player.SaintSlotLuckyGaugeValue) = (gauge, gauge);
        var machine = (PopupSlotMachine)
            PopupManager.Instance.Open(isHalloween ? PopupType.PopupSlotGame : PopupType.PopupSaintPatrick)!;
        StepSeconds(1);
        return machine;
    }

    /// <summary>
    /// Table 1 serves the day's free spin and table 2 the paid ones. The weight counts only
    /// relative to the other rows of the same table.
    /// </summary>
    private static PacketDataSpecEventReward Row(int table, int item, int amount, int weight) =>
        new()
        {
            event_type = 1,
            table_type = table,
            item_index = item,
            item_amount = amount,
            prob = weight,
        };
}

public sealed class SlotDrawTests
{
    private static readonly ProportionValue<int>[] shares =
    [
        ProportionValue.Create(0.3, 0),
        ProportionValue.Create(0.3, 1),
        ProportionValue.Create(0.3999999, 2),
    ];

    // Shares made from whole weights may add up to a hair under 1; a draw in that gap used to throw.
    [Theory]
    [InlineData(0.0, 0)]
    [InlineData(0.2999, 0)]
    [InlineData(0.3001, 1)]
    [InlineData(0.6001, 2)]
    [InlineData(0.99999994, 2)]
    public void ADrawFallsByTheSharesAndTheLastTakesWhatRoundingLeaves(double draw, int row)
    {
        // Guards the last case: the shares add up to about 0.9999999, so a draw of 0.99999994
        // really does fall past them.
        Assert.True(shares.Sum(choice => choice.Proportion) < 0.99999994);
        Assert.Equal(row, shares.Choose(draw));
    }

    [Fact]
    public void SharesThatAddUpToNothingStillFail() =>
        Assert.Throws<InvalidOperationException>(() => new[] { ProportionValue.Create(0.5, 1) }.Choose(0.7));
}
