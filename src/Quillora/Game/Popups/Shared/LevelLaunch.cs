namespace Quillora.Game.Popups;

/// <summary>The steps with which every popup starts a level.</summary>
public static class LevelLaunch
{
    public static void Begin(int level, string popupName, string btnName)
    {
        PlayerDataManager.Instance.lastPlayedLevel = level;
        MapData.main = new MapData(level);

        var scenes = SceneControlManager.Instance;
        if (scenes.CurrentSceneType == SceneType.Game)
            scenes.ReloadGameScene();
        else
            scenes.LoadScene(SceneType.Game);
        GameMain.CompleteGameStart(popupName, btnName);
    }

    /// <summary>The level starts whether or not the ad paid out; only the free booster depends on that.</summary>
    public static void Retry(bool hasEarnedBooster, string popupName, string plainButton)
    {
        PlayerDataManager.Instance.isViewBoosterAd = hasEarnedBooster;
        Begin(MapData.main.gid, popupName, hasEarnedBooster ? "Free_AD_Booster" : plainButton);
    }
}
