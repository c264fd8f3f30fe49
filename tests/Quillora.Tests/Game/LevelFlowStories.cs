/*
 * Plays levels from entry to win, loss or exit and checks what is paid, stored and logged, and
 * which popup or scene follows. Enter stores a profile, gathers the game_end requests in endLogs
 * and starts the level; Lose builds on it with a level that one move cannot win. Stories then
 * press buttons by name and wait with the Await helpers. A retry or a next level replaces Session,
 * so a story keeps the old one before leaving it and hands it to AwaitNewAttempt.
 */
namespace Quillora.Tests.Game;

public sealed class LevelFlowStories : Story
{
    /// <summary>
    /// One form for each game_end request, in the order sent; it stays empty unless the story
    /// starts its level through Enter or Lose.
    /// </summary>
    private readonly List<IReadOnlyDictionary<string, string>> endLogs = [];

    private static PlayerDataManager Player => PlayerDataManager.Instance;
    private static ServerDataTable Options => ServerDataTable.Instance;
    private static PopupType TopPopup => PopupManager.Instance.CurrentPopupType;

    /// <summary>
    /// The marks of the special chips on the board, in sorted order whatever their cells: a board
    /// of R, Gh and Rb gives "bh". Capitals sort before small letters.
    /// </summary>
    private static string Specials =>
        string.Concat(
            BoardText().Split(' ').Select(cell => cell[^1]).Where(mark => mark is 'h' or 'v' or 'b' or 'W').Order()
        );

    [Fact]
    public void AWinPaysStarsAndThePigAndNextLeadsIntoTheNextLevel()
    {
        Enter(ThreeReds(2, "N1:3", moves: 4) with { Stars = (100, 9000, 900000) });
        MatchThreeReds();
        // The swap leaves three of the four moves, and the bonus turns each into a special, hence
        // three marks once the count is 0.
        StepUntil(() => Session is { isBonusTime: true, moveCount: 0 });
        Assert.Equal("bhv", Specials);

        var popup = AwaitPopup<PopupGameClearNew>(3);
        Assert.Equal(2, popup.Node.FindAllBelow<ClearStar>().Count(star => star.IsEarned));
        Assert.Equal(
            (3, 25, 16, 2),
            (Player.CurrentLevelNo, Player.Coin, Player.getPigCoin(), TXPuzzleData.Instance.GetStarData(2)!.cnt)
        );
        // The log holds the three moves left at the moment of the win, not the 0 that the bonus
        // brings them to.
        Assert.Equal("gid=2 is_clear=1 left_move_count=3 is_continue=0 ingame_booster_list=00000", EndLog(0));
        Assert.Equal(1, Prefs.GetInt("lastLevelStreakClearCount"));

        var score = Session.Score;
        // The bonus is already over, so skipping it now must not pay a second time.
        Session.SkipGameEndBonus();
        Assert.Equal(score, Session.Score);

        // With stars to place, Next goes to the lobby.
        Click("OnEventOK");
        AwaitScene(SceneType.Lobby);
    }

    [Fact]
    public void NextAndPlayReloadTheSceneWithTheAdsMoves()
    {
        // The player is past this level, so it is a replay: the pig and the winning streak get
        // nothing for it.
        Enter(ThreeReds(1, "N1:3", moves: 1), playerLevel: 2);
        var finished = Session;
        // With three stars on record and none waiting to be placed, the way on leads to the start
        // popup instead of the lobby.
        TXPuzzleData.Instance.SaveStarData(1, 3);
        Player._getStarCnt = 0;
        MatchThreeReds();
        AwaitPopup<PopupGameClearNew>();
        Assert.Equal((0, 0), (Player.getPigCoin(), Player.lastLevelStreakClearCount));

        Click("OnPressNextByAD");
        WatchOpenAd();
        AwaitPopup<PopupGameStart>();
        Click("OnEventButtonGamePlay");
        AwaitNewAttempt(finished);
        Assert.Equal((2, MapData.main.moveCount + 3), (MapData.main.gid, Session.moveCount));
    }

