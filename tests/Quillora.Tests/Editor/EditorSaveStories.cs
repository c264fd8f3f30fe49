using Quillora.StandIns.Servers.Game;
using MenuType = tobrinth.ql.maptool.MapToolMainMenu.MenuType;

namespace Quillora.Tests.Editor;

/// <summary>Saving to the editor's server, reading back, and test play: a designer never loses work.</summary>
public sealed class EditorSaveStories : EditorStory
{
    private readonly List<string> sent = [];

    /// <summary>
    /// Records requests from this call on, as the path followed by those of type, mid and del that
    /// the form carries, such as "save_map mid 0". Call it after any save that only prepares the
    /// test, or that save's requests join the list.
    /// </summary>
    private void Listen() =>
        Network.Requested += request =>
        {
            var form = request.Form;
            sent.Add(
                request.Path.TrimStart('/')
                    + (form.TryGetValue("type", out var type) ? " " + type : "")
                    + (form.TryGetValue("mid", out var mid) ? " mid " + mid : "")
                    + (form.TryGetValue("del", out var del) ? " del " + del : "")
            );
        };

    /// <summary>
    /// Reads what the server holds, not what the editor has in memory. The level must exist there.
    /// </summary>
    private static LevelRows Served(int gid) => ServedLevels.Find(gid)!;

    /// <summary>
    /// Adds boards until there are count of them; a level that already has as many or more keeps
    /// them all.
    /// </summary>
    private static void Boards(GoalTarget goal, int count)
    {
        MapData.main.target = goal;
        while (MapData.main.SubMapCount < count)
            MapData.main.AddNewSubMap();
    }

    [Fact]
    public void AScoreLevelKeepsOnlyItsOpenBoardAndTheServerDropsTheOthersFirst()
    {
        OpenEditor(3);
        Boards(GoalTarget.Quillora, 3);
        Save();
        Assert.Equal(3, Served(3).Boards.Count);

        Listen();
        MapData.main.target = GoalTarget.Score;
        Save();

        // The deletion goes out ahead of the one remaining board. In the other order it could take
        // the new row along with the old ones. The two loads at the end are the level being read
        // back.
        Assert.Equal(["save_game UP", "save_map mid 999999 del 1", "save_map mid 0", "load_game", "load_map"], sent);
        Assert.Single(Served(3).Boards);
        Assert.Equal(RowsText(MapData.main), RowsText(Served(3)));
    }

    [Fact]
    public void RemovingOneBoardAndAddingAnotherReplacesThemAllOnTheServer()
    {
        OpenEditor(3);
        Boards(GoalTarget.Quillora, 3);
        Use(MenuType.Obstacle, "O4", (4, 4));
        Save();

        // One board out and one in leaves the count at 3, so a save that compared only the number
        // of boards would miss the change.
        MapData.main.RemoveSubMap(0);
        MapData.main.AddNewSubMap();
        // The last board is made the open one so that O7 lands on it; the check after reopening
        // looks for it at index 2.
        MapData.main.currentBoardDataIndex = 2;
        Use(MenuType.Obstacle, "O7", (1, 1));
        Save();

        Assert.Equal(RowsText(MapData.main), RowsText(Served(3)));
        // Opening the level again means the blocks below are read from a level that was loaded,
        // not from the one just edited.
        Editor.topMenu.ChangeLevel(3);
        Assert.Equal(IBlockType.MagicalCrow, MapData.main.listBoardData[2].blocks[1, 1]);
        Assert.Equal(IBlockType.None, MapData.main.listBoardData[0].blocks[4, 4]);
    }

    [Fact]
    public void ANewLevelIsInsertedOnceAndUpdatedAfter()
    {
        // The first number after the shipped levels, so the server has no rows for it.
        int unshipped = ShippedTables.Levels.Count + 1;
        OpenEditor(3);
        Listen();
        Editor.topMenu.ChangeLevel(unshipped);
        ExpectError($"{unshipped} : gid not exist from server data");
        Assert.True(MapData.main.isNewLevel);
        Use(MenuType.Obstacle, "O2.2", (4, 4));
        Save();
        Save();

        // The first save inserts (IN) and sends its board with mid 0. After the read-back the
        // second save updates (UP) and sends mid 1, so the level is no longer taken for new. A
        // second IN would insert it twice.
        Assert.Equal(
            [
                "save_game IN",
                "save_map mid 0",
                "load_game",
                "load_map",
                "save_game UP",
                "save_map mid 1",
                "load_game",
                "load_map",
            ],
            sent
        );
        Assert.Equal(RowsText(MapData.main), RowsText(Served(unshipped)));
        Editor.topMenu.ChangeLevel(unshipped);
        Assert.Equal(IBlockType.Crunky_HP2, Board.blocks[4, 4]);
    }

