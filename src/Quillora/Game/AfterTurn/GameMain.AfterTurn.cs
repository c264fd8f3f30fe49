namespace Quillora.Game;

// Between two turns the board acts on its own, always in this order: rails, moving areas, rotating areas, crows,
// then pastry bags and slime.
public partial class GameMain
{
    /// <summary>The whole pass after a swap's turn, and once at a level's start.</summary>
    public Routine waitDynamicBoard(bool firstMove, float delayTime)
    {
        while (!Slot.isFirstJellyComplete)
            yield return Wait.Frame;
        if (delayTime > 0)
            yield return Wait.Seconds(delayTime);
        isTurnResultEnd = false;
        if (isGameResult)
        {
            EventCounter();
            yield break;
        }
        if (ObsPauseTurnCount > 0)
        {
            ObsPauseTurnCount--;
            EventCounter();
            yield break;
        }

        yield return Wait.For(waitDynamicBoardCommon(firstMove));
        var board = BoardManager.main;
        if (board.listPastryBag.Count > 0)
            yield return Wait.For(DoShotPastryBag());
        if (board.listSlime.Count > 0)
            yield return Wait.For(DoBreedingSlime());
        EventCounter();
    }

    /// <summary>The board's part of the pass; alone after a booster. The first pass moves every area, but no rail or crow.</summary>
    public Routine waitDynamicBoardCommon(bool moveBoardForce)
    {
        while (!completeBombCandyFactory)
            yield return Wait.Frame;
        if (isConnectedQuillora || isGameResult)
            yield break;

        var board = BoardManager.main;
        var record = board.boardData;
        if (!moveBoardForce && board.listRailStartSlot.Count > 0)
            yield return Wait.For(DoMoveRailBoard());
        if (record.listMovingSlot.Count > 0)
            yield return Wait.For(
                moveBoardForce && onFirstAction
                    ? AllAtOnce(record.listMovingSlot, DoScaleMovingBoard)
                    : DoMoveBoard(moveBoardForce)
            );
        if (record.listRotationSlot.Count > 0)
            yield return Wait.For(DoRotationBoard(moveBoardForce));
        if (!moveBoardForce && board.listCrowBlock.Count > 0)
            yield return Wait.For(DoMoveCrow());
        SetBestMovesNull();
    }

    private Routine AllAtOnce<T>(List<T> areas, Func<T, Routine> act)
    {
        List<RunningRoutine> running = [.. areas.Select(area => StartRoutine(act(area)))];
        foreach (var routine in running)
            yield return Wait.For(routine);
    }

    private Routine WaitForRest() => Utils.WaitFor(CanIWait, RestTime);

    /// <summary>Holds the turn, and falling with it, while a mover works; undone on every way out.</summary>
    private IDisposable HoldForMover() => new MoverHold(this);

    private sealed class MoverHold : IDisposable
    {
        private readonly GameMain game;
        private IDisposable? board;

        public MoverHold(GameMain game)
        {
            this.game = game;
            game.animate++;
            board = game.HoldBoard();
        }

        /// <summary>Lets go of the board, then of the turn, once.</summary>
        public void Dispose()
        {
            if (board is null)
                return;
            board.Dispose();
            board = null;
            game.animate--;
        }
    }
}
