using System.Diagnostics.CodeAnalysis;
using static Quillora.Data.Tables.LocalDataManager;

namespace Quillora.Data.Tables;

// Applying a table's rows. An absent array leaves the earlier table, and of two rows with one key the first counts.
public partial class ServerDataTable
{
    /// <summary>The cache files whose tables have been applied since <see cref="InitTable"/>.</summary>
    public readonly List<string> listLoadedTable = [];

    /// <summary>The last download, until the cache pass has written it.</summary>
    public ResPacketLoadGameTable? serverTable;

    // The array last accepted for each file, which tells a download that was applied from one that was refused.
    private readonly Dictionary<string, Array> appliedRows = [];

    public void InitTable() => listLoadedTable.Clear();

    /// <summary>Applies a download. The collect steps and the two puzzle tables are never taken from one.</summary>
    public void SetTable(ResPacketLoadGameTable? res)
    {
        if (res is null)
            return;
        // Of two overlapping downloads, the earlier must still reach the cache.
        CacheDownload();
        serverTable = res;
        LoadTableSpecCoin(res.m_SPEC_COIN);
        LoadTableSpecOption(res.m_SPEC_OPTION);
        LoadTableSpecGameLevelData(res.m_SPEC_GAME);
        LoadTableSpecEvent(res.m_SPEC_EVENT);
        LoadTableSpecEventReward(res.m_SPEC_EVENT_REWARD);
        LoadTableSpecGameMapData(res.m_SPEC_MAP);
        LoadTableSpecCollect(res.m_SPEC_COLLECT);
        LoadTableSpecDynamicSuc(res.m_SPEC_DYNAMIC_SUC);
        LoadTableSpecDynamicTry(res.m_SPEC_DYNAMIC_TRY);
        LoadTableSpecAbTest(res.m_SPEC_AB_TEST);
    }

    public void LoadTableSpecCoin(PacketDataSpecCoin[]? lists) =>
        Replace(m_dicTableCoin, lists, row => row.lid, FILE_NAME_TABLE_SPEC_COIN);

    public void LoadTableSpecCollect(PacketDataSpecCollect[]? lists) =>
        Replace(m_dicTableCollectData, lists, row => row.id, FILE_NAME_COLLECT_DATA);

    public void LoadTableSpecCollect_New(PacketDataSpecCollect_New[]? lists) =>
        Replace(m_dicTableCollectData_New, lists, row => row.id, FILE_NAME_COLLECT_NEW_DATA);

    public void LoadTableSpecDynamicSuc(PacketDataSpecDynamicSuc[]? lists) =>
        Replace(m_dicTableDynamicSuc, lists, row => row.id, FILE_NAME_DYNAMIC_SUC);

    public void LoadTableSpecDynamicTry(PacketDataSpecDynamicTry[]? lists) =>
        Replace(m_dicTableDynamicTry, lists, row => row.id, FILE_NAME_DYNAMIC_TRY);

    public void LoadTableSpecCollectPiece(PacketDataSpecCollectPiece[]? lists) =>
        Replace(m_dicTableCollectPiece, lists, row => row.id, FILE_NAME_COLLECT_PIECE);

    public void LoadTableSpecPuzzleReward(PacketDataSpecPuzzleReward[]? lists) =>
        Replace(m_dicTablePuzzleReward, lists, row => row.id, FILE_NAME_COLLECT_PIECE_REWARD);

    public void LoadTableSpecEvent(PacketDataSpecEvent[]? lists)
    {
        if (Replace(m_dicTableEvent, lists, row => row.id, FILE_NAME_TABLE_EVENT) is { } rows)
            CServerDataTable.LoadTableSpecSeasonEvent(rows);
    }

    public void LoadTableSpecEventReward(PacketDataSpecEventReward[]? lists)
    {
        if (Replace(m_dicTableEventReward, lists, row => row.id, FILE_NAME_TABLE_EVENT_REWARD) is { } rows)
            CServerDataTable.LoadTableSpecSeasonEventReward(rows);
    }

    public void LoadTableSpecOption(PacketDataOption[]? lists)
    {
        if (IsSound(lists) && lists.Any(row => row.option_id != ""))
        {
            m_dicTableOption.Clear();
            foreach (var row in lists)
                m_dicTableOption.TryAdd(row.option_id, row.option_value);
            MarkLoaded(FILE_NAME_TABLE_OPTION, lists);
            ReadOptions();
        }
        Logger.Info("Max Level : " + MAX_LEVEL);
    }

    /// <summary>A table without a single level would leave nothing to play, so it counts as absent.</summary>
    public void LoadTableSpecGameLevelData(PacketGameLevelData[]? lists)
    {
        if (!IsSound(lists) || !lists.Any(row => row.gid > 0))
            return;
        MapData.ReceiveServerGameData(lists);
        SaveFile(false, FILE_NAME_TABLE_LEVEL_DATA, WireJson.Write(lists));
        MarkLoaded(FILE_NAME_TABLE_LEVEL_DATA, lists);
    }

    public void LoadTableSpecGameMapData(PacketGameMapData[]? lists)
    {
        if (!IsSound(lists) || !lists.Any(row => row.gid > 0))
            return;
        MapData.ReceiveServerMapData(lists);
        SaveFile(false, FILE_NAME_TABLE_MAP_DATA, WireJson.Write(lists));
        MarkLoaded(FILE_NAME_TABLE_MAP_DATA, lists);
    }

    /// <summary>Unlike the other tables, an absent one ends the test.</summary>
    public void LoadTableSpecAbTest(PacketDataSpecAbTest[]? lists)
    {
        if (lists is not [{ } test, ..])
        {
            (AB_TEST_IDX, AB_TEST_NAME) = (1, "");
            AB_TEST_FROM_TIME = AB_TEST_TO_TIME = DateTime.MinValue;
            return;
        }
        (AB_TEST_IDX, AB_TEST_NAME, AB_TEST_GROUP_NAME) = (test.ab_idx, test.test_name, test.group_name);
        AB_TEST_FROM_TIME = StoredTime.Parse(test.from_time) ?? Clock.UtcNow;
        AB_TEST_TO_TIME = StoredTime.Parse(test.to_time) ?? Clock.UtcNow;
        MarkLoaded(FILE_NAME_TABLE_SPEC_AB_TEST, lists);
    }

    // JSON can put a null where a row belongs; such a table is not to be trusted.
    private static bool IsSound<T>([NotNullWhen(true)] T[]? rows) =>
        rows is not null && rows.All(row => row is not null);

    /// <returns>The rows, or null when they were refused: absent, or none of them with a key.</returns>
    private T[]? Replace<T>(Dictionary<int, T> table, T[]? rows, Func<T, int> keyOf, string fileName)
    {
        if (!IsSound(rows) || (rows.Length > 0 && rows.All(row => keyOf(row) == 0)))
            return null;
        table.Clear();
        foreach (var row in rows)
            table.TryAdd(keyOf(row), row);
        MarkLoaded(fileName, rows);
        return rows;
    }

    private void MarkLoaded(string fileName, Array rows)
    {
        appliedRows[fileName] = rows;
        if (!listLoadedTable.Contains(fileName))
            listLoadedTable.Add(fileName);
    }
}
