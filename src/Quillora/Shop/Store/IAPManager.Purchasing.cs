namespace Quillora.Shop.Store;

public sealed partial class IAPManager
{
    // Oldest first. An answer goes to an order for its own product, and uses that order up.
    private readonly List<Order> orders = [];
    private readonly HashSet<string> settledTransactions = [];

    /// <summary>The index of the latest <see cref="BuyProduct"/>; before any, 0 once the store is ready.</summary>
    public int m_SelectedItemIndex { get; private set; } = -1;

    /// <summary>
    /// False if the store is not ready. Otherwise exactly one of the callbacks follows in a later frame; the seller
    /// grants the goods in <paramref name="success"/>.
    /// </summary>
    public bool BuyProduct(
        StoreProductType storeIdIndex,
        Action<PurchaseRecord>? success,
        Action<PurchaseFailure>? fail
    )
    {
        if (m_Controller is null)
            return false;

        m_SelectedItemIndex = (int)storeIdIndex;
        if (ProductOf(storeIdIndex) is not { } product)
        {
            Replies.Post(() => fail?.Invoke(PurchaseFailure.ProductUnavailable));
            return true;
        }
        orders.Add(new Order(product.Id, success, fail));
        m_Controller.Purchase(product);
        AppEventManager.Instance.SendAppEventPurchaseInitiated(product);
        return true;
    }

    public PurchaseProcessing ProcessPurchase(PurchaseRecord e)
    {
        Log.Info($"Purchase OK: {e.Product.Id}");
        var index = Array.IndexOf(productIds, e.Product.Id);
        if (index < 0 || !settledTransactions.Add(e.TransactionId))
            return PurchaseProcessing.Complete;

        CurrentLevelCache.IAPProductStack.Push(index);
        TakeOrder(e.Product, newest: false)?.actionPurchaseSuccess?.Invoke(e);
        if (GetDollars((StoreProductType)index) is { } dollars)
        {
            PlayerDataManager.Instance.PayTotalDollar += dollars;
            PlayerDataManager.Instance.SavePayInfo();
        }
        Manager.Instance.Get<IGameEventManager>()!.Fire(new IAPVerifiedEvent(Success: true));
        return PurchaseProcessing.Complete;
    }

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailure reason)
    {
        Log.Info($"Purchase failed: {product.Id}");
        Log.Info(reason.ToString());

        // A second press is what the store turns away; the first order still waits for its payment.
        var order = TakeOrder(product, newest: reason == PurchaseFailure.ExistingPurchasePending);
        order?.actionPurchaseFail?.Invoke(reason);
    }

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailureDescription failureDescription) =>
        OnPurchaseFailed(product, failureDescription.Reason);

    /// <summary>Whatever the store restores arrives as a completed payment.</summary>
    public void RestorePurchases()
    {
        var platform = PlatformServices.Current.Device.Platform;
        if (platform is not (DevicePlatform.IPhone or DevicePlatform.MacOS))
        {
            Log.Info($"RestorePurchases FAIL. Not supported on this platform. Current = {platform}");
            return;
        }
        Log.Info("RestorePurchases started ...");
        m_AppleExtensions?.RestoreTransactions(result =>
        {
            Log.Info(
                $"RestorePurchases continuing: {result}. If no further messages, no purchases available to restore."
            );
            foreach (var item in m_Controller!.Products)
                Log.Info($"{item.Title} - {item.PriceText} - {item.HasReceipt}");
        });
    }

    private Order? TakeOrder(StoreProduct product, bool newest)
    {
        var index = newest ? orders.FindLastIndex(IsForProduct) : orders.FindIndex(IsForProduct);
        if (index < 0)
            return null;
        var order = orders[index];
        orders.RemoveAt(index);
        return order;

        bool IsForProduct(Order candidate) => candidate.ProductId == product.Id;
    }

    private sealed record Order(
        string ProductId,
        Action<PurchaseRecord>? actionPurchaseSuccess,
        Action<PurchaseFailure>? actionPurchaseFail
    );
}
