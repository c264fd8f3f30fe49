namespace Quillora.Board.Pieces;

/// <summary>The kind of a chip, on the board or in a level record.</summary>
public enum ChipType
{
    None,
    SimpleChip,
    BringDown,
    SimpleBomb,
    RainbowBomb,
    CrossBomb,
    HBomb,
    VBomb,
    DiagonalRBomb,
    DiagonalLBomb,
    MouseChip,
    Chip2x2,
    ChamelonChip,
    OreoCracker,
    NumberChocolate,
    Empty,
}
