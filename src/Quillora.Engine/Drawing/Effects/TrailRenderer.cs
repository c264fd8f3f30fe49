using System.Runtime.InteropServices;

namespace Quillora.Engine.Drawing;

/// <summary>A band that starts at its node and follows the way it came. By default it tapers and fades.</summary>
public sealed class TrailRenderer : Ribbon
{
    // Newest first.
    private readonly List<Vector2> points = [];
    private readonly List<double> times = [];

    public TrailRenderer() => (EndWidth, EndColor) = (0, Color.White.WithAlpha(0));

    /// <summary>Seconds that a place stays in the trail. Zero leaves none.</summary>
    public float Time { get; set; } = 0.3f;

    /// <summary>Call it after a jump that should leave no streak.</summary>
    public void Clear()
    {
        points.Clear();
        times.Clear();
    }

    protected override void OnDisable() => Clear();

    protected override void OnLateUpdate()
    {
        if (points.Count > 0 && points[0] == Node.Position)
            times[0] = Clock.Time;
        else
        {
            points.Insert(0, Node.Position);
            times.Insert(0, Clock.Time);
        }
        while (times.Count > 0 && Clock.Time - times[^1] >= Time)
        {
            points.RemoveAt(points.Count - 1);
            times.RemoveAt(times.Count - 1);
        }
    }

    internal override void Draw(Painter painter) => Draw(painter, CollectionsMarshal.AsSpan(points), painter.View);
}
