/*
 * Serves three fixed JSON replies whose only variable parts are two values from the settings file.
 * The requests themselves are ignored, and both tracking endpoints draw on the same setting, so
 * their answers agree.
 */
namespace Quillora.StandIns.Servers;

/// <summary>Answers the age gate and the two tracking-consent requests from a settings file.</summary>
public static class ConsentServer
{
    public const string SettingsFile = "consent-stand-in";
    public const string AgeGateReplyKey = "ageGateReply";
    public const string TrackingKey = "trackingConsentEnabled";

    /// <summary>
    /// Read anew for each request, so a changed setting shows in the next reply; unset means 0.
    /// </summary>
    private static int AgeGateReply => Settings.Get(SettingsFile, AgeGateReplyKey, 0);
    private static int Tracking => Settings.Get(SettingsFile, TrackingKey, false) ? 1 : 0;

    public static void AddTo(ServerRouter router)
    {
        router.Serve(
            "/common/gg_family",
            _ =>
                ServerReply.Json(
                    $$"""{"popup_on_android":{{AgeGateReply}},"popup_on_ios":0,"string_en":"","string_kr":""}"""
                )
        );
        router.Serve(
            "/common/ios_idfa_status",
            _ => ServerReply.Json($$"""{"id":1,"app_name":"Quillora","status":{{Tracking}}}""")
        );
        // The spaces keep the closing JSON braces apart from the }} that ends the interpolation.
        router.Serve(
            "/integration-backend/Api/CommonConfig.php",
            _ => ServerReply.Json($$"""{"return_code":"0","return_data":{"ATT_ENABLE":{{Tracking}} } }""")
        );
    }
}
