namespace Quillora.Data.Network;

/// <summary>Downloads the tables that have changed and announces new levels. The lobby never waits for it.</summary>
public sealed partial class GameDataLoadManager : MonoSingleton<GameDataLoadManager>
{
    // A player further than this from the old last level has no use for the news.
    private const int NearTheEnd = 20;

    public bool waitOpenPopupNewLevel;

    /// <summary>The number of levels with which the lobby last built its list.</summary>
    public int LobbyLoadedLevelBallCount;

    private static bool IsInLobby => SceneControlManager.Instance.CurrentSceneType == SceneType.Lobby;

    public void StartLoadData() => NetworkCheckTableVersion();

    public void OnEventCloseNewLevelPopup()
    {
        if (IsInLobby && LobbyLoadedLevelBallCount < ServerDataTable.MAX_LEVEL)
            RebuildLobby();
    }

    /// <summary>Moves a player who had cleared every level on to the first new one, if there is one.</summary>
    internal static bool AdvanceToNewLevels()
    {
        var player = PlayerDataManager.Instance;
        if (!player.AllLevelCleared || player.CurrentLevelNo >= ServerDataTable.MAX_LEVEL)
            return false;
        player.AllLevelCleared = false;
        player.CurrentLevelNo++;
        player.SaveCurrentLevel();
        return true;
    }

    private static void RebuildLobby()
    {
        PopupManager.Instance.CloseAllPopup();
        SceneControlManager.Instance.RemoveCurrentScene();
        SceneControlManager.Instance.LoadScene(SceneType.Lobby, SceneChangeEffect.None);
    }

    private void NetworkCheckTableVersion() =>
        NetRequestLoadGameTable.RequestCheckTableVersion(WaitNetworkCheckTableVersion);

    private void WaitNetworkCheckTableVersion(ResPacketCheckTableVersion? res)
    {
        ServerDataTable.Instance.InitTable();
        Prefs.SetInt("LastVer", GlobalSetting.ConfigData.AppVersionNumber);
        if (res?.m_DATA_VERSION is null)
            return;

        var offered = new TableVersions(res);
        if (offered.Of("map") is { } map)
            GlobalSetting.MapVersion = map.table_version;
        var stale = offered.NewerThanTheCache();
        string list = $"\"{string.Join(',', stale)}\"";
        Logger.Info(list);
        if (stale.Count > 0)
            NetRequestLoadGameTable.Request(tables => WaitNetworkLoadSpecCommonTable(tables, offered), list);
    }

    private void WaitNetworkLoadSpecCommonTable(ResPacketLoadGameTable? res, TableVersions offered)
    {
        var (tables, player) = (ServerDataTable.Instance, PlayerDataManager.Instance);
        int oldMaximum = ServerDataTable.MAX_LEVEL;

        // Emptied again because loads can overlap, and the list must name only what this answer brought.
        tables.InitTable();
        tables.SetTable(res);
        string[] arrived = [.. tables.listLoadedTable];
        tables.LoadTableFromLocalFile();
        offered.Store(arrived);

        player.SetNonPayingUserLevel(tables.AD_REWARD_GAME_LEVEL);
        waitOpenPopupNewLevel =
            AdvanceToNewLevels()
            || (oldMaximum < ServerDataTable.MAX_LEVEL && player.CurrentLevelNo >= oldMaximum - NearTheEnd);
        StartRoutine(waitLobbyScene());
    }

    private Routine waitLobbyScene()
    {
        while (!IsInLobby)
            yield return Wait.Frame;
        AppEventManager.Instance.SendAppEventUserInfo(GlobalSetting.ConfigData.AppVersionNumber);
        yield return Wait.Frame;
        if (SceneControlManager.Instance.IsLoadingScene)
            yield break;

        LobbyManager.Instance.OnEventRecvLevelData();
        if (!waitOpenPopupNewLevel)
            yield break;
        waitOpenPopupNewLevel = false;
        if (UIManager.Instance.refreshLobby)
        {
            UIManager.Instance.refreshLobby = false;
            RebuildLobby();
        }
        PopupManager.Instance.OpenCommonPopup(
            PopupType.PopupCommonInfo,
            Lang.Get("POPUP_UPDATED_LEVEL_TITLE"),
            Lang.Get("POPUP_UPDATED_LEVEL_DESC"),
            OnEventCloseNewLevelPopup,
            OnEventCloseNewLevelPopup
        );
    }
}
