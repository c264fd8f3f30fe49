/*
 * Picks a swap to suggest and lights its chips when the player has been idle. ShowingHintRoutine
 * waits for a quiet board and calls ShowHint, which searches with FindMoves, settles on one move
 * and lights the cells that CellsToLight names. The choice is kept in bestMove and used again by
 * later hints until it is cleared, as ShuffleBooster does.
 */
namespace Quillora.Game;

// One hint for each state of the board, about four seconds after it came to rest.
public partial class GameMain
{
    private const float HintIdleTime = 3.5f;

    public void ShowHint()
    {
        Logger.Info("ShowHint");
        if (!isPlaying || !BoardManager.main.slotGroup.Exists() || IsMovingNextMap)
            return;

        var moves = FindMoves();
        // A taught move overrides even a remembered one; the rules in ChooseHint are tried only
        // when neither exists.
        bestMove = TutorialMove(moves) ?? bestMove ?? ChooseHint(moves);
        if (bestMove is null)
            return;
        foreach (var (x, y) in CellsToLight(bestMove))
            ShowHintLookAtMeEffect(x, y);
    }

    public void ShowHintLookAtMeEffect(int x, int y) => ChipAt(x, y)?.LookAtMe(eventCount);

    public void ShowHintFlashingEffect(int x, int y) => ChipAt(x, y)?.Flashing(eventCount);

    public void ShowHintCloseToYouEffect(int x, int y, Vector2 dir) => ChipAt(x, y)?.CloseToYou(eventCount, dir);

    private static Chip? ChipAt(int x, int y) => BoardManager.main.GetSlot(x, y)?.GetChip();

    private static Move? TutorialMove(List<Move> moves)
    {
        var board = BoardManager.main;
        if (!board.enabledTutorialOutlineEffect)
            return null;
        // Asking for a solution leaves out combinations, which FindMoves lists without one.
        var taught = moves.FindLast(move =>
            move.solution is not null && board.boardData.IsTutorialSwap(move.fromX, move.fromY, move.toX, move.toY)
        );
        return Chosen(taught, "tutorial outline effect hint");
    }

    private static Move? ChooseHint(List<Move> moves)
    {
        // The rules run from best to weakest, and the first to find a move ends the search. A
        // combination has no solution, so it can win only by its value or by chance.
        Logger.Info("Codition 2 : Possibility for special block ");
        return Chosen(moves.FindLast(move => move.solution?.itemBlock51Count > 0), "5X1")
            ?? Chosen(moves.FindLast(move => move.solution?.IsCreateItemBlock() == true), "3X3 or 4X1 or 2X2")
            ?? StrongestMove(moves)
            ?? Chosen(moves.Count > 0 ? Chance.Cosmetic.Pick(moves) : null, "RANDOM");
    }

    /// <summary>The first of the most valuable moves, unless that is just three plain chips.</summary>
    private static Move? StrongestMove(List<Move> moves)
    {
        Move? best = null;
        // A move must beat this, so 4 is the least that counts, and a later 4 doesn't replace an
        // earlier one.
        var bestValue = 3;
        foreach (var move in moves)
        {
            var value = move.solution?.potential ?? CombinationValue(move);
            if (value > bestValue)
                (best, bestValue) = (Chosen(move, move.solution is null ? "RAINBOW" : "POTENTIAL"), value);
        }
        return best;
    }

    private static int CombinationValue(Move move)
    {
        var from = ChipAt(move.fromX, move.fromY)?.GetPotential() ?? 0;
        var to = ChipAt(move.toX, move.toY)?.GetPotential() ?? 0;
        Logger.Info($"fromPotential / {from} / / {to}");
        // Two potentials of 5 jump from 25 to 100, while 5 and 4 give 20. A missing chip makes the
        // product 0.
        return from * to == 25 ? 100 : from * to;
    }

    private static Move? Chosen(Move? move, string rule)
    {
        if (move is not null)
            Logger.Info(rule);
        return move;
    }

    /// <summary>The match was measured with the swap made: its centre's chip is still on the move's other cell.</summary>
    private static IEnumerable<(int X, int Y)> CellsToLight(Move move)
    {
        (int, int)[] swapped = [(move.fromX, move.fromY), (move.toX, move.toY)];
        // For a swap from (2,3) to (3,3) with its centre at (3,3), that cell is dropped and (2,3)
        // is lit, where the chip still waits. Except also removes repeats, so a cell in both lists
        // is lit once.
        return move.solution is { } match ? match.Cells().Concat(swapped).Except([(match.x, match.y)]) : swapped;
    }

    private Routine ShowingHintRoutine()
    {
        var hintedEvent = 0;
        while (true)
        {
            for (var rest = new Steady(0.5f); rest.Awaits(CanIWait()); )
                yield return Wait.Frame;

            var idle = 0f;
            for (; idle < HintIdleTime && CanIWait(); idle += Clock.Delta)
                yield return Wait.Frame;

            // A board that stirred early leaves idle short, and the wait starts over. The event is
            // noted even if ShowHint finds nothing, so the search isn't repeated until eventCount
            // grows.
            if (idle >= HintIdleTime && eventCount > hintedEvent)
            {
                hintedEvent = eventCount;
                ShowHint();
            }
        }
    }
}
