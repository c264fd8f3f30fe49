namespace Quillora.Board.Slots;

// Every cell is analysed in every frame, so nothing is allocated until a match is found.
public partial class SlotForChip
{
    private static bool BoxesCount => PlayerDataManager.Instance.Get2X2AB_Test();

    /// <summary>The cell's chip, if it can take part in a match of that colour.</summary>
    public static Chip? MatchingChipAt(int x, int y, int color) =>
        BoardManager.main.GetSlot(x, y) is { canBeCrush: true } cell
        && cell.GetChip() is { } found
        && found.id == color
        && found.IsMatchable()
            ? found
            : null;

    /// <summary>The match that has this cell's chip as its centre, if there is one.</summary>
    public GameMain.Solution? MatchAnaliz()
    {
        if (chip is null || chip.IsMuteki || !chip.IsMatchable())
            return null;
        if (!slot.canBeCrush && BoxesCount)
            return null;

        var (acrossPotential, uprightPotential) = (0, 0);
        var right = RunLength(1, 0, chip.id, ref acrossPotential);
        var left = RunLength(-1, 0, chip.id, ref acrossPotential);
        var up = RunLength(0, 1, chip.id, ref uprightPotential);
        var down = RunLength(0, -1, chip.id, ref uprightPotential);
        var (across, upright) = (left + right, down + up);

        // A box has a matching neighbour on both axes.
        var solution = across > 0 && upright > 0 && BoxesCount ? FindBoxes(chip.id) : null;
        if (across < 2 && upright < 2)
            return solution;

        solution ??= NewSolution(chip.id);
        (solution.h, solution.v) = (across >= 2, upright >= 2);
        (solution.negH, solution.posH, solution.negV, solution.posV) = (left, right, down, up);
        solution.count = 1 + (solution.h ? across : 0) + (solution.v ? upright : 0);
        solution.potential +=
            (solution.h ? acrossPotential : 0) + (solution.v ? uprightPotential : 0) + chip.GetPotential();
        solution.itemBlock51Count = (across >= 4 ? 1 : 0) + (upright >= 4 ? 1 : 0);
        solution.itemBlock41Count = (across == 3 ? 1 : 0) + (upright == 3 ? 1 : 0);
        solution.itemBlock33Count = solution.h && solution.v ? 1 : 0;
        return solution;
    }

    private GameMain.Solution NewSolution(int color) =>
        new()
        {
            x = slot.x,
            y = slot.y,
            color = color,
        };

    private int RunLength(int dx, int dy, int color, ref int potential)
    {
        var length = 0;
        for (; MatchingChipAt(slot.x + dx * (length + 1), slot.y + dy * (length + 1), color) is { } next; length++)
            potential += next.GetPotential();
        return length;
    }

    private GameMain.Solution? FindBoxes(int color)
    {
        GameMain.Solution? solution = null;

        // The sum runs on from box to box, which makes the chip that several boxes share the centre of their match.
        var sum = 0;
        for (var i = 0; i < GameMain.findBoxCombinationOffsetX.Length; i++)
        {
            var x = slot.x + GameMain.findBoxCombinationOffsetX[i];
            var y = slot.y + GameMain.findBoxCombinationOffsetY[i];
            if (
                MatchingChipAt(x, y, color) is not { } diagonal
                || MatchingChipAt(slot.x, y, color) is not { } upright
                || MatchingChipAt(x, slot.y, color) is not { } across
            )
                continue;

            sum += diagonal.GetPotential() + upright.GetPotential() + across.GetPotential();
            solution ??= NewSolution(color);
            solution.boxCombinationCount++;
            solution.boxCombinationPos[i] = true;
            solution.potential += sum;
        }
        return solution;
    }
}
