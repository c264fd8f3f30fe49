using MenuType = tobrinth.ql.maptool.MapToolMainMenu.MenuType;

namespace tobrinth.ql.maptool;

// What a click on a cell does, tool by tool. Each edit changes the model, then the cells it touched are redrawn.
public sealed partial class MapToolManager
{
    /// <summary>A press or a drag over the board. A drag paints each cell once.</summary>
    public void OnSelectSlot(PointerEvent eventData) => OnSelectSlot(eventData.Hit, eventData.Button);

    public void OnSelectSlot(Node? entered, PointerButton button)
    {
        var cellNode = CellNodeOf(entered);
        if (cellNode is null || cellNode == prevInputDownSlot || !HasLevel)
            return;
        prevInputDownSlot = cellNode;
        if (cellNode.Name.Split('x') is not [var rowText, var columnText])
            return;
        if (!TryNumber(rowText, out int row) || !TryNumber(columnText, out int column))
            return;
        if ((uint)column >= BOARD_MAX_COL || (uint)row >= BOARD_MAX_ROW)
            return;

        if (button == PointerButton.Right)
            ClearCell(column, row);
        else if (SelectedSpriteKey != "")
            Apply(column, row, SelectedSpriteKey);
    }

    /// <summary>The release of the primary button lets the same cell be painted again.</summary>
    public void OnReleaseSlot() => prevInputDownSlot = null;

    /// <summary>Applies the picked tool's edit to a cell, as a click with it would.</summary>
    public void Apply(int x, int y, string key)
    {
        var board = Board;
        // An empty cell takes nothing but a slot: whatever else it held would be saved without being seen.
        if (!board.slots[x, y] && !(SelectedMenuType == MenuType.Slot && key == "SLOT"))
            return;
        switch (SelectedMenuType)
        {
            case MenuType.Slot:
                ApplySlotTool(board, x, y, key);
                break;
            case MenuType.Direction:
                ApplyDirectionTool(board, x, y, key);
                break;
            case MenuType.Block:
                ApplyBlockTool(board, x, y, key);
                break;
            case MenuType.Obstacle:
                ApplyObstacleTool(board, x, y, key);
                break;
            case MenuType.Collect:
                ApplyRescueTool(board, x, y, key);
                break;
            default:
                return;
        }
        RedrawCell(x, y);
    }

    /// <summary>The right button: the cell keeps its slot, milk, drop direction, marks and gates, and loses the rest.</summary>
    public void ClearCell(int x, int y)
    {
        var board = Board;
        board.RemoveRescueBear(x, y);
        // The obstacle goes first: taking the chip away clears a block that cannot hold one, numbered chocolate
        // among them, and then its place in the order would be left behind.
        RemoveObstacle(board, x, y);
        board.SetChip(x, y, ChipType.None, 0);
        board.tunnel[x, y] = 0;
        RemoveGenerators(new BoardPosition(x, y));
        board.bringDownGenerator[x, y] = board.bringDownGoal[x, y] = false;
        RemoveThreads(board, x, y);
        board.RemoveRail(x, y);
        board.rockCandyTile[x, y] = 0;
        board.jellyTile[x, y] = board.wallsH[x, y] = board.wallsV[x, y] = false;
        if (isReadyNextRail && selectedRailPosition == new BoardPosition(x, y))
            CancelRailWait();
        RedrawCell(x, y);
    }

    private void ApplySlotTool(MapBoardData board, int x, int y, string key)
    {
        switch (key)
        {
            case "SLOT":
                board.slots[x, y] = !board.slots[x, y];
                if (!board.slots[x, y])
                    EmptyCell(board, x, y);
                break;
            case "B1" or "B2":
                int level = key[1] - '0';
                board.rockCandyTile[x, y] = board.rockCandyTile[x, y] == level ? 0 : level;
                break;
            case "J":
                board.jellyTile[x, y] = !board.jellyTile[x, y];
                break;
            case "MK":
                board.milkTile[x, y] = !board.milkTile[x, y];
                break;
        }
    }

    // A cell that loses its slot loses the areas anchored at it, its generators, its back tile and its obstacle,
    // which a board without the cell would otherwise keep counting, as numbered chocolate does its order.
    private void EmptyCell(MapBoardData board, int x, int y)
    {
        RemoveAreasAt(x, y);
        RemoveGenerators(new BoardPosition(x, y));
        board.rockCandyTile[x, y] = 0;
        RemoveObstacle(board, x, y);
    }

    private void ApplyBlockTool(MapBoardData board, int x, int y, string key)
    {
        if (key == "Eraser")
        {
            board.SetChip(x, y, ChipType.None, 0);
            return;
        }
        // A jail or a slime child holds the chip; anything else makes way for it.
        if (MapData.GetBlockLayerNo(board.blocks[x, y]) != 2)
            RemoveObstacle(board, x, y);
        var kind = MapData.GetChipTypeFromString(key);
        if (kind != ChipType.None)
            board.SetChip(x, y, kind, MapData.GetChipColorFromString(key));
    }

    private void ApplyObstacleTool(MapBoardData board, int x, int y, string key)
    {
        RemoveThreads(board, x, y);
        switch (key)
        {
            case "Eraser":
                RemoveObstacle(board, x, y);
                return;
            case "WH":
                board.wallsH[x, y] = !board.wallsH[x, y];
                return;
            case "WV":
                board.wallsV[x, y] = !board.wallsV[x, y];
                return;
        }
        var kind = MapData.GetBlockTypeFromString(key);
        if (kind == IBlockType.None)
            return;
        var old = board.blocks[x, y];
        // A different obstacle is only taken away: the next click places the new one.
        if (old != IBlockType.None)
        {
            if (old != kind)
                RemoveObstacle(board, x, y);
            return;
        }
        board.SetBlock(x, y, kind);
        if (MapData.GetBlockLayerNo(kind) == 1)
            (board.chips[x, y], board.powerUps[x, y]) = (0, 0);
        if (MapData.IsNumberChocolate(kind))
            AddNumberChocolateInOrder(new BoardPosition(x, y));
        if (kind == IBlockType.PastryBag)
            (board.param1[x, y], board.param2[x, y]) = obsMenu.PastryBagParameters;
    }

    private static void ApplyRescueTool(MapBoardData board, int x, int y, string key)
    {
        if (key == "Eraser")
            board.RemoveRescueBear(x, y);
        else if (key is ['R', 'B', var width, var height])
            board.SetRescueBear(x, y, LevelText.Digit(width), LevelText.Digit(height));
    }

    /// <summary>Takes the obstacle away, with a numbered chocolate's place in the order.</summary>
    private void RemoveObstacle(MapBoardData board, int x, int y)
    {
        if (MapData.IsNumberChocolate(board.blocks[x, y]) && board.inOrder[x, y] > 0)
            DeleteNumberChocolateInOrder(x, y);
        board.SetBlock(x, y, IBlockType.None);
        (board.param1[x, y], board.param2[x, y]) = (0, 0);
    }

    /// <summary>Ribbon and knot, yarn and button: what the Direction tab's eraser takes away.</summary>
    private static void RemoveThreads(MapBoardData board, int x, int y)
    {
        board.ribbon[x, y] = board.knot[x, y] = board.clothButton[x, y] = 0;
        board.yarn[x, y] = false;
    }

    private static Node? CellNodeOf(Node? node)
    {
        for (; node is not null; node = node.Parent)
            if (node.Name.Contains('x', StringComparison.Ordinal) && node.Parent?.Name == BoardNodeName)
                return node;
        return null;
    }

    private static bool TryNumber(string text, out int number) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out number) && number != -1;
}