    [Fact]
    public void ASaveThatGetsNoAnswerSaysSoKeepsTheEditsAndCanBeRepeated()
    {
        OpenEditor(3);
        Boards(GoalTarget.Quillora, 2);
        Save();
        Use(MenuType.Obstacle, "O9", (4, 4));
        Use(MenuType.Obstacle, "O1", (5, 4));
        // Only the board request goes unanswered; the header request before it still succeeds, so
        // the save breaks off halfway.
        var route = Network.RouteOf(FrellGameSettings.GameServerURL + "save_map")!;
        route.IsDown = true;

        Click("OnPressButtonSaveMobile");
        ClickWhenReady("OnEventOK");
        // Only the alarm may end this wait, whereas Save would also accept the saved message.
        StepUntil(IsAlarmOpen, seconds: 120);
        StepSeconds(1);
        // The loading cover must be gone after the failure, or the designer could not go on
        // working.
        Assert.False(UIManager.Instance.IsModalLoading);
        Assert.Equal(IBlockType.GreenSlime, Board.blocks[4, 4]);

        // The alarm is closed before saving again, because Save stops waiting as soon as it sees
        // one open.
        Click("OnEventOK");
        route.IsDown = false;
        Save();
        Assert.False(IsAlarmOpen());
        Assert.Equal(RowsText(MapData.main), RowsText(Served(3)));
    }

    [Fact]
    public void ATestPlayLeavesTheLevelExactlyAsTheDesignerLeftIt()
    {
        OpenEditor(3);
        Boards(GoalTarget.Quillora, 2);
        // A level with this goal is refused for play while a board lacks rock candy, so both
        // boards get some.
        foreach (var board in MapData.main.listBoardData)
            board.rockCandyTile[4, 4] = 1;
        // The second board is opened so that a return to the first would show. Setting the index
        // changes only the data; the reset brings the cells on screen in line with it.
        MapData.main.currentBoardDataIndex = 1;
        Editor.ResetCurrentBoardData();
        Use(MenuType.Obstacle, "O2.1", (3, 3));
        var level = MapData.main;
        string before = RowsText(level);
        int moves = level.moveCount;
        var shown = AllPictures();

        Click("OnPressButtonGamePlay");
        StepUntil(() => SceneControlManager.Instance.CurrentSceneType == SceneType.Game && GameMain.main.isPlaying);
        StepSeconds(2);
        GameMain.main.OnEventExit();
        // The scene type alone isn't enough: the scene must also have finished loading before the
        // pictures are compared.
        StepUntil(() =>
            SceneControlManager.Instance.CurrentSceneType == SceneType.MapTool
            && !SceneControlManager.Instance.IsLoadingScene
        );
        Step(2);

        // It must be the very same object. A level loaded anew could have equal rows and still
        // have lost unsaved edits.
        Assert.Same(level, MapData.main);
        Assert.Equal(before, RowsText(level));
        Assert.Equal((1, moves), (level.currentBoardDataIndex, level.moveCount));
        Assert.Equal(shown, AllPictures());
    }

    [Fact]
    public void ARoadLevelPlaysOnlyWhenEveryBoardHasRockCandy()
    {
        OpenEditor(3);
        Boards(GoalTarget.Quillora, 2);
        // Only the first board gets rock candy, so it is the second that must stop the play. A
        // check of just one board would let it through.
        MapData.main.listBoardData[0].rockCandyTile[4, 4] = 2;

        Click("OnPressButtonGamePlay");
        Step(5);
        Assert.True(IsAlarmOpen());
        Assert.Equal(SceneType.MapTool, SceneControlManager.Instance.CurrentSceneType);
        Assert.False(Editor.IsTestPlaying);
    }

