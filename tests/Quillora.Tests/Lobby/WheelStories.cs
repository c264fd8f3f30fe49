/*
 * Plays the daily prize wheel and the seasonal discount wheel through a simulated lobby, checking
 * what a spin costs, where the wheel stops, what it pays and when it may be closed. OpenDaily and
 * OpenSeason put the player, the date and the saved flags in place before they open the popup,
 * since the wheel's mode depends on them. The tests then press buttons, step time until the spin
 * or the reward popup is done, and compare the coins in the shared PlayerDataManager with the
 * popup's own fields. Small tables check the calendar, discount and weighting rules without a
 * spin.
 */
namespace Quillora.Tests.Lobby;

public sealed class WheelStories : Story
{
    /// <summary>
    /// Falls inside the Christmas season, and its year matches the Christmas2026 flag that
    /// OpenSeason writes.
    /// </summary>
    private static readonly DateTimeOffset christmas = new(2026, 12, 23, 15, 0, 0, TimeSpan.Zero);

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    private static ServerItemIndex ItemOf(dailySpinItemData prize) => (ServerItemIndex)prize.rewardIndex;

    [Fact]
    public void TheFirstSpinOfADayIsFreeStopsOnItsPrizeAndPaysIt()
    {
        var wheel = OpenDaily(Profile.Paying, newDay: true);
        Assert.Equal(
            (true, false, false),
            (wheel.ObjsSpinButton[0].Active, wheel.ObjsSpinButton[1].Active, wheel.objCloseButton.Active)
        );

        Click("FreeSpin");
        StepSeconds(0.2);
        // The draw is settled as the turn begins, so prize and segment can be read here and
        // compared later with where the wheel stops. The coins must be read now too, before the
        // prize is paid.
        var prize = wheel.Drawn!.Value;
        Assert.Contains(prize, wheel.itemDataFree);
        int coins = Player.Coin;
        int segment = wheel.selectedRewardItemDataIndex;
        var reward = AwaitPopup<PopupRewardItems>(8);

        // Ten full turns (3600 degrees) plus 45 for each segment: segment 3 must come to rest at
        // 3735.
        Assert.Equal(3600 + 45 * segment, wheel.rouletteBody.LocalRotation, 0.01);
        Assert.Equal(segment, wheel.Wheel.SegmentShown());
        // Coins are already in the player's balance when the reward popup opens, before Claim; a
        // prize of another kind leaves the balance as it was.
        Assert.Equal(prize.rewardIndex == 1 ? coins + prize.rewardCount : coins, Player.Coin);
        // The spin has stamped today as the last bonus day, which is what ends the free turn.
        Assert.False(AppEventCommonParameters.IsDifferentDay(Player.lastRecvDailyBonusDateTime));
        Claim(reward);
        StepSeconds(0.5);
        Assert.Equal(
            (false, true, true),
            (wheel.ObjsSpinButton[0].Active, wheel.ObjsSpinButton[1].Active, wheel.objCloseButton.Active)
        );
    }

    // The free wheel shows no close button until its spin is taken, but the back key still leads out of it.
    [Fact]
    public void TheFreeWheelCanBeLeftByTheBackKeyAndItsSpinStaysDueForTheDay()
    {
        var wheel = OpenDaily(Profile.Paying, newDay: true);
        StepSeconds(1);
        Assert.False(wheel.objCloseButton.Active);
        Press(Key.Escape);
        StepSeconds(1);
        Assert.True(wheel.IsClosed);
        // Leaving neither costs nor pays: this is still the balance the profile starts with.
        Assert.Equal(1250, Player.Coin);

        var again = (PopupDailySpinReward)PopupManager.Instance.Open(PopupType.PopupEventDailySpinReward)!;
        StepSeconds(1);
        Assert.Equal((true, false), (again.ObjsSpinButton[0].Active, again.ObjsSpinButton[1].Active));
        // The reopened wheel must hold the free prize table as well as the free button, since a
        // visit without a spin does not use up the day.
        Assert.Same(again.itemDataFree, again.itemData);
    }

