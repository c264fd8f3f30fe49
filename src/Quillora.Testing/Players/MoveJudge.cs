/*
 * Scores one candidate swap as a single number, so that a greedy player can pick the highest.
 * ValueOf resets the running state, then goes one of two ways: a move without a solution is a
 * combination of two pieces, and any other is tried on the board and read as matches. Both ways
 * end in Hit, which adds what BoardValues says of the cell and, through SetOff and HitAll, calls
 * itself for each special it reaches. One judge can weigh many moves in turn, as long as the board
 * stays as it was when its BoardValues was built.
 */
using static Quillora.Board.Pieces.ChipType;

namespace Quillora.Testing.Players;

/// <summary>
/// Weighs a swap by what it would hit and make, following the specials that it sets off. It looks no further: what falls
/// in afterwards is luck to a player too.
/// </summary>
internal sealed class MoveJudge(BoardValues values)
{
    /// <summary>What a special is worth while it waits on the board; setting one off spends half of that.</summary>
    private static readonly Dictionary<ChipType, float> worth = new()
    {
        [ChipType.Chip2x2] = 14,
        [HBomb] = 16,
        [VBomb] = 16,
        [ChipType.SimpleBomb] = 22,
        [ChipType.RainbowBomb] = 50,
    };

    /// <summary>
    /// Cells already dealt with for the current move. It keeps a cell from paying twice and ends
    /// the recursion when two specials reach each other.
    /// </summary>
    private readonly HashSet<Slot> hit = [];
    private float total;
    /// <summary>
    /// Must be set before the first Hit of a match or combination, because OfFloor pays for new
    /// jelly by it.
    /// </summary>
    private bool spreadsJelly;

    /// <summary>Dragging from jelly carries it into a combination.</summary>
    public static bool IsBetterBackwards(GameMain.Move move) =>
        move.solution is null && HeadlessHost.SlotAt(move.fromX, move.fromY).IsPaintedJelly;

    public float ValueOf(GameMain.Move move)
    {
        var (from, to) = (HeadlessHost.SlotAt(move.fromX, move.fromY), HeadlessHost.SlotAt(move.toX, move.toY));
        hit.Clear();
        total = 0;
        if (move.solution is null)
        {
            Combine(from, to);
            return total;
        }

        // Measured before the trial swap, while the goods still stand on their starting cell.
        total = Carrying(from, to) + Carrying(to, from);
        GameMain.main.AnalizSwap(move);
        Match(from);
        Match(to);
        // The same call again closes the trial, so nothing between the two may return early.
        GameMain.main.AnalizSwap(move);
        return total;
    }

    /// <summary>
    /// Ten points for each cell gained: goods going from distance 5 to 3 earn 20, and the way back
    /// costs 20.
    /// </summary>
    private static float Carrying(Slot from, Slot to) =>
        Routes.IsGoods(from.GetChip())
            ? BoardValues.Progress * (Routes.DistanceToExit(from) - Routes.DistanceToExit(to))
            : 0;

    private void Match(Slot centre)
    {
        if (centre.slotForChip.MatchAnaliz() is not { } match)
            return;
        var cells = match.Cells().Select(cell => HeadlessHost.SlotAt(cell.X, cell.Y)).ToList();
        spreadsJelly = cells.Exists(cell => cell.IsPaintedJelly);
        foreach (var cell in cells)
        {
            Hit(cell, match.color);
            // A matched cell under a block takes the hit itself but passes none on to its
            // neighbours.
            if (cell.block.Exists())
                continue;
            foreach (var side in Utils.straightSides)
                if (
                    BoardManager.main.GetNearSlot(cell.x, cell.y, side) is { } next
                    && next.block?.CanBeCrushedByNearSlot() == true
                )
                    Hit(next, match.color);
        }

        if (SpecialRecipe.For(match) is { } special)
            total += worth[special.Kind] + (BoardValues.Wants(special.Goal) ? 6 * BoardValues.Progress : 0);

        // Of equal matches, one far downstream stirs more of the board.
        total += 0.1f * (MapData.MaxHeight - centre.y);
    }

    private void Hit(Slot slot, int color)
    {
        if (!slot.canBeCrush || !hit.Add(slot))
            return;
        if (slot.block.Exists())
        {
            total += values.OfBlock(slot, color);
            return;
        }

        var chip = slot.GetChip();
        total += values.OfFloor(slot, spreadsJelly) + BoardValues.OfChip(chip);
        if (chip is not null && worth.TryGetValue(chip.chipType, out var spent))
        {
            // A line bomb takes 8 off here, so setting it off pays only if its row or column
            // brings in more.
            total -= spent / 2;
            SetOff(chip.chipType, slot, color);
        }
    }

    private void SetOff(ChipType kind, Slot at, int color)
    {
        if (kind == ChipType.Chip2x2)
            total += 1.5f * BoardValues.Progress;
        else
            HitAll(
                kind switch
                {
                    HBomb => slot => slot.y == at.y,
                    VBomb => slot => slot.x == at.x,
                    ChipType.SimpleBomb => slot => Reach(slot, at) <= 2,
                    _ => slot => slot.GetChip()?.id == color,
                }
            );
    }

    /// <summary>
    /// Counts steps along rows and columns, so a reach of 2 is a diamond: one across and one up is
    /// inside, two across and one up is not.
    /// </summary>
    private static int Reach(Slot a, Slot b) => Math.Abs(a.x - b.x) + Math.Abs(a.y - b.y);

    private void HitAll(Func<Slot, bool> within)
    {
        foreach (var slot in values.Slots.Where(within))
            Hit(slot, -1);
    }

    private void Combine(Slot from, Slot at)
    {
        var (a, b) = (from.GetChip()!, at.GetChip()!);
        spreadsJelly = from.IsPaintedJelly || at.IsPaintedJelly;
        // Marked beforehand, so neither piece is scored or set off on its own besides the
        // combination.
        hit.UnionWith([from, at]);
        int Count(ChipType kind) => (a.chipType == kind ? 1 : 0) + (b.chipType == kind ? 1 : 0);

        if (Count(ChipType.RainbowBomb) == 2)
        {
            HitAll(_ => true);
        }
        else if (Count(ChipType.RainbowBomb) == 1)
        {
            // Every chip of the partner's colour goes, each as the partner's kind of special.
            var partner = a.chipType == ChipType.RainbowBomb ? b : a;
            foreach (var slot in values.Slots.Where(slot => slot.GetChip()?.id == partner.id))
            {
                Hit(slot, partner.id);
                if (worth.ContainsKey(partner.chipType))
                    SetOff(partner.chipType, slot, partner.id);
            }
        }
        else if (Count(ChipType.Chip2x2) > 0)
        {
            total += 4.5f * BoardValues.Progress;
        }
        else if (Count(ChipType.SimpleBomb) == 2)
        {
            HitAll(slot => Reach(slot, at) <= 4);
        }
        else
        {
            // Two line bombs give 0, a single row and column crossing at the target cell; a line
            // bomb with a simple bomb gives 1, three rows and three columns.
            var halfWidth = Count(ChipType.SimpleBomb);
            HitAll(slot => Math.Min(Math.Abs(slot.x - at.x), Math.Abs(slot.y - at.y)) <= halfWidth);
        }
    }
}
