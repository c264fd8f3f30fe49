/*
 * Holds one shared instance that reports no cross-promotion success and no icon.
 */
namespace Quillora.Ads.CrossPromotion;

// TODO(#15)
public partial class KQ_main
{
    public static KQ_main instance { get; } = new();

    public string TargetProjectCode => "";
    public bool isCrossPromotionSuceess => false;
    public Sprite? KQ_SmallIcon => null;
}
