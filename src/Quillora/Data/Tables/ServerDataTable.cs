/*
 * Holds the balancing tables in memory and answers lookups on them. The dictionaries are filled by
 * the table loaders, from a download or from local files, and keep the earlier rows when new ones
 * are refused. The two current collect tables differ: LoadTableCollectIdx and
 * LoadTableCollectIdx_New fill them from the local files with the steps of one period, and must
 * run before GetTableSpecCollect and GetTableSpecCollect_New can find anything. Boosters are
 * translated to and from server items through one list of pairs.
 */
using static Quillora.Game.Boosters.Booster;

namespace Quillora.Data.Tables;

/// <summary>The balancing tables and options, as last delivered by the server, the cache or the build.</summary>
public sealed partial class ServerDataTable : MonoSingleton<ServerDataTable>
{
    /// <summary>
    /// Read in both directions. Each item and each booster occurs once, so the order of the pairs
    /// does not matter; a second pair for either would be hidden by the first.
    /// </summary>
    private static readonly (ServerItemIndex Item, BoosterType Booster)[] boosterItems =
    [
        (ServerItemIndex.BoosterHammer, BoosterType.Hammer),
        (ServerItemIndex.BoosterCandyPack, BoosterType.CandyPack),
        (ServerItemIndex.BoosterShuffle, BoosterType.Shuffle),
        (ServerItemIndex.BoosterHBomb, BoosterType.HBomb),
        (ServerItemIndex.BoosterVBomb, BoosterType.VBomb),
        (ServerItemIndex.PreBoosterPlusMove, BoosterType.PrePlusMove),
        (ServerItemIndex.PreBoosterHBomb, BoosterType.PreHBomb),
        (ServerItemIndex.PreBoosterSimpleBomb, BoosterType.PreSimpleBomb),
    ];

    /// <summary>
    /// The dictionaries are cleared and refilled in place, never exchanged, so code that holds one
    /// sees the new rows after a load.
    /// </summary>
    public readonly Dictionary<string, string> m_dicTableOption = [];
    /// <summary>
    /// Keyed by the row's lid, where the other row tables use its id.
    /// </summary>
    public readonly Dictionary<int, PacketDataSpecCoin> m_dicTableCoin = [];
    public readonly Dictionary<int, PacketDataSpecEvent> m_dicTableEvent = [];
    public readonly Dictionary<int, PacketDataSpecEventReward> m_dicTableEventReward = [];
    public readonly Dictionary<int, PacketDataSpecCollect> m_dicTableCollectData = [];
    public readonly Dictionary<int, PacketDataSpecCollect_New> m_dicTableCollectData_New = [];
    public readonly Dictionary<int, PacketDataSpecDynamicSuc> m_dicTableDynamicSuc = [];
    public readonly Dictionary<int, PacketDataSpecDynamicTry> m_dicTableDynamicTry = [];
    public readonly Dictionary<int, PacketDataSpecCollectPiece> m_dicTableCollectPiece = [];
    public readonly Dictionary<int, PacketDataSpecPuzzleReward> m_dicTablePuzzleReward = [];

    // The block-collect steps of the current period, by step number.
    public readonly Dictionary<int, PacketDataSpecCollect> m_dicTableCurrentCollectData = [];
    /// <summary>
    /// Keyed by block_order, not by id as in the full table.
    /// </summary>
    public readonly Dictionary<int, PacketDataSpecCollect_New> m_dicTableCurrentCollectData_New = [];

    public readonly CommonServerDataTable CServerDataTable = new();

    public int AB_TEST_IDX = 1;
    public string AB_TEST_NAME = "";
    public string AB_TEST_GROUP_NAME = "";
    /// <summary>
    /// Until a test is loaded both times are DateTime.MinValue, which makes an empty window and so
    /// no active test.
    /// </summary>
    public DateTime AB_TEST_FROM_TIME;
    public DateTime AB_TEST_TO_TIME;

    public string faqCsUrl => Settings.Text("player", "helpDesk");

