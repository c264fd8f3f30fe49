using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Lobby;

// TODO(#14): the page holds the two shop panels, and fills _shopPopupList and _shopPopup with them.
public sealed partial class SceneLobby
{
    private Node ShopPage() =>
        Layer(
            "ShopPage",
            LobbyScenery.Shade(),
            Postcard(Mood.Happy, "events/tab-shop").Pinned(Pin.Center),
            Title(Text("LOBBY_SHOP_CLOSED")).Sized(620, 80).Pinned(Pin.Center, 0, -170)
        );
}
