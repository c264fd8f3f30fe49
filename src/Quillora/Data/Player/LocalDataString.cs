namespace Quillora.Data.Player;

/// <summary>The preference keys that reporting and the level-win popup share.</summary>
public static class LocalDataString
{
    // A key is its member's name, with an underscore after "OCC".
    private static readonly string[] keys =
    [
        .. Enum.GetNames<StringIndex>().Select(name => name.Replace("OCC", "OCC_", StringComparison.Ordinal)),
    ];

    public static string GetString(StringIndex index) => keys[(int)index];
}

/// <summary>Names a key of <see cref="LocalDataString"/>. Renaming a member loses what is stored under it.</summary>
public enum StringIndex
{
    OCCTokenCount,
    OCCEnterDungeon,
    OCCLastDungeonOpenTime,
    OCCID,
    OCCDidAnyBoosterUse,
    OCCDidUseRetryChance,
    OCCIsClearOneCoinChallenge,
    OCCIsOpeningDungeon,
    OCCCurrentLevel,
    OCCDungeonOpenCount,
    OCCFirstGetTokenTime,
    OCCTokenCountSwitch,
    OCCLevelCountForTokenTime,
    OCCDungeonLevelFailCount,
    OCCDungeonLevelPlayCount,
    OCCClearCountPerDungeonLevel,
    OCCFailCountPerDungeonLevel,
    OCCMidRewardCountInDungeon,
    OCCMidRewardCountInEvent,
    OCCMidRewardFailedCount,
    AbnormalTermination,
    IsDecreasingLife,
    IsResetOneCoinChallenge,
    LastPlayedGid,
    LastQuestResetTime,
    HowManyTimesInAWeekResetQuest,
    LastResetQuestCountTime,
}
