namespace Tobrinth.ZD;

/// <summary>The age gate: asks for an age if the server wants it, once. Any age is accepted; it is only reported.</summary>
public sealed partial class PopupZDGoogleFamiliesPolicy : Component
{
    private const string AgeKey = "HVFP_Ages";
    private const string YearKey = "HVFP_InputtedYear";
    private const string StudioID = "wn";
    private const string ProjectID = "0";

    // The lobby waits for the gate, so a silent server must not keep it long.
    private const float PatienceSeconds = 5;

    /// <summary>Called when the gate is done, with or without a question.</summary>
    public Action? acceptEvent;

    public static int Age { get; private set; }
    public static bool ShowPopup { get; private set; }
    public static bool ShutDown { get; private set; }

    public void OnInputAgeChanged(string text)
    {
        Age = int.TryParse(text, out var typed) ? typed : 0;
        ButtonAccept.Interactable = Age > 0;
    }

    public void OnPressAccept()
    {
        if (ShowPopup)
        {
            Prefs.SetInt(AgeKey, Age);
            Prefs.SetInt(YearKey, Clock.Now.Year);
            AppEventManager.Instance.SendAppEventAgeGateResponse(Age);
        }
        acceptEvent?.Invoke();
        Node.Destroy();
    }

    public void OnPressOutLinkPP() => PlatformServices.Current.Device.OpenUrl(FrellGameSettings.PrivacyPolicyURL);

    public void OnPressOutLinkTS() => PlatformServices.Current.Device.OpenUrl(FrellGameSettings.TermsOfServiceURL);

    protected override void OnStart()
    {
        Age = Prefs.GetInt(AgeKey);
        var isAnswered = Age != 0;
        if (isAnswered)
            Age += Math.Max(Clock.Now.Year - Prefs.GetInt(YearKey, Clock.Now.Year), 0);

        // The player data settles its first-install flag only as the lobby loads, by reading and then writing this.
        var isReturning = StoredTime.Load("LastLoginDateTime") is not null;
        Http.PostForm(
                FrellGameSettings.CommonConfigServer + "/common/gg_family",
                [new("studio_id", StudioID), new("app_id", ProjectID)]
            )
            .Timeout(PatienceSeconds)
            .Send(reply => OnReply(reply, isAnswered, isReturning));
    }

    private void OnReply(HttpRequest reply, bool isAnswered, bool isReturning)
    {
        Logger.Info(Logger.Excerpt(reply.Text));
        var status = reply.IsSuccess ? WireJson.Read<POPUP_SHOWN_STATUS>(reply.Text)?.popup_on_android : null;
        ShowPopup = status == 1 || (status == 3 && isReturning);
        ShutDown = status == 2;

        if (!ShowPopup || isAnswered)
        {
            OnPressAccept();
            return;
        }
        ShowQuestion();
        AppEventManager.Instance.SendAppEventAgeGateStart();
    }

    /// <summary>What the age gate's reply is read as, for its reader made ahead of the reply.</summary>
    internal static Type ReplyType => typeof(POPUP_SHOWN_STATUS);

    private sealed record POPUP_SHOWN_STATUS(int popup_on_android);
}
