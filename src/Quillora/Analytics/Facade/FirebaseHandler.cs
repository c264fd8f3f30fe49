/*
 * Asks the SDK on start whether its dependencies are present, and sets it up only when the answer
 * is Available. AppEventManager tests firebaseInitialized before each SDK event; any other status
 * is logged and leaves the flag false.
 */
namespace Quillora.Analytics;

/// <summary>Starts the analytics SDK, once per run. Until it has, events for the SDK are dropped.</summary>
public sealed class FirebaseHandler : MonoSingleton<FirebaseHandler>
{
    private static readonly TimeSpan SessionTimeout = TimeSpan.FromMinutes(30);

    public bool firebaseInitialized { get; private set; }
    /// <summary>
    /// Reads as unavailable until the check has answered.
    /// </summary>
    public DependencyStatus dependencyStatus { get; private set; } = DependencyStatus.UnavailableOther;

    private static IAnalyticsSdk Sdk => PlatformServices.Current.Analytics;

    protected override void OnStart() => Sdk.CheckDependencies(OnChecked);

    private void OnChecked(DependencyStatus status)
    {
        dependencyStatus = status;
        if (status == DependencyStatus.Available)
            Configure();
        else
            Logger.Error($"The analytics SDK cannot start: {status}");
    }

    private void Configure()
    {
        Logger.Info("Enabling data collection.");
        Sdk.EnableCollection();
        Logger.Info("Set user properties.");
        Sdk.SetUserProperty(IAnalyticsSdk.SignUpMethodProperty, AppEventCommonParameters.GetPlatformName());
        Sdk.SetUserId(PlayerDataManager.GetDeviceID());
        Sdk.SetSessionTimeout(SessionTimeout);
        // Set after the user id, properties and timeout, so events that wait for this flag cannot
        // go out before them.
        firebaseInitialized = true;
        AnalyticsLogin();
    }

    private static void AnalyticsLogin()
    {
        Logger.Info("Logging a login event.");
        // Goes straight to the SDK with no parameters, not through AppEventManager.
        Sdk.LogEvent(IAnalyticsSdk.LoginEvent, []);
    }
}