    [Fact]
    public void SkippingPaysForEveryMoveAndTheTenthLevelHoldsThePlayerUntilItsBoxOpens()
    {
        Enter(ThreeReds(10, "N1:3", moves: 8));
        MatchThreeReds();
        // Seven moves were left after the swap, so the skip comes when the bonus has used up two
        // of them.
        StepUntil(() => Session is { isBonusTime: true, moveCount: 5 });
        var score = Session.Score;
        Session.SkipGameEndBonus();
        // The whole amount is in the score as soon as the call returns, with no step in between.
        Assert.Equal(score + 70000, Session.Score);

        var popup = AwaitPopup<PopupGameClearNew>();
        // Escape must not close the popup here; its close button becomes usable only later.
        Press(Key.Escape);
        Assert.False(popup.IsClosed);
        StepUntil(() => popup.Node.FindBelow<DialogFrame>()!.CloseButton!.Interactable);
        StepSeconds(10);
        Assert.Equal(
            (11, 24, 1),
            (Player.CurrentLevelNo, Player.getPigCoin(), AppEventManager.m_TempBox.sessionGameClearCount)
        );
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 2)]
    public void OnlyAFirstClearAdvancesPartyTime(bool isNew, int steps)
    {
        // Level 12 is a first clear for a player who stands at 12 and a replay for one who stands
        // at 13.
        Enter(ThreeReds(12, "N1:3", moves: 1), playerLevel: isNew ? 12 : 13);
        JoinParty(2);
        MatchThreeReds();
        AwaitPopup<PopupGameClearNew>();
        Assert.Equal(steps, GameMain.PartyProgress!.AchievementGoalCount);
    }

    [Fact]
    public void APlayerWhoPaysToGoOnCanStillWin()
    {
        // The oranges lie above the reds, so matching them with the only move leaves the lower two
        // rows as they were, ready for MatchThreeReds after the player has paid.
        Enter(
            new Sketch("- - O - -", "O O - - -", "- - R - -", "R R - - -")
            {
                Number = 5,
                Collect = "N1:3,N2:3",
                Moves = 1,
            }
        );
        Swap((2, 3), (2, 2));
        AwaitPopup<PopupGameOver>(2.1);
        Assert.Equal("gid=5 is_clear=0 left_move_count=0 is_continue=0 ingame_booster_list=00000", EndLog(0));
        // The log also tells what was still missing for each goal: all three reds and no orange.
        Assert.Equal(
            ["N1", "3", "N2", "0"],
            ((string[])["type_1", "count_1", "type_2", "count_2"]).Select(field => endLogs[0]["left_goal_" + field])
        );

        Click("OnEventOK");
        StepUntil(() => Session.isPlaying);
        WaitForRest();
        // Going on took 10 of the 25 coins and gave 5 moves.
        Assert.Equal((15, 5), (Prefs.GetInt(PlayerDataManager.KEY_COIN), Session.moveCount));

        MatchThreeReds();
        StepUntil(() => endLogs.Count == 2);
        // The second log counts from the bought moves, 5 less the winning one, and marks the
        // attempt as continued.
        Assert.Equal("gid=5 is_clear=1 left_move_count=4 is_continue=1 ingame_booster_list=00000", EndLog(1));
        Assert.Equal((1, 0), (Player.lastLevelStreakClearCount, Player.lastLevelStreakFailCount));
    }

    [Fact]
    public void NineCoinsOrAnAbandonedAdBuyNothingAndTheAdOfferRunsOut()
    {
        // One coin short of the price, with a single rewarded ad allowed.
        Lose(() => (Player.Coin, Options.TEST_REWARD_LIMIT_FLAG, Options.TEST_REWARD_AD_COUNT) = (9, 1, 1));
        Click("OnPressAD");
        AbandonOpenAd();
        ClickWhenReady("OnEventOK");
        // Whatever has opened over the game over popup is closed layer by layer until that popup
        // is on top again.
        while (PopupManager.Instance.CurrentPopup is not PopupGameOver)
            PopupManager.Instance.Close();
        StepSeconds(2);
        Assert.Equal((9, 0), (Player.Coin, Session.moveCount));

        Click("OnPressAD");
        WatchOpenAd();
        StepUntil(() => Session.isPlaying);
        Assert.Equal((9, 3), (Player.Coin, Session.moveCount));

        // Forces the second loss without a move, to see the offer after its only ad is used.
        Session.MoveCount = 0;
        AwaitPopup<PopupGameOver>();
        Assert.Null(TryFind("OnPressAD"));
    }

    // Beside the buttons of a wide window the goals alone leave a hole that the mascot fills, but a warning of what
    // giving up costs needs that room, and a tall window stacks everything without one.
    [Theory]
    [InlineData(1280, 720, 0, true)]
    [InlineData(1280, 720, 7, false)]
    [InlineData(720, 1280, 0, false)]
    public void TheMascotFillsTheOutOfMovesDialogOnlyWhileNothingIsAtStake(
        int width,
        int height,
        int blocks,
        bool shown
    )
    {
        Resize(width, height);
        Lose(() =>
        {
            // With no blocks the profile stays as it was; otherwise the gathered count and its
            // reward table have to be in place before the level starts.
            if (blocks == 0)
                return;
            PlayerDataManager.Instance.adtest_type = "b";
            PlayerDataManager.Instance._getCollectCnt = blocks;
            ServerDataTable.Instance.LoadTableCollectIdx_New(0);
        });
        // The panel is measured only after it has had time to settle.
        StepSeconds(1);

        var popup = PopupManager.Instance.CurrentPopup!.Node;
        var panel = popup.Find("Panel")!.ScreenRect();
        // The pattern treats a node that is missing and one that is not live alike as not shown.
        Assert.Equal(shown, popup.Find("Framed") is { IsLive: true });
        Assert.Equal(blocks > 0, popup.Find("Stakes") is { IsLive: true });
        Assert.True(panel.Min.Y >= 0 && panel.Max.Y <= height, $"{panel} in {width}x{height}");
    }

    // The fill of the ten-level bar reaches furthest just before the gift opens; its count must never sit on it.
    [Theory]
    [InlineData(720, 1280, 5)]
    [InlineData(1280, 720, 5)]
    [InlineData(720, 1280, 10)]
    [InlineData(1280, 720, 10)]
    public void TheGiftBarsCountStaysClearOfItsFill(int width, int height, int level)
    {
        Resize(width, height);
        Enter(ThreeReds(level, "N1:3", moves: 5));
        PopupManager.Instance.Add(PopupType.PopupGameStart, new PopupDataGameStart { level = level });
        var box = AwaitPopup<PopupGameStart>().Node.Find("RewardBox")!;

        var fill = box.Find("Fill")!.ScreenRect();
        // The count shows the levels finished within the current ten: level 5 gives 4/10 and level
        // 10 gives 9/10, the longest fill before the gift.
        var count = box.FindAllBelow<Label>().Single(label => label.Text == $"{(level - 1) % 10}/10");
        var (shown, bar) = (count.Node.ScreenRect(), box.Find("ProgressBar")!.ScreenRect());
        Assert.True(count.Fits, count.Text);
        Assert.False(shown.Overlaps(fill), $"count {shown}, fill {fill}");
        Assert.False(shown.Overlaps(bar), $"count {shown}, bar {bar}");
    }

    [Theory]
    [InlineData(1, "")]
    [InlineData(2, "bb")]
    [InlineData(5, "bbhv")]
    public void ALosingStreakBringsHelp(int earlierLosses, string specials)
    {
        // The streak is set before the level starts and the loss itself adds one, so an earlier
        // count of 2 is stored as 3.
        Lose(() => Player.lastLevelStreakFailCount = earlierLosses);
        Assert.Equal((specials, earlierLosses + 1), (Specials, Prefs.GetInt("lastLevelStreakFailCount")));
    }

    [Theory]
    [InlineData("OnClickRetry", 0, "")]
    [InlineData("OnClickRewardAd", 0, "hv")]
    [InlineData("OnClickRetry", 1, "")]
    public void GivingUpLeadsToARetry(string button, int freeBoosterOffer, string specials)
    {
        // The second option decides whether a free booster is offered between giving up and the
        // new attempt.
        Lose(() => (Options.POP_FAILURE_BOOST, Options.POP_BONUS_BOOST) = (1, freeBoosterOffer));
        var lost = Session;
        Press(Key.Escape);
        AwaitPopup<PopupGameRestart>();
        Click(button);
        if (button == "OnClickRewardAd")
            WatchOpenAd();
        if (freeBoosterOffer == 1)
        {
            AwaitPopup<PopupFreeBooster>();
            // The offer has no button to refuse it, so Escape is the way past it.
            Assert.Null(TryFind("OnClickNoThanks"));
            Press(Key.Escape);
        }

        AwaitNewAttempt(lost);
        // The loss was logged when it happened; going on to a retry adds no second entry and costs
        // no coins.
        Assert.Equal((5, 25, specials, 1), (MapData.main.gid, Player.Coin, Specials, endLogs.Count));
    }

    [Fact]
    public void BlocksGatheredPastTheLastStepAreWarnedOfAndGivingUpTakesOnePress()
    {
        Enter(ThreeReds(5, "N1:99", moves: 1));
        GatherBlocks(20);
        // With the table of steps emptied no further reward lies ahead of the 20 blocks, and yet
        // they are at stake.
        Options.m_dicTableCurrentCollectData_New.Clear();
        MatchThreeReds();
        AwaitPopup<PopupGameOver>(2.1);
        Assert.True(Find("Stakes").Active);
        // One press leads straight to the restart popup, with no second warning in between.
        Press(Key.Escape);
        AwaitPopup<PopupGameRestart>();
    }

    [Fact]
    public void LeavingWarnsOfARewardWithinReachAndEndsThePartyStreak()
    {
        Enter(ThreeReds(25, "N1:9", moves: 9));
        JoinParty(2);
        GatherBlocks(999);
        Press(Key.Escape);
        AwaitPopup<PopupGameQuitNew>();
        Click("OnEventOK");
        StepSeconds(1);
        // The first confirmation only brings up the warning; the party streak still stands at 2.
        Assert.Equal((PopupType.PopupGameQuit, 2), (TopPopup, GameMain.PartyProgress!.AchievementGoalCount));
        var warning = Find("LEVEL_LOSE_REWARD");
        // Checks that the warning has come to rest at full size and upright after its entrance.
        Assert.Equal((true, Vector2.One, 0f), (warning.Active, warning.LocalScale, warning.LocalRotation));

        Click("OnEventOK");
        // Both are lost at the second confirmation, before the lobby has loaded.
        Assert.Equal((0, 0), (GameMain.PartyProgress.AchievementGoalCount, Player._getCollectCnt));
        AwaitScene(SceneType.Lobby);
        Assert.Equal("gid=25 is_clear=0 left_move_count=9 is_continue=0 ingame_booster_list=00000", EndLog(0));
        Assert.Equal((25, 0, true), (Player.Coin, Player.lastLevelStreakFailCount, LobbyManager.afterFailed));
    }

    [Fact]
    public void ClosingTheGameInALevelStartsNoServiceAgainOnTheWayOut()
    {
        StartLevel(1);
        StepSeconds(2);
        // Marks the end of the log so far, so that only what the shutdown writes is compared.
        var quit = Log.Count;

        Runtime.Shutdown();

        Assert.Equal(["AppQuit", "Unloading Bundles"], Log.Skip(quit).Select(entry => entry.Message));
        // Asks for what exists already; the question is whether an instance has come back during
        // the shutdown.
        Assert.Null(PlayerDataManager.Existing);
        Assert.Null(TXTimer.Existing);
    }

    [Fact]
    public void TheQuitQuestionCanResumeOrRestart()
    {
        Enter(ThreeReds(5, "N1:9", moves: 9));
        var first = Session;
        Press(Key.Escape);
        AwaitPopup<PopupGameQuitNew>();
        // The second Escape closes the question again, and the move below proves that the level
        // goes on.
        Press(Key.Escape);
        Play((2, 1), (2, 0));
        Press(Key.Escape);
        AwaitPopup<PopupGameQuitNew>();
        Click("QuitEvent");
        AwaitNewAttempt(first);
        // One of nine moves was played before quitting, so the log says 8, while the new attempt
        // has all nine again.
        Assert.Equal(("8", 9), (endLogs.Single()["left_move_count"], Session.moveCount));
    }

    /// <summary>
    /// The first slot adds three moves and the others place two specials each. A booster from the
    /// stock of three leaves two, and a free one leaves all three.
    /// </summary>
    [Theory]
    [InlineData(0, false, 12, "", 2)]
    [InlineData(1, false, 9, "hv", 2)]
    [InlineData(2, false, 9, "bb", 2)]
    [InlineData(2, true, 9, "bb", 3)]
    public void APreBoosterIsPlacedAndTakenFromTheStockUnlessItIsFree(
        int slot,
        bool isFree,
        int moves,
        string specials,
        int stock
    )
    {
        // The flag goes into the array of free boosters or into that of chosen ones, before the
        // level starts and reads them.
        Enter(
            ThreeReds(5, "N1:9", moves: 9),
            arrange: () => (isFree ? Player.infiPreBooster : Player.runPreBooster)[slot] = true
        );
        var stored = Prefs.GetInt(PlayerDataManager.KEY_HEADER_BOOSTER + (int)Player.enablePreBoosterIndexes[slot]);
        // The last value shows the choice after the start: cleared for a booster from the stock,
        // still set for a free one.
        Assert.Equal(
            (moves, specials, stock, isFree),
            (Session.moveCount, Specials, stored, Player.runPreBooster[slot])
        );
    }

    /// <summary>
    /// Exactly ten losses bring the rainbow; one fewer or one more brings none.
    /// </summary>
    [Theory]
    [InlineData(9, "")]
    [InlineData(10, "W")]
    [InlineData(11, "")]
    public void TheTenthLossInARowEarnsARainbow(int losses, string specials)
    {
        Enter(ThreeReds(5, "N1:9", moves: 9), arrange: () => Player.lastLevelStreakFailCount = losses);
        Assert.Equal(specials, Specials);
    }

    [Fact]
    public void TheStartMessageWaitsForItsAdAndAddsTheMovesOnce()
    {
        (Profile.MidGame with { Level = 45 }).Store();
        OpenLevel(ThreeReds(45, "N1:9", moves: 9).ToRows(), () => Player.SetNonPayingUserLevel(40));
        // Read only for its effect: the ad manager has to exist before the button is pressed.
        _ = AdNetworkManager.Instance;
        var moves = Session.moveCount;
        StepSeconds(3.5);
        Click("OnPressButtonAddMoveCountByAD");
        StepSeconds(8);
        // Eight seconds pass without the ad being finished, and the message must not run out
        // meanwhile.
        Assert.Equal(PopupType.PopupGameMessageStart, TopPopup);

        WatchOpenAd();
        WaitForRest();
        // Three moves more and not six: the ad's reward is added a single time.
        Assert.Equal(moves + 3, Session.moveCount);
    }

    [Fact]
    public void TwoTutorialPagesOfOneLevelAreBothShownAndEveryLessonPlaysThrough()
    {
        // Moves a second page to level 3, which then has two to show, one after the other in the
        // same popup.
        OpenLevel(ThreeReds(3, "N1:9", moves: 9).ToRows(), () => Options.TutorialOpenLevel[1] = 3);
        var popup = AwaitPopup<PopupLiteTutorial>();
        var title = popup.Node.FindBelow<DialogFrame>()!.Title;
        Assert.Equal(Lang.Get("TUTORIAL_TITLE_8"), title.Text);
        Click("OnEventClose");
        Assert.Equal(Lang.Get("TUTORIAL_TITLE_2"), title.Text);

        // Nothing is asserted in this loop; a lesson passes if it plays for its time without an
        // exception.
        foreach (var (index, lesson) in Lessons.All.Index())
        {
            popup.SetData(index);
            StepSeconds(lesson.Length * 6);
        }
    }

    // The obstacles lesson begins with a finger on the right-hand column, which the board's edge would cut in half.
    [Fact]
    public void ALessonHandStandsOverTheBoardsRimAndNotUnderItsMask()
    {
        OpenLevel(ThreeReds(3, "N1:9", moves: 9).ToRows(), () => Options.TutorialOpenLevel[1] = 3);
        var popup = AwaitPopup<PopupLiteTutorial>();
        popup.SetData(5);
        StepUntil(() => popup.Node.Find("Hand") is { IsLive: true });

        var hand = popup.Node.Find("Hand")!;
        // The hand is a child of the lesson board's own node, outside the mask that crops the
        // pieces.
        Assert.Null(hand.FindAbove<FigureMask>());
        Assert.Same(popup.Node.FindBelow<LessonBoard>()!.Node, hand.Parent);
    }

    [Fact]
    public void ATutorialPageIsShownOnlyTheFirstTimeItsLevelStarts()
    {
        OpenLevel(ThreeReds(2, "N1:9", moves: 9).ToRows(), () => Options.TutorialOpenLevel[0] = 2);
        AwaitPopup<PopupLiteTutorial>();
        Click("OnEventClose");
        var first = Session;

        Press(Key.Escape);
        AwaitPopup<PopupGameQuitNew>();
        Click("QuitEvent");
        // Session can be null between two scenes, so the pattern waits for one that is there and
        // differs from the first.
        StepUntil(() => Session is { } session && session != first);
        AwaitScene(SceneType.Game);
        // Gives a page that wrongly came back the time to open before the check for no popup.
        StepSeconds(8);
        Assert.Equal(PopupType.PopupNone, TopPopup);

        // A seen page marks no other.
        EnterLevel(3);
        var title = AwaitPopup<PopupLiteTutorial>().Node.FindBelow<DialogFrame>()!.Title.Text;
        Assert.Equal(Lang.Get("TUTORIAL_TITLE_8"), title);
    }

    /// <summary>
    /// The lesson's board crops its pieces, and they burst under the crop: a level that will open with a page not yet
    /// seen has the screen prepare both while its switch's cover hides it, and once the page is seen it asks nothing.
    /// </summary>
    [Fact]
    public void ALevelThatOpensWithALessonHasTheScreenPrepareItUnderTheCover()
    {
        OpenLevel(ThreeReds(2, "N1:9", moves: 9).ToRows(), () => Options.TutorialOpenLevel[0] = 2);
        AwaitPopup<PopupLiteTutorial>();
        Click("OnEventClose");
        // The screen is never asked before a first picture.
        Screenshot().Dispose();

        // The page of level 2 was closed above and counts as seen, so nothing is asked for; level
        // 3 still has an unseen page and asks once, for both at a time.
        Assert.Empty(AskedOfTheScreenOnEntering(2));
        Assert.Equal(
            [(ScreenPreparation.FigureCrops | ScreenPreparation.CroppedPlay, true)],
            AskedOfTheScreenOnEntering(3)
        );
    }

    /// <summary>
    /// Enters a level and returns each preparation asked of the screen on the way, with whether the
    /// cover was up in that frame.
    /// </summary>
    private List<(ScreenPreparation What, bool Covered)> AskedOfTheScreenOnEntering(int level)
    {
        // Drops a request still waiting from before, which would otherwise be counted for this
        // level.
        _ = Renderer.TakeScreenPreparation();
        List<(ScreenPreparation, bool)> asked = [];
        AfterFrame = () =>
        {
            if (Renderer.TakeScreenPreparation() is not ScreenPreparation.None and var what)
                asked.Add((what, SceneControlManager.Instance.IsCovered));
        };
        EnterLevel(level);
        AwaitScene(SceneType.Game);
        // Goes on listening for a second after the scene has loaded, to catch a request that comes
        // too late to be covered.
        StepSeconds(1);
        // The hook would otherwise go on adding to the returned list in later frames.
        AfterFrame = null;
        return asked;
    }

    [Theory]
    [InlineData(0, "board/skins/corvenna/", "board/skins/pellidor/")]
    [InlineData(1, "board/chips/", "board/chips/")]
    public void TheFestivalChangesSkinsEachTurnButNotForPayers(int purchases, string first, string second)
    {
        // Limits the festival to level 5, the one played here.
        Settings.Override("festival", "levels", (int[])[5]);
        Enter(ThreeReds(5, "N1:9", moves: 9), arrange: () => Player.PayCount = purchases);
        StepSeconds(4);
        AllChipsWear(first);
        // One move is one turn: a player without purchases sees the second skin after it, a payer
        // the same plain chips as before.
        Play((2, 1), (2, 0));
        AllChipsWear(second);

        static void AllChipsWear(string folder) =>
            Assert.All(
                BoardManager.main.AllSlots(),
                slot =>
                    Assert.StartsWith(
                        folder,
                        slot.GetChip()!.Node.FindBelow<SpriteRenderer>()!.Sprite!.Name,
                        StringComparison.Ordinal
                    )
            );
    }

    /// <summary>
    /// Starts a level for a player with 25 coins and 3 of each booster. Unless playerLevel says
    /// otherwise the player stands at the level itself, which makes a win a first clear. Each call
    /// adds another listener, so a second call in one story would log every end twice.
    /// </summary>
    private void Enter(Sketch level, int? playerLevel = null, Action? arrange = null)
    {
        new Profile
        {
            Level = playerLevel ?? level.Number,
            Coins = 25,
            Boosters = 3,
        }.Store();
        // Attached before the level starts, so that no request of the attempt is missed.
        Network.Requested += request =>
        {
            if (request.Path.EndsWith("game_end", StringComparison.Ordinal))
                endLogs.Add(request.Form);
        };
        StartLevel(level, () => arrange?.Invoke());
    }

    /// <summary>
    /// One move gathers 3 of 99 reds, so the level is lost after a single match. Returns with the
    /// game over popup open.
    /// </summary>
    private void Lose(Action arrange)
    {
        Enter(ThreeReds(5, "N1:99", moves: 1), arrange: arrange);
        MatchThreeReds();
        AwaitPopup<PopupGameOver>(2.1);
    }

    /// <summary>
    /// Puts the chosen fields of one log on a line in a fixed order; it throws if that log or one
    /// of the fields is missing.
    /// </summary>
    private string EndLog(int index) =>
        string.Join(
            ' ',
            ((string[])["gid", "is_clear", "left_move_count", "is_continue", "ingame_booster_list"]).Select(field =>
                $"{field}={endLogs[index][field]}"
            )
        );

    private void AwaitScene(SceneType scene) =>
        StepUntil(() =>
            SceneControlManager.Instance is { IsLoadingScene: false } scenes && scenes.CurrentSceneType == scene
        );

    /// <summary>
    /// Waits for the new session first: the scene being left is a game scene too, so AwaitScene
    /// alone could be satisfied by the old attempt.
    /// </summary>
    private void AwaitNewAttempt(GameMain old)
    {
        StepUntil(() => Session is { } session && session != old);
        AwaitScene(SceneType.Game);
        WaitForRest(closePopups: true);
    }
}
