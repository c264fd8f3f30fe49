using Orvane.CrossPromotion.Data;

namespace Orvane.CrossPromotion.Controllers;

/// <summary>Loads and shows the house ads of one kind.</summary>
public interface ICrossPromotionAdController
{
    void Load();
    bool IsLoaded();
    void Show(AdPlacementRatio? adPlacementRatio);
    bool IsShowing();
    void Close();
}

/// <summary>For a kind the kit does not know: it only says so.</summary>
public sealed class CrossPromotionDefaultController : ICrossPromotionAdController
{
    public void Load() => Warn("Load");

    public bool IsLoaded() => false;

    public void Show(AdPlacementRatio? adPlacementRatio) => Warn("Show");

    public bool IsShowing() => false;

    public void Close() => Warn("Close");

    private static void Warn(string what)
    {
        if (Utils.CrossPromotionLogHandler.DebugLog)
            Utils.CrossPromotionLog.Warning($"[OCrossPromotion.Controller] {what} / AdType: None");
    }
}
