using System.Text.RegularExpressions;

namespace Quillora.Shop.Coins;

/// <summary>A row on sale: what it is called, the coins and items it grants, its price for reports and its coupon points.</summary>
public sealed partial record ShopCoinPackageData(
    string name,
    int coinValue,
    float priceDollar,
    List<RewardItemData> listRewardItemDatas,
    int salePrice
)
{
    /// <summary>Some sellers take the price from the server's coin table when they show the row.</summary>
    public float priceDollar { get; set; } = priceDollar;

    /// <summary>
    /// The name in the player's language: "Special Bundle 1" is shown as the text SHOP_NAME_SPECIAL_BUNDLE_1 when
    /// there is one. The name itself stays as it is, since reports and products are found by it.
    /// </summary>
    public string ShownName
    {
        get
        {
            var key = "SHOP_NAME_" + NotLetterOrDigit().Replace(name.ToUpperInvariant(), "_").Trim('_');
            return LocalizingStringManager.Instance.HasKey(key) ? Lang.Get(key) : name;
        }
    }

    [GeneratedRegex("[^A-Z0-9]+")]
    private static partial Regex NotLetterOrDigit();
}
