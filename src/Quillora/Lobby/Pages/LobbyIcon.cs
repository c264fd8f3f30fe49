using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Lobby.Pages;

/// <summary>A round shortcut at the lobby's edge, with a caption or a countdown beneath it.</summary>
public static class LobbyIcon
{
    public static Node Build(string? picture, string caption, Action onClick) =>
        Tappable(
            onClick,
            new Node(
                "Icon",
                Surface("ui/well-round").Sized(104).Pinned(Pin.Top, 0, -54),
                Picture(picture, 92).Pinned(Pin.Top, 0, -50),
                // The caption's pill is a little wider than the icon, so that "Без рекламы" and the like read whole.
                Surface("ui/pill-dark")
                    .Sized(144, 38)
                    .Docked(Pin.Bottom)
                    .Holding(Line(caption, TextRole.Caption).Inked(Color.White).Filling(new Insets(4, 2)))
            ).Sized(132, 130)
        );
}

/// <summary>The starter pack's icon, which counts down the hours of its last day.</summary>
public sealed class UIIconStarterPack : Component
{
    private int shownSeconds = -1;

    public void Active(double remainTime)
    {
        Node.Active = true;
        if (shownSeconds != (int)remainTime)
            Node.FindBelow<Label>()!.Text = $"{TimeSpan.FromSeconds(shownSeconds = (int)remainTime):hh\\:mm\\:ss}";
    }

    public void DeActive() => Node.Active = false;
}

/// <summary>The sale's icon, which is there only while the sale runs.</summary>
public sealed class IconSaleEvent : Component
{
    public static Node Build()
    {
        var icon = new IconSaleEvent();
        return LobbyIcon
            .Build("events/icon-sale", "", icon.OnClickSalePopup)
            .Into(out Label time)
            .With(
                new Countdown(time)
                {
                    SecondsLeft = () => (int)TXTimer.Instance.GetSpendSaleTime(),
                    Format = seconds => TXTimer.Instance.GetReplaceTime3(seconds),
                }
            )
            .With(icon);
    }

    public void OnClickSalePopup() => PopupManager.Instance.Open(PopupType.PopupSaleEvent);

    protected override void OnStart() => OnUpdate();

    protected override void OnUpdate() => Node.Active = TXTimer.Instance.CheckSaleTime();
}
