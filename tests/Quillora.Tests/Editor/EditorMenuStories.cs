/*
 * Works the editor's menus by setting field values and calling the handlers behind their buttons,
 * then reads the outcome from the open board or from MapData.main. OpenEditor has to run first,
 * because Editor and Board look up the running editor and its open level. Board is looked up
 * afresh at each use, so after a menu switches boards it means the newly opened one. Where a test
 * needs to tell two boards apart, it holds them by index or marks one with an obstacle.
 */
using MenuType = tobrinth.ql.maptool.MapToolMainMenu.MenuType;

namespace Quillora.Tests.Editor;

/// <summary>The menus that set a level's weights and goals, typed into and stepped with their buttons.</summary>
public sealed class EditorMenuStories : EditorStory
{
    /// <summary>
    /// The weight stands at 25 before typing. A number out of range is pulled to the nearer bound
    /// (-20 to 0, 140 to 100), while text that is no number leaves the 25 in place.
    /// </summary>
    [Theory]
    [InlineData("-20", 0)]
    [InlineData("140", 100)]
    [InlineData("35", 35)]
    [InlineData("x", 25)]
    public void ATypedColourWeightStaysWithinNoneAndAll(string typed, int weight)
    {
        OpenEditor(3);
        var drop = Editor.mainMenuDrop;
        Board.dropBlockProb[0] = 25;
        drop.InputBlockProb[0]!.Value = typed;
        Assert.Equal(weight, Board.dropBlockProb[0]);
        // The field is rewritten too, so it shows the 100 that was stored and not the 140 that was
        // typed.
        Assert.Equal(LevelText.Of(weight), drop.InputBlockProb[0]!.Value);
    }

    [Fact]
    public void TheButtonsStepAWeightWithinItsBoundsAndTheBarStacksTheColours()
    {
        OpenEditor(3);
        var drop = Editor.mainMenuDrop;
        int[] weights = [100, 0, 0, 0, 0, 0];
        weights.CopyTo(Board.dropBlockProb, 0);
        // The digit is the colour's index; R steps up and L steps down. Colour 0 is already at 100
        // and colour 1 at 0, so neither press may change anything.
        drop.OnPressControlProbButton("0R");
        drop.OnPressControlProbButton("1L");
        Assert.Equal((100, 0), (Board.dropBlockProb[0], Board.dropBlockProb[1]));

        int[] halves = [50, 50, 0, 0, 0, 0];
        halves.CopyTo(Board.dropBlockProb, 0);
        // The weights were written straight into the board, which the menu can't notice, so the
        // graph has to be refreshed by hand. Fills are running sums: 50/100 gives 0.5, then (50 +
        // 50)/100 gives 1. Colours of weight 0 get 0, not the running 1.
        drop.Refresh();
        Assert.Equal([0.5f, 1f, 0, 0, 0, 0], drop.graph.Fills);
        Assert.Equal("100%", drop.graph.TextTotalProb!.Text);

        // One step down makes 50 + 49 = 99. With the total off 100 the bar is emptied, while the
        // text still tells the sum.
        drop.OnPressControlProbButton("1L");
        Assert.Equal("99%", drop.graph.TextTotalProb!.Text);
        Assert.All(drop.graph.Fills, fill => Assert.Equal(0, fill));
    }

