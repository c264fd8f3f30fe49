namespace Quillora.Board.Specials;

/// <summary>The blow of a special or a combination: its colours, and whether it spreads jelly.</summary>
public readonly record struct Strike(int Color, bool PaintsJelly, int SubId = -1)
{
    /// <summary>The time that a sweep takes from one cell to the next.</summary>
    public const float StepTime = 0.04f;

    /// <summary>A bomb's thirteen cells in the order in which it hits them: the centre, four arms, four corners.</summary>
    // csharpier-ignore
    public static readonly (int X, int Y)[] Diamond =
    [
        (0, 0), (1, 0), (2, 0), (-1, 0), (-2, 0), (0, 1), (0, 2), (0, -1), (0, -2), (1, 1), (1, -1), (-1, 1), (-1, -1),
    ];

    private static BoardManager Board => BoardManager.main;

    /// <summary>The way a blast travels to that offset; on a diagonal it is either of the two.</summary>
    public static Side FindRollingDirection(int x, int y)
    {
        var across =
            x == 0 ? Side.Null
            : x > 0 ? Side.Right
            : Side.Left;
        var along =
            y == 0 ? Side.Null
            : y > 0 ? Side.Top
            : Side.Bottom;
        return (Math.Abs(x) == Math.Abs(y) ? Chance.Play.Flip : Math.Abs(x) > Math.Abs(y)) ? across : along;
    }

    /// <summary>The last, unscored hit on the block and floor of the cell where something went off.</summary>
    public static void HitFloor(int x, int y) =>
        Board.SlotCrush(x, y, radius: false, ScoreType.ChipCrushByItemBlock, includeCrushChip: false);

    /// <summary>The same blow, which from here on also spreads jelly if that cell has some.</summary>
    public Strike Through(int x, int y) =>
        Board.GetSlot(x, y) is { IsPaintedJelly: true } ? this with { PaintsJelly = true } : this;

    /// <summary>False when the cell lies outside the grid.</summary>
    public bool Hit(int x, int y, Side direction = Side.Null)
    {
        if ((uint)x >= Board.width || (uint)y >= Board.height)
            return false;
        Board.SlotCrush(
            x,
            y,
            radius: false,
            ScoreType.ChipCrushByItemBlock,
            fromCrushId: Color,
            crushDir: direction,
            doPaintJelly: PaintsJelly,
            subId: SubId
        );
        return true;
    }

    /// <summary>Sweeps out from a cell both ways, until both ends have left the grid.</summary>
    public Routine Sweep(int x, int y, Axis axis)
    {
        for (int i = 1; i < axis.Length; i++)
        {
            var (first, second) = axis.CellsAt(x, y, i);
            if (Hit(first.x, first.y, axis.First) | Hit(second.x, second.y, axis.Second))
                yield return Wait.Seconds(StepTime);
        }
    }
}
