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
        var slot = CellAt(x, y);
        // An empty cell takes nothing but a slot: whatever else it held would be saved without being seen.
        if (!board.slots[x, y] && !(SelectedMenuType == MenuType.Slot && key == "SLOT"))
            return;
        switch (SelectedMenuType)
        {
            case MenuType.Slot:
                ApplySlotTool(board, slot, key);
                break;
            case MenuType.Direction:
                ApplyDirectionTool(slot, key);
                break;
            case MenuType.Block:
                ApplyBlockTool(board, slot, key);
                break;
            case MenuType.Obstacle:
                ApplyObstacleTool(slot, key);
                break;
            case MenuType.Collect:
                ApplyRescueTool(slot, key);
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
        var slot = CellAt(x, y);
        slot.RemoveRescueGingerMan();
        // The obstacle goes first: taking the chip away clears a block that cannot hold one, numbered chocolate
        // among them, and then its place in the order would be left behind.
        slot.RemoveObs();
        slot.SetEraseChip();
        slot.RemoveTunnel();
        RemoveGenerators(new BoardPosition(x, y));
        board.bringDownGenerator[x, y] = board.bringDownGoal[x, y] = false;
        RemoveThreads(slot);
        board.RemoveRail(x, y);
        slot.RemoveRockCandyTile();
        slot.RemoveJellyTile();
        slot.RemoveWall(isH: true);
        slot.RemoveWall(isH: false);
        if (isReadyNextRail && selectedRailPosition == new BoardPosition(x, y))
            CancelRailWait();
        RedrawCell(x, y);
    }

    private static void ApplySlotTool(MapBoardData board, MapToolSlot slot, string key)
    {
        var (x, y) = slot.boardPosition;
        switch (key)
        {
            case "SLOT":
                slot.ChangeNull();
                break;
            case "B1" or "B2":
                int level = key[1] - '0';
                if (board.rockCandyTile[x, y] == level)
                    slot.RemoveRockCandyTile();
                else
                    slot.SetRockCandyTile(level);
                break;
            case "J":
                if (board.jellyTile[x, y])
                    slot.RemoveJellyTile();
                else
                    slot.SetJellyTile();
                break;
            case "MK":
                if (board.milkTile[x, y])
                    slot.RemoveMilkTile();
                else
                    slot.SetMilkTile();
                break;
        }
    }

    private static void ApplyBlockTool(MapBoardData board, MapToolSlot slot, string key)
    {
        if (key == "Eraser")
        {
            slot.SetEraseChip();
            return;
        }
        var (x, y) = slot.boardPosition;
        // A jail or a slime child holds the chip; anything else makes way for it.
        if (MapData.GetBlockLayerNo(board.blocks[x, y]) != 2)
            slot.RemoveObs();
        var kind = MapData.GetChipTypeFromString(key);
        if (kind != ChipType.None)
            slot.SetChip(kind, MapData.GetChipColorFromString(key));
    }

    private static void ApplyObstacleTool(MapToolSlot slot, string key)
    {
        RemoveThreads(slot);
        switch (key)
        {
            case "Eraser":
                slot.RemoveObs();
                return;
            case "WH":
                slot.SetWall(isH: true);
                return;
            case "WV":
                slot.SetWall(isH: false);
                return;
        }
        var kind = MapData.GetBlockTypeFromString(key);
        if (kind != IBlockType.None)
            slot.SetObs(kind);
    }

    private static void ApplyRescueTool(MapToolSlot slot, string key)
    {
        if (key == "Eraser")
            slot.RemoveRescueGingerMan();
        else
            slot.SetRescueGingerMan(key);
    }

    /// <summary>Ribbon and knot, yarn and button: what the Direction tab's eraser takes away.</summary>
    private static void RemoveThreads(MapToolSlot slot)
    {
        slot.RemoveYarn();
        slot.RemoveClothButton();
        slot.RemoveKnot();
        slot.RemoveRibbon();
    }

    /// <summary>The cell's view; without a scene, one that draws nowhere, so that edits still reach the board.</summary>
    private MapToolSlot CellAt(int x, int y) => SlotAt(x, y) ?? Detached(new BoardPosition(x, y));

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
