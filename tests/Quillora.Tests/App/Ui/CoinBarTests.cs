/*
 * Tests the coin bar: the coins and other pictures that fly to a target, the pictures for rewards,
 * and the button that opens the coin shop. The constructor starts in the lobby, shows the bar,
 * replaces the two shop popups with blanks and stages a button of its own to hand to the shop
 * call. Flights are followed frame by frame against the game clock. The shop tests clear the
 * current scene first, because the lobby would otherwise answer the button itself.
 */
namespace Quillora.Tests.App.Ui;

public sealed class CoinBarTests : InterfaceStory
{
    private readonly Button addButton = new();

    public CoinBarTests()
    {
        StartInLobby();
        Ui.SetCoinCurrencyMenuLayer(false);
        Step();
        UseBlank(PopupType.PopupShopCoin, PopupType.PopupCoinDoubleShop);
        Stage.Add(new Node("Add").With(addButton));
    }

    /// <summary>
    /// Each case pairs the coins won with the number of coins that fly: even a negative amount
    /// sends one, and 250 sends no more than ten.
    /// </summary>
    [Theory]
    [InlineData(5, 1)]
    [InlineData(-3, 1)]
    [InlineData(29, 2)]
    [InlineData(250, 10)]
    public void CoinsLandOnTheBarWhichWaitsForTheFirst(int coins, int icons)
    {
        var balance = Find("Balance").Get<Label>();
        // A took of 0 also means that the burst has not finished, which is what the loop below
        // waits on.
        var (before, began, took) = (balance.Text, Clock.Time, 0.0);
        Dictionary<Node, Vector2> lastSeen = [];
        Player.Coin = 1234;
        Ui.ShowGetCoinEffect(Popups.ParentPopupGroup, default, () => took = Clock.Time - began, coins);
        // Raised before the next frame runs, while Player.Coin already holds the new amount; the
        // label must go on showing the old one until a coin lands.
        UIManager.holdOnUpdateCoin = true;

        // Gives up after ten seconds; took is then still 0 and the check of the duration fails.
        while (took == 0 && Clock.Time - began < 10)
        {
            Assert.False(UiEvents.IsOn);
            if (Clock.Time - began < 1.8)
                Assert.Equal(before, balance.Text);
            // Overwrites the place of each coin in every frame, so what remains is its last place
            // before it vanished. The nodes are the keys, so the count is the number of different
            // coins.
            foreach (var child in Find("AddCoin").Children)
                if (child.Name == "Flying coin")
                    lastSeen[child] = child.LocalPosition;
            Step();
        }

        // Each coin adds 0.2 s: two finish after about 2.217 s and ten after about 3.817 s.
        Assert.Equal(1.817 + 0.2 * icons, took, 0.05);
        Assert.Equal(icons, lastSeen.Count);
        Assert.All(lastSeen.Values, spot => Assert.InRange(Vector2.Distance(spot, new(-90, 4)), 0, 30));
        Assert.Equal(("1,234", true, ViewDepth.CoinBar), (balance.Text, UiEvents.IsOn, Ui.CoinCurrencyCamera.Depth));
    }

    /// <summary>
    /// Both moments lie before the first coin would land, so the targets vanish with the bursts
    /// still under way.
    /// </summary>
    [Theory]
    [InlineData(0.3)]
    [InlineData(1.2)]
    public void ABurstFinishesWhenItsSourceAndTargetAreDestroyed(double after)
    {
        var popup = Open<Popup>(PopupType.PopupCommonInfo).Node;
        var calls = 0;
        Ui.ShowGetCoinEffect(popup, default, () => calls++, 100);
        Ui.ShowGetCouponEffect(popup, default, () => calls++, 100, Find("OnEventOK"));
        UIManager.holdOnUpdateCoin = true;
        StepSeconds(after);
        // Closing the popup destroys the source of both bursts and the coupons' target, a button
        // inside it; hiding the bar then takes the coins' target.
        Press(Key.Escape);
        Ui.HideCoinCurrentMenuLayer();
        StepSeconds(4);

        // Each callback has to run exactly once, and input and the counter must be released
        // although nothing could land.
        Assert.Equal((2, true, false), (calls, UiEvents.IsOn, UIManager.holdOnUpdateCoin));
        Assert.Null(TryFind("Coin bar"));
    }

