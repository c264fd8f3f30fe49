/*
 * Holds the shapes that the session and ad request replies are deserialized into. Matching is by
 * exact, case-sensitive member name, so renaming a property silently leaves it at its default.
 */
namespace Orvane.CrossPromotion.Network.Data;

/// <summary>The session reply: the placement percentages. Members carry their wire names.</summary>
public sealed class SessionResultData
{
    /// <summary>
    /// Null when the reply has no data object; the protocols then fall back to default ratios or to
    /// no ads.
    /// </summary>
    public Data? data { get; set; }

    public sealed class Data
    {
        /// <summary>
        /// A ratio missing from the reply reads as 0.
        /// </summary>
        public int banner_placement_ratio { get; set; }
        public int interstitial_placement_ratio { get; set; }
        public int reward_placement_ratio { get; set; }
    }
}

/// <summary>The ad request reply: at most one ad of each kind.</summary>
public sealed class RequestResultData
{
    public Data? data { get; set; }

    public sealed class Data
    {
        public AdData? banner { get; set; }
        public AdData? interstitial { get; set; }
        public AdData? reward { get; set; }
    }

    public sealed class AdData
    {
        public int ad_id { get; set; }
        public string? destination_app_name { get; set; }
        public string? landing_type { get; set; }
        public string? landing_destination { get; set; }
        public string? impression_postback { get; set; }
        public string? placement_type { get; set; }
        public int skippable_after { get; set; }
        /// <summary>
        /// A number, not a flag: a JSON true here would fail the parse.
        /// </summary>
        public int start_as_muted { get; set; }
        public string? resource_type { get; set; }
        public string? resource_url { get; set; }

        /// <summary>
        /// Both addresses must be missing: an ad with a landing destination but no resource still
        /// counts as filled.
        /// </summary>
        public bool IsEmpty() => string.IsNullOrEmpty(resource_url) && string.IsNullOrEmpty(landing_destination);
    }
}
