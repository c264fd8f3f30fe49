/*
 * Holds one fixed set of values for each of the two event sales, so that a single popup class can
 * serve both. PopupSlotSale and PopupSaintSale each return one set as their Kind, and
 * PopupEventSale reads it for layout, purchase and reports. It picks from the pairs by whether the
 * player has paid before.
 */
using static Quillora.Analytics.AppEventManager;
using Product = Quillora.Shop.Store.IAPManager.StoreProductType;

namespace Quillora.Lobby.SlotMachines;

/// <summary>Everything in which the two event sales differ. Index 0 of each pair is the payer's, 1 the other player's.</summary>
public sealed record EventSaleKind
{
    public static readonly EventSaleKind Halloween = new()
    {
        Key = EventConstants.eEventKey.HALLOWEEN,
        saleRate = ["67", "40"],
        subTitle = null,
        Products = [Product.Halloween_package_1, Product.Halloween_package_2],
        PopupTypes = [PurchaseTypeOfPopup.HalloweenOffer1, PurchaseTypeOfPopup.HalloweenOffer2],
        CoinProducts = [CoinPurchasedProductType.HalloweenEventPack_1, CoinPurchasedProductType.HalloweenEventPack_2],
        Category = CoinCategory.Halloween_Slot,
        EarnedBy = ItemEarnedBy.HalloweenEventPack,
        Title = "SALE_HALLOWEEN_TITLE",
        Art = "events/pumpkin",
    };

    /// <summary>
    /// A player with PayCount 0 takes index 1 throughout: "80" off, SaintPatrick_package_2 and the
    /// name SALE_SAINT_PACK_2.
    /// </summary>
    public static readonly EventSaleKind SaintPatrick = new()
    {
        Key = EventConstants.eEventKey.SAINTPATRICK,
        saleRate = ["90", "80"],
        subTitle = ["SALE_SAINT_PACK_1", "SALE_SAINT_PACK_2"],
        Products = [Product.SaintPatrick_package_1, Product.SaintPatrick_package_2],
        PopupTypes = [PurchaseTypeOfPopup.SaintPatrickOffer1, PurchaseTypeOfPopup.SaintPatrickOffer2],
        CoinProducts = [CoinPurchasedProductType.SaintEventPack_1, CoinPurchasedProductType.SaintEventPack_2],
        Category = CoinCategory.SaintPatrick_Slot,
        EarnedBy = ItemEarnedBy.SaintPatickEventPack,
        Title = "SALE_SAINT_TITLE",
        Art = "events/gold-pot",
    };

    /// <summary>
    /// Finds the player's saved slot state, which is updated after a purchase.
    /// </summary>
    public required EventConstants.eEventKey Key { get; init; }
    public required string[] saleRate { get; init; }

    /// <summary>The keys of the two packs' names, where the sale names them.</summary>
    public required string[]? subTitle { get; init; }
    /// <summary>
    /// The same index of this and the next two arrays goes into one PackSale, so all three must
    /// keep the same order.
    /// </summary>
    public required Product[] Products { get; init; }
    public required PurchaseTypeOfPopup[] PopupTypes { get; init; }
    public required CoinPurchasedProductType[] CoinProducts { get; init; }
    public required CoinCategory Category { get; init; }
    public required ItemEarnedBy EarnedBy { get; init; }
    public required string Title { get; init; }
    public required string Art { get; init; }
}
