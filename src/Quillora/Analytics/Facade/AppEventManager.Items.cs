/*
 * Reports boosters used, earned and bought, and packs of extra moves. Reports tied to a level pass
 * its gid to SendForLevel, while earning a booster goes through Send because it belongs to no
 * level. SendAppEventInGameItemUsed also keeps state: it reports the running count and the
 * previous booster from m_TempBox, then updates both for the next call, and logs a typed event for
 * boosters that have a name there. The move pack report reads m_TempBox and the current popup to
 * tell where the purchase was made.
 */
using Vessmark.Analytics;
using static Quillora.Analytics.AppEventCommonParam.ParamType;
using static Quillora.Analytics.AppEventCommonParam.ParamTypeIncGID;
using static Quillora.Analytics.AppEventCommonParameters;
using static Quillora.Game.Boosters.Booster;

namespace Quillora.Analytics;

// Boosters and extra moves.
public sealed partial class AppEventManager
{
    /// <summary>
    /// Call it once for each paid use, since every call moves the count on. The remaining targets
    /// are summed into one number for the report, so 3, 0 and 4 left give 7.
    /// </summary>
    public void SendAppEventInGameItemUsed(
        int gid,
        int price,
        int prevNumOfItem,
        BoosterType itemType,
        int givenMoveCount,
        int remainMoveCount,
        IReadOnlyList<int> countOfEachTargetRemainCount
    )
    {
        // Sent before the two updates below, so the count and the previous booster describe the
        // time before this use. With the count at 0, the first use reports 0 and the second
        // reports 1.
        SendForLevel(
            "ITEM_INGAME_USED_M",
            gid,
            [
                ("ITEM_TYPE", GetBoosterName(itemType)),
                ("ITEM_PRICE_IN_COIN", price),
                ("NUMBER_OF_THIS_ITEM_IN_STOCK", prevNumOfItem),
                ("NUMBER_OF_ITEMS_ALREADY_USED", m_TempBox.NumOfItemsAlreadyUsedInLevel),
                ("ITEM_TYPE_USED_RIGHT_BEFORE", m_TempBox.itemTypeUsedRightBefore.ToString()),
                ("LEVEL_OBJECTIVE_LEFT", countOfEachTargetRemainCount.Sum()),
                ("NUMBER_OF_MOVES_GIVEN", givenMoveCount),
                ("NUMBER_OF_MOVES_LEFT", remainMoveCount),
                LEVEL_NUMBER,
                STAGE_NUMBER,
                DYNAMIC_BALANCING,
                LEVEL_PLAY_TYPE,
                LEVEL_GAME_MODE,
                PLAYER_LIFE_REMAINS,
                BUFFS_APPLIED,
                PLAYER_UID,
                .. TimeStamp,
            ]
        );
        // Must stay after the report; moved above it, each use would count itself and name itself
        // as the booster used right before.
        m_TempBox.NumOfItemsAlreadyUsedInLevel++;
        m_TempBox.itemTypeUsedRightBefore = itemType;
        // A booster without an entry in BoosterNames gets no typed event. The check comes last, so
        // its field report has gone out and the count has moved all the same.
        if (!OrvaneAnalyticsEventConst.BoosterNames.ContainsKey(itemType))
            return;
        // With 40 goals in total and 10 left this is 0.75. A level that counts no goals gives 0
        // here, where the level end and out-of-moves events get the default of 100.
        float progress = Progress(countOfEachTargetRemainCount, withoutGoals: 0);
        LogTyped(new InGameBoosterUsedEvent(_sessionId, gid, progress, remainMoveCount, itemType));
    }

    /// <summary>
    /// Leaves the count and the previous booster in m_TempBox alone and logs no typed event, so a
    /// free use does not show in the next paid use's report.
    /// </summary>
    public void SendAppEventFreeInGameItemUsed(
        int gid,
        int prevNumOfItem,
        BoosterType itemType,
        int givenMoveCount,
        int remainMoveCount,
        IReadOnlyList<int> countOfEachTargetRemainCount
    ) =>
        SendForLevel(
            "FREE_INGAME_ITEM_USED_M",
            gid,
            [
                ("ITEM_TYPE", GetBoosterName(itemType)),
                ("NUMBER_OF_THIS_ITEM_IN_STOCK", prevNumOfItem),
                ("LEVEL_OBJECTIVE_LEFT", countOfEachTargetRemainCount.Sum()),
                ("NUMBER_OF_MOVES_GIVEN", givenMoveCount),
                ("NUMBER_OF_MOVES_LEFT", remainMoveCount),
                LEVEL_NUMBER,
                STAGE_NUMBER,
                LEVEL_PLAY_TYPE,
                LEVEL_GAME_MODE,
                PLAYER_LIFE_REMAINS,
            ]
        );

