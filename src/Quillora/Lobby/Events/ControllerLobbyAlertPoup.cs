namespace Quillora.Lobby.Events;

/// <summary>Queues the popups that the running events open by themselves.</summary>
public sealed class ControllerLobbyAlertPoup
{
    public ControllerLobbyAlertPoup() => Refresh();

    private static CommonServerDataTable Servers => ServerDataTable.Instance.CServerDataTable;
    private static CommonUserLocalData States => PlayerDataManager.Instance.commonUserLocalData;

    public void Refresh()
    {
        CheckPartyTimeAlertPoup();
        CheckHalloweenPopup();
        CheckSaintPopup();
    }

    /// <summary>The state decides at start-up whether a day has passed, so this shows at most once a run.</summary>
    public static void CheckPartyTimeAlertPoup()
    {
        if (
            States.GetData<UserLocalPartyTime>() is not { IsViewAlert: true } party
            || Servers.GetData<ServerDataPartyTime>() is not { } server
            || !server.IsEventTime()
        )
            return;
        party.SetViewAlertTime(Clock.UtcNow);
        Queue(PopupType.PopupEventPartInfo);
    }

    public static void CheckHalloweenPopup() =>
        CheckSlotPopup(Servers.GetData<ServerDataHalloween>(), States.GetData<UserLocalHalloweenTime>());

    public static void CheckSaintPopup() =>
        CheckSlotPopup(Servers.GetData<ServerDataSaint>(), States.GetData<UserLocalSaintTime>());

    /// <summary>In the lobby the machine opens for a free spin; elsewhere on every tenth level, free spin or not.</summary>
    private static void CheckSlotPopup(ServerDataSlotMachine? server, UserLocalSlotTime? state)
    {
        if (server is null || state is null || !server.IsEventTime())
            return;
        bool isDue =
            SceneControlManager.Instance.CurrentSceneType == SceneType.Lobby
                ? state.IsFreeSpin
                : PlayerDataManager.Instance.CurrentLevelNo % server.interalLevel == 0;
        if (isDue)
            Queue(server.NameMachinePopup);
    }

    private static void Queue(PopupType type) =>
        PopupManager.Instance.Add(type, enableBackCloseButton: true, enableBlocking: true);
}
