namespace tobrinth.ql.maptool;

// What the tools do to one cell. Each edit writes the cell of the open board; the editor redraws the cells that a
// click touched afterwards. The toggles answer whether the cell has the thing now.
public sealed partial class MapToolSlot
{
    private static MapBoardData Board => MapData.main.CurrentMapBoardData;

    private static MapToolManager Editor => MapToolManager.Instance;

    private int X => boardPosition.x;

    private int Y => boardPosition.y;

    /// <summary>
    /// Gives the cell its slot or takes it away. A cell that loses its slot loses the areas anchored at it, its
    /// generators, its rock candy and its obstacle, which a board without the cell would otherwise keep counting, as
    /// numbered chocolate does its order.
    /// </summary>
    public void SetNull(bool newSetValue)
    {
        Board.slots[X, Y] = !newSetValue;
        if (!newSetValue)
            return;
        Editor.RemoveAreasAt(X, Y);
        Editor.RemoveGenerators(boardPosition);
        RemoveRockCandyTile();
        RemoveObs();
    }

    public void ChangeNull() => SetNull(Board.slots[X, Y]);

    public void SetChip(ChipType newChipType, int newChipID) => Board.SetChip(X, Y, newChipType, newChipID);

    /// <summary>Gives the cell back its random chip.</summary>
    public void SetEraseChip() => Board.SetChip(X, Y, ChipType.None, 0);

    /// <summary>Thin (1) or thick (2) rock candy under the cell.</summary>
    public void SetRockCandyTile(int level) => Board.rockCandyTile[X, Y] = level;

    public void RemoveRockCandyTile() => Board.rockCandyTile[X, Y] = 0;

    public void SetJellyTile() => Board.jellyTile[X, Y] = true;

    public void RemoveJellyTile() => Board.jellyTile[X, Y] = false;

    public void SetMilkTile() => Board.milkTile[X, Y] = true;

    public void RemoveMilkTile() => Board.milkTile[X, Y] = false;

    /// <summary>A wall along the top of the cell, or along its right side; a second one takes it away.</summary>
    public void SetWall(bool isH)
    {
        var walls = isH ? Board.wallsH : Board.wallsV;
        walls[X, Y] = !walls[X, Y];
    }

    public void RemoveWall(bool isH) => (isH ? Board.wallsH : Board.wallsV)[X, Y] = false;

    /// <summary>
    /// Lays an obstacle on a free cell. A different obstacle on an occupied cell is only taken away, so that nothing
    /// is replaced by accident: the next click places the new one.
    /// </summary>
    public void SetObs(IBlockType blockType)
    {
        var board = Board;
        var old = board.blocks[X, Y];
        if (old != IBlockType.None)
        {
            if (old != blockType)
                RemoveObs();
            return;
        }
        board.SetBlock(X, Y, blockType);
        if (MapData.GetBlockLayerNo(blockType) == 1)
            (board.chips[X, Y], board.powerUps[X, Y]) = (0, 0);
        if (MapData.IsNumberChocolate(blockType))
            Editor.AddNumberChocolateInOrder(boardPosition);
        if (blockType == IBlockType.PastryBag)
            (board.param1[X, Y], board.param2[X, Y]) = Editor.obsMenu.PastryBagParameters;
    }

    /// <summary>Takes the obstacle away, with a numbered chocolate's place in the order.</summary>
    public void RemoveObs()
    {
        var board = Board;
        RemoveNumberChocolate();
        board.SetBlock(X, Y, IBlockType.None);
        (board.param1[X, Y], board.param2[X, Y]) = (0, 0);
    }

    /// <summary>Gives up the cell's place in the numbered-chocolate order; the later ones close the gap.</summary>
    public void RemoveNumberChocolate()
    {
        if (MapData.IsNumberChocolate(Board.blocks[X, Y]) && Board.inOrder[X, Y] > 0)
            Editor.DeleteNumberChocolateInOrder(X, Y);
    }

