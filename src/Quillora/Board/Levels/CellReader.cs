/*
 * Splits one cell's text at its colons and writes what it finds into the board's grids at (x, y).
 * Read takes the first token as the content and sends it to ReadContent; the later ones go to
 * ReadMark one by one, in their order. The content has to come first, because a later block token
 * may replace the block it set. A token that cannot be used goes to Skip, which logs it through
 * the faults.
 */
using static Quillora.Board.Levels.LevelText;

namespace Quillora.Board.Levels;

/// <summary>Reads one cell of board_data: what the cell holds, then its marks, all joined by colons.</summary>
internal readonly struct CellReader(MapBoardData board, int x, int y, LevelFaults faults)
{
    /// <summary>The letter of each <see cref="DropDirection"/>, in the order of its values.</summary>
    public const string DirectionLetters = "DRLU";

    public void Read(string cell)
    {
        string[] tokens = cell.Split(':');
        if (tokens[0] == "0")
        {
            board.slots[x, y] = false;
            return;
        }

        ReadContent(tokens[0]);
        // The order number of a numbered chocolate is the token right after its code. The loop
        // below meets that number again, but a bare number matches no mark and is passed over.
        if (tokens.Length > 1 && MapData.IsNumberChocolate(board.blocks[x, y]))
            board.inOrder[x, y] = Number(tokens[1]);
        foreach (string token in tokens.AsSpan(1))
            ReadMark(token);
    }

    // Any other token, "R" among them, leaves the random chip that a new record has.
    private void ReadContent(string token)
    {
        // Cases are tried from the top, so the "N" of the third is reached only when no digit
        // follows the letter. "N-1" is exempt there and passes without a warning.
        switch (token)
        {
            case ['E', ..]:
                board.chips[x, y] = -1;
                break;
            // "N3" is a plain chip of colour digit 3. A letter after the digit is looked up for
            // its power, and anything behind that letter is ignored.
            case ['N', >= '0' and <= '9' and var color, .. var special]:
                board.chips[x, y] = Digit(color);
                if (special is [var letter, ..])
                    board.powerUps[x, y] = (int)ChipCodes.Find(letter).Power;
                break;
            case "" or (['N', ..] and not "N-1"):
                Skip(token);
                break;
            case ['O', ..]:
                ReadBlock(token);
                break;
        }
    }

    // Tokens that mean nothing here are passed over; only a known one that is cut short is a fault.
    private void ReadMark(string token)
    {
        // Complete forms stand above the shared case for short ones, so "RBN07" is read while
        // "RBN0" falls through to Skip.
        switch (token)
        {
            // Fields are found by position: "RBN07.2" gives ribbon 7 and, being 7 characters long,
            // knot 2. The dot is never checked.
            case ['R', 'B', 'N', _, _, ..]:
                board.ribbon[x, y] = Number(token.AsSpan(3, 2));
                if (token.Length == 7)
                    board.knot[x, y] = Digit(token[6]);
                break;
            case ['Y', 'A', 'R', 'N', ..]:
                board.yarn[x, y] = true;
                if (token.Length == 6)
                    board.clothButton[x, y] = Digit(token[5]);
                break;
            // "RAIL3405" leads to cell (3, 4) with image 5; without the last two digits the image
            // stays as it was.
            case ['R', 'A', 'I', 'L', var nextX, var nextY, ..]:
                board.SetRailNextPosition(x, y, Digit(nextX), Digit(nextY));
                if (token.Length == 8)
                    board.railImage[x, y] = Number(token.AsSpan(6));
                break;
            case ['T', 'N', var kind, ..]:
                board.tunnel[x, y] = Digit(kind);
                break;
            case "" or "TN" or "D" or ['R', 'B', 'N', ..] or ['R', 'A', 'I', 'L', ..]:
                Skip(token);
                break;
            // Needs to precede the general block case, which would set the block but drop the
            // parameters behind the dots.
            case ['O', ..] when MapData.GetBlockTypeFromString(token) == IBlockType.PastryBag:
                ReadPastryBag(token);
                break;
            case ['O', ..]:
                ReadBlock(token);
                break;
            // The second letter is not looked at: "RB23" is 2 wide and 3 high. A size of 0 does
            // not match and is passed over.
            case ['R', _, >= '1' and <= '9' and var width, >= '1' and <= '9' and var height]:
                board.SetRescueBear(x, y, Digit(width), Digit(height));
                break;
            case ['D', var letter, .. var rest]:
                // The letter's index is the enum value, so "DR" finds 1, Right. In "DDL" the rest
                // is "L", which locks the cell, whereas "DL" only means Left.
                if (DirectionLetters.IndexOf(letter, StringComparison.Ordinal) is >= 0 and var direction)
                    board.dropDirection[x, y] = (DropDirection)direction;
                board.dropLock[x, y] |= rest == "L";
                break;
            case "G":
                board.AddGeneratorDropList(new(x, y));
                break;
            case "GS":
                board.AddGeneratorSpecialDropList(new(x, y));
                break;
            case "B1" or "B2":
                board.rockCandyTile[x, y] = Digit(token[1]);
                break;
            default:
                // FlagsOf hands back the board's own grid, so setting the flag here changes the
                // board.
                if (FlagsOf(token) is { } flags)
                    flags[x, y] = true;
                break;
        }
    }

    private bool[,]? FlagsOf(string token) =>
        token switch
        {
            ['S', 'A', 'F', 'E', ..] => board.safeObsSlot,
            ['J', ..] => board.jellyTile,
            "MK" => board.milkTile,
            "WH" => board.wallsH,
            "WV" => board.wallsV,
            "BDS" => board.bringDownGenerator,
            "BDE" => board.bringDownGoal,
            _ => null,
        };

    private void ReadBlock(string token)
    {
        // The block is stored before it is tested, so a code that yields None also clears a block
        // set by an earlier token.
        board.blocks[x, y] = MapData.GetBlockTypeFromString(token);
        if (board.blocks[x, y] == IBlockType.None)
            Skip(token);
    }

    private void ReadPastryBag(string token)
    {
        // A token whose code is followed by ".3.2" gives 3 turns and 2 chocolates. With fewer than
        // two parameters the block is left untouched.
        if (token.Split('.') is [_, var turns, var chocolates, ..])
        {
            board.blocks[x, y] = IBlockType.PastryBag;
            board.param1[x, y] = Number(turns);
            board.param2[x, y] = Number(chocolates);
        }
        else
            Skip(token);
    }

    private void Skip(string token) => faults.Skip($"token of cell ({x}, {y})", token);
}
