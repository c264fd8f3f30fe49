namespace Quillora.Game;

// A turn opens with a swap and ends when all that it set off is over.
public partial class GameMain
{
    /// <summary>With this many moves left the player is warned, and offered help.</summary>
    private const int FewMoves = 5;

    public void TurnStart()
    {
        StartCombo();
        var board = BoardManager.main;
        foreach (var area in board.boardData.listMovingSlot)
            area.TurnStartGamePlay();
        foreach (var area in board.boardData.listRotationSlot)
            area.TurnStartGamePlay();
        board.RemoveTutorialOutlineEffect();
    }

    /// <summary>Spends a move.</summary>
    /// <param name="passToBossTurn">The swap was a combination, which ends a turn like any other.</param>
    public void TurnEnd(bool passToBossTurn)
    {
        bestMove = null;
        isTurnResultEnd = false;
        MoveCount--;
        usedMoveCount++;
        if (++AppEventManager.m_TempBox.UsedMoveCount == 3)
            CPanelGameUI.Instance.SetActiveButtonAdBooster(false);
        else if (moveCount == FewMoves)
            CPanelGameUI.Instance.SetActiveButtonAdBooster(true);
        if (moveCount == 0)
            UIManager.Instance.WarmCoinBar();
        StartRoutine(waitPlayResult());
    }

    /// <summary>Spends no move, and gives the obstacles no turn.</summary>
    public void TurnEndAfterUsingBooster()
    {
        bestMove = null;
        BoardManager.main.RemoveTutorialOutlineEffect();
        StartRoutine(waitPlayResultAfterUsingBooster(false));
    }

    public Routine ShowChangeTurnUI(VSTurn newTurnPlayer)
    {
        if (newTurnPlayer != VSTurn.Player)
            yield return Wait.Seconds(0.1f);
    }

    /// <summary>Whether a dig board scrolls by another line; also sets the pace of that step.</summary>
    public bool CheckDiggingCondition()
    {
        var highest = BoardManager.main.SearchHighestDigBlock();
        movingSlotTime = BoardManager.MOVING_SLOT_TIME * (highest < 2 ? 0.3f : 1);
        movingSlotEase = highest < 2 ? Ease.Linear : Ease.OutBounce;
        return highest <= 2 && !BoardManager.main.DigCheckLineDataIndexEnd();
    }

    private Routine waitPlayResult()
    {
        yield return Wait.Frame;
        yield return Wait.For(Utils.WaitFor(CanIWait, RestTime));
        if (HasMatchEndWork())
            yield return Wait.For(DoMatchEndProcess());
        if (!isGameResult && !isConnectedQuillora && !IsGameSuccess(true))
        {
            yield return Wait.For(waitDynamicBoard(false, 0));
            if (HasChameleons())
                yield return Wait.For(DoChameleonChangeColor());
        }
        if (!isGameResult && moveCount == FewMoves)
            yield return Wait.For(ShowTextEffect(SpawnStringEffectType.TextEffect5Move));
        if (IsEnableBlockFestivalMod)
            yield return Wait.For(RunBlockFestivalMod(0));

        // The loss test follows the last turn, and the winning hit may still be in the air.
        if (moveCount <= 0)
            yield return Wait.For(Utils.WaitFor(() => flyingChipCount == 0 && CanIWait(), RestTime));
        isTurnResultEnd = true;
    }

    private Routine waitPlayResultAfterUsingBooster(bool firstMove)
    {
        if (!isGameResult && !isConnectedQuillora)
        {
            isTurnResultEnd = false;
            yield return Wait.Frame;
            yield return Wait.For(Utils.WaitFor(CanIWait, RestTime));
            if (HasMatchEndWork())
                yield return Wait.For(DoMatchEndProcess());
            yield return Wait.For(waitDynamicBoardCommon(firstMove));
        }
        isTurnResultEnd = true;
        EventCounter();
        TurnStart();
    }

    /// <summary>
    /// What the level's end record says, put together for nothing, on the thread that makes its writer ahead: the first
    /// time, most of it is LINQ's code compiled for the value types it works on, which compiling the game's own methods
    /// ahead does not reach, and it took some milliseconds of the frame in which the level ends. It only reads the
    /// level's counts, and holds on to no level: the warming's work is kept for the process.
    /// </summary>
    private static void PutEndRecordTogether()
    {
        _ = GetIngameUseBooster();
        if (main is { } level)
            _ = (level.GetLeftGoalName(), level.GetLeftGoalCount());
    }
}
