/*
 * Tells the player that a payment failed, in a fixed dialog that keeps no state. PackSale.Refused
 * opens it for any reason except the player's own cancel.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Shop.Selling;

/// <summary>The store turned a payment down; nothing was charged.</summary>
[PopupFor(PopupType.PopupInAppPurchaseFailed)]
public sealed class PopupInAppPurchaseFailed : Popup
{
    protected override Node Layout() =>
        Dialog(
            Text("SHOP_PURCHASE_FAILED"),
            OnEventClose,
            Postcard(Mood.Sad, "icons/warning"),
            Body(Text("SHOP_PURCHASE_FAILED_BODY")),
            Button(Tone.Go, Text("UI_OK"), OnEventOK)
        );
}
