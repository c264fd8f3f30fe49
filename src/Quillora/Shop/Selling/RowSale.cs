using static Quillora.Analytics.AppEventManager;
using Product = Quillora.Shop.Store.IAPManager.StoreProductType;

namespace Quillora.Shop.Selling;

/// <summary>The steps that the rows of a shop share, which sell without a popup of their own.</summary>
public static class RowSale
{
    /// <summary>The price of what the button sells now, and the button off when the store cannot sell the row.</summary>
    public static void ShowPrice(Label price, Node button, Product shown, Product sold)
    {
        var store = IAPManager.Instance;
        if (!store.IsStoreInitialized)
            return;
        price.Text = store.GetPrettyPrice(shown);
        button.Get<Button>().Interactable = store.AvailableToPurchaseProduct(sold);
    }

    /// <summary>The cover and the funnel's click follow only an order that the store took.</summary>
    public static void Buy(
        Product product,
        PurchaseTypeOfPopup popupType,
        float priceDollar,
        Action<PurchaseRecord> onSuccess,
        Action<PurchaseFailure> onFailed
    )
    {
        SoundSFX.Play(SFXIndex.ButtonClick);
        if (!IAPManager.Instance.BuyProduct(product, onSuccess, onFailed))
            return;
        UIManager.Instance.ShowLoading();
        AppEventManager.Instance.SendAppEventPurchaseFunnelButtonClicked(
            popupType,
            0,
            priceDollar,
            PackSale.FunnelSeconds
        );
    }
}
