using static Quillora.Analytics.AppEventManager;
using static Quillora.App.Ui.Theme.Kit;
using Product = Quillora.Shop.Store.IAPManager.StoreProductType;

namespace Quillora.Shop.Coins;

/// <summary>A bundle on sale: coins with boosters and timed pre-boosters, in a coin shop or after a level.</summary>
public sealed class ItemsShopCoinPackage : Component
{
    public Label? TextName;
    public Label TextPrice = null!;
    public Label TextRewardCoin = null!;
    public Node ButtonPurchase = null!;
    public Label? _txtSalePoint;
    public Label? _txtInfiTime;
    public Vector2 CoinEffectOffset;

    /// <summary>The coin shop that holds the row; only its rows take part in coupons.</summary>
    public PopupShopCoin? _popupShop;
    public bool _isSalePack;

    public ShopCoinPackageData coinPackageData = null!;
    public Product productType;
    public PopupShopCoin.CoinShopType coinShopType;
    public PurchaseTypeOfPopup purchaseTypeOfPopup;
    public bool isInitIAP;

    private Node rewardList = null!;
    private Node infiTime = null!;

    // A card offered on its own shows its goods at a size to read, each with its amount under it.
    private const float CardGoodsSize = 80;

    // A row among the shop's many keeps its items small; a card offered on its own shows them at a size to read.
    private float rewardSize = 48;

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    /// <summary>The product that the buy button sells now: under a coupon, a coupon row sells the coupon's variant.</summary>
    public Product ProductOnSale => _isSalePack ? Coupon.Current(productType) : productType;

    /// <summary>One package row, about 490 wide.</summary>
    public static Node Build() => Build("Package", null);

    /// <param name="shop">The coin shop that holds it, which makes it a coupon row.</param>
    public static Node Build(string name, PopupShopCoin? shop)
    {
        var row = new ItemsShopCoinPackage
        {
            _popupShop = shop,
            _isSalePack = shop is not null,
            rewardSize = shop is null ? CardGoodsSize : 48,
        };
        var coins = (shop is null ? Goods("items/coins-2", "", CardGoodsSize) : Reward("items/coins-2", "", 84)).Into(
            out RewardCell coinCell
        );
        row.TextRewardCoin = coinCell.Amount;
        var node = Card(
                Row(
                        Line("", TextRole.Heading).LeftAligned().Into(out Label title).Flexible(),
                        ShopPieces.Points(out var points).Hidden(shop is null)
                    )
                    .Spaced(8),
                Row(coins, Grid(0).Named("Rewards").Spaced(shop is null ? 14 : 2).Into(out row.rewardList).Flexible())
                    .Spaced(6),
                Row(
                        Row(Picture("items/clock", 40), Line("", TextRole.Caption).Into(out Label infi))
                            .Named("InfiTime")
                            .Spaced(4)
                            .Into(out row.infiTime)
                            .Hidden(),
                        Spacer(),
                        ShopPieces.OldPrice(out var oldPrice).Hidden(),
                        PriceButton("", row.OnPressPurchaseButton, ButtonSize.Small)
                            .Into("Price", out row.TextPrice)
                            .Into(out row.ButtonPurchase)
                    )
                    .Spaced(8)
            )
            .Named(name)
            .Padded(new Insets(14, 10))
            .With(row);
        (row.TextName, row._txtInfiTime, row._txtSalePoint) = (title, infi, shop is null ? null : points);
        shop?._txtPackItemSaleList.Add(oldPrice);
        return node;
    }

    public void SetData(
        ShopCoinPackageData coinPackageData,
        Product storeProductType,
        PopupShopCoin.CoinShopType coinShopType,
        PurchaseTypeOfPopup purchaseTypeOfPopup
    )
    {
        (this.coinPackageData, productType) = (coinPackageData, storeProductType);
        (this.coinShopType, this.purchaseTypeOfPopup) = (coinShopType, purchaseTypeOfPopup);
        _txtSalePoint?.Text = $"+{coinPackageData.salePrice}";
        TextName?.Text = coinPackageData.ShownName;
        ChangePrice();

        TextRewardCoin.Text = Utils.GetCurrencyNumberString(coinPackageData.coinValue);
        TextRewardCoin.Node.Parent!.Active = coinPackageData.coinValue > 0;
        TextRewardCoin.Node.Parent!.Get<RewardCell>().Icon.Sprite = RewardPictures.SpriteOf(
            new RewardItemData(ServerItemIndex.Coin, coinPackageData.coinValue)
        );
        // A card on its own sets its goods on one line, each amount under its picture.
        rewardList.ShowRewards(coinPackageData.listRewardItemDatas, rewardSize, asGoods: _popupShop is null);
        var timed = coinPackageData.listRewardItemDatas.FirstOrDefault(reward => IsTimed(reward.item_index));
        infiTime.Active = timed is not null && _txtInfiTime is not null;
        if (timed is not null && _txtInfiTime is not null)
        {
            var hours = TXTimer.Instance.GetReplaceTime2(timed.value);
            _txtInfiTime.Text = Lang.Get("UI_AMOUNT_HOURS", hours);
        }
    }

