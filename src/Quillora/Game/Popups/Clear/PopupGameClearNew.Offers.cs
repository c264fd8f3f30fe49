/*
 * Chooses the package shown on the clear popup and reports how far its ads were watched. ShowOffer
 * runs when the popup starts and picks a sale step or the starter pack by the player's payments.
 * The reporting methods differ in reward type and in which of two fields remembers the step
 * reached, while all of them pass on the shared accessedBy.
 */
using static Quillora.Analytics.AppEventManager;

namespace Quillora.Game.Popups;

// The one package on sale, and the hooks through which the popup's ads are reported.
public sealed partial class PopupGameClearNew
{
    /// <summary>
    /// The guest bonus keeps its own step, so its ad does not overwrite that of the others.
    /// SetPopupLevelSuccess resets only the first field.
    /// </summary>
    public AdCompletedStepReached adCompletedStepReached;
    public AdCompletedStepReached adCompletedStepReachedForGuestAds;

    /// <summary>The five steps of the sale for those who have paid before, then the starter pack.</summary>
    private readonly ShopCoinPackageData[] shopCoinPackageData =
    [
        Step("80% sale", 10, 2.99f, hammers: 1, lineBombs: 1, candyPacks: 1),
        Step("70% sale", 30, 4.99f, hammers: 2, lineBombs: 1, candyPacks: 1),
        Step("70% sale", 70, 9.99f, hammers: 1, lineBombs: 2, candyPacks: 1),
        Step("70% sale", 110, 12.99f, hammers: 1, lineBombs: 1, candyPacks: 2),
        Step("70% sale", 150, 19.99f, hammers: 2, lineBombs: 2, candyPacks: 2),
        new(
            "80% sale",
            0,
            0.99f,
            [
                new(ServerItemIndex.BoosterHammer, 1),
                new(ServerItemIndex.Coin, 20),
                new(ServerItemIndex.BoosterCandyPack, 1),
            ],
            0
        ),
    ];

    /// <summary>
    /// Remembers the step without reporting it, unlike the methods below.
    /// </summary>
    public void SetAdCompletedStepReached(AdCompletedStepReached step) => adCompletedStepReached = step;

    public void SetAdCompletedStepReachedForGuestBonus(AdCompletedStepReached step) =>
        adCompletedStepReachedForGuestAds = step;

    /// <summary>
    /// The assignment inside the call stores the step and passes the same value on. Play-with-item,
    /// pre-booster and star ads share this field, so it holds the latest step of any of them.
    /// </summary>
    public void SendAppEventAdWatchingFunnel(int beforeLife, AdCompletedStepReached step) =>
        AdFunnel.Report(this, adCompletedStepReached = step, beforeLife, AdRewardType.PlayWithItem, accessedBy);

    public void SendAppEventAdWatchingFunnelForGuestBonus(int beforeLife, AdCompletedStepReached step) =>
        AdFunnel.Report(
            this,
            adCompletedStepReachedForGuestAds = step,
            beforeLife,
            AdRewardType.GuestBonus,
            accessedBy
        );

    public void SendAppEventAdWatchingFunnelForPreBooster(int beforeLife, AdCompletedStepReached step) =>
        AdFunnel.Report(this, adCompletedStepReached = step, beforeLife, AdRewardType.PreBooster, accessedBy);

    public void SendAppEventAdWatchingFunnelForStar(int beforeLife, AdCompletedStepReached step) =>
        AdFunnel.Report(this, adCompletedStepReached = step, beforeLife, AdRewardType.Star, accessedBy);

    /// <summary>
    /// One number serves both line bombs: lineBombs: 2 puts two horizontal and two vertical ones in
    /// the package.
    /// </summary>
    private static ShopCoinPackageData Step(
        string name,
        int coins,
        float dollars,
        int hammers,
        int lineBombs,
        int candyPacks
    ) =>
        new(
            name,
            coins,
            dollars,
            [
                new(ServerItemIndex.BoosterHammer, hammers),
                new(ServerItemIndex.BoosterHBomb, lineBombs),
                new(ServerItemIndex.BoosterVBomb, lineBombs),
                new(ServerItemIndex.BoosterCandyPack, candyPacks),
            ],
            0
        );

    private void ShowOffer()
    {
        // Without a verified connection and a ready store the package stays hidden, as Layout
        // built it.
        if (IRVManager.Instance.CurrentNetStatus != NetStatus.Verified || !IAPManager.Instance.IsStoreInitialized)
            return;

        var player = PlayerDataManager.Instance;
        // One index picks both contents and product: 2 gives the third entry, at 9.99, and
        // StepPackage_1 + 2. The sale steps must therefore stand in the same order as their
        // products, with the index from 0 to 4, and the starter pack must stay last, where ^1
        // finds it.
        var (package, product) =
            player.PayCount != 0
                ? (
                    shopCoinPackageData[player.StepPackageIndex],
                    IAPManager.StoreProductType.StepPackage_1 + player.StepPackageIndex
                )
                : (shopCoinPackageData[^1], IAPManager.StoreProductType.StarterPack);
        packageBehavior.Node.Active = true;
        packageBehavior.SetData(
            package,
            product,
            PopupShopCoin.CoinShopType.StepSalePackage,
            PurchaseTypeOfPopup.StepSalePackage
        );
    }
}
