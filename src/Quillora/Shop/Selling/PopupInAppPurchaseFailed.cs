using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Shop.Selling;

/// <summary>The store turned a payment down; nothing was charged.</summary>
[PopupFor(PopupType.PopupInAppPurchaseFailed)]
public sealed class PopupInAppPurchaseFailed : Popup
{
    protected override Node Layout() =>
        PlainDialog(
            OnEventClose,
            Postcard(Mood.Sad, "icons/warning"),
            Heading(Text("SHOP_PURCHASE_FAILED")),
            Body(Text("SHOP_PURCHASE_FAILED_BODY")),
            Button(Tone.Go, Text("UI_OK"), OnEventOK)
        );
}
