/*
 * Decides which kind of spin the player gets, draws the prize, turns the wheel and pays out.
 * OnPressSpin reads Mode and reaches Spin directly, through SpinForAd or through SpinForCoins;
 * Spin draws and starts the tween, and when the wheel stops doSpinResult starts waitSpinResult,
 * which hands over the prize. While a spin or an ad runs, enableButton is false and blocks both
 * pressing and closing. OnLateUpdate refreshes the view, so a change of mode shows without any
 * further call.
 */
using static Quillora.Analytics.AppEventManager;

namespace Quillora.Lobby.Wheels;

/// <summary>One prize of the daily wheel.</summary>
public readonly record struct dailySpinItemData(int rewardIndex, int rewardCount, int prob);

/// <summary>
/// The lobby's daily wheel: free once a local day, then for coins, or for a rewarded ad every four hours for players
/// who never paid. The prize is drawn first and the wheel stops on it.
/// </summary>
[PopupFor(PopupType.PopupEventDailySpinReward)]
public sealed partial class PopupDailySpinReward : Popup
{
    public static int MaxItem = PrizeWheel.MaxItem;
    public static int RetryCoinCount = 5;

    private const int AdCooldownSlot = 1;
    /// <summary>
    /// This is 14400 seconds, counted from the moment waitSpinResult pays the prize, not from the
    /// end of the ad.
    /// </summary>
    private const long AdCooldownSeconds = 4 * 3600;

    public bool enableButton = true;
    public int selectedRewardItemDataIndex = -1;
    public bool spinByCoin;
    public bool spinByAd;
    /// <summary>
    /// The table last painted on the segments; null makes the first UpdateSpinData paint them.
    /// </summary>
    private dailySpinItemData[]? shownTable;
    private long shownAdSeconds = -1;

    /// <summary>
    /// Rows stand in segment order, since the drawn index is also where the wheel stops. The
    /// weights total 1000, so 330 is a 33 % share. waitSpinResult picks rows by index for doubling,
    /// so moving a row also changes which prizes can be doubled.
    /// </summary>
    public readonly dailySpinItemData[] itemDataFree =
    [
        new(1, 30, 1),
        new(8, 1, 5),
        new(1, 10, 14),
        new(21, 1, 270),
        new(20, 1, 270),
        new(17, 1, 30),
        new(1, 3, 330),
        new(7, 1, 80),
    ];

    public readonly dailySpinItemData[] itemDataPremium =
    [
        new(1, 100, 1),
        new(8, 1, 7),
        new(1, 20, 12),
        new(21, 2, 230),
        new(1, 3, 350),
        new(17, 2, 30),
        new(1, 5, 300),
        new(7, 1, 70),
    ];

    /// <summary>
    /// These weights total 986, so 500 is a little over half.
    /// </summary>
    public readonly dailySpinItemData[] itemDataAd =
    [
        new(1, 10, 1),
        new(1, 9, 3),
        new(1, 7, 16),
        new(1, 5, 100),
        new(1, 1, 500),
        new(1, 3, 300),
        new(1, 6, 50),
        new(1, 8, 16),
    ];

    /// <summary>Also the index of each mode's button.</summary>
    private enum SpinMode
    {
        Free,
        Coin,
        Ad,
    }

    public dailySpinItemData[] itemData =>
        Mode switch
        {
            SpinMode.Free => itemDataFree,
            SpinMode.Ad => itemDataAd,
            _ => itemDataPremium,
        };

    /// <summary>The drawn prize while a spin runs.</summary>
    public dailySpinItemData? Drawn { get; private set; }

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    private static SpinMode Mode
    {
        get
        {
            // The free spin comes before the other modes, for paying players too.
            if (AppEventCommonParameters.IsDifferentDay(Player.lastRecvDailyBonusDateTime))
                return SpinMode.Free;
            var options = ServerDataTable.Instance;
            // The cooldown plays no part here: a player who qualifies for ads stays in Ad mode
            // while it runs and sees the timer instead of a coin spin.
            return
                !Player.IsPayUser()
                && options.AD_REWARD_SPIN_ONOFF == 1
                && Player.CurrentLevelNo >= options.AD_REWARD_LEVEL
                ? SpinMode.Ad
                : SpinMode.Coin;
        }
    }

