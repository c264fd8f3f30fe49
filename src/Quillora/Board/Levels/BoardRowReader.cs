/*
 * Turns the texts of a map row into gates, cells, areas, weights, drop lists and tutorial cells on
 * the board it is given. Read runs one parser per text, and each writes straight into the board.
 * Malformed entries are mostly reported to the shared LevelFaults and passed over, so the rest of
 * the row is still read. Cells must be read before drop lists, because a list is kept only if its
 * cell already has an entry in the matching generator dictionary.
 */
using static Quillora.Board.Levels.LevelText;

namespace Quillora.Board.Levels;

/// <summary>Reads the seven texts of a map row into a new board record. It never throws.</summary>
internal sealed class BoardRowReader(MapBoardData board, PacketGameMapData row)
{
    private const int CellCount = MapData.MaxWidth * MapData.MaxHeight;

    private readonly LevelFaults faults = new(row.gid, row.mid);

    public void Read()
    {
        ReadRoad(Items(row.road, ':'));
        // The cells come before the drop lists: they say which generators exist.
        ReadCells(Items(row.board_data, ','));
        Array.ForEach(Items(row.moving, ','), ReadMovingArea);
        Array.ForEach(Items(row.rotation, ','), ReadRotatingArea);
        Fill(board.dropBlockProb, AtMost(MapData.MaxBlockColor, Items(row.drop_block_prob, ','), "colour weights"));
        Array.ForEach(Items(row.drop, ','), ReadDropList);
        Array.ForEach(Items(row.map_param, '/'), ReadParameter);
    }

    /// <summary>
    /// An empty road is accepted silently and gates after the second are ignored. "30:58" enters at
    /// (3, 0) and exits at (5, 8).
    /// </summary>
    private void ReadRoad(string[] gates)
    {
        if (gates is [var enter, var exit, ..])
        {
            ReadGate(enter, ref board.gateEnterX, ref board.gateEnterY);
            ReadGate(exit, ref board.gateExitX, ref board.gateExitY);
        }
        else if (gates is [var lone])
            faults.Skip("road without two gates", lone);
    }

    // A longer text, such as "-1-1", is how a missing gate is written.
    private void ReadGate(string gate, ref int x, ref int y)
    {
        // A text longer than two characters leaves x and y at the values the board already had.
        if (gate.Length == 2)
            (x, y) = (Digit(gate[0]), Digit(gate[1]));
        else if (gate.Length < 2)
            faults.Skip("short gate", gate);
    }

    private void ReadCells(string[] cells)
    {
        // A wrong count only warns: missing cells are left untouched and surplus ones are cut by
        // AtMost below. No cells at all is accepted without a warning.
        if (cells.Length is not (0 or CellCount))
            Logger.Warning($"{cells.Length} - block size is not {CellCount}");
        // Cells run row by row, so index MaxWidth is x 0 of row 1.
        foreach (var (i, cell) in AtMost(CellCount, cells, "cells").Index())
            new CellReader(board, i % MapData.MaxWidth, i / MapData.MaxWidth, faults).Read(cell);
    }

    private void ReadMovingArea(string area)
    {
        // Matches single characters, so each number is one digit: "0242:31" gives (0, 2), (4, 2)
        // and size 3 by 1. Extra characters and parts are ignored.
        if (area.Split(':') is [[var sx, var sy, var tx, var ty, ..], [var w, var h, ..], ..])
            board.listMovingSlot.Add(new(Digit(sx), Digit(sy), Digit(tx), Digit(ty), Digit(w), Digit(h)));
        else
            faults.Skip("short moving area", area);
    }

    private void ReadRotatingArea(string area)
    {
        // "34:2C" is the area at (3, 4) of size 2, with the even-size flag and the 'C' flag both
        // true. Any other letter, even a small c, makes the last flag false.
        if (area.Split(':') is [[var x, var y, ..], [var size, var way, ..], ..])
            board.listRotationSlot.Add(new(Digit(size) % 2 == 0, Digit(x), Digit(y), Digit(size), way == 'C'));
        else
            faults.Skip("short rotating area", area);
    }

    private void ReadDropList(string entry)
    {
        // Case order matters: the general form at the end would also match a "GS|" entry and read
        // 'G' and 'S' as coordinates. The character after y is a separator and is not checked.
        switch (entry)
        {
            case { Length: <= 3 }:
                break;
            case ['G', 'S', '|', var x, var y, _, .. var chips]:
                ReadWeightedChips(new(Digit(x), Digit(y)), chips);
                break;
            case ['G', 'S', '|', ..]:
                faults.Skip("short drop list", entry);
                break;
            case [var x, var y, _, .. var chips]:
                ReadOrderedChips(new(Digit(x), Digit(y)), chips);
                break;
        }
    }

    private void ReadWeightedChips(BoardPosition cell, string chips)
    {
        // A list for a cell without such a generator is dropped without a fault.
        if (!board.dicGeneratorSpecialDropBlock.ContainsKey(cell))
            return;
        foreach (string chip in chips.Split(':'))
        {
            // Needs a code that has a slot and a weight after the dash; a bad chip is reported and
            // the others still count.
            if (
                chip.Split('-') is [var code, var weight, ..]
                && MapDataGeneratorSpecialDrop.SlotOf(code) is >= 0 and var slot
            )
                board.SetGeneratorSpecialDropBlock(cell, slot, code, Number(weight));
            else
                faults.Skip($"weighted chip of the generator at ({cell.x}, {cell.y})", chip);
        }
    }

    private void ReadOrderedChips(BoardPosition cell, string chips)
    {
        if (!board.dicGeneratorDropBlock.ContainsKey(cell))
            return;
        // "0" skips its position without closing the gap: in "a:0:b", b is still set at index 2.
        foreach (var (index, code) in AtMost(MapData.MaxDropList, chips.Split(':'), "chips of a drop list").Index())
            if (code != "0")
                board.SetGeneratorDropBlock(cell, index, code);
    }

    private void ReadParameter(string item)
    {
        // Needs exactly four numbers after one colon: "Tutorial:1,2,3,4" gives (1, 2) and (3, 4).
        // Anything else is ignored without a fault.
        if (
            item.StartsWith("Tutorial", StringComparison.Ordinal)
            && item.Split(':') is [_, var cells]
            && cells.Split(',') is [var x1, var y1, var x2, var y2]
        )
        {
            (board.tutorial1X, board.tutorial1Y) = (Number(x1), Number(y1));
            (board.tutorial2X, board.tutorial2Y) = (Number(x2), Number(y2));
        }
    }

    /// <summary>
    /// Returns the same array when it fits; otherwise reports the surplus items and returns only
    /// the first ones.
    /// </summary>
    private string[] AtMost(int most, string[] items, string what)
    {
        if (items.Length <= most)
            return items;
        faults.Skip($"{what} beyond the first {most}", string.Join(' ', items[most..]));
        return items[..most];
    }
}
