/*
 * Accepts a panel index and does nothing with it.
 */
namespace Quillora.Lobby;

// TODO(#11)
public partial class ScrollManager : Component
{
    public void ChangePanel(int index) { }
}