    [Fact]
    public void TheGoalListOffersEveryGoalAndNothingPastTheLast()
    {
        OpenEditor(3);
        var options = Editor.topMenu.DropDownGameMode!.Options;
        // Goals up to CollectCracker count from 0, which adds one, and the entry for no goal at -1
        // adds another. Option i is therefore goal i - 1.
        Assert.Equal((int)GoalTarget.CollectCracker + 2, options.Count);
        for (int i = 0; i < options.Count; i++)
            Assert.Equal(((GoalTarget)(i - 1)).ToString(), options[i]);
        Assert.DoesNotContain(nameof(GoalTarget.Max), options);
    }

    [Fact]
    public void ALevelWithoutAGoalCanBeNeitherSavedNorPlayed()
    {
        OpenEditor(3);
        // The button is seen enabled first, so that its being disabled below can be put down to
        // the missing goal.
        Assert.True(Find("OnPressButtonSaveMobile").Get<Button>().Interactable);
        Editor.topMenu.DropDownGameMode!.Value = 0;
        Assert.Equal(GoalTarget.NotAssign, MapData.main.target);
        Assert.False(Find("OnPressButtonSaveMobile").Get<Button>().Interactable);
        Assert.False(Find("OnPressButtonGamePlay").Get<Button>().Interactable);
    }

    [Fact]
    public void ANewEpisodeBringsFortyFiveLevelsWithoutAGoalAndSavingOneTakesItsMarkAway()
    {
        OpenEditor(3);
        int episodes = MapData.MaxEpisode;
        // Levels are numbered through all episodes from 1. With 45 levels in an episode and 4
        // episodes, the new one would start at 4 * 45 + 1 = 181.
        int first = episodes * MapData.LEVEL_NORMAL_COUNT_PER_EPISODE + 1;
        Click("OnPressButtonNewEpisode");
        ClickWhenReady("OnEventOK");
        StepUntil(() => MapData.MaxEpisode == episodes + 1 && !UIManager.Instance.IsModalLoading, seconds: 200);
        StepSeconds(1);

        // The list counts from 0, so the old number of episodes is the index of the new one.
        // Picking it opens its first level.
        Editor.topMenu.DropDownEpisode!.Value = episodes;
        var levels = Editor.topMenu.DropDownLevel!;
        Assert.All(
            levels.Options,
            option => Assert.EndsWith(MapToolTopMenu.NoGoalMark, option, StringComparison.Ordinal)
        );
        Assert.Equal(first, MapData.main.gid);
        Assert.False(Find("OnPressButtonSaveMobile").Get<Button>().Interactable);

        Editor.topMenu.DropDownGameMode!.Value = (int)GoalTarget.Score + 1;
        Save();
        Assert.Equal($"LEVEL {first}", levels.ChosenText);
        Assert.Equal((int)GoalTarget.Score, Served(first).Header.game_mode);
        // This is the last level of the new episode. It still has no goal, so saving the first did
        // not touch the others.
        Assert.Equal(-1, Served(first + MapData.LEVEL_NORMAL_COUNT_PER_EPISODE - 1).Header.game_mode);
    }

    [Fact]
    public void WithoutTheTablesTheEditorSaysSoAndOffersNothingThatNeedsALevel()
    {
        Resize(1280, 720);
        // The failing answer has to be set up before the game starts, since the tables are asked
        // for at the start. OpenEditor can't be used, because it waits for a level that never
        // comes.
        Network.Serve(
            FrellGameSettings.GameServerURL + "load_game",
            _ => ServerReply.Text("down for maintenance", 503)
        );
        StartGame(SceneType.MapTool);
        StepUntil(IsAlarmOpen, seconds: 120);
        StepSeconds(1);

        Assert.False(MapToolManager.HasLevel);
        Assert.False(UIManager.Instance.IsModalLoading);
        Click("OnEventOK");
        Assert.False(Find("OnPressButtonSaveMobile").Get<Button>().Interactable);
        // With no level open, a tool, a click on a cell, a reset and a weight button must all pass
        // without an exception; nothing else is asserted about them.
        Editor.OnSelectItem(MenuType.Slot, "J");
        Click(Cell(4, 4));
        Editor.ResetCurrentBoardData();
        Editor.mainMenuDrop.OnPressControlProbButton("0R");
        Step(5);
    }

