/*
 * Lays out the tutorial popup as one node without children.
 */
namespace Quillora.Game.Popups;

// TODO(#10)
public partial class PopupLiteTutorial : Popup
{
    public void SetData(int tutorialIndex) { }

    protected override Node Layout() => new("Tutorial");
}
