namespace Quillora.Game;

public partial class GameMain
{
    private readonly List<Solution> solutions = [];

    public void AddSolution(Solution s) => solutions.Add(s);

    // The colour of each cell's chip, whatever its state, read once a scan with a border of NoChip around the
    // board, so that a look past its edge needs no test; NoChip where there is no chip.
    private const int NoChip = int.MinValue;
    private const int ScanBorder = 2;
    private const int ScanStride = MapData.MaxHeight + 2 * ScanBorder;
    private readonly int[] scanColors = NewScanColors();
    private readonly SlotForChip?[] scanCells = new SlotForChip?[MapData.MaxWidth * MapData.MaxHeight];

    private static int[] NewScanColors()
    {
        var colors = new int[(MapData.MaxWidth + 2 * ScanBorder) * ScanStride];
        Array.Fill(colors, NoChip);
        return colors;
    }

    private static int ScanIndex(int x, int y) => (x + ScanBorder) * ScanStride + y + ScanBorder;

    /// <summary>A match is listed once for each of its chips. The list is reused by the next call.</summary>
    public List<Solution> FindSolutions()
    {
        solutions.Clear();
        var board = BoardManager.main;
        for (var x = 0; x < MapData.MaxWidth; x++)
        for (var y = 0; y < MapData.MaxHeight; y++)
        {
            var cell = board.GetSlot(x, y)?.slotForChip;
            scanCells[x * MapData.MaxHeight + y] = cell;
            scanColors[ScanIndex(x, y)] = cell?.chip?.id ?? NoChip;
        }

        // Until the player's 2 x 2 group is stored, asking for it stores it, so every cell is asked as before.
        var everyCell = !PlayerDataManager.Instance.TwoByTwoGroupStored;
        foreach (var cell in scanCells)
            if (cell is not null && (everyCell || MayMatch(cell)) && cell.MatchAnaliz() is { } solution)
                AddSolution(solution);
        return solutions;
    }

    /// <summary>
    /// Whether the cell's chip has a line of three or a box of its colour by colour alone. A match needs at least
    /// that, so a cell without it is passed over; the others are analysed in full.
    /// </summary>
    private bool MayMatch(SlotForChip cell)
    {
        var (x, y) = (cell.slot.x, cell.slot.y);
        if ((uint)x >= MapData.MaxWidth || (uint)y >= MapData.MaxHeight)
            return true;
        var colors = scanColors;
        var at = ScanIndex(x, y);
        var color = colors[at];
        if (color < 0)
            return false;
        var (left, right) = (colors[at - ScanStride] == color, colors[at + ScanStride] == color);
        var (down, up) = (colors[at - 1] == color, colors[at + 1] == color);
        if (
            (left && right)
            || (left && colors[at - 2 * ScanStride] == color)
            || (right && colors[at + 2 * ScanStride] == color)
            || (down && up)
            || (down && colors[at - 2] == color)
            || (up && colors[at + 2] == color)
        )
            return true;
        // A box: a neighbour on each axis and the corner between them.
        return (left && down && colors[at - ScanStride - 1] == color)
            || (left && up && colors[at - ScanStride + 1] == color)
            || (right && down && colors[at + ScanStride - 1] == color)
            || (right && up && colors[at + ScanStride + 1] == color);
    }

    public void MatchSolution(Solution solution)
    {
        EventCounter();
        if (BoardManager.main.GetSlot(solution.x, solution.y) is not { canBeCrush: true } centre)
            return;
        if (centre.GetChip()?.IsMatchable() == true)
            new MatchResolution(this, solution, centre).Resolve();
    }

    public void IncCombo() => SoundSFX.Play(SFXIndex.Combo_1 + Math.Min(ComboCount++, 9));

    /// <summary>One match a frame: by the next look, the chips it took are no longer matchable.</summary>
    private Routine FindingSolutionsRoutine()
    {
        Logger.Info("FindingSolutionsRoutine");
        while (true)
        {
            if ((isPlaying || isBonusTime) && BoardManager.main.slotGroup.Exists() && BestSolution() is { } best)
                MatchSolution(best);
            yield return Wait.Frame;
        }
    }

    private Solution? BestSolution()
    {
        Solution? best = null;
        foreach (var solution in FindSolutions())
            if (best is null || solution.potential > best.potential)
                best = solution;
        return best;
    }
}
