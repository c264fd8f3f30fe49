/*
 * Builds the attribution configuration and hands it to the platform's SDK. InitFromSettings reads
 * the secret from the settings and goes through the release start. The release and development
 * starts differ only in environment and log level, and both end in Start.
 */
namespace Quillora.Analytics;

/// <summary>Starts the attribution SDK, once per run.</summary>
public static class AdjustManager
{
    /// <summary>Holds the app secret and the token tables.</summary>
    public const string SettingsFile = "attribution";

    /// <summary>The release start, with the token and the secret of the settings.</summary>
    public static void InitFromSettings()
    {
        // The pattern matches exactly five numbers, the secret id first. A missing setting
        // defaults to an empty list, so it too ends in the error, and the SDK is not started.
        if (Settings.Get<long[]>(SettingsFile, "appSecret", []) is [var id, var info1, var info2, var info3, var info4])
            InitAdJust_Release(FrellGameSettings.adjustAppToken, id, info1, info2, info3, info4);
        else
            Logger.Error($"The setting {SettingsFile}.appSecret is not a list of five numbers.");
    }

    public static void InitAdJust_Release(
        string appToken,
        long secretID,
        long info1,
        long info2,
        long info3,
        long info4
    ) =>
        Start(
            appToken,
            [secretID, info1, info2, info3, info4],
            AttributionEnvironment.Production,
            AttributionLogLevel.Info
        );

    /// <summary>
    /// Takes the same arguments in the same order as the release start, but runs in the sandbox
    /// with verbose logs.
    /// </summary>
    public static void InitAdJust_Dev(string appToken, long secretID, long info1, long info2, long info3, long info4) =>
        Start(
            appToken,
            [secretID, info1, info2, info3, info4],
            AttributionEnvironment.Sandbox,
            AttributionLogLevel.Verbose
        );

    private static void Start(
        string appToken,
        long[] secret,
        AttributionEnvironment environment,
        AttributionLogLevel logLevel
    )
    {
        var platform = PlatformServices.Current;
        // Added before Start so that the first session can already carry the user id.
        platform.Attribution.AddSessionCallbackParameter("user_id", platform.Device.UniqueIdentifier);
        platform.Attribution.Start(
            new AttributionConfig
            {
                AppToken = appToken,
                AppSecret = secret,
                Environment = environment,
                LogLevel = logLevel,
                LaunchesDeferredDeepLink = true,
                BuffersEvents = false,
                SendsInBackground = false,
            }
        );
    }
}
