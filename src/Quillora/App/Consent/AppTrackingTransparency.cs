namespace Orvane.ATT;

/// <summary>Asks the player, where the system demands it, whether the app may track them.</summary>
public interface IAppTrackingTransparencyManager
{
    void RefreshStatus();
    void Initialize(Action? callback);
    bool IsDetermined();
    bool IsEnabled();
    bool IsDenied();
    bool CountUpToRequest();
    void Request(Action? callback);
}

/// <summary>For systems that have no such question: every request is over at once.</summary>
public sealed class MockUpAppTrackingTransparencyManager : IAppTrackingTransparencyManager, ITick
{
    public void RefreshStatus() { }

    public void Initialize(Action? callback) => callback?.Invoke();

    public bool IsDetermined() => false;

    public bool IsEnabled() => false;

    public bool IsDenied() => false;

    public bool CountUpToRequest() => true;

    public void Request(Action? callback)
    {
        Log.Info("Request App Tracking Transparency (ATT)");
        callback?.Invoke();
    }

    public void Tick() { }
}
