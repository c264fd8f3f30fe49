namespace Orvane.Ads;

/// <summary>Decides from the screen's shape whether there is room for a banner.</summary>
public interface IBannerConditionByResolution
{
    void SetCondition(float aspectRatio);
    bool CanShowBanner();
}

/// <summary>Allows a banner on a screen whose height over its width exceeds a threshold.</summary>
public sealed class BannerConditionByResolution : IBannerConditionByResolution
{
    private float threshold = 1.5f;

    public void SetCondition(float aspectRatio) => threshold = aspectRatio;

    public bool CanShowBanner() => (float)Display.Height / Display.Width > threshold;
}
