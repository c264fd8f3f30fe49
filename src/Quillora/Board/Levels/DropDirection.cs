namespace Quillora.Board.Levels;

/// <summary>The direction in which chips leave a cell.</summary>
public enum DropDirection
{
    Down,
    Right,
    Left,
    Up,
}
