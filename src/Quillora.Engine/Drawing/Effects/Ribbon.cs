using SkiaSharp;

namespace Quillora.Engine.Drawing;

/// <summary>A band along a row of points, changing in width and colour from its start to its end.</summary>
public abstract class Ribbon : Graphic
{
    // The plain band: opaque, with edges that fade so that they need no smoothing.
    private static readonly RasterCache plain = new(new Vector2(1, 16), PaintPlain) { MaxScale = 1 };

    /// <summary>In the node's units.</summary>
    public float StartWidth { get; set; } = 10;

    public float EndWidth { get; set; } = 10;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    /// <summary>Stretched along the band, its left edge at the start. Without one the band is plain.</summary>
    public Sprite? Sprite { get; set; }

    internal override Box? Bounds => null;

    private protected void Draw(Painter painter, ReadOnlySpan<Vector2> points, Matrix3x2 toSurface)
    {
        var length = 0f;
        for (var i = 1; i < points.Length; i++)
            length += Vector2.Distance(points[i - 1], points[i]);
        if (length == 0)
            return;

        var scale = painter.LargestScale;
        var picture = Sprite?.Picture ?? plain;
        var raster = picture.Roughly(Sprite is null ? 1 : MathF.Max(StartWidth, EndWidth) * scale / picture.Size.Y);
        (Mesh.Corner Top, Mesh.Corner Bottom) last = default;
        var covered = 0f;
        for (var i = 0; i < points.Length; i++)
        {
            var (behind, ahead) = (
                points[i] - points[Math.Max(i - 1, 0)],
                points[Math.Min(i + 1, points.Length - 1)] - points[i]
            );
            covered += behind.Length();
            var share = covered / length;
            var side = Side(Vector2.TransformNormal(behind, toSurface), Vector2.TransformNormal(ahead, toSurface));
            side *= float.Lerp(StartWidth, EndWidth, share) * scale / 2;
            var center = Vector2.Transform(points[i], toSurface);
            var color = Color.Lerp(StartColor, EndColor, share).ToSkia();
            Mesh.Corner top = new(center + side, raster.Size * new Vector2(share, 0), color);
            Mesh.Corner bottom = new(center - side, raster.Size * new Vector2(share, 1), color);
            if (i > 0)
                Mesh.Add(last.Top, top, bottom, last.Bottom);
            last = (top, bottom);
        }
        Mesh.Flush(painter.Surface, painter.Tinted(Color, shader: painter.ShaderOf(raster, SKShaderTileMode.Clamp)));
    }

    /// <summary>Across the band at a joint: longer at a bend so that the width holds, but never a spike.</summary>
    private static Vector2 Side(Vector2 behind, Vector2 ahead)
    {
        var sum = behind.Normalized() + ahead.Normalized();
        var mitre = behind == Vector2.Zero || ahead == Vector2.Zero ? 1 : 2 / MathF.Max(sum.Length(), 1);
        return new Vector2(sum.Y, -sum.X).Normalized() * mitre;
    }

    private static void PaintPlain(SKCanvas canvas)
    {
        canvas.ClipRect(new SKRect(0, 1, 1, plain.Size.Y - 1));
        canvas.Clear(SKColors.White);
    }
}
