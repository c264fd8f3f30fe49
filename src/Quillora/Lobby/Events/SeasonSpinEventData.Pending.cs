/*
 * Names None as the current season event, without consulting clock or options.
 */
namespace Quillora.Lobby.Events;

// TODO(#13)
public static partial class SeasonSpinEventData
{
    public static SeasonSpinEvent GetCurrentEvent() => SeasonSpinEvent.None;
}

public enum SeasonSpinEvent
{
    None,
    BlackFriday,
    Christmas,
    Valentine,
    Max,
}
