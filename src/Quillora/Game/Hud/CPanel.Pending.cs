/*
 * Shows or hides a panel at once, without playing a clip.
 */
namespace Quillora.Game.Hud;

// TODO(#10)
public partial class CPanel : Component
{
    public static int uiAnimation;

    public void SetActive(bool a) => Node.Active = a;
}
