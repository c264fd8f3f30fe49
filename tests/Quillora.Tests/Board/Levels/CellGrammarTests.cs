/*
 * Pins the grammar of a single cell of board_data, in which tokens separated by colons each fill a
 * grid of MapBoardData. BoardOf reads cells from the bottom left on, and GetSlotInfoJsonFormat
 * turns a cell back into text. The tests cover the round trip, the grid each token lands in, marks
 * that depend on the goal or the slot, and broken tokens, which are logged and passed over.
 */
namespace Quillora.Tests.Board.Levels;

public class CellGrammarTests : LevelTest
{
    /// <summary>
    /// A null changedTo means that the cell comes back unchanged. Otherwise the text is normalised
    /// without a log line: tokens take a fixed order, a chip under O2.2 is left out, and of G with
    /// GS or BDE with BDS one remains.
    /// </summary>
    [Theory]
    [InlineData("N3", null)]
    [InlineData("N5V:DL:B2:J", null)]
    [InlineData("N0W:G:DUL", null)]
    [InlineData("E:O1:TN3", null)]
    [InlineData("O13.2:3", null)]
    [InlineData("O8.S3.T1:WH", null)]
    [InlineData("E:O6.2.1", null)]
    [InlineData("E:O6.0.4:J", null)]
    [InlineData("N4C:GS:DDL:O1:RB24:B1:J:MK:BDE:RAIL3402:SAFE:TN6:RBN05.2:YARN.3:WH:WV", null)]
    [InlineData("R:WV:YARN:RBN12:RAIL80:BDS:G", "R:G:BDS:RAIL80:RBN12:YARN:WV")]
    [InlineData("0:J:WH", "0")]
    [InlineData("N0:O1", "R:O1")]
    [InlineData("N-1", "R")]
    [InlineData("J", "R")]
    [InlineData("N2X:DD:GX:RB33:Z", "N2")]
    [InlineData("N3:O2.2", "O2.2")]
    [InlineData("E:O6.0.0", "O6")]
    [InlineData("O6.3.1", "O6")]
    [InlineData("R:G:GS:BDE:BDS", "R:GS:BDS")]
    public void ACellIsWrittenBack(string cell, string? changedTo)
    {
        // The goal matters here, because the BDS mark is left out under GoalTarget.Score.
        Assert.Equal(changedTo ?? cell, BoardOf(cell).GetSlotInfoJsonFormat(0, 0, GoalTarget.BringDown));
        Assert.Empty(Logged);
    }

    [Fact]
    public void TokensLandInTheirOwnGridsBottomRowFirst()
    {
        // Nine zeros fill row 0 and the tenth takes (0, 1), so the three cells below land at (1,
        // 1), (2, 1) and (3, 1).
        var board = BoardOf([
            .. Enumerable.Repeat("0", 10),
            "N5V:DRL:O1:RB21:B2:RAIL3402:TN6:RBN05.3:YARN.1:WH:MK:BDS",
            "E:O6.2.1:WV:J:BDE:DU",
            "O13.2:3:DL",
        ]);

        // Column 9 lies outside the board, and GetSlot answers false for it instead of throwing.
        Assert.Equal((false, true, false), (board.GetSlot(0, 1), board.GetSlot(1, 1), board.GetSlot(9, 1)));
        Assert.Equal(
            (5, Powerup.ColorVBomb, IBlockType.ChocolateJail),
            (board.chips[1, 1], (Powerup)board.powerUps[1, 1], board.blocks[1, 1])
        );
        Assert.Equal(
            (DropDirection.Right, DropDirection.Up, DropDirection.Left),
            (board.dropDirection[1, 1], board.dropDirection[2, 1], board.dropDirection[3, 1])
        );
        Assert.Equal(
            (RescueGingerManSize.Size2x1, 2, 6),
            (board.rescueGinerManSize[1, 1], board.rockCandyTile[1, 1], board.tunnel[1, 1])
        );
        // RAIL3402 splits into the next cell (3, 4) and the image number 02.
        Assert.Equal((new BoardPosition(3, 4), 2), (board.dicRailNextPosition[new(1, 1)], board.railImage[1, 1]));
        Assert.Equal((5, 3, 1), (board.ribbon[1, 1], board.knot[1, 1], board.clothButton[1, 1]));
        // Checking one cell that has the mark and one that lacks it catches a token that lands in
        // the wrong grid.
        Assert.All(
            [board.dropLock, board.rail, board.yarn, board.wallsH, board.milkTile, board.bringDownGenerator],
            grid => Assert.True(grid[1, 1] && !grid[2, 1])
        );
        Assert.All(
            [board.wallsV, board.jellyTile, board.bringDownGoal],
            grid => Assert.True(grid[2, 1] && !grid[1, 1])
        );
        Assert.Equal((IBlockType.PastryBag, 2, 1), (board.blocks[2, 1], board.param1[2, 1], board.param2[2, 1]));
        // The 3 after the colon in O13.2:3 belongs to the block before it and goes to inOrder.
        Assert.Equal((IBlockType.NumberChocolate_2, 3), (board.blocks[3, 1], board.inOrder[3, 1]));
    }

    [Fact]
    public void MarksAreLeftOutWhereTheyMeanNothing()
    {
        var board = BoardOf("N1:G:J:BDS:TN2:WH");
        Assert.Equal("N1:G:J:TN2:WH", board.GetSlotInfoJsonFormat(0, 0, GoalTarget.Score));
        // Switching the slot off after reading leaves the other grids filled, so J and WH are
        // still written. Reading "0:J:WH" gives only "0".
        board.slots[0, 0] = false;
        Assert.Equal("0:J:WH", board.GetSlotInfoJsonFormat(0, 0, GoalTarget.BringDown));
    }

    /// <summary>
    /// A number that is missing, as in RBN5 or O6.2, or out of range, as in O2.4, spoils only its
    /// own token; J must survive in each case.
    /// </summary>
    [Theory]
    [InlineData("N:J", "N")]
    [InlineData("NxH:J", "NxH")]
    [InlineData("O2.4:J", "O2.4")]
    [InlineData(":J", "")]
    [InlineData("R:RBN5:J", "RBN5")]
    [InlineData("R:RAIL3:J", "RAIL3")]
    [InlineData("R:TN:J", "TN")]
    [InlineData("R:D:J", "D")]
    [InlineData("R:O6.2:J", "O6.2")]
    public void ABrokenTokenIsNamedAndTheRestOfTheCellIsRead(string cell, string token)
    {
        Assert.Equal("R:J", BoardOf("R", cell).GetSlotInfoJsonFormat(1, 0, GoalTarget.Score));
        Assert.Equal([$"Level 7, board 1: skipped token of cell (1, 0): \"{token}\""], Logged);
    }
}
