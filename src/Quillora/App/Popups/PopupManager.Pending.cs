/*
 * Creates the manager that other code reaches through PopupManager.Instance.
 */
namespace Quillora.App.Popups;

// TODO(#5)
public partial class PopupManager
{
    public static PopupManager Instance { get; } = new();

    public void OpenCommonPopup(PopupType type, string title, string message) { }
}
