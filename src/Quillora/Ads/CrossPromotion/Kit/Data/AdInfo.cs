using Orvane.CrossPromotion.Network.Data;
using Orvane.CrossPromotion.Utils;

namespace Orvane.CrossPromotion.Data;

/// <summary>One house ad as the server described it.</summary>
public sealed class AdInfo
{
    public int Id { get; init; }
    public string DestinationName { get; init; } = "";
    public string LandingType { get; init; } = "";

    /// <summary>The address a tap on the ad opens.</summary>
    public string LadingDestination { get; init; } = "";
    public string ImpressionPostbackUrl { get; init; } = "";
    public AdType PlacementType { get; init; }

    /// <summary>Seconds until a full-screen ad may be skipped; for a banner, its refresh period.</summary>
    public int SkippableTime { get; init; }
    public bool StartAsMute { get; init; }
    public AdResourceType ResourceType { get; init; }
    public string ResourceUrl { get; init; } = "";

    public static AdInfo From(RequestResultData.AdData data) =>
        new()
        {
            Id = data.ad_id,
            DestinationName = data.destination_app_name ?? "",
            LandingType = data.landing_type ?? "",
            LadingDestination = data.landing_destination ?? "",
            ImpressionPostbackUrl = data.impression_postback ?? "",
            PlacementType = AdTypeUtils.ToAdType(data.placement_type),
            SkippableTime = data.skippable_after,
            StartAsMute = data.start_as_muted == 1,
            ResourceType = AdResourceTypeUtils.ToAdResourceType(data.resource_type),
            ResourceUrl = data.resource_url ?? "",
        };
}
