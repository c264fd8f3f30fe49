/*
 * Keeps a corner and a size and derives the rest; left and bottom edges belong to a box, right and
 * top ones do not, so boxes that only touch do not overlap.
 */
namespace Quillora.Engine;

/// <summary>An upright rectangle given by its bottom left corner and its size.</summary>
public readonly record struct Box(Vector2 Min, Vector2 Size)
{
    public Box(float x, float y, float width, float height)
        : this(new Vector2(x, y), new Vector2(width, height)) { }

    public Vector2 Max => Min + Size;
    public Vector2 Center => Min + Size / 2;
    public float Width => Size.X;
    public float Height => Size.Y;

    /// <summary>
    /// Takes opposite corners in either order: (5, 1) and (2, 3) give Min (2, 1) and Size (3, 2).
    /// </summary>
    public static Box Between(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(b - a));

    public bool Contains(Vector2 point) => point.X >= Min.X && point.Y >= Min.Y && point.X < Max.X && point.Y < Max.Y;

    public bool Overlaps(Box other) =>
        Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;
}