    // The coins of a prize used to fly in as its popup opened, so the bar showed them before the player claimed them.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APrizeOfCoinsReachesTheCoinBarOnlyWhenItIsClaimed(bool doubledForAnAd)
    {
        var wheel = OpenDaily(Profile.Paying, newDay: false);
        // Only segment 4 keeps a weight, which makes the draw certain and lets the balances below
        // be fixed numbers.
        for (int segment = 0; segment < PopupDailySpinReward.MaxItem; segment++)
            wheel.itemDataPremium[segment] = wheel.itemDataPremium[segment] with { prob = segment == 4 ? 1 : 0 };
        var bar = Find("Balance").Get<Label>();
        Click("CoinSpin");
        var reward = AwaitPopup<PopupRewardItems>(8);
        StepSeconds(4);
        // The spin takes 5 from 1250 and the prize adds 3, so the player already owns 1248 while
        // the bar still shows the balance after payment.
        Assert.Equal((1248, "1,245"), (Player.Coin, bar.Text));

        if (doubledForAnAd)
        {
            Click("OnPressDoubleRewardForWatchAD");
            StepSeconds(0.5);
            WatchOpenAd();
            // The doubled prize comes in another popup of the same type, so the wait must also
            // tell it from the old one by reference.
            StepUntil(() =>
                PopupManager.Instance.CurrentPopup is PopupRewardItems { IsClosed: false } next && next != reward
            );
            reward = (PopupRewardItems)PopupManager.Instance.CurrentPopup!;
            StepSeconds(4);
            Assert.Equal((1251, "1,245"), (Player.Coin, bar.Text));
        }

        Click("OnPressClaim");
        StepSeconds(0.5);
        // Claiming does not close the popup at once: the bar has to reach the balance first, and
        // the hold on coin updates must be released by the end.
        Assert.False(reward.IsClosed);
        string balance = Player.Coin.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
        StepUntil(() => bar.Text == balance);
        StepUntil(() => reward.IsClosed);
        Assert.False(UIManager.holdOnUpdateCoin);
    }

    // The close button used to come back every frame while a paid wheel turned; closing then lost the coins and the prize.
    [Theory]
    [InlineData("escape")]
    [InlineData("pause")]
    [InlineData("resize")]
    public void APaidSpinCannotBeLeftAndPaysOnce(string interruption)
    {
        var wheel = OpenDaily(Profile.Paying, newDay: false);
        Click("CoinSpin");
        StepSeconds(1);
        Assert.Equal(1245, Player.Coin);
        Assert.False(wheel.objCloseButton.Active);
        // The interruption comes one second into the turn, after the coins are taken and before
        // the prize popup, when leaving would do the most harm.
        this.Interrupt(interruption);
        Assert.False(wheel.objCloseButton.Active);
        var prize = wheel.Drawn!.Value;
        Claim(AwaitPopup<PopupRewardItems>(8));
        StepSeconds(1);

        Assert.False(wheel.IsClosed);
        Assert.Contains(prize, wheel.itemDataPremium);
        // The 5 coins are gone once and a coin prize is added once; a repeated charge or payment
        // would shift this sum.
        Assert.Equal(1245 + (ItemOf(prize) == ServerItemIndex.Coin ? prize.rewardCount : 0), Player.Coin);
        Assert.True(wheel.objCloseButton.Active);
    }

    /// <summary>
    /// The level limit is inclusive: a player at 200 of 200 gets the ad button, while one at 150
    /// still spins for coins.
    /// </summary>
    [Theory]
    [InlineData(150, 200, "CoinSpin")]
    [InlineData(200, 200, "AdSpin")]
    public void APlayerWhoNeverPaidSpinsForAnAdOnceTheyReachItsLevel(int level, int adLevel, string button)
    {
        var wheel = OpenDaily(
            Profile.MidGame with
            {
                Level = level,
            },
            newDay: false,
            () => ServerDataTable.Instance.AD_REWARD_LEVEL = adLevel
        );
        Assert.True(Find(button).IsLive);
        if (button != "AdSpin")
            return;

        Click("OnPressSpin");
        StepSeconds(0.5);
        WatchOpenAd();
        StepUntil(() => wheel.Drawn is not null);
        Assert.Contains(wheel.Drawn!.Value, wheel.itemDataAd);
        Claim(AwaitPopup<PopupRewardItems>(9));
        StepSeconds(0.5);
        // The timer now stands between the player and the next ad spin, so the second press must
        // open no ad.
        Assert.True(wheel._txtAdTimer.Node.Active);
        Click("OnPressSpin");
        StepSeconds(0.5);
        Assert.False(IsAdOpen);
    }

    [Fact]
    public void ShortOfCoinsTheWheelDoesNotTurn()
    {
        var wheel = OpenDaily(Profile.Paying with { Coins = 4 }, newDay: false);
        Click("CoinSpin");
        StepSeconds(0.5);
        // A turn costs 5, one more than the player has. The index -1 shows that no segment was
        // drawn, and the enabled button that no turn was started.
        Assert.Equal((4, true, -1), (Player.Coin, wheel.enableButton, wheel.selectedRewardItemDataIndex));
    }

