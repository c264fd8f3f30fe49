/*
 * Types the popups that OpenCommonPopup hands a title and a message.
 */
namespace Quillora.App.Popups;

// TODO(#5)
public abstract partial class PopupCommon : Popup
{
    public void SetText(string title, string message) { }
}
