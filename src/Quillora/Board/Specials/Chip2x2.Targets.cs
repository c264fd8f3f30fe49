/*
 * Chooses the cell that a flying piece will hit. TargetSlot lists the unreserved cells and passes
 * them to JellyTarget or UsefulTarget, which try kinds of cell in order of worth and mostly pick
 * at random within a kind. The choice is normally reserved through _isTargeting, which
 * Chip2x2Homing clears when the flight ends. The result is null when nothing fits.
 */
namespace Quillora.Board.Specials;

// A chosen cell is reserved, so that pieces in the air together spread over different targets.
public sealed partial class Chip2x2
{
    public static Slot? TargetSlot(bool isPaintJelly)
    {
        var free = BoardManager.main.AllSlots().Where(cell => !cell._isTargeting).ToList();
        return isPaintJelly ? JellyTarget(free) : UsefulTarget(free);
    }

    /// <summary>A chip of the first colour that a goal still asks for. No other colour is tried.</summary>
    public static Slot? CollectBlock(List<Slot> freeSlots)
    {
        var goals = CPanelGameUI.Instance.varPortrait.dicCollectObjs;
        for (int color = 0; color < MapData.MaxBlockColor; color++)
        {
            if (!goals.TryGetValue((CollectBlockType)color, out var goal) || goal.remainCnt <= 0)
                continue;
            var target = Reserve(Any(freeSlots, cell => cell.GetChip()?.id == color));
            // The goal is counted down when the chip is reserved, not when it is hit, so pieces
            // launched together do not all chase the last one needed.
            if (target is not null)
                goal.remainCnt--;
            return target;
        }
        return null;
    }

    /// <summary>The first cell worth clearing downstream of one of those bring-down objects.</summary>
    public static Slot? SearchBringDown(IEnumerable<Slot> alltargetSlot)
    {
        foreach (var start in alltargetSlot)
        {
            var down = Flow.Of(start.DropDir).Down;
            // Decided once, from the nearest cell. If that one is unreserved, cells holding
            // objects are passed over all the way down; if it is already reserved, a further
            // object's cell may be taken. The walk keeps to the start cell's direction throughout.
            bool skipsObjects = start[down] is { _isTargeting: false };
            for (var cell = start[down]; cell is not null; cell = cell[down])
                if (!cell._isTargeting && !(skipsObjects && HoldsBringDown(cell)))
                    return Reserve(cell);
        }
        return null;
    }

    internal static bool HoldsBringDown(Slot cell) => cell.GetChip()?.chipType == ChipType.BringDown;

    private static Slot? JellyTarget(List<Slot> free)
    {
        if (Any(free, IsBareBlock) is { } blocked)
            return TakeLevel(blocked) ? blocked : Reserve(Any(free, IsBareBlock));
        // Objects come first, then cells without jelly, then plain chips, so a piece still finds
        // work when the whole board is painted.
        return Reserve(
            Any(free, cell => cell.canBeCrush && HoldsBringDown(cell)) ?? Any(free, IsBare) ?? Any(free, HoldsPlainChip)
        );

        // A missing jelly layer counts as bare, just like a disabled one.
        static bool IsBare(Slot cell) => cell.canBeCrush && cell.JellyLayer is not { Enabled: true };
        static bool IsBareBlock(Slot cell) => IsBare(cell) && cell.GetBlock() is not null;
    }

    private static Slot? UsefulTarget(List<Slot> free)
    {
        if (CollectBlock(free) is { } wanted)
            return wanted;
        // Rock candy qualifies a cell even where canBeCrush is false.
        if (
            Any(free, cell => (cell.canBeCrush && cell.GetBlock() is not null) || cell.IsExistRockCandy()) is
            { } layered
        )
            return TakeLevel(layered) ? layered : Reserve(layered);
        // SearchBringDown has already reserved what it returns, so only the fallback needs
        // Reserve.
        return SearchBringDown(free.Where(cell => cell.canBeCrush && HoldsBringDown(cell)))
            ?? Reserve(Any(free, HoldsPlainChip));
    }

    /// <summary>Claims one layer of a cell that will have more to hit afterwards, which leaves the cell open to others.</summary>
    private static bool TakeLevel(Slot cell)
    {
        // A lone block with targetLevel 3 goes to 2 and then 1 on the first two claims and stays
        // open; the third claim gets false, and the caller reserves the cell.
        if (cell.GetBlock() is { } block && (block.targetLevel > 1 || cell.IsExistRockCandy()))
            block.targetLevel--;
        else if (cell.rockCandy is { targetLevel: >= 2 } candy)
            candy.targetLevel--;
        else
            return false;
        return true;
    }

    private static bool HoldsPlainChip(Slot cell) => cell.canBeCrush && cell.GetChip() is { isSpecialBlock: false };

    private static Slot? Any(List<Slot> cells, Predicate<Slot> test) =>
        cells.FindAll(test) is { Count: > 0 } found ? Chance.Play.Pick(found) : null;

    /// <summary>
    /// Accepts null so that a search which found nothing can be passed straight in.
    /// </summary>
    private static Slot? Reserve(Slot? cell)
    {
        cell?._isTargeting = true;
        return cell;
    }
}
