namespace tobrinth.ql.maptool;

/// <summary>Which way a moving area slides; the numbers are those the level model takes.</summary>
public enum MovingDirection
{
    None = -1,
    Right = 0,
    Up = 1,
    Left = 2,
    Down = 3,
}
