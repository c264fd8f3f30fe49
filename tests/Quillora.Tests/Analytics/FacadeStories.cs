/*
 * Checks the reporting facade and the analytics SDK behind it at the awkward moments: before
 * services exist, before the SDK has answered, and when it cannot start. Events are sent through
 * the facade, then the report files in the data folder are read to see which were recorded. The
 * last test plays a level and reads the boosters from the end-of-level request instead.
 */
using Quillora.StandIns.Reporting;
using static Quillora.Game.Boosters.Booster;

namespace Quillora.Tests.Analytics;

public sealed class FacadeStories : Story
{
    [Fact]
    public void ReportingBeforeAnyServiceExistsDropsTheEventAndThrowsNothing()
    {
        PrepareGame();

        // The first call creates the facade, long before the locator holds a service manager.
        AppEventManager.Instance.SendAppEventRewardAdImpression(AppEventManager.AdAccessedBy.Game_Start, 3);
        AppEventManager.Instance.SendAppEvenABTest("a");
        TXBIUser.Instance.ReportProgress(2);
        ExpectError("Initialize");
        Step(10);

        Assert.Null(DataFolder.ReadText(ReportFiles.Events));
        Assert.DoesNotContain("AB_Test", DataFolder.ReadText(ReportFiles.Analytics) ?? "", StringComparison.Ordinal);
    }

    [Fact]
    public void TheSdkIsReadyOnlyAfterItsAnswerOnTheMainThreadAndEventsBeforeAreDropped()
    {
        StartGame();
        AppEventManager.Instance.SendAppEvenABTest("early");
        Assert.False(FirebaseHandler.Instance.firebaseInitialized);
        // Readiness arrives some frames after the start, so the test steps until the flag is set.
        // The early event was dropped and not queued: it is missing from the file even after a
        // later one was written.
        StepUntil(() => FirebaseHandler.Instance.firebaseInitialized);
        AppEventManager.Instance.SendAppEvenABTest("late");

        string recorded = DataFolder.ReadText(ReportFiles.Analytics)!;
        Assert.DoesNotContain("early", recorded, StringComparison.Ordinal);
        Assert.Contains("late", recorded, StringComparison.Ordinal);
    }

    [Fact]
    public void AnSdkThatCannotStartSaysSoAndTheGameGoesOn()
    {
        ((RecordingAnalytics)Services.Analytics).Status = DependencyStatus.UnavailableOther;
        StartGame();
        // Reaching the lobby proves that the failed SDK does not hold up the start.
        StepUntil(() => SceneControlManager.Instance.CurrentSceneType == SceneType.Lobby);
        AppEventManager.Instance.SendAppEvenABTest("b");
        Step(10);

        ExpectError("The analytics SDK cannot start");
        Assert.False(FirebaseHandler.Instance.firebaseInitialized);
        Assert.Null(DataFolder.ReadText(ReportFiles.Analytics));
    }

    [Fact]
    public void TheEndLogOfALevelCountsOnlyItsOwnBoosters()
    {
        var ends = new List<string>();
        (Profile.MidGame with { Boosters = 3 }).Store();
        // Subscribed before the level starts so that no request is missed. Each end of a level
        // adds its booster list to ends, in order.
        Network.Requested += request =>
        {
            if (request.Path.EndsWith("game_end", StringComparison.Ordinal))
                ends.Add(request.Form["ingame_booster_list"]);
        };
        StartLevel(ThreeReds(42, "N1:9", moves: 9));
        Click($"Boosters/{BoosterType.Hammer}");
        StepSeconds(0.3);
        Tap(2, 1);
        WaitForRest();

        LeaveForANewAttempt();
        LeaveForANewAttempt();

        // The first attempt used one hammer, which is the 1 in the last place. The second used
        // none, so a count carried over between attempts would show up as another 1.
        Assert.Equal(["00001", "00000"], ends);
    }

    /// <summary>
    /// Quits the running level through its popup and returns once the next attempt is at rest.
    /// </summary>
    private void LeaveForANewAttempt()
    {
        var old = Session;
        Press(Key.Escape);
        AwaitPopup<PopupGameQuitNew>();
        Click("QuitEvent");
        // An ad may or may not come between the attempts, so either outcome ends the wait. Waiting
        // for the new session alone would hang behind an open ad.
        StepUntil(() => IsAdOpen || Session != old);
        if (IsAdOpen)
            CloseOpenAd();
        StepUntil(() => Session is { } session && session != old);
        // A new session can exist while its scene is still loading, so the scene must also have
        // finished before input is given.
        StepUntil(() =>
            SceneControlManager.Instance is { IsLoadingScene: false } scenes
            && scenes.CurrentSceneType == SceneType.Game
        );
        WaitForRest(closePopups: true);
    }
}
