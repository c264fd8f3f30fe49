/*
 * Shows a full picture beside its text, both set by Init from a position counted from 0, so that
 * position 0 reads the text EPISODE_1. When Init was told that the picture is cleared, closing
 * also turns the lobby back to its main page.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Lobby.Puzzle;

/// <summary>A finished picture with its story.</summary>
[PopupFor(PopupType.PopupPuzzleCompleted)]
public sealed class PopupPuzzleCompleted : Popup
{
    private Image _imgBg = null!;
    private Label _txtDesc = null!;
    private bool _isClear;

    /// <param name="idx">The picture's position, from 0.</param>
    public void Init(int idx, bool isClear) =>
        (_imgBg.Sprite, _txtDesc.Text, _isClear) = (
            TXPuzzleData.Instance._sprEpisodeFull[idx],
            Text($"EPISODE_{idx + 1}"),
            isClear
        );

    public override void OnEventClose()
    {
        // Tested before the base call closes the popup, so a repeated close doesn't change the
        // page again.
        if (!IsClosed && _isClear)
            SceneLobby.Current?._scrollManager?.ChangePanel(LobbyPage.Main);
        base.OnEventClose();
    }

    protected override Node Layout() =>
        Dialog(
            Text("PUZZLE_COMPLETE"),
            OnEventClose,
            Panes(
                Column(Picture(null, 380).Into(out _imgBg)),
                Column(Body().Into(out _txtDesc), Button(Tone.Go, Text("PUZZLE_OK"), OnEventClose))
            )
        );
}
