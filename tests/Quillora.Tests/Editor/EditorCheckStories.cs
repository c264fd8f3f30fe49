/*
 * Spoils an open level in one way at a time and checks that the editor refuses to save it, says
 * why, and plays it only where the fault allows. The faults table holds the damage and the
 * expected message, and the theory runs through it by name. Two further tests hold the shipped
 * levels to the same rules and show that the editor blocks one fault before it is made.
 */
using Quillora.StandIns.Servers.Game;

namespace Quillora.Tests.Editor;

/// <summary>A level that the game would play wrong is neither saved nor played, and the designer is told why.</summary>
public sealed class EditorCheckStories : EditorStory
{
    /// <summary>
    /// Spoil damages the open level in place. Key and Values produce the exact message expected,
    /// and StillPlays marks faults that stop a save but not a test play.
    /// </summary>
    private sealed record Fault(Action<MapData> Spoil, string Key, object[] Values, bool StillPlays = false);

    /// <summary>
    /// Board numbers in the messages count from 1 although the list starts at 0, so a fault in
    /// listBoardData[0] is reported with a 1. In "weights past 100" the second value is the sum, 4
    /// x 30 = 120.
    /// </summary>
    private static readonly Dictionary<string, Fault> faults = new()
    {
        ["no colour"] = new(
            level => Array.Fill(level.listBoardData[0].dropBlockProb, 0),
            "EDITOR_CHECK_TWO_COLOURS",
            [1]
        ),
        ["one colour"] = new(
            level => level.listBoardData[0].dropBlockProb = [0, 0, 100, 0, 0, 0],
            "EDITOR_CHECK_TWO_COLOURS",
            [1]
        ),
        ["weights past 100"] = new(
            level => level.listBoardData[0].dropBlockProb = [30, 30, 30, 30, 0, 0],
            "EDITOR_CHECK_COLOURS_OVER",
            [1, 120],
            StillPlays: true
        ),
        ["empty board"] = new(level => Array.Clear(level.listBoardData[0].slots), "EDITOR_CHECK_EMPTY_BOARD", [1]),
        ["areas that overlap"] = new(
            level =>
            {
                var board = level.listBoardData[0];
                // Both areas are accepted when added; the overlap comes to light only when the
                // level is checked for saving or playing.
                board.AddRotationSlot(false, 4, 4, 3, true);
                board.AddMovingSlot(5, 5, (int)MovingDirection.Right, 1, 1, 1);
            },
            "EDITOR_CHECK_AREAS_OVERLAP",
            [1]
        ),
        ["dig level with a moving area"] = new(
            level =>
            {
                level.target = GoalTarget.Digging;
                // Added straight to the board, because the editor's own button refuses a moving
                // area on a dig level.
                level.listBoardData[0].AddMovingSlot(2, 5, (int)MovingDirection.Right, 2, 2, 2);
            },
            "EDITOR_CHECK_DIG_MOVING",
            [1]
        ),
        ["stars that fall"] = new(
            level => level.scorePoint = [12000, -500, 100],
            "EDITOR_CHECK_STARS_RISE",
            [12000, -500, 100],
            StillPlays: true
        ),
        ["stars that stand still"] = new(
            level => level.scorePoint = [5000, 5000, 9000],
            "EDITOR_CHECK_STARS_RISE",
            [5000, 5000, 9000],
            StillPlays: true
        ),
    };

    /// <summary>
    /// Only the names go to the theory; each run looks its fault up again in the dictionary.
    /// </summary>
    public static TheoryData<string> Faults => [.. faults.Keys];

    [Theory]
    [MemberData(nameof(Faults))]
    public void AFaultyLevelIsRefusedWithAMessageAndTheServerKeepsItsCopy(string name)
    {
        OpenEditor(3);
        var fault = faults[name];
        // The level must be open by now, since MapData.main is the copy being edited.
        fault.Spoil(MapData.main);
        // Kept as text, so that a later change to the served rows themselves would also be
        // noticed.
        string served = RowsText(ServedLevels.Find(3)!);

        Click("OnPressButtonSaveMobile");
        Step(5);
        Assert.True(IsAlarmOpen());
        Assert.Equal(Lang.Get(fault.Key, fault.Values), Editor.TextMessageLog!.Text);
        // Not even a save that skips the question goes through.
        Editor.topMenu.OnPressButtonSave();
        StepSeconds(3);
        Assert.Equal(served, RowsText(ServedLevels.Find(3)!));

        // The alarm from the refused save has to go before the play button is clicked.
        PopupManager.Instance.CloseAllPopup();
        Step(5);
        Click("OnPressButtonGamePlay");
        StepSeconds(2);
        Assert.Equal(fault.StillPlays, Editor.IsTestPlaying);
    }

    [Fact]
    public void EveryShippedLevelCanBePlayedAndOnlyWeightsPast100KeepOneFromASave()
    {
        OpenEditor(1);
        var levels = ShippedTables.Levels.Select(rows => new MapData(rows.Header.gid)).ToList();
        // A null refusal means that the level may be played.
        Assert.All(levels, level => Assert.Null(MapToolLevelCheck.PlayRefusal(level)));
        // A few shipped levels weigh their colours past 100; a designer who opens one is asked to mend that.
        var refused = levels.Where(level => MapToolLevelCheck.SaveRefusal(level) is not null).ToList();
        // Also passes when no level is refused; it only demands that a refused one has a board
        // whose weights add up to more than 100.
        Assert.All(refused, level => Assert.Contains(level.listBoardData, board => board.dropBlockProb.Sum() > 100));
    }

    [Fact]
    public void ADigLevelTakesNoMovingArea()
    {
        OpenEditor(3);
        MapData.main.target = GoalTarget.Digging;
        // Must come before the lookup below, which needs a button for cell (2, 5).
        Editor.ShowEnableMovingButton();
        Editor.OnSelectMovingSlot(Editor.dicCellMovingButton[new(2, 5)]);
        Assert.Empty(Board.listMovingSlot);
        Assert.False(Editor.dicCellMovingButton[new(2, 5)].IsSelected);
        // The refusal given on selecting is the same text as the level check gives for board 1.
        Assert.Equal(MapToolLevelCheck.DigRefusal(1), Editor.TextMessageLog!.Text);
    }
}
