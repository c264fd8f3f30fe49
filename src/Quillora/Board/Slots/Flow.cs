namespace Quillora.Board.Slots;

/// <summary>The sides of a cell as a falling chip sees them.</summary>
/// <param name="Degrees">The turn that suits a picture drawn for falling down.</param>
public readonly record struct Flow(Side Up, Side Down, Side DownLeft, Side DownRight, float Degrees)
{
    private static readonly Flow[] byDirection =
    [
        new(Side.Top, Side.Bottom, Side.BottomLeft, Side.BottomRight, 0),
        new(Side.Left, Side.Right, Side.BottomRight, Side.TopRight, 90),
        new(Side.Right, Side.Left, Side.TopLeft, Side.BottomLeft, -90),
        new(Side.Bottom, Side.Top, Side.TopRight, Side.TopLeft, 180),
    ];

    public static Flow Of(DropDirection direction) =>
        (uint)direction < byDirection.Length ? byDirection[(int)direction] : default;
}
