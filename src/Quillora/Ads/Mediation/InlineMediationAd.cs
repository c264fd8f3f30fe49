namespace Orvane.Ads;

/// <summary>A banner or rectangle: it loads once, and is then shown and hidden any number of times.</summary>
public abstract class InlineMediationAd(IInlineAds views, ICoroutineManager runner) : MediationAd(views)
{
    private const int MaxRetries = 3;
    private const float RetryStepSeconds = 2;

    private bool loaded;

    public override void Show(AdResultCallback? resultCallback, object? adEventData)
    {
        if (Running)
            return;
        (ResultCallback, Running) = (resultCallback, true);
        OnRequested(adEventData);
        if (loaded)
            PutOnScreen();
        else
            LoadAd();
    }

    public override bool IsAdReady() => loaded;

    public override void LoadAd()
    {
        // Only a failure clears the flag: the network keeps a loaded view filled by itself.
        if (Loading)
            return;
        Loading = true;
        Create();
    }

    public override void Close()
    {
        Running = Showing = false;
        views.Hide(AdUnitId);
    }

    protected virtual void OnRequested(object? adEventData) { }

    protected abstract void Create();
    protected abstract void PutOnScreen();

    protected override void OnLoaded()
    {
        (RetryCount, loaded) = (0, true);
        if (Running)
            PutOnScreen();
        else
            views.Hide(AdUnitId);
    }

    protected override void OnLoadFailed()
    {
        Loading = false;
        if (RetryCount == MaxRetries)
            GiveUp();
        else
            runner.Coroutine(LoadAfter(++RetryCount * RetryStepSeconds));
    }

    private Routine LoadAfter(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        LoadAd();
    }
}
