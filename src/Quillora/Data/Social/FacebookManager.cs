/*
 * Runs the session with the social network: initialising, logging in with retries, logging out and
 * reporting activation. CallFBInit leads to OnInitComplete, which takes over the access token if
 * the player is logged in and otherwise starts a login. TryLogin and LoginCallback then alternate
 * until an attempt ends without an error or the tries are used up, and an accepted login comes
 * back to OnInitComplete. The login state and the token are shared with the permission and picture
 * code of the same class.
 */
using static Quillora.Analytics.AppEventManager;

namespace Quillora.Data.Social;

/// <summary>Logs the player in to the social network and keeps the token that goes with every server request.</summary>
public sealed partial class FacebookManager : MonoSingleton<FacebookManager>
{
    private const int MostLoginTries = 3;

    private int loginTries;

    /// <summary>
    /// Null until OnInitComplete finds a logged-in player, and null again after logout. It is
    /// static, so it outlives the instance, and OnCreate clears it for that reason.
    /// </summary>
    public static string? fbAccessToken { get; private set; }

    public bool IsLogin { get; private set; }
    public bool IsInitTrying { get; private set; }

    private static ISocialNetwork Social => PlatformServices.Current.Social;

    /// <summary>Initialises, and then logs in unless the player already is.</summary>
    public void CallFBInit()
    {
        Logger.Info("FaceBookManager / CallFBInit()");
        // The flag stays up after initialising has finished, so further calls do nothing until
        // CallFBLogout lowers it.
        if (IsInitTrying)
            return;
        IsInitTrying = true;
        Social.Initialize(OnInitComplete);
    }

    /// <summary>The caller puts up the loading cover. It is taken down however the login ends.</summary>
    public void CallFBLogin(FacebookLoginFromWhere fbLoginWhere)
    {
        loginTries = 0;
        TryLogin(fbLoginWhere);
    }

    public void CallFBLogout()
    {
        Logger.Info("FaceBookManager / CallFBLogout()");
        Social.LogOut();
        // The permission flags must be cleared here, since CheckPermissions can only raise them
        // and the next player would inherit them.
        Permission_User_Friends = Permission_Publish_Actions = IsLogin = IsInitTrying = false;
        fbAccessToken = null;
    }

    public Routine waitSendAppEventPushRemoteNoti(
        string pushId,
        string title,
        string message,
        Dictionary<string, object> dict
    )
    {
        yield return Wait.Seconds(1);
        AppEventManager.Instance.SendAppEventPushRemoteNoti(pushId, title, message, dict);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        fbAccessToken = null;
        Activate();
    }

    protected override void OnPause(bool isPaused)
    {
        if (!isPaused)
            Activate();
    }

    /// <summary>
    /// Runs at creation and at each return from a pause. Initialising from here passes
    /// ReportActivation as the callback, not OnInitComplete, so it starts no login.
    /// </summary>
    private static void Activate()
    {
        if (Social.IsInitialized)
            Social.ReportActivation();
        else
            Social.Initialize(Social.ReportActivation);
    }

    private void TryLogin(FacebookLoginFromWhere where)
    {
        Logger.Info("FaceBookManager / CallFBLogin()");
        loginTries++;
        m_TempBox.fbLoginWhere = where;
        AnnounceFriendsQuestion(GetPermissionAccessedBy.AcceptDialog);
        Social.LogInToRead([], LoginCallback);
    }

    private void LoginCallback(SocialResult result)
    {
        Logger.Info("FaceBookManager / LoginCallback() / " + Secrets.Mask(result.Raw));
        // With a limit of 3, errors on tries 1 and 2 start another attempt and an error on try 3
        // falls through to the popup. A refusal is not retried. Retries record ETC as the place of
        // login instead of the caller's value.
        if (result.Error is not null && loginTries < MostLoginTries)
        {
            TryLogin(FacebookLoginFromWhere.ETC);
            return;
        }

        UIManager.Instance.HideLoading();
        // IsLogin is set from the network's own state inside the last condition, so OnInitComplete
        // runs only when the player really is logged in and does not start yet another login.
        if (result.Error is not null || result.IsRefusal)
            PopupManager.Instance.OpenCommonPopup(
                PopupType.PopupCommonAlarm,
                Lang.Get("SOCIAL_LOGIN_FAILED_TITLE"),
                Lang.Get("SOCIAL_LOGIN_FAILED"),
                enableOverlapPopup: true
            );
        else if (result.IsAccepted && (IsLogin = Social.IsLoggedIn))
            OnInitComplete();
    }

    private void OnInitComplete()
    {
        Logger.Info("FaceBookManager / OnInitComplete()");
        IsLogin = Social.IsLoggedIn;
        m_TempBox.dateTimeLoadGame = Clock.Now;
        if (IsLogin)
        {
            AppEventManager.Instance.startTimeAfterLogin = Utils.ConvertToTimestamp(Clock.UtcNow);
            fbAccessToken = Social.AccessToken;
            Logger.Info("fbID = " + Social.UserId);
        }
        else
            CallFBLogin(FacebookLoginFromWhere.ETC);
        // Reached in both cases. When initialising finds nobody logged in, this method runs a
        // second time after the login is accepted, and so does this check.
        Logger.Info("fb init");
        // A tap on one of the network's notifications may be what opened the game.
        AndroidNativeUtils.CheckFBPushOpen();
    }
}
