/*
 * Follows the game from the splash to the lobby and through levels, checking when scenes are made,
 * hidden, shown and covered. The real scenes are replaced by nodes with a Probe, which writes each
 * step of a scene's life into one shared list. Most tests call ReachLobby, start a change of
 * scene, and then call Finish, which steps until loading ends and hands over the events since the
 * last call. Tests that care about single frames hook AfterFrame and look at what each frame left
 * on the screen.
 */
using SkiaSharp;

namespace Quillora.Tests.App;

public sealed class SceneTests : Story
{
    /// <summary>
    /// Shared by every Probe and by the pool scene's factory, so its order is the order across
    /// scenes; Finish empties it.
    /// </summary>
    private readonly List<string> events = [];

    private static SceneControlManager Scenes => SceneControlManager.Instance;

    [Fact]
    public void TheSplashLastsTwoSecondsAndMeltsIntoTheLobby()
    {
        Start();
        // Still the splash at 1.9 seconds. At 2.3 the lobby is current with the splash half
        // transparent over it, and at 2.8 the splash is gone and input is on.
        StepSeconds(1.9);
        Assert.Equal(SceneType.FirstLoad, Scenes.CurrentSceneType);
        Assert.Equal("1.0", GlobalSetting.ConfigData.AppContentVersion);

        StepSeconds(0.4);
        Assert.Equal(SceneType.Lobby, Scenes.CurrentSceneType);
        Assert.InRange(Find("Splash").Opacity, 0.01f, 0.99f);
        StepSeconds(0.5);
        Assert.Null(TryFind("Splash"));
        Assert.True(UiEvents.IsOn);
    }

    [Fact]
    public async Task TheLobbyIsReadyThreeFramesAfterTheSplashsAnimation()
    {
        Start();
        var splash = Stage.Find<SplashScreen>()!;
        StepUntil(() => !splash.IsRunning());
        // One for the first scene to go, one for the lobby's objects to start, one for its show.
        Step(2);
        Assert.True(Scenes.IsLoadingScene);
        Step();
        Assert.False(Scenes.IsLoadingScene);
        Assert.Equal(["Lobby_new_NEw shown"], events);
        // Waits for the warming task as well; if it is not done within a minute, WaitAsync throws
        // and the test fails.
        await LobbyWarming.Begin().WaitAsync(TimeSpan.FromSeconds(60));
    }

    [Theory]
    [InlineData(SceneChangeEffect.None)]
    [InlineData(SceneChangeEffect.Color)]
    public void ASceneIsMadeOnlyOnceTheOneLeftIsGone(SceneChangeEffect effect)
    {
        ReachLobby();
        var left = Scenes.CurrentScene!.Node;
        // Stays null until the factory runs, so the final check fails both if the new scene was
        // never made and if it was made while the old one was live.
        bool? wasGone = null;
        SceneLibrary.Register(
            SceneNames.NewLobby,
            () =>
            {
                wasGone = !left.IsLive;
                return new Node(SceneNames.NewLobby).With(new Probe(events));
            }
        );
        // From within a frame, as a button asks for it.
        Scheduler.Shared.CallLater(0, () => Scenes.ChageLoadScene(SceneType.Lobby, effect));
        Step();
        Assert.Contains("Lobby_new_NEw shown", Finish());
        Assert.True(wasGone);
    }

    [Fact]
    public void TheSplashAtRestHasTheScreenPrepareWhatTheLobbysPopupsDraw()
    {
        Start();
        var splash = Stage.Find<SplashScreen>()!;
        // The screen is never asked before the first picture.
        using var surface = SKSurface.Create(new SKImageInfo(8, 8));
        Renderer.Draw(surface.Canvas);
        List<(ScreenPreparation What, bool Covered)> asked = [];
        // The condition is evaluated as the frames go by, so it also serves to collect each
        // request together with whether the splash stood still at that moment.
        StepUntil(() =>
        {
            if (Renderer.TakeScreenPreparation() is not ScreenPreparation.None and var what)
                asked.Add((what, splash.IsStill));
            return Scenes.CurrentSceneType == SceneType.Lobby && !Scenes.IsLoadingScene;
        });
        // The figure crops too, which the postcards of the lobby's first popups are drawn under, while the splash
        // still hides the lobby's load; what plays on a lesson's board is for a level that opens with one.
        Assert.Equal([(ScreenPreparation.SmallerCopies | ScreenPreparation.FigureCrops, true)], asked);
    }

