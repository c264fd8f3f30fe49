namespace Quillora.Game;

// The obstacles know how to act. This decides when, one kind after the other, and holds the board still for them.
public partial class GameMain
{
    private int boardHolds;

    /// <summary>Stops play and falling until the result is disposed. Holds may overlap.</summary>
    public IDisposable HoldBoard() => new ObstacleHold(this);

    public Routine DoMoveCrow()
    {
        magicalCrowHitCount = 0;
        yield return Wait.For(Utils.WaitFor(CanIWait, RestTime));
        if (isGameResult)
            yield break;
        using (HoldForMover())
        {
            foreach (var crow in BoardManager.main.listCrowBlock.Where(crow => crow.Exists()).ToList())
                crow.MoveCrow();
            yield return Wait.Seconds(CrowMovingTime + 0.1f);
            if (magicalCrowHitCount > 0)
                yield return Wait.Seconds(0.4f);
        }
        yield return Wait.For(Utils.WaitFor(CanIWait, RestTime));
    }

    public Routine DoShotPastryBag()
    {
        yield return Wait.For(Utils.WaitFor(CanIWait, RestTime));
        yield return Wait.For(Utils.WaitFor(CanIGravity, RestTime));
        yield return Wait.For(
            OneFrameApart(
                BoardManager.main.listPastryBag,
                bag => canMakeChocolateJail ? bag.StartRoutine(bag.ShotChocolate()) : null
            )
        );
        canMakeChocolateJail = true;
    }

    public Routine DoBreedingSlime()
    {
        yield return Wait.For(Utils.WaitFor(CanIWait, RestTime));
        yield return Wait.For(OneFrameApart(BoardManager.main.listSlime, slime => slime.Breeding()));
    }

    /// <summary>Turns the numbered chocolates that carry this number into their chips.</summary>
    public void ActiveNumberChocolate(int inOrder)
    {
        foreach (var block in BoardManager.main.listNumberChocolate.Where(block => block.Exists()).ToList())
            block.ActiveNumberChocolate(inOrder);
    }

    public Routine DoChameleonChangeColor()
    {
        yield return Wait.For(Utils.WaitFor(CanIWait, RestTime));
        if (isGameResult || BoardManager.main?.slotGroup is null)
            yield break;
        using (HoldBoard())
        {
            chameleonColorChanged = 0;
            foreach (var slot in BoardManager.main.AllSlots())
                (slot.GetChip() as SimpleChip)?.DoDynamic();
            if (chameleonColorChanged > 0)
                yield return Wait.Seconds(0.8f);
        }
        yield return Wait.Frame;
        yield return Wait.For(Utils.WaitFor(CanIWait, RestTime));
    }

    /// <summary>Lets the full jam jars go off, and waits for them and for any that their jam fills in turn.</summary>
    public Routine DoBombCandyFactory()
    {
        (canBombCandyFactory, completeBombCandyFactory) = (true, false);
        while (
            !CanIWait()
            || BoardManager.main.listCandyFactory.Exists(jar => jar.Exists() && !jar.completeBombCandyFactory)
        )
            yield return Wait.Frame;
        (canBombCandyFactory, completeBombCandyFactory) = (false, true);
    }

    public Routine DoMatchEndProcess()
    {
        yield return Wait.For(Utils.WaitFor(CanIWait, RestTime));
        if (BoardManager.main.listCandyFactory.Count > 0)
            yield return Wait.For(DoBombCandyFactory());
        yield return Wait.For(Utils.WaitFor(CanISpewCandyFactory, 0.2f));
        if (MapData.main.target == GoalTarget.Digging && CheckDiggingCondition())
            yield return Wait.For(BoardManager.main.ProcessDigMoveNextLine());
    }

    /// <summary>Jam jars that may go off, or a dig board that may scroll: only then does a turn take this step.</summary>
    private bool HasMatchEndWork() =>
        BoardManager.main.listCandyFactory.Count > 0 || MapData.main.target == GoalTarget.Digging;

    private static bool HasChameleons()
    {
        foreach (var slot in BoardManager.main.AllSlots())
            if (slot.GetChip() is SimpleChip { subType: SimpleChipSubType.Chameleon })
                return true;
        return false;
    }

    /// <summary>Starts an action for each obstacle that is still there, and waits for them all.</summary>
    private static Routine OneFrameApart<T>(List<T> obstacles, Func<T, RunningRoutine?> act)
        where T : Obstacle
    {
        List<RunningRoutine> actions = [];
        foreach (var obstacle in obstacles.ToList())
        {
            if (obstacle.Exists() && act(obstacle) is { } action)
                actions.Add(action);
            yield return Wait.Frame;
        }
        foreach (var action in actions)
            yield return Wait.For(action);
    }

    private sealed class ObstacleHold : IDisposable
    {
        private readonly GameMain game;

        public ObstacleHold(GameMain game)
        {
            this.game = game;
            game.boardHolds++;
            (game.isPlaying, game.isLockDrop) = (false, true);
        }

        public void Dispose()
        {
            if (--game.boardHolds > 0 || !game.Exists())
                return;
            (game.isPlaying, game.isLockDrop) = (!game.isGameResult, false);
            SlotGravity.Reshading();
        }
    }
}
