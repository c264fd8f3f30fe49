namespace Quillora.Game;

public partial class GameMain
{
    private readonly List<Solution> solutions = [];

    public void AddSolution(Solution s) => solutions.Add(s);

    // The colour of each cell's chip, whatever its state, read once a scan; NoChip where there is none.
    private const int NoChip = int.MinValue;
    private readonly int[,] scanColors = new int[MapData.MaxWidth, MapData.MaxHeight];
    private readonly SlotForChip?[,] scanCells = new SlotForChip?[MapData.MaxWidth, MapData.MaxHeight];

    /// <summary>A match is listed once for each of its chips. The list is reused by the next call.</summary>
    public List<Solution> FindSolutions()
    {
        solutions.Clear();
        var board = BoardManager.main;
        for (var x = 0; x < MapData.MaxWidth; x++)
        for (var y = 0; y < MapData.MaxHeight; y++)
        {
            var cell = board.GetSlot(x, y)?.slotForChip;
            scanCells[x, y] = cell;
            scanColors[x, y] = cell?.chip?.id ?? NoChip;
        }

        // Until the player's 2 x 2 group is stored, asking for it stores it, so every cell is asked as before.
        var everyCell = !PlayerDataManager.Instance.TwoByTwoGroupStored;
        for (var x = 0; x < MapData.MaxWidth; x++)
        for (var y = 0; y < MapData.MaxHeight; y++)
            if (scanCells[x, y] is { } cell && (everyCell || MayMatch(cell)) && cell.MatchAnaliz() is { } solution)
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
        var color = ColorAt(x, y);
        if (color < 0)
            return false;
        var across = RunOf(x, y, 1, 0, color) + RunOf(x, y, -1, 0, color);
        var upright = RunOf(x, y, 0, 1, color) + RunOf(x, y, 0, -1, color);
        if (across >= 2 || upright >= 2)
            return true;
        if (across == 0 || upright == 0)
            return false;
        for (var i = 0; i < findBoxCombinationOffsetX.Length; i++)
        {
            var (bx, by) = (x + findBoxCombinationOffsetX[i], y + findBoxCombinationOffsetY[i]);
            if (ColorAt(bx, by) == color && ColorAt(x, by) == color && ColorAt(bx, y) == color)
                return true;
        }
        return false;
    }

    private int ColorAt(int x, int y) =>
        (uint)x < MapData.MaxWidth && (uint)y < MapData.MaxHeight ? scanColors[x, y] : NoChip;

    private int RunOf(int x, int y, int dx, int dy, int color)
    {
        var length = 0;
        while (length < 2 && ColorAt(x + dx * (length + 1), y + dy * (length + 1)) == color)
            length++;
        return length;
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
