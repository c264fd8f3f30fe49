namespace Quillora.Testing.Players;

public enum Skill
{
    Greedy,
    Random,
}

/// <summary>Plays the level on the screen through the pointer, seeing only what a player sees. It uses no boosters.</summary>
public sealed class Bot(HeadlessHost host, Skill skill, int seed)
{
    /// <summary>The end bonus of a level won with many moves to spare is the longest wait there is.</summary>
    private const double LongestEndBonus = 300;

    /// <summary>Its own, so that its choices do not use up the game's luck.</summary>
    private readonly Chance chance = new(seed);

    private static GameMain Session => GameMain.main;

    /// <summary>
    /// The level has its result and every goal item is on its way. A road that reached the exit of a board before the
    /// last is no win: the level goes on beyond it, and ran out of moves there.
    /// </summary>
    public static bool HasWon =>
        Session is { isGameResult: true, isCollectMode: true }
        && !Session.countOfEachTargetCountPreValue.AsSpan().ContainsAnyInRange(1, int.MaxValue);

    /// <summary>Sits through the bonus of a won level, which adds to its score.</summary>
    public void WatchEndBonus()
    {
        if (!host.TryStepUntil(() => Session.outOfGame || PopupManager.Instance.IsOpenPopupNow(), LongestEndBonus))
            throw new HangException("The end bonus did not end");
    }

    /// <summary>Waits for the board and makes one move.</summary>
    /// <returns>False when the level has its result instead.</returns>
    /// <exception cref="HangException">For a minute of game time the level took no swap and had no result.</exception>
    public bool PlayTurn()
    {
        HashSet<(int, int, int, int)> refused = [];

        // A board without a move is about to be shuffled.
        for (var patience = Clock.Time + HeadlessHost.HangSeconds; Clock.Time < patience; )
        {
            if (!host.TryWaitForRest(closePopups: true))
                throw new HangException("The board did not come to rest");
            if (Session.isGameResult)
                return false;
            if (Choose(refused) is not { } move)
                continue;
            if (TrySwap(move))
                return true;
            refused.Add(CellsOf(move));
        }
        throw new HangException("The board rests, but no swap works");
    }

    private static (int, int, int, int) CellsOf(GameMain.Move move) => (move.fromX, move.fromY, move.toX, move.toY);

    /// <summary>The counters say that all is at rest; the chips must agree.</summary>
    private static void CheckRest()
    {
        foreach (var slot in BoardManager.main.AllSlots())
            if (
                slot.GetChip() is { } chip
                && (chip.parentSlot != slot.slotForChip || !chip.Node.IsLive || chip.move || chip.IsMatching)
            )
                throw new StoryException(
                    $"The board rests with a stray chip, {chip.Node.Path}: {HeadlessHost.SessionState}"
                );
    }

    private GameMain.Move? Choose(HashSet<(int, int, int, int)> refused)
    {
        CheckRest();
        var moves = Session.FindMoves().FindAll(move => !refused.Contains(CellsOf(move)));
        chance.Shuffle(moves);
        return skill == Skill.Random ? moves.FirstOrDefault() : moves.MaxBy(new MoveJudge(new BoardValues()).ValueOf);
    }

    private bool TrySwap(GameMain.Move move)
    {
        var used = Session.usedMoveCount;
        var (from, to) = ((move.fromX, move.fromY), (move.toX, move.toY));

        // A combination plays where the dragged chip lands, so the direction matters.
        if (skill == Skill.Random ? chance.Flip : MoveJudge.IsBetterBackwards(move))
            (from, to) = (to, from);
        host.Swap(from, to);
        host.TryStepUntil(() => !AnimationAssistant.main.Swaping);
        return Session.usedMoveCount > used;
    }
}

/// <summary>A level that a player could not go on with.</summary>
public sealed class HangException(string what) : Exception($"{what}: {HeadlessHost.SessionState}");
