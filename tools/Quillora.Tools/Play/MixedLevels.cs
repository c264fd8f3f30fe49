namespace Quillora.Tools.Play;

/// <summary>
/// Random boards that put many mechanics side by side: every obstacle, rails, moving and rotating areas, and the
/// goals that can be played on one board. The same seed always makes the same level.
/// </summary>
public static class MixedLevels
{
    private const int Side = MapData.MaxWidth;

    // What a cell may hold besides its chip, each as likely as the others.
    private static readonly string[] obstacles =
    [
        "O1",
        "O2.1",
        "O2.2",
        "O2.3",
        "O3.1",
        "O3.4",
        "O4",
        "O7",
        "E:O6.1.1",
        "O9",
        "O11.1.H2",
        "O11.5.H1",
        "?:B1",
        "?:B2",
        "O8.H1",
        "O8.H2.B1",
        "O8.H1.B3",
        "O13.1:1",
        "O13.3:2",
    ];

    private static readonly (GoalTarget Goal, string Collect)[] goals =
    [
        (GoalTarget.Score, "N1:20,N5:20"),
        (GoalTarget.Score, "O1:3,O2:3"),
        (GoalTarget.Score, "O4:2,B:4"),
        (GoalTarget.Jelly, "J:20"),
        (GoalTarget.BringDown, "N0D:2"),
    ];

    public static LevelRows Make(int seed)
    {
        var chance = new Chance(seed);
        var cells = new string[Side, Side];
        for (int x = 0; x < Side; x++)
        for (int y = 0; y < Side; y++)
            cells[x, y] = chance.Range(0, 100) < 14 ? obstacles[chance.Range(0, obstacles.Length)] : "?";
        LayYarn(cells, chance);

        var (goal, collect) = goals[chance.Range(0, goals.Length)];
        if (goal == GoalTarget.Jelly)
            for (int x = 2; x < 7; x++)
                cells[x, 0] = "?:J";
        if (goal == GoalTarget.BringDown)
        {
            cells[3, Side - 1] = "?:BDS";
            for (int x = 0; x < Side; x++)
                cells[x, 0] = "?:BDE";
        }

        string rotation =
            chance.Range(0, 3) == 0 ? $"{chance.Range(1, 8)}{chance.Range(1, 8)}:3{(chance.Flip ? 'C' : 'R')}" : "";
        string moving = "";
        if (chance.Range(0, 3) == 0)
        {
            // A column that slides into the holes of the column beside it, and back.
            for (int y = 2; y < 5; y++)
                cells[8, y] = ".";
            moving = "7484:13";
        }
        if (chance.Range(0, 3) == 0)
            LayRail(cells, chance.Range(0, 3), chance.Range(4, 7));

        string[] rows = new string[Side];
        for (int y = 0; y < Side; y++)
            rows[Side - 1 - y] = string.Join(' ', Enumerable.Range(0, Side).Select(x => cells[x, y]));
        return new Sketch(rows)
        {
            Number = 900 + (seed - 1) % 99,
            Goal = goal,
            Collect = collect,
            Moves = 15,
            Refills = true,
            Shuffles = true,
            Adjust = board => (board.rotation, board.moving) = (rotation, moving),
        }.ToRows();
    }

    /// <summary>A loop round a two-by-two square whose bottom left cell is (x, y).</summary>
    private static void LayRail(string[,] cells, int x, int y)
    {
        (int X, int Y)[] loop = [(x, y), (x + 1, y), (x + 1, y + 1), (x, y + 1)];
        for (int i = 0; i < loop.Length; i++)
        {
            var (cell, next) = (loop[i], loop[(i + 1) % loop.Length]);
            cells[cell.X, cell.Y] = $"?:RAIL{next.X}{next.Y}";
        }
    }

    /// <summary>Sometimes a line of yarn across a row, with a cloth button at each end.</summary>
    private static void LayYarn(string[,] cells, Chance chance)
    {
        if (chance.Range(0, 3) != 0)
            return;
        int row = chance.Range(2, 7);
        for (int x = 2; x <= 5; x++)
            cells[x, row] = x is 2 or 5 ? $"E:YARN.{chance.Range(1, 4)}" : "E:YARN";
    }
}
