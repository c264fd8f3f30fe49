namespace Quillora.Tools.Hosting;

public partial class HeadlessHost
{
    /// <summary>Starts the game and waits until the lobby is uncovered, with no popup over it.</summary>
    /// <param name="isOldPlayer">As someone who played before the paged lobby came, and so has the classic one.</param>
    public void StartInLobby(bool isOldPlayer = false)
    {
        if (isOldPlayer)
        {
            StartInLobby();
            Prefs.SetBool("NewLobbyPlayer", false);
            Prefs.SetString("AbTestType", LobbyVariant.Classic);
            Restart();
        }
        else
        {
            StartGame();
        }
        StepUntil(() => SceneControlManager.Instance is { CurrentSceneType: SceneType.Lobby, IsLoadingScene: false });
        StepSeconds(1);
        PopupManager.Instance.CloseAllPopup();
    }
}
