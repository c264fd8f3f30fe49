/*
 * Runs a slot machine popup from opening to payout. OnStart loads the server table and the
 * player's local record by Kind.Key, then fills the draw table, gauge, buttons and pay table. A
 * button handler calls RunSpin, which locks the window, draws a row into reward and starts the
 * reels; SpinRoutine stops them, advances the gauge and starts WinRoutine, which grants the prize.
 * The isSpinning flag bars a second spin or a close until SpinRoutine ends. FreeSpinClock
 * meanwhile watches for the next daily free spin.
 */
using static Quillora.Analytics.AppEventManager;

namespace Quillora.Lobby.SlotMachines;

/// <summary>A drawn row's line in the pay table.</summary>
public sealed class PayTableItem
{
    /// <summary>
    /// Position in serverData.SpecEventReward, or -1 when no paid row falls on this line;
    /// SetPayTablesCount then hides the line.
    /// </summary>
    public int itemIndex = -1;
    public Label txt = null!;
}

/// <summary>
/// An event's three-reel slot machine: one free spin a UTC day, more for coins, and a lucky gauge whose tenth step spins
/// for nothing. The row is drawn first, the reels stop on symbols that show it, and it is granted once.
/// </summary>
public abstract partial class PopupSlotMachine : Popup
{
    public const int MAX_LUCKY_GAUGE = 10;
    private const float ClockTick = 0.1f;

    /// <summary>
    /// Each entry pairs a row's share of the total weight with its position in
    /// serverData.SpecEventReward, so a drawn value can go straight to GetReward.
    /// </summary>
    public readonly List<ProportionValue<int>> prob = [];
    public readonly List<int> resultRealValue = [0, 0, 0];
    public ServerDataSlotMachine serverData = null!;
    public UserLocalSlotTime userLocalData = null!;
    public PacketDataSpecEventReward? reward;
    public bool IsFreeSpinAction;
    private RunningRoutine? freeSpinClock;
    private bool isSpinning;

    protected abstract SlotMachineKind Kind { get; }

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    private int Gauge
    {
        get => Kind.ReadGauge();
        set => Kind.WriteGauge(value);
    }

    /// <summary>Whether the current table can draw a row at all.</summary>
    public bool CanDraw => prob.Count > 0;

    public bool IsSpinning => isSpinning;

