/*
 * Asks about leaving on a band that slides in over a dimmed screen. Layout keeps the dimming and
 * the band in fields, and OnStart animates both. A press on the dimming or the close button ends
 * in OnEventClose, the leave button in OnEventOK, and a retry in PopupGameQuitNew.QuitEvent.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Game.Popups;

/// <summary>The plain form of the question whether to leave: a sliding band. The game uses <see cref="PopupGameQuitNew"/>.</summary>
public sealed class PopupGameQuit : Popup
{
    private const float tweenValueInTime = 2;
    private const float BandHeight = 340;

    private Node ObjectMainView = null!;
    private Node ImageBackBlocking = null!;

    public static bool CheckClearEventOn() => GameMain.CheckClearEventOn();

    public static void QuitEvent() => PopupGameQuitNew.QuitEvent();

    public void OnPressButtonRetry()
    {
        // With neither block collecting nor a clear event running there is nothing to show, so the
        // restart is immediate. Otherwise the popup closes first and QuitEvent follows the display
        // of the collected blocks.
        if (!TXTimer.Instance.CheckBlockCollect() && !CheckClearEventOn())
        {
            QuitEvent();
            return;
        }

        CloseSelf();
        GameMain.ShowCollectedBlocks(then: QuitEvent);
    }

    protected override Node Layout()
    {
        ShowOpenCloseTweenEffect = false;
        ImageBackBlocking = Dim().With(new PressTrigger { Clicked = _ => OnEventClose() });
        // Offsets count from the band's centre: 340 / 2 - 14 puts the ribbon at 156, just under
        // the top edge at 170.
        ObjectMainView = SlidingBand.Build(
            BandHeight,
            Ribbon(Text("LEVEL_QUIT_TITLE")).Pinned(Pin.Center, 0, BandHeight / 2 - 14),
            Column(
                    Body(Text("LEVEL_QUIT_BODY")),
                    Row(
                        Button(Tone.Neutral, Text("LEVEL_RETRY"), OnPressButtonRetry).Width(280),
                        Button(Tone.Title, Text("LEVEL_LEAVE"), OnEventOK).Width(280)
                    )
                )
                .Width(640)
                .Pinned(Pin.Center, 0, -8)
                .Blocking(),
            CloseButton(OnEventClose).Pinned(Pin.Center, 306, BandHeight / 2 - 10)
        );
        return Layer("Quit", ImageBackBlocking, ObjectMainView);
    }

    protected override void OnStart()
    {
        base.OnStart();
        // The fade waits one second, half the slide, so the dimming has to be made invisible
        // first. It is full after 1.5 seconds, before the band comes to rest at 2.
        ImageBackBlocking.Opacity = 0;
        Tweens.Number(Node, 0, 1, 0.5f, shade => ImageBackBlocking.Opacity = shade).Delay(tweenValueInTime / 2);
        ObjectMainView.SlideIn(this.BelowScreen(150), tweenValueInTime);
    }
}
