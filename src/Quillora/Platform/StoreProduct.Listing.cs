namespace Quillora.Platform;

// What the store shows a player, in the player's language and currency.
public sealed partial record StoreProduct
{
    public string Title { get; init; } = "";
    public string Description { get; init; } = "";
    public string PriceText { get; init; } = "";
    public bool IsAvailable { get; init; } = true;
    public bool HasReceipt => Receipt.Length > 0;
}
