/*
 * Moves the balancing tables between memory and their local files. LoadTableFromLocalFile first
 * lets CacheDownload write out a pending download, then runs the loader of each table that
 * listLoadedTable does not name. A loader without parameters takes its rows from ReadRows, which
 * prefers the cached file to the shipped one, and hands them to the overload that applies them.
 * Level and map rows go straight to MapData instead. The pass shares serverTable, appliedRows and
 * listLoadedTable with the code that applies downloads.
 */
using static Quillora.Data.Tables.LocalDataManager;

namespace Quillora.Data.Tables;

// The cache pass: downloaded tables go to their files, and all others come from theirs.
public partial class ServerDataTable
{
    /// <summary>
    /// A null in the last place marks a table that no download supplies, so it is read from its
    /// file but not written by CacheDownload. The level and map tables are not listed because their
    /// loaders save the rows as soon as a download is applied.
    /// </summary>
    private static readonly (
        string File,
        Action<ServerDataTable> Load,
        Func<ResPacketLoadGameTable, Array?>? Downloaded
    )[] cachedTables =
    [
        (FILE_NAME_TABLE_SPEC_COIN, tables => tables.LoadTableSpecCoin(), res => res.m_SPEC_COIN),
        (FILE_NAME_DYNAMIC_SUC, tables => tables.LoadTableSpecDynamicSuc(), res => res.m_SPEC_DYNAMIC_SUC),
        (FILE_NAME_DYNAMIC_TRY, tables => tables.LoadTableSpecDynamicTry(), res => res.m_SPEC_DYNAMIC_TRY),
        (FILE_NAME_TABLE_OPTION, tables => tables.LoadTableSpecOption(), res => res.m_SPEC_OPTION),
        (FILE_NAME_COLLECT_PIECE, tables => tables.LoadTableSpecCollectPiece(), null),
        (FILE_NAME_TABLE_EVENT, tables => tables.LoadTableSpecEvent(), res => res.m_SPEC_EVENT),
        (FILE_NAME_COLLECT_DATA, tables => tables.LoadTableSpecCollect(), res => res.m_SPEC_COLLECT),
        (FILE_NAME_COLLECT_NEW_DATA, tables => tables.LoadTableSpecCollect_New(), null),
        (FILE_NAME_TABLE_EVENT_REWARD, tables => tables.LoadTableSpecEventReward(), res => res.m_SPEC_EVENT_REWARD),
        (FILE_NAME_COLLECT_PIECE_REWARD, tables => tables.LoadTableSpecPuzzleReward(), null),
    ];

    /// <summary>What the cached tables are read as, for readers made ahead of the first start.</summary>
    internal static readonly Type[] CachedRowTypes =
    [
        typeof(PacketDataSpecCoin[]),
        typeof(PacketDataOption[]),
        typeof(PacketDataSpecEvent[]),
        typeof(PacketDataSpecEventReward[]),
        typeof(PacketDataSpecCollect[]),
        typeof(PacketDataSpecCollect_New[]),
        typeof(PacketDataSpecDynamicSuc[]),
        typeof(PacketDataSpecDynamicTry[]),
        typeof(PacketDataSpecCollectPiece[]),
        typeof(PacketDataSpecPuzzleReward[]),
        typeof(PacketGameLevelData[]),
        typeof(PacketGameMapData[]),
        typeof(ResPacketLoadGameData),
        typeof(ResPacketLoadMapData),
        typeof(System.Text.Json.JsonElement[]),
    ];

    public void LoadTableFromLocalFile()
    {
        // Must come before the reads. If InitTable has emptied the list while a download is
        // pending, reading first would put the old file's rows back and replace the entry in
        // appliedRows, and the download would then no longer match and not be saved.
        CacheDownload();
        foreach (var table in cachedTables)
            if (!listLoadedTable.Contains(table.File))
                table.Load(this);
        // Rows read here are not marked as loaded, so a second pass reads them again.
        if (!listLoadedTable.Contains(FILE_NAME_TABLE_LEVEL_DATA))
            LoadGameLevelDataFromLocalFile();
        if (!listLoadedTable.Contains(FILE_NAME_TABLE_MAP_DATA))
            LoadGameMapDataFromLocalFile();
    }

