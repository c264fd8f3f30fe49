namespace Quillora.Tests.Lobby;

public sealed class PuzzleStories : Story
{
    private static TXPuzzleData Data => TXPuzzleData.Instance;
    private static PopupType OnTop => PopupManager.Instance.CurrentPopupType;

    [Fact]
    public void TheFirstStarsLeadThroughTheTutorialToAPieceAndThenToTheBlocks()
    {
        OpenLobby(
            Profile.New,
            () => (PlayerDataManager.Instance._getStarCnt, PlayerDataManager.Instance._getCollectCnt) = (3, 7)
        );
        StepUntil(() => TryFind("PuzzleTutorial") is { IsLive: true });
        Assert.False(CanReach(Find("GameStart")));
        ClickWhenReady("OnClickPuzzleGet");
        StepUntil(() => OnTop == PopupType.PopupPuzzleGet);
        Press(Key.Escape);
        StepSeconds(8);

        Assert.Equal(
            (2, 1, 7),
            (Data.GetStarPoint(), Data.GetPieceData(1).Count, PlayerDataManager.Instance.GetCollectCnt())
        );
        Assert.True(UiEvents.IsOn && CanReach(Find("GameStart")));
    }

    [Fact]
    public void TheLessonsStillStripFollowsTheWindowWhenItTurns()
    {
        Resize(1280, 720);
        OpenLobby(Profile.New, () => PlayerDataManager.Instance._getStarCnt = 3);
        StepUntil(() => TryFind("PuzzleTutorial") is { IsLive: true });
        Resize(720, 1280);
        Step();
        var strip = Find("Pages/Strip");
        Assert.Equal(-LobbyPage.Main * strip.Size.X, strip.AnchoredPosition.X, 0.5f);
    }

    [Theory]
    [InlineData(720, 1280, false)]
    [InlineData(1280, 720, true)]
    public void DraggingTheLastPieceHomePaysOnceAndLaysOutTheNextPicture(int width, int height, bool escapes)
    {
        Resize(width, height);
        OpenLobby(Profile.New, () => Hold(1, placed: 3));
        TurnTo("Puzzle");
        DragPiece(3, toSlot: 0);
        Assert.Equal(3, Data.GetPuzzleMatch());
        DragPiece(3, toSlot: 3);

        StepUntil(() => OnTop == PopupType.PopupPuzzleReward);
        if (escapes)
        {
            Press(Key.Escape);
        }
        else
        {
            ClickWhenReady("OnEventOK");
            // The open chest shows its rewards for a second, and a press in that time sends none flying.
            Click("OnEventOK");
            Assert.Equal(PopupType.PopupPuzzleReward, OnTop);
            StepSeconds(1);
            Click("OnEventOK");
        }
        StepUntil(() => OnTop == PopupType.PopupPuzzleCompletedView);
        Press(Key.Escape);
        ClickWhenReady("OnEventOK");
        StepUntil(() => OnTop == PopupType.PopupNone);

        Assert.Equal(
            (2, 5, 9, true),
            (Data.currentEpisode, PlayerDataManager.Instance.Coin, Find("PuzzleFrame/Board").ChildCount, UiEvents.IsOn)
        );
    }

    /// <summary>
    /// The next picture shows in the list of episodes as the last piece lands, and on the board as the finished one's
    /// chest is opened, which then shows itself open: none of them is rasterised in a frame that shows it.
    /// </summary>
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    public void TheNextPictureAndTheOpenChestAreMadeAheadOfTheFramesThatShowThem(int width, int height)
    {
        Resize(width, height);
        OpenLobby(Profile.New, () => Hold(1, placed: 3));
        TurnTo("Puzzle");
        List<string> made = [];
        Renderer.MakesAheadOnMainThread = true;
        try
        {
            DrawnFrames(30);
            Renderer.RasterMade = (picture, _) => made.Add(picture);
            var (from, to) = (ScreenPointOf(Find("Piece 3")), ScreenPointOf(Find("Slot 3")));
            PointerDown(from);
            for (var frame = 1; frame <= 12; frame++)
            {
                MovePointer(Vector2.Lerp(from, to, frame / 12f));
                Screenshot().Dispose();
            }
            PointerUp();
            // Every frame is drawn, as the window draws them, until the chest's Open takes a press.
            while (OnTop != PopupType.PopupPuzzleReward || PopupManager.Instance.CurrentPopup!.Node.IsTweening())
                DrawnFrames(1);
            ClickWhenReady("OnEventOK");
            DrawnFrames(60);
        }
        finally
        {
            Renderer.RasterMade = null;
            Renderer.MakesAheadOnMainThread = false;
        }
        Assert.Equal((2, 9), (Data.currentEpisode, Find("PuzzleFrame/Board").ChildCount));
        Assert.DoesNotContain("puzzle/picture-2", made);
        Assert.DoesNotContain("items/chest-open", made);
    }

