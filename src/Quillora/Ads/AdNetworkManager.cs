/*
 * Steers banners, rectangles and the no-ads state, and hands ad work to one combined service fed
 * by two weighted networks. OnCreate resolves the event bus, reads the stored no-ads flag, starts
 * the networks and then registers the ad units, in that order. ShowBanner and ShowMREC share the
 * pending full-screen show with the rest of the class: while one covers the screen they only note
 * what is to come back after it. OnUpdate keeps passing the room that ads take to the window
 * layout.
 */
using Orvane.CrossPromotion.Utils;

namespace Vessmark;

/// <summary>The game's only way to advertising. The first use of <c>Instance</c> starts the ad services.</summary>
public sealed partial class AdNetworkManager : MonoSingleton<AdNetworkManager>
{
    private const string NoAdsKey = "NoAds";
    private const int CrossPromotionWeight = 2;
    private const int MediationWeight = 1;

    private readonly ICombinedAdvertisementsService ads = new CombinedAdvertisementsService();
    private IGameEventManager bus = null!;
    private IInterstitialAdConditionManager pacing = null!;

    /// <summary>Stops everything but rewarded ads, which the player asks for.</summary>
    public bool NoAds { get; private set; }

    /// <summary>
    /// Fires the event on each read, even if the value is the same as before, so listeners must
    /// cope with repeats.
    /// </summary>
    public void LoadNoAds()
    {
        NoAds = Prefs.GetBool(NoAdsKey);
        bus.Fire(new NoAdsChangedEvent(NoAds));
    }

    /// <summary>A banner that is up stays until <see cref="HideBanner"/>.</summary>
    public void SetNoAds() => StoreNoAds(true);

    public void SetNoAdsFalse() => StoreNoAds(false);

    public void ShowBanner()
    {
        if (NoAds)
            return;
        // Only a flag is set under a full-screen ad. OnWatched clears the pending show before it
        // calls back here, so that second call reaches ads.Show.
        if (CoveringShow is { } show)
            show.NeedToShowBanner = true;
        else
            ads.Show(AdType.Banner);
    }

    public void HideBanner() => ads.CloseAds(AdType.Banner);

    public bool IsBannerShowing() => ads.IsAdsShowing(AdType.Banner);

    /// <summary>In screen pixels; 0 while no banner shows.</summary>
    public float GetBannerHeight() => ads.GetBannerSize().Height;

    public void ShowMREC()
    {
        if (NoAds)
            return;
        if (CoveringShow is { } show)
            show.NeedToShowMREC = true;
        else
            ads.Show(AdType.MREC);
    }

    public void HideMREC() => ads.CloseAds(AdType.MREC);

    /// <summary>For a rectangle that is about to be shown: has the network make what it will put up ahead.</summary>
    public void PrepareMREC()
    {
        // Without settings, or with a null or empty unit id, nothing is prepared.
        if (!NoAds && ZDMaxSdkSettings.Instance?.MRECAdUnitId is { Length: > 0 } unit)
            PlatformServices.Current.AdMediation.Rectangles.Prepare(unit);
    }

    public bool IsMRECShowing() => ads.IsAdsShowing(AdType.MREC);

    protected override void OnCreate()
    {
        base.OnCreate();
        bus = Manager.Instance.Get<IGameEventManager>()!;
        pacing = Manager.Instance.Get<IInterstitialAdConditionManager>()!;
        // Needs the bus from above, because it fires an event on it.
        LoadNoAds();
        StartServices();

        IPubmaticManager bidding =
            GlobalSetting.storeMarket == StoreMarket.GooglePlay
                ? new AndroidPubmaticManager()
                : new DummyPubmaticManager();
        bidding.Initialize();

        var units = ZDMaxSdkSettings.Instance;
        ads.Register(AdType.Banner, units?.BannerAdUnitId);
        ads.Register(AdType.Interstitial, units?.InterstitialAdUnitId);
        ads.Register(AdType.Reward, units?.RewardedAdUnitId);
        ads.Register(AdType.MREC, units?.MRECAdUnitId);
    }

    // Polled, because the room that ads take also changes with the window.
    protected override void OnUpdate()
    {
        WindowFit.BannerHeight = GetBannerHeight();
        WindowFit.RectangleAdRoom = IsMRECShowing() && ads.IsAdReady(AdType.MREC) ? RectangleAdPlace.Room : default;
    }

    private void StartServices()
    {
        var runner = Manager.Instance.Get<ICoroutineManager>()!;
        var user = new UserInformation(
            PlayerDataManager.GetDeviceID(),
            PlatformServices.Current.Device.UniqueIdentifier
        );
        var mediation = new AppLovinMaxAdsService(runner, bus);
        var crossPromotion = new OCrossPromotionAdvertisementsService(
            OrvaneCrossPromotionKeys.GetKey(),
            debugMode: false,
            runner,
            bus,
            user
        );
        CrossPromotionLogHandler.DebugLog = false;

        // Both networks are added before Initialize; OnCreate registers the ad units only after
        // this method returns.
        ads.AddService(CrossPromotionWeight, crossPromotion);
        ads.AddService(MediationWeight, mediation);
        ads.Initialize();
    }

    private void StoreNoAds(bool noAds)
    {
        // Stored first and then read back, so NoAds and the event carry what the store holds.
        Prefs.SetBool(NoAdsKey, noAds);
        LoadNoAds();
    }
}
