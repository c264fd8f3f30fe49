namespace Quillora.Platform;

/// <summary>Why a purchase did not go through.</summary>
public enum PurchaseFailure
{
    PurchasesUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    SignatureInvalid,
    UserCancelled,
    PaymentDeclined,
    DuplicateTransaction,
    Unspecified,
}

/// <summary>Why the store did not start.</summary>
public enum StoreInitFailure
{
    PurchasesUnavailable,
    NoProductsAvailable,
    AppNotRegistered,
}

/// <summary>What the game tells the store to do with a payment it has delivered.</summary>
public enum PurchaseProcessing
{
    Complete,
    KeepPending,
}

/// <summary>A payment that went through. Delivered again, it carries the same transaction id.</summary>
public sealed record PurchaseRecord(StoreProduct Product, string TransactionId);

/// <summary>A failure with the store's own words for it.</summary>
public sealed record PurchaseFailureDescription(PurchaseFailure Reason, string Message);

/// <summary>The products that the game asks the store about.</summary>
public sealed record StoreConfiguration(IReadOnlyList<string> Consumables);

/// <summary>The in-app purchase store. It answers its listener in a later frame.</summary>
public interface IStore
{
    void Initialize(IStoreClient listener, StoreConfiguration configuration);
}

/// <summary>A store that has started.</summary>
public interface IStoreSession
{
    IReadOnlyList<StoreProduct> Products { get; }

    void Purchase(StoreProduct product);
}

/// <summary>Has earlier purchases delivered again, on the platforms that offer it.</summary>
public interface IPurchaseRestorer
{
    void RestoreTransactions(Action<bool> done);
}

/// <summary>Receives the store's answers.</summary>
public interface IStoreClient
{
    void OnInitialized(IStoreSession controller, IPurchaseRestorer extensions);
    void OnInitializeFailed(StoreInitFailure error);
    void OnInitializeFailed(StoreInitFailure error, string message);
    PurchaseProcessing ProcessPurchase(PurchaseRecord e);
    void OnPurchaseFailed(StoreProduct product, PurchaseFailure reason);
    void OnPurchaseFailed(StoreProduct product, PurchaseFailureDescription failureDescription);
}
