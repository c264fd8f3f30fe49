namespace Quillora.Board.Levels;

/// <summary>A level, in play or in the editor: its header and the boards that are played one after another.</summary>
public partial class MapData
{
    public const int MaxWidth = 9;
    public const int MaxHeight = 9;
    public const int MaxBlockColor = 6;
    public const int MaxCollect = 4;
    public const int MaxDropList = 7;
    public const int MaxDropProbList = 27;
    public const int MaxKindOfBringDown = 3;
    public const int MaxBossThrowBlockCount = 6;

    /// <summary>The level in play or in the editor. Play writes into it, so every attempt builds a new one.</summary>
    public static MapData main = null!;

    public int gid = 1;
    public GoalTarget target;
    public int moveCount;
    public int orgMoveCount;
    public int reducingMoveCount;
    public int[] scorePoint = [];
    public MapDataCollectBlock[] collectBlocks = new MapDataCollectBlock[MaxCollect];

    /// <summary>The row's res_level, where 1 and 3 mark a hard level.</summary>
    public int bonusOpenConditionLevel;
    public int bonusOpenConditionStarCount;

    public int keepShowBringDownObjectCount = 3;
    public int[] dropBringDownProb = [];
    public int[] dropRandomBringDown = [];

    public int[] bossThrowObsProbs = new int[MaxBossThrowBlockCount];
    public IBlockType[] bossThrowObsLists =
    [
        IBlockType.ChocolateJail,
        IBlockType.Crunky_HP1,
        IBlockType.Crunky_HP2,
        IBlockType.Crunky_HP3,
        IBlockType.Crow,
        IBlockType.MagicalCrow,
    ];

    public List<MapBoardData> listBoardData = [];
    public int currentBoardDataIndex;

    /// <summary>The level table does not hold this level yet, so the editor saves it as a new row.</summary>
    public bool isNewLevel;

    /// <summary>How many boards the level's row announced when it was read.</summary>
    public int receivedServerMapCount;

    public MapData() => Reset();

    internal static ReadOnlySpan<int> DefaultBringDownWeights => [33, 33, 34];

    public int SubMapCount => listBoardData.Count;

    /// <summary>The board at the current index, or the first one (made if need be) when the index is off.</summary>
    public MapBoardData CurrentMapBoardData
    {
        get
        {
            if ((uint)currentBoardDataIndex < SubMapCount)
                return listBoardData[currentBoardDataIndex];

            Logger.Warning(
                $"currentBoardDataIndex index error : count = {SubMapCount}, index = {currentBoardDataIndex}"
            );
            if (SubMapCount == 0)
                AddNewSubMap();
            return listBoardData[0];
        }
    }

    /// <summary>Back to a score level with one plain board. The id and the save state are kept.</summary>
    public void Reset()
    {
        reducingMoveCount = 0;
        moveCount = orgMoveCount = 30;
        target = GoalTarget.Score;
        scorePoint = [1000, 3000, 5000];
        dropBringDownProb = [.. DefaultBringDownWeights];
        for (int i = 0; i < collectBlocks.Length; i++)
            collectBlocks[i] = new MapDataCollectBlock("", 0);
        listBoardData.Clear();
        listBoardData.Add(new MapBoardData());
        currentBoardDataIndex = currentLineDataIndex = 0;
    }

    /// <summary>What a fresh level starts with in the editor: a goal to be replaced and a top row of generators.</summary>
    public void MapToolReset()
    {
        collectBlocks[0].blockType = GetBlockJsonFormat(IBlockType.Crunky_HP1);
        collectBlocks[0].count = 555;
        var board = CurrentMapBoardData;
        for (int x = 0; x < MaxWidth; x++)
            board.AddGeneratorDropList(new BoardPosition(x, MaxHeight - 1));
    }

    public void AddNewSubMap() => listBoardData.Add(new MapBoardData { isNewMap = true });

    /// <summary>Removes a board, unless it is the only one, and goes back to the first.</summary>
    public void RemoveSubMap(int subMapIndex)
    {
        if (SubMapCount <= 1 || (uint)subMapIndex >= SubMapCount)
            return;
        listBoardData.RemoveAt(subMapIndex);
        currentBoardDataIndex = currentLineDataIndex = 0;
    }

    /// <summary>Drops every board but the current one.</summary>
    public void SetCurrentOneMap()
    {
        listBoardData = [CurrentMapBoardData];
        currentBoardDataIndex = 0;
    }

    public int GetRescueGingerManCount()
    {
        foreach (var goal in collectBlocks)
            if (goal.GetCollectBlockType() == CollectBlockType.RescueGingerMan)
                return goal.count;
        return 0;
    }
}
