/*
 * Answers that promotion is off, and its LoadData sends no request.
 */
namespace Quillora.Ads.CrossPromotion;

// TODO(#15)
public partial class ZDCrossPromotion : MonoSingleton<ZDCrossPromotion>
{
    public bool IsEnable => false;

    public void LoadData() { }
}
