namespace Quillora.Engine;

/// <summary>Plane geometry in the engine's terms: y up, degrees counter-clockwise.</summary>
public static class Geometry
{
    /// <summary>The unit vector at an angle from the x axis; exact at every quarter turn.</summary>
    public static Vector2 Direction(float degrees)
    {
        var (sin, cos) = float.SinCosPi(degrees / 180);
        return new Vector2(cos, sin);
    }

    public static float Angle(this Vector2 v) => float.Atan2Pi(v.Y, v.X) * 180;

    public static Vector2 Rotated(this Vector2 v, float degrees)
    {
        var turn = Direction(degrees);
        return new Vector2(v.X * turn.X - v.Y * turn.Y, v.X * turn.Y + v.Y * turn.X);
    }

    /// <summary>Zero stays zero.</summary>
    public static Vector2 Normalized(this Vector2 v) => v == Vector2.Zero ? v : Vector2.Normalize(v);

    public static Vector2 WithX(this Vector2 v, float x) => new(x, v.Y);

    public static Vector2 WithY(this Vector2 v, float y) => new(v.X, y);

    public static Vector2 MoveTowards(this Vector2 from, Vector2 to, float step) =>
        Vector2.Distance(from, to) <= step ? to : from + Vector2.Normalize(to - from) * step;
}
