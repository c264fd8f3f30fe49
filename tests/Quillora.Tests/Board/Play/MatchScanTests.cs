namespace Quillora.Tests.Board.Play;

public sealed class MatchScanTests : BareBoardStory
{
    // The scan passes over cells without a line or box of their colour; what it lists must be what analysing every
    // cell lists, in the same order, with the same counts and weights.
    [Theory]
    [InlineData(3, "R R R", "G B G", "B G B")]
    [InlineData(3, "R G B", "R B G", "R G B")]
    [InlineData(4, "R R", "R R")]
    [InlineData(5, "R G G", "R B B", "R R R")]
    [InlineData(0, "R G R", "G R G", "R G R")]
    [InlineData(0, "R R G R R")]
    [InlineData(0, "R . R R", "G B G B")]
    [InlineData(7, "R R R R R", "G B R B G", "B G R G B")]
    [InlineData(0, "R R", "G R")]
    public void TheScanListsWhatEveryCellsAnalysisFinds(int expected, params string[] rows)
    {
        Lay(rows);
        Settle();
        // Once the 2 x 2 group is stored, as it is from a game's first match on, the scan passes over cells.
        PlayerDataManager.Instance.Get2X2AB_Test();
        List<string> everyCell = [];
        for (var x = 0; x < MapData.MaxWidth; x++)
        for (var y = 0; y < MapData.MaxHeight; y++)
            if (Manager.GetSlot(x, y)?.slotForChip.MatchAnaliz() is { } solution)
                everyCell.Add(Describe(solution));

        Assert.Equal(everyCell, Session.FindSolutions().Select(Describe));
        Assert.Equal(expected, everyCell.Count);
    }

    private static string Describe(GameMain.Solution s) =>
        $"{s.x},{s.y} colour {s.color} count {s.count} weight {s.potential} h {s.h} v {s.v} boxes {s.boxCombinationCount}";
}
