namespace Quillora.Board;

/// <summary>The sorting orders of what is on a board, from back to front.</summary>
public static class BoardOrder
{
    public const int Frame = -70;
    public const int Cell = -60;
    public const int Rail = -50;

    /// <summary>Milk and jelly.</summary>
    public const int Floor = -40;
    public const int Gingerman = -30;
    public const int RockCandy = -20;

    public const int Chip = 10;

    /// <summary>A chip that passes over others.</summary>
    public const int RaisedChip = 15;
    public const int Block = 20;

    /// <summary>A dig board's frame, under which the lines slide in and out, cells, chips and blocks alike.</summary>
    public const int DigFrame = 25;
    public const int Wall = 30;

    /// <summary>Spouts, exits, portals and gates.</summary>
    public const int Mark = 40;
    public const int Effect = 100;

    /// <summary>What flies across the board.</summary>
    public const int Flight = 150;
    public const int Score = 200;
    public const int Tutorial = 300;
}
