/*
 * Explains the collection with three hints, on stars, pieces and rewards, beside a postcard and a
 * play button. It keeps no state: Layout builds everything, and Hint pairs a picture with the text
 * looked up under its key.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Lobby.Puzzle;

/// <summary>How the puzzle collection works, in three steps.</summary>
[PopupFor(PopupType.PopupPuzzleInfo)]
public sealed class PopupPuzzleInfo : Popup
{
    protected override Node Layout() =>
        Dialog(
            Text("PUZZLE_INFO_TITLE"),
            OnEventClose,
            Panes(
                Well(
                    Hint("ui/star", "PUZZLE_INFO_STARS"),
                    Hint("items/puzzle-piece", "PUZZLE_INFO_PIECES"),
                    Hint("items/chest-open", "PUZZLE_INFO_REWARDS")
                ),
                Column(Postcard(Mood.Happy, "puzzle/picture-1"), Button(Tone.Go, Text("LOBBY_PLAY"), OnEventOK))
            )
        );

    /// <summary>
    /// The picture keeps its fixed size, and the flexible text takes the rest of the row.
    /// </summary>
    private static Node Hint(string picture, string key) =>
        Row(Picture(picture, 92), Body(Text(key)).LeftAligned().Flexible());
}
