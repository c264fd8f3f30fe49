/*
 * Sells a continue to a player without moves, for coins through OnEventOK or for a watched ad
 * through OnPressAD and OnAdClosed. Both ways do their own bookkeeping and reports first and then
 * meet in Continue, which hands over the moves and closes with the base OK. Too few coins or an
 * unrewarded ad return before that point, so the offer stays open.
 */
using static Quillora.Analytics.AppEventManager;
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Lobby.BlockCollect;

/// <summary>The form for a player who is out of moves, with more moves for coins or for an ad.</summary>
[PopupFor(PopupType.PopupBlockCollectOver)]
public sealed class PopupBlockCollectOver : PopupBlockCollectLeave
{
    private const int Price = ServerDataTable.PRICE_COIN_CONTINUE_GAME;
    /// <summary>
    /// The pack, the 5 passed to Continue, the number on the button and the names in the coin
    /// report describe the same offer and must change together.
    /// </summary>
    private const Booster.BoosterType Pack = Booster.BoosterType.Move5;

    private static AppEventManager Reports => AppEventManager.Instance;

    public override void OnEventOK()
    {
        if (Player.Coin < Price)
        {
            (m_TempBox.coinCategory, m_TempBox.adAccessedBy) = (
                CoinCategory.Move,
                AdAccessedBy.Coin_Store_Automatic_Popup
            );
            PopupManager.Instance.OpenPopupShopCoin();
            return;
        }
        // The balance is read before the charge, since the reports below carry it from both before
        // and after.
        var (game, level, before) = (GameMain.main, MapData.main, Player.Coin);
        Player.DecreaseCoin(Price);
        m_TempBox.listUsedBoosterOrder.Add(Pack);
        m_TempBox.isPurchaseInGameOver = true;
        // Sent before Continue raises gameContinueCount, so the report holds the number of earlier
        // continues: after two of them it says 2.
        Reports.SendAppEventMovePackPurchased(
            Pack,
            level.gid,
            Price,
            m_TempBox.gameContinueCount,
            before,
            Player.Coin,
            game.countOfEachTargetCount
        );
        Reports.SendAppEventCoinConsumed(
            Price,
            level.gid,
            before,
            Player.Coin,
            CoinCategory.Move,
            "Move+ Pack : 5 Moves",
            (int)Pack,
            "move_5"
        );
        Reports.SendAppEventInGameItemUsed(
            level.gid,
            Price,
            0,
            Pack,
            level.moveCount,
            game.MoveCount,
            game.countOfEachTargetCount
        );
        CurrentLevelCache.CoinMoveCount++;
        Continue(5);
    }

    /// <summary>The event's continue offer is never on sale: its price is the full one.</summary>
    public int GetSaleAmount() => 0;

    public void OnPressAD()
    {
        Reports.SendAppEventRewardAdImpression(AdAccessedBy.Game_Continue, MapData.main.gid);
        AdNetworkManager.Instance.ShowRewardAd(OnAdClosed);
    }

    protected override Node Offers() =>
        Column(
                PriceButton(Price, OnEventOK, text: Text("BLOCK_COLLECT_MORE_MOVES", 5)),
                AdButton(Text("BLOCK_COLLECT_MORE_MOVES", 3), OnPressAD, ButtonSize.Small)
            )
            .Spaced(8);

    private void OnAdClosed(bool isRewarded)
    {
        if (!isRewarded)
        {
            Reports.SendAppEventRewardAdCanceled(AdAccessedBy.Game_Continue);
            return;
        }
        GameMain.main.alredyGetMoveByAD = true;
        CurrentLevelCache.ADMoveCount++;
        // Raised before it is sent, so the first ad continue since GameMain.OnCreate zeroed the
        // counter reports 1. The count kept in Prefs below is not reset there.
        Reports.SendAppEventAdCompleteSimple(AdAccessedBy.Game_Continue, ++Player._adContinueCnt);
        Prefs.SetInt("move_reward_count", Prefs.GetInt("move_reward_count") + 1);
        Continue(3);
    }

    private void Continue(int moves)
    {
        CPanelGameUI.Instance.ThrowPurchasedItemEffect(SpawnStringEffectType.SuccessBuyMove, moves, gameContinue: true);
        m_TempBox.gameContinueCount++;
        UIManager.Instance.HideCoinCurrentMenuLayer();
        UIManager.Instance.HideLoading();
        // Calls the base version on purpose: this class's own OnEventOK would charge the coins
        // again.
        base.OnEventOK();
    }
}
