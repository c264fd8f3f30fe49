namespace Quillora.Shop.Selling;

/// <summary>The bundle of the live sale and of the payer's pack in the slot-machine events' sales, item by item.</summary>
public static class SaleBundle
{
    public static readonly ServerItemIndex[] Items =
    [
        ServerItemIndex.Coin,
        ServerItemIndex.BoosterHammer,
        ServerItemIndex.BoosterCandyPack,
        ServerItemIndex.BoosterHBomb,
        ServerItemIndex.BoosterVBomb,
        ServerItemIndex.PreBoosterHBomb,
        ServerItemIndex.PreBoosterSimpleBomb,
    ];

    /// <summary>250 coins and three of each booster.</summary>
    public static readonly int[] PayersCounts = [250, 3, 3, 3, 3, 0, 0];
}