    /// <summary>
    /// Black Friday is tested to the second at both ends: it opens as 27 November begins and lasts
    /// through 23:59:59 on 4 December. The texts carry no offset, so Parse reads them as local
    /// time.
    /// </summary>
    [Theory]
    [InlineData("2026-11-26T23:59:59", SeasonSpinEvent.None)]
    [InlineData("2026-11-27T00:00:00", SeasonSpinEvent.BlackFriday)]
    [InlineData("2026-12-04T23:59:59", SeasonSpinEvent.BlackFriday)]
    [InlineData("2026-12-05T00:00:00", SeasonSpinEvent.None)]
    [InlineData("2026-12-29T12:00:00", SeasonSpinEvent.Christmas)]
    [InlineData("2027-02-12T00:00:00", SeasonSpinEvent.Valentine)]
    [InlineData("2027-02-22T00:00:00", SeasonSpinEvent.None)]
    public void TheSeasonsFollowTheLocalCalendarWithTheirLastDayWhole(string local, SeasonSpinEvent season)
    {
        Date = DateTimeOffset.Parse(local, System.Globalization.CultureInfo.InvariantCulture);
        PrepareGame();
        Assert.Equal(season, SeasonSpinEventData.GetCurrentEvent());
    }

    /// <summary>
    /// Fractions of a coin are dropped in the player's favour: 5 at 50 percent off is 2.5 and costs
    /// 2, and 5 at 70 percent off is 1.5 and costs 1.
    /// </summary>
    [Theory]
    [InlineData(90, 30, 63)]
    [InlineData(5, 50, 2)]
    [InlineData(5, 70, 1)]
    [InlineData(5, 100, 0)]
    [InlineData(110, 10, 99)]
    public void ADiscountIsTakenInWholeCoins(int price, int discount, int paid) =>
        Assert.Equal(paid, PopupSeasonSpinEventBase.DiscountedPrice(price, discount));

    /// <summary>
    /// A roll is matched against the running sum of the weights. Segments 0 to 2 cover 5000, 4000
    /// and 500 rolls, and 3 to 5 weigh nothing, so 9500 goes straight to segment 6. The weights add
    /// up to 10000, so that roll is past the end and gives -1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4999, 0)]
    [InlineData(5000, 1)]
    [InlineData(8999, 1)]
    [InlineData(9000, 2)]
    [InlineData(9499, 2)]
    [InlineData(9500, 6)]
    [InlineData(9999, 6)]
    [InlineData(10000, -1)]
    public void TheSeasonsFirstWheelNeverStopsOnAWeightlessSegment(int roll, int segment)
    {
        var wheel = OpenSeason(coins: 40, seenBefore: false);
        Span<int> weights = [.. wheel.spinItemData.Select(item => item.prob)];
        Assert.Equal(segment, PrizeWheel.Pick(weights, roll));
    }

    /// <summary>
    /// The rows fit a pack number of coins / 5 in whole numbers (49 gives 9, 50 gives 10, 7 gives
    /// 1), with 5 * (pack + 1) coins in the pack at a price of twice that. Reaching 50 coins also
    /// halves the weight of segment 3.
    /// </summary>
    [Theory]
    [InlineData(49, 3000, 9, 50, 100)]
    [InlineData(50, 1500, 10, 55, 110)]
    [InlineData(7, 3000, 1, 10, 20)]
    public void AfterTheFirstSeasonSpinTheCoinsChooseTheWheelAndThePack(
        int coins,
        int fortyWeight,
        int pack,
        int packCoins,
        int price
    )
    {
        var wheel = OpenSeason(coins, seenBefore: true);
        Assert.Equal(
            (fortyWeight, pack, packCoins, price),
            (
                wheel.spinItemData[3].prob,
                wheel.rewardItemIndex,
                wheel.spinRewardItemData.rewardCoin,
                wheel.spinRewardItemData.saleCoin
            )
        );
    }

