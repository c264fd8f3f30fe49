/*
 * Takes a full-screen ad through loading, showing and ending, and leaves to subclasses what
 * closing means and how the next load starts. Show puts a ready ad up at once; otherwise the
 * request waits as Running until OnLoaded shows it or the attempts run out. Loading covers the
 * pause before a retry as well as the load itself.
 */
namespace Orvane.Ads;

/// <summary>An interstitial or rewarded ad: each show uses up one load, and waits for it if it must.</summary>
public abstract class FullScreenMediationAd(IFullScreenAds network, ICoroutineManager runner) : MediationAd(network)
{
    private const int MaxAttempts = 3;
    private const float RetrySeconds = 2;

    private bool initialized;
    private DateTime watchedTime;

    protected IFullScreenAds Network => network;
    protected ICoroutineManager Runner => runner;

    public override void Initialize(AdType adType, string? adUnit)
    {
        (initialized, watchedTime) = (true, Clock.Now);
        network.Hidden += ForOwnUnit(OnHidden);
        network.DisplayFailed += ForOwnUnit(OnDisplayFailed);
        base.Initialize(adType, adUnit);
    }

    public override void Show(AdResultCallback? resultCallback, object? adEventData)
    {
        if (Running)
        {
            resultCallback?.Invoke(false, false, AdType);
            return;
        }
        (ResultCallback, Running) = (resultCallback, true);
        // If a load is already under way, LoadAd returns at once and OnLoaded serves this request
        // when it finishes.
        if (IsAdReady())
            PutOnScreen();
        else
            LoadAd();
    }

    public override bool IsAdReady() => initialized && network.IsReady(AdUnitId);

    public override void LoadAd()
    {
        if (Loading)
            return;
        BeginAttempt();
        network.Load(AdUnitId);
    }

    public override void Close() => throw new NotSupportedException("Trying to close a wrong method.");

    public override DateTime GetWatchedTime() => watchedTime;

    protected abstract void OnHidden();

    /// <summary>Fetches the ad for the next show.</summary>
    protected abstract void Reload();

    protected void End(bool success, bool canceled)
    {
        // Cleared before the answer goes out, because the callback may call Show again, which is
        // refused while Running is set.
        Running = Showing = false;
        Answer(success, canceled);
    }

    protected override void OnLoaded()
    {
        (Loading, RetryCount) = (false, 0);
        // A load that nobody is waiting for stays in store for the next Show.
        if (Running && !Showing)
            PutOnScreen();
    }

    protected override void OnLoadFailed()
    {
        Loading = false;
        // The count includes the first attempt, so failures at 1 and 2 retry and the failure at 3
        // gives up: three loads in all.
        if (RetryCount < MaxAttempts)
            runner.Coroutine(Retry());
        else
            GiveUp();
    }

    private void OnDisplayFailed()
    {
        End(success: false, canceled: false);
        Reload();
    }

    private void PutOnScreen()
    {
        (Showing, watchedTime) = (true, Clock.Now);
        network.Show(AdUnitId);
    }

    private void BeginAttempt() => (Loading, RetryCount) = (true, RetryCount + 1);

    private Routine Retry()
    {
        // Marks the load as begun before the pause, so that a LoadAd call during those two seconds
        // does not start a second one.
        BeginAttempt();
        yield return Wait.RealSeconds(RetrySeconds);
        network.Load(AdUnitId);
    }
}
