namespace Quillora.Lobby.Events;

/// <summary>The live events' server data. It deals the rows of each table out to them.</summary>
public sealed class CommonServerDataTable
{
    public readonly List<AbstractServerData> listSDatas = [];

    public CommonServerDataTable() => Init();

    public void Init()
    {
        if (listSDatas.Count == 0)
            listSDatas.AddRange(new ServerDataPartyTime(), new ServerDataHalloween(), new ServerDataSaint());
    }

    /// <summary>Rows are dealt by position: the first is Halloween and the second St Patrick, whatever they say.</summary>
    public void LoadTableSpecSeasonEvent(PacketDataSpecEvent[] lists)
    {
        listSDatas.ForEach(data => data.ClearEventItem());
        foreach (var (position, row) in lists.Index())
            GetDataKey((EventConstants.eEventKey)(position + 1))?.Parse(row);
    }

    public void LoadTableSpecSeasonEventReward(PacketDataSpecEventReward[] lists)
    {
        listSDatas.ForEach(data => data.ClearEventItemReward());
        foreach (var row in lists)
            GetDataKey((EventConstants.eEventKey)row.event_type)?.Parse(row);
    }

    public void LoadTableSpecOption(IReadOnlyDictionary<string, string> lists) =>
        listSDatas.ForEach(data => data.Parse(lists));

    public AbstractServerData? GetDataKey(EventConstants.eEventKey key)
    {
        foreach (var data in listSDatas)
            if (data.KEY == key)
                return data;
        return null;
    }

    public T? GetData<T>()
        where T : AbstractServerData => listSDatas.FirstOf<T>();
}
