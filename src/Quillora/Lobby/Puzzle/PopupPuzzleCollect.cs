/*
 * Offers the next picture, grey and padlocked, and unlocks it when the player presses the button.
 * Show opens the popup and passes the episode to Init, which sets the picture and title. OnEventOK
 * runs a sequence that shakes the padlock, calls Reveal to bring back the colour, and ends by
 * closing the popup. Closing by any route through OnEventClose turns on the lobby's new-picture
 * notice.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Lobby.Puzzle;

/// <summary>The next picture, behind a lock that the player opens.</summary>
[PopupFor(PopupType.PopupPuzzleCollect)]
public sealed class PopupPuzzleCollect : Popup
{
    private Image _imgBg = null!;
    private Label _txtTitle = null!;
    private Node padlock = null!;
    private bool isClick;

    public static void Show(int episode) =>
        (PopupManager.Instance.Open(PopupType.PopupPuzzleCollect) as PopupPuzzleCollect)?.Init(episode);

    /// <summary>
    /// Takes the episode counted from 1, so the sprite is one lower: episode 3 uses index 2 and the
    /// title EPISODE_TITLE_3.
    /// </summary>
    public void Init(int idx) =>
        (_imgBg.Sprite, _imgBg.Greyscale, _txtTitle.Text) = (
            TXPuzzleData.Instance._sprEpisodeFull[idx - 1],
            true,
            Text($"EPISODE_TITLE_{idx}")
        );

    public override void OnEventOK()
    {
        // Never set back to false, so further presses can't start a second sequence over the
        // first.
        if (isClick)
            return;
        isClick = true;
        SoundSFX.Play(SFXIndex.Puzzle_Unlock);
        // The colour returns after the 0.7 s shake, just as the lock starts to grow and fade
        // together for 0.4 s. The close is set at 3, which leaves the bare picture in view for a
        // while.
        Tweens
            .Sequence(Node)
            .Then(padlock.PunchRotation(18, 0.7f))
            .Call(Reveal)
            .Then(padlock.TweenScale(2, 0.4f))
            .With(padlock.TweenOpacity(0, 0.4f))
            .At(3, OnEventClose);
    }

    public override void OnEventClose()
    {
        SceneLobby.Current?._scrollManager?._newNoti.Active = true;
        base.OnEventClose();
    }

    protected override Node Layout() =>
        Dialog(
            Text("PUZZLE_NEW_PICTURE"),
            OnEventClose,
            Panes(
                Column(
                    Stack(
                            Picture(null, 340)
                                .Into(out _imgBg)
                                .Holding(
                                    Surface("puzzle/frame").Filling(-26),
                                    Picture("items/lock", 150).Pinned(Pin.Center).Into(out padlock)
                                )
                        )
                        .Padded(26)
                ),
                Column(Heading().Into(out _txtTitle), Button(Tone.Go, Text("PUZZLE_UNLOCK"), OnEventOK))
            )
        );

    private void Reveal()
    {
        _imgBg.Greyscale = false;
        SceneLobby.Sparkle(_imgBg.Node);
    }
}
