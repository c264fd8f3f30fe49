namespace Quillora.Data.Player;

// How far the player has come, and what the level just played has earned.
public partial class PlayerDataManager
{
    public const string KEY_LEVEL = "LocalGid";
    public const string KEY_HEADER_ALL_CLEAR_LEVEL_TAG = "AllClearedLevel";
    public const string KEY_HEADER_LEVEL_SCORE = "LvS";
    public const string KEY_HEADER_LEVEL_STAR = "LvP";

    // Far above any real level. The score arrays grow with the level, so a damaged one must not get through.
    private const int HighestBelievableLevel = 100_000;
    private const int LastMilestone = 23;

    public readonly Dictionary<int, int> dicPlayedLevelScore = [];
    public readonly Dictionary<int, int> dicPlayedLevelStarPoint = [];

    /// <summary>The highest unlocked level.</summary>
    public int CurrentLevelNo = 1;
    public bool AllLevelCleared;

    /// <summary>The level last started from the lobby, or -1.</summary>
    public int lastPlayedLevel = -1;
    public int lastLevelStreakFailCount;
    public int lastLevelStreakClearCount;

    // What the last win meant.
    public bool isNewStageClear;
    public bool isBonusLevelClear;
    public bool isSeansonSpinEventLevelClear;

    // Gained or used during the current level: collect blocks, stars, and continues earned by an ad.
    public int _getCollectCnt;
    public int _getStarCnt;
    public int _adContinueCnt;

    public void SaveCurrentLevel()
    {
        Prefs.SetInt(KEY_LEVEL, CurrentLevelNo);
        Prefs.SetBool(KEY_HEADER_ALL_CLEAR_LEVEL_TAG, AllLevelCleared);
    }

    /// <summary>Records a win. The stars themselves are kept by the puzzle collection.</summary>
    /// <returns>Whether it opened a new level.</returns>
    public bool UpdateLevelScore(int gid, int score, int starPoint)
    {
        isNewStageClear = false;
        if (gid <= CurrentLevelNo)
            Logger.Info($"UpdateLevelScore = {gid}, {score}, {starPoint}");
        if (gid == CurrentLevelNo)
            ClearCurrentLevel(gid);
        SaveLocalScoreAndStarPoint();
        return isNewStageClear;
    }

    public void LoadLocalScoreAndStarPoint()
    {
        CurrentLevelNo = LoadInRange(KEY_LEVEL, 1, HighestBelievableLevel);
        AllLevelCleared = Prefs.GetBool(KEY_HEADER_ALL_CLEAR_LEVEL_TAG);
        LoadByLevel(KEY_HEADER_LEVEL_SCORE, dicPlayedLevelScore);
        LoadByLevel(KEY_HEADER_LEVEL_STAR, dicPlayedLevelStarPoint);
    }

    public void SaveLocalScoreAndStarPoint()
    {
        if (CurrentLevelNo <= 0)
            return;
        SaveByLevel(KEY_HEADER_LEVEL_SCORE, dicPlayedLevelScore);
        SaveByLevel(KEY_HEADER_LEVEL_STAR, dicPlayedLevelStarPoint);
        SaveCurrentLevel();
    }

    /// <summary>What support needs to restore a player, keyed like the preferences.</summary>
    public string GetJsonSaveDataForBackup()
    {
        var backup = new Dictionary<string, object>
        {
            [KEY_DEVICE_ID] = Prefs.GetString(KEY_DEVICE_ID),
            [KEY_LEVEL] = CurrentLevelNo,
        };
        foreach (var (type, count) in BoosterCount.Index())
            backup[KEY_HEADER_BOOSTER + type] = count;
        return WireJson.Write(backup);
    }

    private static void LoadByLevel(string key, Dictionary<int, int> values)
    {
        values.Clear();
        foreach (var (index, value) in (WireJson.Read<int[]>(Prefs.GetString(key, "[0]")) ?? []).Index())
            values[index + 1] = value;
    }

    private void SaveByLevel(string key, Dictionary<int, int> values) =>
        Prefs.SetString(
            key,
            WireJson.Write(
                Enumerable.Range(1, CurrentLevelNo - 1).Select(level => values.GetValueOrDefault(level)).ToArray()
            )
        );

    private void LoadStreaks()
    {
        lastLevelStreakFailCount = Prefs.GetInt("lastLevelStreakFailCount");
        lastLevelStreakClearCount = Prefs.GetInt("lastLevelStreakClearCount");
    }

    private void ClearCurrentLevel(int gid)
    {
        if (!AllLevelCleared)
        {
            if (gid % 10 == 0)
                isBonusLevelClear = true;
            else if (gid % 5 == 0 && SeasonSpinEventData.GetCurrentEvent() != SeasonSpinEvent.None)
                isSeansonSpinEventLevelClear = true;
        }

        // A limit below the player's level stops them there; it never takes levels away.
        isNewStageClear = gid < ServerDataTable.MAX_LEVEL;
        if (isNewStageClear)
            CurrentLevelNo = gid + 1;
        else
            AllLevelCleared = true;

        // The odd levels at the start are the milestones: level 1 is step 1 and level 23 step 12.
        if (gid <= LastMilestone && gid % 2 == 1)
            TXBIUser.Instance.ReportProgress((gid + 1) / 2);
    }
}
