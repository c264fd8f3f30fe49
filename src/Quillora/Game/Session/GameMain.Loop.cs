namespace Quillora.Game;

// The loop that decides win and loss, and looks for a board without moves.
public partial class GameMain
{
    /// <summary>A cascade has still frames in it, so rest only counts once it has lasted this long.</summary>
    private const float RestTime = 0.1f;

    public void StartSession(GoalTarget sessionType, Limitation limitationType)
    {
        StopSession();
        Logger.Info("StartSession");
        if (sessionType != GoalTarget.Jelly)
            Slot.isFirstJellyComplete = true;

        StartRoutine(GamePlaySession());
        if (sessionType == GoalTarget.Quillora)
            StartRoutine(QuilloraRoutine());
        StartRoutine(ShowingHintRoutine());
        Scheduler.Shared.Start(FindingSolutionsRoutine());
        bestMove = null;
        AnimationController.Instance.ProcessAnimation();
    }

    /// <summary>Ends the session's own routines and those that the board left on the frame scheduler.</summary>
    public void StopSession()
    {
        StopAllRoutines();
        Scheduler.Shared.StopAll();
    }

    private Routine GamePlaySession()
    {
        SetUpGoals();
        while (true)
        {
            do yield return Wait.Frame;
            while (!isPlaying);
            do yield return Wait.Frame;
            while (!CanIWait() || !completeBombCandyFactory);

            if (IsGameSuccess(false) || IsGameSuccess(true))
            {
                while (!IsGameSuccess(false))
                    yield return Wait.Frame;
                ResultGameWin();
                yield break;
            }

            // A road board finished by the last move is left first: the help before the offer to play on, and the
            // play itself, belong on the next board, and the finished one is taken away under them.
            if (moveCount <= 0 && isTurnResultEnd && !reachedTheTarget && !isConnectedQuillora)
            {
                var hasStar = score >= MapData.main.scorePoint[0];
                ResultGameLose(hasStar ? GameFailResultReason.MissionFailed : GameFailResultReason.ScoreNoStar);
                waitContinue = true;
                do yield return Wait.Frame;
                while (waitContinue);
            }

            do yield return Wait.Frame;
            while (!CanINextTurn());
            if (isGameResult)
                continue;

            for (var rest = new Steady(RestTime); rest.Awaits(CanINextTurn()); )
                yield return Wait.Frame;
            while (fillingMilkEffectCount != 0)
                yield return Wait.Frame;

            // A flying piece changes the board without an event, so the check waits for the board that it leaves.
            // A finished road board is left as it is: the next one takes its place and is checked instead.
            if (
                isPlaying
                && shuffleOrder < eventCount
                && flyingChipCount == 0
                && !isConnectedQuillora
                && !IsMovingNextMap
            )
            {
                shuffleOrder = eventCount;
                yield return Wait.For(Shuffle(false));
            }

            for (var rest = new Steady(RestTime); rest.Awaits(CanINextTurn()); )
                yield return Wait.Frame;
        }
    }

    private void SetUpGoals()
    {
        isCollectMode = false;
        targetBringDownCount = targetBringDownRemainCount;
        Array.Clear(countOfEachTargetCount);
        Array.Clear(countOfEachTargetCountPreValue);
        foreach (var goal in MapData.main.collectBlocks)
        {
            if (goal is not { blockType.Length: > 0, count: > 0 })
                continue;
            var kind = goal.GetCollectBlockType();
            if (kind == CollectBlockType.Null)
                continue;

            countOfEachTargetCount[(int)kind] = countOfEachTargetCountPreValue[(int)kind] = goal.count;
            CountOfEachTargetCountOrigionValue[(int)kind] = goal.count;
            isCollectMode = true;
            if (kind is CollectBlockType.OreoCracker or CollectBlockType.BringDown)
                targetBringDownRemainCount = targetBringDownCount = goal.count;
        }
        AppEventManager.m_TempBox.SetTotalCollectCount(countOfEachTargetCount);
        ActiveNumberChocolate(1);
    }
}
