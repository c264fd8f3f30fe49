using SkiaSharp;

namespace Quillora.Tests.Board.Goals;

/// <summary>A dig board scrolling in its four directions, and gingermen freed as whole figures.</summary>
public sealed class DigAndRescueStories : Story
{
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(2, 0, -1)]
    [InlineData(3, 1, 0)]
    [InlineData(4, -1, 0)]
    public void ClearingTheEarthScrollsTheBoardUntilTheNextEarthIsNearTheEdge(int direction, int dx, int dy)
    {
        // The first board is all bedrock but for a match and the earth beside it; the next comes in line by line.
        var level = MapData.MaxWidth;
        string[] first = [.. Enumerable.Repeat(". . . . . . . . .", level)];
        first[4] = ". . . R R G R . .";
        first[3] = ". . . . . O8.H1 . . .";
        var second = Enumerable.Repeat(string.Join(' ', Enumerable.Repeat("O8.H1", level)), level).ToArray();
        OpenDigLevel(direction, first, second);

        var board = BoardManager.main;
        Play((5, 4), (6, 4));
        StepUntil(() => !board.isProcessDigBoard && MapData.main.currentLineDataIndex > 0);
        WaitForRest();

        // Every line that comes in is earth: the board goes on while that is at most two lines from the edge.
        Assert.Equal(4, MapData.main.currentLineDataIndex);
        Assert.Equal(3, board.SearchHighestDigBlock());
        var seen = new HashSet<Slot>();
        foreach (var (x, y) in MapBoardData.Cells)
        {
            var slot = board.GetSlot(x, y);
            Assert.NotNull(slot);
            Assert.True(seen.Add(slot), $"({x},{y}) shares its cell object");
            Assert.Equal((x, y), (slot.x, slot.y));
        }
        Assert.Equal(81, board.Node.FindAllBelow<Slot>().Count);

        // What was on the board has moved four lines on: the emptied middle of the match is there.
        Assert.Equal("_", Sketch.TextOf(board.GetSlot(4 + 4 * dx, 4 + 4 * dy)));
    }

    [Fact]
    public void GeneratorsOnTheEnteringEdgeStayOnItAsTheBoardScrolls()
    {
        string[] first = [.. Enumerable.Repeat("? ? ? ? ? ? ? ? ?", MapData.MaxHeight)];
        first[0] = "?:G ?:G ?:G ?:G ?:G ?:G ?:G ?:G ?:G";
        first[4] = "- - - R R G R - -";
        OpenDigLevel(2, first, [.. Enumerable.Repeat(string.Join(' ', Enumerable.Repeat("O8.H1", 9)), 9)]);
        Play((5, 4), (6, 4));
        StepUntil(() => MapData.main.currentLineDataIndex == 4 && !BoardManager.main.isProcessDigBoard);
        WaitForRest();

        var generating = BoardManager
            .main.AllSlots()
            .Where(slot => slot.Node.Find<SlotGenerator>() is { Enabled: true })
            .ToList();
        Assert.Equal(MapData.MaxWidth, generating.Count);
        Assert.All(generating, slot => Assert.Equal(MapData.MaxHeight - 1, slot.y));
    }

    [Fact]
    public void AChipBetweenTwoEarthLinesOfALaterBoardSettlesOnceTheOuterEarthGoes()
    {
        // A falling-up board whose earth falls down: once the earth nearer the edge is dug, that cell and the chip's
        // drop into each other.
        string[] first = [.. Enumerable.Repeat(". . . . . . . . .", MapData.MaxHeight)];
        first[4] = ". . . R R G R . .";
        string[] second = [.. Enumerable.Repeat(". . . . O8.H1 . . . .", MapData.MaxHeight)];
        second[7] = ". . . . R:DU . . . .";
        OpenDigLevel(2, first, second);

        var board = BoardManager.main;
        Play((5, 4), (6, 4));
        StepUntil(() => !board.isProcessDigBoard && MapData.main.currentLineDataIndex > 0);
        WaitForRest();
        Assert.Equal(4, MapData.main.currentLineDataIndex);
        var chip = ChipAt(4, 6);
        Assert.NotNull(chip);

        board.SlotCrush(4, 7, false, ScoreType.None);
        WaitForRest();
        Assert.Equal((null, chip), (ChipAt(4, 6), ChipAt(4, 7)));
        Assert.True(chip.IsAtCell);
        Assert.Equal(0, Session.gravity);
    }

    [Fact]
    public void AGingermanIsFreedOnceWhenTheLastCoverOverItGoes()
    {
        StartLevel(
            new Sketch("Y:RG12:B1 R O", "G:B1 P R", "R G O") { Goal = GoalTarget.RescueGingerMan, Collect = "RB:1" }
        );
        var board = BoardManager.main;
        Assert.Single(board.ObjRescueGingerMan);

        SlotAt(0, 2).RockCandyRemove();
        Session.CheckRescueGingerMan(0, 2);
        Assert.Single(board.ObjRescueGingerMan);

        SlotAt(0, 1).RockCandyRemove();
        Session.CheckRescueGingerMan(0, 1);
        Session.CheckRescueGingerMan(0, 2);
        Assert.Empty(board.ObjRescueGingerMan);
        Assert.Equal(0, Session.countOfEachTargetCountPreValue[(int)CollectBlockType.RescueGingerMan]);
        StepUntil(() => Session.countOfEachTargetCount[(int)CollectBlockType.RescueGingerMan] == 0, 4);
    }

    [Fact]
    public void TheFrameStaysInSightWhileTheLinesSlide()
    {
        string[] first = [.. Enumerable.Repeat("? ? ? ? ? ? ? ? ?", MapData.MaxHeight)];
        first[4] = "? ? ? R R G R ? ?";
        first[5] = "? ? ? ? ? O8.H1 ? ? ?";
        OpenDigLevel(2, first, [.. Enumerable.Repeat(string.Join(' ', Enumerable.Repeat("O8.H1", 9)), 9)]);

        // Points on the rim of the frame's sides, a little outside the cells, which stand still as the lines go by.
        var centre = BoardManager.main.slotGroup!.Position;
        var reach = 4.5f * BoardManager.slotoffset + 8;
        Vector2[] rim = [centre - new Vector2(reach, 0), centre + new Vector2(reach, 0)];
        var atRest = RimColours();

        Swap((5, 4), (6, 4));
        StepUntil(() => BoardManager.main.isProcessDigBoard);
        Step(6);
        Assert.True(BoardManager.main.isProcessDigBoard);
        Assert.Equal(atRest, RimColours());

        SKColor[] RimColours()
        {
            using var picture = Screenshot();
            return
            [
                .. rim.Select(point => Camera.Main.WorldToScreen(point))
                    .Select(pixel => picture.GetPixel((int)pixel.X, picture.Height - 1 - (int)pixel.Y)),
            ];
        }
    }

    private void OpenDigLevel(int direction, string[] first, string[] second)
    {
        OpenLevel(
            new Sketch(first) { Goal = GoalTarget.Digging, Settings = $"Direction:{direction}" }.Then(
                new Sketch(second)
            )
        );
        Session.shuffleOrder = int.MaxValue / 2;
        WaitForRest(closePopups: true);
    }
}
