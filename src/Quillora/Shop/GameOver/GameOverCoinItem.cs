/*
 * Shows one coin pack among the game-over offers and settles the coupon when it is bought. Refresh
 * does the main work: it finds the labels, turns the row's name into a store product, fills in the
 * coins and bonus, and takes points and price from the coin table. If the player holds a coupon,
 * it then swaps in the coupon's product and keeps the old price beside the new one. A purchase
 * spends that coupon before the base class handles the rest.
 */
using Product = Quillora.Shop.Store.IAPManager.StoreProductType;

namespace Quillora.Shop.GameOver;

/// <summary>A coin pack on the game-over popup: the coins, the bonus, the coupon points and a coupon's price.</summary>
public sealed class GameOverCoinItem : GameOverIAPItemBase
{
    /// <summary>The piles for 50, 110, 180 and 250 coins.</summary>
    public Sprite[] SpriteCoin = [];
    /// <summary>
    /// Set by Refresh from the coin table and added to the coupon by ResetCouponPoint, so a Refresh
    /// must come before a purchase.
    /// </summary>
    public int rewardPoint;

    private Label? txtPointStar;
    private Label? txtOriginValue;
    private Label? txttitleCoin;
    private Image? imgCoin;
    private Node? goSale;
    private Label? txtSaleValue;
    private Label? txtOriginCoin;

    private static readonly Dictionary<string, Product> products = new()
    {
        ["50coin"] = Product.Coin1,
        ["110coin"] = Product.Coin2,
        ["180coin"] = Product.Coin3,
        ["250coin"] = Product.Coin4,
        ["600coin"] = Product.Coin5,
    };

    private bool IsDoubled => coinPackageData.name.Contains("X2", StringComparison.Ordinal);

    /// <summary>
    /// The order matters. The labels are found before they are filled, and the product is reset to
    /// the plain one before the picture and the table lookup use it. That reset also keeps a coupon
    /// variant from an earlier refresh from being used as the base for the next.
    /// </summary>
    public override void Refresh()
    {
        CachingObj();
        SetProductType();
        SetCoinImage();
        SetGetCoin();
        SetSaleValue();
        base.Refresh();
        // Hidden on each refresh and shown again only under a coupon, so a spent coupon leaves no
        // old price behind.
        txtOriginValue?.Node.Parent!.Active = false;
        itemName = ServerDataTable.Instance.TEST_IAP_PRODUCT;

        foreach (
            var entry in ServerDataTable.Instance.m_dicTableCoin.Values.Where(row => row.lid == (int)productType + 1)
        )
        {
            rewardPoint = entry.reward_point;
            txtPointStar?.Text = $"+{rewardPoint}";
            coinPackageData.priceDollar = entry.price;
        }

        if (Player.GetSaleCoupon())
        {
            txtOriginValue?.Node.Parent!.Active = true;
            // Copies the normal price before the line further down replaces it with the coupon's
            // price.
            txtOriginValue?.Text = txtPrice?.Text ?? "";
            productType = Coins.Coupon.VariantOf(productType, Player._currentSalePrice);
            // The suffixes add up: "110coin" with the small coupon on a doubled row becomes
            // "110coin_20_x2".
            itemName += Player._currentSalePrice == Coins.Coupon.Small ? "_20" : "_50";
            if (IAPManager.Instance.IsStoreInitialized)
                txtPrice?.Text = PackSale.PriceOf(productType);
        }
        if (IsDoubled)
            itemName += "_x2";
    }

    /// <summary>
    /// Looks up only what is still null, so repeated calls are cheap, and a part absent from the
    /// layout just stays null.
    /// </summary>
    public override void CachingObj()
    {
        base.CachingObj();
        txtPointStar ??= Node.Find("PointStar")?.Find("Text")?.Get<Label>();
        txtOriginValue ??= Node.Find("SalePrice_coupon")?.Find("Text02")?.Get<Label>();
        txttitleCoin ??= Node.Find("Title")?.Find("num")?.Get<Label>();
        imgCoin ??= Node.Find("coin")?.Get<Image>();
        goSale ??= Node.Find("sale");
        txtSaleValue ??= goSale?.Find("text_percent")?.Get<Label>();
        txtOriginCoin ??= Node.Find("SalePrice")?.Find("num")?.Get<Label>();
    }

    public override void OnPurchaseSuccess(PurchaseRecord e)
    {
        ResetCouponPoint();
        base.OnPurchaseSuccess(e);
    }

    /// <summary>The row's name gives the product; a doubled row sells the same product as its single row.</summary>
    public void SetProductType()
    {
        // "110coinX2" becomes "110coin" and so sells Coin2. A name not in the table leaves
        // productType as it was.
        var single = coinPackageData.name.Replace("X2", "", StringComparison.Ordinal);
        if (products.TryGetValue(single, out var product))
            productType = product;
    }

    public void SetCoinImage()
    {
        if (SpriteCoin.Length == 0 || imgCoin is null)
            return;
        var index = productType - Product.Coin1;
        // The 600-coin pack has index 4 and no pile of its own, so the picture stays as it is. A
        // SpriteCoin that is not empty must hold all four piles.
        if (index is >= 0 and < 4)
            imgCoin.Sprite = SpriteCoin[index];
    }

    public void SetGetCoin()
    {
        // A doubled row already holds the doubled amount: "110coinX2" carries 220, so 220 is the
        // title and half of it, 110, the amount before doubling.
        var coins =
            coinPackageData.coinValue
            + coinPackageData.listRewardItemDatas.Where(r => r.item_index == ServerItemIndex.Coin).Sum(r => r.value);
        txttitleCoin?.Text = Utils.GetCurrencyNumberString(coins);
        txtOriginCoin?.Node.Parent!.Active = IsDoubled;
        if (IsDoubled)
            txtOriginCoin?.Text = Utils.GetCurrencyNumberString(coins / 2);
    }

    public void SetSaleValue()
    {
        // Here salePrice is a bonus percentage: 10 shows "10%", and 0 hides the badge.
        goSale?.Active = coinPackageData.salePrice > 0;
        if (coinPackageData.salePrice > 0)
            txtSaleValue?.Text = $"{coinPackageData.salePrice}%";
    }

    /// <summary>The coupon held is used, then the pack's points are added.</summary>
    public void ResetCouponPoint() => Coins.Coupon.Settle(rewardPoint);
}
