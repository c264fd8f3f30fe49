/*
 * Lists the swaps open to the player, for the hints and the shuffles. FindMoves takes each pair
 * from NeighbourPairs and keeps it if the two chips combine or if MakesMatch finds a match. That
 * test exchanges the real chips on the board and puts them back before it returns, so no frame may
 * pass in between. IsCanMixMoves walks the same pairs but looks for combinations alone.
 */
namespace Quillora.Game;

// The search for swaps that would make a match or a combination.
public partial class GameMain
{
    /// <summary>Swaps across, then upright ones; each kind column by column.</summary>
    public List<Move> FindMoves()
    {
        List<Move> moves = [];
        var board = BoardManager.main;
        if (board.slotGroup is not { Active: true })
            return moves;

        var record = board.boardData;
        foreach (var (from, to) in NeighbourPairs())
        {
            if (record.blocks[from.x, from.y] != IBlockType.None || record.blocks[to.x, to.y] != IBlockType.None)
                continue;
            var move = new Move
            {
                fromX = from.x,
                fromY = from.y,
                toX = to.x,
                toY = to.y,
            };
            // A combination is listed with no solution, which is how the hints tell it from a
            // match. Other pairs with equal chips in the record are passed over without a trial.
            if (Combines(from, to))
                moves.Add(move);
            else if (record.chips[from.x, from.y] != record.chips[to.x, to.y] && MakesMatch(move, from, to))
                moves.Add(move);
        }
        return moves;
    }

    /// <summary>Exchanges the move's two chips for a look at the result; a second call puts them back.</summary>
    public void AnalizSwap(Move move)
    {
        var from = BoardManager.main.GetSlot(move.fromX, move.fromY)?.GetChip();
        var to = BoardManager.main.GetSlot(move.toX, move.toY)?.GetChip();
        // With either cell empty, both calls do nothing, so the pair of calls still leaves the
        // board as it was.
        if (from is not null && to is not null)
            AnimationAssistant.Exchange(from, to);
    }

    public bool IsCanMixMoves() =>
        NeighbourPairs()
            .Any(pair => !pair.From.block.Exists() && !pair.To.block.Exists() && Combines(pair.From, pair.To));

    private static ChipType KindOn(Slot slot) => slot.GetChip()?.chipType ?? ChipType.None;

    private static bool Combines(Slot from, Slot to) => BombMixEffect.ContainsPair(KindOn(from), KindOn(to));

    /// <summary>Cells side by side, outside tunnels and without a wall between them.</summary>
    private static IEnumerable<(Slot From, Slot To)> NeighbourPairs()
    {
        var board = BoardManager.main;
        var record = board.boardData;
        // The far cell is one step right or one step along y, and the loops stop a step early to
        // keep it in range. The wall between the two is stored under the near cell.
        foreach (var (dx, dy, walls) in new[] { (1, 0, record.wallsV), (0, 1, record.wallsH) })
            for (var x = 0; x < MapData.MaxWidth - dx; x++)
            for (var y = 0; y < MapData.MaxHeight - dy; y++)
            {
                if (walls[x, y] || record.tunnel[x, y] != 0 || record.tunnel[x + dx, y + dy] != 0)
                    continue;
                if (board.GetSlot(x, y) is { } from && board.GetSlot(x + dx, y + dy) is { } to)
                    yield return (from, to);
            }
    }

    private bool MakesMatch(Move move, Slot from, Slot to)
    {
        AnalizSwap(move);
        // Both cells must be measured between the two exchanges, while each holds the other's
        // chip.
        var (first, second) = (from.slotForChip.MatchAnaliz(), to.slotForChip.MatchAnaliz());
        AnalizSwap(move);

        // A tie goes to the first cell. With potentials 3 and 5 the second is kept as the
        // solution, and potencial becomes 8.
        move.solution = first is null || second?.potential > first.potential ? second : first;
        move.potencial = (first?.potential ?? 0) + (second?.potential ?? 0);
        var movesPlainChip = KindOn(from) == ChipType.SimpleChip || KindOn(to) == ChipType.SimpleChip;
        // A match worth 0 in all is refused if either chip is plain, and kept if neither is.
        return move.solution is not null && !(move.potencial == 0 && movesPlainChip);
    }
}
