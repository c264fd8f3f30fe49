/*
 * Drives the level editor as a designer would and checks the level model together with what the
 * board then draws. Each test opens a level first, picks tools and clicks cells through the
 * inherited helpers, steps a few frames where views must catch up, and then reads Board, Editor or
 * MapData.main. Clicks act on the state that earlier clicks left, so the number and order of the
 * clicks are part of each case. Where the fields of the area menus are set directly, a ShowEnable
 * call has to follow to work out which buttons are offered.
 */
using MenuType = tobrinth.ql.maptool.MapToolMainMenu.MenuType;

namespace Quillora.Tests.Editor;

/// <summary>What a click with each tool does to the level, and that the board shows just that.</summary>
public sealed class EditorToolStories : EditorStory
{
    [Fact]
    public void AfterEveryEditThePicturesAreThoseOfTheLevelThatWouldBeSaved()
    {
        OpenEditor(3);
        // Bring-down marks are saved for such a goal only.
        MapData.main.target = GoalTarget.BringDown;
        // (2, 2) is hit twice and (3, 2) once, so the wall at (2, 2) is set and taken away again
        // while the one at (3, 2) stays. The checks at the end rest on this count of clicks.
        Use(MenuType.Obstacle, "WH", (2, 2), (2, 2), (3, 2));
        Use(MenuType.Obstacle, "WV", (4, 4));
        Use(MenuType.Direction, "BDE", (5, 5));
        // On (5, 5), which already has the BDE mark, BDS takes that mark off without setting its
        // own, so the cell ends with neither. (6, 5) is the plain case.
        Use(MenuType.Direction, "BDS", (5, 5), (6, 5));
        // (7, 7) loses its slot and gets it back with the second click, while (1, 7) loses it and
        // stays empty.
        Use(MenuType.Slot, "SLOT", (7, 7), (7, 7), (1, 7));
        Use(MenuType.Direction, "G", (3, 6), (4, 6));
        Use(MenuType.Direction, "GS", (4, 6));
        Use(MenuType.Obstacle, "O4", (2, 3));
        // A different obstacle on an occupied cell clears it and goes no further: O4 is removed,
        // O2.1 does not take its place, and blocks[2, 3] ends as None.
        Use(MenuType.Obstacle, "O2.1", (2, 3));
        Use(MenuType.Direction, "RBN01", (3, 3));
        Use(MenuType.Direction, "KNOT.2", (3, 3));
        Use(MenuType.Direction, "RBN01", (3, 3));
        Use(MenuType.Direction, "CBTN.1", (6, 6));
        Editor.OnSelectItem(MenuType.Collect, "RB12");
        Editor.Apply(1, 1, "RB12");
        Click(Cell(1, 1), PointerButton.Right);
        Step(2);
        // The pictures have to be taken before the level is copied, because the rebuild below
        // draws the board again from the copy.
        var shown = AllPictures();

        // What is saved, read back and drawn, looks the same as what the designer saw.
        MapData.main = EditorLevelCopy.Of(MapData.main);
        Editor.ResetCurrentBoardData();
        Assert.Equal(shown, AllPictures());

        Assert.False(Board.wallsH[2, 2]);
        Assert.True(Board.wallsH[3, 2]);
        Assert.False(Board.bringDownGenerator[5, 5] || Board.bringDownGoal[5, 5]);
        Assert.True(Board.slots[7, 7]);
        Assert.False(Board.slots[1, 7]);
        Assert.Equal(IBlockType.None, Board.blocks[2, 3]);
        Assert.Equal((0, 0), (Board.ribbon[3, 3], Board.knot[3, 3]));
        Assert.Equal(0, Board.clothButton[6, 6]);
    }

