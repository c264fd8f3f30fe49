/*
 * Presents a piece in a tilted frame over rays, with a single button that closes the popup. Layout
 * creates the empty picture, and Init fills it afterwards and stores the callback as the popup's
 * close event.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Lobby.Puzzle;

/// <summary>Presents the piece that was just drawn.</summary>
[PopupFor(PopupType.PopupPuzzleGet)]
public sealed class PopupPuzzleGet : Popup
{
    private Image _imgSpr = null!;

    /// <param name="callback">Runs once the popup has closed, whichever way.</param>
    public void Init(Action? callback, PieceImage? spr)
    {
        eventClose = callback;
        // A null piece is allowed and leaves the frame empty.
        spr?.ShowIn(_imgSpr);
    }

    protected override Node Layout() =>
        Fitted(
            Column(
                    Ribbon(Text("PUZZLE_NEW_PIECE")),
                    Stack(
                            Rays(),
                            Picture(null, 240).Into(out _imgSpr).Holding(Surface("puzzle/frame").Filling(-26)).Tilted(4)
                        )
                        .Height(380),
                    Button(Tone.Go, Text("PUZZLE_COLLECT"), OnEventClose)
                )
                .Spaced(0)
        );
}
