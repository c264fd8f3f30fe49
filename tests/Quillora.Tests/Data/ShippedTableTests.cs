/*
 * Checks the data built into the game: the tables, the puzzle and the levels. The table test
 * parses the built-in JSON itself, so misspelt columns that a typed load could drop still show.
 * The puzzle and level tests go through Tables, whose getter loads the player and then the server
 * tables, before they read the static state in MapData and ServerDataTable. The last two tests
 * work on LevelFile alone: they write rows to text, then read them back whole or with one slip.
 */
using System.Text.Json.Nodes;

namespace Quillora.Tests.Data;

public class ShippedTableTests : StateStory
{
    [Theory]
    [InlineData("Option", typeof(PacketDataOption))]
    [InlineData("SpecCoin", typeof(PacketDataSpecCoin))]
    [InlineData("Event", typeof(PacketDataSpecEvent))]
    [InlineData("EventReward", typeof(PacketDataSpecEventReward))]
    [InlineData("Collect", typeof(PacketDataSpecCollect))]
    [InlineData("Collect_New", typeof(PacketDataSpecCollect_New))]
    [InlineData("DynamicSuc", typeof(PacketDataSpecDynamicSuc))]
    [InlineData("DynamicTry", typeof(PacketDataSpecDynamicTry))]
    [InlineData("CollectPiece", typeof(PacketDataSpecCollectPiece))]
    [InlineData("CollectPieceReward", typeof(PacketDataSpecPuzzleReward))]
    public void ATableShipsWithNoMisspeltColumnAndItsKeysRunFromOneWithoutAGap(string name, Type record)
    {
        var rows = JsonNode
            .Parse(LocalDataManager.GetBuiltInContents(name + ".txt"))!
            .AsArray()
            .Select(row => row!.AsObject())
            .ToList();

        Assert.NotEmpty(rows);
        // Except leaves the columns that match no public field of the record, so one misspelt name
        // in a single row is enough to fail. Fields that the file lacks are not reported.
        Assert.Empty(
            rows.SelectMany(row => row.Select(column => column.Key))
                .Except(record.GetFields().Select(field => field.Name))
        );
        // The key is whatever column stands first in the row, so moving another column to the
        // front of a shipped table breaks this check.
        var keys = rows.Select(row => row.First().Value!.ToString()).ToList();
        Assert.Distinct(keys);
        // Option rows are keyed by name and need only be distinct. The other tables are compared
        // in order: three rows must give "1", "2", "3", so swapped rows fail as surely as a gap.
        if (name != "Option")
            Assert.Equal(Enumerable.Range(1, rows.Count).Select(id => id.ToString(CultureInfo.InvariantCulture)), keys);
    }

    [Fact]
    public void EveryPuzzlePieceHasAPriceAndTwoStarsALevelPayForThemAll()
    {
        var puzzle = TXPuzzleData.Instance;
        var episodes = Enumerable.Range(1, puzzle._maxPuzzleLevel).ToList();

        Assert.Equal(
            episodes.Select(e => puzzle.GetPieceResourceInfo(e)!._sprPiece.Length),
            episodes.Select(e => Tables.GetSpecEpidsodeData(e).Count)
        );
        Assert.Equal(episodes, Tables.m_dicTablePuzzleReward.Keys);
        // At least one star must be asked for, and at most two per level: with 100 levels the
        // prices may add up to 200.
        Assert.InRange(Tables.m_dicTableCollectPiece.Values.Sum(row => row.star), 1, 2 * ServerDataTable.MAX_LEVEL);
    }

    [Fact]
    public void EveryLevelFileReachesTheLevelModelAndSurvivesBeingRewritten()
    {
        // Read only for its side effect: the getter loads the tables, and the MapData dictionary
        // below is checked after that.
        _ = Tables;
        Assert.Equal(Enumerable.Range(1, Content.List("levels").Count()), MapData.dicServerGameData.Keys);
        foreach (var level in ShippedTables.Levels)
        {
            int gid = level.Header.gid;
            Assert.Equal(level.Boards.Count, new MapData(gid).SubMapCount);
            // Both sides are compared as JSON, so a value that is lost or altered between Write
            // and Read shows up as a difference in text.
            Assert.Equal(WireJson.Write(level), WireJson.Write(LevelFile.Read(gid, LevelFile.Write(level))));
        }
        Assert.DoesNotContain(Log, entry => entry.Message.Contains("skipped", StringComparison.Ordinal));
    }

    [Fact]
    public void ALevelFileShowsTheTopRowFirstAndKeepsEveryColumn()
    {
        // The fields hold values other than their defaults, so a dropped column changes the JSON.
        // map_count is 3 with a single board, so a count worked out from the boards would be
        // caught.
        var header = new PacketGameLevelData
        {
            ab_test = "a",
            gid = 7,
            game_mode = 9,
            move_count = 25,
            map_count = 3,
            res_level = 1,
            res_star = 2,
            arrival_time = 4,
            star_point_1 = 10,
            star_point_2 = 20,
            star_point_3 = 30,
            collect_data = "O8:5",
            map_mode = "Direction:2",
        };
        var board = new PacketGameMapData
        {
            gid = 7,
            mid = 2,
            board_data = string.Join(',', ["N1:J", .. Enumerable.Repeat("R", 79), "0"]),
            drop = "GS|58=N2-40",
            drop_block_prob = "1,1,1,0,0,0",
            road = "34:58",
            moving = "2757:23",
            rotation = "44:3C",
            map_param = "Tutorial:3,4,4,4",
        };
        var level = new LevelRows(header, [board]);

        string text = LevelFile.Write(level);

        // The 81 cells make nine rows of nine, stored bottom row first. The first cell, N1:J,
        // therefore opens the last line of text, and the final 0 closes the top line as a dot. The
        // first column is padded to the four characters of N1:J, hence the four spaces after the
        // first R.
        Assert.Matches("""\[\s*"R    R R R R R R R \.",(?s:.*)"N1:J R R R R R R R R"\s*\]""", text);
        Assert.Equal(WireJson.Write(level), WireJson.Write(LevelFile.Read(7, text)));
    }

    [Theory]
    [InlineData("\"moves\"", "\"mvoes\"", "mvoes")]
    [InlineData("[1, 2, 3]", "[1, 2]", "three scores")]
    [InlineData("N1", "N1 R", "Board 1, row 9 has 10 cells")]
    [InlineData("\"Score\"", "\"Scroe\"", "Line 2")]
    public void ASlipInALevelFileIsNamed(string right, string wrong, string complaint)
    {
        var header = new PacketGameLevelData
        {
            map_count = 1,
            star_point_1 = 1,
            star_point_2 = 2,
            star_point_3 = 3,
        };
        // N1 is the first cell and so lands in row 9 of the text, where replacing it with "N1 R"
        // turns nine cells into ten.
        var board = new PacketGameMapData
        {
            mid = 1,
            board_data = string.Join(',', ["N1", .. Enumerable.Repeat("R", 80)]),
        };
        // Replace does nothing if the text is not found. Read would then succeed and the test
        // would fail, so the left-hand strings also pin how LevelFile writes names and spacing.
        string text = LevelFile.Write(new(header, [board])).Replace(right, wrong, StringComparison.Ordinal);

        Assert.Contains(
            complaint,
            Assert.Throws<FormatException>(() => LevelFile.Read(1, text)).Message,
            StringComparison.Ordinal
        );
    }
}