    /// <summary>
    /// Eleven tools are stacked on one cell so that a single right click has to sort them. Milk,
    /// drop direction and its lock, the safe mark, the tutorial and the gate entry stay; jelly,
    /// rock candy, tunnel, generator, wall and obstacle go.
    /// </summary>
    [Fact]
    public void ARightClickClearsTheCellButKeepsWhatItsKindOfCellCarries()
    {
        OpenEditor(3);
        Use(MenuType.Slot, "MK", (4, 4));
        Use(MenuType.Slot, "J", (4, 4));
        Use(MenuType.Slot, "B2", (4, 4));
        Use(MenuType.Direction, "DUL", (4, 4));
        Use(MenuType.Direction, "Safe", (4, 4));
        Use(MenuType.Direction, "Tutorial", (4, 4));
        Use(MenuType.Direction, "GateEnter", (4, 4));
        Use(MenuType.Direction, "TN3", (4, 4));
        Use(MenuType.Direction, "G", (4, 4));
        Use(MenuType.Obstacle, "WV", (4, 4));
        Use(MenuType.Obstacle, "O9", (4, 4));

        Click(Cell(4, 4), PointerButton.Right);
        Step(2);

        var board = Board;
        Assert.True(board.milkTile[4, 4] && board.dropLock[4, 4] && board.safeObsSlot[4, 4]);
        Assert.Equal(
            (DropDirection.Up, 4, 4, 4, 4),
            (board.dropDirection[4, 4], board.tutorial1X, board.tutorial1Y, board.gateEnterX, board.gateEnterY)
        );
        Assert.False(board.jellyTile[4, 4] || board.wallsV[4, 4] || board.dicGeneratorDropBlock.ContainsKey(new(4, 4)));
        Assert.Equal((0, 0, IBlockType.None), (board.rockCandyTile[4, 4], board.tunnel[4, 4], board.blocks[4, 4]));
        // The checks above read the model and would pass with stale views, so the cell's pictures
        // are tested as well.
        var pictures = Pictures(4, 4);
        Assert.Contains("board/layers/milk", pictures);
        Assert.Contains("board/cells/safe", pictures);
        Assert.Contains("board/cells/entry", pictures);
        Assert.DoesNotContain("board/layers/jelly", pictures);
        Assert.DoesNotContain("board/obstacles/slime", pictures);
    }

    /// <summary>
    /// Traced for GS,G,G: the first click makes a probability generator, the second removes it and
    /// leaves the cell empty, and the third makes an ordered one. G,GS stops at the empty cell,
    /// hence none.
    /// </summary>
    [Theory]
    // A probability generator gives way to no generator; the next click makes an ordered one.
    [InlineData("GS,G", "none")]
    [InlineData("GS,G,G", "G")]
    [InlineData("G,GS", "none")]
    [InlineData("G,G,GS", "GS")]
    public void GeneratorsOfTheTwoKindsReplaceEachOtherOnlyThroughAnEmptyCell(string clicks, string kind)
    {
        OpenEditor(3);
        foreach (string key in clicks.Split(','))
            Use(MenuType.Direction, key, (4, 4));
        var cell = new BoardPosition(4, 4);
        // The kind is derived from which of the two dictionaries has the cell as a key; a cell in
        // neither has no generator.
        string found =
            Board.dicGeneratorDropBlock.ContainsKey(cell) ? "G"
            : Board.dicGeneratorSpecialDropBlock.ContainsKey(cell) ? "GS"
            : "none";
        Assert.Equal(kind, found);
    }

    [Fact]
    public void GeneratorsAreNumberedInTheOrderTheyWereMadeAndCloseRanksWhenOneGoes()
    {
        OpenEditor(3);
        // The level may bring generators of its own, so the counts and numbers below are measured
        // from this start.
        int before = Editor.listGeneratorSlot.Count;
        Use(MenuType.Direction, "G", (2, 4), (3, 4), (4, 4));
        Use(MenuType.Direction, "G", (3, 4));

        Assert.Equal(before + 2, Editor.listGeneratorSlot.Count);
        // The three new generators are numbered before + 1 to before + 3. Removing the middle one
        // moves (4, 4) from before + 3 down to before + 2, and (3, 4) reads 0, the index of a cell
        // without a generator.
        Assert.Equal(before + 2, Editor.SlotAt(4, 4)!.GeneratorIndex);
        Assert.Equal(0, Editor.SlotAt(3, 4)!.GeneratorIndex);
        Assert.Equal(before + 2, Editor.generatorMenu.listGeneratorDropList.Count);
        // The menu's list has to close up in step with the slots, so its last entry carries the
        // same number as the last generator.
        Assert.Equal(before + 2, Editor.generatorMenu.listGeneratorDropList[^1].GeneratorNo);
    }

