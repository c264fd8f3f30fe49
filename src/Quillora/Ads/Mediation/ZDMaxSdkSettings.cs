namespace Quillora.Ads.Mediation;

/// <summary>The mediation account's key and ad units. Every store's build reads the first record.</summary>
public sealed class ZDMaxSdkSettings
{
    public const string AssetName = "MaxSdkSettings";

    public AdNetworkData adNetworkData = new();
    public AdNetworkData adNetworkDataiOS = new();
    public AdNetworkData adNetworkDataAmazon = new();

    /// <summary>Null when the settings file is missing or holds something else.</summary>
    public static ZDMaxSdkSettings? Instance => field ??= Settings.Load<ZDMaxSdkSettings>(AssetName);

    public string MaxSdkKey => adNetworkData.SDKKey;
    public string InterstitialAdUnitId => adNetworkData.InterstitialAdUnitId;
    public string RewardedAdUnitId => adNetworkData.RewardedAdUnitId;
    public string BannerAdUnitId => adNetworkData.BannerAdUnitId;
    public string MRECAdUnitId => adNetworkData.MRECTAdUnitId;
}

/// <summary>Reads the mediation settings by name, for build scripts.</summary>
public static class ZDAdSettingUtils
{
    public const string SettingsPath = $"content/settings/{ZDMaxSdkSettings.AssetName}.json";

    public static string? GetPropertyFromMaxSettings(string property) =>
        ZDMaxSdkSettings.Instance is { } settings
            ? typeof(ZDMaxSdkSettings).GetProperty(property)?.GetValue(settings) as string
            : null;
}
