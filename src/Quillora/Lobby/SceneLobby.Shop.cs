using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Lobby;

// The shop page: the plain coin shop, or the double-coin one while the player has earned it.
public sealed partial class SceneLobby
{
    private Node ShopPage()
    {
        var page = Layer("ShopPage", LobbyScenery.Shade());
        var regular = PopupShopCoin.BuildPanel(page, isDouble: false);
        var doubled = PopupShopCoin.BuildPanel(page, isDouble: true);
        doubled.Node.Active = false;
        _shopPopupList = [regular, doubled];
        _shopPopup = regular;
        return page;
    }
}
