namespace Quillora.Board.Levels;

/// <summary>A square area that turns about its centre.</summary>
public class MapDataRotationSlot(bool isGrid, int x, int y, int w, bool isClockwork) : MapDataArea
{
    public int centerX = x;
    public int centerY = y;
    public int size = w;
    public bool isClockwork = isClockwork;

    /// <summary>The size is even, so the area turns about the bottom-left corner of its centre cell.</summary>
    public bool isGrid = isGrid;

    protected override (int Left, int Top, int Width, int Height) Bounds =>
        (centerX - size / 2, centerY + size / 2 - (isGrid ? 1 : 0), size, size);

    public override string GetJsonFormat() => $"{LevelText.Digits(centerX, centerY)}:{size}{(isClockwork ? 'C' : 'R')}";
}
