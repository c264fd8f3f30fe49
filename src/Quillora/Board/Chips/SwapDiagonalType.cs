namespace Quillora.Board.Chips;

/// <summary>The direction of a diagonal swap.</summary>
public enum SwapDiagonalType
{
    None,
    Right,
    Left,
}
