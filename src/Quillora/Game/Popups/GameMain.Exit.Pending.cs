/*
 * Opens the popup of type PopupGameQuit when exit is pressed.
 */
namespace Quillora.Game;

// TODO(#10)
public partial class GameMain
{
    public void OnPressButtonExit() => PopupManager.Instance.Open(PopupType.PopupGameQuit);
}
