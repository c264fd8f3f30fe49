/*
 * Runs the kit's full-screen ads as a small state machine moved by the kit's callbacks. Show
 * stores the caller's callback and marks the ad running; a load that completes while it is running
 * shows it again. Closing, or running out of loads, answers the caller through Answer, while a
 * fallback drops the callback unanswered. The subclasses connect their own kit events to these
 * handlers and decide what a close means.
 */
using Orvane.CrossPromotion.Core;
using KitAdType = Orvane.CrossPromotion.Data.AdType;

namespace Orvane.Ads;

/// <summary>
/// What the kit's interstitial and rewarded ads share: at most three loads of one ad, two seconds apart, and a show
/// that waits for a load. A show the kit declines is not answered here; the combined layer hears the fallback.
/// </summary>
public abstract class OCrossPromotionFullScreenAds(ICoroutineManager coroutineManager, KitAdType kitType)
    : IAdvertisement
{
    private const int Attempts = 3;
    private const float RetrySeconds = 2;

    private readonly ICoroutineManager _coroutineManager = coroutineManager;
    /// <summary>
    /// Loads asked for since the last success or the last time the retries ran out.
    /// </summary>
    protected int _retryAttempt;
    protected bool _initialized;
    protected bool _isRunning;
    protected bool _isLoading;
    protected bool _isShowing;
    protected DateTime _watchedTime;
    protected AdResultCallback? _resultEvent;

    public AdType AdType { get; private set; }
    public string? AdUnitId { get; private set; }

    /// <summary>
    /// Call it once: nothing here removes the handlers that Subscribe adds, so a second call would
    /// run them twice. Subscribing comes before any load, so no result is missed.
    /// </summary>
    public virtual void Initialize(AdType adType, string? adUnit)
    {
        (AdType, AdUnitId) = (adType, adUnit);
        _initialized = true;
        _watchedTime = Clock.Now;
        Subscribe();
    }

    public void LoadAd()
    {
        if (_isLoading)
            return;
        _isLoading = true;
        _retryAttempt++;
        CrossPromotionSdk.Load(kitType);
    }

    public bool IsAdReady() => _initialized && CrossPromotionSdk.IsLoaded(kitType);

    public virtual void Show(AdResultCallback? resultCallback, object? adEventData)
    {
        // A second show during a running one is dropped without calling its callback; the first
        // caller's stays in place.
        if (_isRunning)
            return;
        if (!CrossPromotionSdk.IsLoaded(kitType))
            LoadAd();
        // Both are set before ShowAd, so that kit events raised during the call find the caller
        // and the running state.
        _resultEvent = resultCallback;
        _isRunning = true;
        ShowAd();
    }

    /// <summary>Only the player closes a full-screen house ad.</summary>
    public void Close() => throw new NotSupportedException("Trying to close a wrong method.");

    public bool IsRunning() => _isRunning;

    public bool IsShowing() => _isShowing;

    public DateTime GetWatchedTime() => _watchedTime;

    protected abstract void Subscribe();

    protected void ShowAd()
    {
        _isShowing = true;
        _watchedTime = Clock.Now;
        CrossPromotionSdk.Show(kitType);
    }

    /// <summary>
    /// A show still waiting is started again here, which also restarts its watched time.
    /// </summary>
    protected void OnLoaded()
    {
        _isLoading = false;
        _retryAttempt = 0;
        if (_isRunning)
            ShowAd();
    }

    /// <summary>
    /// The first load sets the count to 1. Failures at 1 and 2 each start a retry, which raises it;
    /// a failure at 3 resets the state and answers false. After a load nobody waits on, Answer has
    /// no one to call.
    /// </summary>
    protected void OnLoadFailed()
    {
        _isLoading = false;
        if (_retryAttempt < Attempts)
        {
            _coroutineManager.Coroutine(RetryLoad());
            return;
        }
        (_isRunning, _isLoading, _retryAttempt) = (false, false, 0);
        Answer(false, false);
    }

    protected void OnFallback()
    {
        (_isRunning, _isShowing) = (false, false);
        _resultEvent = null;
    }

    /// <summary>Hands the result to the waiting caller, who hears of it once.</summary>
    protected void Answer(bool success, bool canceled)
    {
        // Cleared before the call, so that a callback which starts a new show does not lose the
        // callback it has just registered.
        var waiting = _resultEvent;
        _resultEvent = null;
        waiting?.Invoke(success, canceled, AdType);
    }

    private Routine RetryLoad()
    {
        // Skips the retry if another load has begun. Setting the flag before the wait keeps LoadAd
        // from adding a load during those two seconds.
        if (_isLoading)
            yield break;
        _isLoading = true;
        _retryAttempt++;
        yield return Wait.Seconds(RetrySeconds);
        CrossPromotionSdk.Load(kitType);
    }
}

