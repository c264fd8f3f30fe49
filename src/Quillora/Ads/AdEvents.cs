namespace Vessmark;

/// <summary>The no-ads state was read or set.</summary>
public sealed record NoAdsChangedEvent(bool NoAds);

/// <summary>A full-screen ad has its result.</summary>
public sealed record AdvertisementWatchedEvent(bool Success, bool Canceled, AdType AdType);
