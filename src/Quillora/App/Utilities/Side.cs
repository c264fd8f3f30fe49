namespace Quillora.App.Utilities;

/// <summary>A direction on the board or the screen. Top is towards higher rows.</summary>
public enum Side
{
    Null,
    Top,
    Bottom,
    Right,
    Left,
    TopRight,
    TopLeft,
    BottomRight,
    BottomLeft,
}
