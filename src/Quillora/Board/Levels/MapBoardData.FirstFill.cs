namespace Quillora.Board.Levels;

// The first fill: a colour for every random cell, and no match on the board before the first move.
public partial class MapBoardData
{
    private const int MostRedraws = 100;

    // The neighbours that make a match with a cell: six lines of three, then four squares.
    private static readonly (int X, int Y)[][] matchShapes =
    [
        [(0, 1), (0, 2)],
        [(1, 0), (2, 0)],
        [(0, -1), (0, -2)],
        [(-1, 0), (-2, 0)],
        [(-1, 0), (1, 0)],
        [(0, -1), (0, 1)],
        [(-1, 1), (0, 1), (-1, 0)],
        [(0, 1), (1, 1), (1, 0)],
        [(-1, 0), (-1, -1), (0, -1)],
        [(0, -1), (1, -1), (1, 0)],
    ];

    /// <summary>Fills the random cells and turns colour digits into colour ids, so it must run only once.</summary>
    public void FirstChipGeneration()
    {
        foreach (var (x, y) in Cells)
            chips[x, y] = ChipUnderBlock(x, y);

        foreach (var (x, y) in Cells)
            if (chips[x, y] == 0)
                NewRandomChipFirstGeneration(x, y, unmatching: true);

        // 9 and 10 are not colours: the board builder makes no chip for them.
        foreach (var (x, y) in Cells)
            if (chips[x, y] is >= 1 and not (9 or 10))
                chips[x, y]--;
    }

    /// <summary>Draws a colour digit for a cell. Where no colour avoids a match, the last one drawn stays.</summary>
    public void NewRandomChipFirstGeneration(int x, int y, bool unmatching)
    {
        int redraws = 0;
        do chips[x, y] = GetRandomChip() + 1;
        while (unmatching && StartsMatched(x, y) && redraws++ < MostRedraws);
    }

    private int ChipUnderBlock(int x, int y)
    {
        var block = blocks[x, y];
        // Of the numbered chocolates only the first in order starts as a chip, in its own colour.
        if (MapData.IsNumberChocolate(block) && inOrder[x, y] == 1)
            return block - IBlockType.NumberChocolate;
        if (MapData.IsBlockTypeIncludingChip(block) && slots[x, y])
            return chips[x, y] == -1 ? 0 : chips[x, y];
        return block == IBlockType.None && slots[x, y] ? chips[x, y] : -1;
    }

    private bool StartsMatched(int x, int y) =>
        matchShapes.Any(shape => shape.All(step => GetChip(x + step.X, y + step.Y) == chips[x, y]));
}
