/*
 * Sends friend-list and invitation requests through Social and hands the parsed answers to the
 * caller. Each request with a callback stores it in a field of its kind, and the answer handler
 * reads that field only when the answer arrives. A second request of the same kind therefore
 * replaces the callback of one still waiting, and both answers go to the newer one. A refused or
 * unreadable answer is dropped without notice, so callers cannot count on the callback for
 * clean-up.
 */
namespace Quillora.Data.Social;

// Friend lists and invitations. A callback runs only for an answer that was accepted.
public sealed partial class FacebookManager
{
    private const string FriendFields = "fields=id,name,first_name,picture";

    private Action<FB_Friends>? CallAPI_friends_CallBack;
    private Action<FB_Friends>? CallAPI_invitable_friends_CallBack;
    private Action? CallAPI_AppRequest_CallBack;

    public void CallAPI_friends(Action<FB_Friends>? callback)
    {
        CallAPI_friends_CallBack = callback;
        Social.Get(
            $"/me/friends?{FriendFields}&offset=0&width=50&height=50&limit=1000",
            result => PassOn(result, CallAPI_friends_CallBack)
        );
    }

    public void CallAPI_invitable_friends(Action<FB_Friends>? callback)
    {
        CallAPI_invitable_friends_CallBack = callback;
        Social.Get(
            $"/me/invitable_friends?{FriendFields}&width=50&height=50&offset=0&limit=1000",
            result =>
            {
                // Hidden before the answer is checked, so a refused one does not leave the loading
                // display up.
                UIManager.Instance.HideLoading();
                PassOn(result, CallAPI_invitable_friends_CallBack);
            }
        );
    }

    /// <summary>Asks for the list and keeps nothing of it.</summary>
    public void CallAPI_friends_ForGameInfo() =>
        Social.Get($"/me/friends?{FriendFields}&offset=0&limit=1000", _ => { });

    /// <param name="sendType">Makes no difference: every kind of request uses the same dialog.</param>
    public void CallAPI_AppRequest(
        IReadOnlyList<string> friends,
        string title,
        string msg,
        int sendType,
        Action? callback
    )
    {
        Logger.Info("ShowAppRequest_SendAll " + friends.Count);
        CallAPI_AppRequest_CallBack = callback;
        Social.ShowInvitation(title, msg, friends, OnInvitationAnswered);
    }

    private static void PassOn(SocialResult result, Action<FB_Friends>? callback)
    {
        // An answer without data is dropped too, so a callback can use the list's data without a
        // null check.
        if (result.IsAccepted && WireJson.Read<FB_Friends>(result.Raw) is { data: not null } friends)
            callback?.Invoke(friends);
    }

    private void OnInvitationAnswered(SocialResult result)
    {
        UIManager.Instance.HideLoading();
        if (!result.IsAccepted || WireJson.Read<FB_Request>(result.Raw) is not { } sent)
            return;
        // The list of recipients may be missing; it is logged as 0 and the callback still runs.
        Logger.Info("Facebook Manager To : " + (sent.to?.Length ?? 0));
        CallAPI_AppRequest_CallBack?.Invoke();
    }
}
