namespace Quillora.Board.Levels;

/// <summary>Tells the designer which piece of which level broke the grammar and was left out.</summary>
/// <param name="Board">The board's position in its level, from 1; null for the level's own row.</param>
internal readonly record struct LevelFaults(int Level, int? Board = null)
{
    public void Skip(string what, string piece)
    {
        string board = Board is null ? "" : $", board {Board}";
        Logger.Warning($"Level {Level}{board}: skipped {what}: \"{piece.ReplaceLineEndings(" ")}\"");
    }
}
