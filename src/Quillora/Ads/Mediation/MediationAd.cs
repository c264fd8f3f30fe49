namespace Orvane.Ads;

/// <summary>What all four mediation ads share: a unit, the state of its load, and the one answer owed to a caller.</summary>
public abstract class MediationAd(IAdLoads loads) : IAdvertisement
{
    public AdType AdType { get; private set; }
    public string AdUnitId { get; private set; } = "";

    protected AdResultCallback? ResultCallback { get; set; }
    protected int RetryCount { get; set; }
    protected bool Running { get; set; }
    protected bool Loading { get; set; }
    protected bool Showing { get; set; }

    public virtual void Initialize(AdType adType, string? adUnit)
    {
        (AdType, AdUnitId) = (adType, adUnit ?? "");
        loads.Loaded += ForOwnUnit(OnLoaded);
        loads.LoadFailed += ForOwnUnit(OnLoadFailed);
        LoadAd();
    }

    public abstract void Show(AdResultCallback? resultCallback, object? adEventData);
    public abstract bool IsAdReady();
    public abstract void LoadAd();
    public abstract void Close();

    public bool IsRunning() => Running;

    public bool IsShowing() => Showing;

    public virtual DateTime GetWatchedTime() => Clock.Now;

    protected abstract void OnLoaded();
    protected abstract void OnLoadFailed();

    protected Action<string> ForOwnUnit(Action handler) =>
        unit =>
        {
            if (unit == AdUnitId)
                handler();
        };

    /// <summary>Drops the callback before calling it, since the caller may start the next show from there.</summary>
    protected void Answer(bool success, bool canceled)
    {
        var callback = ResultCallback;
        ResultCallback = null;
        callback?.Invoke(success, canceled, AdType);
    }

    /// <summary>Ends a show whose ad will not load. The next one starts with a fresh set of attempts.</summary>
    protected void GiveUp()
    {
        (Running, RetryCount) = (false, 0);
        Answer(success: false, canceled: false);
    }
}