    /// <summary>Turns an ordered generator on or off. A weighted one on the cell goes instead, and makes none.</summary>
    public bool SetGenerator() => ToggleGenerator(weighted: false);

    /// <summary>Turns a weighted generator on or off. An ordered one on the cell goes instead, and makes none.</summary>
    public bool SetGeneratorSpecial() => ToggleGenerator(weighted: true);

    private bool ToggleGenerator(bool weighted)
    {
        var board = Board;
        bool hadOne =
            board.dicGeneratorDropBlock.ContainsKey(boardPosition)
            || board.dicGeneratorSpecialDropBlock.ContainsKey(boardPosition);
        Editor.RemoveGenerators(boardPosition);
        if (hadOne)
            return true;
        if (weighted)
        {
            board.AddGeneratorSpecialDropList(boardPosition);
            GeneratorSpecialIndex = Editor.AddGeneratorSpecialList(this);
        }
        else
        {
            board.AddGeneratorDropList(boardPosition);
            GeneratorIndex = Editor.AddGeneratorList(this);
        }
        return true;
    }

    public void SetDirection(DropDirection dir, bool isLock)
    {
        Board.dropDirection[X, Y] = dir;
        Board.dropLock[X, Y] = isLock;
    }

    /// <summary>One bring-down mark at a time: either one, clicked again or over the other, takes the mark away.</summary>
    public bool SetBringDown(bool isStart)
    {
        var board = Board;
        bool hadMark = board.bringDownGenerator[X, Y] || board.bringDownGoal[X, Y];
        board.bringDownGenerator[X, Y] = !hadMark && isStart;
        board.bringDownGoal[X, Y] = !hadMark && !isStart;
        return !hadMark;
    }

    /// <summary>A ribbon by its key, "RBN" and its number; a ribbon pushes the obstacle out.</summary>
    public bool SetRibbon(string ribbonImageKey)
    {
        if (NumberAfter(ribbonImageKey, 3) is not { } ribbon)
            return false;
        var board = Board;
        bool placing = board.ribbon[X, Y] == 0;
        board.ribbon[X, Y] = placing ? ribbon : 0;
        RemoveKnot();
        if (placing)
            RemoveObs();
        return placing;
    }

    public void RemoveRibbon() => Board.ribbon[X, Y] = 0;

    /// <summary>A knot, "KNOT." and its number, ties only a straight ribbon.</summary>
    public bool SetKnot(string knotImageKey) =>
        NumberAfter(knotImageKey, 5) is { } knot
        && ToggleOnlyIf(
            ref Board.knot[X, Y],
            knot,
            MapToolManager.IsStraightRibbon(Board.ribbon[X, Y]),
            "EDITOR_KNOT_NEEDS_RIBBON"
        );

    public void RemoveKnot() => Board.knot[X, Y] = 0;

    /// <summary>Yarn pushes the obstacle out; taking it away takes its button with it.</summary>
    public bool SetYarn(string yarnImageKey)
    {
        if (yarnImageKey != "YARN")
            return false;
        bool placing = !Board.yarn[X, Y];
        Board.yarn[X, Y] = placing;
        if (placing)
            RemoveObs();
        else
            RemoveClothButton();
        return placing;
    }

    public void RemoveYarn() => Board.yarn[X, Y] = false;

    /// <summary>A button, "CBTN." and its number, sits only on yarn.</summary>
    public bool SetClothButton(string buttonImageKey) =>
        NumberAfter(buttonImageKey, 5) is { } button
        && ToggleOnlyIf(ref Board.clothButton[X, Y], button, Board.yarn[X, Y], "EDITOR_BUTTON_NEEDS_YARN");

    public void RemoveClothButton() => Board.clothButton[X, Y] = 0;

    /// <summary>A tunnel, "TN" and its number.</summary>
    public bool SetTunnel(string tunnelImageKey)
    {
        if (NumberAfter(tunnelImageKey, 2) is not { } tunnel)
            return false;
        bool placing = Board.tunnel[X, Y] == 0;
        Board.tunnel[X, Y] = placing ? tunnel : 0;
        return placing;
    }

