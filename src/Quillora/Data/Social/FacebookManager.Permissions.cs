/*
 * Asks the social network which permissions the player has granted, requests them, reports the
 * answers as app events and looks up the player's names. A request first stores the permission's
 * old state in m_TempBox and sends an Impression event. AfterAsking then has CheckPermissions read
 * the permission list, update the two flags and run the matching report, which looks at the stored
 * state. Names come from Prefs when stored there, otherwise from the network, and FetchName serves
 * both the first name and the full name.
 */
using static Quillora.Analytics.AppEventManager;

namespace Quillora.Data.Social;

// What the player allows the game to do, and what they are called.
public sealed partial class FacebookManager
{
    private const string Friends = "user_friends";
    private const string Publish = "publish_actions";

    public static string FBName { get; private set; } = "";
    public static string FBFullName { get; private set; } = "";

    public bool Permission_User_Friends { get; private set; }
    public bool Permission_Publish_Actions { get; private set; }

    public void CheckPermissions_Init() => CheckPermissions(FetchNames);

    /// <summary>
    /// The report relies on the state that AnnounceFriendsQuestion stored last; TryLogin has it do
    /// so before each login attempt.
    /// </summary>
    public void CheckPermissions_CallFBLogin() =>
        CheckPermissions(() =>
        {
            ReportFriendsAnswer();
            FetchNames();
        });

    public void GetPermission_PublishActions()
    {
        // The old state must be stored before the request, because CheckPermissions changes the
        // flag before ReportPublishAnswer runs.
        m_TempBox.permissionPublishActions = Permission_Publish_Actions;
        AppEventManager.Instance.SendAppEventGetPermissionPublish(GetPermissionActionType.Impression);
        Social.LogInToPublish([Publish], result => AfterAsking(result, ReportPublishAnswer));
    }

    public void GetPermission_UserFriends(GetPermissionAccessedBy accessedBy)
    {
        AnnounceFriendsQuestion(accessedBy);
        Social.LogInToRead([Friends], result => AfterAsking(result, ReportFriendsAnswer));
    }

    /// <param name="callback">Runs once <see cref="FBName"/> is known.</param>
    public void CallAPI_GetPlayerName(Action? callback = null) =>
        FetchName(Social.UserId, "_FirstName", "first_name", name => FBName = name, callback);

    /// <param name="callback">Runs once <see cref="FBFullName"/> is known.</param>
    public void CallAPI_GetUserFullName(string fbID, Action? callback = null) =>
        FetchName(fbID, "_FullName", "name", name => FBFullName = name, callback);

    private static GetPermissionActionType Response(bool isGranted) =>
        isGranted ? GetPermissionActionType.Response_Confirm : GetPermissionActionType.Response_Later;

    private static void FetchName(
        string userId,
        string keySuffix,
        string field,
        Action<string> setName,
        Action? callback
    )
    {
        string stored = Prefs.GetString(userId + keySuffix);
        setName(stored);
        // With a stored name the callback runs before this method returns. An empty text counts as
        // not stored, so the name stays empty until an answer arrives.
        if (stored != "")
            callback?.Invoke();
        else
            Social.Get("/me?fields=" + field, OnAnswer);

        void OnAnswer(SocialResult result)
        {
            if (!result.Has(field))
                return;
            var (id, name) = (result.Text("id"), result.Text(field));
            if (field == "name")
            {
                Logger.Info("CallAPI_GetUserFullNameCallBack : " + Secrets.Mask(result.Raw));
                Logger.Info($"fullName = {name}, id = {id}");
            }
            // Filed under the id in the answer, not under userId. If that id is not the player
            // logged in by now, the name is kept in Prefs but is not set, and the callback does
            // not run.
            Prefs.SetString(id + keySuffix, name);
            if (id != Social.UserId)
                return;
            setName(name);
            callback?.Invoke();
        }
    }

    private void FetchNames()
    {
        CallAPI_GetPlayerName();
        CallAPI_GetUserFullName(Social.UserId);
    }

    private void AnnounceFriendsQuestion(GetPermissionAccessedBy accessedBy)
    {
        m_TempBox.permissionAccessedBy = accessedBy;
        m_TempBox.permissionUserFriends = Permission_User_Friends;
        AppEventManager.Instance.SendAppEventGetPermissionFriendList(GetPermissionActionType.Impression);
    }

    private void ReportFriendsAnswer()
    {
        // Silent if the permission was already held when the question was put, so an old grant is
        // not reported as a new Response_Confirm.
        if (!m_TempBox.permissionUserFriends)
            AppEventManager.Instance.SendAppEventGetPermissionFriendList(Response(Permission_User_Friends));
    }

    private void ReportPublishAnswer()
    {
        if (!m_TempBox.permissionPublishActions)
            AppEventManager.Instance.SendAppEventGetPermissionPublish(Response(Permission_Publish_Actions));
    }

    private void AfterAsking(SocialResult result, Action report)
    {
        UIManager.Instance.HideLoading();
        // A refusal that carries no Error also goes on to the check, where the flag decides
        // between Response_Confirm and Response_Later.
        if (result.Error is null)
            CheckPermissions(report, UIManager.Instance.HideLoading);
    }

    private void CheckPermissions(Action onChecked, Action? onAnyAnswer = null) =>
        Social.Get(
            "/me/permissions",
            result =>
            {
                onAnyAnswer?.Invoke();
                if (result.Error is not null)
                    return;
                Logger.Info("response.Text = " + Secrets.Mask(result.Raw));
                // This can switch a flag on but not off: a list without the grant leaves true as
                // it is, and CallFBLogout does the clearing.
                Permission_Publish_Actions |= IsGranted(result, Publish, "Permission_Publish_Actions OK");
                Permission_User_Friends |= IsGranted(result, Friends, "Permission_User_Friends OK");
                onChecked();
            }
        );

    private static bool IsGranted(SocialResult result, string permission, string logLine)
    {
        // Compares raw text, so the key order and the absence of spaces matter; an entry with any
        // status but "granted" does not match.
        bool isGranted = result.Raw.Contains(
            $$"""{"permission":"{{permission}}","status":"granted"}""",
            StringComparison.Ordinal
        );
        if (isGranted)
            Logger.Info(logLine);
        return isGranted;
    }
}
