using Product = Quillora.Shop.Store.IAPManager.StoreProductType;

namespace Quillora.Shop.Coins;

/// <summary>
/// The sale coupon: 100 points make one, worth 20 % or 50 % off the next coin purchase, and each coupon used makes the
/// next one the other size.
/// </summary>
public static class Coupon
{
    public const int Full = 100;
    public const int Small = 20;
    public const int Large = 50;

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    public static bool IsHeld => Player.GetSaleCoupon();

    /// <summary>The size of the coupon held or being collected.</summary>
    public static int Size => Player._currentSalePrice;

    public static int Points => Player._salePoints;

    /// <summary>What a coin row, a bundle or a special pack costs under a coupon of that size.</summary>
    public static Product VariantOf(Product product, int size)
    {
        var isSmall = size == Small;
        return product switch
        {
            >= Product.Coin1 and <= Product.Coin5 => product + (isSmall ? 36 : 46),
            >= Product.CoinPackage_1 and <= Product.CoinPackage_5 => product + (isSmall ? 28 : 38),
            >= Product.Special_Booster_Pack_1 and <= Product.Special_Booster_Pack_3 => product + (isSmall ? 3 : 6),
            _ => product,
        };
    }

    /// <summary>The product that a buy button sells now.</summary>
    public static Product Current(Product product) => IsHeld ? VariantOf(product, Size) : product;

    /// <summary>
    /// After a coupon-taking purchase: the coupon held is used up (its 100 points go and the next one is the other size),
    /// then the purchase's points are added, and a new coupon is held as soon as there are enough.
    /// </summary>
    /// <returns>Whether a coupon was used.</returns>
    public static bool Settle(int earned)
    {
        var isUsed = Use();
        Player.SaveShopSalePoint(earned);
        if (Points >= Full)
            Player.SaveSaleCoupon(true);
        return isUsed;
    }

    /// <returns>Whether one was held.</returns>
    public static bool Use()
    {
        if (!IsHeld)
            return false;
        Player._currentSalePrice = Size == Small ? Large : Small;
        Player.SaveSalePrice(Size);
        Player.SaveShopSalePoint(-Full);
        Player.SaveSaleCoupon(false);
        return true;
    }

    /// <summary>The flag follows the points, as every coin shop sets it when it opens.</summary>
    public static void Refresh() => Player.SaveSaleCoupon(Points >= Full);
}
