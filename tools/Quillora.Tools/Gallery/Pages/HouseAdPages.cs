/*
 * Calls up one promotion per page and takes its picture after a set time. Most pages start in the
 * lobby, where ads and app lists load in their own time, so they step until the wanted thing is
 * ready and only then show it. The sample is the exception: it prepares the game without the
 * lobby, starts the services by hand and sets up its own template.
 */
using Orvane.CrossPromotion.Core;
using Orvane.CrossPromotion.Sample;
using Quillora.StandIns.Servers.CrossPromotion;
using KitAdType = Orvane.CrossPromotion.Data.AdType;

namespace Quillora.Tools.Gallery.Pages;

/// <summary>Our own house ads, the kit's debugger and sample, and the older promotions' popups.</summary>
internal sealed class HouseAdPages : IGalleryArea
{
    public IEnumerable<Page> Pages =>
        [
            new("house-ads-reward", host => FullScreen(host, KitAdType.Reward, 2)),
            new("house-ads-reward-ended", host => FullScreen(host, KitAdType.Reward, 6)),
            new("house-ads-interstitial", host => FullScreen(host, KitAdType.Interstitial, 1)),
            new("house-ads-banner", Banner),
            new("house-ads-debugger", Debugger),
            new("house-ads-sample", Sample),
            new("house-ads-quit-popup", QuitPopup),
            new("house-ads-banner-list-popup", BannerListPopup),
            new("house-ads-festival-vote", FestivalVote),
        ];

    /// <summary>
    /// The time picks the state: the same reward ad is pictured at 2 seconds, and at 6, when it has
    /// ended.
    /// </summary>
    private static void FullScreen(HeadlessHost host, KitAdType type, double seconds)
    {
        // Overridden before the game starts, so that the setting is in place when the ads are set
        // up.
        Settings.Override(HouseAdServer.SettingsFile, "interstitialRatio", 100);
        host.StartInLobby();
        host.StepUntil(() => CrossPromotionSdk.IsLoaded(type));
        CrossPromotionSdk.Show(type);
        host.StepSeconds(seconds);
    }

    private static void Banner(HeadlessHost host)
    {
        host.StartInLobby();
        host.StepUntil(() => CrossPromotionSdk.IsLoaded(KitAdType.Banner));
        // Asks the game's own ad manager for the banner, not the kit, once the kit has one loaded.
        AdNetworkManager.Instance.ShowBanner();
        host.StepSeconds(1);
    }

    private static void Debugger(HeadlessHost host)
    {
        host.StartInLobby();
        CrossPromotionSdk.OpenDebugger("Pw6Ed3Hs8Ua1Kc5J", "Vb9Qk6Af0Wg2Jd9K");
        // The button may be missing at first, or there but disabled; both must be over before the
        // click.
        host.StepUntil(() => host.TryFind("OpenReward") is { } open && open.Get<Widget>().Interactable);
        host.Click("OpenReward");
        host.Click("RewardLoad");
        host.StepSeconds(2);
    }

    private static void Sample(HeadlessHost host)
    {
        host.PrepareGame();
        FirstScene.StartServices();
        Templates.Find(SampleCode.TemplateName)!.Instantiate();
        // Gives the new sample one frame before its button is pressed.
        host.Step();
        host.Click("Initialize");
        host.StepSeconds(1);
    }

    private static void QuitPopup(HeadlessHost host)
    {
        host.StartInLobby();
        // Escape waits for the promotion data, so that the quit popup has it from the start.
        host.StepUntil(() => ZDCrossPromotion.Instance.IsCompleted);
        host.Press(Key.Escape);
        host.StepSeconds(1);
    }

    private static void BannerListPopup(HeadlessHost host)
    {
        host.StartInLobby();
        KQ_main.instance.callAppInfo("VK", "all", "android");
        // The request answers later; the popup is opened once the banner list exists.
        host.StepUntil(() => KQ_main.instance.KQ_LageBanner is not null);
        PopupManager.Instance.Open(PopupType.PopupTobrinthCrossPromotion);
        host.StepSeconds(1);
    }

    private static void FestivalVote(HeadlessHost host)
    {
        host.StartInLobby();
        PopupManager.Instance.Open(PopupType.PopupBlockFestivalVote);
        host.StepSeconds(1);
    }
}
