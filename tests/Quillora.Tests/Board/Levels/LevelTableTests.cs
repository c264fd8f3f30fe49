/*
 * Covers level rows and the static tables of MapData. ReceiveServerGameData and
 * ReceiveServerMapData fill the tables, and new MapData(gid) then builds a level from them, so the
 * rows have to be in place before the constructor runs. MapData.main holds the level on screen,
 * which pasting changes. The tests follow goals and mode items through reading and writing, the
 * choice and order of boards, and the coordinates used for digging.
 */
using System.Text.Json;

namespace Quillora.Tests.Board.Levels;

public class LevelTableTests : LevelTest
{
    [Fact]
    public void AHardLevelSurvivesOpeningAndSaving()
    {
        // The result is compared as a whole string, so the order of the fields and their default
        // values count as well as their contents.
        const string Wire =
            """{"ab_test":"a","arrival_time":0,"collect_data":"N1:20,O2.1:5","game_mode":1,"gid":7,"map_count":1,"map_mode":"KeepShow:2,Prob:1/2/3","move_count":24,"res_level":3,"res_star":9,"star_point_1":10,"star_point_2":20,"star_point_3":30}""";
        var level = Load(JsonSerializer.Deserialize<PacketGameLevelData>(Wire, WithFields)!, Row());

        Assert.Equal(Wire, Json(new PacketGameLevelData(level)));
        Assert.Equal((24, false, true), (level.orgMoveCount, level.isNewLevel, MapData.IsHardLevel(7)));
        Assert.Equal(CollectBlockType.Crunky, level.collectBlocks[1].GetCollectBlockType());
    }

    /// <summary>
    /// Entries without a usable count, such as "junk", "RB:x" and "J:0", vanish silently, yet -3 is
    /// kept. A level holds four goals, and the fifth is dropped with a complaint.
    /// </summary>
    [Theory]
    [InlineData("N1:20,junk,O4:5", "N1:20,O4:5", 0)]
    [InlineData("J:0,RB:x,B:2", "B:2", 0)]
    [InlineData("N1:-3,N2:4,N3:5", "N1:-3,N2:4,N3:5", 0)]
    [InlineData("N1:1,N2:2,N3:3,N4:4,N5:5", "N1:1,N2:2,N3:3,N4:4", 1)]
    public void GoalsAreWrittenBack(string text, string written, int complaints)
    {
        Assert.Equal(
            written,
            Load(
                    new()
                    {
                        gid = 7,
                        map_count = 1,
                        collect_data = text,
                    },
                    Row()
                )
                .GetCollectJsonFormat()
        );
        Assert.Equal(complaints, Logged.Count);
    }

    /// <summary>
    /// Missing shares of Prob come from 33/33/34, so "50/50" gains 34 and "1" becomes "1/33/34".
    /// KeepShow without a number is logged and becomes 3, while "KeepShow:x" silently becomes 0.
    /// Items that do not belong to the goal, such as KeepShow under Score, are left out.
    /// </summary>
    [Theory]
    [InlineData(GoalTarget.BringDown, "KeepShow:2,Prob:50/50", "KeepShow:2,Prob:50/50/34", 0)]
    [InlineData(GoalTarget.CollectCracker, "KeepShow:x,Prob:1/2/3/4", "KeepShow:0,Prob:1/2/3", 0)]
    [InlineData(GoalTarget.BringDown, "KeepShow,Prob:1", "KeepShow:3,Prob:1/33/34", 1)]
    [InlineData(GoalTarget.Score, "ReducingMoveCount:3,KeepShow,", "ReducingMoveCount:3,", 0)]
    [InlineData(GoalTarget.RescueVS, "ThrowProb:5/0/7,Direction:2", "ThrowProb:5/0/7/0/0/0", 0)]
    [InlineData(GoalTarget.Digging, "", "Direction:1", 0)]
    [InlineData(GoalTarget.Digging, "Direction:4,ReducingMoveCount:2", "ReducingMoveCount:2,Direction:4", 0)]
    public void ModeItemsOfTheGoalAreWrittenBack(GoalTarget goal, string text, string written, int complaints)
    {
        var level = Load(
            new()
            {
                gid = 7,
                map_count = 1,
                game_mode = (int)goal,
                map_mode = text,
            },
            Row()
        );
        Assert.Equal(written, level.GetParamJsonFormat());
        Assert.Equal(complaints, Logged.Count);
    }

    [Fact]
    public void TheFirstRowWinsAndExtraLevelsOpenNoEpisode()
    {
        // The second row for 540 has no game_mode, so the goal Jelly shows that the first row was
        // kept.
        MapData.ReceiveServerGameData([new() { gid = 540, game_mode = 8 }, new() { gid = 10001 }, new() { gid = 540 }]);
        // Level 540 closes episode 12, at 45 levels each; level 10001 counts as a level but does
        // not raise MaxEpisode.
        Assert.Equal((2, 12, GoalTarget.Jelly), (MapData.LevelCount, MapData.MaxEpisode, MapData.GetGoalTarget(540)));
        Assert.Equal([1, 1, 1, 2], ((int[])[0, 1, 45, 46]).Select(MapData.GetEpsidoeNoByLevel));

        // A gid missing from the table still gives a usable level with a new board, plus one log
        // line.
        var unknown = new MapData(9);
        Assert.Equal((9, true, true), (unknown.gid, unknown.isNewLevel, unknown.CurrentMapBoardData.isNewMap));
        Assert.Equal(["9 : gid not exist from server data"], Logged);
    }

