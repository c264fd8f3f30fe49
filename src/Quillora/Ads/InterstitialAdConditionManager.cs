/*
 * Answers whether an interstitial may show, from the player's level and, after a win, from the
 * wins and the time counted since the last one. The bus handlers keep those two counters between
 * Initialize and Dispose, and IsAvailable merely reads them.
 */
namespace Vessmark;

/// <summary>Decides whether an interstitial may show now.</summary>
public interface IInterstitialAdConditionManager
{
    bool IsAvailable(AppEventManager.AdAccessedBy adAccessedBy);
}

/// <summary>Keeps interstitials off the early levels, and spaces out the ones that follow a win.</summary>
public sealed class InterstitialAdConditionManager(IGameEventManager bus)
    : IInterstitialAdConditionManager,
        IInitializable,
        IDisposable
{
    private int levelClearCount;
    private double lastWatchedTime;

    public bool IsAvailable(AppEventManager.AdAccessedBy adAccessedBy)
    {
        var options = ServerDataTable.Instance;
        // The start level itself is still refused: with a setting of 10, level 10 gets no ad and
        // level 11 may.
        if (PlayerDataManager.Instance.CurrentLevelNo <= options.AD_INT_START_LEVEL)
            return false;
        // Past the level check, requests from other places pass outright. After a win either limit
        // is enough, the count or the time.
        return adAccessedBy != AppEventManager.AdAccessedBy.Game_Clear
            || levelClearCount >= options.InterstitalGameClearCount
            || Clock.UnscaledTime - lastWatchedTime >= options.InterstitialGamePlayTime;
    }

    public void Initialize()
    {
        bus.RegisterEvent<AdvertisementWatchedEvent>(OnAdWatched);
        bus.RegisterEvent<LevelClearEvent>(OnLevelClear);
        bus.RegisterEvent<IAPVerifiedEvent>(OnPurchase);
    }

    public void Dispose()
    {
        bus.UnregisterEvent<AdvertisementWatchedEvent>(OnAdWatched);
        bus.UnregisterEvent<LevelClearEvent>(OnLevelClear);
        bus.UnregisterEvent<IAPVerifiedEvent>(OnPurchase);
    }

    private void OnAdWatched(AdvertisementWatchedEvent watched)
    {
        if (watched is { Success: true, AdType: AdType.Interstitial })
            (lastWatchedTime, levelClearCount) = (Clock.UnscaledTime, 0);
    }

    private void OnLevelClear(LevelClearEvent _) => levelClearCount++;

    /// <summary>
    /// Restarts the time but keeps the win count, so enough wins can still let an ad through soon
    /// after a purchase.
    /// </summary>
    private void OnPurchase(IAPVerifiedEvent _) => lastWatchedTime = Clock.UnscaledTime;
}