    private static bool IsAdCooling => TXTimer.Instance.GetSpendTime(AdCooldownSlot) > 0;

    public void UpdateSpinData()
    {
        CheckTimer();
        var table = itemData;
        // itemData returns one of three fixed arrays, so comparing references is enough to tell
        // whether the mode's table has changed. Without this test the segments would be repainted
        // on every late update.
        if (table == shownTable)
            return;
        shownTable = table;
        for (int index = 0; index < MaxItem; index++)
            ShowSegment(index, table[index]);
    }

    /// <summary>
    /// The buttons and the face of the mode. The day's free spin offers no close button until it is taken, and no
    /// turning wheel offers one either.
    /// </summary>
    public void CheckTimer()
    {
        var mode = Mode;
        for (int index = 0; index < ObjsSpinButton.Length; index++)
            ObjsSpinButton[index].Active = index == (int)mode;
        objCloseButton.Active = enableButton && mode != SpinMode.Free;
        ShowFace(mode == SpinMode.Coin ? 1 : 0);
        _txtAdTimer.Node.Active = mode == SpinMode.Ad && IsAdCooling;
    }

    public void OnPressSpin()
    {
        // Read once, so that the cooldown test and the switch below work with the same mode.
        var mode = Mode;
        if (!enableButton || (mode == SpinMode.Ad && IsAdCooling))
            return;
        switch (mode)
        {
            case SpinMode.Free:
                (spinByCoin, spinByAd) = (false, false);
                Spin();
                break;
            case SpinMode.Ad:
                SpinForAd();
                break;
            default:
                SpinForCoins();
                break;
        }
    }

    /// <summary>
    /// Every table needs at least MaxItem rows, or the loop leaves its range. The prize itself is
    /// kept in Drawn because itemData follows the mode, which can change before the payout.
    /// </summary>
    public void SetRandomSpinReward()
    {
        Span<int> weights = stackalloc int[MaxItem];
        var table = itemData;
        for (int index = 0; index < MaxItem; index++)
            weights[index] = table[index].prob;
        selectedRewardItemDataIndex = PrizeWheel.Draw(weights);
        Drawn = table[selectedRewardItemDataIndex];
    }

    public void DoRotateBoardTween()
    {
        StopRouletteTween();
        SetRandomSpinReward();
        // The wheel needs the index as its target, so the draw has to come first.
        wheel.DoRotateBoardTween(selectedRewardItemDataIndex, doSpinResult);
    }

    public void StopRouletteTween() => wheel.StopRouletteTween();

    public void doSpinResult() => StartRoutine(waitSpinResult());

    public override void OnEventClose()
    {
        // The IsClosed test keeps a second close from queueing the follow-ups again.
        if (IsClosed || !enableButton)
            return;
        base.OnEventClose();
        QueueFollowUps();
    }

    protected override void OnStart()
    {
        base.OnStart();
        UpdateSpinData();
    }

    protected override void OnLateUpdate()
    {
        long left = TXTimer.Instance.GetSpendTime(AdCooldownSlot);
        // The text is rewritten only when the number of seconds changes. At 0 the old text stays,
        // and CheckTimer hides the label.
        if (left > 0 && left != shownAdSeconds)
            _txtAdTimer.Text = TXTimer.Instance.GetReplaceTime3(shownAdSeconds = left);
        UpdateSpinData();
    }

    protected override void OnDestroy() => wheel.StopRouletteTween();

