/*
 * Reports how a level play ended: cleared, failed, quit, or with unmatched moves and shuffles
 * worth noting. Each report gathers its fields from the arguments, from the shared properties and
 * from the record of the play in m_TempBox, and sends them with SendForLevel. A clear and a fail
 * then also log typed events that carry _sessionId, which SendAppEventLevelStart sets, so the
 * start has to be reported first. The record must still describe this play, and its prevGame
 * values the time before it, when these methods run.
 */
using Vessmark.Analytics;
using static Quillora.Analytics.AppEventCommonParam.ParamType;
using static Quillora.Analytics.AppEventCommonParam.ParamTypeIncGID;
using static Quillora.Analytics.AppEventCommonParameters;
using static Quillora.Game.Boosters.Booster;

namespace Quillora.Analytics;

// How a level ended.
public sealed partial class AppEventManager
{
    /// <summary>
    /// How many ITEM_TYPE_USED fields a clear report has. Changing it adds or removes fields in
    /// both clear reports.
    /// </summary>
    private const int NamedBoosters = 5;

    /// <summary>
    /// Counts the whole list, including extra moves and boosters past the fifth, which have no
    /// field of their own.
    /// </summary>
    private static EventField ItemsUsed => ("NUMBER_OF_ITEMS_USED", m_TempBox.listUsedBoosterOrder.Count);

    /// <summary>
    /// Three states in one number: 0 is reported as not applicable, 1 as yes and any other value as
    /// no.
    /// </summary>
    private static EventField AreaTutorial =>
        (
            "AREA_TUTORIAL",
            m_TempBox.didAreaTutorialPlay == 0 ? NotApplicable : YesNo(m_TempBox.didAreaTutorialPlay == 1)
        );

    /// <summary>
    /// Worked out anew at each read, so it runs up to the moment the report is built. Halves round
    /// up, 12.5 seconds to 13, where the default rounding would give 12. A start time later than
    /// the clock gives 0 and not a negative time.
    /// </summary>
    private static EventField PlayTime =>
        (
            "PLAYTIME_IN_SECONDS",
            Math.Max(
                0,
                (int)Math.Round((Clock.Now - m_TempBox.dateTimeGameStart).TotalSeconds, MidpointRounding.AwayFromZero)
            )
        );

    private static EventField[] LevelEndContext => [BUFFS_APPLIED, PLAYER_LIFE_REMAINS, PLAYER_UID, .. TimeStamp];

    /// <summary>Call it before the player's progress moves on, or no milestone is seen.</summary>
    public void SendAppEventLevelClear(
        int gid,
        int getStarCount,
        int getScore,
        int remainMoveCount,
        bool wasSkippedFinale
    )
    {
        // Carries the stars, score and moves, but not whether the finale was skipped; that goes
        // only into the typed event below.
        SendForLevel(
            "LEVEL_CLEARED_M",
            gid,
            [
                .. ClearResult(getStarCount, getScore),
                PlayTime,
                ("NUMBER_OF_MOVES_LEFT", remainMoveCount),
                ItemsUsed,
                AreaTutorial,
                STAGE_NUMBER,
                LEVEL_NUMBER,
                LEVEL_GAME_MODE,
                IS_FIRST_CLEAR,
                LEVEL_PLAY_TYPE,
                .. LevelEndContext,
            ]
        );
        LogTyped(
            new Vessmark.Analytics.LevelClearEvent(_sessionId, gid, getStarCount, remainMoveCount, wasSkippedFinale)
        );
        // Only the level the player currently stands at can be a milestone, so replaying an older
        // one logs none. For may also return null for this level, and then nothing more is logged.
        if (gid == Player.CurrentLevelNo && MilestoneEvent.For(gid) is { } milestone)
            LogTyped(milestone);
    }

