/*
 * Gathers and sends what is reported about the start of a level. CompleteGameStart keeps the popup
 * and button names in static fields, so they are still there when SendAppEvent reads them in the
 * new session. StartProto calls SendAppEvent after SetMoveBudget, because the event needs the
 * session's final moveCount.
 */
namespace Quillora.Game;

// What the server and analytics are told when a level starts.
public partial class GameMain
{
    /// <summary>Where the player started the level from.</summary>
    private static string _popupName = "";
    private static string _buttonName = "";

    /// <summary>Every path that starts a level calls this.</summary>
    public static void CompleteGameStart(string popupName, string btnName)
    {
        AppEventManager.m_TempBox.sessionGamePlayCount++;
        (_popupName, _buttonName) = (popupName, btnName);
    }

    /// <summary>
    /// A null reply, or one without m_PLAY, leaves Game_key as it was.
    /// </summary>
    private static void OnStartCompleteServer(ResPacketLevelClearRateLog? reply)
    {
        if (reply?.m_PLAY is { } play)
            Game_key = play.game_key;
    }

    private void SendAppEvent()
    {
        CheckIncreaseMove();
        var player = PlayerDataManager.Instance;
        var before = AppEventManager.m_TempBox;
        var level = MapData.main.gid;
        AppEventManager.Instance.SendAppEventLevelStart(
            level,
            before.prevGamePlayCount,
            before.prevGameClearCount,
            before.prevGameFailCount,
            before.prevGameStar,
            before.prevGameBestScore,
            RunningPartyTime is null ? 0 : 1,
            player.runPreBooster[0],
            player.runPreBooster[1],
            player.runPreBooster[2],
            level < player.CurrentLevelNo,
            _popupName,
            _buttonName,
            increaseMoveCount + moveCount
        );
    }

    /// <summary>
    /// Counts bonus moves that moveCount lacks, as firstDyanmicBoard throws them later. With 25
    /// moves, a watched ad and one PrePlusMove booster, the event reports 3 + 3 + 25 = 31.
    /// </summary>
    private void CheckIncreaseMove()
    {
        var player = PlayerDataManager.Instance;
        increaseMoveCount = PopupGameMessageStart.GetMoveCountByAD ? RewardedMoves : 0;
        for (var i = 0; i < player.runPreBooster.Length; i++)
            if (player.runPreBooster[i] && player.enablePreBoosterIndexes[i] == Booster.BoosterType.PrePlusMove)
                increaseMoveCount += RewardedMoves;
    }
}