    [Fact]
    public void BoardsAreOrderedByMidAndStrayOnesDropped()
    {
        // Mids 1 to 3 are valid for a map_count of 3, so 0 and 4 are strays, as is the board of
        // level 8. The chip number in each first cell shows which boards were kept.
        var level = Load(
            new() { gid = 7, map_count = 3 },
            At(7, 3, "N3"),
            At(7, 0, "N6"),
            At(7, 4, "N4"),
            At(8, 1, "N5"),
            At(7, 1, "N1")
        );
        Assert.Equal([1, 3], FirstChips(level));
        Assert.Equal(["map data error : 7, 1"], Logged);

        // The update replaces the boards received before: the old 1 and 3 are gone, and of the new
        // pair only mid 2 is built.
        MapData.UpdateServerMapData(7, new() { map = [At(7, 2, "N2"), At(7, 3, "N6")] });
        Assert.Equal([2], FirstChips(new MapData(7)));
    }

    [Fact]
    public void ALevelAlwaysHasACurrentBoard()
    {
        var level = Load(new() { gid = 7, map_count = 1 });
        Assert.True(level.CurrentMapBoardData.isNewMap);
        // Removing the only board must not leave the level without one, so the count is 1
        // afterwards.
        level.RemoveSubMap(0);
        Assert.Equal(1, level.SubMapCount);
        Assert.Equal(["currentBoardDataIndex index error : count = 0, index = 0"], Logged);
    }

    [Fact]
    public void PastingChangesTheLevelOnScreenButNotTheTables()
    {
        MapData.ReceiveServerGameData([
            new()
            {
                gid = 1,
                map_count = 2,
                move_count = 11,
            },
            new()
            {
                gid = 2,
                map_count = 1,
                move_count = 22,
            },
        ]);
        MapData.ReceiveServerMapData([At(1, 1, "N1"), At(1, 2, "N2"), At(2, 1, "N6")]);
        // Both tables are captured as text, because comparing references would not reveal a change
        // made inside a row.
        string before = Json(new object[] { MapData.dicServerGameData, MapData.dicArrayServerMapData });
        // The level on screen has to be the target of the paste for the change to show in it.
        MapData.main = new MapData(2);

        MapData.CopyAndPasteGameData(toGid: 2, fromGid: 1);

        // The level keeps its own gid and its count of one received board, but takes the 11 moves
        // of level 1.
        Assert.Equal((2, 11, 1), (MapData.main.gid, MapData.main.moveCount, MapData.main.receivedServerMapCount));
        Assert.Equal([1, 2], FirstChips(MapData.main));
        // Level 2 already had a first board, so only the second one is marked as new.
        Assert.Equal([false, true], MapData.main.listBoardData.Select(board => board.isNewMap));
        Assert.Equal(before, Json(new object[] { MapData.dicServerGameData, MapData.dicArrayServerMapData }));
    }

    [Theory]
    [InlineData(1, 4, 0, 1, 4, 17)]
    [InlineData(2, 4, 8, 1, 4, 0)]
    [InlineData(3, 0, 4, 1, 17, 4)]
    [InlineData(4, 8, 4, 1, 0, 4)]
    [InlineData(1, 4, 0, 10, 4, 8)]
    [InlineData(4, 8, 4, 10, 9, 4)]
    public void DiggingScrollsInTheLaterBoardsInOrder(int direction, int x, int y, int line, int digX, int digY)
    {
        var level = MapData.main = Load(
            new()
            {
                gid = 7,
                map_count = 3,
                game_mode = (int)GoalTarget.Digging,
                map_mode = $"Direction:{direction}",
            },
            At(7, 1, "R"),
            At(7, 2, [.. Enumerable.Repeat("N2", 81)]),
            At(7, 3, [.. Enumerable.Repeat("0", 81)])
        );
        level.CurrentMapBoardData.InitForGamePlay();
        level.currentLineDataIndex = line;

        Assert.True(level.DigCheckLastLine(x, y));
        Assert.Equal((digX, digY), level.TransformXYConsiderCurrentLineDataIndex(x, y));
        Assert.Equal(
            line <= 9 ? (2, IBlockType.None) : (0, IBlockType.DiggingBlank),
            (level.CurrentMapBoardData.GetChipDig(digX, digY), level.blocksDig[digX, digY])
        );
    }

    private static IEnumerable<int> FirstChips(MapData level) => level.listBoardData.Select(board => board.chips[0, 0]);

    private static PacketGameMapData At(int gid, int mid, params string[] cells)
    {
        // Row fills in level 7 and board 1, so both numbers are overwritten here.
        var row = Row(cells);
        (row.gid, row.mid) = (gid, mid);
        return row;
    }
}
