/*
 * Holds the login flag, which starts false and which CallFBLogout clears; CallFBLogin hides the
 * loading display.
 */
namespace Quillora.Data.Social;

// TODO(#6)
public sealed partial class FacebookManager
{
    public bool IsLogin { get; private set; }

    public void CallFBLogin(AppEventManager.FacebookLoginFromWhere fbLoginWhere) => UIManager.Instance.HideLoading();

    public void CallFBLogout() => IsLogin = false;
}