    /// <summary>
    /// Logs no typed event. With no earlier best score the high score field is not applicable;
    /// otherwise the new score must be strictly higher, so 900 against a best of 900 is no and 901
    /// is yes. prevGameBestScore must not yet hold the new score.
    /// </summary>
    public void SendAppEventLevelClearScore(int gid, int getStarCount, int getScore, int remainMoveCount) =>
        SendForLevel(
            "LEVEL_CLEAR_SCORE_M",
            gid,
            [
                .. ClearResult(getStarCount, getScore),
                (
                    "IS_HIGH_SCORE",
                    m_TempBox.prevGameBestScore == 0 ? NotApplicable : YesNo(m_TempBox.prevGameBestScore < getScore)
                ),
                ("NUMBER_OF_MOVES_LEFT", remainMoveCount),
                ItemsUsed,
                STAGE_NUMBER,
                LEVEL_NUMBER,
                LEVEL_PLAY_TYPE,
                LEVEL_GAME_MODE,
                IS_FIRST_CLEAR,
                .. LevelEndContext,
            ]
        );

    public void SendAppEventPopupLevelCleared()
    {
        // None means there is no action to report, so nothing is sent. Close is reported as "X",
        // and any other action under its enum name.
        var action = m_TempBox.stageClearedPopupClosedAction;
        if (action == StageClearPopupClosedAction.None)
            return;
        Send(
            "POPUP_LEVEL_CLEARED",
            [
                ("PLAYER_ACTION", action == StageClearPopupClosedAction.Close ? "X" : action.ToString()),
                ("PREVIOUSLY_PLAYED_COUNT", m_TempBox.prevGamePlayCount),
            ]
        );
    }

    /// <summary>
    /// Covers both losing and quitting. The caller's wasForceQuit picks the typed event, while the
    /// DID_PLAYER_QUIT field comes from m_TempBox.didPlayerQuit; the two are not compared, so keep
    /// them in step.
    /// </summary>
    public void SendAppEventLevelFail(
        int gid,
        int getStarCount,
        int getScore,
        int remainMoveCount,
        IReadOnlyList<int> countOfEachTargetRemainCount,
        bool wasForceQuit
    )
    {
        // Here -1 is a plain quit and 0 is no quit. Every other value, such as 1, counts as
        // quitting to retry.
        string didQuit = m_TempBox.didPlayerQuit switch
        {
            -1 => "YES",
            0 => "NO",
            _ => "YES-retry",
        };
        SendForLevel(
            "LEVEL_FAILED_M",
            gid,
            [
                ("LEVEL_OBJECTIVE_LEFT", countOfEachTargetRemainCount.Sum()),
                ItemsUsed,
                ("GAME_RESULT_SCORE", getScore),
                PlayTime,
                ("NUMBER_OF_MOVES_LEFT", remainMoveCount),
                ("DID_PLAYER_QUIT", didQuit),
                AreaTutorial,
                STAGE_NUMBER,
                LEVEL_NUMBER,
                LEVEL_GAME_MODE,
                LEVEL_PLAY_TYPE,
                .. LevelEndContext,
            ]
        );
        // With 20 goals in total and 5 left this is 0.75; a level that counts no goals gives the
        // default of 100.
        float progress = Progress(countOfEachTargetRemainCount);
        LogTyped(
            wasForceQuit ? new LevelQuitEvent(_sessionId, progress, gid) : new LevelFailEvent(_sessionId, progress, gid)
        );
    }

    /// <summary>
    /// Does not check whether this really is the first failure. That is up to the caller, since a
    /// second call sends the report again.
    /// </summary>
    public void SendAppEventFirstTimeLevelFailed(int gid)
    {
        // The preference outlasts the session and the flag serves the running game. Both are set
        // before the report is built.
        Prefs.SetInt(FirstLevelFailKey, 1);
        m_TempBox.IsFirstLevelFail = true;
        SendForLevel(
            "FIRST_TIME_LEVEL_FAILED_M",
            gid,
            [
                PLAYER_LOGGED_IN_AS,
                PLAYER_DAYS_SINCE_INSTALL,
                PLAYER_DAYS_SINCE_LAST_LOGIN,
                PLAYER_LEVEL_HIGHEST_PLAYABLE,
                LEVEL_NUMBER,
                STAGE_NUMBER,
                DID_PLAYER_EVER_PAY,
                IS_FIRST_SESSION,
                SESSION_TIME_IN_SECONDS,
                SESSION_COUNT_PLAY,
            ]
        );
    }