    /// <summary>
    /// If neither file yields rows, the null passed on leaves the table as it was.
    /// </summary>
    public void LoadTableSpecCoin() => LoadTableSpecCoin(ReadRows<PacketDataSpecCoin>(FILE_NAME_TABLE_SPEC_COIN));

    public void LoadTableSpecOption() => LoadTableSpecOption(ReadRows<PacketDataOption>(FILE_NAME_TABLE_OPTION));

    public void LoadTableSpecEvent() => LoadTableSpecEvent(ReadRows<PacketDataSpecEvent>(FILE_NAME_TABLE_EVENT));

    public void LoadTableSpecEventReward() =>
        LoadTableSpecEventReward(ReadRows<PacketDataSpecEventReward>(FILE_NAME_TABLE_EVENT_REWARD));

    /// <summary>
    /// Fills the full table by id. The steps in play are chosen separately, by LoadTableCollectIdx.
    /// </summary>
    public void LoadTableSpecCollect() => LoadTableSpecCollect(ReadRows<PacketDataSpecCollect>(FILE_NAME_COLLECT_DATA));

    public void LoadTableSpecCollect_New() =>
        LoadTableSpecCollect_New(ReadRows<PacketDataSpecCollect_New>(FILE_NAME_COLLECT_NEW_DATA));

    public void LoadTableSpecDynamicSuc() =>
        LoadTableSpecDynamicSuc(ReadRows<PacketDataSpecDynamicSuc>(FILE_NAME_DYNAMIC_SUC));

    public void LoadTableSpecDynamicTry() =>
        LoadTableSpecDynamicTry(ReadRows<PacketDataSpecDynamicTry>(FILE_NAME_DYNAMIC_TRY));

    public void LoadTableSpecCollectPiece() =>
        LoadTableSpecCollectPiece(ReadRows<PacketDataSpecCollectPiece>(FILE_NAME_COLLECT_PIECE));

    public void LoadTableSpecPuzzleReward() =>
        LoadTableSpecPuzzleReward(ReadRows<PacketDataSpecPuzzleReward>(FILE_NAME_COLLECT_PIECE_REWARD));

    /// <summary>The file holds the rows alone or a whole load_game answer.</summary>
    public bool LoadGameLevelDataFromLocalFile()
    {
        var rows = ReadRows(FILE_NAME_TABLE_LEVEL_DATA, text => WireJson.Read<ResPacketLoadGameData>(text)?.game);
        if (rows is not null)
            MapData.ReceiveServerGameData(rows);
        return rows is not null;
    }

    /// <summary>The file holds the rows alone or a whole load_map answer.</summary>
    public bool LoadGameMapDataFromLocalFile()
    {
        var rows = ReadRows(FILE_NAME_TABLE_MAP_DATA, text => WireJson.Read<ResPacketLoadMapData>(text)?.map);
        if (rows is not null)
            MapData.ReceiveServerMapData(rows);
        return rows is not null;
    }

    /// <summary>The cached rows, or the shipped ones when the cache is missing or damaged in any way.</summary>
    private static T[]? ReadRows<T>(string fileName, Func<string, T[]?>? unwrap = null)
    {
        string cached = GetFileContents(fileName, onlyPersistentPath: true);
        // A text starting with a brace is a whole answer and needs unwrap. Without one the result
        // is null, which leads to the shipped rows.
        var rows = cached.StartsWith('{') ? unwrap?.Invoke(cached) : WireJson.Read<T[]>(cached);
        // An empty array is sound, so a cached table without rows is kept and not replaced by the
        // shipped one.
        return IsSound(rows) ? rows : WireJson.Read<T[]>(GetBuiltInContents(fileName));
    }

    private void CacheDownload()
    {
        if (serverTable is null)
            return;
        // The arrays are compared by reference. A download refused by its loader, such as coin
        // rows that all have lid 0, leaves the earlier array in appliedRows, so the good file is
        // not overwritten.
        foreach (var (file, _, downloaded) in cachedTables)
            if (downloaded?.Invoke(serverTable) is { } rows && rows == appliedRows.GetValueOrDefault(file))
                SaveFile(false, file, WireJson.Write(rows));
        // Each download is written once; later calls return at the top until SetTable brings
        // another.
        serverTable = null;
    }
}
