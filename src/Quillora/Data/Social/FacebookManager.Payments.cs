/*
 * Lists the store's products and runs one purchase at a time. CallbackProductList fills the
 * product list that the price lookups search. PurchaseItem remembers the product and both
 * callbacks, then opens the payment dialog; OnPaymentAnswered clears the product and calls either
 * the success or the failure callback. Starting another purchase before the answer overwrites what
 * was remembered for the first.
 */
namespace Quillora.Data.Social;

// The store of the web canvas edition.
public sealed partial class FacebookManager
{
    private readonly List<ProductInfo> _listProductInfo = [];
    private Action? onPurchaseSuccess;
    private Action<PurchaseFailureReason>? onPurchaseFail;

    public string purchaseTargetProductID { get; private set; } = "";

    public void CallbackProductList(SocialResult result)
    {
        Logger.Info("CallbackProductList");
        // A failed or unreadable answer leaves the earlier list and the store's state as they
        // were.
        if (result.Error is not null || WireJson.Read<ProductInfo[]>(result.Text("data")) is not { } products)
            return;
        Logger.Info($"Facebook Product Info : {Secrets.Mask(result.Raw)}");
        _listProductInfo.Clear();
        // OfType drops null entries, which GetProductInfo would otherwise dereference in its
        // search.
        _listProductInfo.AddRange(products.OfType<ProductInfo>());
        IAPManager.Instance.IsStoreInitialized = true;
    }

    public ProductInfo? GetProductInfo(string productID) =>
        _listProductInfo.Find(product => product.product_id == productID);

    public string GetProductMoneyString(string productID) => GetProductInfo(productID)?.price ?? "$0.01";

    public void PurchaseItem(string productID, Action? success, Action<PurchaseFailureReason>? fail)
    {
        (purchaseTargetProductID, onPurchaseSuccess, onPurchaseFail) = (productID, success, fail);
        Social.ShowPayment(productID, "purchaseiap", 1, OnPaymentAnswered);
    }

    /// <summary>Asks for the open purchases. Every product is used up when bought, so none is ever restored.</summary>
    public void Restore() => Social.Get($"/app/purchases?access_token={fbAccessToken}", _ => { });

    /// <summary>
    /// The outcome is only logged, so a failed request does not change what the buyer is told.
    /// </summary>
    private static void Consume(string purchaseToken)
    {
        if (purchaseToken != "")
            Social.Post(
                $"/{Uri.EscapeDataString(purchaseToken)}/consume?access_token={fbAccessToken}",
                result => Logger.Info($"InApp Consume(Web Facebook) : {Secrets.Mask(result.Error)}")
            );
    }

    private void OnPaymentAnswered(SocialResult result)
    {
        // Cleared before either callback runs, so a callback that starts another purchase keeps
        // its new target.
        purchaseTargetProductID = "";
        if (result.Error is null && result.Has("signed_request") && result.Has("product_id"))
        {
            Consume(result.Text("purchase_token"));
            onPurchaseSuccess?.Invoke();
            return;
        }
        // Arms are tried in order: an answer with both an error and a cancellation is reported as
        // PaymentDeclined, not UserCancelled.
        var (logLine, reason) = result switch
        {
            { Error: not null } => ("InAppResult Error", PurchaseFailureReason.PaymentDeclined),
            { IsCancelled: true } => ("Purchase user cancel", PurchaseFailureReason.UserCancelled),
            _ => ("Purchase failed", PurchaseFailureReason.PaymentDeclined),
        };
        Logger.Info(logLine);
        onPurchaseFail?.Invoke(reason);
    }
}
