/*
 * Answers a rewarded-ad request with false at once, inside the call.
 */
namespace Quillora.Ads;

// TODO(#8)
public partial class AdNetworkManager : MonoSingleton<AdNetworkManager>
{
    public void ShowRewardAd(Action<bool> closeHandler) => closeHandler(false);
}
