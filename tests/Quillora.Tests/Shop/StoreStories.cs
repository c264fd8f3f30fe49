/*
 * Tests the purchase manager against the test store without opening any popup. The constructor
 * starts the services but steps no frame, so the store is still initializing when a story begins,
 * and a story that buys has to step first. Buy writes the outcome of its order to the heard list,
 * where the verified event is written too, so one comparison checks which callbacks ran, how often
 * and in what order.
 */
using Product = Quillora.Shop.Store.IAPManager.StoreProductType;

namespace Quillora.Tests.Shop;

public sealed class StoreStories : Story
{
    /// <summary>
    /// Shared by the callbacks of Buy and the event listener; the order of its entries is part of
    /// what the stories check.
    /// </summary>
    private readonly List<string> heard = [];

    public StoreStories()
    {
        PrepareGame();
        FirstScene.StartServices();
        Manager.Instance.Get<IGameEventManager>()!.RegisterEvent<IAPVerifiedEvent>(_ => heard.Add("verified"));
    }

    private static IAPManager Iap => IAPManager.Instance;
    private static float Spent => PlayerDataManager.Instance.PayTotalDollar;

    /// <summary>
    /// The blank goes in only where the dollar sign comes first and something follows it: "$0.99"
    /// changes, while "US$0.99" and a bare "$" stay as they are.
    /// </summary>
    [Theory]
    [InlineData("$0.99", "$ 0.99")]
    [InlineData("US$0.99", "US$0.99")]
    [InlineData("10,99 €", "10,99 €")]
    [InlineData("$", "$")]
    [InlineData("", "")]
    public void OnlyALoneLeadingSignGetsABlank(string price, string pretty) =>
        Assert.Equal(pretty, IAPManager.GetPrettyLocalizedPriceString(price));

    [Fact]
    public void EveryProductIsOnSaleAndCouponsCutTheBasePrice()
    {
        Step();
        Assert.Equal(68, Enum.GetValues<Product>().Count(Iap.AvailableToPurchaseProduct));
        Assert.All(Store.Products, product => Assert.NotEmpty(product.Title));
        // The coupon variants are cut from $19.99: 20 percent off is 15.992, shown as $15.99, and
        // half is 9.995, shown as $9.99, so the fraction is dropped and not rounded up.
        Product[] products = [Product.Coin4, Product.Coin4_20, Product.Coin4_50, Product.Special_Booster_Pack_3_50];
        Assert.Equal(["$19.99", "$15.99", "$9.99", "$2.49"], products.Select(Iap.GetProductPrice));
    }

    [Fact]
    public void NothingSellsUntilAFailedStoreIsStartedAgain()
    {
        // Still in time, because the start that the constructor set off only ends in a later
        // frame.
        Store.StartFailure = StoreInitFailure.PurchasesUnavailable;
        Assert.True(Iap.Initializing);
        StepUntil(() => !Iap.Initializing);
        Assert.Equal((false, false, true), (Iap.Initializing, Iap.IsStoreInitialized, Iap.IsStoreInitFailed));
        // With the store down, Buy returns false, and the refused order leaves no item selected.
        Assert.False(Buy(Product.Coin1));
        Assert.Equal((-1, ""), (Iap.m_SelectedItemIndex, Iap.GetProductPrice(Product.Coin1)));

        Store.StartFailure = null;
        // This is the id of Coin2, so after the second start Coin1 can be bought and Coin2 can't.
        Store.Unavailable.Add("110coins");
        Iap.Initialize();
        Step();
        Assert.Equal((false, true, false), (Iap.Initializing, Iap.IsStoreInitialized, Iap.IsStoreInitFailed));
        Assert.True(Iap.AvailableToPurchaseProduct(Product.Coin1));
        Assert.False(Iap.AvailableToPurchaseProduct(Product.Coin2));
    }

    [Fact]
    public void APurchaseIsGrantedThenCountedAndItsSpendSurvivesACrash()
    {
        Step();
        Buy(Product.Coin4_20);
        BuyOpenPurchase();

        // The goods are handed over before the event that counts the purchase.
        Assert.Equal(["Coin4_20 got 250coins_20", "verified"], heard);
        Assert.Equal([39], CurrentLevelCache.IAPProductStack);
        Restart(killed: true);
        FirstScene.StartServices();
        Step();
        Assert.Equal(20.99f, Spent, 0.001f);
    }

    [Fact]
    public void CancellingEscapingAndFailingCostNothing()
    {
        Step();
        // Escape on the store sheet has to count as a cancel, and a declined payment has to keep
        // its own reason.
        foreach (var end in new Action[] { CancelOpenPurchase, () => Press(Key.Escape), () => FailOpenPurchase() })
        {
            Buy(Product.Coin1);
            end();
            Step(2);
        }
        Assert.Equal(["Coin1 UserCancelled", "Coin1 UserCancelled", "Coin1 PaymentDeclined"], heard);
        Assert.Equal(0, Spent);
        Assert.Null(TryFind("TestStoreSheet"));
    }

    [Fact]
    public void ADuplicateDeliveryNeitherCountsNorPaysForTheNextOrder()
    {
        Step();
        Buy(Product.Coin1);
        BuyOpenPurchase();
        Buy(Product.Coin1);
        // The second order is for the same product on purpose: a match by product alone would take
        // the old sale for its payment and grant the goods again.
        Store.Deliver(Store.LastSale!);
        CancelOpenPurchase();

        Assert.Equal(["Coin1 got 50coins", "verified", "Coin1 UserCancelled"], heard);
        Assert.Equal(4.99f, Spent, 0.001f);
    }

    [Fact]
    public void ALatePaymentIsCountedAsItselfAndLeavesTheOpenOrderAlone()
    {
        Step();
        Buy(Product.CoinPackage_5);
        // A payment for another product than the open order's. It is verified and counted, but the
        // open order's callback stays silent until its own payment arrives.
        Store.Deliver(new PurchaseRecord(Store.Products[(int)Product.StarterPack], "last week"));
        Step();
        Assert.Equal(["verified"], heard);
        Assert.Equal([(int)Product.StarterPack], CurrentLevelCache.IAPProductStack);

        BuyOpenPurchase();
        Assert.Equal("CoinPackage_5 got vvip_bundle_vk", heard[1]);
        Assert.Equal(0.99f + 99.99f, Spent, 0.001f);
    }

    [Theory]
    [InlineData(Product.Coin1)]
    [InlineData(Product.Coin2)]
    public void ASecondPressIsTurnedAwayAndTheFirstStillGetsItsGoods(Product second)
    {
        Step();
        Buy(Product.Coin1);
        // The refusal comes at once, hence first in the list, and must not replace the callbacks
        // of the order already open, even for the same product.
        Iap.BuyProduct(second, _ => heard.Add("wrong goods"), reason => heard.Add($"second {reason}"));
        BuyOpenPurchase();
        Assert.Equal(["second ExistingPurchasePending", "Coin1 got 50coins", "verified"], heard);
    }

    private bool Buy(Product product) =>
        Iap.BuyProduct(
            product,
            sale => heard.Add($"{product} got {sale.Product.Id}"),
            reason => heard.Add($"{product} {reason}")
        );
}
