namespace Quillora.Lobby;

/// <summary>What the lobby keeps from one visit to the next, and the way from it into a level.</summary>
public sealed class LobbyManager : MonoSingleton<LobbyManager>
{
    private const string FirstVersionKey = "FirstInstalledVersion";

    /// <summary>The player comes back from a lost level.</summary>
    public static bool afterFailed;

    public static void StartLevel(int level)
    {
        PlayerDataManager.Instance.lastPlayedLevel = level;
        MapData.main = new MapData(level);
        SceneControlManager.Instance.LoadScene(SceneType.Game);
        GameMain.CompleteGameStart("", "");
    }

    /// <summary>Starts the current level without its start popup.</summary>
    public void OnPressStartLevel()
    {
        SoundSFX.Play(SFXIndex.ButtonClick);
        StartLevel(PlayerDataManager.Instance.CurrentLevelNo);
    }

    /// <summary>New levels need nothing here: the map is built anew with each lobby.</summary>
    public void OnEventRecvLevelData() { }

    protected override void OnStart()
    {
        if (!Prefs.Has(FirstVersionKey))
            Prefs.SetString(FirstVersionKey, GlobalSetting.ConfigData.AppVersion);
    }
}
