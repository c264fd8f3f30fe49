/*
 * Starts a routine for every area in the rotation list, side by side, then waits for the board to
 * rest. On a first pass with onFirstAction set, areas only swell and settle; otherwise triggered
 * areas turn, or all of them when firstMove is true. A turn hangs its cells under a temporary
 * pivot and works out their landing places before the animation, but writes chips, blocks and
 * registry keys only after it. Both animations hand the cells back to the slot group before
 * destroying the pivot, even when cut short.
 */
namespace Quillora.Game;

// A rotating area that a crush reached in the turn makes a quarter turn, its pieces staying upright.
public partial class GameMain
{
    private const float SwellScale = 1.2f;
    /// <summary>
    /// Also delays each piece's counter-turn in TurnSquare, so that it begins together with the
    /// pivot's turn, once the swell is over.
    /// </summary>
    private const float SwellTime = 0.24f;

    public Routine DoRotationBoard(bool firstMove)
    {
        yield return Wait.For(WaitForRest());
        if (isGameResult)
            yield break;
        foreach (var area in BoardManager.main.boardData.listRotationSlot)
            StartRoutine(
                firstMove && onFirstAction ? DoScaleRotationBoard(area) : DoRotationBoardEachBoard(area, firstMove)
            );
        // Each turn holds the board's animation count, so rest comes only once the last of them is over.
        yield return Wait.For(WaitForRest());
    }

    public Routine DoRotationBoardEachBoard(MapDataRotationSlot rotationSlot, bool firstMove)
    {
        var board = BoardManager.main;
        // Leaves before the pivot is made and animate is raised, so an area that does not turn has
        // nothing to undo.
        if (!(rotationSlot.isTrigger || firstMove) || !board.Exists() || board.slotGroup is not { } group)
            yield break;

        var pivot = group.AddChild("rotation_center");
        List<Slot> turned = [];
        isPlaying = false;
        animate++;
        try
        {
            pivot.LocalPosition = board.LocalSlotPosition(rotationSlot.centerX, rotationSlot.centerY);
            // A grid area turns about a corner shared by four cells, which lies half a slot left
            // of and below the named cell's centre.
            if (rotationSlot.isGrid)
                pivot.LocalPosition -= new Vector2(BoardManager.HalfSlot);
            SoundSFX.PlayCap(SFXIndex.GameBoardRotate);

            // Has to come before the tweens, because it puts the cells under the pivot they
            // animate. The chips and blocks it returns were read before any was overwritten, and
            // they reach the record only after the turn.
            var records = TurnSquare(board, rotationSlot, pivot, turned);
            board.FadeBoardOutline(false);
            pivot.SortingLayer = GameEffectSortingLayerID;
            yield return Wait.For(pivot.TweenScale(SwellScale, SwellTime).Ease(Ease.OutBack));
            float angle = rotationSlot.isClockwork ? 270 : 90;
            yield return Wait.For(pivot.TweenRotation(angle, RoationBoardAnimationDuration));
            yield return Wait.For(pivot.TweenScale(1, SwellTime).Delay(0.1f));
            pivot.SortingLayer = null;

            var record = board.boardData;
            foreach (var (cell, chip, block) in records)
                (record.chips[cell.x, cell.y], record.blocks[cell.x, cell.y]) = (chip, block);
            foreach (var slot in turned)
                SettleTurnedSlot(board, slot, group);
            // The cells are settled by now, so the clean-up below has none left to put back.
            turned.Clear();

            board.DrawBoardOutline();
            board.FadeBoardOutline(true);
            board.DrawRotationSlotOutlineEffect(rotationSlot);
            board.RefreshNearSlots();
            CheckRescueGingerManEverywhere();
            yield return Wait.Seconds(0.2f);
            rotationSlot.MoveEndGamePlay();
        }
        finally
        {
            // Cut short with the board, the cells go back under it all the same.
            foreach (var slot in turned)
                if (slot.Exists())
                    slot.Node.SetParent(group);
            pivot.Destroy();
            animate--;
            isPlaying = !isGameResult;
        }
    }

