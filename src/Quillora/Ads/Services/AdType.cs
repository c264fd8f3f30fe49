namespace Orvane.Ads;

/// <summary>The kinds of ad. The cross-promotion kit numbers its own differently.</summary>
public enum AdType
{
    None = 0,
    Interstitial = 1,
    Reward = 2,
    Banner = 3,

    /// <summary>The medium rectangle.</summary>
    MREC = 4,
}

/// <summary>
/// How a show ended. A reward is (true, false) and an abandoned one (false, true); an interstitial that was seen is
/// (true, true); an ad that never showed is (false, false).
/// </summary>
public delegate void AdResultCallback(bool success, bool canceled, AdType adType);

/// <summary>Show data that places a medium rectangle.</summary>
public sealed record AdMRECData(float X, float Y);
