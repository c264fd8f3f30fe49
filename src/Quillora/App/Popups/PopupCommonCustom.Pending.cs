/*
 * Types the popups that OpenCommonCustomPopup also hands two button texts.
 */
namespace Quillora.App.Popups;

// TODO(#5)
public abstract partial class PopupCommonCustom : PopupCommon
{
    public void SetText(string title, string message, string buttonYes, string buttonNo) { }
}
