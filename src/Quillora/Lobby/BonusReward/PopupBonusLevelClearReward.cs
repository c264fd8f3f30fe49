/*
 * Runs the box popup from press to prize. OnOpenRewardBox and OnOpenAll settle the payment,
 * TakeBox retires the box, and the openAnimationBox routine draws a prize, waits, grants it and
 * offers what is left. A box counts as closed while its TextPriceCoin entry is not null, and
 * remainRewardBoxCount follows the same boxes as a number. isAnimate spans a routine or an ad, and
 * presses are ignored while it is set. OnStart has to come first, because the draw needs the sum
 * of weights it computes.
 */
using static Quillora.Analytics.AppEventManager;

namespace Quillora.Lobby.BonusReward;

/// <summary>
/// Three boxes after a bonus level's first clear: the first is free, the others cost coins, or a rewarded ad for players
/// who never paid and have come far; the last two can be opened together.
/// </summary>
[PopupFor(PopupType.PopupBonusLevelClearReward)]
public sealed partial class PopupBonusLevelClearReward : Popup
{
    /// <summary>
    /// A closed box's node name is its index as text. This word does not parse as a number, so a
    /// renamed box is turned away by OpenRewardBox as well as by the press handler.
    /// </summary>
    private const string Opened = "blank";
    private const float RevealWait = 1.7f;
    private const float SettleWait = 0.4f;

    public readonly List<RewardBoxProbData> listProbTable = [.. RewardBoxProbData.Table()];
    /// <summary>
    /// The sum of the weights in listProbTable, 1000 for the table as it stands. OnStart recomputes
    /// it, so a changed weight needs no edit here.
    /// </summary>
    public int totalDiceValue;
    public int remainRewardBoxCount = 3;
    public int PRICE_COIN_FOR_OPEN = 3;
    /// <summary>
    /// Covers the last two boxes together: 5 coins, against 3 + 3 = 6 for opening them one by one.
    /// </summary>
    public int PRICE_COIN_FOR_OPEN_ALL = 5;
    public bool IsPriceTypeAD;
    public bool openAll;
    public bool isAnimate;

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    private static int ReportLevel =>
        SceneControlManager.Instance.CurrentSceneType == SceneType.Game ? Player.CurrentLevelNo : -1;

    public void OnOpenRewardBox(Node box)
    {
        if (isAnimate || box.Name == Opened)
            return;
        // A count still equal to the number of boxes means that none has been opened, so no
        // payment is asked for.
        if (remainRewardBoxCount == ObjRewardBox.Length)
        {
            OpenRewardBox(box, false, Player.Coin);
            return;
        }
        if (IsPriceTypeAD)
        {
            OpenForAd(box);
            return;
        }
        if (Player.Coin < PRICE_COIN_FOR_OPEN)
        {
            PopupManager.Instance.OpenPopupShopCoin();
            return;
        }
        // The balance is read before the charge because the reports need both sides of it: with 10
        // coins, 10 goes along as the earlier balance and 7 is left.
        int before = Player.Coin;
        Player.DecreaseCoin(PRICE_COIN_FOR_OPEN);
        OpenRewardBox(box, true, before);
    }

    public void OpenRewardBox(Node box, bool openByCoin, int previousCoin)
    {
        if (!int.TryParse(box.Name, out int index) || index < 0 || index >= ObjRewardBox.Length)
            return;
        // The box is taken before its routine starts, since the routine reads the lowered count to
        // number its report and to decide whether to offer open-all.
        TakeBox(index);
        StartRoutine(openAnimationBox(ObjRewardBoxOpenAnimation[index], index, previousCoin, openByCoin, false));
        if (openByCoin)
            ReportConsumed(PRICE_COIN_FOR_OPEN, previousCoin, "open_box");
    }

    public void OnOpenAll()
    {
        if (isAnimate)
            return;
        bool isPaid = false;
        int before = Player.Coin;
        if (remainRewardBoxCount == 2)
        {
            if (Player.Coin < PRICE_COIN_FOR_OPEN_ALL)
            {
                PopupManager.Instance.OpenPopupShopCoin();
                return;
            }
            // The button goes and openAll is set before either routine starts, so both boxes see
            // the same state.
            buttonOpenAll.Active = false;
            openAll = true;
            Player.DecreaseCoin(PRICE_COIN_FOR_OPEN_ALL);
            isPaid = true;
        }
        int opened = 0;
        for (int index = 0; index < ObjRewardBox.Length; index++)
        {
            // A null price marks a box that was opened earlier, so the loop passes over it.
            if (TextPriceCoin[index] is null)
                continue;
            TakeBox(index);
            // Zero is set after each TakeBox because both routines must find no box left. The
            // count goes 2, 1, 0 for the first box and 0, -1, 0 for the second.
            remainRewardBoxCount = 0;
            opened++;
            StartRoutine(openAnimationBox(ObjRewardBoxOpenAnimation[index], index, before, isPaid, opened == 2));
        }
        if (isPaid)
            ReportConsumed(PRICE_COIN_FOR_OPEN_ALL, before, "open_all");
    }

    /// <summary>A box is always let go: a press while one is opening is ignored, and nothing opened is taken back.</summary>
    public override void OnEventClose()
    {
        if (IsClosed)
            return;
        UIManager.Instance.SetCoinCurrencyMenuLayer(false);
        if (!isAnimate)
            base.OnEventClose();
    }

