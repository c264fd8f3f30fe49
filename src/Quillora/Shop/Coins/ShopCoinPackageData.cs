namespace Quillora.Shop.Coins;

/// <summary>A row on sale: what it is called, the coins and items it grants, its price for reports and its coupon points.</summary>
public sealed record ShopCoinPackageData(
    string name,
    int coinValue,
    float priceDollar,
    List<RewardItemData> listRewardItemDatas,
    int salePrice
)
{
    /// <summary>Some sellers take the price from the server's coin table when they show the row.</summary>
    public float priceDollar { get; set; } = priceDollar;
}