    // The newest piece lies at the tray's left end: one put back there brings the tray round to show it again, while
    // one put back further along leaves the tray where the player scrolled it.
    [Theory]
    [InlineData(8, 0f)]
    [InlineData(7, 0.1f)]
    public void APiecePutBackFirstInTheTrayShowsTheTraysStart(int piece, float scrolledTo)
    {
        OpenLobby(
            Profile.New,
            () =>
            {
                Hold(1, placed: 4);
                Data.NextEpisode();
                Hold(2, placed: 0);
            }
        );
        TurnTo("Puzzle");
        var tray = SceneLobby.Current!.puzzle!.board._scrollEx;
        tray.NormalizedPosition = new Vector2(0.1f, 1);
        Step();

        var held = Find($"Piece {piece}");
        var grip = new Vector2(held.ScreenRect().Max.X - 12, ScreenPointOf(held).Y);
        Drag(grip, ScreenPointOf(Find("Slot 0")));
        StepSeconds(1);

        Assert.Equal(Data.GetPieceResourceInfo(2)!._sprPiece.Length, Find("Tray").FindAllBelow<PieceData>().Count);
        Assert.Equal(0, Data.GetPuzzleMatch());
        Assert.Equal(scrolledTo, tray.NormalizedPosition.X, 0.01f);
    }

    // The frame, its title and the side column keep a margin inside the window, clear of one another and of the
    // tab bar; the frame's corner stars stand out past its edge, so a frame flush with the window loses them.
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    public void ThePicturePageFitsInEitherShapeOfWindow(int width, int height)
    {
        const float Margin = 8;
        Resize(width, height);
        OpenLobby(Profile.New, () => Hold(1, placed: 1));
        TurnTo("Puzzle");
        StepSeconds(1);

        var page = Find("PuzzlePage");
        var (frame, title, tray) = (
            page.Find("PuzzleFrame")!.ScreenRect(),
            page.Find("Ribbon")!.ScreenRect(),
            page.Find("Tray")!.ScreenRect()
        );
        var bar = Find("Tabs").ScreenRect();
        foreach (var part in new[] { frame, title, tray })
        {
            Assert.True(
                part.Min.X >= Margin && part.Max.X <= width - Margin && part.Max.Y <= height - Margin,
                $"{part} in {width}x{height}"
            );
            Assert.False(part.Overlaps(bar), $"{part} over the tab bar {bar}");
        }
        Assert.False(title.Overlaps(tray), $"title {title}, tray {tray}");
    }

    // The puzzle page has no draw of its own, so its empty tray sends the player to the page that has, and says so in
    // words that fit the tray in either shape of window.
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    public void AnEmptyTraySendsThePlayerToThePageWithTheDrawButton(int width, int height)
    {
        Resize(width, height);
        OpenLobby(Profile.New with { StarPoints = 50 });
        TurnTo("Puzzle");
        var hint = Find("Tray").FindAllBelow<Label>().Single(label => label.Node.IsLive);
        Assert.True(hint.Fits, hint.Text);
        Assert.False(CanReach(Find("Draw")));

        var texts = TextTable.LangVessmark;
        Assert.All(
            LangData.Columns,
            column =>
            {
                var words = texts.In(column.Language);
                Assert.Contains(words["LOBBY_TAB_HOME"], words["PUZZLE_EMPTY_TRAY"], StringComparison.Ordinal);
            }
        );
        TurnTo("Home");
        Assert.True(CanReach(Find("Draw")));
    }

    [Fact]
    public void WithNoPieceLeftADrawTakesNoStars()
    {
        OpenLobby(
            new Profile { StarPoints = 50 },
            () => Enumerable.Range(1, Data._maxPuzzleLevel).ToList().ForEach(episode => Hold(episode, placed: 0))
        );
        Click("OnClickPuzzleGet");
        StepSeconds(2);
        Assert.Equal((50, true), (Data.GetStarPoint(), UiEvents.IsOn));
    }

    private static void Hold(int episode, int placed)
    {
        for (int piece = 0; piece < Data.GetPieceResourceInfo(episode)!._sprPiece.Length; piece++)
            Data.SaveGetPuzzleData(episode, piece, isMatch: piece < placed);
    }

    private void DragPiece(int piece, int toSlot)
    {
        Drag(ScreenPointOf(Find($"Piece {piece}")), ScreenPointOf(Find($"Slot {toSlot}")));
        StepSeconds(0.5);
    }

    private void DrawnFrames(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            Step();
            Screenshot().Dispose();
        }
    }
}
