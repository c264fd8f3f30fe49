/*
 * Maps ad kinds and creative kinds to and from the lower-case names used on the wire. Matching is
 * exact, and null or unknown text becomes None without an exception.
 */
using Orvane.CrossPromotion.Data;
using AdType = Orvane.CrossPromotion.Data.AdType;

namespace Orvane.CrossPromotion.Utils;

/// <summary>The wire names of the kit's ad kinds: exact, lower case.</summary>
public static class AdTypeUtils
{
    public static AdType ToAdType(string? text) =>
        text switch
        {
            "banner" => AdType.Banner,
            "interstitial" => AdType.Interstitial,
            "reward" => AdType.Reward,
            _ => AdType.None,
        };

    /// <summary>
    /// None and any undefined value give "none", which ToAdType reads back as None.
    /// </summary>
    public static string ToText(AdType adType) =>
        adType switch
        {
            AdType.Banner => "banner",
            AdType.Interstitial => "interstitial",
            AdType.Reward => "reward",
            _ => "none",
        };

    /// <summary>
    /// Joined without spaces, in the order given: Banner and Reward give "banner,reward".
    /// </summary>
    public static string ToArrayString(IEnumerable<AdType> adTypes) => string.Join(',', adTypes.Select(ToText));
}

/// <summary>The wire names of creative kinds.</summary>
public static class AdResourceTypeUtils
{
    /// <summary>
    /// "Video" with a capital gives None, for which the downloader and preloader factories return
    /// null.
    /// </summary>
    public static AdResourceType ToAdResourceType(string? text) =>
        text switch
        {
            "image" => AdResourceType.Image,
            "video" => AdResourceType.Video,
            _ => AdResourceType.None,
        };
}
