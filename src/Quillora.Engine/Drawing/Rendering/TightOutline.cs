using SkiaSharp;

namespace Quillora.Engine.Drawing;

/// <summary>
/// Where a picture has ink, as a ring of wedges round its centre: each wedge reaches from inside the nearest inked
/// pixel in its direction to beyond the farthest. Drawn over those wedges instead of its whole rectangle, a glow, a
/// ring or a star fills only part of the pixels, and a software OpenGL pays for every pixel a picture covers, clear or
/// not. The wedges share their edges, so that no pixel is drawn twice or missed where two meet.
/// </summary>
internal sealed class TightOutline
{
    /// <summary>Wedges round the centre: fine enough that a wedge's straight edge hugs a round picture.</summary>
    public const int Wedges = 24;

    // Below this many pixels across, or above this share of the rectangle, a picture is drawn whole.
    private const int Smallest = 32;
    private const float Worth = 0.9f;

    // The pixels are read in cells of at most this many a side.
    private const int Cells = 96;

    private static readonly Vector2[] rays = [.. Enumerable.Range(0, Wedges + 1).Select(Ray)];
    private static readonly float edgeReach = 1 / MathF.Cos(MathF.PI / Wedges);

    private readonly float[] inner = new float[Wedges + 1];
    private readonly float[] outer = new float[Wedges + 1];
    private readonly bool[] inked = new bool[Wedges];

    private TightOutline(Vector2 size, float scale) => (Size, Scale) = (size, scale);

    /// <summary>The pixels it was read from, and how many of them a unit of the picture covers.</summary>
    public Vector2 Size { get; }

    public float Scale { get; }

    /// <summary>Whether the wedges leave out enough of the rectangle to be worth drawing instead of it.</summary>
    public bool Saves { get; private set; }

    /// <summary>The share of the rectangle that the wedges cover.</summary>
    public float Share { get; private set; }

    /// <summary>Reads a raster's pixels, painted at <paramref name="scale"/>; any that is not wholly clear is ink.</summary>
    public static TightOutline Of(SKPixmap pixels, float scale)
    {
        var size = new Vector2(pixels.Width, pixels.Height);
        var outline = new TightOutline(size, scale);
        if (
            pixels.Width < Smallest
            || pixels.Height < Smallest
            || pixels.ColorType is not (SKColorType.Bgra8888 or SKColorType.Rgba8888)
        )
            return outline;

        var cell = (int)MathF.Ceiling(MathF.Max(size.X, size.Y) / Cells);
        var (columns, rows) = ((pixels.Width + cell - 1) / cell, (pixels.Height + cell - 1) / cell);
        var ink = new bool[columns * rows];
        var bytes = pixels.GetPixelSpan();
        for (var y = 0; y < pixels.Height; y++)
        {
            var row = bytes.Slice(y * pixels.RowBytes, pixels.Width * 4);
            for (var x = 0; x < pixels.Width; x++)
                if (row[x * 4 + 3] != 0)
                    ink[y / cell * columns + x / cell] = true;
        }

        // A cell's ink may lie anywhere in it, and a raster at another scale, or smooth sampling, takes it a pixel on.
        var reach = 0.71f * cell + 1.5f;
        var (near, far) = (new float[Wedges], new float[Wedges]);
        Array.Fill(near, float.MaxValue);
        var center = size / 2;
        for (var i = 0; i < ink.Length; i++)
        {
            if (!ink[i])
                continue;
            var offset = new Vector2((i % columns + 0.5f) * cell, (i / columns + 0.5f) * cell) - center;
            var distance = offset.Length();
            var angle = MathF.Atan2(offset.Y, offset.X);
            var spread = distance > reach ? MathF.Asin(reach / distance) : MathF.PI;
            var first = (int)MathF.Floor((angle - spread) / (MathF.Tau / Wedges));
            var last = (int)MathF.Floor((angle + spread) / (MathF.Tau / Wedges));
            if (last - first >= Wedges)
                (first, last) = (0, Wedges - 1);
            for (var wedge = first; wedge <= last; wedge++)
            {
                var w = ((wedge % Wedges) + Wedges) % Wedges;
                outline.inked[w] = true;
                near[w] = MathF.Min(near[w], MathF.Max(0, distance - reach));
                far[w] = MathF.Max(far[w], distance + reach);
            }
        }

        // Each ray between two wedges goes as far out as either needs, and as far in.
        var area = 0f;
        for (var k = 0; k <= Wedges; k++)
        {
            var (before, after) = ((k + Wedges - 1) % Wedges, k % Wedges);
            outline.outer[k] = MathF.Max(far[before], far[after]) * edgeReach;
            outline.inner[k] = MathF.Min(near[before], near[after]) is var least && least < float.MaxValue ? least : 0;
        }
        for (var w = 0; w < Wedges; w++)
            if (outline.inked[w])
                area += outline.WedgeArea(w);
        outline.Share = area / (size.X * size.Y);
        outline.Saves = outline.Share < Worth;
        return outline;
    }

