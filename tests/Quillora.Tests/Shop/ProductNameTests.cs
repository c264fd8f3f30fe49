/*
 * Checks two pure mappings from a store product, one to the name used in purchase reports and one
 * to the variant sold under a coupon. Neither needs a running game, so the class does without the
 * Story base and calls the static methods directly.
 */
using static Quillora.Analytics.AppEventManager;
using Product = Quillora.Shop.Store.IAPManager.StoreProductType;

namespace Quillora.Tests.Shop;

public sealed class ProductNameTests
{
    /// <summary>
    /// Special_Booster_Pack_3 has no name of its own in the reports and falls into Etc.
    /// </summary>
    [Theory]
    [InlineData(Product.CoinPackage_1, CoinPurchasedProductType.Candy_Bundle)]
    [InlineData(Product.CoinPackage_5, CoinPurchasedProductType.VVIP_Bundle)]
    [InlineData(Product.StepPackage_1, CoinPurchasedProductType.StepSalePack_1)]
    [InlineData(Product.StepPackage_5, CoinPurchasedProductType.StepSalePack_5)]
    [InlineData(Product.StarterPack, CoinPurchasedProductType.Starter_Pack_1)]
    [InlineData(Product.Special_Booster_Pack_3, CoinPurchasedProductType.Etc)]
    public void EachBundleIsReportedAsWhatItIs(Product product, CoinPurchasedProductType reported) =>
        Assert.Equal(reported, ItemsShopCoinPackage.ProductTypeOf(product));

    /// <summary>
    /// A product without coupon variants, such as StepPackage_2, comes back unchanged, so a caller
    /// can pass it through whatever the size held.
    /// </summary>
    [Theory]
    [InlineData(Product.Coin3, 20, Product.Coin3_20)]
    [InlineData(Product.Coin5, 50, Product.Coin5_50)]
    [InlineData(Product.CoinPackage_4, 50, Product.CoinPackage_4_50)]
    [InlineData(Product.CoinPackage_1, 20, Product.CoinPackage_1_20)]
    [InlineData(Product.Special_Booster_Pack_2, 50, Product.Special_Booster_Pack_2_50)]
    [InlineData(Product.Special_Booster_Pack_1, 20, Product.Special_Booster_Pack_1_20)]
    [InlineData(Product.StepPackage_2, 20, Product.StepPackage_2)]
    public void ACouponSellsItsOwnVariant(Product product, int size, Product variant) =>
        Assert.Equal(variant, Coupon.VariantOf(product, size));
}
