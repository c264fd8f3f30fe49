/*
 * Keeps the given action as the popup's close event.
 */
namespace Quillora.Lobby.Puzzle;

// TODO(#11)
public abstract partial class PopupPuzzleGet : Popup
{
    public void Init(Action? btn, Sprite? sprite) => eventClose = btn;
}
