namespace tobrinth.ql.maptool;

/// <summary>How a tool or a cell mark is drawn: a sprite, turned and tinted as the mark needs.</summary>
public readonly record struct ToolPicture(string Sprite, float Degrees = 0, float Size = 1);