    [Fact]
    public void ABurstLeavesInputOffThatItDidNotSwitchOffAndNothingFliesForNothing()
    {
        var (calls, arrivals, spot) = (0, 0, Popups.ParentPopupGroup);
        Ui.ShowGetCoinEffect(spot, default, () => calls++, 0);
        // Nothing was stepped, so a burst of zero reports back within the call and leaves input
        // on.
        Assert.Equal((1, true), (calls, UiEvents.IsOn));

        // Input is already off when the burst begins, so the burst must not switch it on when it
        // ends; only the call below does.
        Ui.DisableEventSystem();
        Ui.ShowGetItemffect(spot, default, () => calls++, 30, spot, Vector2.One, null, endCallBack: () => arrivals++);
        StepUntil(() => calls == 2);
        // Thirty items arrive as three pictures, each reported by endCallBack, while the callback
        // for the whole burst runs once.
        Assert.Equal((3, false), (arrivals, UiEvents.IsOn));
        Assert.Null(TryFind("Arrival"));
        Ui.EnableEventSystem();
        Assert.True(UiEvents.IsOn);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APuzzlePieceEndsInASparkleOrAPopup(bool isEnd)
    {
        UseBlank(PopupType.PopupPuzzleGet);
        var (spot, hasLanded) = (Popups.ParentPopupGroup, false);
        Ui.StartRoutine(
            Ui.wingEffect(
                spot,
                new(100, 0),
                () => hasLanded = true,
                1,
                Vector2.One,
                spot,
                null,
                null,
                isEnd,
                !isEnd,
                1,
                2
            )
        );
        // The piece must land within 0.85 s; the step after it gives the landed piece a frame to
        // go.
        StepUntil(() => hasLanded, 0.85);
        Step();
        Assert.Null(TryFind("Flying piece"));
        Assert.Equal((isEnd, !isEnd), (TryFind("Arrival") is not null, Popups.IsOpenPopupNow()));
    }

    [Fact]
    public void EveryRewardAndGoalHasAPictureAndOtherKindsHaveNone()
    {
        // The range leaves out the lowest and the highest value of the enum.
        Assert.All(
            Enum.GetValues<ServerItemIndex>()[1..^1],
            kind => Assert.NotNull(Ui.GetServerRewardItemTypeSprite(kind))
        );
        Assert.All(
            Enumerable.Range(0, (int)CollectBlockType.Max),
            goal => Assert.NotNull(Ui.GetServerRewardItemTypeSprite(goal))
        );
        // The type of the argument decides the meaning: the cast asks for a reward kind, a plain
        // int as above and below asks for a goal.
        Assert.All([0, 2, 46, 99], kind => Assert.Null(Ui.GetServerRewardItemTypeSprite((ServerItemIndex)kind)));
        Assert.Null(Ui.GetServerRewardItemTypeSprite(-1));
    }

    [Theory]
    [InlineData(false, PopupType.PopupShopCoin)]
    [InlineData(true, PopupType.PopupCoinDoubleShop)]
    public void TheButtonIsOffForAsLongAsItsShopIsOpen(bool isDoubled, PopupType shop)
    {
        LeaveTheLobby();
        (Player.EnabledDoubleShopCoin, IAPManager.Instance.IsStoreInitialized) = (isDoubled, true);
        // Closes the shop once by key and once by code. Each pass ends with the button on, which
        // the next one needs to start from the same state.
        foreach (var close in new Action[] { () => Press(Key.Escape), () => Popups.CloseAllPopup(false) })
        {
            Ui.OnPopupShopCoin(addButton);
            Assert.Equal((shop, false, false), (Popups.CurrentPopupType, addButton.Interactable, Ui.IsModalLoading));
            close();
            Assert.True(addButton.Interactable);
        }
    }

    [Theory]
    [InlineData(14.9, PopupType.PopupShopCoin)]
    [InlineData(15.1, PopupType.PopupConnectionLost)]
    public void TheStoreIsGivenFifteenSeconds(double takes, PopupType outcome)
    {
        LeaveTheLobby();
        var store = IAPManager.Instance;
        (store.Initializing, store.IsStoreInitialized) = (true, false);
        Ui.OnPopupShopCoin(addButton);
        Assert.True(Ui.IsModalLoading);
        StepSeconds(takes);
        (store.Initializing, store.IsStoreInitialized) = (false, true);
        Step();
        Assert.Equal((outcome, false), (Popups.CurrentPopupType, Ui.IsModalLoading));
        // The button stays off while the shop is open, but after a failure it has to be usable for
        // another try.
        Assert.Equal(outcome == PopupType.PopupConnectionLost, addButton.Interactable);
    }

    [Fact]
    public void OfflineTheButtonSaysSoAndStaysUsable()
    {
        LeaveTheLobby();
        Network.IsOffline = true;
        // The manager notices the lost network only as time passes, so the click has to wait for
        // its status.
        StepUntil(() => IRVManager.Instance.CurrentNetStatus == NetStatus.Offline, 120);
        Click("AddCoin");
        Assert.Equal(PopupType.PopupConnectionLost, Popups.CurrentPopupType);
        Assert.True(Find("AddCoin").Get<Button>().Interactable);
    }

    // The paged lobby would turn to its shop page instead.
    private static void LeaveTheLobby() => SceneControlManager.Instance.CurrentScene = null;
}
