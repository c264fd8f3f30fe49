namespace Quillora.Game;

// A rail step: everything on each loop moves one cell along it, the last cell's content entering the first.
public partial class GameMain
{
    // Where a piece comes from when a rail jumps into a cell, by the cell's rail picture: the cell beside it.
    // csharpier-ignore
    private static readonly (int X, int Y)[] railEntries =
    [
        (0, 0), (-1, 0), (+1, 0), (0, +1), (0, -1), (0, -1), (-1, 0),
        (0, +1), (+1, 0), (+1, 0), (0, +1), (-1, 0), (0, -1),
    ];

    public Routine DoMoveRailBoard()
    {
        yield return Wait.For(WaitForRest());
        using (HoldForMover())
        {
            foreach (var start in BoardManager.main.listRailStartSlot)
                ShiftRailLoop(start);
            yield return Wait.Seconds(MoveRailAnimationDuration);
            SlotGravity.Reshading();
        }
        yield return Wait.For(WaitForRest());
    }

    private void ShiftRailLoop(Slot start)
    {
        var carried = (Chip: start.GetChip(), Block: start.GetBlock(), Gravity: start.gravity);
        var previous = start;
        for (var current = start.railNextSlot; current is not null; current = current.railNextSlot)
        {
            var kept = (Chip: current.GetChip(), Block: current.GetBlock(), Gravity: current.gravity);
            var (chipRest, blockRest) = (carried.Chip?.Node.LocalPosition, carried.Block?.Node.LocalPosition);
            carried.Block?.slot = current;
            current.SetChip(carried.Chip);
            current.SetBlock(carried.Block);
            current.gravity = carried.Gravity;

            bool isJump = BoardManager.IsRailJump(previous, current);
            SlideOnRail(carried.Chip?.Node, chipRest, current, isJump);
            SlideOnRail(carried.Block?.Node, blockRest, current, isJump);
            if (current == start)
                return;
            (carried, previous) = (kept, current);
        }
    }

    /// <summary>Slides a piece that has just changed cells to the place it had on its old one.</summary>
    private void SlideOnRail(Node? piece, Vector2? rest, Slot to, bool isJump)
    {
        if (piece is null || rest is not { } local)
            return;
        if (isJump)
        {
            var image = BoardManager.main.boardData.railImage[to.x, to.y];
            var (x, y) = image >= 0 && image < railEntries.Length ? railEntries[image] : (0, 0);
            piece.LocalPosition = local + new Vector2(x, y) * BoardManager.slotoffset;
        }
        piece.TweenLocalPosition(local, MoveRailAnimationDuration);
    }
}
