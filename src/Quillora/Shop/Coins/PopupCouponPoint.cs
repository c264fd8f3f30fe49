/*
 * Lays out a fixed help dialog, its pictures leading from a plain coupon to the 20 and 50 ones; it
 * reads no player state, so it looks the same whether or not a coupon is held.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Shop.Coins;

/// <summary>How coupon points are earned and what a full coupon does.</summary>
[PopupFor(PopupType.PopupCouponPoint)]
public sealed class PopupCouponPoint : Popup
{
    protected override Node Layout() =>
        Dialog(
            Text("SHOP_COUPON_TITLE"),
            OnEventClose,
            Row(
                    Picture("items/coupon", 120),
                    Picture("icons/arrow-right", 64),
                    Picture("items/coupon-20", 140),
                    Picture("items/coupon-50", 140)
                )
                .Spaced(6),
            Body(Text("SHOP_COUPON_HOW")),
            Button(Tone.Go, Text("UI_OK"), OnEventOK)
        );
}
