namespace Quillora.Tools.Play;

/// <summary>A small level of each goal that can be played, on a full board that refills: for the bot to win.</summary>
public static class GoalLevels
{
    private const int Side = MapData.MaxWidth;
    private const string Earth = "O8.H1";

    // The letters of the drop directions, and the way a dig board's chips fall: towards the earth.
    private static readonly string[] towardsEarth = ["", "DD", "DU", "DL", "DR"];

    public static IReadOnlyDictionary<string, Func<LevelRows>> All { get; } =
        new Dictionary<string, Func<LevelRows>>
        {
            ["score"] = () => Level(GoalTarget.Score, "N1:15", (x, y) => Top(y)),
            ["bring-down"] = () =>
                Level(
                    GoalTarget.BringDown,
                    "N0D:2",
                    (x, y) =>
                        y == 0 ? "?:BDE"
                        : x == 4 && y == 8 ? "?:G:BDS"
                        : Top(y)
                ),
            ["jelly"] = () => Level(GoalTarget.Jelly, "J:12", (x, y) => y == 0 && x is >= 3 and <= 5 ? "?:J" : Top(y)),
            ["road"] = Road,
            ["gingerman"] = () =>
                Level(
                    GoalTarget.RescueGingerMan,
                    "RB:1",
                    (x, y) =>
                        (x, y) switch
                        {
                            (4, 5) => "?:RG12:B1",
                            (4, 4) => "?:B1",
                            _ => Top(y),
                        }
                ),
            ["dig-up"] = () => Dig(1),
            ["dig-down"] = () => Dig(2),
            ["dig-right"] = () => Dig(3),
            ["dig-left"] = () => Dig(4),
            ["crackers"] = () =>
                Level(
                    GoalTarget.CollectCracker,
                    "N0O:2",
                    (x, y) =>
                        (x, y) switch
                        {
                            (_, 8) => "?:G:BDS",
                            (_, 0) => "?:BDE",
                            (2 or 6, 4) => "O10",
                            _ => "?",
                        }
                ),
        };

    private static string Top(int y) => y == Side - 1 ? "?:G" : "?";

    private static Sketch Board(Func<int, int, string> cell) =>
        new([
            .. Enumerable
                .Range(0, Side)
                .Reverse()
                .Select(y => string.Join(' ', Enumerable.Range(0, Side).Select(x => cell(x, y)))),
        ]);

    private static LevelRows Level(GoalTarget goal, string collect, Func<int, int, string> cell) =>
        (Board(cell) with { Goal = goal, Collect = collect, Moves = 40, Shuffles = true }).ToRows();

    /// <summary>Rock candy closes the first board's middle column; the friend waits on the second board.</summary>
    private static LevelRows Road()
    {
        Action<PacketGameMapData> gates = board => board.road = "04:84";
        var first = Board((x, y) => x == 4 ? "?:B1" : Top(y)) with
        {
            Goal = GoalTarget.Quillora,
            Collect = "O5:1",
            Moves = 40,
            Shuffles = true,
            Adjust = gates,
        };
        return first.Then(Board((x, y) => (x, y) == (6, 4) ? "O5" : Top(y)) with { Adjust = gates });
    }

    /// <summary>
    /// A line of earth at the edge where the dig grid comes in, and the grid's first line holds the candies. The chips
    /// fall towards the earth, and come in from the far side.
    /// </summary>
    private static LevelRows Dig(int direction)
    {
        string fall = towardsEarth[direction];
        var first = Board(
            (x, y) =>
                FromEdge(direction, x, y) switch
                {
                    0 => Earth,
                    Side - 1 => $"?:G:{fall}",
                    _ => $"?:{fall}",
                }
        ) with
        {
            Goal = GoalTarget.Digging,
            Collect = "O8:3",
            Moves = 40,
            Shuffles = true,
            Settings = $"Direction:{direction}",
        };
        return first.Then(Board((x, y) => FromEdge(direction, x, y) == Side - 1 ? $"{Earth}.C1" : $"?:{fall}"));
    }

    /// <summary>How far a cell lies from the edge at which a dig board's new lines come in.</summary>
    private static int FromEdge(int direction, int x, int y) =>
        direction switch
        {
            1 => y,
            2 => Side - 1 - y,
            3 => x,
            _ => Side - 1 - x,
        };
}
