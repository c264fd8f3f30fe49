/*
 * Adds purchase and interstitial events to AppEventManager; both bodies are empty.
 */
namespace Quillora.Analytics;

// TODO(#7)
public partial class AppEventManager
{
    public void SendAppEventPurchaseInitiated(StoreProduct product) { }

    public void SendAppEventShowInterstitialAD(AdAccessedBy adAccessedBy) { }
}
