namespace Quillora.Platform;

/// <summary>The network that fills ad units with paid ads. Its events arrive in a later frame and name their unit.</summary>
public interface IAdMediation
{
    event Action? Initialized;

    bool IsInitialized { get; }
    IBannerAds Banners { get; }
    IRectangleAds Rectangles { get; }
    IFullScreenAds Interstitials { get; }
    IFullScreenAds Rewarded { get; }

    void SetKey(string key);
    void Initialize();
}

/// <summary>Where an ad that shares the screen with the game is put.</summary>
public enum AdViewPlace
{
    BottomCenter,
    Centered,
}

/// <summary>The outcome of loading one format.</summary>
public interface IAdLoads
{
    event Action<string>? Loaded;
    event Action<string>? LoadFailed;
}

/// <summary>A format that shares the screen with the game. Creating a view starts its load.</summary>
public interface IInlineAds : IAdLoads
{
    void Create(string unit, AdViewPlace place);
    void Show(string unit);
    void Hide(string unit);

    /// <summary>
    /// For a show that is about to come: has what the next show puts up made ready to draw ahead, so that the frame
    /// it comes up in does not make it. Shows nothing, and a network with nothing to make ahead does nothing.
    /// </summary>
    void Prepare(string unit);
}

/// <summary>Strips as wide as the screen.</summary>
public interface IBannerAds : IInlineAds
{
    /// <summary>The height that suits the screen's full width, in 160ths of an inch.</summary>
    float AdaptiveHeight { get; }

    void SetBackgroundColor(string unit, Color color);

    /// <summary>In screen pixels, from the top left corner.</summary>
    Box GetLayout(string unit);
}

/// <summary>Medium rectangles.</summary>
public interface IRectangleAds : IInlineAds
{
    /// <summary>Puts the top left corner that many pixels from the screen's.</summary>
    void MoveTo(string unit, float x, float y);
}

/// <summary>A format that covers the game. Each loaded ad can be shown once.</summary>
public interface IFullScreenAds : IAdLoads
{
    event Action<string>? DisplayFailed;
    event Action<string>? Hidden;

    /// <summary>For rewarded ads only, and before <see cref="Hidden"/>.</summary>
    event Action<string>? RewardReceived;

    void Load(string unit);
    bool IsReady(string unit);
    void Show(string unit);
}
