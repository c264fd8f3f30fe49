namespace Quillora.StandIns.Store;

/// <summary>A store that charges nothing: each purchase is a sheet on which the player buys or cancels.</summary>
public sealed class TestStore : IStore, IStoreSession, IPurchaseRestorer
{
    private readonly TestStoreCatalogue catalogue = new();
    private IStoreClient client = null!;
    private Node? sheet;
    private int sales;

    /// <summary>While set, starting the store fails for this reason.</summary>
    public StoreInitFailure? StartFailure { get; set; }

    /// <summary>Products that are listed but cannot be bought, as of the next start.</summary>
    public HashSet<string> Unavailable { get; } = [];

    public IReadOnlyList<StoreProduct> Products { get; private set; } = [];

    /// <summary>The product whose sheet is up.</summary>
    public StoreProduct? OpenProduct { get; private set; }

    public PurchaseRecord? LastSale { get; private set; }

    public void Initialize(IStoreClient listener, StoreConfiguration configuration)
    {
        client = listener;
        Replies.Post(() =>
        {
            if (StartFailure is { } failure)
            {
                listener.OnInitializeFailed(failure);
                return;
            }
            Products = [.. configuration.Consumables.Select(Describe).OfType<StoreProduct>()];
            listener.OnInitialized(this, this);
        });
    }

    public void Purchase(StoreProduct product)
    {
        if (OpenProduct is not null)
            Refuse(product, PurchaseFailure.ExistingPurchasePending);
        else if (!product.IsAvailable || catalogue.Find(product.Id) is not { } listing)
            Refuse(product, PurchaseFailure.ProductUnavailable);
        else
        {
            OpenProduct = product;
            sheet = Stage.Add(
                TestStoreSheet.Build(listing, product.PriceText, Pay, () => Fail(PurchaseFailure.UserCancelled))
            );
        }
    }

    /// <summary>Consumables leave nothing to restore.</summary>
    public void RestoreTransactions(Action<bool> done) => Replies.Post(() => done(true));

    /// <summary>Ends the open purchase without a payment.</summary>
    public void Fail(PurchaseFailure reason)
    {
        if (CloseSheet() is { } product)
            Refuse(product, reason);
    }

    /// <summary>Delivers a payment whether or not the game waits for it, as a store does after an interruption.</summary>
    public void Deliver(PurchaseRecord sale) => Replies.Post(() => client.ProcessPurchase(sale));

    private void Pay()
    {
        if (CloseSheet() is not { } product)
            return;
        var transaction = $"test-{Clock.UtcNow:yyyyMMddHHmmss}-{++sales}";
        Deliver(LastSale = new PurchaseRecord(product with { Receipt = transaction }, transaction));
    }

    private StoreProduct? CloseSheet()
    {
        var product = OpenProduct;
        sheet?.Destroy();
        (sheet, OpenProduct) = (null, null);
        return product;
    }

    private void Refuse(StoreProduct product, PurchaseFailure reason) =>
        Replies.Post(() => client.OnPurchaseFailed(product, reason));

    private StoreProduct? Describe(string id) =>
        catalogue.Find(id) is { } listing
            ? new StoreProduct(id, id, listing.Price, "USD")
            {
                Title = listing.Title,
                Description = listing.Title,
                PriceText = $"${listing.Price:0.00}",
                IsAvailable = !Unavailable.Contains(id),
            }
            : null;
}
