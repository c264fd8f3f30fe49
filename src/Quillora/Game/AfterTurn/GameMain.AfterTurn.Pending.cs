/*
 * Waits until the first jellies are complete and any positive delay has passed, clears the
 * turn-result flag, runs the common step, then calls EventCounter. A separate routine turns play
 * on once the first board is set.
 */
namespace Quillora.Game;

// TODO(#12)
public partial class GameMain
{
    public Routine waitDynamicBoard(bool firstMove, float delayTime)
    {
        while (!Slot.isFirstJellyComplete)
            yield return Wait.Frame;
        if (delayTime > 0)
            yield return Wait.Seconds(delayTime);
        isTurnResultEnd = false;
        yield return Wait.For(waitDynamicBoardCommon(firstMove));
        EventCounter();
    }

    public Routine waitDynamicBoardCommon(bool moveBoardForce)
    {
        yield break;
    }

    public Routine QuilloraRoutine()
    {
        yield return Wait.Until(() => isFirstBoardSetting);
        isPlaying = true;
    }
}
