/*
 * Builds the piggy bank's lobby icon and picks its picture by the coins saved. Build hands the
 * label and both pig pictures to the component before attaching it, and OnEnable then reads the
 * coin count to show one pig and write the number.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Lobby.Events;

/// <summary>The piggy bank's lobby icon, a full pig once it holds enough to be broken.</summary>
public sealed class IconPig : Component
{
    public const int FullPigCoin = 300;

    public Label _currentCoin = null!;
    public Node[] _goPig = [];

    public static Node Build()
    {
        var icon = new IconPig();
        var node = LobbyIcon
            .Build("items/pig-idle", "", icon.OnActivePopup)
            .Named("IconPig")
            .Into(out icon._currentCoin);
        var pictures = node.Child(0);
        var full = Picture("items/pig-full", 92).Pinned(Pin.Top, 0, -50).Hidden();
        pictures.AddChild(full).SiblingIndex = 2;
        // The order counts: OnEnable takes index 0 as the idle pig and 1 as the full one.
        icon._goPig = [pictures.Child(1), full];
        return node.With(icon);
    }

    public void OnActivePopup() => PopupManager.Instance.Open(PopupType.PopupPiggyBank);

    protected override void OnEnable()
    {
        int coins = PlayerDataManager.Instance.getPigCoin();
        foreach (var pig in _goPig)
            pig.Active = false;
        // 299 coins show the idle pig, 300 the full one.
        _goPig[coins >= FullPigCoin ? 1 : 0].Active = true;
        _currentCoin.Text = coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
