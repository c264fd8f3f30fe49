/*
 * Defines a component that Build puts on a node of its own, and the package record that the
 * game-over offers read for price, coins and rewards.
 */
namespace Quillora.Shop;

// TODO(#14)
public partial class ItemsShopCoinPackage : Component
{
    /// <summary>One package row, about 490 wide.</summary>
    public static Node Build() => new Node("Package").With(new ItemsShopCoinPackage());

    public void SetData(
        ShopCoinPackageData coinPackageData,
        IAPManager.StoreProductType storeProductType,
        PopupShopCoin.CoinShopType coinShopType,
        AppEventManager.PurchaseTypeOfPopup purchaseTypeOfPopup
    ) { }
}

/// <summary>
/// Record equality compares the reward list by reference, so equal rewards in two separate lists
/// make unequal packages.
/// </summary>
public sealed record ShopCoinPackageData(
    string name,
    int coinValue,
    float priceDollar,
    List<RewardItemData> listRewardItemDatas,
    int salePrice
);

public partial class PopupShopCoin
{
    public enum CoinShopType
    {
        StepSalePackage = 5,
    }
}
