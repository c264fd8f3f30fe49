namespace Orvane.CrossPromotion.Data;

/// <summary>The kit's own numbering of ad kinds; the game's ad layer numbers them differently.</summary>
public enum AdType
{
    None = 0,
    Banner = 1,
    Interstitial = 2,
    Reward = 3,
}

/// <summary>What a creative file holds.</summary>
public enum AdResourceType
{
    None = 0,
    Image = 1,
    Video = 2,
}

/// <summary>Why the kit has no ad to give.</summary>
public enum AdErrorType
{
    NetworkError = 0,
    NetworkResultEmpty = 1,
    NetworkResultException = 2,
    NoAdData = 3,
    NoAdResource = 4,
    NotSupportResource = 5,
    ResourceNotPrepared = 6,
    TimeOutVideoPrepare = 7,
}

/// <summary>A failed session call.</summary>
public sealed class ErrorInfo(AdErrorType errorType, string message)
{
    public AdErrorType ErrorType { get; } = errorType;
    public string Message { get; } = message;
}

/// <summary>A load of one ad kind that ended without an ad.</summary>
public readonly record struct AdErrorInfo(AdType AdType, AdErrorType ErrorType, string Message);

/// <summary>The share of shows, in percent, that each kind lets through; from the session reply.</summary>
public sealed class AdPlacementRatio
{
    public int BannerRatio { get; set; }
    public int InterstitialRatio { get; set; }
    public int RewardRatio { get; set; }

    public int Of(AdType adType) =>
        adType switch
        {
            AdType.Banner => BannerRatio,
            AdType.Interstitial => InterstitialRatio,
            AdType.Reward => RewardRatio,
            _ => 0,
        };
}