    private void SpinForAd()
    {
        var events = AppEventManager.Instance;
        events.SendAppEventRewardAdImpression(AdAccessedBy.DailySpin);
        // Holds off presses and closing while the ad is up. The callback lifts it whatever the
        // outcome, and Spin sets it again if the ad was watched.
        enableButton = false;
        AdNetworkManager.Instance.ShowRewardAd(isWatched =>
        {
            enableButton = true;
            // The ad can end after the popup is gone; then there is no wheel left to turn.
            if (!Node.IsLive)
                return;
            if (!isWatched)
            {
                events.SendAppEventRewardAdCanceled(AdAccessedBy.DailySpin);
                return;
            }
            (spinByCoin, spinByAd) = (false, true);
            Spin();
            events.SendAppEventAdCompleteSimple(AdAccessedBy.DailySpin);
        });
    }

    private void SpinForCoins()
    {
        (spinByCoin, spinByAd) = (true, false);
        // Nothing is locked yet at this point, so after a visit to the shop the player can press
        // again. With a price of 5, 4 coins lead to the shop and 5 are enough.
        if (Player.Coin < RetryCoinCount)
        {
            m_TempBox.coinCategory = CoinCategory.DailySpin;
            m_TempBox.adAccessedBy = AdAccessedBy.Coin_Store_Automatic_Popup;
            PopupManager.Instance.OpenPopupShopCoin();
            return;
        }
        Spin();
    }

    // The coins go only once the wheel is turning, and the way out stays shut until the prize is in.
    private void Spin()
    {
        enableBackBlockingClose = false;
        DisableBackKey = true;
        enableButton = false;
        objCloseButton.Active = false;
        // Draws the prize before it returns, which is why Drawn has a value on the next line.
        DoRotateBoardTween();
        var prize = Drawn!.Value;
        AppEventManager.Instance.SendAppEventDailySpinBonusCollected(
            m_TempBox.AutoDailyRewardPopup,
            selectedRewardItemDataIndex + 1,
            (ServerItemIndex)prize.rewardIndex,
            prize.rewardCount,
            spinByCoin,
            spinByAd
        );
        if (!spinByCoin)
            return;
        PrizeWheel.TakeSpinCoins(
            RetryCoinCount,
            CoinCategory.DailySpin,
            (selectedRewardItemDataIndex + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
            ""
        );
    }

    private Routine waitSpinResult()
    {
        yield return Wait.Seconds(0.5f);
        var prize = Drawn!.Value;
        var item = (ServerItemIndex)prize.rewardIndex;
        // The gain reported below is the difference from this balance, so a prize that leaves the
        // coins alone is reported as 0.
        int before = Player.Coin;
        Player.RewardServerItem(item, prize.rewardCount, ItemEarnedBy.Daily_Spin_Bonus, -1, holdOnUpdateCoin: true);
        AppEventManager.Instance.SendAppEventCoinEarned(
            -1,
            before,
            Player.Coin - before,
            Player.Coin,
            ItemEarnedBy.Daily_Spin_Bonus,
            ""
        );

        // Has to be read before SetDailyBonusReceived, which uses up the free spin that Mode
        // reports.
        bool wasFree = Mode == SpinMode.Free;
        // These are the likeliest rows. Index 4 has the greatest weight of the coin table (350)
        // and of the ad table (500); 3, 4 and 6 have the three greatest of the free table (270,
        // 270 and 330).
        bool offersDouble = selectedRewardItemDataIndex == 4 || (wasFree && selectedRewardItemDataIndex is 3 or 6);
        if (PopupManager.Instance.Open(PopupType.PopupRewardItems) is PopupRewardItems reward)
            reward.SetData(item, prize.rewardCount, offersDouble);
        if (wasFree)
            Player.SetDailyBonusReceived();
        if (spinByAd)
            TXTimer.Instance.SaveSecondTime(AdCooldownSlot, AdCooldownSeconds);

        // Must precede UpdateSpinData, because CheckTimer brings the close button back only when
        // this is true.
        enableButton = true;
        Drawn = null;
        UpdateSpinData();
        (enableBackBlockingClose, DisableBackKey) = (true, false);
        // The reward popup may be on top by now, so the back key is released there as well.
        if (PopupManager.Instance.CurrentPopup is { } current)
            current.DisableBackKey = false;
    }
}
