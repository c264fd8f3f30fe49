/*
 * Starts the game's services, then sets the interstitial limits and a level just past the first of
 * them, so that derived stories can call StartAds, ask for an ad and read the replies in Answers.
 */
namespace Quillora.Tests.Ads;

/// <summary>The game's services without a scene, for a player just far enough along to see interstitials.</summary>
public abstract class AdStory : Story
{
    protected AdStory()
    {
        PrepareGame();
        FirstScene.StartServices();
        Step();
        (Options.AD_INT_START_LEVEL, Options.InterstitalGameClearCount, Options.InterstitialGamePlayTime) = (
            30,
            5,
            180
        );
        // One above the start level of 30 set before.
        PlayerDataManager.Instance.CurrentLevelNo = 31;
    }

    protected static AdNetworkManager Ads => AdNetworkManager.Instance;
    protected static IGameEventManager Bus => Manager.Instance.Get<IGameEventManager>()!;
    protected List<bool> Answers { get; } = [];
    private static ServerDataTable Options => ServerDataTable.Instance;

    protected void StartAds()
    {
        // Read only for the effect of asking for the instance; the value is not needed.
        _ = Ads;
        Step();
    }

    protected void AskForInterstitial() => Ads.ShowInterstitialAd(AppEventManager.AdAccessedBy.Game_Exit, Answers.Add);
}
