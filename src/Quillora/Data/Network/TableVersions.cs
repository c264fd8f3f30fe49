namespace Quillora.Data.Network;

/// <summary>The version of each table, as the server offers it or as the cache holds it.</summary>
internal sealed class TableVersions(ResPacketCheckTableVersion? record)
{
    // Each server counts in its own way, so versions from another one say nothing.
    private const string KeyServer = "TableServer";

    private readonly PacketDataTableVersion[] rows =
    [
        .. (record?.m_DATA_VERSION ?? []).Where(row => row is { table_name.Length: > 0 }),
    ];

    private static string Server => NetworkManager.Instance.URL;

    public PacketDataTableVersion? Of(string table) => Array.Find(rows, row => row.table_name == table);

    /// <summary>The tables whose cache file is older, missing or damaged, in the server's order.</summary>
    public List<string> NewerThanTheCache()
    {
        var cached = Cached();
        return [.. rows.Where(row => !IsCached(row)).Select(row => row.table_name)];

        bool IsCached(PacketDataTableVersion row) =>
            cached.Of(row.table_name)?.table_version >= row.table_version
            && LocalDataManager.ExistLocalTableFile(row.table_name);
    }

    /// <summary>Takes over the versions of the files that arrived. Any other keeps its old one and is asked for again.</summary>
    public void Store(string[] arrivedFiles)
    {
        if (!rows.Any(Arrived))
            return;
        var cached = Cached();
        var current = rows.Select(row => Arrived(row) ? row : cached.Of(row.table_name))
            .OfType<PacketDataTableVersion>();
        LocalDataManager.SaveTableVersion(new ResPacketCheckTableVersion { m_DATA_VERSION = [.. current] });
        Prefs.SetString(KeyServer, Server);

        bool Arrived(PacketDataTableVersion row) =>
            LocalDataManager.FileOfTable.TryGetValue(row.table_name, out var file) && arrivedFiles.Contains(file);
    }

    private static TableVersions Cached() =>
        new(Prefs.GetString(KeyServer, Server) == Server ? LocalDataManager.GetTableVersion() : null);
}
