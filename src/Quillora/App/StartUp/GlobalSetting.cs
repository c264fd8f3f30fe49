/*
 * Holds process-wide start-up settings in static members, with defaults that stand until
 * LoadConfigData, called first in SceneFirstLoad.Initialize, reads the shipped config.
 */
namespace Quillora.App.StartUp;

/// <summary>The settings of this build.</summary>
public static class GlobalSetting
{
    public const int FPS = 60;
    public const int LOW_FPS = 60;

    private const string ConfigFile = "config.json.android";

    public static ConfigJson ConfigData { get; private set; } = new();
    /// <summary>
    /// Set it before the splash and analytics are created, since each branches on it then.
    /// </summary>
    public static StoreMarket storeMarket { get; internal set; } = StoreMarket.GooglePlay;

    /// <summary>The version of the level tables, as the server last reported it.</summary>
    public static int MapVersion { get; set; } = 1;

    public static SystemLanguage GetSystemLanguage() => PlatformServices.Current.Device.Language;

    public static void LoadConfigData()
    {
        if (Content.ReadText(ConfigFile) is not { } json)
            return;
        // A null from Parse keeps the earlier ConfigData and logs an error; a missing file keeps
        // it silently.
        if (ConfigJson.Parse(json) is { } config)
            ConfigData = config;
        else
            Logger.Error($"{ConfigFile}: AppVersion is not major.minor.patch.");
    }
}