    public void OnEventSpin()
    {
        if (isSpinning)
            return;
        if (Player.Coin < serverData.costCoin)
        {
            OpenShopPopup();
            return;
        }
        // RunSpin comes before the charge, so a refused spin costs nothing, and it fills reward,
        // which the consumption event below reads.
        if (!RunSpin())
            return;
        int before = Player.Coin;
        Player.DecreaseCoin(serverData.costCoin);
        AppEventManager.Instance.SendAppEventCoinConsumed(
            serverData.costCoin,
            0,
            before,
            Player.Coin,
            Kind.SpinCategory,
            GetAppEventCoinResultName(),
            reward!.item_amount,
            reward.item_index.ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
        IsFreeSpinAction = false;
    }

    public void OnEventFreeSpin()
    {
        if (isSpinning)
            return;
        IsFreeSpinAction = true;
        if (!RunSpin())
            IsFreeSpinAction = false;
    }

    /// <summary>Draws the row and sets the reels rolling. An empty or weightless table refuses, before any payment.</summary>
    public bool RunSpin()
    {
        if (!CanDraw)
        {
            Log.Warning($"[{GetType().Name}.RunSpin] The draw table is empty.");
            return false;
        }
        SoundSFX.Play(SFXIndex.SlotGameStart);
        isSpinning = true;
        // No way out until the spin has paid: Escape and the blocker would take the coins and the prize with them.
        (DisableBackKey, enableBackBlockingClose) = (true, false);
        UIManager.Instance.DisableEventSystem();
        ShowSpinning(true);
        // SetReel reads reward, and StartSpin takes the symbols SetReel writes, so these steps
        // must keep their order. The outcome is settled here; the reels only act it out.
        reward = GetReward(prob.ChooseByRandom());
        SetReel();
        for (int index = 0; index < slotGameReels.Length; index++)
            slotGameReels[index].StartSpin(resultRealValue[index]);
        StartRoutine(SpinRoutine());
        return true;
    }

    /// <summary>The symbols for the drawn row: as many coins as the amount deserves, else the item three times.</summary>
    public void SetReel()
    {
        // A row of 60 coins shows three coin symbols, one of 20 shows two and others[0], and one
        // of 5 shows one coin and two different items, as OtherItems has no repeats. An item row
        // uses the symbol of the row's own item, not of the granted one; SymbolPicture already
        // draws each symbol as its prize.
        var row = reward!;
        if (row.item_index != (int)ServerItemIndex.Coin)
        {
            int shown = GetImageIndex(row.item_index);
            (resultRealValue[0], resultRealValue[1], resultRealValue[2]) = (shown, shown, shown);
            return;
        }
        int coin = GetImageIndex((int)ServerItemIndex.Coin);
        var others = OtherItems();
        resultRealValue[0] = coin;
        resultRealValue[1] = row.item_amount >= 10 ? coin : GetImageIndex((int)others[0]);
        resultRealValue[2] = row.item_amount >= 50 ? coin : GetImageIndex((int)others[row.item_amount >= 10 ? 0 : 1]);
    }

    /// <summary>The reel symbol of an item; every item that no reel has shows the H bomb's.</summary>
    public static int GetImageIndex(int index) =>
        (ServerItemIndex)index switch
        {
            ServerItemIndex.Coin => 5,
            ServerItemIndex.BoosterHammer => 3,
            ServerItemIndex.BoosterCandyPack => 4,
            ServerItemIndex.BoosterShuffle => 0,
            ServerItemIndex.BoosterVBomb => 6,
            ServerItemIndex.PreBoosterPlusMove => 7,
            ServerItemIndex.PreBoosterHBomb => 2,
            ServerItemIndex.PreBoosterSimpleBomb => 8,
            _ => 1,
        };

    /// <summary>The free table while the day's free spin waits, else the paid one.</summary>
    public void SetProb()
    {
        prob.Clear();
        // A spin won by a full gauge draws from the paid table, 2, unless the daily free spin is
        // waiting too. If the chosen table has no positive weight, prob stays cleared and CanDraw
        // turns false.
        int tableType = userLocalData.IsFreeSpin ? 1 : 2;
        int total = TotalProb(tableType);
        if (total <= 0)
            return;
        var rows = serverData.SpecEventReward;
        // Weights of 30, 50 and 20 become 0.3, 0.5 and 0.2; the cast to double prevents integer
        // division. The filter must match TotalProb's, or the shares no longer add up to 1.
        for (int index = 0; index < rows.Count; index++)
            if (rows[index].table_type == tableType && rows[index].prob > 0)
                prob.Add(ProportionValue.Create((double)rows[index].prob / total, index));
    }

    public int TotalProb(int tableType)
    {
        int total = 0;
        foreach (var row in serverData.SpecEventReward)
            if (row.table_type == tableType && row.prob > 0)
                total += row.prob;
        return total;
    }

    public PacketDataSpecEventReward GetReward(int index) => serverData.SpecEventReward[index];

    public void SetNextFreeSpin() => objFreeSpinTimer.Active = !userLocalData.IsFreeSpin;

    /// <summary>
    /// With a gauge of 7 the bar stands at 0.7 and the label reads 7/10. The full-gauge sound plays
    /// at each call while the gauge is at 10, so also when the popup opens in that state.
    /// </summary>
    public void UpdateLuckyGauge()
    {
        int gauge = Gauge;
        sliderLuckyGauge.Value = (float)gauge / MAX_LUCKY_GAUGE;
        textLucyGaugeValue.Text = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            "{0}/{1}",
            gauge,
            MAX_LUCKY_GAUGE
        );
        textSpinCost.Text = serverData.costCoin.ToString(System.Globalization.CultureInfo.InvariantCulture);
        bool isFull = gauge == MAX_LUCKY_GAUGE;
        if (isFull)
            SoundSFX.Play(SFXIndex.SlotGameLuckySlot);
        ObjLucySlotMachine.Active = isFull && Kind.ShowsLuckyLook;
    }

    /// <summary>
    /// Halloween swaps the paid button for the free one when a spin is free, while Saint Patrick
    /// leaves it visible but disabled. An empty draw table disables both. The result depends on
    /// Gauge, IsFreeSpin and prob, so call this after changing any of them.
    /// </summary>
    public void SetFreeSpinObject()
    {
        bool isFree = userLocalData.IsFreeSpin || Gauge == MAX_LUCKY_GAUGE;
        ObjButtonFreeSpin.Active = isFree;
        ObjButtonSpin.Active = !isFree || Kind.KeepsPaidButton;
        paidButton.Interactable = !isFree && CanDraw;
        freeButton.Interactable = CanDraw;
    }

    private void ShowSpinning(bool isOn)
    {
        closeButton.Active = !isOn;
        if (isOn)
            freeButton.Interactable = paidButton.Interactable = false;
        else
            SetFreeSpinObject();
    }

    public void SetPayTablesCount()
    {
        foreach (var line in listPayTables)
        {
            bool hasRow = line.itemIndex >= 0 && line.itemIndex < serverData.SpecEventReward.Count;
            line.txt.Node.Parent!.Parent!.Active = hasRow;
            if (hasRow)
                line.txt.Text = "x" + GetReward(line.itemIndex).item_amount;
        }
    }