    [Fact]
    public void AGoalCountIsTypedSteppedOrCountedOffTheBoard()
    {
        OpenEditor(3);
        var collect = Editor.mainMenuCollect;
        // Selecting a block names no goal, so goal 1 is switched on first to be the one that
        // receives "J".
        collect.OnChangedToggleBlocks(1, true);
        collect.OnPressSelectBlock("J");
        collect.InputCollectCount[1]!.Value = "0";
        Assert.Equal(("J", 0), (MapData.main.collectBlocks[1].blockType, MapData.main.collectBlocks[1].count));

        // Jelly is counted by the cells that still lack it: a board covered all over gives 0.
        // Uncovering two cells below gives 2, and one step up makes the 3 that is expected.
        foreach (var (x, y) in MapBoardData.Cells)
            Board.jellyTile[x, y] = true;
        collect.OnPressCollectAutoSet(1);
        Assert.Equal(0, MapData.main.collectBlocks[1].count);

        Board.jellyTile[4, 4] = Board.jellyTile[5, 4] = false;
        collect.OnPressCollectAutoSet(1);
        collect.OnPressControlCountButton("1R");
        Assert.Equal(3, MapData.main.collectBlocks[1].count);
        // The count must also reach the header row that a save sends, not just the level in
        // memory.
        Assert.Contains("J:3", EditorLevelCopy.RowsOf(MapData.main).Header.collect_data, StringComparison.Ordinal);

        // Clearing the goal's block also drops its count from 3 to 0, and a step up on a goal
        // without a block leaves it at 0.
        collect.OnPressSelectBlock(MapToolMainMenuCollect.ClearCode);
        collect.OnPressControlCountButton("1R");
        Assert.Equal(("", 0), (MapData.main.collectBlocks[1].blockType, MapData.main.collectBlocks[1].count));
    }

    [Fact]
    public void AGeneratorsDropListIsFilledFromTheChipButtonsAndTheNumberKeys()
    {
        OpenEditor(3);
        Editor.OnSelectItem(MapToolMainMenu.MenuType.Direction, "G");
        Editor.Apply(4, 4, "G");
        var menu = Editor.generatorMenu;
        // The last row of the list belongs to the generator just placed; what is done to it below
        // comes out under "44", its cell.
        var row = menu.listGeneratorDropList[^1];
        // No chip has been picked yet, so the number key has nowhere to write and the row stays as
        // it was.
        menu.OnKeyPressSelectBlock(3);
        Assert.DoesNotContain("N3", row.Codes);

        menu.OnPressSelectGeneratorDropList(row, 0);
        menu.OnKeyPressSelectBlock(3);
        menu.OnPressSelectGeneratorDropList(row, 2);
        menu.OnPressSelectBlock("N2H");
        // Chip 0 took N3 from the key and chip 2 took N2H from the button; the untouched chips 1
        // and 3 are written as 0. Lists are separated by commas and codes by colons, hence the
        // split before looking for cell 44.
        Assert.StartsWith(
            "44=N3:0:N2H:0",
            Board
                .GetGeneratorDropJsonFormat()
                .Split(',')
                .Single(list => list.StartsWith("44", StringComparison.Ordinal)),
            StringComparison.Ordinal
        );

        // Chip 2 is still the picked one, so the random code turns its N2H back into 0 and leaves
        // N3 alone.
        menu.OnPressSelectBlock(MapToolGeneratorMenu.RandomCode);
        Assert.Contains("44=N3:0:0:0:0:0:0", Board.GetGeneratorDropJsonFormat(), StringComparison.Ordinal);
    }

    [Fact]
    public void ChangingTheGoalOfALevelWithBoardsLeavesTheToolsOnTheBoardInSight()
    {
        OpenEditor(3);
        var goals = Editor.topMenu.DropDownGameMode!;
        // Option 0 of the list is "no goal", so a goal stands at its enum value plus one.
        goals.Value = (int)GoalTarget.Quillora + 1;
        Editor.mainMenuMode.OnPressButtonNewSubLevel();
        Assert.Equal(1, MapData.main.currentBoardDataIndex);

        goals.Value = (int)GoalTarget.Digging + 1;
        Assert.Equal(1, MapData.main.currentBoardDataIndex);
        Assert.Equal(1, Editor.mainMenuMode.DropDownSubLevelDigging!.Value);
        var first = MapData.main.listBoardData[0];
        var second = MapData.main.listBoardData[1];
        // The cell must be a slot on both boards. The obstacle could then have landed on either,
        // and the unchanged block on the first shows that the tool followed the open one.
        var (x, y) = MapBoardData.Cells.First(cell => first.slots[cell.x, cell.y] && second.slots[cell.x, cell.y]);
        var before = first.blocks[x, y];
        Use(MenuType.Obstacle, "O4", (x, y));
        Assert.Equal(MapData.GetBlockTypeFromString("O4"), second.blocks[x, y]);
        Assert.Equal(before, first.blocks[x, y]);
    }