    public static BoosterType GetBoosterTypeFromServerItemIndex(ServerItemIndex itemIndex)
    {
        foreach (var (item, booster) in boosterItems)
            if (item == itemIndex)
                return booster;
        return BoosterType.NONE;
    }

    /// <summary>The shuffle can be won but is not sold, so it has no item in this direction.</summary>
    public ServerItemIndex GetBoosterItemIndex(BoosterType boosterType)
    {
        // BoosterShuffle leads to Shuffle, but Shuffle leads to None, so a round trip does not
        // hold for it.
        foreach (var (item, booster) in boosterItems)
            if (booster == boosterType && booster != BoosterType.Shuffle)
                return item;
        return ServerItemIndex.None;
    }

    /// <summary>
    /// The start belongs to the window and the end does not. The loader puts the current time in
    /// place of one it cannot parse, so an unreadable end closes the test at once.
    /// </summary>
    public bool IsABTestActivate() => Clock.UtcNow >= AB_TEST_FROM_TIME && Clock.UtcNow < AB_TEST_TO_TIME;

    /// <summary>
    /// The index is a step number within the current period. Null means that there is no such step
    /// or that no period has been selected.
    /// </summary>
    public PacketDataSpecCollect? GetTableSpecCollect(int idx) => m_dicTableCurrentCollectData.GetValueOrDefault(idx);

    public PacketDataSpecCollect_New? GetTableSpecCollect_New(int idx) =>
        m_dicTableCurrentCollectData_New.GetValueOrDefault(idx);

    /// <summary>
    /// Looks up by id. GetMaxEpisode passes the row count as the id, so with 12 rows it finds the
    /// last only if the ids run from 1 to 12.
    /// </summary>
    public PacketDataSpecCollectPiece? GetTableSpecCollectPiece(int idx) =>
        m_dicTableCollectPiece.GetValueOrDefault(idx);

    public PacketDataSpecPuzzleReward? GetTableSpecPuzzleReward(int idx) =>
        m_dicTablePuzzleReward.GetValueOrDefault(idx);

    /// <summary>The row of the last puzzle draw.</summary>
    public PacketDataSpecCollectPiece? GetMaxEpisode() => GetTableSpecCollectPiece(m_dicTableCollectPiece.Count);

    /// <summary>The puzzle rows of one picture. Ids are expected to run from 1 in table order.</summary>
    public List<PacketDataSpecCollectPiece> GetSpecEpidsodeData(int episode) =>
        [
            .. m_dicTableCollectPiece
                .Values.Index()
                .Where(row => row.Item.episode == episode)
                .Select(row => GetTableSpecCollectPiece(row.Index + 1))
                .OfType<PacketDataSpecCollectPiece>(),
        ];

    public void LoadTableCollectIdx(int idx) =>
        SelectSteps(m_dicTableCurrentCollectData, LocalDataManager.FILE_NAME_COLLECT_DATA, idx);

    /// <summary>Makes the steps of one period (0 normal, 1 the timed window) the current ones.</summary>
    public void LoadTableCollectIdx_New(int idx) =>
        SelectSteps(m_dicTableCurrentCollectData_New, LocalDataManager.FILE_NAME_COLLECT_NEW_DATA, idx);

    /// <summary>
    /// Reads the file again instead of filtering the full table. A download therefore shows up in
    /// the steps only after CacheDownload has written it and a period is selected anew.
    /// </summary>
    private static void SelectSteps<T>(Dictionary<int, T> steps, string fileName, int eventType)
        where T : PacketDataSpecCollect
    {
        // Cleared even if no row matches, so the steps of another period never linger.
        steps.Clear();
        // Shipped rows come back from ReadRows without a check for nulls, hence the test on each
        // row. Of two rows with one block_order the first counts.
        foreach (var row in ReadRows<T>(fileName) ?? [])
            if (row?.event_type == eventType)
                steps.TryAdd(row.block_order, row);
    }
}