    public void CheckAutoPopup()
    {
        if (ServerDataTable.Instance.HalloweenAutoPopup == 2)
            OpenShopPopup();
    }

    /// <summary>The day's event sale while it lasts, else the coin shop; the coin bar comes back above when it closes.</summary>
    public void OpenShopPopup()
    {
        if (userLocalData.IsSpecialShop)
        {
            m_TempBox.coinCategory = Kind.SpinCategory;
            PopupManager.Instance.Open(Kind.Sale);
        }
        else
        {
            m_TempBox.coinCategory = Kind.ShopCategory;
            PopupManager.Instance.OpenPopupShopCoin();
        }
        // Removing the handler first keeps it subscribed once however often the shop is opened;
        // removing one that is not there does nothing.
        PopupManager.Instance.eventPoupClose -= OnShopClosed;
        PopupManager.Instance.eventPoupClose += OnShopClosed;
    }

    public void CheckBanner()
    {
        if (SceneControlManager.Instance.CurrentSceneType == SceneType.Lobby)
            AdNetworkManager.Instance.ShowBanner();
    }

    public void ActionRewardClosed() => UIManager.Instance.SetCoinCurrencyMenuLayer(true);

    public string GetAppEventCoinResultName() =>
        "HalloweenSlot : "
        + (reward is null ? "" : AppEventManager.SlotRewardName((ServerItemIndex)reward.item_index, other: ""));

    public override void OnEventClose()
    {
        // A close during a spin is ignored because the prize is only granted later, in WinRoutine;
        // a repeated close is ignored so that the banner and coin bar are not changed twice.
        if (IsClosed || isSpinning)
            return;
        freeSpinClock?.Stop();
        CheckBanner();
        base.OnEventClose();
        if (SceneControlManager.Instance.CurrentSceneType == SceneType.Game)
            UIManager.Instance.HideCoinCurrentMenuLayer();
        else
            UIManager.Instance.SetCoinCurrencyMenuLayer(false);
    }

    protected override void OnStart()
    {
        base.OnStart();
        ObjReelMatchEffect.Active = false;
        // Everything below reads these two records, so they come first. SetProb precedes
        // SetFreeSpinObject, which asks CanDraw, and BindPayTable precedes SetPayTablesCount,
        // which reads the rows it has found.
        serverData = (ServerDataSlotMachine)ServerDataTable.Instance.CServerDataTable.GetDataKey(Kind.Key)!;
        userLocalData = (UserLocalSlotTime)Player.commonUserLocalData.GetDataKey(Kind.Key)!;
        SetProb();
        SetNextFreeSpin();
        UpdateLuckyGauge();
        SetFreeSpinObject();
        BindPayTable();
        SetPayTablesCount();
        UIManager.Instance.SetCoinCurrencyMenuLayer(true);
        CheckAutoPopup();
        freeSpinClock = StartRoutine(FreeSpinClock());
        InitActiceFalseEffect();
        AdNetworkManager.Instance.HideBanner();
    }

    /// <summary>
    /// Hides the window's content while another popup, such as the shop or the reward, is the
    /// current one, and shows it again afterwards.
    /// </summary>
    protected override void OnUpdate() => ObjView.Active = PopupManager.Instance.CurrentPopupType == m_PopupType;

    protected override void OnDestroy()
    {
        if (PopupManager.Existing is { } popups)
            popups.eventPoupClose -= OnShopClosed;
    }

    private ServerItemIndex[] OtherItems()
    {
        ServerItemIndex[] items =
        [
            ServerItemIndex.PreBoosterPlusMove,
            ServerItemIndex.BoosterHammer,
            ServerItemIndex.BoosterHBomb,
            ServerItemIndex.BoosterVBomb,
            ServerItemIndex.BoosterCandyPack,
            ServerItemIndex.PreBoosterHBomb,
            ServerItemIndex.PreBoosterSimpleBomb,
            ServerItemIndex.BoosterShuffle,
        ];
        // Shuffles by giving each item a random key and sorting both arrays by the keys. The array
        // is new at each call, so sorting in place touches no shared state.
        var order = new int[items.Length];
        for (int index = 0; index < order.Length; index++)
            order[index] = Chance.Play.Range(0, int.MaxValue);
        Array.Sort(order, items);
        return items;
    }

