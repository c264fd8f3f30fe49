/*
 * Sells one product from the game-over popup. SetData supplies the package and redraws the price;
 * a press disables the button and starts the store purchase with two callbacks. Success grants the
 * package's rewards, holds input and starts the coin effect, whose end calls SetCurrencyDepth to
 * release input, enable the button and raise OnBuyItemEvent. Failure enables the button at once.
 * SetData has to run before a press, because the price and the rewards are read from
 * coinPackageData.
 */
using static Quillora.Analytics.AppEventManager;
using Product = Quillora.Shop.Store.IAPManager.StoreProductType;

namespace Quillora.Shop.GameOver;

/// <summary>One offer beside the game-over popup's continue buttons: it shows its price and buys its product.</summary>
public class GameOverIAPItemBase : Component
{
    /// <summary>Runs after a purchase's coins have landed: the controller then picks the next offer.</summary>
    public Action? OnBuyItemEvent;
    public ShopCoinPackageData coinPackageData = null!;
    public Product productType;
    public string itemName = "";
    public Node tfCoin = null!;

    protected Button? btnBuy;
    protected Label? txtPrice;
    /// <summary>
    /// Set on the first CachingObj call, so the tree search and the click binding run once, whether
    /// or not they found anything.
    /// </summary>
    private bool isCached;
    private readonly InputHold inputHold = new();

    protected static PlayerDataManager Player => PlayerDataManager.Instance;

    public void SetData(ShopCoinPackageData packageData)
    {
        coinPackageData = packageData;
        Refresh();
    }

    public virtual void Refresh()
    {
        CachingObj();
        if (txtPrice is not null && IAPManager.Instance.IsStoreInitialized)
            txtPrice.Text = PackSale.PriceOf(productType);
    }

    public virtual void CachingObj()
    {
        if (isCached)
            return;
        isCached = true;
        btnBuy = Node.FindAllBelow<Button>(includeInactive: true).FirstOrDefault();
        btnBuy?.Clicked = OnPressPurchase;
        txtPrice = Node.Find("btn_buy")?.Find("txt_btnPrice")?.Get<Label>();
    }

    public void OnPressPurchase()
    {
        if (btnBuy is null || !btnBuy.Interactable)
            return;
        SoundSFX.Play(SFXIndex.ButtonClick);
        // Disabled before the store is asked, so a second press ends at the check above until a
        // failure or SetCurrencyDepth enables it again.
        btnBuy.Interactable = false;
        AppEventManager.Instance.SendAppEventClickOutOfMove("", itemName);
        // False means that no purchase was started, so the button is restored here and neither the
        // loading screen nor the funnel event follows.
        if (!IAPManager.Instance.BuyProduct(productType, OnPurchaseSuccess, OnPurchaseFailed))
        {
            btnBuy.Interactable = true;
            return;
        }
        UIManager.Instance.ShowLoading();
        AppEventManager.Instance.SendAppEventPurchaseFunnelButtonClicked(
            PurchaseTypeOfPopup.GameOver,
            0,
            coinPackageData.priceDollar,
            PackSale.FunnelSeconds
        );
    }

    public virtual void OnPurchaseSuccess(PurchaseRecord e)
    {
        inputHold.Take();
        UIManager.Instance.HideLoading();
        // Read before the rewards are given, because ReportSale needs the balance from before the
        // sale.
        var before = Player.Coin;
        // The total for the coin effect and the sale report: a coinValue of 100 and a Coin reward
        // of 20 make 120.
        var gained = coinPackageData.coinValue;
        foreach (var reward in coinPackageData.listRewardItemDatas)
        {
            Player.RewardServerItem(reward.item_index, reward.value, ItemEarnedBy.Purchased_with_Coins, -1, false);
            if (reward.item_index == ServerItemIndex.Coin)
                gained += reward.value;
        }
        if (productType == Product.Piggy_Bank)
            Player.SavePigCoin(-Player._pigCoin);
        UIManager.Instance.ShowGetCoinEffect(tfCoin, Vector2.Zero, SetCurrencyDepth, gained);

        PackSale.ReportSale(e, before, gained, coinPackageData.priceDollar, PurchaseTypeOfPopup.Regual_Coin_Store);

        PackSale.CountPayment(markPaying: true);
        var isCoinPack = productType is not (Product.Piggy_Bank or Product.StarterPack);
        // PayCount is read after CountPayment. A value of 1 turns the double-coin shop on, but not
        // for the piggy bank or the starter pack; every other case turns it off.
        PackSale.SetDoubleCoinShop(isCoinPack && Player.PayCount == 1);
        UIManager.holdOnUpdateCoin = true;
        PackSale.SavePayInfo();
    }

    public void OnPurchaseFailed(PurchaseFailure reason)
    {
        PackSale.Refused(reason);
        inputHold.Release();
        btnBuy?.Interactable = true;
    }

    /// <summary>When the coins have landed: the coin bar rises again, and the next offer is chosen.</summary>
    public void SetCurrencyDepth()
    {
        // Released before the existence check, so input also comes back when the item was
        // destroyed while the coins were flying.
        inputHold.Release();
        if (!this.Exists())
            return;
        UIManager.Instance.SetCoinCurrencyMenuLayer(true);
        btnBuy?.Interactable = true;
        OnBuyItemEvent?.Invoke();
    }

    protected override void OnDestroy() => inputHold.Release();
}