    public void RemoveTunnel() => Board.tunnel[X, Y] = 0;

    /// <summary>A rail's picture, "RI" and its number. The level format keeps it in the rail's link, so only a linked cell takes one.</summary>
    public bool SetRailImage(string railImageKey) =>
        NumberAfter(railImageKey, 2) is { } picture
        && ToggleOnlyIf(
            ref Board.railImage[X, Y],
            picture,
            Board.dicRailNextPosition.ContainsKey(boardPosition),
            "EDITOR_RAIL_PICTURE_NEEDS_LINK"
        );

    /// <summary>Takes a linked cell's rail away; a free cell answers true, as it now waits for the cell it leads to.</summary>
    public bool SetRailInfo()
    {
        if (!Board.dicRailNextPosition.ContainsKey(boardPosition))
            return true;
        Board.RemoveRail(X, Y);
        return false;
    }

    /// <summary>Links this rail cell to the cell it leads to.</summary>
    public void SetNextRail(int x, int y) => Board.SetRailNextPosition(X, Y, x, y);

    /// <summary>Moves the road's entry or exit to this cell; the cell it left is redrawn without it.</summary>
    public void SetRoadGate(bool isGateEnter)
    {
        var board = Board;
        var (oldX, oldY) = isGateEnter ? (board.gateEnterX, board.gateEnterY) : (board.gateExitX, board.gateExitY);
        if (isGateEnter)
            (board.gateEnterX, board.gateEnterY) = (X, Y);
        else
            (board.gateExitX, board.gateExitY) = (X, Y);
        if ((oldX, oldY) != (X, Y) && oldX != -1 && oldY != -1)
            Editor.RedrawCell(oldX, oldY);
    }

    /// <summary>A board has two tutorial cells at most; a third is refused.</summary>
    public bool SetTutorial()
    {
        var board = Board;
        if ((board.tutorial1X, board.tutorial1Y) == (X, Y))
            (board.tutorial1X, board.tutorial1Y) = (-1, -1);
        else if ((board.tutorial2X, board.tutorial2Y) == (X, Y))
            (board.tutorial2X, board.tutorial2Y) = (-1, -1);
        else if (board.tutorial1X == -1 || board.tutorial1Y == -1)
            (board.tutorial1X, board.tutorial1Y) = (X, Y);
        else if (board.tutorial2X == -1 || board.tutorial2Y == -1)
            (board.tutorial2X, board.tutorial2Y) = (X, Y);
        else
            return false;
        return (board.tutorial1X, board.tutorial1Y) == (X, Y) || (board.tutorial2X, board.tutorial2Y) == (X, Y);
    }

    public bool SetSafeObs() => Board.safeObsSlot[X, Y] = !Board.safeObsSlot[X, Y];

    /// <summary>A gingerman by his size key, "RB" then width and height, anchored at this cell.</summary>
    public void SetRescueGingerMan(string sizeName)
    {
        if (sizeName is ['R', 'B', var width, var height])
            Board.SetRescueBear(X, Y, LevelText.Digit(width), LevelText.Digit(height));
    }

    public void RemoveRescueGingerMan() => Board.RemoveRescueBear(X, Y);

    /// <summary>Takes a mark away, or sets it where the cell can carry it and says why not where it cannot.</summary>
    private static bool ToggleOnlyIf(ref int mark, int value, bool canCarry, string refusalKey)
    {
        if (mark > 0)
            mark = 0;
        else if (canCarry)
            mark = value;
        else
            Editor.SetMessageLog(Lang.Get(refusalKey));
        return mark > 0;
    }

    private static int? NumberAfter(string key, int start) =>
        key.Length > start
        && int.TryParse(key.AsSpan(start), NumberStyles.None, CultureInfo.InvariantCulture, out int n)
            ? n
            : null;
}