    [Fact]
    public void OneStoreHasNoSplash()
    {
        // Set before the start, because the start is what decides on a splash.
        GlobalSetting.storeMarket = StoreMarket.AmazonStore;
        Start();
        Step();
        Assert.Null(TryFind("Splash"));
        // A quarter of a second is far less than the two seconds a splash takes, so a splash that
        // was merely hidden would run out of time.
        StepUntil(() => Scenes.CurrentSceneType == SceneType.Lobby, seconds: 0.25);
    }

    /// <summary>
    /// A new player gets variant b and the new lobby. A returning one with nothing stored gets a
    /// and the old lobby, but a stored b is kept.
    /// </summary>
    [Theory]
    [InlineData(false, "", SceneNames.NewLobby, "b")]
    [InlineData(true, "", SceneNames.Lobby, "a")]
    [InlineData(true, "b", SceneNames.NewLobby, "b")]
    public void TheLobbyVariantFollowsTheProfile(bool isReturning, string stored, string scene, string kept)
    {
        // A last login one day back is what makes the player a returning one; it must be stored
        // before the game starts.
        if (isReturning)
            StoredTime.Save("LastLoginDateTime", Clock.Now.AddDays(-1));
        Prefs.SetString("AbTestType", stored);
        ReachLobby();
        Assert.Equal(scene, Scenes.CurrentScene!.Node.Name);
        Assert.Equal(kept, Prefs.GetString("AbTestType"));
    }

    [Fact]
    public void ALevelIsEnteredRestartedAndLeftBehindTheCover()
    {
        ReachLobby();
        Scenes.LoadScene(SceneType.Game);
        StepSeconds(0.5);
        // Half a second in, the cover is black and input is off, yet the lobby has not been told
        // to hide.
        Assert.Empty(events);
        Assert.False(UiEvents.IsOn);
        Assert.Equal(Color.Black, Find("Scene fade/Color").Get<Image>().Color);
        Assert.Equal(["Lobby_new_NEw hiding", "Lobby_new_NEw hidden", "GamePool", "Game shown"], Finish());

        // Stands for a routine that a level left running: it would last 100 seconds, so it can be
        // done below only if the restart stopped it.
        var levelRoutine = Scheduler.Shared.CallLater(100, () => { });
        Scenes.ReloadGameScene();
        // No "GamePool" here: a restart keeps the pools that entering the level made.
        Assert.Equal(["Game hiding", "Game hidden", "Game shown"], Finish());
        Assert.True(levelRoutine.IsDone);
        StepSeconds(1);
        Assert.Null(TryFind("Scene fade"));

        GameMain.IsEnableBlockFestivalMod = true;
        Scenes.LoadScene(SceneType.Lobby);
        Finish();
        Assert.False(GamePools.IsEnablePoolGameBlocks);
        Scenes.LoadScene(SceneType.Game);
        // Leaving with the festival setting on disabled the block pool, so the next level has to
        // load the pool scene again.
        Assert.Contains("GamePool", Finish());
        Assert.Single(Stage.Root.FindAllBelow<SceneClass>(includeInactive: true));
    }

    /// <summary>
    /// The fade ends in a frame's step, before that frame is drawn: the scene left is put away in a later frame, under
    /// a cover that a frame has already shown whole, so that the long frame that does it shows nothing that moves.
    /// </summary>
    [Fact]
    public void TheSceneLeftIsPutAwayUnderACoverAlreadyShownWhole()
    {
        ReachLobby();
        List<(int Events, bool Covered)> frames = [];
        // Notes after each frame how many events there have been and whether the cover is whole;
        // the helper later looks for the first frame with an event.
        AfterFrame = () => frames.Add((events.Count, Scenes.IsCovered));
        try
        {
            Scenes.LoadScene(SceneType.Game);
            Finish();
            // Copied, because the same list is cleared and filled again for the restart.
            var entered = frames.ToList();
            frames.Clear();
            Scenes.ReloadGameScene();
            Finish();
            ShownWholeBeforeItWasPutAway("the lobby left", entered);
            ShownWholeBeforeItWasPutAway("the level restarted", frames);
        }
        finally
        {
            AfterFrame = null;
        }
    }

