using Quillora.StandIns.Ads;
using Quillora.StandIns.Store;

namespace Quillora.Testing.Hosting;

// Each helper waits for its sheet or ad, plays the player's part, and returns once the game has had the answer.
public partial class HeadlessHost
{
    public TestStore Store => (TestStore)Services.Store;
    public HouseAdNetwork AdNetwork => (HouseAdNetwork)Services.AdMediation;
    public bool IsAdOpen => AdNetwork.Rewarded.IsOnScreen || AdNetwork.Interstitials.IsOnScreen;

    public void BuyOpenPurchase() => AnswerSheet("StoreBuy");

    public void CancelOpenPurchase() => AnswerSheet("StoreCancel");

    public void FailOpenPurchase(PurchaseFailure reason = PurchaseFailure.PaymentDeclined)
    {
        StepUntil(() => Store.OpenProduct is not null);
        Store.Fail(reason);
        Step();
    }

    /// <summary>Sits through the ad, which earns a rewarded one's reward.</summary>
    public void WatchOpenAd() => AnswerSheet("AdOnward");

    /// <summary>Leaves a rewarded ad before its countdown ends.</summary>
    public void AbandonOpenAd()
    {
        StepUntil(() => AdNetwork.Rewarded.IsOnScreen);
        if (TryFind("AdOnward") is not null)
            throw Failure("The ad has run out already, so it cannot be abandoned.");
        CloseOpenAd();
    }

    /// <summary>Presses the close button at once: the way past an interstitial.</summary>
    public void CloseOpenAd() => AnswerSheet("AdClose");

    private void AnswerSheet(string button)
    {
        ClickWhenReady(button);
        Step();
    }
}