    [Fact]
    public void TheTutorialHasTwoCellsAtMostAndAFreedPairIsTakenFirst()
    {
        OpenEditor(3);
        // The third click finds both pairs of coordinates taken and changes nothing.
        Use(MenuType.Direction, "Tutorial", (1, 1), (2, 1), (3, 1));
        Assert.Equal((1, 1, 2, 1), (Board.tutorial1X, Board.tutorial1Y, Board.tutorial2X, Board.tutorial2Y));

        // Clicking (1, 1) again frees the first pair, so (3, 1) goes in there, ahead of (2, 1),
        // which keeps the second pair.
        Use(MenuType.Direction, "Tutorial", (1, 1), (3, 1));
        Assert.Equal((3, 1, 2, 1), (Board.tutorial1X, Board.tutorial1Y, Board.tutorial2X, Board.tutorial2Y));
    }

    /// <summary>
    /// N5 puts chip 5 into the cell in all three cases, and just the block differs. O1 is a jail
    /// and stays around the chip, whereas O4 and O9 cannot share the cell and are removed by the
    /// same click.
    /// </summary>
    [Theory]
    [InlineData("O1", IBlockType.ChocolateJail)]
    [InlineData("O4", IBlockType.None)]
    [InlineData("O9", IBlockType.None)]
    public void AChipKeepsAJailAroundItAndPushesAnyOtherObstacleOut(string obstacle, IBlockType left)
    {
        OpenEditor(3);
        Use(MenuType.Obstacle, obstacle, (4, 4));
        Use(MenuType.Block, "N5", (4, 4));
        Assert.Equal(left, Board.blocks[4, 4]);
        Assert.Equal(5, Board.chips[4, 4]);
    }

    /// <summary>
    /// The chocolate goes in three ways: by the eraser, by taking away the slot under it, and by a
    /// right click. Each has to turn the order 1, 2, 3 into 0, 1, 2, where 0 means that the cell is
    /// not in the order.
    /// </summary>
    [Theory]
    [InlineData(MenuType.Obstacle, "Eraser")]
    [InlineData(MenuType.Slot, "SLOT")]
    [InlineData(MenuType.Drop, "right button")]
    public void NumberedChocolateIsOrderedAsPlacedAndTheOrderClosesWhenOneGoes(MenuType tab, string key)
    {
        OpenEditor(3);
        Use(MenuType.Obstacle, "O13.1", (1, 1), (2, 1), (3, 1));
        // The text "right button" is a marker and not a tool key, so this case leaves the tab
        // unused and clicks with the mouse button instead.
        if (key == "right button")
        {
            Click(Cell(1, 1), PointerButton.Right);
            Step(2);
        }
        else
            Use(tab, key, (1, 1));
        Assert.Equal(IBlockType.None, Board.blocks[1, 1]);
        Assert.Equal((0, 1, 2), (Board.inOrder[1, 1], Board.inOrder[2, 1], Board.inOrder[3, 1]));
        // The number drawn on the cell must follow the model, so the last chocolate now shows 2
        // where it was placed as the third.
        Assert.Contains(Cell(3, 1).FindAllBelow<Label>(), label => label.Text == "2");
    }

    [Fact]
    public void ARailIsLinkedFromOneCellToTheNextAndTakesItsPictureOnlyThen()
    {
        OpenEditor(3);
        // No link leaves (2, 2) yet, so the picture is refused and railImage stays 0.
        Use(MenuType.Direction, "RI3", (2, 2));
        Assert.Equal(0, Board.railImage[2, 2]);

        // The first click names the cell the rail leaves and the second the cell it leads to,
        // which stores (3, 2) under the key (2, 2). After that the same RI3 click takes effect.
        Use(MenuType.Direction, "Rail", (2, 2), (3, 2));
        Use(MenuType.Direction, "RI3", (2, 2));
        Assert.Equal(new BoardPosition(3, 2), Board.dicRailNextPosition[new(2, 2)]);
        Assert.Equal(3, Board.railImage[2, 2]);
        Assert.Contains("board/rails/rail-3", Pictures(2, 2));
        // Link and picture must also reach the rows that are saved, not just the board in memory.
        Assert.Contains(
            "RAIL3203",
            EditorLevelCopy.RowsOf(MapData.main).Boards[0].board_data,
            StringComparison.Ordinal
        );
    }

