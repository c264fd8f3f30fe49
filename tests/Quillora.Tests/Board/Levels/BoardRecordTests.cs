/*
 * Tests the board record: placing chips, moving and turning areas, the urn of random colours and
 * the first fill. Boards are built from short cell texts through BoardOf, Row or Ready, the last
 * of which also sets the colour weights and prepares the board for play. The urn is
 * dropRandomChipColor, an array with one entry per chance of a colour; some tests replace it after
 * Ready to force a draw.
 */
namespace Quillora.Tests.Board.Levels;

public class BoardRecordTests : LevelTest
{
    /// <summary>
    /// The 3 passed below is the colour and shows up as the digit in N3. The O2.1 gives way to the
    /// chip while the O1 stays, RainbowBomb takes 0 in place of the colour, and the CrossBomb row
    /// leaves its cell as it was.
    /// </summary>
    [Theory]
    [InlineData("O2.1", ChipType.HBomb, "N3H")]
    [InlineData("N1V:O1", ChipType.SimpleChip, "N3:O1")]
    [InlineData("N1", ChipType.RainbowBomb, "N0W")]
    [InlineData("N1B", ChipType.Empty, "E")]
    [InlineData("N1B", ChipType.None, "R")]
    [InlineData("N1B", ChipType.CrossBomb, "N1B")]
    public void PlacingAChipReplacesWhatCannotHoldIt(string cell, ChipType chip, string expected)
    {
        var board = BoardOf(cell);
        board.SetChip(0, 0, chip, 3);
        Assert.Equal(expected, board.GetSlotInfoJsonFormat(0, 0, GoalTarget.Score));
    }

    [Fact]
    public void AreasAreTriggeredOnlyWhereTheyStand()
    {
        var board = new MapBoardData();
        board.AddMovingSlot(2, 7, 0, 2, 3, 3);
        // A second area on the same starting cell is refused with a log message, even though its
        // other values differ.
        board.AddMovingSlot(2, 7, 1, 1, 1, 1);
        Assert.Equal(["already exist"], Logged);
        var moving = Assert.Single(board.listMovingSlot);

        // The given cell (2, 7) is the upper left corner: the area reaches one column right and
        // two rows down. The move then shifts it three columns to the right.
        Assert.Equal("25 26 27 35 36 37", Covered(moving));
        moving.MoveEndGamePlay();
        Assert.Equal("55 56 57 65 66 67", Covered(moving));
        board.InitForGamePlay();
        Assert.False(moving.isMoveReverse);

        var turning = new MapBoardData(new() { rotation = "44:2C,44:3R" }).listRotationSlot;
        // Both areas name cell 44, yet the one of size 2 has it as its upper right corner and the
        // one of size 3 as its centre.
        Assert.Equal(["33 34 43 44", "33 34 35 43 44 45 53 54 55"], turning.Select(Covered));
    }

    /// <summary>
    /// Negative weights count as zero, and four colours at 25 replace a list with nothing positive
    /// in it. Huge weights are scaled down to 100,000 entries in all; added as ints, those two
    /// would overflow.
    /// </summary>
    [Theory]
    [InlineData("1,0,3,0,0,-4", new[] { 1, 0, 3, 0, 0, 0 })]
    [InlineData("0,0,0,0,0,0", new[] { 25, 25, 25, 25, 0, 0 })]
    [InlineData("2000000000,2000000000,0,0,0,0", new[] { 50_000, 50_000, 0, 0, 0, 0 })]
    // One colour alone would match for ever, so such a board plays with the default weights, and says so.
    [InlineData("100,0,0,0,0,0", new[] { 25, 25, 25, 25, 0, 0 })]
    [InlineData("0,0,0,0,0,7,x", new[] { 25, 25, 25, 25, 0, 0 })]
    [InlineData("-3,0,9,-1,0,0", new[] { 25, 25, 25, 25, 0, 0 })]
    public void TheUrnHoldsEachColourByItsWeight(string weights, int[] entries)
    {
        var board = Ready(weights);
        // Counts positive weights that parse, so the message is expected for the last three rows
        // but not for the list of zeros, which falls back silently.
        bool lone = weights.Split(',').Count(weight => int.TryParse(weight, out int n) && n > 0) == 1;
        Assert.Equal(lone, Logged.Any(message => message.Contains("give one colour", StringComparison.Ordinal)));
        Assert.Equal(entries, Enumerable.Range(0, 6).Select(color => board.dropRandomChipColor.Count(c => c == color)));
        // chipCount is the number of different colours in the urn, not of its entries.
        Assert.Equal(entries.Count(n => n > 0), board.chipCount);
    }