    /// <summary>Shows the price of what the button sells now; nothing until the store is ready.</summary>
    public void ChangePrice() => RowSale.ShowPrice(TextPrice, ButtonPurchase, ProductOnSale, productType);

    public void OnPressPurchaseButton() =>
        RowSale.Buy(
            ProductOnSale,
            purchaseTypeOfPopup,
            coinPackageData.priceDollar,
            OnPurchaseSuccess,
            OnPurchaseFailed
        );

    public void OnPurchaseSuccess(PurchaseRecord e)
    {
        var shop = _isSalePack && _popupShop.Exists() ? _popupShop : null;
        shop?.HoldInput();
        UIManager.Instance.HideLoading();
        m_TempBox.coinProductType = ProductTypeOf(productType);

        var before = Player.Coin;
        Player.IncreaseCoin(coinPackageData.coinValue);
        var gained = coinPackageData.coinValue;
        foreach (var reward in coinPackageData.listRewardItemDatas)
        {
            Player.RewardServerItem(reward.item_index, reward.value, ItemEarnedBy.Purchased_with_Coins, -1, false);
            if (reward.item_index == ServerItemIndex.Coin)
                gained += reward.value;
        }

        PackSale.ReportSale(e, before, gained, coinPackageData.priceDollar, PurchaseTypeOfPopup.Regual_Coin_Store);

        PackSale.CountPayment(markPaying: true);
        if (coinShopType == PopupShopCoin.CoinShopType.Regular)
            PackSale.OfferDoubleCoinsAfterFirstPayment();
        else if (coinShopType == PopupShopCoin.CoinShopType.DoubleCoin)
            PackSale.SetDoubleCoinShop(false);
        UIManager.holdOnUpdateCoin = true;

        // The coupon is settled with the payment, so that closing the shop during the show loses nothing.
        shop?.SettleCoupon(coinPackageData.salePrice);
        if (shop is null)
            UIManager.Instance.ShowGetCoinEffect(CoinSpot, CoinEffectOffset, null, gained);
        else if (shop._lobbyCoinEndPos is { } end)
            UIManager.Instance.ShowGetLobbyCoinEffect(CoinSpot, CoinEffectOffset, shop.CallBackEffect, gained, end);
        else
            UIManager.Instance.ShowGetCoinEffect(CoinSpot, CoinEffectOffset, shop.CallBackEffect, gained);

        PackSale.SavePayInfo();
        Player.IncStepPackageIndex();
        ButtonPurchase.Get<Button>().Interactable = false;
    }

    public void OnPurchaseFailed(PurchaseFailure reason)
    {
        PackSale.Refused(reason);
        _popupShop?.ReleaseInput();
    }

    // Where the coins fly from: the coin count, or the row when its coins are among the rewards.
    private Node CoinSpot => TextRewardCoin.Node.Parent!.Active ? TextRewardCoin.Node : Node;

    /// <summary>How reports name what a row sells.</summary>
    public static CoinPurchasedProductType ProductTypeOf(Product product) =>
        product switch
        {
            >= Product.CoinPackage_1 and <= Product.CoinPackage_5 => CoinPurchasedProductType.Candy_Bundle
                + (product - Product.CoinPackage_1),
            >= Product.StepPackage_1 and <= Product.StepPackage_5 => CoinPurchasedProductType.StepSalePack_1
                + (product - Product.StepPackage_1),
            Product.StarterPack => CoinPurchasedProductType.Starter_Pack_1,
            _ => CoinPurchasedProductType.Etc,
        };

    private static bool IsTimed(ServerItemIndex kind) =>
        kind is >= ServerItemIndex.InitPreBoosterMove and <= ServerItemIndex.InitPreBoosterSimpleBomb;
}
