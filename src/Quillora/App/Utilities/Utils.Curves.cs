namespace Quillora.App.Utilities;

public static partial class Utils
{
    /// <summary>The point of the curve from start to target that bends towards <paramref name="pointPos"/>, for t from 0 to 1.</summary>
    public static Vector2 Bezier(float t, Vector2 startPos, Vector2 pointPos, Vector2 TargetPos)
    {
        t = Math.Clamp(t, 0, 1);
        return Vector2.Lerp(Vector2.Lerp(startPos, pointPos, t), Vector2.Lerp(pointPos, TargetPos, t), t);
    }
}
