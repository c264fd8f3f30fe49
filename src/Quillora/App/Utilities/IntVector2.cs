namespace Quillora.App.Utilities;

/// <summary>A pair of whole numbers. A float vector is cut toward zero before it is added or subtracted.</summary>
public record struct IntVector2(int x, int y)
{
    public static IntVector2 operator +(IntVector2 a, IntVector2 b) => new(a.x + b.x, a.y + b.y);

    public static IntVector2 operator -(IntVector2 a, IntVector2 b) => new(a.x - b.x, a.y - b.y);

    public static IntVector2 operator +(IntVector2 a, Vector2 b) => new(a.x + (int)b.X, a.y + (int)b.Y);

    public static IntVector2 operator -(IntVector2 a, Vector2 b) => new(a.x - (int)b.X, a.y - (int)b.Y);

    public static IntVector2 operator *(IntVector2 a, int factor) => new(a.x * factor, a.y * factor);
}
