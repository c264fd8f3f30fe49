namespace Quillora.Board.Levels;

// The dig goal: the boards after the first lie end to end in one long grid, which scrolls in line by line.
public partial class MapData
{
    /// <summary>Where the board moves when it scrolls: 1 up, 2 down, 3 right, 4 left.</summary>
    public int diggingScrollDirection = 1;

    /// <summary>How many lines of the dig grid have entered the board.</summary>
    public int currentLineDataIndex;

    public int widthDig;
    public int heightDig;
    public IBlockType[,] blocksDig = { };
    public int[,] chipsDig = { };
    public int[,] tunnelDig = { };
    public DropDirection[,] dropDirectionDig = { };
    public bool[,] dropLockDig = { };
    public int[,] rockCandyTileDig = { };
    public int[,] powerUpsDig = { };
    public int[,] param1Dig = { };
    public int[,] param2Dig = { };

    public void InitForDiggingMode()
    {
        if (GetDiggingDirectionXYDelta() == (0, 0))
        {
            new LevelFaults(gid).Skip("boards to dig through in scroll direction", $"{diggingScrollDirection}");
            return;
        }

        SetWidthDigAndHeightDig();
        blocksDig = LayOut((board, x, y) => board.slots[x, y] ? board.blocks[x, y] : IBlockType.DiggingBlank);
        chipsDig = LayOut((board, x, y) => board.chips[x, y]);
        tunnelDig = LayOut((board, x, y) => board.tunnel[x, y]);
        dropDirectionDig = LayOut((board, x, y) => board.dropDirection[x, y]);
        dropLockDig = LayOut((board, x, y) => board.dropLock[x, y]);
        rockCandyTileDig = LayOut((board, x, y) => board.rockCandyTile[x, y]);
        powerUpsDig = LayOut((board, x, y) => board.powerUps[x, y]);
        param1Dig = LayOut((board, x, y) => board.param1[x, y]);
        param2Dig = LayOut((board, x, y) => board.param2[x, y]);
    }

    /// <summary>Whether a board cell lies on the line where new lines enter.</summary>
    public bool DigCheckLastLine(int x, int y) =>
        diggingScrollDirection switch
        {
            1 => y == 0,
            2 => y == MaxHeight - 1,
            3 => x == 0,
            4 => x == MaxWidth - 1,
            _ => false,
        };

    /// <summary>How far the board moves in one scroll step.</summary>
    public (int x, int y) GetDiggingDirectionXYDelta() =>
        diggingScrollDirection switch
        {
            1 => (0, 1),
            2 => (0, -1),
            3 => (1, 0),
            4 => (-1, 0),
            _ => (0, 0),
        };

    /// <summary>The cell of the dig grid that now feeds a cell of the entry line.</summary>
    public (int x, int y) TransformXYConsiderCurrentLineDataIndex(int x, int y) =>
        diggingScrollDirection switch
        {
            1 => (x, heightDig - currentLineDataIndex),
            2 => (x, currentLineDataIndex - 1),
            3 => (widthDig - currentLineDataIndex, y),
            4 => (currentLineDataIndex - 1, y),
            _ => (x, y),
        };

    private void SetWidthDigAndHeightDig()
    {
        int boards = Math.Max(0, SubMapCount - 1);
        bool vertical = GetDiggingDirectionXYDelta().y != 0;
        widthDig = vertical ? MaxWidth : MaxWidth * boards;
        heightDig = vertical ? MaxHeight * boards : MaxHeight;
    }

    private T[,] LayOut<T>(Func<MapBoardData, int, int, T> valueAt)
    {
        var grid = new T[widthDig, heightDig];
        var (stepX, stepY) = GetDiggingDirectionXYDelta();
        for (int k = 1; k < SubMapCount; k++)
        {
            // The second board lies at the end of the grid that enters first.
            int place = stepX + stepY > 0 ? SubMapCount - 1 - k : k - 1;
            int left = stepX == 0 ? 0 : place * MaxWidth;
            int bottom = stepY == 0 ? 0 : place * MaxHeight;
            foreach (var (x, y) in MapBoardData.Cells)
                grid[left + x, bottom + y] = valueAt(listBoardData[k], x, y);
        }
        return grid;
    }
}
