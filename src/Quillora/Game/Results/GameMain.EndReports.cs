/*
 * Turns the state of a finished level into reports. LogLevelEnd sends the server its record, while
 * the other reports go through AppEventManager. A win enters at ReportClear, a loss at
 * AppEventGameFail, which calls ReportFail, and a quit at ReportFail directly. Clears and fails
 * both finish in ReportPlay, which sends the events they have in common.
 */
namespace Quillora.Game;

// What the server and analytics are told when a level ends.
public partial class GameMain
{
    private const string KeyFailStreak = "CountFailStreak";
    private const int LoggedGoals = 4;
    private const int FirstLoggedBooster = 3;

    public static string GetConvertLogPrevBooster() => Digits(PlayerDataManager.Instance.runPreBooster);

    /// <summary>
    /// Leaves out the first three counts and writes one digit for each of the next five, 1 for used
    /// at least once: counts 0, 1, 0, 2, 0, 1, 0, 0 give "10100".
    /// </summary>
    public static string GetIngameUseBooster() =>
        Digits(CurrentLevelCache.UsedBoosterCounts.Skip(FirstLoggedBooster).Take(5).Select(uses => uses > 0));

    public string[] GetLeftGoalName() =>
        PerGoal(kind => MapDataCollectBlock.CollectBlockTypePrimitive((CollectBlockType)kind), "");

    /// <summary>
    /// Uses the same filter and order as GetLeftGoalName, so entry n of one array belongs to entry
    /// n of the other. With original counts 0, 12, 0, 5, the entries are kinds 1 and 3, then two
    /// blanks; goals past the fourth are dropped.
    /// </summary>
    public int[] GetLeftGoalCount() => PerGoal(kind => countOfEachTargetCountPreValue[kind], 0);

    private static string Digits(IEnumerable<bool> flags) => string.Concat(flags.Select(isSet => isSet ? '1' : '0'));

    /// <summary>One entry for each of the level's goals, in the order of their kinds, padded to the log's four.</summary>
    private T[] PerGoal<T>(Func<int, T> entryOf, T blank) =>
        [
            .. Enumerable
                .Range(0, CountOfEachTargetCountOrigionValue.Length)
                .Where(kind => CountOfEachTargetCountOrigionValue[kind] > 0)
                .Select(entryOf)
                .Concat(Enumerable.Repeat(blank, LoggedGoals))
                .Take(LoggedGoals),
        ];

    /// <summary>
    /// On a win this must run before the end bonus, which uses up moveCount.
    /// </summary>
    private void LogLevelEnd(bool isClear) =>
        NetRequestLevelClearRateLog.RequestLevelClear(
            MapData.main.gid,
            Game_key,
            isClear,
            AppEventManager.m_TempBox.IsPay,
            GetIngameUseBooster(),
            moveCount,
            GetLeftGoalName(),
            GetLeftGoalCount(),
            CurrentLevelCache.CoinMoveCount
        );

    /// <summary>
    /// PopupOpenWin sets clearScore and clearStars first. The moves come from remainMoveCount, as
    /// the bonus has spent moveCount by now.
    /// </summary>
    private void ReportClear(bool wasFinaleSkipped)
    {
        var (events, level) = (AppEventManager.Instance, MapData.main.gid);
        AppEventManager.m_TempBox.sessionGameClearCount++;
        AppEventManager.m_TempBox.didClearLastPlayedLevel = 1;
        events.SendAppEventLevelClear(level, clearStars, clearScore, remainMoveCount, wasFinaleSkipped);
        events.SendAppEventLevelClearScore(level, clearStars, clearScore, remainMoveCount);
        ReportPlay(GameFailResultReason.Clear);
    }

    private void AppEventGameFail()
    {
        var counters = AppEventManager.m_TempBox;
        if (PlayerDataManager.Instance.IsFirstSession)
            counters.firstSessionFailCheck = false;
        // Saves the streak that PopupFiveMoveMore has already raised; a win sets it back to 0.
        Prefs.SetInt(KeyFailStreak, counters.countFailStreak);
        counters.didPlayerQuit = 0;

        ReportFail(GameFailResultReason.Other);
        if (!counters.IsFirstLevelFail)
            AppEventManager.Instance.SendAppEventFirstTimeLevelFailed(MapData.main.gid);
    }

    /// <summary>
    /// Serves both losses and quits, and only the reason tells them apart: hasQuit is true for
    /// UserManualQuitButton alone.
    /// </summary>
    private void ReportFail(GameFailResultReason reason)
    {
        AppEventManager.m_TempBox.didClearLastPlayedLevel = 0;
        AppEventManager.m_TempBox.sessionGameFailCount++;
        var hasQuit = reason == GameFailResultReason.UserManualQuitButton;
        AppEventManager.Instance.SendAppEventLevelFail(
            MapData.main.gid,
            StarPoint,
            score,
            moveCount,
            countOfEachTargetCount,
            hasQuit
        );
        ReportPlay(reason);
    }

    /// <summary>
    /// Whether the level was cleared is derived from the reason, so callers cannot pass two that
    /// disagree.
    /// </summary>
    private void ReportPlay(GameFailResultReason reason)
    {
        var (events, level, isClear) = (
            AppEventManager.Instance,
            MapData.main.gid,
            reason == GameFailResultReason.Clear
        );
        events.SendAppEventMISCUnMatchedMove(reason, level);
        events.SendAppEventCreateSpecialBlock(level, isClear);
        events.SendAppEventShuffleOccurred(level, isClear, shuffleOccurredCount);
    }
}
