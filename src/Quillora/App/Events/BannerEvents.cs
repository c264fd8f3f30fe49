namespace Orvane.GameEvent;

/// <summary>A banner ad came on screen; layouts make room for it.</summary>
public sealed record ShowBannerEvent;

/// <summary>The banner ad is gone; layouts take the room back.</summary>
public sealed record HideBannerEvent;

/// <summary>A banner ad is ready to be shown.</summary>
public sealed record BannerLoadedEvent;
