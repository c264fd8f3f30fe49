/*
 * Builds and fills one card in the list of pictures. Build lays out the card and attaches the slot
 * to it; OnCreate then adds the slot to the shared list in TXPuzzleData and calls onUpdateItem,
 * which sets the title, picture, lock, gauge and tick from that data. Calling onUpdateItem again
 * with any index refreshes the card or moves it to another picture.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Lobby.Puzzle;

/// <summary>One picture in the list of all: finished, being assembled, locked, or yet to come.</summary>
public sealed class EpisodeSlot : Component
{
    /// <summary>
    /// Counts from 0, while episodes count from 1: index 4 stands for episode 5.
    /// </summary>
    public int _idx;

    private Image _imgBG = null!;
    private Label _txtTitle = null!;
    private Node _btnComplete = null!;
    private Node _lockImg = null!;
    private Gauge _puzzleGague = null!;

    private static TXPuzzleData Data => TXPuzzleData.Instance;

    // Wide enough that the longest shipped picture names stay readable on one line under the gauge.
    private const float Width = 200;

    public static Node Build(int idx)
    {
        var slot = new EpisodeSlot { _idx = idx };
        return Surface("ui/card")
            .Sized(Width, 176)
            .Holding(
                Picture(null, 108).Pinned(Pin.Top, 0, -68).Into(out slot._imgBG),
                Picture("items/lock", 72).Pinned(Pin.Top, 0, -60).Into(out slot._lockImg),
                ProgressBar(tone: Tone.Go).Sized(132, 34).Pinned(Pin.Top, 0, -108).Into(out slot._puzzleGague),
                Line("", TextRole.Caption).Sized(Width - 16, 30).Pinned(Pin.Bottom, 0, 36).Into(out slot._txtTitle),
                Tappable(
                        slot.OnClickEpisodeView,
                        new Node("View", Badge(Mark.Check).Pinned(Pin.TopRight, -30, -28)).Sized(Width, 176)
                    )
                    .Filling()
                    .Into(out slot._btnComplete)
            )
            .With(slot);
    }

    public void onUpdateItem(int idx)
    {
        int episode = (_idx = idx) + 1;
        var picture = Data.GetPieceResourceInfo(episode);
        // No piece data means that the picture is yet to come. Both flags need that data, so such
        // a card is never cleared or shown.
        bool isCleared = picture is not null && Data.CheckCurrentEpisode(idx);
        bool isShown = isCleared || (picture is not null && episode == Data.currentEpisode);

        Node.Name = $"{episode}";
        _txtTitle.Text = Text(picture is null ? "PUZZLE_COMING_SOON" : $"EPISODE_TITLE_{episode}");
        // The full picture is looked up only when isShown holds, so the extra entry past the last
        // picture never indexes the array.
        _imgBG.Sprite = isShown ? Data._sprEpisodeFull[idx] : null;
        (_btnComplete.Active, _lockImg.Active, _puzzleGague.Node.Active) = (
            isCleared,
            !isShown,
            picture is not null && !isCleared
        );
        if (picture is null)
            return;
        // The cast keeps the fraction, and the label cuts it rather than rounding: 7 of 16 pieces
        // give 0.4375 and read 43%.
        _puzzleGague.Value = (float)Data.GetPieceData(episode).Count(piece => piece.isMatch) / picture._sprPiece.Length;
        _puzzleGague.Label.Text = $"{(int)(_puzzleGague.Value * 100)}%";
    }

    /// <summary>
    /// The popup counts episodes from 1, hence the added one. Passing false opens it as a plain
    /// viewing, without confetti or fanfare.
    /// </summary>
    public void OnClickEpisodeView() => PopupPuzzleCompletedView.Show(_idx + 1, isCompelect: false);

    protected override void OnCreate()
    {
        Data._episodeSlotList.Add(this);
        onUpdateItem(_idx);
    }

    /// <summary>Has its picture made ahead, at the size it shows it, for when its episode becomes the one assembled.</summary>
    public void AskForPicture()
    {
        // This picture is never put on the page. Only its image goes to the renderer, with the
        // size and scale of the slot's own, so that what is made ahead matches what will be drawn.
        var picture = Picture(Data._sprEpisodeFull[_idx].Name, _imgBG.Node.Size.X, _imgBG.Node.Size.Y);
        Renderer.Warm(picture.Get<Image>(), _imgBG.Node.WorldScale.X * _imgBG.Node.ShownBy.PixelsPerUnit);
    }
}