    /// <summary>
    /// The switch collects all garbage under its cover, which takes a frame's time or more. That frame ends with the
    /// cover still whole and unchanged, so that it is part of the wait under the cover; the fade begins in the next.
    /// </summary>
    [Fact]
    public void TheSwitchsCollectionHasAFrameOfItsOwnUnderTheWholeCover()
    {
        ReachLobby();
        List<(bool Collected, bool Covered)> frames = [];
        // Generation 2 is counted since a collection of all garbage raises that count, while the
        // small ones in between do not.
        var collections = GC.CollectionCount(2);
        AfterFrame = () =>
        {
            frames.Add((GC.CollectionCount(2) > collections, Scenes.IsCovered));
            // Moves the baseline on, so that a collection is charged to the one frame it happened
            // in and not to all that follow.
            collections = GC.CollectionCount(2);
        };
        try
        {
            foreach (
                var (what, switching) in new (string, Action)[]
                {
                    ("the lobby left", () => Scenes.LoadScene(SceneType.Game)),
                    ("the level restarted", Scenes.ReloadGameScene),
                    ("the level left", () => Scenes.LoadScene(SceneType.Lobby)),
                }
            )
            {
                frames.Clear();
                switching();
                Finish();
                var collected = frames.FindIndex(frame => frame.Collected);
                // Rejects -1, when no frame collected, and also 0, since the next check needs a
                // frame before it.
                Assert.True(collected > 0, what);
                Assert.True(frames[collected - 1].Covered, $"{what}: the frame before it showed the whole cover");
                Assert.True(frames[collected].Covered, $"{what}: the collection's frame ended under the whole cover");
            }
        }
        finally
        {
            AfterFrame = null;
        }
    }

    [Fact]
    public void TheScreensCopiesOfPicturesAreLetGoOnlyBehindACoverThatHidesEverything()
    {
        ReachLobby();
        List<(SceneType, bool)> letGo = [];
        Renderer.LetGoOfCopies = _ => letGo.Add((Scenes.CurrentSceneType, Scenes.IsCovered));
        try
        {
            Scenes.LoadScene(SceneType.Game);
            Finish();
            StepSeconds(3);
            // Three seconds of play after the load bring no second release; it belongs to the
            // change of scene.
            Assert.Single(letGo);
            Scenes.ReloadGameScene();
            Finish();
            Scenes.LoadScene(SceneType.Lobby);
            Finish();
            StepSeconds(3);
        }
        finally
        {
            Renderer.LetGoOfCopies = null;
        }
        // One release for each change, noted with the scene that was current by then: entering the
        // level, restarting it, and going back to the lobby.
        Assert.Equal([(SceneType.Game, true), (SceneType.Game, true), (SceneType.Lobby, true)], letGo);
    }

    [Fact]
    public void TheLobbyIsRefusedOnlyWhileItIsThere()
    {
        ReachLobby();
        Scenes.LoadScene(SceneType.Lobby);
        // The refused request causes no event at all, and Finish also confirms that input is still
        // on.
        Assert.Empty(Finish());
        Assert.Contains(Log, entry => entry.Message == "Already loaded scene : Lobby");

        // This call is not subject to the refusal: it loads the lobby anew while the lobby is
        // current.
        Scenes.ChageLoadScene(SceneType.Lobby, SceneChangeEffect.None);
        Assert.Contains("Lobby_new_NEw shown", Finish());
        Scenes.RemoveCurrentScene();
        Scenes.LoadScene(SceneType.Lobby, SceneChangeEffect.None);
        // The events run from the previous Finish, so they cover the removal as well as the load
        // after it.
        Assert.Equal(["Lobby_new_NEw hiding", "Lobby_new_NEw hidden", "Lobby_new_NEw shown"], Finish());
    }

