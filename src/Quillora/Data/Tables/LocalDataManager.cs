namespace Quillora.Data.Tables;

/// <summary>The tables' enciphered cache files in the data folder, and the built-in tables behind them.</summary>
public static class LocalDataManager
{
    public const string FILE_NAME_TABLE_VERSION = "TableVersion.txt";
    public const string FILE_NAME_TABLE_SPEC_COIN = "SpecCoin.txt";
    public const string FILE_NAME_TABLE_SPEC_ITEM = "SpecItem.txt";
    public const string FILE_NAME_TABLE_OPTION = "Option.txt";
    public const string FILE_NAME_TABLE_EVENT = "Event.txt";
    public const string FILE_NAME_TABLE_EVENT_REWARD = "EventReward.txt";
    public const string FILE_NAME_COLLECT_DATA = "Collect.txt";
    public const string FILE_NAME_COLLECT_NEW_DATA = "Collect_New.txt";
    public const string FILE_NAME_DYNAMIC_SUC = "DynamicSuc.txt";
    public const string FILE_NAME_DYNAMIC_TRY = "DynamicTry.txt";
    public const string FILE_NAME_COLLECT_PIECE = "CollectPiece.txt";
    public const string FILE_NAME_COLLECT_PIECE_REWARD = "CollectPieceReward.txt";
    public const string FILE_NAME_TABLE_LEVEL_DATA = "LevelData.txt";
    public const string FILE_NAME_TABLE_MAP_DATA = "MapData.txt";
    public const string FILE_NAME_TABLE_SPEC_AB_TEST = "SpecAbTest.txt";

    /// <summary>
    /// Far larger than any cache file: the enciphered text of the most that the server may send for the tables. A file
    /// beyond it is set aside unread, since reading and deciphering it would hold up the game for seconds.
    /// </summary>
    public const long LargestCacheFile = ReplyLimits.Tables * 3 / 2;

    /// <summary>Cache files found damaged in this run, each of which is reported once.</summary>
    private static readonly HashSet<string> reportedDamage = [];

    /// <summary>The cache file of each table, by the name the server knows it under.</summary>
    public static IReadOnlyDictionary<string, string> FileOfTable { get; } =
        new Dictionary<string, string>
        {
            ["coin"] = FILE_NAME_TABLE_SPEC_COIN,
            ["item"] = FILE_NAME_TABLE_SPEC_ITEM,
            ["option"] = FILE_NAME_TABLE_OPTION,
            ["event"] = FILE_NAME_TABLE_EVENT,
            ["event_reward"] = FILE_NAME_TABLE_EVENT_REWARD,
            ["collect"] = FILE_NAME_COLLECT_DATA,
            ["collect_new"] = FILE_NAME_COLLECT_NEW_DATA,
            ["dynamic_suc"] = FILE_NAME_DYNAMIC_SUC,
            ["dynamic_try"] = FILE_NAME_DYNAMIC_TRY,
            ["collect_piece"] = FILE_NAME_COLLECT_PIECE,
            ["collect_piece_reward"] = FILE_NAME_COLLECT_PIECE_REWARD,
            ["game"] = FILE_NAME_TABLE_LEVEL_DATA,
            ["map"] = FILE_NAME_TABLE_MAP_DATA,
        };

    /// <summary>The deciphered cache file, else the built-in table, else an empty text.</summary>
    public static string GetFileContents(string fileName, bool onlyPersistentPath)
    {
        string cached = ReadCache(fileName);
        return cached != "" || onlyPersistentPath ? cached : GetBuiltInContents(fileName);
    }

    public static string GetBuiltInContents(string fileName) =>
        DataEncryption.DecryptString(
            Utils.GetResourcesStringFile(ShippedTables.ResourceFolder + RemoveFileNameExtension(fileName))
        ) ?? "";

    /// <summary>Replaces the file in one step, so a failed write leaves the old table.</summary>
    /// <param name="isResourcesFolder">Makes no difference: the built-in tables are authored as plain files.</param>
    public static void SaveFile(bool isResourcesFolder, string fileName, string? jsonData)
    {
        if (!string.IsNullOrEmpty(fileName) && !string.IsNullOrEmpty(jsonData))
            DataFolder.WriteText(fileName, DataEncryption.EncryptString(jsonData));
    }

    public static ResPacketCheckTableVersion? GetTableVersion() =>
        WireJson.Read<ResPacketCheckTableVersion>(GetFileContents(FILE_NAME_TABLE_VERSION, false));

    public static void SaveTableVersion(ResPacketCheckTableVersion? res)
    {
        if (res?.m_DATA_VERSION is not { Length: > 0 })
            return;
        res.originalJson = "";
        SaveFile(false, FILE_NAME_TABLE_VERSION, WireJson.Write(res));
    }

    /// <summary>A damaged file counts as missing, so that the table is fetched again.</summary>
    public static bool ExistLocalTableFile(string tableName) =>
        FileOfTable.TryGetValue(tableName, out var fileName) && WireJson.Read<object>(ReadCache(fileName)) is not null;

    public static string RemoveFileNameExtension(string fileName) => fileName.Length < 5 ? "" : fileName[..^4];

    public static string GetLangFileName(SystemLanguage langCode) => $"Lang{ServerDataTable.GetLangCode(langCode)}.txt";

    private static string ReadCache(string fileName)
    {
        if (!DataFolder.Exists(fileName))
            return "";
        if (DataFolder.ReadText(fileName, LargestCacheFile) is { } enciphered)
        {
            var text = DataEncryption.DecryptString(enciphered) ?? "";
            if (WireJson.Read<object>(text) is null && reportedDamage.Add(fileName))
                Logger.Warning($"{fileName} is damaged: the shipped table stands in until the server sends it again.");
            return text;
        }
        DataFolder.Delete(fileName);
        return "";
    }
}