/// <summary>
/// Loads as soon as it is initialized, whereas the rewarded ad waits for LoadAd or Show.
/// </summary>
public sealed class OCrossPromotionInterstitialAds(ICoroutineManager coroutineManager)
    : OCrossPromotionFullScreenAds(coroutineManager, KitAdType.Interstitial)
{
    public override void Initialize(AdType adType, string? adUnit)
    {
        base.Initialize(adType, adUnit);
        LoadAd();
    }

    protected override void Subscribe()
    {
        CrossPromotionCallbacks.OnInterstitialLoadedEvent += _ => OnLoaded();
        CrossPromotionCallbacks.OnInterstitialLoadFailedEvent += _ => OnLoadFailed();
        CrossPromotionCallbacks.OnInterstitialDisplayClosedEvent += _ => OnClosed();
        CrossPromotionCallbacks.OnInterstitialFallbackEvent += OnFallback;
    }

    /// <summary>
    /// Any close answers with both success and canceled true.
    /// </summary>
    private void OnClosed()
    {
        (_isRunning, _isShowing) = (false, false);
        Answer(true, true);
    }
}

/// <summary>Pays when the kit has counted the ad as watched and the player then closes it.</summary>
public sealed class OCrossPromotionRewardAds(ICoroutineManager coroutineManager)
    : OCrossPromotionFullScreenAds(coroutineManager, KitAdType.Reward)
{
    /// <summary>
    /// Carries the watched state from OnFinished to OnClosed.
    /// </summary>
    private bool _rewarded;

    public override void Show(AdResultCallback? resultCallback, object? adEventData)
    {
        // Unlike the base, this refuses the second caller aloud, and it returns before _rewarded
        // is reset, so the running ad keeps its reward.
        if (_isRunning)
        {
            resultCallback?.Invoke(false, false, AdType);
            return;
        }
        _rewarded = false;
        base.Show(resultCallback, adEventData);
    }

    protected override void Subscribe()
    {
        CrossPromotionCallbacks.OnRewardLoadedEvent += _ => OnLoaded();
        CrossPromotionCallbacks.OnRewardLoadFailedEvent += _ => OnLoadFailed();
        CrossPromotionCallbacks.OnRewardDisplayFinishedEvent += _ => OnFinished();
        CrossPromotionCallbacks.OnRewardDisplayClosedEvent += _ => OnClosed();
        CrossPromotionCallbacks.OnRewardFallbackEvent += OnFallback;
    }

    /// <summary>
    /// The callback is kept here; the answer comes with the close.
    /// </summary>
    private void OnFinished() => (_isRunning, _isShowing, _rewarded) = (false, false, true);

    /// <summary>
    /// Finished and then closed answers (true, false); closed early answers (false, true). The flag
    /// is cleared before answering, so one viewing pays once.
    /// </summary>
    private void OnClosed()
    {
        (_isRunning, _isShowing) = (false, false);
        var rewarded = _rewarded;
        _rewarded = false;
        Answer(rewarded, !rewarded);
    }
}
