/*
 * Follows a level play from the lobby until the moves run out. SendAppEventLevelStart draws a new
 * random _sessionId, and the typed events logged later in the play carry it, including those for
 * boosters and level ends. Call it once at the start of each play: without it, those events would
 * be filed under the play before. Running out of moves compares that id with the one it last saw,
 * to count how often this has happened in the same play.
 */
using Vessmark.Analytics;
using static Quillora.Analytics.AppEventCommonParam.ParamType;
using static Quillora.Analytics.AppEventCommonParam.ParamTypeIncGID;

namespace Quillora.Analytics;

// A level play, from the lobby to its last move.
public sealed partial class AppEventManager
{
    /// <summary>
    /// Thirty places with 62 possible characters each make a repeated id very unlikely. Nothing
    /// checks for one.
    /// </summary>
    private const int SessionIdLength = 30;
    private const string SessionIdCharacters = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";

    /// <summary>Ties the typed events of one level play together.</summary>
    private string? _sessionId;
    /// <summary>
    /// The play that last ran out of moves, not the play before this one. Only
    /// SendAppEventLevelOutOfMove sets it.
    /// </summary>
    private string? _prevSessionId;
    /// <summary>
    /// Number of times the play in _prevSessionId has run out of moves.
    /// </summary>
    private int _continueCount = 1;

    /// <summary>
    /// Carries no session id, because the id is drawn only when the level starts.
    /// </summary>
    public void SendAppEventReady(string? from, int level) => LogTyped(new LevelReadyEvent(from, level));

    public void SendAppEventLevelStart(
        int gid,
        int prevPlayCount,
        int prevClearCount,
        int prevFailCount,
        int prevStar,
        int prevHighScore,
        int partyTimeOn,
        bool booster1Used,
        bool booster2Used,
        bool booster3Used,
        bool wasCleared,
        string? popupName,
        string? btnName,
        int startMoveCount
    )
    {
        SendForLevel(
            "LEVEL_STARTED_M",
            gid,
            [
                ("PREVIOUSLY_PLAYED_COUNT", prevPlayCount),
                ("PREVIOUSLY_CLEARED_COUNT", prevClearCount),
                ("PREVIOUSLY_FAIL_COUNT", prevFailCount),
                ("PREVIOUS_RECORD_NUMBER_OF_STARS", prevStar),
                ("PREVIOUS_RECORD_HIGH_SCORE", prevHighScore),
                PLAYER_COIN_BALANCE_BEFORE_EVENT,
                ("IS_WINNING_STREAK_EVENT_ON", partyTimeOn),
                STAGE_NUMBER,
                LEVEL_NUMBER,
                LEVEL_GAME_MODE,
                LEVEL_PLAY_TYPE,
                PLATFORM,
                PLAYER_LIFE_REMAINS,
                PLAYER_UID,
                PLAYER_DAYS_SINCE_INSTALL,
                BUFFS_APPLIED,
                .. TimeStamp,
            ]
        );
        // Drawn before the typed event, so that the start event already carries the id of its own
        // play.
        _sessionId = RandomStringGenerator.RandomString(SessionIdLength, SessionIdCharacters);
        LogTyped(
            new LevelStartEvent(
                _sessionId,
                gid,
                booster1Used,
                booster2Used,
                booster3Used,
                wasCleared,
                popupName,
                btnName,
                startMoveCount
            )
        );
    }

    /// <summary>
    /// Sends the field report alone and leaves the session id as it is. A restart gets a new id
    /// only through SendAppEventLevelStart.
    /// </summary>
    public void SendAppEventLevelResetWithoutUsingMove(int gid) =>
        SendForLevel(
            "LEVEL_RESET_WITHOUT_USING_MOVE_M",
            gid,
            [
                PLATFORM,
                PLAYER_LIFE_REMAINS,
                DID_PLAYER_EVER_PAY,
                PLAYER_DAYS_SINCE_INSTALL,
                PLAYER_DAYS_SINCE_LAST_SESSION_END,
                PLAYER_LOGGED_IN_AS,
                LEVEL_NUMBER,
                STAGE_NUMBER,
                LEVEL_GAME_MODE,
                PLAYER_COIN_BALANCE_BEFORE_EVENT,
            ]
        );

    public void SendAppEventLevelOutOfMove(int gid, IReadOnlyList<int> countOfEachTargetRemainCount)
    {
        // Compare first, then store: the other way round the ids would always match and the count
        // would never restart. In one play the first call gives 1 and the second 2; after a new
        // start it is 1 again.
        _continueCount = _prevSessionId == _sessionId ? _continueCount + 1 : 1;
        _prevSessionId = _sessionId;
        LogTyped(new OutOfMovesEvent(_sessionId, Progress(countOfEachTargetRemainCount), gid, _continueCount));
    }

    public void SendAppEventLevelFailFreeBooster(int gid) => LogTyped(new LevelFailFreeBoosterEvent(_sessionId, gid));

    /// <summary>
    /// Logged under the current play's id, which ties the click to the out-of-moves event before
    /// it. Both names come from the caller and may be null.
    /// </summary>
    public void SendAppEventClickOutOfMove(string? btnName, string? iapName) =>
        LogTyped(new ClickOutOfMoveEvent(_sessionId, btnName, iapName));

    /// <summary>The share of the level's goals that has been reached.</summary>
    private static float Progress(IReadOnlyList<int> remaining, float withoutGoals = 100) =>
        m_TempBox.totalCollectCount > 0 ? 1 - (float)remaining.Sum() / m_TempBox.totalCollectCount : withoutGoals;
}
