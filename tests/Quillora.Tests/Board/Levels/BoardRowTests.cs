/*
 * Checks that each text column of a board row survives being read into a MapBoardData and written
 * out again. Rewrite puts one text into one field of a row, builds the board and returns the same
 * field of the row that Write makes from it. Accepted texts may come back normalised but log no
 * "skipped" line, while a broken piece is quoted in the log and the rest of its text still counts.
 */
namespace Quillora.Tests.Board.Levels;

public class BoardRowTests : LevelTest
{
    /// <summary>
    /// In "20,x,20" the unreadable share becomes 0, and the missing ones are filled from the
    /// defaults 25,25,25,25,0,0.
    /// </summary>
    [Theory]
    [InlineData("road", "34:58", "34:58")]
    [InlineData("road", "-1-1:45", "-1-1:45")]
    [InlineData("road", "NULL", "-1-1:-1-1")]
    [InlineData("moving", "2757:23,0818:11", "2757:23,0818:11")]
    [InlineData("rotation", "44:3R,22:2C,66:2x", "44:3R,22:2C,66:2R")]
    [InlineData("drop_block_prob", "20,x,20", "20,0,20,25,0,0")]
    [InlineData("drop_block_prob", null, "25,25,25,25,0,0")]
    [InlineData("drop", "00=N1:0:0:E:N0D:0:N2H", "00=N1:0:0:E:N0D:0:N2H,")]
    [InlineData("drop", "GS|10=N0W-10:N2-40,00=N3", "00=N3:0:0:0:0:0:0,GS|10=N2-40:N0W-10")]
    [InlineData("drop", "GS|10=N0L-5:N0R-7", "GS|10=N0L-5:N0R-7")]
    [InlineData("drop", "10=N1,GS|00=N1-5,,00=0:0", "")]
    [InlineData("map_param", "Other:1/Tutorial:3,4,5,6", "Tutorial:3,4,5,6")]
    [InlineData("map_param", "Tutorial:3,4,-1,4", "")]
    public void ATextIsWrittenBack(string field, string? text, string written)
    {
        Assert.Equal(written, Rewrite(field, text));
        Assert.DoesNotContain(Logged, line => line.Contains("skipped", StringComparison.Ordinal));
    }

    /// <summary>
    /// Only the broken part is lost: "3:58" loses its start and keeps its end, giving "-1-1:58".
    /// </summary>
    [Theory]
    [InlineData("road", "34", "-1-1:-1-1", "34")]
    [InlineData("road", "3:58", "-1-1:58", "3")]
    [InlineData("moving", "275:23,0818:11", "0818:11", "275:23")]
    [InlineData("rotation", "44:3,22:2C", "22:2C", "44:3")]
    [InlineData("drop_block_prob", "1,2,3,4,5,6,77", "1,2,3,4,5,6", "77")]
    [InlineData("drop", "00=0:0:0:0:0:0:N1:N2", "00=0:0:0:0:0:0:N1,", "N2")]
    [InlineData("drop", "GS|10=N1C-5:N2-6", "GS|10=N2-6", "N1C-5")]
    [InlineData("drop", "GS|10=N1:N2-6", "GS|10=N2-6", "N1")]
    [InlineData("drop", "GS|1", "", "GS|1")]
    public void ABrokenPieceIsNamedAndSkipped(string field, string text, string written, string piece)
    {
        Assert.Equal(written, Rewrite(field, text));
        // The piece is escaped because "|" in "GS|1" would otherwise split the pattern into
        // alternatives.
        Assert.Matches(
            $"^Level 7, board 1: skipped .*: \"{System.Text.RegularExpressions.Regex.Escape(piece)}\"$",
            Assert.Single(Logged)
        );
    }

    [Fact]
    public void ABoardOfTheWrongSizeKeepsTheCellsThatFit()
    {
        // Cell 80, at (8, 8), gets no text and stays on, while the "0" at (7, 8) switches its cell
        // off.
        var tooFew = new MapBoardData(new() { board_data = string.Join(',', Enumerable.Repeat("0", 80)) });
        Assert.Equal((false, true), (tooFew.slots[7, 8], tooFew.slots[8, 8]));
        Assert.Equal(["80 - block size is not 81"], Logged);

        Assert.Equal(Row("N1").board_data, Rewrite("board_data", Row("N1").board_data + ",N6"));
        Assert.Equal("Level 7, board 1: skipped cells beyond the first 81: \"N6\"", Logged[^1]);
    }

    private static string? Rewrite(string name, string? text)
    {
        var field = typeof(PacketGameMapData).GetField(name)!;
        // The drop cases refer to these two cells: 00 carries G, and 10 carries GS.
        var row = Row("N1:G", "R:GS");
        field.SetValue(row, text);
        return (string?)field.GetValue(Write(new MapBoardData(row)));
    }
}
