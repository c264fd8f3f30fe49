using System.Text.Json.Serialization;

namespace Quillora.Ads.Mediation;

/// <summary>The key and the ad units of one platform. An empty unit switches its ad type off.</summary>
public sealed class AdNetworkData
{
    [JsonPropertyName("sdkKey")]
    public string SDKKey { get; init; } = "ENTER_MAX_SDK_KEY_HERE";

    [JsonPropertyName("interstitialAdUnitId")]
    public string InterstitialAdUnitId { get; init; } = "ENTER_INTERSTITIAL_AD_UNIT_ID_HERE";

    [JsonPropertyName("rewardedAdUnitId")]
    public string RewardedAdUnitId { get; init; } = "ENTER_REWARD_AD_UNIT_ID_HERE";

    [JsonPropertyName("bannerAdUnitId")]
    public string BannerAdUnitId { get; init; } = "ENTER_BANNER_AD_UNIT_ID_HERE";

    [JsonPropertyName("mRectAdUnitId")]
    public string MRECTAdUnitId { get; init; } = "ENTER_BANNER_AD_UNIT_ID_HERE";
}