    [Fact]
    public void PickingAnotherToolLetsGoOfTheRailCellThatWaited()
    {
        OpenEditor(3);
        // A single click leaves the rail half made: (2, 2) waits for its next cell and is marked
        // on the board meanwhile.
        Use(MenuType.Direction, "Rail", (2, 2));
        Assert.Contains("ui/selection", Pictures(2, 2));

        // Picking the tool afresh has to drop (2, 2) first. Otherwise the click on (4, 4) would be
        // taken as its next cell, and (2, 2) would turn up as a key in the dictionary.
        Use(MenuType.Direction, "Rail", (4, 4), (5, 4));
        Assert.DoesNotContain("ui/selection", Pictures(2, 2));
        Assert.False(Editor.isReadyNextRail);
        Assert.False(Board.dicRailNextPosition.ContainsKey(new(2, 2)));
        Assert.Equal(new BoardPosition(5, 4), Board.dicRailNextPosition[new(4, 4)]);
    }

    [Fact]
    public void ADragPaintsEachCellOnceUntilTheButtonIsLetGo()
    {
        OpenEditor(3);
        Editor.OnSelectItem(MenuType.Slot, "J");
        // Twelve frames for four cells keep the pointer on a cell for several frames. J switches
        // jelly on and off, so applying it again within the same cell would take out what was just
        // painted.
        Drag(CentreOf(Cell(2, 4)), CentreOf(Cell(5, 4)), frames: 12);
        Step(2);
        Assert.All(Enumerable.Range(2, 4), x => Assert.True(Board.jellyTile[x, 4]));

        // A new press starts a new stroke, so a cell the drag has already visited can be switched
        // again.
        Click(Cell(3, 4));
        Step(2);
        Assert.False(Board.jellyTile[3, 4]);
    }

    [Fact]
    public void AMovingAreaBlocksTheButtonsWhoseAreaWouldOverlapIt()
    {
        OpenEditor(3);
        var menu = Editor.slotMovingMenu;
        (menu.direction, menu.sizeWidth, menu.sizeHeight, menu.movingCount) = (MovingDirection.Down, 2, 3, 2);
        Editor.ShowEnableMovingButton();
        var button = Editor.dicCellMovingButton[new(3, 6)];
        Editor.OnSelectMovingSlot(button);

        // Down lowers y: from row 6, a movingCount of 2 brings the area to row 4.
        Assert.Single(Board.listMovingSlot, area => (area.startX, area.startY, area.targetY) == (3, 6, 4));
        // The areas are 2 wide. One starting at column 2 would cover columns 2 and 3 and meet the
        // placed area at column 3, while one from column 1 ends at column 2 and fits.
        Assert.False(Editor.dicCellMovingButton[new(2, 6)].IsEnabled);
        Assert.True(Editor.dicCellMovingButton[new(1, 6)].IsEnabled);
        // Sliding down two from row 1 would leave the board.
        Assert.False(Editor.dicCellMovingButton[new(6, 1)].IsEnabled);

        // Pressing the button of a placed area removes it, which must also release the neighbours
        // it had blocked.
        Editor.OnSelectMovingSlot(button);
        Assert.Empty(Board.listMovingSlot);
        Assert.True(Editor.dicCellMovingButton[new(2, 6)].IsEnabled);
    }

