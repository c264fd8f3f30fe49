using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Shop.Coins;

/// <summary>Announces a new coupon. Opened by a shop it goes by itself; opened by the lobby it waits for the player.</summary>
[PopupFor(PopupType.PopupCouponEffect)]
public sealed class PopupCouponEffect : Popup
{
    private const float Seconds = 1.5f;

    /// <summary>[0] the 20 % coupon, [1] the 50 % one.</summary>
    public Node[] _goSalePoint = [];
    public Action? _endEvent;

    private bool isInitialised;

    private void ShowCoupon(int sale)
    {
        isInitialised = true;
        foreach (var coupon in _goSalePoint)
            coupon.Active = false;
        _goSalePoint[sale == Coupon.Small ? 0 : 1].Active = true;
    }

    /// <summary>Shows that coupon, and closes by itself a moment later.</summary>
    public void Init(int sale)
    {
        ShowCoupon(sale);
        CallLater(Seconds, OnEventClose);
    }

    public override void OnEventClose()
    {
        if (IsClosed)
            return;
        _endEvent?.Invoke();
        base.OnEventClose();
    }

    protected override void OnStart()
    {
        // Opened without Init, it shows the coupon held and waits for the player.
        if (!isInitialised)
            ShowCoupon(Coupon.Size);
        enableBackBlockingClose = false;
        CallLater(Seconds, () => enableBackBlockingClose = true);
        base.OnStart();
    }

    protected override Node Layout()
    {
        Node Coupon(int size) =>
            Stack(Rays(460), Picture($"items/coupon-{size}", 300).Pulsing()).Named($"Coupon{size}").Sized(320);
        _goSalePoint = [Coupon(Shop.Coins.Coupon.Small), Coupon(Shop.Coins.Coupon.Large).Hidden()];
        return Fitted(
            Tappable(
                OnEventClose,
                Column(
                        Ribbon(Text("SHOP_COUPON_NEW")),
                        Stack(_goSalePoint).Sized(320),
                        Heading(Text("SHOP_COUPON_NEW_BODY")).Outlined()
                    )
                    .Spaced(12)
                    .Width(560)
            )
        );
    }
}