    /// <summary>The square's cells after a quarter turn: the cell each one lands on, and its record there.</summary>
    private static List<(BoardPosition Cell, int Chip, IBlockType Block)> TurnSquare(
        BoardManager board,
        MapDataRotationSlot square,
        Node pivot,
        List<Slot> turned
    )
    {
        var (left, top, size, _) = square.Area;
        // The area gives its top row and y grows upwards: top 5 with size 3 makes bottom 3.
        int bottom = top - size + 1;
        var record = board.boardData;
        List<(BoardPosition, int, IBlockType)> landed = [];
        List<(int Key, Slot? Slot, int X, int Y)> moves = [];
        for (int u = 0; u < size; u++)
        for (int v = 0; v < size; v++)
        {
            // Offsets count from the bottom-left corner. With size 3, the corner (0, 0) goes to
            // (0, 2) clockwise and to (2, 0) the other way, matching the pivot's 270 and 90
            // degrees.
            var (toU, toV) = square.isClockwork ? (v, size - 1 - u) : (size - 1 - v, u);
            var (x, y, toX, toY) = (left + u, bottom + v, left + toU, bottom + toV);
            if (!IsOnGrid(x, y) || !IsOnGrid(toX, toY))
                continue;
            int key = BoardManager.SlotKey(x, y);
            var slot = board.slots.GetValueOrDefault(key);
            // Cleared even when the source cell has no slot, so holes turn with the square; the
            // last loop sets true again wherever a slot really lands.
            record.slots[toX, toY] = false;
            if (!board.slots.ContainsKey(key))
                continue;
            landed.Add((new BoardPosition(toX, toY), record.chips[x, y], record.blocks[x, y]));
            moves.Add((key, slot, toX, toY));
        }

        // All keys go first, so that no cell lands in the registry under a key that another still holds.
        foreach (var (key, _, _, _) in moves)
            board.slots.Remove(key);
        foreach (var (_, slot, toX, toY) in moves)
        {
            if (slot is null)
                continue;
            // The slot takes its new coordinates now, but its registry key returns only in
            // SettleTurnedSlot, so a lookup by key misses it while it turns.
            record.slots[toX, toY] = true;
            (slot.x, slot.y) = (toX, toY);
            slot.Node.SetParent(pivot);
            turned.Add(slot);
            foreach (var piece in (Node?[])[slot.GetChip()?.Node, slot.GetBlock()?.Node])
                piece?.TweenRotation(0, RoationBoardAnimationDuration).Delay(SwellTime);
        }
        return landed;
    }

    /// <summary>
    /// The cast turns a negative into a huge number, -1 into 4294967295, so one comparison checks
    /// both ends.
    /// </summary>
    private static bool IsOnGrid(int x, int y) => (uint)x < MapData.MaxWidth && (uint)y < MapData.MaxHeight;

    /// <summary>Back under the board on its new cell.</summary>
    private static void SettleTurnedSlot(BoardManager board, Slot slot, Node group)
    {
        board.slots[BoardManager.SlotKey(slot.x, slot.y)] = slot;
        board.FollowGeneratorPosition(slot);
        slot.Node.SetParent(group);
        var at = slot.Node.LocalPosition;
        // Read after the change of parent, then rounded to whole units to drop the small error
        // left by turning and scaling.
        slot.Node.LocalPosition = new Vector2(MathF.Round(at.X), MathF.Round(at.Y));
        // The cell carries the pivot's quarter turn and its pieces the opposite one; both are
        // zeroed together, or the pieces would end up tilted.
        slot.Node.LocalRotation = 0;
        foreach (var piece in (Node?[])[slot.GetChip()?.Node, slot.GetBlock()?.Node])
            piece?.LocalRotation = 0;
    }

    private Routine DoScaleRotationBoard(MapDataRotationSlot rotationSlot) =>
        ScaleArea(rotationSlot, rotationSlot.centerX, rotationSlot.centerY);

    /// <summary>The first pass's show of an area: its cells swell and settle about one of them.</summary>
    private Routine ScaleArea(MapDataArea area, int x, int y)
    {
        // Moves nothing on the grid: coordinates, registry and record stay as they are, and only
        // the nodes' parent changes for a while. Moving areas use it too, scaling about their
        // start cell.
        var board = BoardManager.main;
        if (board.slotGroup is not { } group)
            yield break;
        var pivot = group.AddChild("scale_center");
        pivot.LocalPosition = board.LocalSlotPosition(x, y);
        // Cells without a slot come back as null and are dropped here, so an area with holes
        // scales only the slots it has.
        List<Slot> cells = [.. area.Cells().Select(cell => board.GetSlot(cell.x, cell.y)).OfType<Slot>()];
        try
        {
            foreach (var slot in cells)
                slot.Node.SetParent(pivot);
            yield return Wait.For(board.TweenScaleSlot(pivot, Ease.OutQuad));
        }
        finally
        {
            foreach (var slot in cells)
                if (slot.Exists())
                    slot.Node.SetParent(group);
            pivot.Destroy();
        }
    }
}