    [Fact]
    public void EachAreaSizeIsShownOnASliderAndADropDownThatFollowEachOther()
    {
        OpenEditor(3);
        var moving = Editor.slotMovingMenu;
        Assert.Equal(
            (2, 1, 2f),
            (
                moving.DropdownSizeWidth!.Value + 1,
                moving.ToggleDirection.Count(t => t!.Value),
                moving.SliderSizeWidth!.Value
            )
        );
        Assert.Equal("2", moving.TextMovingCount!.Text);

        // The drop-down holds an index counted from 0, the slider the size itself. For moving
        // areas the index is size - 1, so index 3 gives a height of 4, and a slider at 5 gives
        // index 4.
        moving.DropdownSizeHeight!.Value = 3;
        Assert.Equal((4, 4f), (moving.sizeHeight, moving.SliderSizeHeight!.Value));
        moving.SliderSizeWidth.Value = 5;
        Assert.Equal((5, 4), (moving.sizeWidth, moving.DropdownSizeWidth.Value));
        moving.SliderMovingCount!.Value = 3;
        Assert.Equal((3, "3"), (moving.movingCount, moving.TextMovingCount.Text));

        // Turning areas start at a side of 2, the first option.
        var turning = Editor.slotRotationMenu;
        Assert.Equal((0, 2f), (turning.DropdownSizeWidth!.Value, turning.SliderSizeWidth!.Value));
        // Here the index is size - 2: index 1 is a side of 3, and a side of 6 is index 4.
        turning.DropdownSizeWidth.Value = 1;
        Assert.Equal((3, 3f), (turning.size, turning.SliderSizeWidth.Value));
        turning.SliderSizeWidth.Value = 6;
        Assert.Equal((6, 4), (turning.size, turning.DropdownSizeWidth.Value));
        turning.ToggleClockwise!.Value = false;
        Assert.False(turning.isClockwise);
    }

    [Fact]
    public void AMovingAndATurningAreaNeverShareACell()
    {
        // Level 177 has a turning area of 3 about (2, 4) and a moving area of 2 by 3 from (5, 4).
        OpenEditor(177);
        var moving = Board.listMovingSlot.Single();
        var movingCells = moving.Cells().Select(cell => new BoardPosition(cell.x, cell.y)).ToHashSet();
        Editor.slotRotationMenu.size = 2;
        Editor.ShowEnableRotationButton();
        // A corner button whose square would reach into the moving area is not offered.
        foreach (var button in Editor.dicGridRotationButton.Values.Where(button => button.IsEnabled))
        {
            // An even area turns about the point where four cells meet, so its square reaches one
            // column and one row back from the button's position.
            BoardPosition[] square =
            [
                new(button.posX - 1, button.posY - 1),
                new(button.posX, button.posY - 1),
                new(button.posX - 1, button.posY),
                new(button.posX, button.posY),
            ];
            Assert.DoesNotContain(square, movingCells.Contains);
        }
        // With the area starting at (5, 4) this is button (6, 4), whose square covers columns 5
        // and 6 of rows 3 and 4 and so takes in the starting cell.
        Assert.False(Editor.dicGridRotationButton[new(moving.startX + 1, moving.startY)].IsEnabled);
        // Nor where the moving area slides to.
        Assert.False(Editor.dicGridRotationButton[new(moving.targetX + 2, moving.targetY)].IsEnabled);

        // With an area of a single cell, a refusal over the turning area cannot be put down to the
        // size. The check on (0, 0) shows that buttons elsewhere are still offered.
        var menu = Editor.slotMovingMenu;
        (menu.direction, menu.sizeWidth, menu.sizeHeight, menu.movingCount) = (MovingDirection.Right, 1, 1, 1);
        Editor.ShowEnableMovingButton();
        var turning = Board.listRotationSlot.Single();
        Assert.All(turning.Cells(), cell => Assert.False(Editor.dicCellMovingButton[new(cell.x, cell.y)].IsEnabled));
        Assert.True(Editor.dicCellMovingButton[new(0, 0)].IsEnabled);
    }

    /// <summary>
    /// A side of 3 has a middle cell, so the buttons on cells are offered. Sides of 2 and 4 have
    /// their middle on a corner, so the grid buttons are. The two sets must not be enabled
    /// together.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(2, true)]
    [InlineData(4, true)]
    public void OddTurningAreasTurnAboutACellAndEvenOnesAboutACorner(int size, bool onCorners)
    {
        OpenEditor(3);
        Editor.slotRotationMenu.size = size;
        Editor.ShowEnableRotationButton();
        Assert.Equal(!onCorners, Editor.dicCellRotationButton.Values.Any(button => button.IsEnabled));
        Assert.Equal(onCorners, Editor.dicGridRotationButton.Values.Any(button => button.IsEnabled));
    }