    private Routine SpinRoutine()
    {
        // The finally block gives the controls back even if a step throws; otherwise the player
        // would be left without input or a close button.
        try
        {
            // The reels are told to stop 0.8 seconds apart, in index order, and each then eases
            // for another 0.8 seconds, so the loop below waits until all have landed.
            foreach (var reel in slotGameReels)
            {
                yield return Wait.Seconds(SlotGameReel.STOP_IMPEDENCE_DELAY_TIME);
                reel.StopSpin();
            }
            foreach (var reel in slotGameReels)
                while (!reel.isResult)
                    yield return Wait.Frame;
            yield return Wait.Seconds(0.2f);

            var row = reward!;
            var granted = Kind.RewardOf(row.item_index);
            int amount = row.item_amount;
            ChooseHighlight(granted, amount);
            // Any spin made at a full gauge spends it, and the spin itself then counts: 10 goes to
            // 0 and on to 1, while 4 goes to 5. WinRoutine waits 0.6 seconds before it refreshes
            // the window, so it shows the new value.
            if (Gauge == MAX_LUCKY_GAUGE)
                Gauge = 0;
            StartRoutine(WinRoutine(granted, amount));
            Gauge = Math.Min(MAX_LUCKY_GAUGE, Gauge + 1);
            // One second outlasts WinRoutine's 0.6-second wait, so a prize is granted before the
            // controls come back.
            yield return Wait.Seconds(granted != 0 ? 1.0f : 0.3f);
            ActiceFalseEffect(_tableIdx);
        }
        finally
        {
            isSpinning = false;
            ShowSpinning(false);
            (DisableBackKey, enableBackBlockingClose) = (false, true);
            UIManager.Instance.EnableEventSystem();
        }
    }

    private Routine WinRoutine(ServerItemIndex granted, int amount)
    {
        ObjReelMatchEffect.Active = true;
        SoundSFX.Play(SFXIndex.SlotGameReward);
        yield return Wait.Seconds(0.6f);
        ObjReelMatchEffect.Active = false;

        var row = reward!;
        int before = Player.Coin;
        if (Kind.ReportsSpin)
            AppEventManager.Instance.SendAppEventHalloweenSlot(
                before,
                before + (row.item_index == (int)ServerItemIndex.Coin ? amount : 0),
                popupData is null ? eHalloweenSlotAccessed.AUTOMATIC : eHalloweenSlotAccessed.ICON,
                row.item_index,
                amount,
                IsFreeSpinAction ? eHalloweenSpinType.Free : eHalloweenSpinType.Coin
            );

        if (
            PopupManager.Instance.Open(PopupType.PopupRewardItems, actionCloseEvent: ActionRewardClosed)
            is PopupRewardItems popup
        )
        {
            if (granted == ServerItemIndex.PreBoosterPlusMove)
                popup.SetData(true, granted, amount, 3);
            else
                popup.SetData(granted, amount);
        }
        if (granted != 0)
        {
            Player.RewardServerItem(granted, amount, Kind.EarnedBy, 1, holdOnUpdateCoin: true);
            AppEventManager.Instance.SendAppEventCoinEarned(
                SceneControlManager.Instance.CurrentSceneType == SceneType.Game ? Player.CurrentLevelNo : -1,
                before,
                Player.Coin - before,
                Player.Coin,
                Kind.EarnedBy,
                Kind.Source
            );
        }
        // UpdateFreeSpin must come before SetProb, which picks the table by IsFreeSpin; in the
        // other order the next draw would still use the free table.
        if (userLocalData.IsFreeSpin)
        {
            userLocalData.UpdateFreeSpin(false);
            SetNextFreeSpin();
            SetProb();
        }
        UpdateLuckyGauge();
        SetFreeSpinObject();
    }

    private Routine FreeSpinClock()
    {
        bool isFirst = true;
        // Runs about ten times a second until OnEventClose stops it. The first pass skips the
        // check, as OnStart has only just set the same state; a spin in progress postpones it to a
        // later pass.
        while (true)
        {
            // A new UTC day while the machine is open brings the free spin straight back.
            if (!isFirst && !ObjButtonFreeSpin.Active && userLocalData.IsFreeSpin && !isSpinning)
            {
                SetProb();
                SetNextFreeSpin();
                SetFreeSpinObject();
            }
            isFirst = false;
            if (objFreeSpinTimer.Active && userLocalData.GetRemainFreeTimeToString().Length == 0)
                objFreeSpinTimer.Active = false;
            yield return Wait.Seconds(ClockTick);
        }
    }

    /// <summary>
    /// Listens for one close only: whichever popup closes first, the handler is removed, and the
    /// coin bar is raised if that popup was one of the shops or the event's sale.
    /// </summary>
    private void OnShopClosed(PopupType closed)
    {
        PopupManager.Instance.eventPoupClose -= OnShopClosed;
        if (
            closed is PopupType.PopupCoinDoubleShop or PopupType.PopupCoinShop2 or PopupType.PopupShopCoin
            || closed == Kind.Sale
        )
            UIManager.Instance.SetCoinCurrencyMenuLayer(true);
    }
}
