namespace Quillora.Game.Boosters;

/// <summary>A booster for watching an ad, with the reports that go with it.</summary>
internal static class RewardedOffer
{
    public static void Show(AppEventManager.AdAccessedBy place, int level, Action grant)
    {
        var events = AppEventManager.Instance;
        events.SendAppEventRewardAdImpression(place, level);
        AdNetworkManager.Instance.ShowRewardAd(isEarned =>
        {
            if (!isEarned)
            {
                events.SendAppEventRewardAdCanceled(place);
                return;
            }
            grant();
            events.SendAppEventAdCompleteSimple(place, 0);
        });
    }
}
