/*
 * Builds the shared runs as fresh arrays of keys, which senders spread into their own lists. No
 * value is read here: EventField.For looks each key up when the event is sent. Reordering a run
 * reorders every event that spreads it.
 */
using static Quillora.Analytics.AppEventCommonParam.ParamType;

namespace Quillora.Analytics;

// Runs of common parameters that recur, in this order, in many events.
public sealed partial class AppEventManager
{
    private static EventField[] PlayerStanding =>
        [
            PLATFORM,
            PLAYER_UID,
            PLAYER_LEVEL_HIGHEST_PLAYABLE,
            PLAYER_DAYS_SINCE_INSTALL,
            PLAYER_TOTAL_SPENT_IN_DOLLAR,
            PLAYER_TOTAL_PURCHASE_COUNT,
        ];

    private static EventField[] SessionCounts => [SESSION_COUNT_PLAY, SESSION_COUNT_CLEAR, SESSION_COUNT_FAIL];

    private static EventField[] TimeStamp => [TIME_STAMP_DAY, TIME_STAMP_TIME_IN_A_DAY];

    /// <summary>
    /// The daily status event lists these two singly, because the install date stands between them
    /// there.
    /// </summary>
    private static EventField[] HighestPlayable => [PLAYER_LEVEL_HIGHEST_PLAYABLE, PLAYER_STAGE_HIGHEST_PLAYABLE];

    private static EventField[] PayTotals => [PLAYER_TOTAL_SPENT_IN_DOLLAR, PLAYER_TOTAL_PURCHASE_COUNT];

    private static EventField[] SinceSessionEnd =>
        [PLAYER_HOURS_SINCE_LAST_SESSION_END, PLAYER_DAYS_SINCE_LAST_SESSION_END];
}