    [Fact]
    public void AKeptSceneComesBackAsItWas()
    {
        // Prepares the game without starting it, so that the editor and not the splash is the
        // first scene.
        PrepareGame();
        DeclareScenes();
        var editor = Stage.Add(new Node("Editor")).Add(new Probe(events) { DontDestroyAtSceneChange = true });
        Scenes.SetFirstMapToolSet(editor);

        Scenes.LoadScene(SceneType.Game);
        Finish();
        // Kept but out of the stage while a level plays. The restart that follows checks that it
        // also outlasts a second change.
        Assert.False(editor.IsLive);
        Scenes.ReloadGameScene();
        Finish();
        Scenes.LoadScene(SceneType.MapTool);
        Assert.Equal("Editor shown", Finish()[^1]);
        Assert.Same(editor, Scenes.CurrentScene);
        Assert.True(editor.IsLive);
    }

    [Fact]
    public void ASceneThatFailsToShowDoesNotLeaveTheScreenCovered()
    {
        ReachLobby();
        // Registered after ReachLobby, whose start declares the working level under the same name
        // and would replace this one.
        SceneLibrary.Register(SceneNames.Game, () => new Node("Game").With(new Probe(events, fails: true)));
        Scenes.LoadScene(SceneType.Game);
        Finish();
        ExpectError("broken scene");
        Assert.Null(TryFind("Scene fade"));
    }

    private void Start()
    {
        StartGame();
        DeclareScenes();
    }

    /// <summary>
    /// Each node bears its scene's name, which is what the Probe puts in front of "shown", "hiding"
    /// and "hidden".
    /// </summary>
    private void DeclareScenes()
    {
        foreach (var name in new[] { SceneNames.Lobby, SceneNames.NewLobby, SceneNames.Game })
            SceneLibrary.Register(name, () => new Node(name).With(new Probe(events)));
        SceneLibrary.Register(
            SceneNames.GamePool,
            () =>
            {
                // Written when the pool scene is made, so that tests can tell a level that built
                // its pools from one that reused them.
                events.Add(SceneNames.GamePool);
                return new Node("Pools", new Node("Blocks").With(new Pool(GamePools.Blocks)));
            }
        );
    }

    // The first frame with an event is the one in which the scene left begins to hide.
    private static void ShownWholeBeforeItWasPutAway(string what, List<(int Events, bool Covered)> frames)
    {
        var hidden = frames.FindIndex(frame => frame.Events > 0);
        // Fails at -1, when nothing was hidden, and at 0, when no earlier frame could have shown
        // the cover.
        Assert.True(hidden > 0, what);
        Assert.True(frames[hidden - 1].Covered, $"{what}: the frame before it showed the whole cover");
    }

    private void ReachLobby()
    {
        Start();
        StepUntil(() => Scenes.CurrentSceneType == SceneType.Lobby);
        // Throws away the events of the lobby's own arrival, so that a test starts from an empty
        // list.
        Finish();
    }

    /// <summary>
    /// Steps until loading is over, requires input to be back on, and returns the events since the
    /// last call. They are copied before the list is cleared, so the result stays valid.
    /// </summary>
    private string[] Finish()
    {
        StepUntil(() => !Scenes.IsLoadingScene);
        Assert.True(UiEvents.IsOn);
        string[] happened = [.. events];
        events.Clear();
        return happened;
    }

    private sealed class Probe(List<string> events, bool fails = false) : SceneClass
    {
        public override Routine OnSceneShow()
        {
            // Showing takes one frame, so a scene counts as loaded only after a routine that
            // really waits. With fails set, the throw comes before Add and no event is written.
            yield return Wait.Frame;
            events.Add(fails ? throw new InvalidOperationException("broken scene") : $"{Node.Name} shown");
        }

        public override void OnSceneHideStart() => events.Add($"{Node.Name} hiding");

        public override void OnSceneHideEnd() => events.Add($"{Node.Name} hidden");
    }
}
