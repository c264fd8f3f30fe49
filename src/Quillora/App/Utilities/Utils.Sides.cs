namespace Quillora.App.Utilities;

// The direction model: x grows to the right and y upward, on the board and on the screen alike.
public static partial class Utils
{
    // Callers keep the first best candidate, so the order of these lists breaks their ties.
    public static readonly Side[] straightSides = [Side.Top, Side.Bottom, Side.Right, Side.Left];
    public static readonly Side[] slantedSides = [Side.TopLeft, Side.TopRight, Side.BottomRight, Side.BottomLeft];
    public static readonly Side[] allSides = [.. straightSides, .. slantedSides];

    // Indexed by Side.
    private static readonly SideRow[] sideRows =
    [
        new(0, 0, Side.Null, Side.Null, Side.Null),
        new(0, 1, Side.Bottom, Side.Null, Side.Top),
        new(0, -1, Side.Top, Side.Null, Side.Bottom),
        new(1, 0, Side.Left, Side.Right, Side.Null),
        new(-1, 0, Side.Right, Side.Left, Side.Null),
        new(1, 1, Side.BottomLeft, Side.Right, Side.Top),
        new(-1, 1, Side.BottomRight, Side.Left, Side.Top),
        new(1, -1, Side.TopLeft, Side.Right, Side.Bottom),
        new(-1, -1, Side.TopRight, Side.Left, Side.Bottom),
    ];

    // Indexed by RescueGingerManSize.
    private static readonly (int Width, int Height)[] gingerManSizes =
    [
        (0, 0),
        (1, 2),
        (2, 1),
        (2, 4),
        (4, 2),
        (3, 6),
        (6, 3),
        (4, 8),
        (8, 4),
    ];

    public static int SideOffsetX(Side s) => RowOf(s).X;

    public static int SideOffsetY(Side s) => RowOf(s).Y;

    public static Side MirrorSide(Side s) => RowOf(s).Mirror;

    public static Side SideHorizontal(Side s) => RowOf(s).Horizontal;

    public static Side SideVertical(Side s) => RowOf(s).Vertical;

    public static bool IsDiagonalSide(Side s) => RowOf(s) is { X: not 0, Y: not 0 };

    /// <summary>The footprint of that width and height, or Null when there is none.</summary>
    public static RescueGingerManSize GetRescueGingerManSize(int w, int h) =>
        (RescueGingerManSize)Math.Max(0, Array.IndexOf(gingerManSizes, (w, h)));

    public static int GetRescueGingerManSizeWidth(RescueGingerManSize size) => FootprintOf(size).Width;

    public static int GetRescueGingerManSizeHeight(RescueGingerManSize size) => FootprintOf(size).Height;

    private static SideRow RowOf(Side s) => (uint)s < sideRows.Length ? sideRows[(int)s] : default;

    private static (int Width, int Height) FootprintOf(RescueGingerManSize size) =>
        (uint)size < gingerManSizes.Length ? gingerManSizes[(int)size] : default;

    private readonly record struct SideRow(int X, int Y, Side Mirror, Side Horizontal, Side Vertical);
}
