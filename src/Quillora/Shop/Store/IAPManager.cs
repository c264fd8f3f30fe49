/*
 * Connects to the platform's store and answers questions about products and prices. OnCreate calls
 * Initialize, which hands this object to the store; the store replies through OnInitialized or an
 * OnInitializeFailed, and each outcome sets the three state flags. OnInitialized also keeps the
 * session that ProductOf searches, so until then prices are empty and no product is available. A
 * StoreProductType is used as an index into productIds and priceDollar, so the enum and both
 * tables must keep the same order.
 */
namespace Quillora.Shop.Store;

/// <summary>The game's one connection to the store: it knows prices, and runs purchases on behalf of sellers.</summary>
public sealed partial class IAPManager : MonoSingleton<IAPManager>, IStoreClient
{
    /// <summary>
    /// Null until OnInitialized. ProductOf and BuyProduct test this field, not IsStoreInitialized.
    /// </summary>
    private IStoreSession? m_Controller;
    private IPurchaseRestorer? m_AppleExtensions;
    private StoreConfiguration? builder;

    /// <summary>
    /// Initialize, OnInitialized and Fail each write all three flags together and leave exactly one
    /// true; before the first Initialize all are false.
    /// </summary>
    public bool Initializing { get; set; }
    public bool IsStoreInitialized { get; set; }
    public bool IsStoreInitFailed { get; set; }

    /// <summary>Puts a blank after a leading currency sign: "$0.99" becomes "$ 0.99".</summary>
    public static string GetPrettyLocalizedPriceString(string? localizedPriceString) =>
        localizedPriceString is [var sign, var first, ..] && !char.IsDigit(sign) && char.IsDigit(first)
            ? localizedPriceString.Insert(1, " ")
            : localizedPriceString ?? "";

    /// <summary>Starts the store, or tries again. Nothing here retries by itself.</summary>
    public void Initialize()
    {
        // Built once and used again when a caller retries.
        builder ??= new StoreConfiguration(productIds);
        (Initializing, IsStoreInitialized, IsStoreInitFailed) = (true, false, false);
        // Called after the flags are set, because a store that answered within this call would
        // otherwise have its result overwritten.
        PlatformServices.Current.Store.Initialize(this, builder);
    }

    /// <summary>Empty until the store is ready, and for a product that it does not know.</summary>
    public string GetProductPrice(StoreProductType storeIdIndex) => ProductOf(storeIdIndex)?.PriceText ?? "";

    /// <summary>The price as a seller shows it.</summary>
    public string GetPrettyPrice(StoreProductType storeIdIndex) =>
        GetPrettyLocalizedPriceString(GetProductPrice(storeIdIndex));

    /// <summary>The catalogue's price for reports; null if it is not a number.</summary>
    public float? GetDollars(StoreProductType storeIdIndex) =>
        float.TryParse(priceDollar[(int)storeIdIndex], out var cents) ? cents / 100 : null;

    /// <summary>
    /// A missing product is null and fails the pattern, so the answer is also false before the
    /// store is ready.
    /// </summary>
    public bool AvailableToPurchaseProduct(StoreProductType storeIdIndex) =>
        ProductOf(storeIdIndex) is { IsAvailable: true };

    public void OnInitialized(IStoreSession controller, IPurchaseRestorer extensions)
    {
        (Initializing, IsStoreInitialized, IsStoreInitFailed) = (false, true, false);
        (m_Controller, m_AppleExtensions) = (controller, extensions);

        Log.Info($"Available items: {controller.Products.Count}");
        foreach (var item in controller.Products)
        {
            Log.Info($"item : {item.Id}");
            if (item.IsAvailable)
                Log.Info(
                    $"{item.Title} - {item.Description} - {item.IsoCurrencyCode} - {item.LocalizedPrice} - {item.PriceText}"
                );
        }
        // Moves the index from -1 to 0 only if the store returned a product; an empty list leaves
        // it as it was.
        if (controller.Products.Count > 0)
            m_SelectedItemIndex = 0;
        foreach (var item in controller.Products)
            Log.Info($"{item.Title} - {item.PriceText}");
    }

    /// <summary>
    /// Only AppNotRegistered is logged as an error here; other reasons are logged as information.
    /// </summary>
    public void OnInitializeFailed(StoreInitFailure error) =>
        Fail("Billing failed to initialize!", error, isError: error == StoreInitFailure.AppNotRegistered);

    /// <summary>
    /// The overload with a message logs its reason as an error whatever the failure is.
    /// </summary>
    public void OnInitializeFailed(StoreInitFailure error, string message) => InitializeFailed(error, message);

    protected override void OnCreate()
    {
        base.OnCreate();
        Initialize();
    }

    private void InitializeFailed(StoreInitFailure error, string message) =>
        Fail($"BillMgr / OnInitializeFailed()\nMessage: {message}", error, isError: true);

    /// <summary>
    /// Shared end of both failure paths: it sets the flags, logs the headline, then logs the reason
    /// at the level the caller chose.
    /// </summary>
    private void Fail(string headline, StoreInitFailure error, bool isError)
    {
        (Initializing, IsStoreInitialized, IsStoreInitFailed) = (false, false, true);
        Log.Info(headline);
        var reason = error switch
        {
            StoreInitFailure.PurchasesUnavailable => "Billing disabled!",
            StoreInitFailure.NoProductsAvailable => "No products available for purchase!",
            _ => "Is your App correctly uploaded on the relevant publisher console?",
        };
        if (isError)
            Log.Error(reason);
        else
            Log.Info(reason);
    }

    /// <summary>
    /// Searches the session's list by id on each call; null without a session or when no id
    /// matches.
    /// </summary>
    private StoreProduct? ProductOf(StoreProductType type) =>
        m_Controller?.Products.FirstOrDefault(product => product.Id == productIds[(int)type]);
}
