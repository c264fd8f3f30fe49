using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Tools.Gallery.Pages;

/// <summary>The test store's sheet and every kind of house ad.</summary>
internal sealed class StoreAndAdPages : IGalleryArea
{
    public IEnumerable<Page> Pages =>
        [
            Shown("store-sheet", () => Buy(IAPManager.StoreProductType.Coin3)),
            Shown("store-sheet-coupon", () => Buy(IAPManager.StoreProductType.CoinPackage_2_20)),
            Shown("ads-banner-and-rectangle", ShowInlineAds),
            Shown("ads-interstitial", ShowInterstitial),
            Shown("ads-rewarded", ShowRewarded, seconds: 2.5),
            Shown("ads-rewarded-earned", ShowRewarded, seconds: 6),
        ];

    private static Page Shown(string name, Action show, double seconds = 1) =>
        new(
            name,
            host =>
            {
                host.PrepareGame();
                FirstScene.StartServices();
                var backdrop = new Image { Color = Color.Rgb(0x6fc4f5) };
                Stage.Add(Views.Canvas("Backdrop", ViewDepth.Backdrop, Layer("Sky").With(backdrop)));
                _ = AdNetworkManager.Instance;
                host.Step();
                show();
                host.StepSeconds(seconds);
            }
        );

    private static void Buy(IAPManager.StoreProductType product) => IAPManager.Instance.BuyProduct(product, null, null);

    private static void ShowRewarded() => AdNetworkManager.Instance.ShowRewardAd(null);

    private static void ShowInterstitial()
    {
        PlayerDataManager.Instance.CurrentLevelNo = ServerDataTable.Instance.AD_INT_START_LEVEL + 1;
        AdNetworkManager.Instance.ShowInterstitialAd(AppEventManager.AdAccessedBy.Game_Exit);
    }

    private static void ShowInlineAds()
    {
        var dialog = Dialog(
            "Level 42",
            () => { },
            Panes(
                Column(Stars(3), Well(Number(48200))),
                Column(Picture("items/chest", 180), Button(Tone.Go, "Next", null))
            )
        );
        var corner = Layer("Safe", IconButton("gear", null).Docked(Pin.BottomLeft, 16, 16));
        Stage.Add(Views.Canvas("Sample", ViewDepth.Popups, corner.With(new SafeAreaWithBottomBanner()), Dim(), dialog));
        AdNetworkManager.Instance.ShowBanner();
        AdNetworkManager.Instance.ShowMREC();
    }
}
