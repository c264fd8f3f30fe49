using System.Text.RegularExpressions;

namespace Quillora.Testing.Hosting;

/// <summary>
/// A small level drawn as text, top row first, whose bottom left cell is (0, 0). Cells stand between spaces:
/// <c>R O Y G B P</c> chips, with <c>h v b c</c> after them for a line bomb, bomb or 2×2 chip; <c>W</c> a rainbow;
/// <c>-</c> a filler that matches no other filler and is never red or orange; <c>?</c> any chip; <c>_</c> none;
/// <c>.</c> a hole. Any token of the level format works too: <c>O2.1</c>, <c>Rh:J</c>.
/// </summary>
public sealed partial record Sketch(params string[] Rows)
{
    private const string Colors = "ROYGBP";

    private static readonly Dictionary<ChipType, string> marks = new()
    {
        [ChipType.HBomb] = "h",
        [ChipType.VBomb] = "v",
        [ChipType.SimpleBomb] = "b",
        [ChipType.Chip2x2] = "c",
    };

    public int Number { get; init; } = 901;
    public GoalTarget Goal { get; init; }

    /// <summary>By default a goal that nothing on the board serves, so that it adds no score.</summary>
    public string Collect { get; init; } = "O6:99";

    public int Moves { get; init; } = 20;
    public (int One, int Two, int Three) Stars { get; init; } = (1000, 2000, 3000);

    /// <summary>The level row's <c>map_mode</c>.</summary>
    public string Settings { get; init; } = "";

    /// <summary>Gives every cell of the top row a generator.</summary>
    public bool Refills { get; init; }

    /// <summary>Off, a board without a move stays as it is, to be looked at.</summary>
    public bool Shuffles { get; init; }

    /// <summary>For the rest of the board's row: colour weights, road, areas, tutorial.</summary>
    public Action<PacketGameMapData>? Adjust { get; init; }

    /// <summary>Nine by nine random chips that refill and shuffle.</summary>
    public static Sketch FullBoard =>
        new([.. Enumerable.Repeat("? ? ? ? ? ? ? ? ?", MapData.MaxHeight)])
        {
            Refills = true,
            Shuffles = true,
            Adjust = board => board.drop_block_prob = "20,20,20,20,20,0",
        };

    /// <summary>A cell of the live board in the same notation, with # for a block and * for any other piece.</summary>
    public static string TextOf(Slot? slot) =>
        slot is null
            ? "."
            : slot.GetChip() switch
            {
                null => slot.block.Exists() ? "#" : "_",
                { chipType: ChipType.RainbowBomb } => "W",
                { id: < 0 } => "*",
                var chip => Colors[chip.id] + marks.GetValueOrDefault(chip.chipType) + (slot.block.Exists() ? "#" : ""),
            };

    /// <summary>A level of several boards: this one's header and board, then the later boards in order.</summary>
    public LevelRows Then(params Sketch[] later)
    {
        var rows = ToRows();
        List<PacketGameMapData> boards = [.. rows.Boards];
        foreach (var sketch in later)
        {
            var board = sketch.ToRows().Boards[0];
            board.mid = boards.Count + 1;
            boards.Add(board);
        }
        rows.Header.map_count = boards.Count;
        return rows with { Boards = boards };
    }

    public LevelRows ToRows()
    {
        var lines = Rows.Reverse().Select(row => row.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToArray();
        var cells =
            from y in Enumerable.Range(0, MapData.MaxHeight)
            from x in Enumerable.Range(0, MapData.MaxWidth)
            let text = lines.ElementAtOrDefault(y)?.ElementAtOrDefault(x) ?? "."
            select Code(text, x, y) + (Refills && y == lines.Length - 1 && text != "." ? ":G" : "");
        var board = new PacketGameMapData
        {
            gid = Number,
            mid = 1,
            board_data = string.Join(',', cells),
        };
        Adjust?.Invoke(board);
        var header = new PacketGameLevelData
        {
            gid = Number,
            game_mode = (int)Goal,
            collect_data = Collect,
            move_count = Moves,
            map_count = 1,
            map_mode = Settings,
            star_point_1 = Stars.One,
            star_point_2 = Stars.Two,
            star_point_3 = Stars.Three,
        };
        return new(header, [board]);
    }

    private static string Code(string text, int x, int y) =>
        Shorthand()
            .Replace(
                text,
                found =>
                    found.Value switch
                    {
                        "." => "0",
                        "_" => "E",
                        "?" => "R",
                        "W" => "N0W",

                        // Neighbouring columns share no colour, so fillers do not match across even after they fell.
                        "-" => $"N{3 + x % 2 * 2 + y % 2}",
                        var chip =>
                            $"N{Colors.IndexOf(chip[0], StringComparison.Ordinal) + 1}{chip[1..].ToUpperInvariant()}",
                    }
            );

    [GeneratedRegex(@"^([ROYGBP][hvbc]?|[-._?W])(?=:|$)")]
    private static partial Regex Shorthand();
}
