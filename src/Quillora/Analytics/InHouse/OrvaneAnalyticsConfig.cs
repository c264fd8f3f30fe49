namespace Orvane.Analytics;

/// <summary>The in-house client's settings file. The live address and Android key serve every store.</summary>
public sealed class OrvaneAnalyticsConfig
{
    private const float DefaultRetryDuration = 5;

    public string? _liveURL;
    public string? _devURL;
    public string? _liveAndroidAPIKey;
    public string? _liveIOSAPIKey;
    public string? _liveAmazonAPIKey;
    public string? _liveOneStoreAPIKey;
    public string? _liveGooglePlayGamesAPIKey;
    public string? _devAndroidAPIKey;
    public string? _devIOSAPIKey;
    public string? _devAmazonAPIKey;
    public string? _devOneStoreAPIKey;
    public string? _devGooglePlayGamesAPIKey;
    public bool _sendSessionStartEvent;
    public bool _ignoreUserIdForSessionStartEvent;
    public bool _sendRegisteredEvent;
    public float _retryDuration;

    public string URL => _liveURL ?? "";
    public string APIKey => _liveAndroidAPIKey ?? "";
    public bool SendSessionStartEvent => _sendSessionStartEvent;
    public bool IgnoreUserIdForSessionStartEvent => _ignoreUserIdForSessionStartEvent;
    public bool SendRegisteredEvent => _sendRegisteredEvent;

    /// <summary>The unit of the back-off, in seconds. Never 0, with which an offline client would try every frame.</summary>
    public float RetryDuration => _retryDuration > 0 ? _retryDuration : DefaultRetryDuration;

    public bool IsUsable => URL.Length > 0 && APIKey.Length > 0;
}

/// <summary>An app's key at the in-house service.</summary>
public sealed class AppApiKey(string appPackageName, string apiKey)
{
    public string AppPackageName => appPackageName;
    public string ApiKey => apiKey;

    public string GetPlatformApiKey() => ApiKey;
}
