using static Quillora.Analytics.AppEventManager;

namespace Quillora.Game.Popups;

/// <summary>Reports how far a player got with a popup's rewarded ad.</summary>
internal static class AdFunnel
{
    public static void Report(
        Popup popup,
        AdCompletedStepReached step,
        int beforeLife,
        AdRewardType reward,
        AdAccessedBy origin
    ) =>
        AppEventManager.Instance.SendAppEventAdWatchingFunnel(
            step,
            (int)(Clock.Now - popup.PopupOpenDateTime).TotalSeconds,
            beforeLife,
            PlayerDataManager.Instance.Coin,
            reward,
            1,
            origin
        );

    /// <summary>Shows a rewarded ad, and reports that it was asked for and, if so, that it was given up.</summary>
    public static void ShowAd(AdAccessedBy origin, Action<bool> closed)
    {
        AppEventManager.Instance.SendAppEventRewardAdImpression(origin, MapData.main.gid);
        AdNetworkManager.Instance.ShowRewardAd(isRewarded =>
        {
            if (!isRewarded)
                AppEventManager.Instance.SendAppEventRewardAdCanceled(origin);
            closed(isRewarded);
        });
    }
}
