using Quillora.StandIns.Servers.Game;

namespace Quillora.Tests.Editor;

/// <summary>A level that the game would play wrong is neither saved nor played, and the designer is told why.</summary>
public sealed class EditorCheckStories : EditorStory
{
    private sealed record Fault(Action<MapData> Spoil, string Key, object[] Values, bool StillPlays = false);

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
    };

    public static TheoryData<string> Faults => [.. faults.Keys];

    [Theory]
    [MemberData(nameof(Faults))]
    public void AFaultyLevelIsRefusedWithAMessageAndTheServerKeepsItsCopy(string name)
    {
        OpenEditor(3);
        var fault = faults[name];
        fault.Spoil(MapData.main);
        string served = RowsText(ServedLevels.Find(3)!);

        Click("OnPressButtonSaveMobile");
        Step(5);
        Assert.True(IsAlarmOpen());
        Assert.Equal(Lang.Get(fault.Key, fault.Values), Editor.TextMessageLog!.Text);
        // Not even a save that skips the question goes through.
        Editor.topMenu.OnPressButtonSave();
        StepSeconds(3);
        Assert.Equal(served, RowsText(ServedLevels.Find(3)!));

        PopupManager.Instance.CloseAllPopup();
        Step(5);
        Click("OnPressButtonGamePlay");
        StepSeconds(2);
        Assert.Equal(fault.StillPlays, Editor.IsTestPlaying);
    }
}