    [Fact]
    public void SpinsInOneOpeningCostNothingThenOneToFiveAndTheDiscountedPackCanBeBought()
    {
        var wheel = OpenSeason(coins: 40, seenBefore: false);
        var costs = new List<int>();
        // Seven spins go one past the point where the cost stops rising; they take 20 coins in
        // all, which the opening 40 cover.
        for (int spin = 0; spin < 7; spin++)
        {
            int before = Player.Coin;
            wheel.OnPressSpin();
            Assert.False(wheel.enableButton);
            StepUntil(() => wheel.enableButton, 12);
            costs.Add(before - Player.Coin);
            int discount = wheel.spinItemData[wheel.selectedRewardItemDataIndex].discount;
            Assert.Equal(3600 + 45 * wheel.selectedRewardItemDataIndex, wheel.rouletteBody.LocalRotation, 0.01);
            // The price is worked out from 5 and the latest discount alone, so discounts do not
            // add up over spins: 70 percent gives 5 * 30 / 100 = 1.
            Assert.Equal(5 * (100 - discount) / 100, wheel.saleItemPackCoinPrice);
        }
        Assert.Equal([0, 1, 2, 3, 4, 5, 5], costs);
        Assert.True(Prefs.GetBool("Christmas2026"));

        int coins = Player.Coin;
        int price = wheel.saleItemPackCoinPrice;
        int plusMoves = Player.BoosterCount[(int)Booster.BoosterType.PrePlusMove];
        wheel.OnPressBuyItem();
        StepUntil(() => wheel.IsClosed, 10);
        // The pack itself holds 3 coins and one PrePlusMove, so the balance can rise although a
        // price was paid.
        Assert.Equal(
            (coins - price + 3, plusMoves + 1),
            (Player.Coin, Player.BoosterCount[(int)Booster.BoosterType.PrePlusMove])
        );
    }

    [Theory]
    [InlineData("escape")]
    [InlineData("pause")]
    [InlineData("resize")]
    public void APaidSeasonSpinCannotBeLeftAndTakesItsCoinOnce(string interruption)
    {
        var wheel = OpenSeason(coins: 40, seenBefore: true);
        wheel.OnPressSpin();
        StepUntil(() => wheel.enableButton, 12);
        // The first spin of an opening is free even when the season was seen before, so only the
        // second one, at 1 coin, can test a paid turn.
        Assert.Equal(40, Player.Coin);

        Click("OnPressSpin");
        StepSeconds(1);
        Assert.Equal((39, false), (Player.Coin, wheel.objCloseButton.Active));
        this.Interrupt(interruption);
        StepUntil(() => wheel.enableButton, 12);
        Assert.Equal((false, 39, true), (wheel.IsClosed, Player.Coin, wheel.objCloseButton.Active));
    }

    // The pointer used to hang over the top segment, so what it offered could not be read before a spin.
    [Theory]
    [InlineData(720, 1280, false)]
    [InlineData(1280, 720, false)]
    [InlineData(720, 1280, true)]
    [InlineData(1280, 720, true)]
    public void ThePointerLeavesTheTopSegmentReadable(int width, int height, bool daily)
    {
        Node pointer;
        Node[] top;
        if (daily)
        {
            var wheel = OpenDaily(Profile.Paying, newDay: true);
            (pointer, top) = (wheel.selectBar, [wheel.ImageRewardItems[0].Node, wheel.TextRewardItemValues[0].Node]);
        }
        else
        {
            var wheel = OpenSeason(coins: 40, seenBefore: true);
            (pointer, top) = (wheel.selectBar, [wheel.TextSpinItemDiscountRate[0].Node]);
        }
        // The size changes with the wheel already open, so the rectangles are measured only after
        // the layout has had time to follow.
        Resize(width, height);
        StepSeconds(0.5);

        var tip = pointer.ScreenRect();
        foreach (var part in top)
            Assert.False(tip.Overlaps(part.ScreenRect()), $"pointer {tip}, {part.Name} {part.ScreenRect()}");
    }

    /// <summary>
    /// Popups that the lobby opened are closed first, so that the wheel is the one on top. The
    /// arrange step runs after the lobby is up but before the wheel opens, and newDay makes the
    /// free spin due by moving the last bonus back one day.
    /// </summary>
    private PopupDailySpinReward OpenDaily(Profile profile, bool newDay, Action? arrange = null)
    {
        OpenLobby(profile);
        PopupManager.Instance.CloseAllPopup();
        arrange?.Invoke();
        if (newDay)
            Player.lastRecvDailyBonusDateTime = Clock.Now.AddDays(-1);
        var wheel = (PopupDailySpinReward)PopupManager.Instance.Open(PopupType.PopupEventDailySpinReward)!;
        StepSeconds(1);
        return wheel;
    }

    /// <summary>
    /// The date is set before the lobby opens, so the lobby already starts in the season. With
    /// seenBefore false the wheel is the season's first one, with its own weights.
    /// </summary>
    private PopupSeasonSpinEventBase OpenSeason(int coins, bool seenBefore)
    {
        Date = christmas;
        OpenLobby(Profile.MidGame with { Coins = coins }, () => Prefs.SetBool("Christmas2026", seenBefore));
        PopupManager.Instance.CloseAllPopup();
        var wheel = (PopupSeasonSpinEventBase)PopupManager.Instance.Open(PopupType.PopupSeansonSpinEventChristmas)!;
        StepSeconds(1);
        return wheel;
    }
}
