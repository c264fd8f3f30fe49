/*
 * Runs the seasonal wheel, from the choice of its tables to the sale of the pack. OnStart picks a
 * wheel and a pack, OnPressSpin draws a segment and turns the wheel, and SpinResult turns the
 * drawn discount into a price and opens the way to buy, spin again or close. OnPressBuyItem
 * charges that price, pays out the pack and closes the popup after the coin effect. While a spin
 * or a purchase runs, enableButton is false and blocks spinning, buying and closing; retryCount
 * tells the free spin from the paid ones.
 */
using static Quillora.Analytics.AppEventManager;

namespace Quillora.Lobby.Wheels;

/// <summary>
/// The seasonal wheel: a free spin at each opening wins a discount on a coin-priced pack, and further spins cost 1, 2, 3,
/// 4 and then 5 coins. The season's first spin has a wheel of its own; after it the player's coins choose one of two.
/// </summary>
public abstract partial class PopupSeasonSpinEventBase : Popup
{
    public static int MaxItem = PrizeWheel.MaxItem;
    public static int coinCategory = (int)CoinCategory.SeasonSpinEvent;

    /// <summary>
    /// The balance from which the over-50 wheel is used; exactly 50 coins already count.
    /// </summary>
    private const int RichFrom = 50;
    private const int MostForASpin = 5;
    private static readonly TimeSpan LastDay = TimeSpan.FromHours(24);

    public string eventName = "";
    public DateTime eventEndDateTime;
    public SpinItemData[] spinItemData = [];
    public SpinDiscountItemData spinRewardItemData = null!;
    public int rewardItemIndex;
    public int selectedRewardItemDataIndex = -1;
    /// <summary>
    /// The price to be charged now: the full one from ShowTables, then the discounted one from each
    /// SpinResult.
    /// </summary>
    public int saleItemPackCoinPrice;
    /// <summary>
    /// Spins finished since this opening; 0 means the next one is free.
    /// </summary>
    public int retryCount;
    public int retryCoinValue = 1;
    public bool spinByCoin;
    public bool enableButton = true;
    /// <summary>
    /// Starts at -1, which no remaining time can equal, so the first update writes the text.
    /// </summary>
    private int shownSeconds = -1;

    /// <summary>One segment: its discount in percent and its weight.</summary>
    public sealed record SpinItemData(int discount, int prob);

    /// <summary>The pack on offer: its coins, its items and its price in coins before the discount.</summary>
    public sealed record SpinDiscountItemData(int rewardCoin, RewardItemData[] rewardItemDatas, int saleCoin);

    protected abstract SpinItemData[] spinItemDataFirst { get; }
    protected abstract SpinItemData[] spinItemDataUnder50Coin { get; }
    protected abstract SpinItemData[] spinItemDataOver50Coin { get; }
    protected abstract SpinDiscountItemData spinDiscountItemDataFirst { get; }
    protected abstract SpinDiscountItemData[] spinDiscountItemData { get; }

    protected abstract Routine waitSpinResultEffect(int discountRate);

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    /// <summary>
    /// The year in the key lets the same season offer its first-spin wheel again the following
    /// year.
    /// </summary>
    private string FirstSpinKey =>
        eventName + Clock.Now.Year.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The pack's price after a discount, in whole coins: 30 % off 90 is 63.</summary>
    public static int DiscountedPrice(int saleCoin, int discount) => saleCoin * (100 - discount) / 100;

