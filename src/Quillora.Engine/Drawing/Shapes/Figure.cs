using SkiaSharp;

namespace Quillora.Engine.Drawing;

/// <summary>An unchanging area with rounded corners, for a <see cref="Shape"/> or a <see cref="FigureMask"/>.</summary>
public sealed class Figure
{
    private readonly Vector2[][] loops;
    private readonly float cornerRadius;

    /// <param name="loops">Closed polygons, of which one inside another is a hole.</param>
    /// <param name="cornerRadius">Rounds inner and outer corners alike, as far as their sides allow.</param>
    public Figure(IEnumerable<IEnumerable<Vector2>> loops, float cornerRadius = 0)
    {
        this.loops = [.. loops.Select(loop => loop.ToArray()).Where(loop => loop.Length > 2)];
        this.cornerRadius = cornerRadius;
        var corners = this.loops.SelectMany(loop => loop).DefaultIfEmpty().ToArray();
        Bounds = Box.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    public Box Bounds { get; }

    internal SKPath Path => field ??= Trace();

    public static Figure Rectangle(Box box, float cornerRadius = 0) =>
        new([Corners(box)], cornerRadius) { rectangle = box };

    /// <summary>Set when the figure is one rectangle, whose rounded corners the GPU can crop to without a mask.</summary>
    private Box? rectangle;

    private SKRoundRect? Rounded => rectangle is { } box ? field ??= new(box.ToSkia(), Radius(box), Radius(box)) : null;

    /// <summary>A rectangle with a rectangular hole, such as a window cut out of a cover.</summary>
    public static Figure Frame(Box outside, Box hole)
    {
        var figure = new Figure([Corners(outside), Corners(hole)]);
        // Traced, a hole that reaches out of the rectangle adds what lies beyond it, so only one inside it is cropped
        // to as a rectangle cut out.
        var (low, high) = (Vector2.Max(outside.Min, hole.Min), Vector2.Min(outside.Max, hole.Max));
        if (low == hole.Min && high == hole.Max)
        {
            using var around = new SKPathBuilder { FillType = SKPathFillType.InverseWinding };
            around.AddRect(hole.ToSkia());
            figure.frame = (outside.ToSkia(), around.Detach());
        }
        return figure;
    }

    /// <summary>Set when the figure is a rectangle with a hole inside it, which the GPU crops to without a mask.</summary>
    private (SKRect Outside, SKPath Hole)? frame;

    public static Vector2[] Corners(Box box) => [box.Min, box.Min.WithX(box.Max.X), box.Max, box.Min.WithY(box.Max.Y)];

    public bool Contains(Vector2 point) => Path.Contains(point.X, -point.Y);

    /// <summary>
    /// Crops what the canvas draws next to the figure, with smooth edges. A rounded rectangle, or a rectangle with a
    /// hole, is cropped to as such: the GPU works out its edges as it fills each pixel, where any other figure is first
    /// drawn into a mask of its own, an offscreen pass in every frame.
    /// </summary>
    internal void Clip(SKCanvas canvas)
    {
        // The hole's outside, a rectangle's path filled inversely, is one rectangle cut out to the GPU; on the
        // processor its smooth edges come out as the traced figure's, unless the canvas is turned.
        if (frame is var (outside, hole) && canvas.TotalMatrix is { SkewX: 0, SkewY: 0 })
        {
            canvas.ClipRect(outside, antialias: true);
            canvas.ClipPath(hole, antialias: true);
        }
        else if (Rounded is { } rounded)
            canvas.ClipRoundRect(rounded, antialias: true);
        else
            canvas.ClipPath(Path, antialias: true);
    }

    private float Radius(Box box) => MathF.Min(cornerRadius, MathF.Min(box.Width, box.Height) / 2);

    private SKPath Trace()
    {
        using var path = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        foreach (var loop in loops)
        {
            path.MoveTo(((loop[^1] + loop[0]) / 2).ToSkia());
            for (var i = 0; i < loop.Length; i++)
            {
                var corner = loop[i];
                var (back, ahead) = (
                    loop[(i + loop.Length - 1) % loop.Length] - corner,
                    loop[(i + 1) % loop.Length] - corner
                );
                var cut = MathF.Min(cornerRadius, MathF.Min(back.Length(), ahead.Length()) / 2);
                (back, ahead) = (back.Normalized(), ahead.Normalized());
                path.LineTo((corner + back * cut).ToSkia());
                // With the sine of half the corner's angle as its weight, the curve is an arc of a circle.
                path.ConicTo(corner.ToSkia(), (corner + ahead * cut).ToSkia(), Vector2.Distance(back, ahead) / 2);
            }
            path.Close();
        }
        return path.Detach();
    }
}
