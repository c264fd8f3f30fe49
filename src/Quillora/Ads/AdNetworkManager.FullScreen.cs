namespace Vessmark;

// One full-screen ad at a time, and every request gets exactly one answer: false at once if it cannot be served.
public sealed partial class AdNetworkManager
{
    private const float CoverSeconds = 1;

    private AdShowInfo? pendingShow;

    /// <summary>The pending show, once its ad is on the screen.</summary>
    private AdShowInfo? CoveringShow => pendingShow is { } show && ads.IsAdsShowing(show.AdType) ? show : null;

    public bool IsRewardAd() => ads.IsAdReady(AdType.Reward);

    /// <summary>Answers true if the reward was earned. With no ad to show, it also tells the player so.</summary>
    public void ShowRewardAd(Action<bool>? closeHandler)
    {
        if (pendingShow is not null)
        {
            closeHandler?.Invoke(false);
            return;
        }
        if (IsRewardAd())
        {
            ShowFullScreen(AdType.Reward, closeHandler);
            return;
        }
        PopupManager.Instance.OpenCommonPopup(
            PopupType.PopupCommonInfo,
            Lang.Get("POPUP_UI_NOTICE_TITLE"),
            Lang.Get("POPUP_AVI_AD_DISABLED")
        );
        ads.LoadAd(AdType.Reward);
        closeHandler?.Invoke(false);
    }

    /// <summary>Shows one if the pacing allows it, and answers true if it was seen.</summary>
    public void ShowInterstitialAd(AppEventManager.AdAccessedBy adAccessedBy, Action<bool>? callback = null)
    {
        if (pendingShow is not null || NoAds || !pacing.IsAvailable(adAccessedBy))
        {
            callback?.Invoke(false);
            return;
        }
        ShowFullScreen(AdType.Interstitial, callback);
        AppEventManager.Instance.SendAppEventShowInterstitialAD(adAccessedBy);
    }

    private void ShowFullScreen(AdType adType, Action<bool>? callback)
    {
        var show = pendingShow = new AdShowInfo(adType, Sounds.MusicVolume, callback)
        {
            NeedToShowBanner = IsBannerShowing(),
            NeedToShowMREC = IsMRECShowing(),
        };
        Sounds.MusicVolume = 0;
        HideBanner();
        StartRoutine(CoverBriefly());
        ads.Show(adType, (success, canceled, _) => OnWatched(show, success, canceled));
    }

    private void OnWatched(AdShowInfo show, bool success, bool canceled)
    {
        pendingShow = null;
        Sounds.MusicVolume = show.Volume;
        if (show.NeedToShowBanner)
            ShowBanner();
        if (show.NeedToShowMREC)
            ShowMREC();
        show.ResultCallback?.Invoke(success);
        bus.Fire(new AdvertisementWatchedEvent(success, canceled, show.AdType));
    }

    private static Routine CoverBriefly()
    {
        UIManager.Instance.ShowLoading();
        yield return Wait.RealSeconds(CoverSeconds);
        UIManager.Instance.HideLoading();
    }

    /// <summary>Who waits for a full-screen ad, and what is to be put back after it.</summary>
    private sealed record AdShowInfo(AdType AdType, float Volume, Action<bool>? ResultCallback)
    {
        public bool NeedToShowBanner { get; set; }
        public bool NeedToShowMREC { get; set; }
    }
}
