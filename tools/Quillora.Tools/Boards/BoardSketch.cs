namespace Quillora.Tools.Boards;

/// <summary>
/// Small levels drawn in text: the top row first, cells parted by spaces, and the bottom left one at (0, 0).
/// <code>
/// R O Y G B P  a chip      ?  a random one     _  an empty cell     .  no cell
/// R-  R|       line bombs  R* a bomb           R+ a two-by-two      R~ a chameleon
/// @  rainbow bomb          D  bring-down       C  cracker           ^R a generator's cell
/// </code>
/// </summary>
public static class BoardSketch
{
    private const string Colors = "ROYGBP";

    private static readonly Dictionary<char, Powerup> powers = new()
    {
        ['-'] = Powerup.ColorHBomb,
        ['|'] = Powerup.ColorVBomb,
        ['*'] = Powerup.SimpleBomb,
        ['+'] = Powerup.Chip2x2,
        ['~'] = Powerup.Chameleon,
        ['@'] = Powerup.RainbowBomb,
        ['D'] = Powerup.BringDownObject,
        ['C'] = Powerup.OreoCracker,
    };

    /// <summary>A score level with this one board.</summary>
    public static MapData Level(params string[] rows) => new() { listBoardData = [Board(rows)] };

    public static MapBoardData Board(params string[] rows)
    {
        var board = new MapBoardData();
        Array.Clear(board.slots);
        foreach (var (y, row) in Enumerable.Reverse(rows).Index())
        foreach (var (x, cell) in row.Split(' ', StringSplitOptions.RemoveEmptyEntries).Index())
        {
            if (cell[0] == '^')
                board.AddGeneratorDropList(new BoardPosition(x, y));
            string piece = cell.TrimStart('^');
            board.slots[x, y] = piece != ".";
            board.chips[x, y] = piece == "_" ? -1 : Colors.IndexOf(piece[0]) + 1;
            board.powerUps[x, y] = (int)powers.GetValueOrDefault(piece[^1]);
        }
        return board;
    }

    /// <summary>The live board in the same notation, with single spaces and without generators or chameleons.</summary>
    public static string[] Read()
    {
        var cells = BoardManager.main.AllSlots().ToList();
        var columns = Enumerable.Range(0, cells.Max(cell => cell.x) + 1);
        var rows = Enumerable.Range(0, cells.Max(cell => cell.y) + 1).Reverse();
        return [.. rows.Select(y => string.Join(' ', columns.Select(x => Describe(BoardManager.main.GetSlot(x, y)))))];
    }

    private static string Describe(Slot? cell)
    {
        if (cell?.GetChip() is not { } chip)
            return cell is null ? "." : "_";
        var power = MapData.ChipTypeToPowerup(chip.chipType);
        return string.Concat(powers.Where(mark => mark.Value == power).Select(mark => mark.Key))
            .Insert(0, chip.id < 0 ? "" : $"{Colors[chip.id]}");
    }
}
