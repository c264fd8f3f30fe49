namespace Quillora.App.Ui.Dialogs;

/// <summary>The two lobbies between which a player from before the new one may choose.</summary>
public static class LobbyVariant
{
    public const string Classic = "a";
    public const string Paged = "b";

    public static string Current => PlayerDataManager.Instance.adtest_type;

    /// <summary>Stores the choice, rebuilds the lobby and reports where it was made.</summary>
    public static void SwitchTo(string lobby, string where)
    {
        var player = PlayerDataManager.Instance;
        player.adtest_type = lobby;
        player.SaveNewLobby();
        player.SetSwichUICnt();
        SceneControlManager.Instance.ChageLoadScene(SceneType.Lobby);
        AppEventManager.Instance.SendAppEventUIAB(player.GetSwichUICnt(), where, lobby);
    }
}
