/*
 * Plays the consent questions that can hold up a start: the age gate on the splash screen and the
 * tracking request. Age stories set the server's reply before the game starts, then watch whether
 * the splash is left and what the preferences hold. Tracking stories call the request or
 * ManagerIDFA directly and collect the answers in a list, so a missing or repeated answer shows
 * up.
 */
using Orvane.ATT;
using Tobrinth.IDFA;

namespace Quillora.Tests.App;

public sealed class ConsentTests : Story
{
    private const string GatePath = "/common/gg_family";

    private static bool HasLeftTheSplash => SceneControlManager.Instance.IsLoadingScene;

    [Fact]
    public void TheLobbyWaitsForAPositiveAge()
    {
        StartWithReply(1);
        StepSeconds(4);
        // Text that is no number must not pass: the scene stays and no age is stored, so the same
        // popup can be answered again below.
        TypeText("abc");
        Click("Accept");
        Assert.Equal(SceneType.FirstLoad, SceneControlManager.Instance.CurrentSceneType);
        Assert.False(Prefs.Has("HVFP_Ages"));

        Click("Age");
        TypeText("12");
        Click("Accept");
        StepUntil(() => HasLeftTheSplash, seconds: 0.1);
        Assert.Equal((12, 2026), (Prefs.GetInt("HVFP_Ages"), Prefs.GetInt("HVFP_InputtedYear")));
        Assert.Null(TryFind("AgeGate"));
    }

    /// <summary>
    /// The story's clock stands in 2026. An age of 12 stored in 2024 grows by two to 14; a stored
    /// year that lies ahead, 2030, leaves 12 as it is. In both cases the year is set to 2026, so
    /// the same years are not added twice.
    /// </summary>
    [Theory]
    [InlineData(2024, 14)]
    [InlineData(2030, 12)]
    public void AStoredAgeGrowsWithTheYearsAndIsNotAskedAgain(int year, int age)
    {
        Prefs.SetInt("HVFP_Ages", 12);
        Prefs.SetInt("HVFP_InputtedYear", year);
        StartWithReply(1);
        StepUntil(() => HasLeftTheSplash, seconds: 2.2);
        Assert.Equal((age, 2026), (Prefs.GetInt("HVFP_Ages"), Prefs.GetInt("HVFP_InputtedYear")));
    }

    /// <summary>
    /// A reply of 3 asks only players who have logged in before, 0 asks nobody, and 2 asks nobody
    /// but sets ShutDown.
    /// </summary>
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(2, true, false)]
    [InlineData(3, false, false)]
    [InlineData(3, true, true)]
    public void TheServerDecidesWhoIsAsked(int reply, bool isReturning, bool isAsked)
    {
        // A stored last login is what marks a returning player.
        if (isReturning)
            StoredTime.Save("LastLoginDateTime", Clock.Now.AddDays(-3));
        StartWithReply(reply);
        StepSeconds(1);

        Assert.Equal(isAsked, TryFind("Accept") is not null);
        Assert.Equal(reply == 2, PopupZDGoogleFamiliesPolicy.ShutDown);
        Assert.Equal(isReturning, Prefs.Has("LastLoginDateTime"));
        Assert.False(Prefs.Has("HVFP_Ages"));
    }

    [Theory]
    [InlineData("<html>", 0)]
    [InlineData("""{"popup_on_android":1}""", 600)]
    public void ABrokenOrSilentServerDoesNotBlockTheStart(string reply, float latency)
    {
        // The silent server answers after 600 seconds, far beyond the 5.2 allowed, so the start
        // has to go on without it.
        Network.Serve(GatePath, _ => ServerReply.Text(reply)).Latency = latency;
        StartGame();
        StepUntil(() => HasLeftTheSplash, seconds: 5.2);
    }

    /// <summary>
    /// Only status 200 with ATT_ENABLE at 1 gives true. A list in place of the object counts as no,
    /// and so does a good body under status 500.
    /// </summary>
    [Theory]
    [InlineData("""{"return_data":{"ATT_ENABLE":1}}""", 200, true)]
    [InlineData("""{"return_data":{"ATT_ENABLE":2}}""", 200, false)]
    [InlineData("""{"return_data":[]}""", 200, false)]
    [InlineData("""{"return_data":{"ATT_ENABLE":1}}""", 500, false)]
    public void TheTrackingRequestAnswersOnce(string reply, int status, bool expected)
    {
        var (answers, sent) = (new List<bool>(), "");
        Network.Requested += request => sent = request.Form["packet_param"];
        Network.Serve("/integration-backend/Api/CommonConfig.php", _ => ServerReply.Json(reply, status));
        AppTrackingTransparencyServerRequest.Send("7", "1.2.3", answers.Add);
        Step(5);

        Assert.Equal("""{"game_index":"7","game_version":"1.2.3"}""", sent);
        // Comparing the whole list after five steps catches a second answer as well as a missing
        // one.
        Assert.Equal([expected], answers);
        if (status == 500)
            ExpectError("500");
    }

    [Fact]
    public void TrackingConsentIsAskedOnlyWhereTheSystemAndTheServerWantIt()
    {
        Settings.Override(ConsentServer.SettingsFile, ConsentServer.TrackingKey, true);
        PrepareGame();
        var answers = new List<bool>();
        var manager = Stage.Add(new Node("Consent")).Add<ManagerIDFA>();
        var check = manager.StartRoutine(manager.ReqCheckGameServer());
        StepUntil(() => check.IsDone);
        // Asked before isIos14 is set, this is answered true without a popup; the second call
        // waits for the popup, where Cancel gives false.
        ManagerIDFA.ShowIDFA(answers.Add);

        manager.isIos14 = true;
        ManagerIDFA.ShowIDFA(answers.Add);
        ManagerIDFA.ShowPopup();
        Click("Cancel");

        Assert.Equal([true, false], answers);
        Assert.Null(TryFind("Cancel"));
    }

    /// <summary>
    /// The override has to come before StartGame, because the reply is asked for during the start.
    /// </summary>
    private void StartWithReply(int reply)
    {
        Settings.Override(ConsentServer.SettingsFile, ConsentServer.AgeGateReplyKey, reply);
        StartGame();
    }
}
