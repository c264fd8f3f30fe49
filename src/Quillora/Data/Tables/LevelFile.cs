/*
 * Translates a level between its table rows and a JSON file meant for people. Read parses the text
 * strictly, checks its shape and builds the header row and one map row per board; Write does the
 * reverse and leaves out values that Read can fill in by itself. Boards are turned over on the
 * way, because the file starts with the top row and the table with the bottom one. Private classes
 * Level and Grid describe the JSON, and a change to them must be matched in both directions.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

namespace Quillora.Data.Tables;

/// <summary>One level as the tables hold it: its row of the level table and its rows of the map table.</summary>
public sealed record LevelRows(PacketGameLevelData Header, IReadOnlyList<PacketGameMapData> Boards);

/// <summary>A level as a file that a person can write and compare. See docs/tables.md.</summary>
[KeptBetweenRuns]
public static partial class LevelFile
{
    private const int Side = 9;

    // A dot shows the board's shape better than the table's "0" does.
    private const string Hole = ".";

    /// <summary>
    /// Strict where a typing mistake could hide: an unknown key or a null in a property that does
    /// not allow it is an error. Comments and trailing commas are accepted. Null values are not
    /// written, which is how IfAny and Unless drop a property. The fixed "\n" gives the same file
    /// on all systems, and ThreeNumbers depends on it.
    /// </summary>
    private static readonly JsonSerializerOptions options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        RespectNullableAnnotations = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        WriteIndented = true,
        NewLine = "\n",
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new JsonStringEnumConverter<GoalTarget>() },
    };

    /// <summary>Makes the reader of level files ahead of its first use; safe beside readers on other threads.</summary>
    public static void Prepare() => JsonReaders.Prepare(options, [typeof(Level)]);

    /// <summary>"007.json". The name is the only place where a file says which level it is.</summary>
    public static string NameOf(int gid) => gid.ToString("000", CultureInfo.InvariantCulture) + ".json";

    /// <summary>
    /// Ignores the folder and the extension. "007.json" gives 7; a name with a sign, a space or a
    /// letter gives null, because NumberStyles.None accepts digits alone.
    /// </summary>
    public static int? NumberOf(string path) =>
        int.TryParse(
            Path.GetFileNameWithoutExtension(path),
            NumberStyles.None,
            CultureInfo.InvariantCulture,
            out int gid
        )
            ? gid
            : null;

    /// <exception cref="FormatException">The text is not a level; the message says what is wrong and where.</exception>
    public static LevelRows Read(int gid, string text)
    {
        var level = Parse(text);
        // Matches exactly three scores; two or four are refused.
        if (level.Stars is not [var one, var two, var three])
            throw new FormatException("\"stars\" needs three scores.");
        // Optional properties that are absent become "" or 0, the same values that Write leaves
        // out. The file has no place for ab_test, so it is set to "a" here.
        var header = new PacketGameLevelData
        {
            ab_test = "a",
            gid = gid,
            game_mode = (int)level.Goal,
            move_count = level.Moves,
            star_point_1 = one,
            star_point_2 = two,
            star_point_3 = three,
            collect_data = level.Collect ?? "",
            map_mode = level.Settings ?? "",
            res_level = level.Hard ?? 0,
            res_star = level.StarsToOpen ?? 0,
            arrival_time = level.ArrivalTime ?? 0,
            map_count = level.BoardCount ?? level.Boards.Length,
        };
        // Positions count from 1 and serve both as the default mid and as the board number in
        // error messages.
        return new(header, [.. level.Boards.Select((board, i) => ToRow(gid, i + 1, board))]);
    }

    /// <exception cref="FormatException">A board does not have 81 cells.</exception>
    public static string Write(LevelRows rows)
    {
        var header = rows.Header;
        // Boards are sorted by mid before they are numbered, so that usual numbering can be left
        // out. Mids 1, 2, 3 write no number; with mids 1 and 3, the second board writes 3. The
        // board count is written only where the header disagrees with the number of boards.
        var level = new Level
        {
            Goal = (GoalTarget)header.game_mode,
            Collect = IfAny(header.collect_data),
            Moves = header.move_count,
            Stars = [header.star_point_1, header.star_point_2, header.star_point_3],
            Settings = IfAny(header.map_mode),
            Hard = Unless(0, header.res_level),
            StarsToOpen = Unless(0, header.res_star),
            ArrivalTime = Unless(0, header.arrival_time),
            BoardCount = Unless(rows.Boards.Count, header.map_count),
            Boards = [.. rows.Boards.OrderBy(row => row.mid).Select((row, i) => ToBoard(row, i + 1))],
        };
        // The serializer puts each array element on its own line; this brings the three star
        // scores back onto one. Line breaks inside strings are escaped in JSON, so the pattern
        // cannot match within a text.
        return ThreeNumbers().Replace(JsonSerializer.Serialize(level, options), "[$1, $2, $3]") + "\n";
    }

    private static Level Parse(string text)
    {
        try
        {
            // The JSON text "null" is valid and gives a null result, hence the extra check.
            return JsonSerializer.Deserialize<Level>(text, options) ?? throw new FormatException("It holds no level.");
        }
        catch (JsonException fault)
        {
            // LineNumber counts from zero, while editors count from one.
            throw new FormatException($"Line {fault.LineNumber + 1}: {fault.Message}", fault);
        }
    }

    /// <summary>
    /// The board may be null although the array's type says otherwise: the serializer's null checks
    /// do not cover array elements. A null board fails the row count, and a null row counts as
    /// having no cells.
    /// </summary>
    private static PacketGameMapData ToRow(int gid, int position, Grid? board)
    {
        if (board?.Rows.Length != Side)
            throw new FormatException($"Board {position} needs {Side} rows.");
        // Dropping empty entries lets the file use any number of spaces to line up its columns.
        var lines = Array.ConvertAll(board.Rows, row => row?.Split(' ', StringSplitOptions.RemoveEmptyEntries) ?? []);
        // FindIndex gives -1 when all rows are right. This has to come before the reversal, so
        // that the row number in the message counts from the top as in the file.
        if (Array.FindIndex(lines, cells => cells.Length != Side) is var bad and >= 0)
            throw new FormatException($"Board {position}, row {bad + 1} has {lines[bad].Length} cells, not {Side}.");

        // The file is read like the screen, top row first; the table begins at the bottom.
        Array.Reverse(lines);
        // After the reversal the 81 cells run from the bottom row up, left to right: the first
        // cell of the file's last row comes first in board_data. Holes go back to "0".
        return new PacketGameMapData
        {
            gid = gid,
            mid = board.Number ?? position,
            board_data = string.Join(',', lines.SelectMany(cells => cells).Select(cell => cell == Hole ? "0" : cell)),
            drop_block_prob = board.Colours ?? "",
            drop = board.Drops ?? "",
            road = board.Road ?? "",
            moving = board.Moving ?? "",
            rotation = board.Rotation ?? "",
            map_param = board.Settings ?? "",
        };
    }

    private static Grid ToBoard(PacketGameMapData row, int position)
    {
        var cells = Array.ConvertAll(row.board_data.Split(','), cell => cell == "0" ? Hole : cell);
        // An empty cell or one with a space would pass the count but could not be read back, since
        // spaces separate the cells in the file.
        if (
            cells.Length != Side * Side
            || cells.Any(cell => cell == "" || cell.Contains(' ', StringComparison.Ordinal))
        )
            throw new FormatException($"Board {row.mid} does not have {Side * Side} cells.");
        // Chunks of nine come out bottom row first. After the reversal, cells 72 to 80 form the
        // first line.
        var lines = cells.Chunk(Side).Reverse().ToArray();
        // The widest cell of each column, to which the others are padded. In a column holding "."
        // and "12", the dot gets one space after it.
        int[] widths = [.. Enumerable.Range(0, Side).Select(x => lines.Max(line => line[x].Length))];
        return new Grid
        {
            Number = Unless(position, row.mid),
            Rows = [.. lines.Select(line => string.Join(' ', line.Select((cell, x) => cell.PadRight(widths[x]))))],
            Colours = IfAny(row.drop_block_prob),
            Drops = IfAny(row.drop),
            Road = IfAny(row.road),
            Moving = IfAny(row.moving),
            Rotation = IfAny(row.rotation),
            Settings = IfAny(row.map_param),
        };
    }

    /// <summary>
    /// Pairs with the ?? "" in Read and ToRow, so an empty text survives the round trip without
    /// appearing in the file.
    /// </summary>
    private static string? IfAny(string text) => text == "" ? null : text;

    /// <summary>
    /// Gives null, and so no property, for the value that Read would assume anyway: Unless(0, 0) is
    /// null and Unless(0, 5) is 5.
    /// </summary>
    private static int? Unless(int usual, int value) => value == usual ? null : value;

    [GeneratedRegex(@"\[\n\s*(-?\d+),\n\s*(-?\d+),\n\s*(-?\d+)\n\s*\]")]
    private static partial Regex ThreeNumbers();

    /// <summary>
    /// A missing required property makes parsing fail, which Parse turns into a FormatException.
    /// The nullable ones may be absent, and Read supplies their defaults.
    /// </summary>
    private sealed class Level
    {
        public required GoalTarget Goal { get; init; }
        public string? Collect { get; init; }
        public required int Moves { get; init; }
        public required int[] Stars { get; init; }
        public int? Hard { get; init; }
        public string? Settings { get; init; }
        public int? StarsToOpen { get; init; }
        public int? ArrivalTime { get; init; }

        // The editor saves a level's header before its boards, so for a moment the two can disagree.
        public int? BoardCount { get; init; }
        public required Grid[] Boards { get; init; }
    }

    private sealed class Grid
    {
        /// <summary>
        /// The board's mid, present if it differs from the board's position in the list.
        /// </summary>
        public int? Number { get; init; }
        public required string[] Rows { get; init; }
        public string? Colours { get; init; }
        public string? Drops { get; init; }
        public string? Road { get; init; }
        public string? Moving { get; init; }
        public string? Rotation { get; init; }
        public string? Settings { get; init; }
    }
}
