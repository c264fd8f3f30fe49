/*
 * Keeps fallback callbacks and a debug switch in static properties shared by the whole process;
 * assigning a callback with = replaces the one set before.
 */
namespace Quillora.Ads.CrossPromotion;

// TODO(#15)
public static class CrossPromotionCallbacks
{
    public static Action? OnBannerFallbackEvent { get; set; }
    public static Action? OnInterstitialFallbackEvent { get; set; }
    public static Action? OnRewardFallbackEvent { get; set; }
}

// TODO(#15)
public static class OrvaneCrossPromotionKeys
{
    public static string GetKey() => "";
}

// TODO(#15)
public static class CrossPromotionLogHandler
{
    public static bool DebugLog { get; set; }
}