    [Fact]
    public void APastedLevelLivesInTheEditorUntilItIsSaved()
    {
        OpenEditor(1);
        var paste = Find("OnPressLevelPaste").Get<Button>();
        Assert.False(paste.Interactable);
        Click("OnPressLevelCopy");
        Assert.True(paste.Interactable);
        string copied = EditorLevelCopy.RowsOf(MapData.main).Boards[0].board_data;
        string before = RowsText(Served(2));

        Editor.topMenu.ChangeLevel(2);
        var board = Find(MapToolManager.BoardNodeName);
        // The board's place is taken before pasting, so that both the paste's own message and the
        // long one below are measured against it.
        var placed = board.ScreenRect();
        Click("OnPressLevelPaste");
        Step(2);
        // The paste brings the boards of level 1, but the level keeps its own number.
        Assert.Equal(2, MapData.main.gid);
        // However long the message that says so, the board stays where it was.
        Assert.Equal(placed, board.ScreenRect());
        Editor.SetMessageLog(string.Concat(Enumerable.Repeat("A long message. ", 12)));
        Step(2);
        Assert.Equal(placed, board.ScreenRect());
        Assert.Equal(copied, EditorLevelCopy.RowsOf(MapData.main).Boards[0].board_data);
        Assert.Equal(before, RowsText(Served(2)));

        Save();
        Assert.Equal(copied, Served(2).Boards[0].board_data);
    }

    [Fact]
    public void ASaveKeepsTheHardLevelMarkAndThePastryBagsNumbers()
    {
        OpenEditor(2);
        MapData.main.bonusOpenConditionLevel = 3;
        // The two numbers are typed before the obstacle is placed, since placing it is what takes
        // them from the fields. They follow its key in the saved text: O6.4.2.
        Editor.obsMenu.InputFieldParams[0]!.Value = "4";
        Editor.obsMenu.InputFieldParams[1]!.Value = "2";
        Use(MenuType.Obstacle, "O6", (4, 4));
        Save();

        Editor.topMenu.ChangeLevel(2);
        Assert.Equal(3, MapData.main.bonusOpenConditionLevel);
        Assert.True(MapData.IsHardLevel(2));
        Assert.Equal((IBlockType.PastryBag, 4, 2), (Board.blocks[4, 4], Board.param1[4, 4], Board.param2[4, 4]));
        Assert.Contains("E:O6.4.2", Served(2).Boards[0].board_data, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("stay")]
    [InlineData("leave")]
    [InlineData("save first")]
    public void LeavingALevelWithUnsavedEditsAsksFirst(string choice)
    {
        OpenEditor(3);
        var top = Editor.topMenu;
        // Opening and stepping through levels asks nothing.
        top.DropDownLevel!.Value = 2;
        top.OnPressButtonNextLevel();
        top.OnPressButtonPrevLevel();
        Step(2);
        Assert.Equal(3, MapData.main.gid);
        Assert.NotEqual(PopupType.PopupCommonYesNo, PopupManager.Instance.CurrentPopupType);

        Use(MenuType.Obstacle, "O4", (4, 4));
        var edited = MapData.main;
        // Saving leaves nothing to lose, so the next button goes straight to level 4. The other
        // two choices get the question first.
        if (choice == "save first")
            Save();
        top.OnPressButtonNextLevel();
        Step(5);
        if (choice == "save first")
        {
            Assert.Equal(4, MapData.main.gid);
            return;
        }
        Assert.Equal(PopupType.PopupCommonYesNo, PopupManager.Instance.CurrentPopupType);
        // While the question is open the edited level must still be there, or answering "stay"
        // would come too late.
        Assert.Same(edited, MapData.main);

        ClickWhenReady(choice == "stay" ? "OnEventNegative" : "OnEventOK");
        Step(5);
        Assert.Equal(choice == "stay" ? 3 : 4, MapData.main.gid);
        // The list must agree with the open level after either answer, so "stay" may not leave it
        // showing level 4.
        Assert.Equal($"LEVEL {MapData.main.gid}", top.DropDownLevel!.ChosenText);
        Assert.Equal(choice == "stay", MapData.main == edited);
    }
}