    /// <summary>
    /// Adds the wedges to <see cref="Mesh"/>, on a rectangle of the surface, drawing from a raster of
    /// <paramref name="texels"/> pixels: each a little larger all round by <paramref name="margin"/> of this
    /// outline's pixels, and kept within the picture.
    /// </summary>
    public void AddTo(SKRect target, Vector2 texels, float margin, SKColor color)
    {
        var center = Size / 2;
        var toTarget = new Vector2(target.Width, target.Height) / Size;
        var toTexels = texels / Size;
        var origin = new Vector2(target.Left, target.Top);
        Span<Vector2> corners = stackalloc Vector2[4];
        Span<Vector2> clipped = stackalloc Vector2[8];
        Span<Vector2> spare = stackalloc Vector2[8];
        for (var w = 0; w < Wedges; w++)
        {
            if (!inked[w])
                continue;
            corners[0] = center + rays[w] * MathF.Max(0, inner[w] - margin);
            corners[1] = center + rays[w] * (outer[w] + margin * edgeReach);
            corners[2] = center + rays[w + 1] * (outer[w + 1] + margin * edgeReach);
            corners[3] = center + rays[w + 1] * MathF.Max(0, inner[w + 1] - margin);
            // Where both inner corners are the centre, the wedge is a triangle.
            var polygon = Clip(corners[0] == corners[3] ? corners[..3] : corners, Size, clipped, spare);
            for (var i = 1; i + 1 < polygon.Length; i++)
                Mesh.AddTriangle(Corner(polygon[0]), Corner(polygon[i]), Corner(polygon[i + 1]));
        }

        Mesh.Corner Corner(Vector2 at) => new(origin + at * toTarget, at * toTexels, color);
    }

    private float WedgeArea(int w)
    {
        var (a, b, c, d) = (
            rays[w] * inner[w],
            rays[w] * outer[w],
            rays[w + 1] * outer[w + 1],
            rays[w + 1] * inner[w + 1]
        );
        return MathF.Abs(Cross(b - a, c - a) + Cross(c - a, d - a)) / 2;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static Vector2 Ray(int k) => new(MathF.Cos(MathF.Tau * k / Wedges), MathF.Sin(MathF.Tau * k / Wedges));

    /// <summary>A convex polygon cut to the rectangle from (0, 0) to <paramref name="size"/>.</summary>
    private static ReadOnlySpan<Vector2> Clip(
        ReadOnlySpan<Vector2> polygon,
        Vector2 size,
        Span<Vector2> into,
        Span<Vector2> spare
    )
    {
        var inside = true;
        foreach (var point in polygon)
            inside &= point.X >= 0 && point.Y >= 0 && point.X <= size.X && point.Y <= size.Y;
        if (inside)
            return polygon;
        var count = polygon.Length;
        polygon.CopyTo(into);
        for (var side = 0; side < 4 && count > 0; side++)
        {
            // Kept: x >= 0, y >= 0, x <= width, y <= height in turn.
            var (alongY, bound, below) = (
                side % 2 == 1,
                side < 2 ? 0
                : side == 2 ? size.X
                : size.Y,
                side >= 2
            );
            var kept = 0;
            for (var i = 0; i < count; i++)
            {
                var (from, to) = (into[i], into[(i + 1) % count]);
                var (a, b) = alongY ? (from.Y, to.Y) : (from.X, to.X);
                var (fromIn, toIn) = below ? (a <= bound, b <= bound) : (a >= bound, b >= bound);
                if (fromIn)
                    spare[kept++] = from;
                if (fromIn != toIn)
                    spare[kept++] = Vector2.Lerp(from, to, (bound - a) / (b - a));
            }
            spare[..kept].CopyTo(into);
            count = kept;
        }
        return into[..count];
    }
}
