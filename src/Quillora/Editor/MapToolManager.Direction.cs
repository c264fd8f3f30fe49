namespace tobrinth.ql.maptool;

// The Direction tab: how chips travel, where they come from and the marks laid over a cell.
public sealed partial class MapToolManager
{
    private void ApplyDirectionTool(MapBoardData board, int x, int y, string key)
    {
        var cell = new BoardPosition(x, y);
        switch (key)
        {
            case "Eraser":
                RemoveThreads(board, x, y);
                return;
            case "G":
                ToggleGenerator(cell, weighted: false);
                return;
            case "GS":
                ToggleGenerator(cell, weighted: true);
                return;
            case "GateEnter":
                MoveMark(ref board.gateEnterX, ref board.gateEnterY, x, y);
                return;
            case "GateExit":
                MoveMark(ref board.gateExitX, ref board.gateExitY, x, y);
                return;
            case ['D', _] or ['D', _, 'L'] when CellReader.DirectionLetters.Contains(key[1], StringComparison.Ordinal):
                board.dropDirection[x, y] = (DropDirection)
                    CellReader.DirectionLetters.IndexOf(key[1], StringComparison.Ordinal);
                board.dropLock[x, y] = key.Length == 3;
                return;
            case "BDS" or "BDE":
                // One mark at a time: either one, clicked again or over the other, takes the mark away.
                bool hadMark = board.bringDownGenerator[x, y] || board.bringDownGoal[x, y];
                board.bringDownGenerator[x, y] = !hadMark && key == "BDS";
                board.bringDownGoal[x, y] = !hadMark && key == "BDE";
                return;
            case "YARN":
                board.yarn[x, y] = !board.yarn[x, y];
                if (board.yarn[x, y])
                    RemoveObstacle(board, x, y);
                else
                    board.clothButton[x, y] = 0;
                return;
            case "Rail":
                LinkRail(board, cell);
                return;
            case "Tutorial":
                ToggleTutorial(board, x, y);
                return;
            case "Safe":
                board.safeObsSlot[x, y] = !board.safeObsSlot[x, y];
                return;
        }
        ApplyNumberedMark(board, x, y, key);
    }

    // The marks whose key ends in a number: ribbons, knots, buttons, rail pictures and tunnels.
    private void ApplyNumberedMark(MapBoardData board, int x, int y, string key)
    {
        if (key.StartsWith("RBN", StringComparison.Ordinal) && NumberAfter(key, 3) is { } ribbon)
        {
            bool placing = board.ribbon[x, y] == 0;
            board.ribbon[x, y] = placing ? ribbon : 0;
            board.knot[x, y] = 0;
            if (placing)
                RemoveObstacle(board, x, y);
        }
        else if (key.StartsWith("KNOT.", StringComparison.Ordinal) && NumberAfter(key, 5) is { } knot)
            ToggleOnlyIf(ref board.knot[x, y], knot, IsStraightRibbon(board.ribbon[x, y]), "EDITOR_KNOT_NEEDS_RIBBON");
        else if (key.StartsWith("CBTN.", StringComparison.Ordinal) && NumberAfter(key, 5) is { } button)
            ToggleOnlyIf(ref board.clothButton[x, y], button, board.yarn[x, y], "EDITOR_BUTTON_NEEDS_YARN");
        // The level format keeps a rail's picture in its link, so only a linked cell can take one.
        else if (key.StartsWith("RI", StringComparison.Ordinal) && NumberAfter(key, 2) is { } picture)
            ToggleOnlyIf(
                ref board.railImage[x, y],
                picture,
                board.dicRailNextPosition.ContainsKey(new(x, y)),
                "EDITOR_RAIL_PICTURE_NEEDS_LINK"
            );
        else if (key.StartsWith("TN", StringComparison.Ordinal) && NumberAfter(key, 2) is { } tunnel)
            board.tunnel[x, y] = board.tunnel[x, y] > 0 ? 0 : tunnel;
    }

    /// <summary>Takes a mark away, or sets it where the cell can carry it and says why not where it cannot.</summary>
    private void ToggleOnlyIf(ref int mark, int value, bool canCarry, string refusalKey)
    {
        if (mark > 0)
            mark = 0;
        else if (canCarry)
            mark = value;
        else
            SetMessageLog(Lang.Get(refusalKey));
    }

    /// <summary>A click with the rail tool starts a link at a free cell, finishes one, or takes one away.</summary>
    private void LinkRail(MapBoardData board, BoardPosition cell)
    {
        if (isReadyNextRail)
        {
            var from = selectedRailPosition;
            if (from != cell && from.x != -1)
                board.SetRailNextPosition(from.x, from.y, cell.x, cell.y);
            CancelRailWait();
            return;
        }
        if (board.dicRailNextPosition.ContainsKey(cell))
        {
            board.RemoveRail(cell.x, cell.y);
            return;
        }
        isReadyNextRail = true;
        selectedRailPosition = cell;
        SlotAt(cell.x, cell.y)?.IsHighlighted = true;
        ImageSelectedItemInfo?.Color = LockTint;
    }

    private void CancelRailWait()
    {
        var waiting = selectedRailPosition;
        isReadyNextRail = false;
        selectedRailPosition = new(-1, -1);
        ImageSelectedItemInfo?.Color = Color.White;
        if (SlotAt(waiting.x, waiting.y) is { } slot)
        {
            slot.IsHighlighted = false;
            RedrawCell(waiting.x, waiting.y);
        }
    }

    /// <summary>A board has two tutorial cells at most; a third is refused.</summary>
    private static void ToggleTutorial(MapBoardData board, int x, int y)
    {
        bool isFirst = (board.tutorial1X, board.tutorial1Y) == (x, y);
        bool isSecond = (board.tutorial2X, board.tutorial2Y) == (x, y);
        if (isFirst)
            (board.tutorial1X, board.tutorial1Y) = (-1, -1);
        else if (isSecond)
            (board.tutorial2X, board.tutorial2Y) = (-1, -1);
        else if (board.tutorial1X == -1 || board.tutorial1Y == -1)
            (board.tutorial1X, board.tutorial1Y) = (x, y);
        else if (board.tutorial2X == -1 || board.tutorial2Y == -1)
            (board.tutorial2X, board.tutorial2Y) = (x, y);
    }

    /// <summary>Moves a one-cell mark, such as a road gate, and redraws the cell it left.</summary>
    private void MoveMark(ref int markX, ref int markY, int x, int y)
    {
        var (oldX, oldY) = (markX, markY);
        (markX, markY) = (x, y);
        if ((oldX, oldY) != (x, y) && oldX != -1 && oldY != -1)
            RedrawCell(oldX, oldY);
    }

    private static int? NumberAfter(string key, int start) =>
        key.Length > start
        && int.TryParse(key.AsSpan(start), NumberStyles.None, CultureInfo.InvariantCulture, out int n)
            ? n
            : null;
}