    /// <summary>
    /// Colour 2 is the one to avoid. An urn holding nothing else must still return it rather than
    /// search for ever, while a single 4 among four 2s must be found each time.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 2, 2 }, 2)]
    [InlineData(new[] { 5 }, 2)]
    [InlineData(new[] { 2, 2, 2, 2, 4 }, 4)]
    public void AChameleonChangesColourWhenItCan(int[] urn, int expected)
    {
        var board = Ready("25,25,25,25,0,0");
        board.dropRandomChipColor = urn;
        Assert.Equal(expected, board.GetRandomChipExceptOneColor(2));
    }

    [Fact]
    public void OneMoreColourJoinsTheUrnAndTheGenerators()
    {
        var row = Row("R:GS");
        (row.drop_block_prob, row.drop) = ("1,1,0,1,1,1", "GS|00=N1-1:N2H-1:N3-1:N4-1:N6B-1");
        var board = new MapBoardData(row);
        board.InitForGamePlay();
        // Both objects hold the same dictionary, so drops added through the manager show up in the
        // board's own text.
        BoardManager.main = new BoardManager { dicGeneratorSpecialDrop = board.dicGeneratorSpecialDropBlock };

        // Colour 2 is the only one with weight zero, so it is the one to join, with 20 entries.
        // After both calls no other colour has gained any, and the generator has a single new
        // drop.
        board.AddChipTypeInRandomList();
        board.AddChipTypeInRandomList();

        Assert.Equal([0, 1, 3, 4, 5, .. Enumerable.Repeat(2, 20)], board.dropRandomChipColor);
        Assert.Equal("GS|00=N1-1:N3-1:N4-1:N5-30:N2H-1:N6B-1", board.GetDropJsonFormat());
        Assert.Equal(30, board.dicGeneratorSpecialDropBlock[new(0, 0)].totalProb);
    }

    [Fact]
    public void TheFirstFillRespectsBlocksAndGivesUpOnASingleColour()
    {
        // No level plays with one colour, but an urn that has only one left must not hold up the fill.
        var board = Ready("25,25,25,25,0,0", "0", "E", "E:O1", "N2:O2.1", "O13.3:1", "O13.3:2", "N1H", "N9", "R");
        // Replaces the urn directly, because a lone weight given to Ready would be turned into the
        // default four colours.
        board.dropRandomChipColor = [5];
        board.FirstChipGeneration();
        // A -1 marks a cell that gets no chip. E:O1 and R draw the only colour left, 5, while N1H
        // keeps its fixed colour, stored as 0.
        Assert.Equal([-1, -1, 5, -1, 2, -1, 0, 9, 5], Enumerable.Range(0, 9).Select(x => board.chips[x, 0]));
    }

    [Fact]
    public void TheFirstFillLeavesNoLineAndNoSquare()
    {
        // The fill is random, so many games are tried. The fixed pairs and gaps in the row make a
        // careless neighbour likely to complete a line.
        for (int game = 0; game < 200; game++)
        {
            var board = Ready("25,25,25,25,0,0", "R", "N1", "N1", "R", "R", "N2", "R", "N2");
            board.FirstChipGeneration();
            foreach (var (x, y) in MapBoardData.Cells)
            {
                // GetSlot fails beyond the edge, which stops the test before chips is indexed
                // there. Looking only towards higher x and y is enough, as each cell takes its
                // turn as the starting corner.
                bool Same(int dx, int dy) =>
                    board.GetSlot(x + dx, y + dy) && board.chips[x + dx, y + dy] == board.chips[x, y];
                Assert.InRange(board.chips[x, y], 0, 3);
                Assert.False(
                    (Same(1, 0) && Same(2, 0)) || (Same(0, 1) && Same(0, 2)) || (Same(1, 0) && Same(0, 1) && Same(1, 1))
                );
            }
        }
    }

    private static MapBoardData Ready(string weights, params string[] cells)
    {
        var row = Row(cells);
        // The weights must be in the row before the record is built from it.
        row.drop_block_prob = weights;
        var board = new MapBoardData(row);
        board.InitForGamePlay();
        return board;
    }

    /// <summary>
    /// Finds an area's cells by probing the board one cell at a time. Each probe starts a new turn
    /// first, so that a hit on an earlier cell does not count for the next.
    /// </summary>
    private static string Covered(MapDataArea area) =>
        string.Join(
            ' ',
            MapBoardData
                .Cells.Where(cell =>
                {
                    area.TurnStartGamePlay();
                    area.CheckTriggerCrushSlot(cell.x, cell.y);
                    return area.IsTriggerOnGamePlay();
                })
                .Select(cell => $"{cell.x}{cell.y}")
        );
}
