namespace Quillora.Board.Pieces;

/// <summary>The special that a cell starts with, or that a chip factory is asked for.</summary>
public enum Powerup
{
    None,
    SimpleBomb,
    CrossBomb,
    RainbowBomb,
    ColorHBomb,
    ColorVBomb,
    ColorDiagonalRBomb,
    ColorDiagonalLBomb,
    ColorRandomLineBomb,
    Plus5Move,
    Chip2x2,
    BringDownObject,
    Chameleon,
    OreoCracker,
}
