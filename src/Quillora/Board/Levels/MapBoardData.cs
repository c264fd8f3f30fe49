namespace Quillora.Board.Levels;

/// <summary>One board of a level, as data. Grids are indexed [x, y] from the bottom left.</summary>
public partial class MapBoardData
{
    /// <summary>Every cell, column by column from the left and each column from the bottom.</summary>
    internal static readonly BoardPosition[] Cells =
    [
        .. from x in Enumerable.Range(0, MapData.MaxWidth)
        from y in Enumerable.Range(0, MapData.MaxHeight)
        select new BoardPosition(x, y),
    ];

    public int width = MapData.MaxWidth;
    public int height = MapData.MaxHeight;

    /// <summary>The server does not hold this board yet.</summary>
    public bool isNewMap;

    // What a cell holds.
    public bool[,] slots = Grid<bool>();
    public IBlockType[,] blocks = Grid<IBlockType>();

    /// <summary>-1 is no chip. As read, 0 is random and 1 to 6 a colour; the first fill leaves colour ids 0 to 5.</summary>
    public int[,] chips = Grid<int>();

    /// <summary>The <see cref="Powerup"/> that the chip starts with.</summary>
    public int[,] powerUps = Grid<int>();

    /// <summary>A numbered chocolate's place in its sequence.</summary>
    public int[,] inOrder = Grid<int>();

    /// <summary>The turns between a pastry bag's shots.</summary>
    public int[,] param1 = Grid<int>();

    /// <summary>How much chocolate a pastry bag shoots.</summary>
    public int[,] param2 = Grid<int>();

    // Layers under and over a cell.
    public bool[,] jellyTile = Grid<bool>();
    public bool[,] milkTile = Grid<bool>();
    public int[,] rockCandyTile = Grid<int>();
    public int[,] ribbon = Grid<int>();
    public int[,] knot = Grid<int>();
    public bool[,] yarn = Grid<bool>();
    public int[,] clothButton = Grid<int>();
    public bool[,] safeObsSlot = Grid<bool>();

    // A gingerman's size stands at his anchor cell; the board builder fills in the other two for each cell he covers.
    public RescueGingerManSize[,] rescueGinerManSize = Grid<RescueGingerManSize>();
    public int[,] rescueGingerManSubPosX = Grid<int>();
    public int[,] rescueGingerManSubPosY = Grid<int>();

    // How chips travel. An H wall stands above its cell, a V wall to its right.
    public DropDirection[,] dropDirection = Grid<DropDirection>();
    public bool[,] dropLock = Grid<bool>();
    public bool[,] wallsH = Grid<bool>();
    public bool[,] wallsV = Grid<bool>();
    public int[,] tunnel = Grid<int>();
    public bool[,] rail = Grid<bool>();
    public int[,] railImage = Grid<int>();
    public Dictionary<BoardPosition, BoardPosition> dicRailNextPosition = [];
    public List<MapDataMovingSlot> listMovingSlot = [];
    public List<MapDataRotationSlot> listRotationSlot = [];

    // The board honours these three, but the level format has no token for them.
    public bool[,] dropWallsH = Grid<bool>();
    public bool[,] dropWallsV = Grid<bool>();
    public int[,] teleport = Grid<int>();

    // Where chips come from and go.
    public int[] dropBlockProb = [.. DefaultColorWeights];
    public Dictionary<BoardPosition, MapDataGeneratorDrop> dicGeneratorDropBlock = [];
    public Dictionary<BoardPosition, MapDataGeneratorSpecialDrop> dicGeneratorSpecialDropBlock = [];
    public bool[,] bringDownGenerator = Grid<bool>();
    public bool[,] bringDownGoal = Grid<bool>();

    // The road's gates and the tutorial's two cells; -1 when there are none.
    public int gateEnterX = -1;
    public int gateEnterY = -1;
    public int gateExitX = -1;
    public int gateExitY = -1;
    public int tutorial1X = -1;
    public int tutorial1Y = -1;
    public int tutorial2X = -1;
    public int tutorial2Y = -1;

    // Copies that the editor takes before a test play and puts back after it.
    public bool[,]? orgSlots;
    public IBlockType[,]? orgBlocks;
    public int[,]? orgChips;
    public int[,]? orgTunnel;
    public RescueGingerManSize[,]? orgRescueGingerManSize;

    /// <summary>A full board of random chips in four colours.</summary>
    public MapBoardData()
    {
        foreach (var (x, y) in Cells)
            slots[x, y] = true;
    }

    /// <summary>Reads a row of the map table. A piece that breaks the grammar is logged and left out.</summary>
    public MapBoardData(PacketGameMapData packetData)
        : this() => new BoardRowReader(this, packetData).Read();

    private static ReadOnlySpan<int> DefaultColorWeights => [25, 25, 25, 25, 0, 0];

    public bool GetSlot(int x, int y) => Contains(x, y) && slots[x, y];

    /// <summary>The cell's chip value; 0 outside the board.</summary>
    public int GetChip(int x, int y) => Contains(x, y) ? chips[x, y] : 0;

    /// <summary>A chip value from the dig grid of the level in play; 0 outside that grid.</summary>
    public int GetChipDig(int digGridX, int digGridY) =>
        (uint)digGridX < MapData.main.widthDig && (uint)digGridY < MapData.main.heightDig
            ? MapData.main.chipsDig[digGridX, digGridY]
            : 0;

    public bool HasTutorial => tutorial1X != -1 && tutorial1Y != -1 && tutorial2X != -1 && tutorial2Y != -1;

    /// <summary>Whether those are the tutorial's two cells, in either order.</summary>
    public bool IsTutorialSwap(int x1, int y1, int x2, int y2) =>
        (x1, y1, x2, y2) == (tutorial1X, tutorial1Y, tutorial2X, tutorial2Y)
        || (x2, y2, x1, y1) == (tutorial1X, tutorial1Y, tutorial2X, tutorial2Y);

    public bool IsExitPosition(int x, int y) => x == gateExitX && y == gateExitY;

    private static T[,] Grid<T>() => new T[MapData.MaxWidth, MapData.MaxHeight];

    private bool Contains(int x, int y) => (uint)x < width && (uint)y < height;
}
