using static Quillora.App.Ui.Theme.Kit;

namespace tobrinth.ql.maptool;

/// <summary>
/// One cell of the editor's board. It holds no level data of its own: its edits (in MapToolSlot.Edits) write the
/// cell of the open board, and <see cref="Redraw"/> draws the cell from the board it is given, so the picture cannot
/// drift from what will be saved.
/// </summary>
public sealed partial class MapToolSlot
{
    public const float CellSize = 57;

    // Marks sit in the corners, a third of a cell wide.
    private const float Mark = CellSize * 0.36f;
    private const float Corner = CellSize * 0.32f;

    public readonly BoardPosition boardPosition;
    public readonly Node objParent;

    private readonly Node pictures;

    /// <summary>A gingerman covers several cells, so he is drawn on a layer over the board, from his anchor.</summary>
    private Node? rescuePicture;

    public MapToolSlot(BoardPosition pos, Node objParent)
    {
        boardPosition = pos;
        this.objParent = objParent;
        pictures = objParent.Find("Pictures") ?? objParent.AddChild(new Node("Pictures").Filling());
    }

    /// <summary>The cell's number in the ordered generator list, 0 when it is none.</summary>
    public int GeneratorIndex { get; set; }

    /// <summary>The cell's number in the weighted generator list, 0 when it is none.</summary>
    public int GeneratorSpecialIndex { get; set; }

    public bool IsNull { get; private set; }

    /// <summary>Whether the drop arrows are shown; the editor's layer switch sets it for every cell.</summary>
    public bool ShowsDirection { get; private set; } = true;

    /// <summary>Shows or hides the cell's drop arrow; the next redraw follows it.</summary>
    public void SetActiveDirectionLayer(bool isActive) => ShowsDirection = isActive;

    public bool IsHighlighted { get; set; }

    /// <summary>Draws everything the board holds at this cell, bottom to top, and nothing else.</summary>
    public void Redraw(MapBoardData board)
    {
        var (x, y) = boardPosition;
        RemoveAllObject();
        DrawBack(!board.slots[x, y]);

        var block = board.blocks[x, y];
        bool onRail = board.rail[x, y] || board.dicRailNextPosition.ContainsKey(boardPosition);
        if (!IsNull)
        {
            if (board.railImage[x, y] > 0)
                Put($"RI{board.railImage[x, y]}");
            else if (onRail)
                Put("Rail");
        }
        if (board.jellyTile[x, y])
            Put("J");
        if (board.milkTile[x, y])
            Put("MK");
        if (board.rockCandyTile[x, y] is 1 or 2)
            Put($"B{board.rockCandyTile[x, y]}");
        if (IsNull)
        {
            DrawWalls(board, x, y);
            return;
        }

        bool chipOverBlock = block == IBlockType.None || MapData.GetBlockLayerNo(block) == 2;
        if (!chipOverBlock)
            Put(MapData.GetBlockJsonFormat(block));
        else
            NewSetChip(MapData.GetChipTypeFromPower((Powerup)board.powerUps[x, y]), board.chips[x, y]);
        if (block != IBlockType.None && chipOverBlock)
            Put(MapData.GetBlockJsonFormat(block));
        if (MapData.IsNumberChocolate(block) && board.inOrder[x, y] > 0)
            Label(board.inOrder[x, y].ToString(CultureInfo.InvariantCulture), -Corner, -Corner);
        if (board.tunnel[x, y] > 0)
            Put($"TN{board.tunnel[x, y]}", size: 0.8f);
        if (board.ribbon[x, y] > 0)
            Put($"RBN{board.ribbon[x, y]:00}");
        if (board.knot[x, y] > 0)
            Put($"KNOT.{board.knot[x, y]}");
        if (board.yarn[x, y])
            Put("YARN");
        if (board.clothButton[x, y] > 0)
            Put($"CBTN.{board.clothButton[x, y]}", size: 0.5f);
        if (ShowsDirection && (board.dropDirection[x, y] != DropDirection.Down || board.dropLock[x, y]))
            DrawDirection(board.dropDirection[x, y], board.dropLock[x, y]);
        if (board.dicRailNextPosition.TryGetValue(boardPosition, out var next))
            Label($"({next.x},{next.y})", 0, -Corner - 2);
        if (board.gateEnterX == x && board.gateEnterY == y)
            DrawRoadGate(isGateEnter: true);
        if (board.gateExitX == x && board.gateExitY == y)
            DrawRoadGate(isGateEnter: false);
        DrawGenerator(board);
        if (board.bringDownGenerator[x, y])
            Put("BDS", Mark / CellSize, Corner, Corner);
        else if (board.bringDownGoal[x, y])
            Put("BDE", Mark / CellSize, Corner, Corner);
        if ((board.tutorial1X, board.tutorial1Y) == (x, y) || (board.tutorial2X, board.tutorial2Y) == (x, y))
            Put("Tutorial", Mark / CellSize, Corner, -Corner);
        if (board.safeObsSlot[x, y])
            Put("Safe", Mark / CellSize, -Corner, -Corner);
        DrawWalls(board, x, y);
        if (board.rescueGinerManSize[x, y] is not RescueGingerManSize.Null and var size)
            DrawRescueGingerMan(
                $"RB{Utils.GetRescueGingerManSizeWidth(size)}{Utils.GetRescueGingerManSizeHeight(size)}"
            );
        if (IsHighlighted)
            pictures.Holding(Picture("ui/selection", CellSize).Named("Highlight").Pinned(Pin.Center));
    }