    public void OnPressSpin()
    {
        if (!enableButton)
            return;
        // Decided before the lock below, so a player without enough coins goes to the shop with
        // the popup still usable.
        spinByCoin = retryCount > 0;
        if (spinByCoin && Player.Coin < retryCoinValue)
        {
            m_TempBox.coinCategory = CoinCategory.SeasonSpinEvent;
            PopupManager.Instance.OpenPopupShopCoin();
            return;
        }
        (DisableBackKey, enableBackBlockingClose, UseClosingByBlocker) = (true, false, false);
        objCloseButton.Active = false;
        enableButton = false;
        SetRandomSpinReward();
        // The segment is already drawn at this point; the tween merely travels to it, and its end
        // starts SpinResult.
        wheel.DoRotateBoardTween(selectedRewardItemDataIndex, () => StartRoutine(SpinResult()));
        if (!spinByCoin)
            return;
        PrizeWheel.TakeSpinCoins(
            retryCoinValue,
            CoinCategory.SeasonSpinEvent,
            "Daily spin",
            selectedRewardItemDataIndex.ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
    }

    /// <summary>Segments of weight 0 never come up.</summary>
    public void SetRandomSpinReward()
    {
        // Sized by the table itself, so the index drawn fits spinItemData.
        Span<int> weights = stackalloc int[spinItemData.Length];
        for (int index = 0; index < weights.Length; index++)
            weights[index] = spinItemData[index].prob;
        // A negative result from Draw falls back to segment 0, since the index is used unchecked
        // afterwards.
        selectedRewardItemDataIndex = Math.Max(PrizeWheel.Draw(weights), 0);
    }

    public void OnPressBuyItem()
    {
        if (!enableButton)
            return;
        // Compared with the discounted price. Falling short leads to a seasonal pack or the coin
        // shop and leaves the discount in place for another try.
        if (Player.Coin < saleItemPackCoinPrice)
        {
            OpenPackOrShop();
            return;
        }
        MarkFirstSpin();
        // Stays false until CloseAfterPurchase, so a second press during the coin effect can't buy
        // the pack twice.
        enableButton = false;
        int before = Player.Coin;
        Player.DecreaseCoin(saleItemPackCoinPrice);
        var events = AppEventManager.Instance;
        events.SendAppEventCoinConsumed(
            saleItemPackCoinPrice,
            Player.CurrentLevelNo,
            before,
            Player.Coin,
            CoinCategory.SeasonSpinEvent,
            "CommonEventPack",
            rewardItemIndex + 1,
            ""
        );
        // Taken after the payment, so that spending and gain are reported as two separate steps.
        // With 100 coins, a price of 63 and 90 coins in the pack, the events run from 100 to 37
        // and from 37 to 127.
        int beforeGain = Player.Coin;
        Player.IncreaseCoin(spinRewardItemData.rewardCoin);
        // The level is reported only when the popup is open inside a game; elsewhere it is -1.
        int level = SceneControlManager.Instance.CurrentSceneType == SceneType.Game ? Player.CurrentLevelNo : -1;
        foreach (var item in spinRewardItemData.rewardItemDatas)
            if (item.value > 0)
                Player.RewardServerItem(item.item_index, item.value, ItemEarnedBy.CommonEventPack, level, false);
        events.SendAppEventCoinEarned(
            level,
            beforeGain,
            spinRewardItemData.rewardCoin,
            Player.Coin,
            ItemEarnedBy.CommonEventPack,
            eventName
        );
        UIManager.holdOnUpdateCoin = true;
        UIManager.Instance.ShowGetCoinEffect(
            TextRewardCoin.Node,
            Vector2.Zero,
            CloseAfterPurchase,
            spinRewardItemData.rewardCoin
        );
    }

    /// <summary>Opens the first seasonal booster pack not bought yet; false when both are.</summary>
    public static bool CheckOpenChristmasPackage() =>
        OpenFirstUnbought(
            ("BuyBoosterV2ChristmasPack_1", PopupType.PopupBoosterChristmasPack1),
            ("BuyBoosterV2ChristmasPack_2", PopupType.PopupBoosterChristmasPack2)
        );

    public static bool CheckOpenValentinePackage() =>
        OpenFirstUnbought(
            ("BuyBoosterV2ValentinePack_1", PopupType.PopupBoosterValentinePack1),
            ("BuyBoosterV2ValentinePack_2", PopupType.PopupBoosterValentinePack2)
        );

    /// <summary>
    /// Also the close action of the seasonal packs, so leaving one of those brings the player here.
    /// </summary>
    public static void OpenCoinShop()
    {
        m_TempBox.coinCategory = CoinCategory.SeasonSpinEvent;
        if (Player.EnabledDoubleShopCoin)
        {
            m_TempBox.adAccessedBy = AdAccessedBy.Coin_Store_Automatic_Popup;
            PopupManager.Instance.Open(
                PopupType.PopupCoinDoubleShop,
                actionCloseEvent: UIManager.Instance.OffPopupShopCoin
            );
        }
        else
        {
            PopupManager.Instance.Open(PopupType.PopupShopCoin, actionCloseEvent: UIManager.Instance.OffPopupShopCoin);
        }
    }

    public override void OnEventClose()
    {
        // Since enableButton is false during a purchase, CloseAfterPurchase has to set it before
        // calling this.
        if (IsClosed || !enableButton)
            return;
        base.OnEventClose();
        // Undoes what OnLateUpdate sets for as long as a seasonal wheel is the current popup.
        UIManager.Instance.SetCoinCurrencyMenuLayer(false);
    }

    protected override void OnStart()
    {
        eventEndDateTime = SeasonSpinEventData.GetPeriodEndDateTime(SeasonSpinEventData.GetCurrentEvent());
        // Decided once, at opening: the countdown appears if 24 hours or less remain.
        ObjEventRemainTime.Active = eventEndDateTime - Clock.Now <= LastDay;
        ShowSpinButtons(isFree: true);
        // Comes back in SpinResult, when the first spin has ended.
        objCloseButton.Active = false;
        ObjDiscount.Active = false;
        // Must run before ShowTables, which reads the fields it sets.
        ChooseTables();
        ShowTables();
        base.OnStart();
    }

    protected override void OnLateUpdate()
    {
        // Clamped at 0, so a popup left open past the end doesn't count into negative time.
        int left = Math.Max(0, (int)(eventEndDateTime - Clock.Now).TotalSeconds);
        if (left != shownSeconds)
            TextEventRemainTime.Text = Utils.GetTimeFormat(shownSeconds = left);
        if (PopupManager.Instance.CurrentPopup is PopupSeasonSpinEventBase)
            UIManager.Instance.SetCoinCurrencyMenuLayer(true);
    }

    protected override void OnDestroy() => wheel.StopRouletteTween();

    /// <summary>
    /// Runs once per opening. MarkFirstSpin therefore doesn't switch the wheel under the player:
    /// spinning again keeps the first-spin tables until the popup is opened anew.
    /// </summary>
    private void ChooseTables()
    {
        if (!Prefs.GetBool(FirstSpinKey))
        {
            (spinItemData, spinRewardItemData, rewardItemIndex) = (spinItemDataFirst, spinDiscountItemDataFirst, 0);
            return;
        }
        spinItemData = Player.Coin >= RichFrom ? spinItemDataOver50Coin : spinItemDataUnder50Coin;
        var packs = spinDiscountItemData;
        // The last pack is the fallback for a player whose coins reach the largest reward. The
        // list must not be empty and should rise by rewardCoin, as the loop stops at the first
        // pack that gives more than the player has. With rewards of 10, 30 and 100, a balance of
        // 30 takes the third, and so does 500.
        rewardItemIndex = packs.Length - 1;
        for (int index = 0; index < packs.Length; index++)
            if (packs[index].rewardCoin > Player.Coin)
            {
                rewardItemIndex = index;
                break;
            }
        spinRewardItemData = packs[rewardItemIndex];
    }

    private Routine SpinResult()
    {
        yield return Wait.Seconds(0.5f);
        int discount = spinItemData[selectedRewardItemDataIndex].discount;
        // Sent before retryCount goes up, so the free spin is reported as 0 and the first paid one
        // as 1.
        AppEventManager.Instance.SendAppEventSeansonSpinEventCollected(
            eventName,
            Player.CurrentLevelNo,
            retryCount,
            selectedRewardItemDataIndex,
            discount + "% SALE"
        );
        // Set before the effect, so a game closed while it plays has still used up the first-spin
        // wheel.
        MarkFirstSpin();
        yield return Wait.For(waitSpinResultEffect(discount));

        // Worked out from the full price each time, so a new spin replaces the earlier discount
        // instead of adding to it. Fractions are dropped: 30 % off 25 gives 1750 / 100 = 17.
        saleItemPackCoinPrice = DiscountedPrice(spinRewardItemData.saleCoin, discount);
        TextDiscountSaleCoin.Text = Utils.GetCurrencyNumberString(saleItemPackCoinPrice);
        ObjDiscount.Active = true;
        ShowSpinButtons(isFree: false);
        objCloseButton.Active = true;
        // The count before this spin fixes the next price: after the free spin it is 0 and the
        // price is 1, after the fourth paid spin it is 4 and the price is 5, where it then stays.
        int spinsSoFar = retryCount;
        retryCount += 1;
        retryCoinValue = Math.Min(spinsSoFar + 1, MostForASpin);
        TextRetryCoinCount.Text = Utils.GetCurrencyNumberString(retryCoinValue);
        // Follows the new prices, so a press can't be charged at the old ones.
        enableButton = true;
        TextDescription.Text = Lang.Get("SEASON_SPIN_EVENT_DESC_RETRY");
        (DisableBackKey, enableBackBlockingClose) = (false, true);
    }

    /// <summary>
    /// Writes the flag to the local settings and to the values kept for the server. Repeating it
    /// does no harm, so both SpinResult and OnPressBuyItem call it.
    /// </summary>
    private void MarkFirstSpin()
    {
        Prefs.SetBool(FirstSpinKey, true);
        Player.dicSyncToServerEtc[FirstSpinKey] = 1;
    }

    private void CloseAfterPurchase()
    {
        // OnEventClose returns without closing while this is false.
        enableButton = true;
        OnEventClose();
    }

    private void OpenPackOrShop()
    {
        bool isPackShown = SeasonSpinEventData.GetCurrentEvent() switch
        {
            SeasonSpinEvent.Christmas => CheckOpenChristmasPackage(),
            SeasonSpinEvent.Valentine => CheckOpenValentinePackage(),
            _ => false,
        };
        // Reached for other seasons, and also when both packs of the season have been bought.
        if (!isPackShown)
            OpenCoinShop();
    }

    /// <summary>
    /// The order of the arguments is the order of offering. A stored 0, or no stored value, means
    /// not bought, and the search ends at the first such pack.
    /// </summary>
    private static bool OpenFirstUnbought(params ReadOnlySpan<(string Key, PopupType Popup)> packs)
    {
        foreach (var (key, popup) in packs)
        {
            if (Prefs.GetInt(key) != 0)
                continue;
            PopupManager.Instance.Open(popup, actionCloseEvent: OpenCoinShop);
            return true;
        }
        return false;
    }
}
