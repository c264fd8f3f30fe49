/*
 * Describes a level play as analytics events, from picking the level through start, win, loss or
 * quitting, along with the boosters and offers used on the way. Each class keeps its constructor
 * values and builds its parameter array when InHouseEvent.LogEvent asks for it. The base then adds
 * the A/B pair while a test is running and sends the result to the in-house service. Only the
 * start and clear events override Token, so only they reach the attribution service as well.
 */
using static Orvane.Analytics.AppEventConst;

namespace Vessmark.Analytics;

/// <summary>The player has picked a level.</summary>
public sealed class LevelReadyEvent(string? from, int level) : InHouseEvent("level_ready")
{
    protected override EventParam[] Parameters => [new(Level, level), new("from", from)];
}

/// <summary>A level play begins.</summary>
public sealed class LevelStartEvent(
    string? sessionId,
    int level,
    bool booster1Used,
    bool booster2Used,
    bool booster3Used,
    bool wasCleared,
    string? popupName,
    string? btnName,
    int startMoveCount
) : InHouseEvent(LevelStart)
{
    /// <summary>
    /// Flag turns the booleans into 1 or 0, so a play with only the first booster sends 1, 0, 0 for
    /// the three boosters. The session id is what ties this event to the later ones of the same
    /// play, so callers should pass the same value to each.
    /// </summary>
    protected override EventParam[] Parameters =>
        [
            new(Level, level),
            Flag(WasClearedParamName, wasCleared),
            Flag(Booster1UsageParamName, booster1Used),
            Flag(Booster2UsageParamName, booster2Used),
            Flag(Booster3UsageParamName, booster3Used),
            new(SessionIdParamName, sessionId),
            new("from", popupName),
            new("click_button", btnName),
            new("start_move_count", startMoveCount),
        ];

    protected override string Token(IAdjustEventTokens tokens) => tokens.LevelStart;
}

/// <summary>A level was won.</summary>
public sealed class LevelClearEvent(string? sessionId, int level, int stars, int leftMoves, bool wasSkippedFinale)
    : InHouseEvent(LevelClear)
{
    protected override EventParam[] Parameters =>
        [
            new(Level, level),
            new(SessionIdParamName, sessionId),
            new(StarsParamName, stars),
            new(LeftMovesParamName, leftMoves),
            Flag(IsFinaleSkippedParamName, wasSkippedFinale),
        ];

    /// <summary>
    /// Sent after the in-house event and without parameters, so the attribution service learns of
    /// the win but not of the level or stars.
    /// </summary>
    protected override string Token(IAdjustEventTokens tokens) => tokens.LevelClear;
}

/// <summary>A level was lost.</summary>
public sealed class LevelFailEvent(string? sessionId, float progress, int level) : InHouseEvent(LevelFail)
{
    protected override EventParam[] Parameters =>
        [new(Level, level), new(ProgressParamName, progress), new(SessionIdParamName, sessionId)];
}

/// <summary>The player left or restarted a level.</summary>
public sealed class LevelQuitEvent(string? sessionId, float progress, int level) : InHouseEvent(LevelQuitEventName)
{
    /// <summary>
    /// Same keys and order as LevelFailEvent; only the event name tells a quit from a loss.
    /// </summary>
    protected override EventParam[] Parameters =>
        [new(Level, level), new(ProgressParamName, progress), new(SessionIdParamName, sessionId)];
}

/// <summary>A free booster was offered after a loss.</summary>
public sealed class LevelFailFreeBoosterEvent(string? sessionId, int level) : InHouseEvent("level_fail_free_booster")
{
    protected override EventParam[] Parameters => [new(Level, level), new(SessionIdParamName, sessionId)];
}

/// <summary>A button or an offer of the game-over popup was pressed.</summary>
public sealed class ClickOutOfMoveEvent(string? sessionId, string? buttonName, string? iapName)
    : InHouseEvent("click_out_of_moves")
{
    /// <summary>
    /// One press yields one of two keys. A non-empty button name wins and iapName is then ignored;
    /// a null or empty one sends "click_IAP" with iapName, even if that is null too.
    /// </summary>
    protected override EventParam[] Parameters =>
        [
            string.IsNullOrEmpty(buttonName) ? new("click_IAP", iapName) : new("click_button", buttonName),
            new(SessionIdParamName, sessionId),
        ];
}

/// <summary>A booster was used on the board.</summary>
public sealed class InGameBoosterUsedEvent(
    string? sessionId,
    int level,
    float progress,
    int leftMoves,
    Booster.BoosterType itemType
) : InHouseEvent(InGameItemUsedEventName)
{
    /// <summary>
    /// A booster type without an entry in BoosterNames is reported as "Unknown" instead of
    /// throwing, so a new board booster needs an entry there to be told apart.
    /// </summary>
    protected override EventParam[] Parameters =>
        [
            new(Level, level),
            new(ProgressParamName, progress),
            new(SessionIdParamName, sessionId),
            new(LeftMovesParamName, leftMoves),
            new(ItemIdParamName, OrvaneAnalyticsEventConst.BoosterNames.GetValueOrDefault(itemType, "Unknown")),
        ];
}