    /// <summary>
    /// The stock is the caller's figure from before the gain, reported next to the number earned;
    /// the two are not added up here.
    /// </summary>
    public void SendAppEventInGameItemEarned(
        BoosterType itemType,
        ItemEarnedBy earnedBy,
        int NumOfEarnedItem,
        int price,
        int prevNumOfItem
    ) =>
        Send(
            "INGAME_ITEM_EARNED_M",
            [
                ("ITEM_TYPE", GetBoosterName(itemType)),
                ("HOW_MANY_ITEMS", NumOfEarnedItem),
                ("EARNED_BY", ReportText(earnedBy)),
                ("NUMBER_OF_THIS_ITEM_IN_STOCK", prevNumOfItem),
                PLAYER_DAYS_SINCE_INSTALL,
                .. HighestPlayable,
                .. TimeStamp,
            ]
        );

    /// <summary>
    /// Only 0, 1 and 2 have a text. Any other index is still reported, with an empty booster type.
    /// </summary>
    public void SendAppEventPreBoosterUsed(int gid, int boosterTypeIndex)
    {
        string booster = boosterTypeIndex switch
        {
            0 => "+3 MOVE",
            1 => "2*2 block +2",
            2 => "3*3 block +2",
            _ => "",
        };
        SendForLevel("PREBOOSTER_USED", gid, [("BOOSTER_TYPE", booster), LEVEL_NUMBER]);
    }

    /// <summary>
    /// The booster's name comes ready from the caller, and may be null, whereas
    /// SendAppEventPreBoosterUsed works its text out from an index. The two need not spell a
    /// booster alike.
    /// </summary>
    public void SendAppEventPreBoosterPurchased(int gid, string? boosterType) =>
        SendForLevel(
            "PREBOOSTER_PURCHASED",
            gid,
            [
                PLAYER_LIFE_REMAINS,
                PLAYER_DAYS_SINCE_INSTALL,
                DID_PLAYER_EVER_PAY,
                PLAYER_TOTAL_SPENT_IN_DOLLAR,
                ("BOOSTER_TYPE", boosterType),
                LEVEL_NUMBER,
            ]
        );

    /// <summary>
    /// Any type other than Move1 is described as five moves, so a new pack size needs a case of its
    /// own. Move1 at 10 coins reads "1 Moves for 10 Coins".
    /// </summary>
    public void SendAppEventMovePackPurchased(
        BoosterType type,
        int gid,
        int movePackPriceCoin,
        int continueCount,
        int userCoinBefore,
        int userCoinAfter,
        IReadOnlyList<int> countOfEachTargetRemainCount
    )
    {
        // Looks at the popup open at this moment, so call it before the game over popup closes or
        // another takes its place; otherwise the purchase is reported as the normal kind.
        bool isGameOver = PopupManager.Instance.CurrentPopupType == PopupType.PopupGameOver;
        string screen = isGameOver ? "Game Over Screen - Only 1 left" : "Game Over Screen - Normal";
        // Extra moves are in the same list as boosters and are left out here: Move5, one other
        // booster and Move1 give 1. ItemsUsed, in the level end reports, counts all three.
        int boosters = m_TempBox.listUsedBoosterOrder.Count(used =>
            used is not (BoosterType.Move5 or BoosterType.Move1)
        );
        // The screen text is used only if isPurchaseInGameOver is set; otherwise the place is the
        // ingame icon, whatever popup is open. continueCount is the number of earlier purchases,
        // so 0 is reported as 1.
        SendForLevel(
            "MOVE_PACK_PURCHASED_M",
            gid,
            [
                ("THROUGH_WHERE", m_TempBox.isPurchaseInGameOver ? screen : "Ingame Icon"),
                ("SPECIFIC_TYPE", $"{(type == BoosterType.Move1 ? 1 : 5)} Moves for {movePackPriceCoin} Coins"),
                ("PRICE_IN_COINS", movePackPriceCoin),
                ("PURCHASE_COUNT_INCLUDING_THIS", continueCount + 1),
                (CoinsBefore, userCoinBefore),
                (CoinsAfter, userCoinAfter),
                ("LEVEL_OBJECTIVE_LEFT", countOfEachTargetRemainCount.Sum()),
                ("COUNT_ALREADY_SPENT_INGAME_ITEM", boosters),
                ("MOVE_PACK_PURCHASED_POPUP_TYPE", isGameOver ? "Just One" : "More than one"),
                .. TimeStamp,
                PLAYER_LIFE_REMAINS,
                PLAYER_DAYS_SINCE_INSTALL,
                .. PayTotals,
                .. HighestPlayable,
                STAGE_NUMBER,
                LEVEL_NUMBER,
                LEVEL_GAME_MODE,
                LEVEL_PLAY_TYPE,
                BUFFS_APPLIED,
                PLAYER_UID,
            ]
        );
    }
}
