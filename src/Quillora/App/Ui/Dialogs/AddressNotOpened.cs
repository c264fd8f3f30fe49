namespace Quillora.App.Ui.Dialogs;

/// <summary>
/// Opens a web or mail address, and where the system cannot (a machine with no browser or no mail program), tells the
/// player so and offers the address to copy.
/// </summary>
public static class AddressNotOpened
{
    /// <param name="shown">What the player is shown and may copy, if not the address itself: a mail's bare address.</param>
    public static void OpenOrOffer(string address, string? shown = null)
    {
        var device = PlatformServices.Current.Device;
        if (device.OpenUrl(address))
            return;
        var copied = shown ?? address;
        PopupManager.Instance.OpenCommonCustomPopup(
            PopupType.PopupCommonCustom,
            Lang.Get("UI_ADDRESS_NOT_OPENED_TITLE"),
            Lang.Get("UI_ADDRESS_NOT_OPENED_BODY", copied),
            Lang.Get("UI_COPY"),
            Lang.Get("UI_CLOSE"),
            actionEvent: () =>
            {
                device.SetClipboard(copied);
                device.ShowToast(Lang.Get("UI_SETTINGS_COPIED"));
            },
            enableOverlapPopup: true
        );
    }
}
