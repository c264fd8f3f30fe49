/*
 * Sends each preload, show, close and is-showing call to the view that serves the ad's placement
 * type. Banners are told apart by hand in those methods, because FullScreenOf knows only
 * interstitial and reward and gives null for other types. The three view fields begin as null and
 * must be filled before Initialize, which hands them the analytics and, for the two full-screen
 * views, the controller and config.
 */
using Orvane.CrossPromotion.Analytics;
using Orvane.CrossPromotion.Core;
using Orvane.CrossPromotion.Data;
using AdType = Orvane.CrossPromotion.Data.AdType;

namespace Orvane.CrossPromotion.Views;

/// <summary>The kit's views, made once from their template and kept across scenes; each call goes by placement type.</summary>
public sealed partial class CrossPromotionUI : Component
{
    private CrossPromotionBannerUI _bannerUI = null!;
    private CrossPromotionInterstitialUI _interstitialUI = null!;
    private CrossPromotionRewardUI _rewardUI = null!;

    public CrossPromotionBannerUI BannerUI => _bannerUI;
    public CrossPromotionInterstitialUI InterstitialUI => _interstitialUI;
    public CrossPromotionRewardUI RewardUI => _rewardUI;

    /// <summary>The root of the views' tree.</summary>
    public Node Root => Node;

    public void Initialize(
        ICrossPromotionController crossPromotionController,
        ICrossPromotionAnalytics crossPromotionAnalytics,
        CrossPromotionConfig config
    )
    {
        _bannerUI.Initialize(crossPromotionAnalytics);
        _interstitialUI.Initialize(crossPromotionController, crossPromotionAnalytics, config);
        _rewardUI.Initialize(crossPromotionController, crossPromotionAnalytics, config);
    }

    public void Preload(
        AdInfo adInfo,
        object? preloadData,
        Action<AdInfo, object?> preparedCallback,
        Action<AdErrorInfo> timeOutCallback
    )
    {
        // A banner, or another type with no full-screen view, has nothing to load ahead: it is
        // reported as prepared inside this call, with preloadData passed on unchanged, and
        // timeOutCallback goes unused.
        if (FullScreenOf(adInfo.PlacementType) is { } view)
            view.PreloadAd(adInfo, preloadData, preparedCallback, timeOutCallback);
        else
            preparedCallback(adInfo, preloadData);
    }

    public void Show(AdInfo adInfo, object? resourceObject, Action? successCallback, Action? fallbackCallback)
    {
        // For a type with no view the null from FullScreenOf ends the call, and neither callback
        // runs.
        if (adInfo.PlacementType == AdType.Banner)
            _bannerUI.ShowAd(adInfo, resourceObject, successCallback, fallbackCallback);
        else
            FullScreenOf(adInfo.PlacementType)?.ShowAd(adInfo, resourceObject, successCallback, fallbackCallback);
    }

    public void Close(AdType adType)
    {
        if (adType == AdType.Banner)
            _bannerUI.CloseAd();
        else
            FullScreenOf(adType)?.CloseAd();
    }

    /// <summary>
    /// A type with no view counts as not showing, since the missing answer turns into false.
    /// </summary>
    public bool IsShowing(AdInfo adInfo) =>
        adInfo.PlacementType == AdType.Banner
            ? _bannerUI.IsShowing(adInfo)
            : FullScreenOf(adInfo.PlacementType)?.IsShowing(adInfo) ?? false;

    public CrossPromotionFullScreenUI? FullScreenOf(AdType adType) =>
        adType switch
        {
            AdType.Interstitial => _interstitialUI,
            AdType.Reward => _rewardUI,
            _ => null,
        };
}