    [Fact]
    public void PickingTheGeneratorAgainFoldsItsListAwayAndKeepsTheTool()
    {
        OpenEditor(3);
        Click("Tabs/" + Kit.Text("EDITOR_TAB_DIRECTION"));
        Step(2);
        Click("G");
        Step(2);
        Assert.NotNull(TryFind("GeneratorMenu"));

        // The second click closes the list but must leave the selection alone, so that the
        // designer can go on placing generators with the board in view.
        Click("G");
        Step(2);
        Assert.Null(TryFind("GeneratorMenu"));
        Assert.Equal("G", Editor.SelectedSpriteKey);
    }

    [Fact]
    public void WhatATabOpensForItsToolFoldsAwayWhenAnotherToolIsPicked()
    {
        OpenEditor(3);
        Click(EditorPanels.SubMenuMoving);
        Step(2);
        Assert.NotNull(TryFind("MovingMenu"));
        Assert.Contains(Editor.dicCellMovingButton.Values, button => button.IsEnabled);

        // The pastry bag opens its two numbers, and folds them away when picked again.
        Click("Tabs/" + Kit.Text("EDITOR_TAB_OBSTACLE"));
        Step(2);
        Click("O6");
        Step(2);
        var pastryBag = Editor.obsMenu.MapToolSubParamList!;
        Assert.True(pastryBag.IsLive);
        Assert.All(Editor.dicCellMovingButton.Values, button => Assert.False(button.IsEnabled));
        var obstacles = Editor.obsMenu;
        Assert.True(obstacles.ObjSelectedObject is { IsLive: true } ring && ring == obstacles.RingOf("O6"));
        // The list scrolled to the numbers; the designer clicks the tools where they stand.
        obstacles.OnPointerClick("O6");
        Step(2);
        Assert.False(pastryBag.IsLive);
        // This pick opens the numbers again, so that picking WH has something to fold away.
        obstacles.OnPointerClick("O6");
        obstacles.OnPointerClick("WH");
        Step(2);
        Assert.False(pastryBag.IsLive);
        Assert.Equal("WH", Editor.SelectedSpriteKey);
        Assert.Same(obstacles.RingOf("WH"), obstacles.ObjSelectedObject);
        Assert.False(obstacles.RingOf("O6")!.Active);

        // Back in the first tab, the moving settings are folded.
        Click("Tabs/" + Kit.Text("EDITOR_TAB_SLOT"));
        Step(2);
        Assert.Null(TryFind("MovingMenu"));
    }

    [Fact]
    public void HidingTheGingermenKeepsThemInTheLevel()
    {
        OpenEditor(3);
        Use(MenuType.Collect, "RB21", (2, 2));
        // The rows are taken before the layer is hidden; equal text afterwards shows that the
        // check box touches the view and not the level.
        string placed = RowsText(MapData.main);
        var layer = Find("GingerMen");
        var gingerman = Assert.Single(layer.Children.ToArray());
        Click("Tabs/" + Kit.Text("EDITOR_TAB_COLLECT"));
        Step(2);
        var check = Find("ToggleShowRescueBearLayer");
        TurnWheel(ScreenPointOf(Find("Goal 1")), -10);
        StepSeconds(1);

        Click(check);
        Step(2);
        Assert.False(gingerman.IsLive);
        Assert.Equal(placed, RowsText(MapData.main));

        Click(check);
        Step(2);
        Assert.True(gingerman.IsLive);
    }

    [Fact]
    public void AnotherLevelOpensWithEveryLayerInSight()
    {
        OpenEditor(3);
        Assert.Equal(2, Editor.layerToggles.Count);
        // Both layers are hidden first, since the reset on opening level 4 could not be seen if
        // they were still shown.
        foreach (var toggle in Editor.layerToggles)
            toggle.Value = false;
        Assert.False(Editor.IsDirectionLayerShown);
        Assert.False(Editor.ObjParentRescueGingerMan!.Active);

        Editor.topMenu.ChangeLevel(4);
        Step(2);
        Assert.All(Editor.layerToggles, toggle => Assert.True(toggle.Value));
        Assert.True(Editor.IsDirectionLayerShown);
        Assert.True(Editor.ObjParentRescueGingerMan!.Active);
    }

    private Vector2 CentreOf(Node node) => ScreenPointOf(node);
}
