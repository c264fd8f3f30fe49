/*
 * Lets a failed level continue for coins or an ad, or ends it. Both ways of continuing meet in
 * PlayOn, which sends the moves to the HUD, counts the continue and hands over to the base
 * OnEventOK. Giving up passes through GiveUpStakes, so the first press may bring up a warning
 * instead of closing. IsClosed is tested at each of these entries, so a late press or ad callback
 * changes nothing.
 */
using static Quillora.Analytics.AppEventManager;

namespace Quillora.Game.Popups;

/// <summary>Out of moves: go on for coins or for an ad, or give up.</summary>
[PopupFor(PopupType.PopupGameOver, PopupType.PopupGameOverCollectInfo)]
public sealed partial class PopupGameOver : PopupWithStakes
{
    private const float tweenValueInTime = 2;
    private const int Price = ServerDataTable.PRICE_COIN_CONTINUE_GAME;
    private const int MovesForCoins = 5;
    private const int MovesForAd = 3;

    /// <summary>The coin continue.</summary>
    public override void OnEventOK()
    {
        // A second press after closing must not take the price again.
        if (IsClosed)
            return;

        var player = PlayerDataManager.Instance;
        // Having exactly Price is enough. With less, the shop opens and this method returns
        // without closing the popup, so the player can press again after buying coins.
        if (player.Coin < Price)
        {
            (m_TempBox.coinCategory, m_TempBox.adAccessedBy) = (
                CoinCategory.Move,
                AdAccessedBy.Coin_Store_Automatic_Popup
            );
            PopupManager.Instance.OpenPopupShopCoin();
            return;
        }

        player.DecreaseCoin(Price);
        // The report needs the balance after the deduction, and it must run before PlayOn raises
        // gameContinueCount, so the first continue is reported with the count as it stood before.
        ReportCoinContinue(player.Coin);
        CurrentLevelCache.CoinMoveCount++;
        player.SetHardCurrencyTime();
        PlayOn(MovesForCoins);
    }

    public void OnPressAD() => AdFunnel.ShowAd(AdAccessedBy.Game_Continue, OnRewardCallback);

    public void OnPressStartpack() => PopupManager.Instance.Open(PopupType.PopupStarterPack, enableOverlapPopup: true);

    /// <summary>Giving up.</summary>
    public override void OnEventClose()
    {
        if (IsClosed)
            return;

        // False means that this press only showed the warning, so the popup stays open. The next
        // press gets true and goes on to close.
        if (!GiveUpStakes())
        {
            AppEventManager.Instance.SendAppEventClickOutOfMove("X_event", "");
            return;
        }

        base.OnEventClose();
        AdNetworkManager.Instance.HideBanner();
        AppEventManager.Instance.SendAppEventClickOutOfMove("X", "");
    }

    protected override void OnStart()
    {
        base.OnStart();
        ObjectMainView.SlideIn(this.BelowScreen(150), tweenValueInTime);
        UIManager.Instance.SetCoinCurrencyMenuLayer(true);

        // At most one of the two buttons shows: the starter pack takes the place of an ad that is
        // not offered, and if it is not on sale either, both stay hidden.
        _goAdsRetry.Active = IsAdOffered();
        _goNoAdsRetry.Active = !_goAdsRetry.Active && IsStarterPackOnSale();
    }

    /// <summary>
    /// Either of two tests can withhold the ad: the first when its switch is on and the player
    /// fails CheckServerDataCase, the second when its switch is on and the session's ad count has
    /// reached the limit. With a limit of 2, counts 0 and 1 still get the offer and 2 does not.
    /// </summary>
    private static bool IsAdOffered()
    {
        var options = ServerDataTable.Instance;
        if (TestSwitch.IsOnExceptFor("A", options.TEST_REWARD_CASE_1) && !CheckServerDataCase(options))
            return false;
        return !TestSwitch.IsOnExceptFor("A", options.TEST_REWARD_LIMIT_FLAG)
            || GameMain.main.rewardAdCount < options.TEST_REWARD_AD_COUNT;
    }

    private static bool CheckServerDataCase(ServerDataTable options)
    {
        var player = PlayerDataManager.Instance;
        // The arms are tried from the top, so the first flag set to 1 decides. If cases 2 and 3
        // are both 1, case 2 applies and both of its conditions must hold. With none set, the ad
        // is allowed.
        return options switch
        {
            { TEST_REWARD_CASE_2: 1 } => !player.IsPayUser() && player.CheckHardCurrencyUsingDay(),
            { TEST_REWARD_CASE_3: 1 } => !player.IsPayUser(),
            { TEST_REWARD_CASE_4: 1 } => player.CheckHardCurrencyUsingDay(),
            _ => true,
        };
    }

    /// <summary>
    /// Missing pack data fails the pattern and counts as not on sale. The length test comes first,
    /// so IsOpenStartPackTime is only asked once there is an opening time.
    /// </summary>
    private static bool IsStarterPackOnSale() =>
        PlayerDataManager.Instance.GetData<StartPackData>() is { IsBuy: 0, OpenTime.Length: > 0 } pack
        && pack.IsOpenStartPackTime();

    private static void ReportCoinContinue(int coinsLeft)
    {
        const Booster.BoosterType Pack = Booster.BoosterType.Move5;
        var (events, level, session) = (AppEventManager.Instance, MapData.main, GameMain.main);
        // The coins are already spent here, so adding Price back gives the balance before the
        // purchase.
        var (before, goalsLeft) = (coinsLeft + Price, session.countOfEachTargetCount);
        m_TempBox.listUsedBoosterOrder.Add(Pack);
        events.SendAppEventMovePackPurchased(
            Pack,
            level.gid,
            Price,
            m_TempBox.gameContinueCount,
            before,
            coinsLeft,
            goalsLeft
        );
        events.SendAppEventCoinConsumed(
            Price,
            level.gid,
            before,
            coinsLeft,
            CoinCategory.Move,
            "Move+ Pack : 5 Moves",
            6,
            "6"
        );
        events.SendAppEventInGameItemUsed(level.gid, Price, 0, Pack, level.moveCount, session.moveCount, goalsLeft);
        events.SendAppEventClickOutOfMove("Coin_continue", "");
    }

    private void OnRewardCallback(bool isRewarded)
    {
        // Moves are granted only for a completed ad, and only while the popup is still open.
        if (!isRewarded || IsClosed)
            return;

        GameMain.main.alredyGetMoveByAD = true;
        GameMain.main.rewardAdCount++;
        CurrentLevelCache.ADMoveCount++;
        Prefs.SetInt("move_reward_count", Prefs.GetInt("move_reward_count") + 1);
        PlayOn(MovesForAd);
        AppEventManager.Instance.SendAppEventAdCompleteSimple(AdAccessedBy.Game_Continue);
        AppEventManager.Instance.SendAppEventClickOutOfMove("FREE_AD_continue", "");
    }

    /// <summary>The level resumes when the moves reach the HUD.</summary>
    private void PlayOn(int moves)
    {
        CPanelGameUI.Instance.ThrowPurchasedItemEffect(SpawnStringEffectType.SuccessBuyMove, moves, true);
        m_TempBox.gameContinueCount++;
        UIManager.Instance.HideCoinCurrentMenuLayer();
        UIManager.Instance.HideLoading();
        // The base version is called on purpose: the override in this class would charge the coin
        // price, even after an ad.
        base.OnEventOK();
    }
}
