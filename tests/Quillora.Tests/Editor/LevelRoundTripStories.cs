using Quillora.StandIns.Servers.Game;

namespace Quillora.Tests.Editor;

/// <summary>A designer who opens a level and saves it without a change must find it as it was.</summary>
public sealed class LevelRoundTripStories : EditorStory
{
    public static TheoryData<int> ShippedLevels => [.. ShippedTables.Levels.Select(level => level.Header.gid)];

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void OpeningAndSavingAShippedLevelLeavesItsRowsEqual(int gid)
    {
        var shipped = ShippedTables.Levels.Single(level => level.Header.gid == gid);
        OpenEditor(gid);
        // A few shipped levels weigh their colours past 100: their save waits for that to be mended, and the
        // server keeps them as shipped.
        bool refused = MapToolLevelCheck.SaveRefusal(MapData.main) is not null;
        if (refused)
        {
            Click("OnPressButtonSaveMobile");
            Step(5);
        }
        else
            Save();
        Assert.Equal(refused, IsAlarmOpen());
        Assert.Equal(RowsText(shipped), RowsText(ServedLevels.Find(gid)!));
    }

    [Fact]
    public void RebuildingTheViewsLeavesTheModelAlone()
    {
        OpenEditor(3);
        Use(MapToolMainMenu.MenuType.Obstacle, "O2.3", (2, 2), (3, 2));
        Use(MapToolMainMenu.MenuType.Obstacle, "O13.2", (5, 5), (6, 5));
        Use(MapToolMainMenu.MenuType.Direction, "Rail", (1, 1), (2, 1));
        string before = RowsText(MapData.main);

        Editor.ResetCurrentBoardData();
        Editor.Reset();
        Editor.ChangeLevel();
        Editor.ToggleShowDirectionLayer(false);
        Editor.ToggleShowDirectionLayer(true);

        Assert.Equal(before, RowsText(MapData.main));
        Assert.Contains("board/obstacles/crunky-3", Pictures(2, 2));
    }
}