    /// <summary>Draws the chip of that kind and colour. A random chip is the default, and draws nothing; a cell without a chip shows that it has none.</summary>
    private void NewSetChip(ChipType newChipType, int newChipID)
    {
        if (newChipType == ChipType.SimpleChip && newChipID == 0)
            return;
        Put(
            newChipID == -1 && newChipType == ChipType.SimpleChip
                ? "E"
                : MapData.GetChipJsonFormat(newChipType, newChipID),
            0.86f
        );
    }

    private void DrawGenerator(MapBoardData board)
    {
        bool ordered = board.dicGeneratorDropBlock.ContainsKey(boardPosition);
        bool weighted = board.dicGeneratorSpecialDropBlock.ContainsKey(boardPosition);
        if (!ordered && !weighted)
            return;
        Put(weighted ? "GS" : "G", Mark / CellSize, -Corner, Corner);
        int number = weighted ? GeneratorSpecialIndex : GeneratorIndex;
        if (number > 0)
            Label(number.ToString(CultureInfo.InvariantCulture), -Corner + 12, Corner - 12)
                .Inked(IsHighlighted ? Ink.Accent : Ink.Accent);
    }

    /// <summary>Takes every picture off the cell, the gingerman drawn from it included.</summary>
    public void RemoveAllObject()
    {
        pictures.DestroyChildrenNow();
        rescuePicture?.DestroyNow();
        rescuePicture = null;
    }

    /// <summary>A cell without a slot shows as a dashed hole; one with a slot on the board's checks.</summary>
    private void DrawBack(bool isNull)
    {
        IsNull = isNull;
        var (x, y) = boardPosition;
        objParent.Backed(
            IsNull ? "editor/cell-none"
            : (x + y) % 2 == 0 ? "board/cells/cell-dark"
            : "board/cells/cell-light"
        );
    }

    /// <summary>The drop arrow, in red for a locked direction.</summary>
    private void DrawDirection(DropDirection dir, bool isLock) =>
        Put(MapToolManager.DropArrow(dir), 0.8f, tint: isLock ? Ink.Accent : null);

    /// <summary>The road's entry or exit mark, at the top of the cell.</summary>
    private void DrawRoadGate(bool isGateEnter) => Put(isGateEnter ? "GateEnter" : "GateExit", 0.6f, 0, Corner);

    /// <summary>A wall along the top of the cell, or along its right side.</summary>
    private void DrawWall(bool isH)
    {
        if (isH)
            Put("WH", 1, 0, CellSize / 2);
        else
            Put("WV", 1, CellSize / 2, 0);
    }

    /// <summary>A gingerman by his size key, "RB" then width and height, drawn over the cells that he covers.</summary>
    private void DrawRescueGingerMan(string sizeName)
    {
        if (RescueLayer is null || MapToolManager.GetBlockSprite(sizeName) is not { } picture)
            return;
        int width = LevelText.Digit(sizeName[2]);
        int height = LevelText.Digit(sizeName[3]);
        var (x, y) = boardPosition;
        var node = Picture(picture.Sprite, width * CellSize, height * CellSize)
            .Tilted(width > height ? -90 : 0)
            .Pinned(Pin.BottomLeft, (x + width / 2f) * CellSize, (y + 1 - height / 2f) * CellSize);
        if (width > height)
            node.Sized(height * CellSize, width * CellSize);
        RescueLayer.Holding(node);
        rescuePicture = node;
    }

    /// <summary>Where gingermen are drawn, over the cells; the editor's board supplies it.</summary>
    public Node? RescueLayer { get; set; }

    private void DrawWalls(MapBoardData board, int x, int y)
    {
        if (board.wallsH[x, y])
            DrawWall(isH: true);
        if (board.wallsV[x, y])
            DrawWall(isH: false);
    }

    private void Put(string key, float size = 0.9f, float dx = 0, float dy = 0) =>
        Put(MapToolManager.GetBlockSprite(key), size, dx, dy);

    private void Put(ToolPicture? picture, float size = 0.9f, float dx = 0, float dy = 0, Color? tint = null)
    {
        if (picture is not { } shown)
            return;
        var node = Picture(shown.Sprite, CellSize * size * shown.Size).Tilted(shown.Degrees).Pinned(Pin.Center, dx, dy);
        if (tint is { } color)
            node.Get<Image>().Color = color;
        pictures.Holding(node);
    }

    private Node Label(string text, float dx, float dy)
    {
        var label = Line(text, TextRole.Caption).Outlined().Pinned(Pin.Center, dx, dy);
        pictures.Holding(label);
        return label;
    }
}
