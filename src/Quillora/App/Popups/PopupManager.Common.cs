/*
 * Opens a popup through the general Open and then passes it the texts, which therefore arrive
 * after its layout is built and it is on the stack. Both methods return what Open returns, so
 * callers must expect null for a type without a template.
 */
namespace Quillora.App.Popups;

// The message popups, filled as they open. They always show the blocker, whatever enableBlocking says.
public sealed partial class PopupManager
{
    /// <param name="enableOverlapPopup">The blocker also shades the popup the message answers, such as the settings.</param>
    public Popup? OpenCommonPopup(
        PopupType type,
        string title,
        string message,
        Action? actionCloseEvent = null,
        Action? actionEvent = null,
        Action? actionNegativeEvent = null,
        bool enableBackCloseButton = true,
        bool disableBackKey = false,
        bool enableBlocking = true,
        bool enableOverlapPopup = false
    )
    {
        // If this type is already on top, Open returns that popup untouched: it takes the new
        // title and message but keeps the callbacks of the first call.
        var popup = Open(
            type,
            enableBackCloseButton,
            actionCloseEvent,
            actionEvent,
            actionNegativeEvent,
            enableOverlapPopup: enableOverlapPopup,
            disableBackKey: disableBackKey
        );
        (popup as PopupCommon)?.SetText(title, message);
        return popup;
    }

    public Popup? OpenCommonCustomPopup(
        PopupType type,
        string title,
        string message,
        string buttonYes,
        string buttonNo,
        Action? actionCloseEvent = null,
        Action? actionEvent = null,
        Action? actionNegativeEvent = null,
        bool enableBackCloseButton = true,
        bool disableBackKey = false,
        bool enableBlocking = true,
        bool enableOverlapPopup = false
    )
    {
        // The cast needs a PopupCommonCustom; a popup that is only a PopupCommon opens without
        // receiving any of the four texts.
        var popup = Open(
            type,
            enableBackCloseButton,
            actionCloseEvent,
            actionEvent,
            actionNegativeEvent,
            enableOverlapPopup: enableOverlapPopup,
            disableBackKey: disableBackKey
        );
        (popup as PopupCommonCustom)?.SetText(title, message, buttonYes, buttonNo);
        return popup;
    }
}