    [Theory]
    [InlineData(GoalTarget.Digging)]
    [InlineData(GoalTarget.Quillora)]
    public void EachGoalWithBoardsListsThemOnItsOwnListWhichAddsStepsAndRemoves(GoalTarget goal)
    {
        OpenEditor(3);
        Editor.topMenu.DropDownGameMode!.Value = (int)goal + 1;
        var mode = Editor.mainMenuMode;
        bool dig = goal == GoalTarget.Digging;
        // Both goals run the same story through their own list and buttons; the other goal's list
        // is kept only to check that it is hidden.
        var (own, other) = dig
            ? (mode.DropDownSubLevelDigging!, mode.DropDownSubLevel!)
            : (mode.DropDownSubLevel!, mode.DropDownSubLevelDigging!);
        Action add = dig ? mode.OnPressButtonNewSubLevelDiggingMode : mode.OnPressButtonNewSubLevel;
        Action previous = dig ? mode.OnPressButtonPrevSubLevelDiggingMode : mode.OnPressButtonPrevSubLevel;
        Action next = dig ? mode.OnPressButtonNextSubLevelDiggingMode : mode.OnPressButtonNextSubLevel;
        Action remove = dig ? mode.OnPressButtonRemoveSubLevelDiggingMode : mode.OnPressButtonRemoveSubLevel;
        Step(2);
        Assert.True(own.Node.Parent!.Active);
        Assert.False(other.Node.Parent!.Active);

        add();
        add();
        Assert.Equal((3, 2, 2), (own.Options.Count, own.Value, MapData.main.currentBoardDataIndex));
        Assert.Equal("3 - 3", own.ChosenText);
        // The obstacle goes on the third board alone and serves as its mark. Three steps back from
        // index 2 go 1, 0, 0 and three forward go 1, 2, 2, so the extra press at either end must
        // do nothing.
        Use(MenuType.Obstacle, "O4", (2, 2));
        previous();
        previous();
        previous();
        Assert.Equal((0, 0), (own.Value, MapData.main.currentBoardDataIndex));
        Assert.Equal(IBlockType.None, Board.blocks[2, 2]);
        next();
        next();
        next();
        Assert.Equal((2, 2), (own.Value, MapData.main.currentBoardDataIndex));
        Assert.Equal(MapData.GetBlockTypeFromString("O4"), Board.blocks[2, 2]);
        // The cell's pictures are checked as well, since the board's data could be right while the
        // view still showed the board before.
        Assert.Contains(Pictures(2, 2), sprite => sprite.Contains("obstacles", StringComparison.Ordinal));

        // Removing the last board opens the first; the only board stays.
        remove();
        Assert.Equal((2, 0, 0), (own.Options.Count, own.Value, MapData.main.currentBoardDataIndex));
        remove();
        remove();
        Assert.Equal((1, 1), (own.Options.Count, MapData.main.SubMapCount));
    }

    [Fact]
    public void EveryNumberFieldShowsItsWholeValue()
    {
        OpenEditor(177);
        Click("Tabs/" + Kit.Text("EDITOR_TAB_DIRECTION"));
        Click("GS");
        Click(Cell(4, 1));
        Step(2);
        var weights = Editor.generatorSpecialMenu.listGeneratorSpecialDropList[^1];
        foreach (var (name, typed) in new[] { ("N1", "50"), ("N2", "100"), ("N3", "20") })
            weights.OnChangeItemsProb(name, typed);
        Step(2);

        var fields = Stage.Root.FindAllBelow<TextField>().Where(field => field.Value != "").ToList();
        // These two make sure the long values are on screen; without them the loop below could
        // pass on short numbers alone.
        Assert.Contains(fields, field => field.Value == "119400");
        Assert.Contains(fields, field => field.Value == "100");
        foreach (var field in fields)
        {
            // The caret's place after the last character is where the text ends, so it must not
            // lie beyond the width of the label's parent.
            float room = field.Label.Node.Parent!.Size.X;
            Assert.True(field.Label.CaretAt(field.Value.Length).Min.X <= room, $"{field.Node.Path} cuts {field.Value}");
        }
    }
}
