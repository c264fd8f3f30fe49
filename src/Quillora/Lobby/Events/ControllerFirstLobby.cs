namespace Quillora.Lobby.Events;

/// <summary>Copies each live event's window into the player's state and switches the event on or off.</summary>
public sealed class ControllerFirstLobby
{
    public ControllerFirstLobby() => Refresh();

    private static ServerDataTable Tables => ServerDataTable.Instance;
    private static CommonUserLocalData States => PlayerDataManager.Instance.commonUserLocalData;

    public void Refresh()
    {
        SetTimeData();
        SetLobbyEventOn();
    }

    public void Destroy() { }

    public static void SetTimeData()
    {
        foreach (var key in Enum.GetValues<EventConstants.eEventKey>())
        {
            if (Tables.CServerDataTable.GetDataKey(key) is not { EventType: eServerType.COMMON } server)
                continue;
            if (States.GetDataKey(key) is ITimeData state)
                CopyWindow(server, state, ready: true);
        }

        // The events that the server's table names are ready only while their row is open.
        foreach (var key in Enum.GetValues<EventConstants.eEventKey>())
        {
            if (!Tables.m_dicTableEvent.ContainsKey((int)key))
                continue;
            if (Tables.CServerDataTable.GetDataKey(key) is { } server && States.GetDataKey(key) is { } state)
                CopyWindow(server, state, ready: server.SpecEvent is { open_yn: "y" });
        }
    }

    public static void SetLobbyEventOn()
    {
        foreach (var key in Enum.GetValues<EventConstants.eEventKey>())
            if (Tables.CServerDataTable.GetDataKey(key) is { } server && States.GetDataKey(key) is { } state)
                state.SetEventOn(server.IsEventTime());

        // A slot machine's last moment already counts as over here, though its own test still lets it run.
        foreach (var key in Enum.GetValues<EventConstants.eEventKey>())
        {
            if (!Tables.m_dicTableEvent.ContainsKey((int)key))
                continue;
            if (Tables.CServerDataTable.GetDataKey(key) is { } server && States.GetDataKey(key) is { } state)
                state.SetEventOn(
                    server.SpecEvent is { open_yn: "y" } && Clock.UtcNow < server.EndTime && server.IsEventTime()
                );
        }
    }

    private static void CopyWindow(AbstractServerData server, ITimeData state, bool ready)
    {
        state.SetStartTime(server.StartTime);
        state.SetEndTime(server.EndTime);
        state.SetReady(ready);
    }
}
