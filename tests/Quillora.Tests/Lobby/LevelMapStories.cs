/*
 * Plays through the lobby's level map and the strip of pages that holds it. The stories open a
 * lobby with a chosen profile, drive it by presses, wheel turns and drags, step the clock, then
 * read the state of the map's rows or of the strip. Rows are read afresh from the current lobby,
 * so a lobby has to be open first. The last story also hooks the static renderer, and has to
 * unhook it before it ends.
 */
namespace Quillora.Tests.Lobby;

public sealed class LevelMapStories : Story
{
    private static List<UIEpisodeItemList> Rows => Lobby.levelMap.listObj;

    /// <summary>
    /// An episode is twenty levels, and only whole ones get a row: 190 levels make 9 rows, so level
    /// 185, which would fall in a tenth, opens the ninth. With 10 levels there is no row at all,
    /// and the expected 0 stands for none open.
    /// </summary>
    [Theory]
    [InlineData(20, 180, 1)]
    [InlineData(21, 180, 2)]
    [InlineData(185, 190, 9)]
    [InlineData(3, 10, 0)]
    public void TheMapOpensAtThePlayersEpisodeOrTheLastWholeOne(int level, int levels, int openEpisode)
    {
        OpenLobby(new Profile { Level = level }, () => ServerDataTable.MAX_LEVEL = levels);
        Assert.Equal(levels / 20, Rows.Count);
        Assert.Equal(openEpisode, Rows.SingleOrDefault(row => row.isOpened())?.EpisodeNo ?? 0);
        Assert.True(UiEvents.IsOn);
    }

    [Fact]
    public void OnlyOneEpisodeIsOpenAndPressesDuringAFoldOrOnALockedOneDoNothing()
    {
        // Level 41 opens episode 3. The press on episode 4 is refused as locked, the one on
        // episode 1 starts the fold, and the one on episode 2 comes in the same frame, while that
        // fold still runs, so only episode 1 is left open.
        OpenLobby(new Profile { Level = 41 });
        Rows[3].OnPressButton(false);
        Rows[0].OnPressButton(false);
        Rows[1].OnPressButton(false);
        StepSeconds(1);
        Assert.Equal(
            [1],
            Rows.Where(row => row.tweenState != EpisodeItemTweenState.Close).Select(row => row.EpisodeNo)
        );
        Assert.Null(Rows[2].Node.Find("41"));
    }

    [Fact]
    public void FiveThousandLevelsBuildOnlyTheRowsInViewAndTheWheelBringsMore()
    {
        OpenLobby(new Profile { Level = 2500 }, () => ServerDataTable.MAX_LEVEL = 5000);
        PopupManager.Instance.CloseAllPopup();
        TurnTo("Map");
        Assert.True(CanReach(Find("2500")));
        int built = Rows.Count(row => row.Node.ChildCount > 0);
        Assert.InRange(built, 1, 10);

        TurnWheel(Display.Size / 2, -20);
        StepSeconds(1);
        // Of the 250 rows, those built by the wheel add to the ones counted before, while the
        // faces active at one time stay within what a window can show.
        Assert.InRange(Rows.Count(row => row.Node.ChildCount > 0), built + 5, 30);
        Assert.InRange(Rows.Count(row => row.Node.Find("Face")?.Active == true), 1, 8);
    }

    [Theory]
    [InlineData(-100, LobbyPage.Main)]
    [InlineData(-200, LobbyPage.Puzzle)]
    [InlineData(200, LobbyPage.Map)]
    public void ADragOfAFifthOfTheWindowTurnsThePageAndAResizeKeepsIt(float distance, int page)
    {
        // A fifth of the 720 wide window is 144, so a drag of 100 falls back to the main page and
        // one of 200 turns it. After the resize the page has to stand at the new middle, 640.
        OpenLobby(Profile.New);
        Drag(new Vector2(360, 800), new Vector2(360 + distance, 800));
        Resize(1280, 720);
        StepSeconds(2);
        Assert.Equal(page, Lobby._scrollManager!._minPanelNum);
        Assert.Equal(640, ScreenPointOf(Lobby._scrollManager._panelList[page]).X, 1f);
    }

    // Turning the strip from code moves the separators with it, and the tab bar keeps the highlight that it had.
    [Fact]
    public void MovingTheStripFromCodeLeavesTheTabsAsTheyWere()
    {
        OpenLobby(Profile.New);
        var strip = Lobby._scrollManager!;
        string[] tabs = ["Shop", "Map", "Home", "Puzzle"];
        strip.MoveScroll(LobbyPage.Shop);
        StepSeconds(2);

        Assert.Equal(360, ScreenPointOf(strip._panelList[LobbyPage.Shop]).X, 1f);
        Assert.Equal(
            [-155, 25, 205],
            Find("Tabs").Children.ToArray().Where(node => node.Name == "Line").Select(line => line.AnchoredPosition.X)
        );
        Assert.Equal([false, false, true, false], tabs.Select(tab => Find($"{tab}Tab").Find("Surface")!.Active));
    }

    /// <summary>
    /// A fling brings rows never seen into view in one frame. Their banners, asked for once the map is on screen, are
    /// made ahead rather than in that frame, in either lobby and at either shape of window.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, false)]
    [InlineData(1280, 720, false)]
    [InlineData(720, 1280, true)]
    public void AFlungMapsBannersAreMadeAheadOfTheFramesThatBringThemIn(int width, int height, bool classic)
    {
        Resize(width, height);
        Renderer.MakesAheadOnMainThread = true;
        List<string> made = [];
        try
        {
            OpenLobby(classic ? Profile.OlderLobby : Profile.MidGame);
            PopupManager.Instance.CloseAllPopup();
            if (!classic)
                TurnTo("Map");
            DrawnFrames(30);
            // Listening starts only after thirty drawn frames, so the banners made ahead in that
            // time are not counted against the fling.
            Renderer.RasterMade = (picture, _) => made.Add(picture);
            var map = ScreenPointOf(Find("LevelMap"));
            for (var turn = 0; turn < 15; turn++)
            {
                TurnWheel(map, -20);
                DrawnFrames(4);
            }
        }
        finally
        {
            // Both settings are static and would carry over into later stories if a failure
            // skipped this.
            Renderer.RasterMade = null;
            Renderer.MakesAheadOnMainThread = false;
        }
        // Without this check, a fling that moved nothing would pass the next assertion, having
        // needed no new banner.
        Assert.True(Rows[^1].Node.Find("Face")?.Active, "the fling did not reach the last episode");
        Assert.DoesNotContain(made, picture => picture.StartsWith("map/banner-", StringComparison.Ordinal));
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
