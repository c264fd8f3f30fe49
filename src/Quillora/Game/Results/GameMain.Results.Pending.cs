/*
 * Ends a level by setting state alone: a win keeps the moves left in remainMoveCount, and a loss
 * its reason in failReason.
 */
namespace Quillora.Game;

// TODO(#10)
public partial class GameMain
{
    public static string GetConvertLogPrevBooster() =>
        string.Concat(PlayerDataManager.Instance.runPreBooster.Select(runs => runs ? '1' : '0'));

    public void ResultGameWin() =>
        (isPlaying, isGameResult, outOfGame, remainMoveCount) = (false, true, true, moveCount);

    public void ResultGameLose(GameFailResultReason reason) =>
        (isPlaying, isGameResult, failReason) = (false, true, reason);

    public void InitBlockFestivalModSprites() { }

    public Routine RunBlockFestivalMod(float delay)
    {
        yield break;
    }

    public Routine firstDyanmicBoard(float delayTime)
    {
        // Stays true until waitDynamicBoard has finished, and is cleared together with marking the
        // turn's result as ended.
        isFirstBoardSetting = true;
        yield return Wait.Frame;
        yield return Wait.For(waitDynamicBoard(true, delayTime));
        (isTurnResultEnd, isFirstBoardSetting) = (true, false);
    }
}
