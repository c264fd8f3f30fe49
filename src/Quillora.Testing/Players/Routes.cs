namespace Quillora.Testing.Players;

/// <summary>The ways across the board that goals depend on: the road's, and that of goods to their exit.</summary>
internal static class Routes
{
    /// <summary>What a way that ends at no exit counts as, in cells.</summary>
    private const int DeadEnd = 8;

    private static IEnumerable<Slot> Slots => BoardManager.main.AllSlots();

    public static bool IsGoods(Chip? chip) => chip?.chipType is ChipType.BringDown or ChipType.OreoCracker;

    public static HashSet<Slot> CellsBeneathGoods() =>
        [.. Slots.Where(slot => IsGoods(slot.GetChip())).SelectMany(slot => WayDown(slot).Skip(1))];

    /// <summary>How far goods on this cell are from leaving the board.</summary>
    public static int DistanceToExit(Slot from)
    {
        var way = WayDown(from);
        var end = way[^1];
        if (end.bringDownEndSlot)
            return way.Count;
        var exits = Slots.Where(slot => slot.bringDownEndSlot);
        return way.Count
            + DeadEnd
            + exits.Select(exit => Math.Abs(exit.x - end.x) + Math.Abs(exit.y - end.y)).DefaultIfEmpty().Min();
    }

    /// <summary>The ways with the least rock candy from the entry gate to the exit and to every friend.</summary>
    public static HashSet<Slot> RoadCells()
    {
        var (board, record) = (BoardManager.main, BoardManager.main.boardData);
        if (
            MapData.main.target != GoalTarget.Quillora
            || board.GetSlot(record.gateEnterX, record.gateEnterY) is not { } gate
        )
            return [];

        Dictionary<Slot, Slot?> cameFrom = [];
        PriorityQueue<(Slot Cell, Slot? From), int> frontier = new([((gate, null), 0)]);
        while (frontier.TryDequeue(out var step, out var cost))
        {
            if (!cameFrom.TryAdd(step.Cell, step.From))
                continue;
            foreach (var side in Utils.straightSides)
                if (step.Cell[side] is { isRailRoad: false } next)
                    frontier.Enqueue((next, step.Cell), cost + HitsToOpen(next));
        }

        HashSet<Slot> road = [];
        foreach (var end in cameFrom.Keys)
            if (record.IsExitPosition(end.x, end.y) || end.block?.blockType == IBlockType.RescueFriend)
                for (var cell = end; cell is not null; cell = cameFrom[cell])
                    if (cell.IsExistRockCandy())
                        road.Add(cell);
        return road;
    }

    private static int HitsToOpen(Slot slot) =>
        slot.IsExistRockCandy() ? slot.rockCandy!.Level + (slot.block.Exists() ? 2 : 0) : 0;

    private static List<Slot> WayDown(Slot from)
    {
        List<Slot> way = [from];
        while (!way[^1].bringDownEndSlot && way[^1].GetNearSlotDropDown() is { } next && !way.Contains(next))
            way.Add(next);
        return way;
    }
}
