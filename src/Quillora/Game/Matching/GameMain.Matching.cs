namespace Quillora.Game;

public partial class GameMain
{
    private readonly List<Solution> solutions = [];

    public void AddSolution(Solution s) => solutions.Add(s);

    /// <summary>A match is listed once for each of its chips. The list is reused by the next call.</summary>
    public List<Solution> FindSolutions()
    {
        solutions.Clear();
        var board = BoardManager.main;
        for (var x = 0; x < MapData.MaxWidth; x++)
        for (var y = 0; y < MapData.MaxHeight; y++)
            if (board.GetSlot(x, y)?.slotForChip.MatchAnaliz() is { } solution)
                AddSolution(solution);
        return solutions;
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
