/*
 * Calls the edits on a single cell's view and checks the open board's arrays, the answer given
 * back and the message shown. The tests place marks that depend on one another, then remove or
 * replace them, to see that what relied on them goes too. Numbered chocolates share one order over
 * the whole board, so taking one away changes the numbers of others.
 */
using MenuType = tobrinth.ql.maptool.MapToolMainMenu.MenuType;

namespace Quillora.Tests.Editor;

/// <summary>The edits of one cell's view: each writes the open board, and the toggles tell what the cell has now.</summary>
public sealed class EditorSlotStories : EditorStory
{
    public static TheoryData<string> Toggles => ["tunnel", "ribbon", "yarn", "safe", "bring-down", "tutorial", "wall"];

    [Theory]
    [MemberData(nameof(Toggles))]
    public void AToggleAnswersWhetherTheCellHasItsThingAndASecondTimeTakesItAway(string thing)
    {
        OpenEditor(3);
        var slot = Editor.SlotAt(4, 4)!;
        var board = Board;
        (Func<bool> Set, Func<bool> Has) toggle = thing switch
        {
            "tunnel" => (() => slot.SetTunnel("TN2"), () => board.tunnel[4, 4] == 2),
            "ribbon" => (() => slot.SetRibbon("RBN02"), () => board.ribbon[4, 4] == 2),
            "yarn" => (() => slot.SetYarn("YARN"), () => board.yarn[4, 4]),
            "safe" => (() => slot.SetSafeObs(), () => board.safeObsSlot[4, 4]),
            "bring-down" => (() => slot.SetBringDown(isStart: true), () => board.bringDownGenerator[4, 4]),
            "tutorial" => (() => slot.SetTutorial(), () => (board.tutorial1X, board.tutorial1Y) == (4, 4)),
            _ => (
                () =>
                {
                    slot.SetWall(isH: true);
                    return board.wallsH[4, 4];
                },
                () => board.wallsH[4, 4]
            ),
        };

        // Tuple elements are evaluated from left to right, so Has sees the board after Set has
        // changed it.
        Assert.Equal((true, true), (toggle.Set(), toggle.Has()));
        Assert.Equal((false, false), (toggle.Set(), toggle.Has()));
    }

    [Fact]
    public void AMarkThatNeedsAnotherOnTheCellIsRefusedWithTheReason()
    {
        OpenEditor(3);
        var slot = Editor.SlotAt(4, 4)!;
        // A ribbon is on the cell, but not one that KNOT.1 can go on, so the refusal depends on
        // the kind of ribbon and not just on there being one.
        slot.SetRibbon("RBN05");
        Assert.False(slot.SetKnot("KNOT.1"));
        Assert.Equal(Lang.Get("EDITOR_KNOT_NEEDS_RIBBON"), Editor.TextMessageLog!.Text);
        Assert.False(slot.SetClothButton("CBTN.1"));
        Assert.False(slot.SetRailImage("RI2"));
        Assert.Equal((0, 0, 0), (Board.knot[4, 4], Board.clothButton[4, 4], Board.railImage[4, 4]));

        // Taking the yarn away takes its button too.
        slot.SetYarn("YARN");
        Assert.True(slot.SetClothButton("CBTN.2"));
        slot.SetYarn("YARN");
        Assert.Equal(0, Board.clothButton[4, 4]);
    }

    [Fact]
    public void EveryWayOfTakingANumberedChocolateAwayRenumbersTheRest()
    {
        OpenEditor(3);
        // Placed in this order, the cells at x = 1 to 5 get the numbers 1 to 5.
        Use(MenuType.Obstacle, "O13.1", (1, 2), (2, 2), (3, 2), (4, 2), (5, 2));
        var board = Board;

        // Its place in the order goes, then the obstacle: once cleared it could no longer be told apart.
        Editor.SlotAt(2, 2)!.RemoveObs();
        Editor.SlotAt(4, 2)!.ChangeNull();
        Editor.ClearCell(1, 2);
        Editor.SlotAt(5, 2)!.SetRibbon("RBN01");

        // Traced for x = 3: it starts as 3, becomes 2 when x = 2 goes, stays 2 when x = 4 goes,
        // and becomes 1 when x = 1 goes. The ribbon then takes away x = 5, which was 2 by that
        // time.
        Assert.Equal([0, 0, 1, 0, 0], Enumerable.Range(1, 5).Select(x => board.inOrder[x, 2]));
        Assert.Equal(IBlockType.None, board.blocks[5, 2]);
        Assert.False(board.slots[4, 2]);
        Assert.Equal(1, Editor.FindMaxInOrder());
        // The number drawn on the cell must be updated along with the board's, even though this
        // cell was not edited itself.
        Assert.Contains(Cell(3, 2).FindAllBelow<Label>(), label => label.Text == "1");

        // The next one placed comes after the one left.
        Use(MenuType.Obstacle, "O13.1", (6, 2));
        Assert.Equal(2, board.inOrder[6, 2]);
    }
}
