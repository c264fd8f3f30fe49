/*
 * Decides from the local clock which seasonal sale is running and which popup belongs to it.
 * GetCurrentEvent tests each calendar row against its start and end, and the other lookups reach
 * the same rows through Find.
 */
namespace Quillora.Lobby.Wheels;

/// <summary>The seasons of the spin-wheel sale.</summary>
public enum SeasonSpinEvent
{
    None,
    BlackFriday,
    Christmas,
    Valentine,
    Max,
}

/// <summary>The spin-wheel sale's fixed calendar, in local time; each last day counts whole.</summary>
public static class SeasonSpinEventData
{
    /// <summary>
    /// Both ends of a row get the current year, so a row must not run past New Year. The rows do
    /// not overlap, so their order does not affect the result.
    /// </summary>
    private static readonly (
        SeasonSpinEvent Event,
        int FromMonth,
        int FromDay,
        int ToMonth,
        int ToDay,
        PopupType Popup
    )[] calendar =
    [
        (SeasonSpinEvent.BlackFriday, 11, 27, 12, 4, PopupType.PopupSeansonSpinEventBlackFriday),
        (SeasonSpinEvent.Christmas, 12, 21, 12, 29, PopupType.PopupSeansonSpinEventChristmas),
        (SeasonSpinEvent.Valentine, 2, 12, 2, 21, PopupType.PopupSeansonSpinEventValentine),
    ];

    /// <summary>
    /// The start counts and the end does not: Black Friday runs from 27 November 00:00 until just
    /// before 5 December 00:00.
    /// </summary>
    public static SeasonSpinEvent GetCurrentEvent()
    {
        var now = Clock.Now;
        foreach (var season in calendar)
            if (GetPeriodStartDateTime(season.Event) <= now && now < GetPeriodEndDateTime(season.Event))
                return season.Event;
        return SeasonSpinEvent.None;
    }

    /// <summary>
    /// A season without a calendar row, such as None or Max, gets the current time here and as its
    /// end.
    /// </summary>
    public static DateTime GetPeriodStartDateTime(SeasonSpinEvent season) =>
        Find(season) is { } found ? new DateTime(Clock.Now.Year, found.FromMonth, found.FromDay) : Clock.Now;

    /// <summary>The midnight after the last day.</summary>
    public static DateTime GetPeriodEndDateTime(SeasonSpinEvent season) =>
        Find(season) is { } found ? new DateTime(Clock.Now.Year, found.ToMonth, found.ToDay).AddDays(1) : Clock.Now;

    public static PopupType GetCurrentEventPopupType() =>
        Find(GetCurrentEvent()) is { } found ? found.Popup : PopupType.PopupNone;

    /// <summary>
    /// Null, not an empty tuple, marks a season without a row, which lets callers choose their
    /// fallback with a pattern.
    /// </summary>
    private static (SeasonSpinEvent Event, int FromMonth, int FromDay, int ToMonth, int ToDay, PopupType Popup)? Find(
        SeasonSpinEvent season
    )
    {
        foreach (var entry in calendar)
            if (entry.Event == season)
                return entry;
        return null;
    }
}