    public void SendAppEventMISCUnMatchedMove(GameFailResultReason resultReason, int gid)
    {
        // A play without unmatched moves is not reported at all, so these reports can't be used to
        // count plays.
        if (m_TempBox.GameUnMatchedMoveBlockCount == 0)
            return;
        // Only a manual quit and a clear have their own word; every other reason, including one
        // added later, is reported as a failure.
        string finishedAs = resultReason switch
        {
            GameFailResultReason.UserManualQuitButton => "Dropped",
            GameFailResultReason.Clear => "Cleared",
            _ => "Failed",
        };
        SendForLevel(
            "MISC_PERFORM_UNMATCHED_MOVE_M",
            gid,
            [
                ("FINISHED_LEVEL_AS", finishedAs),
                ("USED_HOW_MANY_MOVES", m_TempBox.UsedMoveCount),
                ("HOW_MANY_TIMES", m_TempBox.GameUnMatchedMoveBlockCount),
                PLAYER_UID,
                STAGE_NUMBER,
                LEVEL_NUMBER,
                PLAYER_DAYS_SINCE_INSTALL,
                .. HighestPlayable,
                PLAYER_DAYS_SINCE_LAST_LOGIN,
                .. PayTotals,
            ]
        );
    }

    /// <summary>
    /// Has no check for zero, unlike the unmatched move report, so a call with a shuffleCount of 0
    /// is still sent.
    /// </summary>
    public void SendAppEventShuffleOccurred(int gid, bool isClearStage, int shuffleCount) =>
        SendForLevel(
            "MISC_SHUFFLE_OCCURRED_M",
            gid,
            [
                BUFFS_APPLIED,
                PLAYER_UID,
                .. TimeStamp,
                STAGE_NUMBER,
                LEVEL_NUMBER,
                LEVEL_PLAY_TYPE,
                LEVEL_GAME_MODE,
                IS_THIS_LEVEL_EVER_CLEARED,
                ("HOW_MANY_TIMES", shuffleCount),
                ("DID_CLEAR", isClearStage),
                ItemsUsed,
            ]
        );

    /// <summary>Not reported at present.</summary>
    public void SendAppEventCreateSpecialBlock(int gid, bool isClearStage) { }

    /// <summary>Not reported at present.</summary>
    public void SendAppEventGameComplete(
        int gid,
        int initialCoin,
        int initialMoveCount,
        bool paidBefore,
        bool paidDuring,
        bool isLevelCleared,
        bool hadEnteredShop,
        int purchaseMoveCoin,
        int purchaseMoveAD,
        int iapCount,
        float iapAmount,
        int coinProductPurchaseCount,
        int usedBoosterCount,
        int leftMoveCount,
        int leftLevelGoalCount,
        int starCount
    ) { }

    /// <summary>
    /// Shared by both clear reports. It sends the same number of booster fields however many were
    /// used, so the set of fields does not vary between plays.
    /// </summary>
    private static EventField[] ClearResult(int stars, int score) =>
        [
            .. Enumerable.Range(1, NamedBoosters).Select(UsedBooster),
            ("GAME_RESULT_NUMBER_OF_STARS", stars),
            ("GAME_RESULT_SCORE", score),
            ("PREVIOUSLY_PLAYED_COUNT", m_TempBox.prevGamePlayCount),
            ("PREVIOUSLY_FAIL_COUNT", m_TempBox.prevGameFailCount),
            ("PREVIOUS_RECORD_NUMBER_OF_STARS", m_TempBox.prevGameStar),
        ];

    /// <summary>
    /// Takes a position counted from 1 and looks it up in the order of use. With two boosters used,
    /// 1 and 2 give their names, and 3 to 5 give the name of BoosterType.NONE.
    /// </summary>
    private static EventField UsedBooster(int number)
    {
        var used = m_TempBox.listUsedBoosterOrder;
        return ($"ITEM_TYPE_USED_{number}", GetBoosterName(number <= used.Count ? used[number - 1] : BoosterType.NONE));
    }
}
