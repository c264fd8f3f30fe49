namespace Quillora.Board.Levels;

/// <summary>A cell of the board, counted from the bottom left; the key of the generator and rail tables.</summary>
public record struct BoardPosition(int x, int y);
