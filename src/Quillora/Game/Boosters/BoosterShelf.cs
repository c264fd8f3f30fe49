/*
 * Holds the price rows for four boosters and carries out a sale from them. Of finds a shelf by
 * booster type, and Sell takes the coins, reports the payment and passes the row to Deliver.
 * Deliver can also be called directly with another source for boosters that were not bought with
 * coins. Nothing is reported or handed over until the payment has succeeded.
 */
using static Quillora.Analytics.AppEventManager;
using static Quillora.Game.Boosters.Booster;

namespace Quillora.Game.Boosters;

/// <summary>What the stores ask for one booster. A row without a price is paid by watching an ad.</summary>
internal sealed record BoosterShelf(BoosterType Type, PacketDataSpecItemData[] Rows)
{
    // Item, count, price, discount, mark.
    private static readonly BoosterShelf[] shelves =
    [
        new(
            BoosterType.Hammer,
            [
                new(7, 1, 0, 0, 2),
                new(7, 1, 8, 0, 2),
                new(11, 3, 20, 16, 0),
                new(12, 6, 35, 27, 1),
                new(13, 9, 50, 30, 0),
            ]
        ),
        new(
            BoosterType.CandyPack,
            [
                new(8, 1, 0, 0, 2),
                new(8, 1, 29, 0, 2),
                new(15, 3, 69, 16, 0),
                new(16, 6, 119, 27, 0),
                new(17, 9, 169, 30, 1),
            ]
        ),
        new(
            BoosterType.HBomb,
            [
                new(25, 1, 0, 0, 0),
                new(25, 1, 8, 0, 0),
                new(26, 3, 20, 16, 0),
                new(27, 6, 35, 27, 0),
                new(28, 9, 50, 30, 0),
            ]
        ),
        new(
            BoosterType.VBomb,
            [
                new(29, 1, 0, 0, 0),
                new(29, 1, 8, 0, 0),
                new(30, 3, 20, 16, 0),
                new(31, 6, 35, 27, 0),
                new(32, 9, 50, 30, 0),
            ]
        ),
    ];

    /// <summary>
    /// First throws if no row matches, so each shelf must keep a row with a count of 3.
    /// </summary>
    public PacketDataSpecItemData ThreePack => Rows.First(row => row.normal_cnt == 3);
    public string Title => Lang.Get($"{TextKey}_TITLE");
    public string Description => Lang.Get($"{TextKey}_DESC");

    /// <summary>
    /// CandyPack gives POPUP_BOOSTER_STORE_CANDYPACK, to which Title and Description add their
    /// endings. The invariant upper case keeps the key the same under each system language.
    /// </summary>
    private string TextKey => $"POPUP_BOOSTER_STORE_{Type}".ToUpperInvariant();

    /// <summary>Null for a booster that is not sold here.</summary>
    public static BoosterShelf? Of(BoosterType type) => Array.Find(shelves, shelf => shelf.Type == type);

    /// <summary>Sells a row for coins, or opens the coin shop.</summary>
    /// <param name="pack">What the report calls the row.</param>
    public void Sell(PacketDataSpecItemData row, string pack)
    {
        // On false the coin shop is already open, and the sale ends with nothing changed.
        if (!BoosterStock.TryPay(row.normal_price, CoinCategory.InGameItem))
            return;
        var what = $"{AppEventCommonParameters.GetBoosterName(Type)} {pack} : {row.normal_cnt} Items";
        // Must come after the payment, because ReportPaid works out the old balance by adding the
        // price to the present one: 50 coins less 20 leaves 30, and the report says 50 and 30.
        BoosterStock.ReportPaid(
            row.normal_price,
            MapData.main.gid,
            CoinCategory.InGameItem,
            what,
            row.iid,
            $"{row.iid}"
        );
        Deliver(row, ItemEarnedBy.Purchased_with_Coins);
    }

    /// <summary>Hands the boosters over. The three-pack store closes; the large one stays.</summary>
    public void Deliver(PacketDataSpecItemData row, ItemEarnedBy earnedBy)
    {
        // In a level the game panel gets the type, count and source and shows the flight;
        // elsewhere the stock is raised directly.
        if (GameMain.main.Exists())
            CPanelGameUI.Instance.ThrowPurchasedBoosterItemEffect(
                HudEffects.FlightOf(Type),
                (int)Type,
                row.normal_cnt,
                earnedBy,
                false
            );
        else
            PlayerDataManager.Instance.IncreaseBoosterData(Type, row.normal_cnt, earnedBy);

        (PopupManager.Instance.CurrentPopup as PopupBoosterx3)?.OnEventClose();
        UIManager.Instance.HideCoinCurrentMenuLayer();
        // Rows delivered for another reason, such as a watched ad, stay off this stack of coin
        // purchases.
        if (earnedBy == ItemEarnedBy.Purchased_with_Coins)
            CurrentLevelCache.CoinItemStack.Push(row.iid);
    }
}
