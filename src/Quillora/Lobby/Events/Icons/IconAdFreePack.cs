using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Lobby.Events;

/// <summary>The ad-free pack's lobby icon: its countdown while a pack runs, and ads back on when it runs out.</summary>
public sealed class IconAdFreePack : Component
{
    /// <summary>The slot of <see cref="TXTimer"/> that the pack's hours run in.</summary>
    public const int TimerSlot = 100;

    public Label _txtAdRemainTimer = null!;
    public Node[] _adText = [];
    private string _oldTimer = "";
    private string _currentTimer = "";

    public static Node Build()
    {
        var icon = new IconAdFreePack();
        var node = LobbyIcon.Build("items/clock", Text("LOBBY_AD_FREE"), icon.OnActivePopup).Named("IconAdFreePack");
        var caption = node.FindBelow<Label>()!.Node.Parent!;
        var countdown = Surface("ui/pill-dark")
            .Sized(132, 38)
            .Docked(Pin.Bottom)
            .Holding(
                Line("", TextRole.Caption).Inked(Color.White).Filling(new Insets(8, 2)).Into(out icon._txtAdRemainTimer)
            )
            .Hidden();
        node.Child(0).AddChild(countdown);
        icon._adText = [caption, countdown];
        return node.With(icon);
    }

    public void OnActivePopup() => PopupManager.Instance.Open(PopupType.PopupAdFreePack);

    protected override void OnUpdate()
    {
        long left = TXTimer.Instance.GetSpendTime(TimerSlot);
        if (left > 0)
        {
            Show(1);
            _currentTimer = TXTimer.Instance.GetReplaceTime3(left);
            if (_currentTimer != _oldTimer)
                _txtAdRemainTimer.Text = _oldTimer = _currentTimer;
            return;
        }
        Show(0);
        // Only what the pack gave is taken back: the lobby keeps a bought no-ads.
        if (AdNetworkManager.Instance.NoAds)
            SceneLobby.Current?.SetNoAdsFalse();
    }

    private void Show(int look)
    {
        if (_adText[look].Active)
            return;
        _adText[1 - look].Active = false;
        _adText[look].Active = true;
    }
}
