namespace Quillora.Tools.Gallery.Pages;

/// <summary>Every screen that sells: the coin shops, the coupon, the packs, the offers and the piggy banks.</summary>
internal sealed class ShopPages : IGalleryArea
{
    public IEnumerable<Page> Pages =>
        [
            Popup("shop-coins", () => Open(PopupType.PopupShopCoin)),
            Popup("shop-coins-coupon", () => Open(PopupType.PopupShopCoin), salePoints: 120),
            Popup("shop-coins-double", () => Open(PopupType.PopupCoinDoubleShop)),
            new("shop-lobby-page", host => Lobby(host).TurnTo("Shop")),
            Popup("shop-coupon-new", () => Open<PopupCouponEffect>(PopupType.PopupCouponEffect).Init(20), seconds: 1),
            Popup("shop-coupon-points", () => Open(PopupType.PopupCouponPoint)),
            Popup("shop-purchase-failed", () => Open(PopupType.PopupInAppPurchaseFailed)),
        ];

    private static Page Popup(string name, Action open, int salePoints = 40, double seconds = 2) =>
        new(
            name,
            host =>
            {
                Lobby(host, salePoints);
                open();
                host.StepSeconds(seconds);
            }
        );

    private static HeadlessHost Lobby(HeadlessHost host, int salePoints = 40)
    {
        host.OpenLobby(Profile.Paying, () => PlayerDataManager.Instance.SaveShopSalePoint(salePoints));
        PopupManager.Instance.CloseAllPopup();
        host.StepSeconds(0.5);
        return host;
    }

    private static void Open(PopupType type) => PopupManager.Instance.Open(type);

    private static T Open<T>(PopupType type)
        where T : Popup => (T)PopupManager.Instance.Open(type)!;
}