    protected override void OnStart()
    {
        // Settled before the prices are shown, and it also keeps the open-all button away from
        // players who pay with ads.
        IsPriceTypeAD = Player.IsHighLevelNonPayingUser;
        base.OnStart();
        totalDiceValue = 0;
        foreach (var row in listProbTable)
            totalDiceValue += row.prob;
        ShowPrices();
        ObjBaseRewardItem.Active = false;
        // Hidden until a routine has granted its prize, which is where it is switched on.
        ObjCloseButton.Active = false;
        foreach (var animation in ObjRewardBoxOpenAnimation)
            animation.Active = false;
        foreach (var effect in EnhancedEffect)
            effect.Active = false;
        buttonOpenAll.Active = false;
    }

    private void OpenForAd(Node box)
    {
        var events = AppEventManager.Instance;
        events.SendAppEventRewardAdImpression(AdAccessedBy.RewardBox, Player.CurrentLevelNo);
        int before = Player.Coin;
        // Blocks further presses while the ad is up, as no routine is running yet to do so.
        isAnimate = true;
        AdNetworkManager.Instance.ShowRewardAd(isWatched =>
        {
            // Cleared before the outcome is looked at, so a cancelled ad leaves the box closed and
            // ready to be pressed again.
            isAnimate = false;
            // The popup may be gone by the time the ad reports back, and then there are no nodes
            // left to open.
            if (!Node.IsLive)
                return;
            if (!isWatched)
            {
                events.SendAppEventRewardAdCanceled(AdAccessedBy.RewardBox);
                return;
            }
            OpenRewardBox(box, false, before);
            events.SendAppEventAdCompleteSimple(AdAccessedBy.RewardBox);
        });
    }

    // The box gives way to its opening; its price and its name go, so that it cannot be opened twice.
    private void TakeBox(int index)
    {
        var box = ObjRewardBox[index];
        // The price node is reached through TextPriceCoin, so it must be hidden before the entry
        // is set to null below.
        TextPriceCoin[index]!.Node.Parent!.Active = false;
        box.Name = Opened;
        box.Active = false;
        ObjRewardBoxOpenAnimation[index].Active = true;
        remainRewardBoxCount--;
        TextPriceCoin[index] = null;
    }

    private Routine openAnimationBox(Node animation, int listIndex, int previousCoin, bool openByCoin, bool isLast)
    {
        isAnimate = true;
        // The roll is walked down the weights. A roll of 350 leaves 50 after the first row's 300
        // and falls below zero at the second row's 100, which gives item 1 with value 3. The lower
        // bound of 1 keeps the range from being empty when the weights add up to 0, and Pick then
        // returns null.
        var drawn = RewardBoxProbData.Pick(listProbTable, Chance.Play.Range(0, Math.Max(totalDiceValue, 1)));
        buttonOpenAll.Active = false;
        if (drawn is not { } selectedData)
        {
            Log.Warning("selectedData is null");
            isAnimate = false;
            yield break;
        }
        var item = (ServerItemIndex)selectedData.item_index;
        if (MapData.main is not null)
        {
            // The last box of an open-all is reported as such, and once more as a box of its own.
            int number = 4 - remainRewardBoxCount;
            void Report(bool allOpen) =>
                AppEventManager.Instance.SendAppEventRandomBoxResult(
                    number,
                    Player.CurrentLevelNo,
                    openByCoin,
                    previousCoin,
                    item,
                    selectedData.value,
                    allOpen
                );
            // openAll is already set for both boxes of an open-all, so each reports true here, and
            // the last one adds a second report with false.
            Report(openAll);
            if (isLast && openAll)
                Report(false);
        }
        SoundSFX.Play(SFXIndex.SpecificLevelBonus);
        yield return Wait.Seconds(RevealWait);

        ShowReward(listIndex, selectedData);
        // The coins earned are the difference between the balances on either side of the grant, so
        // a prize that leaves the coins alone reports 0.
        int before = Player.Coin;
        Player.RewardServerItem(item, selectedData.value, ItemEarnedBy.BonusBox, -1, holdOnUpdateCoin: false);
        AppEventManager.Instance.SendAppEventCoinEarned(
            ReportLevel,
            before,
            Player.Coin - before,
            Player.Coin,
            ItemEarnedBy.BonusBox,
            "bonus_box"
        );

        foreach (var effect in EnhancedEffect)
            effect.Active = false;
        yield return Wait.Seconds(SettleWait);

        for (int index = 0; index < ObjRewardBox.Length; index++)
        {
            // Boxes that are still closed get their glow and price back. After an open-all there
            // are none, so the effects stay off.
            bool isClosed = TextPriceCoin[index] is not null;
            EnhancedEffect[index].Active = isClosed;
            if (isClosed)
                TextPriceCoin[index]!.Node.Parent!.Active = true;
        }
        // Open-all has a price for exactly two boxes and only in coins.
        buttonOpenAll.Active = remainRewardBoxCount == 2 && !IsPriceTypeAD;
        isAnimate = false;
        animation.Active = false;
        ObjCloseButton.Active = true;
    }

    /// <summary>
    /// Call it after the charge: the balance afterwards is read here, while the one before must be
    /// handed in.
    /// </summary>
    private void ReportConsumed(int price, int before, string what) =>
        AppEventManager.Instance.SendAppEventCoinConsumed(
            price,
            Player.CurrentLevelNo,
            before,
            Player.Coin,
            CoinCategory.BonusBox,
            "",
            0,
            what
        );
}
