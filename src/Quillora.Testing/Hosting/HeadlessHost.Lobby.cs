namespace Quillora.Testing.Hosting;

public partial class HeadlessHost
{
    public static SceneLobby Lobby =>
        SceneLobby.Current ?? throw new InvalidOperationException("The lobby is not on screen.");

    /// <summary>Starts the game and waits until the lobby has shown itself.</summary>
    /// <param name="duringSplash">Runs when the player's data is loaded and the lobby is not yet.</param>
    public void OpenLobby(Profile profile, Action? duringSplash = null)
    {
        profile.Store();
        StartGame();
        Step(10);
        duringSplash?.Invoke();
        WaitForLobby();
    }

    public void WaitForLobby()
    {
        StepUntil(() => SceneLobby.Current is not null && !SceneControlManager.Instance.IsLoadingScene);
        StepSeconds(1);
    }

    public void TurnTo(string tab)
    {
        ClickWhenReady($"{tab}Tab");
        StepSeconds(1.5);
    }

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
