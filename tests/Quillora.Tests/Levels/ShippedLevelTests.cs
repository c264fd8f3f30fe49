/*
 * Holds the shipped levels to the level rules and to layouts of their own, and tries the rules on
 * small levels made to break them. Shipped levels go in through the same calls that receive server
 * data and are then built by their gid, while the made ones go through Load. Either way
 * LevelRules.BrokenBy names the rules that a level breaks.
 */
using Quillora.Tests.Board.Levels;

namespace Quillora.Tests.Levels;

public class ShippedLevelTests : LevelTest
{
    [Fact]
    public void EveryShippedLevelKeepsTheRules()
    {
        // All headers and boards go in before the first level is built, since MapData is given
        // nothing but a gid to find its data by.
        MapData.ReceiveServerGameData([.. ShippedTables.Levels.Select(level => level.Header)]);
        MapData.ReceiveServerMapData([.. ShippedTables.Levels.SelectMany(level => level.Boards)]);

        // ToList runs the query here, so every level has been read by the time the log is checked.
        var broken = ShippedTables
            .Levels.SelectMany(level =>
                LevelRules.BrokenBy(new MapData(level.Header.gid)).Select(rule => $"level {level.Header.gid} {rule}")
            )
            .ToList();

        Assert.Empty(broken);
        Assert.Empty(Logged);
    }

    [Fact]
    public void NoTwoShippedLevelsShareALayout()
    {
        // The key joins a level's boards in order and leaves out goals and moves, so two levels
        // that differ only in those still count as twins.
        var twins = ShippedTables
            .Levels.GroupBy(level => string.Join('|', level.Boards.Select(board => board.board_data)))
            .Where(layout => layout.Count() > 1)
            .Select(layout => string.Join(" and ", layout.Select(level => level.Header.gid)));

        Assert.Empty(twins);
    }

    // Each level breaks the one rule named and no other, so a rule that could never fail shows up here.
    [Theory]
    [InlineData("has no collect goal", GoalTarget.Score, "", "R:G")]
    [InlineData("asks for a goal that nothing counts", GoalTarget.Score, "N1:5,O6:2", "R:G")]
    [InlineData("asks for a goal that nothing counts", GoalTarget.Score, "N0P:2", "R:G")]
    [InlineData("has a board that never refills", GoalTarget.Score, "N1:5", "R")]
    [InlineData("has a rail that does not close", GoalTarget.Score, "N1:5", "R:G", "R:RAIL01", "R:RAIL02")]
    [InlineData("is a jelly level without jelly to start", GoalTarget.Jelly, "J:10", "R:G")]
    [InlineData("is a jelly level with rock candy", GoalTarget.Jelly, "J:10", "R:G", "R:J", "R:B1")]
    [InlineData(
        "has walls on a board that moves or digs",
        GoalTarget.Score,
        "N1:5",
        "R:G",
        "R:WH",
        "R:RAIL30",
        "R:RAIL20"
    )]
    [InlineData("has numbered chocolate out of order", GoalTarget.Score, "O13:2", "R:G", "O13.1:1", "O13.2:3")]
    [InlineData(
        "has magical crows beside crackers or numbered chocolate",
        GoalTarget.Score,
        "O13:1",
        "R:G",
        "O7",
        "O13.1:1"
    )]
    [InlineData("is a road level without a friend to the end", GoalTarget.Quillora, "N1:5", "R:G", "O5")]
    public void EachRuleCatchesALevelThatBreaksIt(
        string rule,
        GoalTarget goal,
        string collect,
        params string[] bottomRow
    )
    {
        // A full board of random chips, whose bottom row begins with the cells given.
        string[] cells =
        [
            .. bottomRow,
            .. Enumerable.Repeat("R", MapData.MaxWidth * MapData.MaxHeight - bottomRow.Length),
        ];
        // A full board and 20 moves keep the rules on margins and on the number of moves satisfied
        // in every case.
        var level = Load(
            new()
            {
                gid = 7,
                game_mode = (int)goal,
                move_count = 20,
                map_count = 1,
                collect_data = collect,
            },
            new PacketGameMapData
            {
                gid = 7,
                mid = 1,
                board_data = string.Join(',', cells),
            }
        );

        // A list of one fails both when the rule is missed and when a second one breaks. That is
        // why nearly every case has a cell with G, without which the refill rule would break too.
        // The numbered chocolates 1 and 3 break their rule because two of them must be 1 and 2.
        Assert.Equal([rule], LevelRules.BrokenBy(level));
    }
}
