/*
 * Acts as the game's social network with a single player whose state lives only in this object.
 * Logins, invitations and payments go through Ask, which shows a TestAccountSheet and reports the
 * player's choice as JSON. Get and Post go through Send as ordinary HTTP requests, which the
 * router hands to the SocialGraphServer registered in the constructor. That server reads the token
 * and permissions held here, so both paths see the same login.
 */
using Quillora.StandIns.Servers;

namespace Quillora.StandIns.Social;

/// <summary>The social network with one made-up player. A login lasts for the run, and its token is never stored.</summary>
public sealed class TestAccount : ISocialNetwork
{
    public const string Id = "1001";
    public const string FirstName = "Robin";
    public const string FullName = "Robin Tester";

    private readonly ServerRouter router;

    public TestAccount(ServerRouter router)
    {
        this.router = router;
        router.Serve(GraphUrl, new SocialGraphServer(this).Answer);
    }

    public bool IsInitialized { get; private set; }
    /// <summary>
    /// The token is the only record of a login; there is no separate flag to keep in step with it.
    /// </summary>
    public bool IsLoggedIn => AccessToken != "";
    public string UserId => IsLoggedIn ? Id : "";
    public string AccessToken { get; private set; } = "";
    public string GraphUrl => "https://graph.quillora.invalid/";

    /// <summary>How often the game has said that it came to the front.</summary>
    public int Activations { get; private set; }

    /// <summary>
    /// A set, so a permission granted twice is listed once, and sorted, so the server lists them in
    /// a stable order.
    /// </summary>
    internal SortedSet<string> Permissions { get; } = [];

    /// <summary>
    /// The flag changes only when the posted reply runs, just before the callback, so IsInitialized
    /// is still false when this returns.
    /// </summary>
    public void Initialize(Action onDone) =>
        Replies.Post(() =>
        {
            IsInitialized = true;
            onDone();
        });

    public void ReportActivation() => Activations++;

    public void LogInToRead(IReadOnlyList<string> permissions, Action<SocialResult> onDone) =>
        Ask(
            Lang.Get("SOCIAL_SHEET_LOGIN"),
            Lang.Get(permissions.Count == 0 ? "SOCIAL_SHEET_LOGIN_BODY" : "SOCIAL_SHEET_FRIENDS_BODY"),
            () => Grant(permissions),
            onDone
        );

    public void LogInToPublish(IReadOnlyList<string> permissions, Action<SocialResult> onDone) =>
        Ask(Lang.Get("SOCIAL_SHEET_LOGIN"), Lang.Get("SOCIAL_SHEET_PUBLISH_BODY"), () => Grant(permissions), onDone);

    public void LogOut()
    {
        // Token and permissions go together; otherwise the next login would inherit what an
        // earlier one was granted.
        AccessToken = "";
        Permissions.Clear();
    }

    public void Get(string path, Action<SocialResult> onDone) => Send(Http.Get(GraphUrl + path.TrimStart('/')), onDone);

    public void Post(string path, Action<SocialResult> onDone) =>
        Send(Http.PostForm(GraphUrl + path.TrimStart('/'), []), onDone);

    public void ShowInvitation(
        string title,
        string message,
        IReadOnlyList<string> recipients,
        Action<SocialResult> onDone
    ) => Ask(title, message, () => new { request = NewToken(), to = recipients }, onDone);

    public void ShowPayment(string productId, string action, int quantity, Action<SocialResult> onDone) =>
        Ask(
            Lang.Get("SOCIAL_SHEET_PAY"),
            Lang.Get("SOCIAL_SHEET_PAY_BODY", productId),
            () =>
                new
                {
                    product_id = productId,
                    quantity,
                    purchase_token = NewToken(),
                    signed_request = "test",
                },
            onDone
        );

    /// <summary>
    /// Eight hex digits, padded with zeros: 255 becomes "test000000ff".
    /// </summary>
    private static string NewToken() => $"test{Chance.Cosmetic.Range(0, int.MaxValue):x8}";

    /// <summary>
    /// Runs only once the player agrees. A further request while logged in keeps the token and adds
    /// to the permissions, so granting "a" and then "b" leaves both.
    /// </summary>
    private object Grant(IReadOnlyList<string> permissions)
    {
        if (!IsLoggedIn)
            AccessToken = NewToken();
        Permissions.UnionWith(permissions);
        return new { user_id = Id, access_token = AccessToken };
    }

    /// <summary>
    /// Builds the success reply by calling agree only after a yes, so cancelling or being offline
    /// changes no login state and draws no token. Offline is checked once, before the sheet opens.
    /// Each outcome reaches onDone through Replies.Post, not from inside the button press.
    /// </summary>
    private void Ask(string title, string question, Func<object> agree, Action<SocialResult> onDone)
    {
        if (router.IsOffline)
            Answer(new SocialResult(Error: "There is no connection."));
        else
            TestAccountSheet.Show(
                title,
                question,
                isAgreed =>
                    Answer(isAgreed ? new(WireJson.Write(agree())) : new("""{"cancelled":true}""", IsCancelled: true))
            );

        void Answer(SocialResult result) => Replies.Post(() => onDone(result));
    }

    /// <summary>
    /// The token is read as the request is built. When logged out it is empty, and the graph server
    /// answers 401.
    /// </summary>
    private void Send(HttpRequest request, Action<SocialResult> onDone) =>
        request
            .Header("Authorization", "Bearer " + AccessToken)
            .Send(reply => onDone(new SocialResult(reply.Text, reply.Error)));
}
