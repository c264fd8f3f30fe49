namespace Quillora.Lobby.Pages;

/// <summary>
/// The art that the lobby's first screen shows besides its scenery, at either shape of window: the tabs and their bar,
/// the coin bar, the map's play button, the event icons and the side buttons. Reading each file is most of what its
/// first drawing costs, and the lobby's first frames would otherwise read them all while the player looks at the
/// finished splash; read ahead while the splash shows, those frames only rasterise them.
/// </summary>
internal static class LobbyFirstScreen
{
    public static readonly string[] Art =
    [
        "ui/nav-bar",
        "ui/tab-active",
        "events/tab-home",
        "events/tab-map",
        "events/tab-puzzle",
        "events/tab-shop",
        "ui/pill",
        "ui/pill-dark",
        "items/coin",
        "items/coins-1",
        "ui/badge-plus",
        "ui/button@go",
        "ui/button-small@coins",
        "ui/button-round@neutral",
        "ui/badge@title",
        "ui/well-round",
        "ui/card",
        "ui/progress-track",
        "ui/star",
        "events/icon-daily-wheel",
        "icons/no-ads",
        "icons/mail",
        "icons/gear@neutral",
        "items/pig-idle",
        "items/clock",
        "items/puzzle-piece",
        "board/chips/chip-red",
    ];
}
