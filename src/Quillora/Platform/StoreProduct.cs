namespace Quillora.Platform;

/// <summary>The store's record of a product.</summary>
/// <param name="Id">Its id in the game's catalogue.</param>
/// <param name="Receipt">The proof of its latest purchase; empty before the first.</param>
public sealed partial record StoreProduct(
    string Id,
    string StoreSpecificId,
    decimal LocalizedPrice,
    string IsoCurrencyCode,
    string Receipt = ""
);
