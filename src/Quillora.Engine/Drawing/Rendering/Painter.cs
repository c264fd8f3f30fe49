using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Quillora.Engine.Drawing;

/// <summary>What a graphic draws with: the canvas, its own place on it, and one paint that is set up for each use.</summary>
internal sealed class Painter : IDisposable
{
    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    /// <summary>For a picture drawn at less than half its raster's size: from its smaller copies as well.</summary>
    public static readonly SKSamplingOptions Minified = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    // A picture drawn only where it has ink must cover this many pixels of the surface to be worth it.
    private const float TightFrom = 96 * 96;

    private readonly Brush brush = new();

    [SuppressMessage("Usage", "CA2213", Justification = "Borrowed for a frame: the surface owns its canvas.")]
    private SKCanvas canvas = null!;
    private GRRecordingContext? gpu;
    private Graphic graphic = null!;
    private Matrix3x2 matrix;
    private float opacity;
    private bool isCanvasPlain;

    // The sheet whose pictures are gathered for one call, the most pixels a unit of it covers among them, and whether
    // any of them is on its way to another size.
    private Sprite? sheet;
    private float sheetScale;
    private bool sheetZooming;
    private readonly List<SheetQuad> onSheet = [];

    /// <summary>From the world to the surface.</summary>
    public Matrix3x2 View { get; private set; }

    /// <summary>From the node's space to the surface.</summary>
    public Matrix3x2 Matrix => matrix;

    /// <summary>Pixels to a unit along each of the node's axes.</summary>
    public Vector2 Scale => IsUpright ? new(matrix.M11, -matrix.M22) : new(matrix.X.Length(), matrix.Y.Length());

    public float LargestScale => MathF.Max(Scale.X, Scale.Y);

    /// <summary>The canvas, set to take surface pixels.</summary>
    public SKCanvas Surface
    {
        get
        {
            if (!isCanvasPlain)
                canvas.ResetMatrix();
            isCanvasPlain = true;
            return canvas;
        }
    }

    private bool IsUpright => matrix is { M12: 0, M21: 0, M11: > 0, M22: < 0 };

    public void Begin(SKCanvas target, Matrix3x2 view) =>
        (canvas, gpu, View, matrix, isCanvasPlain) = (target, target.Context, view, view, true);

    /// <summary>False when the node is scaled to nothing.</summary>
    public bool Place(Node node)
    {
        matrix = node.WorldMatrix * View;
        return MathF.Abs(matrix.GetDeterminant()) > 0;
    }

    public void Prepare(Graphic next, float groupOpacity)
    {
        (graphic, opacity) = (next, groupOpacity);
        graphic.Motion.Place(matrix);
    }

    public void Mirror(Vector2 signs) => matrix = Matrix3x2.CreateScale(signs) * matrix;

    public void Save() => canvas.Save();

    public void Restore()
    {
        canvas.Restore();
        isCanvasPlain = false;
    }

    /// <summary>The canvas, set to take the node's units with y running down.</summary>
    public SKCanvas Local() => Local(Vector2.Zero, Vector2.One);

    /// <summary>The same, counting in steps of <paramref name="unit"/> from a point of the node.</summary>
    public SKCanvas Local(Vector2 origin, Vector2 unit)
    {
        var m = new Matrix3x2(unit.X, 0, 0, -unit.Y, origin.X, origin.Y) * matrix;
        canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
        isCanvasPlain = false;
        return canvas;
    }

    /// <summary>The upright rectangle of pixels that holds a box of the node.</summary>
    public SKRect OnSurface(Box box)
    {
        var center = Vector2.Transform(box.Center, matrix);
        var reach = (Vector2.Abs(matrix.X * box.Width) + Vector2.Abs(matrix.Y * box.Height)) / 2;
        return new SKRect(center.X - reach.X, center.Y - reach.Y, center.X + reach.X, center.Y + reach.Y);
    }

    /// <summary>A paint for plain shapes.</summary>
    public SKPaint Solid(Color color, bool smoothEdges) =>
        brush.Set(Faded(color).ToSkia(), null, null, graphic.Additive, smoothEdges);

    /// <summary>A paint that multiplies a picture by a colour.</summary>
    public SKPaint Tinted(Color tint, bool grey = false, SKShader? shader = null, bool smoothEdges = false)
    {
        var color = Faded(tint).ToSkia();
        var filter = Tints.For(color, grey);
        return brush.Set(
            SKColors.White.WithAlpha(color.Alpha),
            filter,
            shader,
            graphic.Additive,
            smoothEdges || !IsUpright
        );
    }

    /// <summary>The raster that suits the graphic when a unit of the picture covers that many pixels.</summary>
    public Raster RasterOf(RasterCache picture, float scale) =>
        picture.For(scale, graphic.Motion.IsZooming(scale) | graphic.Grows, graphic.Motion.IsNew);

    /// <summary>A raster's pixels as this canvas draws them: on the GPU, or in the heap.</summary>
    public SKImage ImageOf(Raster raster, bool shrunk = false) => raster.ImageFor(gpu, shrunk);

    public SKShader ShaderOf(Raster raster, SKShaderTileMode beyondEdges, bool shrunk = false) =>
        raster.ShaderFor(gpu, beyondEdges, shrunk);

    /// <summary>Stretches a whole picture over a box.</summary>
    /// <param name="tight">
    /// Only where the picture has ink, when it knows where that is (<see cref="RasterCache.Outline"/>), the paint has
    /// no colour filter and the canvas is on the GPU: the same pixels, for fewer filled. A canvas in the heap draws it
    /// whole, as its smaller copies are not taken for a mesh there.
    /// </param>
    public void Draw(RasterCache picture, Box box, SKPaint paint, bool tight = false)
    {
        var scales = Scale * box.Size / picture.Size;
        var scale = MathF.Max(scales.X, scales.Y);
        var raster = RasterOf(picture, scale);
        var shrunk = scale < raster.Scale / 2;
        var sampling = shrunk ? Minified : Smooth;
        var outline =
            tight
            && gpu is not null
            && picture.Outline is { Saves: true } known
            && paint.ColorFilter is null
            && scales.X * scales.Y * picture.Size.X * picture.Size.Y >= TightFrom
                ? known
                : null;
        if (!IsUpright)
        {
            if (outline is not null)
                DrawTight(Local(), box.ToSkia(), scales, raster, shrunk, outline, paint);
            else
                Local().DrawImage(ImageOf(raster, shrunk), box.ToSkia(), sampling, paint);
            return;
        }

        // At rest a picture sits on whole pixels, which keeps it crisp and tiles seamless. On the move it glides.
        var target = OnSurface(box);
        if (graphic.Motion.IsStill)
            target = Snapped(target, picture.IsExact ? raster.Size : default);
        if (outline is not null)
            DrawTight(Surface, target, scales, raster, shrunk, outline, paint);
        else
            Surface.DrawImage(ImageOf(raster, shrunk), target, sampling, paint);
    }

    // The wedges of the outline, stretched over the rectangle as the picture would be. Each reaches a little beyond
    // the ink, by as much as a pixel of the surface or of the raster, whichever is larger, can carry it in sampling.
    private void DrawTight(
        SKCanvas canvas,
        SKRect target,
        Vector2 scales,
        Raster raster,
        bool shrunk,
        TightOutline outline,
        SKPaint paint
    )
    {
        var perOutlinePixel = MathF.Min(scales.X, scales.Y) / outline.Scale;
        var margin = 2 * MathF.Max(1 / perOutlinePixel, outline.Scale / raster.Scale);
        var color = SKColors.White.WithAlpha(paint.Color.Alpha);
        outline.AddTo(target, raster.Size, margin, color);
        Mesh.Flush(
            canvas,
            brush.Set(SKColors.White, null, ShaderOf(raster, SKShaderTileMode.Clamp, shrunk), graphic.Additive, false)
        );
    }

    /// <summary>
    /// Adds a part of a sheet, stretched over a box, to the call that the graphics before it on the same sheet began;
    /// see <see cref="EndSheet"/>.
    /// </summary>
    public void DrawOnSheet(Sprite sheet, Box part, Box box, Color tint)
    {
        var scales = Scale * box.Size / part.Size;
        var scale = MathF.Max(scales.X, scales.Y);
        var zooming = graphic.Motion.IsZooming(scale) | graphic.Grows;
        var color = Faded(tint).ToSkia();
        if (IsUpright && graphic.Motion.IsStill)
        {
            var target = Snapped(OnSurface(box), default);
            var (left, top, right, bottom) = (target.Left, target.Top, target.Right, target.Bottom);
            AddToSheet(
                sheet,
                new(new(left, top), new(right, top), new(right, bottom), new(left, bottom), part, color),
                scale,
                zooming
            );
            return;
        }
        var quad = new SheetQuad(
            Vector2.Transform(new(box.Min.X, box.Max.Y), matrix),
            Vector2.Transform(box.Max, matrix),
            Vector2.Transform(new(box.Max.X, box.Min.Y), matrix),
            Vector2.Transform(box.Min, matrix),
            part,
            color
        );
        AddToSheet(sheet, quad, scale, zooming);
    }

    /// <summary>
    /// The same for a quad already on the surface, such as a particle's, whose part of the sheet is drawn with
    /// <paramref name="scale"/> pixels to each of the sheet's units at most.
    /// </summary>
    public void AddToSheet(Sprite sheet, in SheetQuad quad, float scale, bool zooming)
    {
        if (!ReferenceEquals(sheet, this.sheet))
            EndSheet();
        this.sheet = sheet;
        sheetScale = MathF.Max(sheetScale, scale);
        sheetZooming |= zooming;
        onSheet.Add(quad);
    }

    /// <summary>A colour as the graphic being drawn shows it, faded with its group.</summary>
    public SKColor Shown(Color color) => Faded(color).ToSkia();

    /// <summary>Draws what was added to a sheet's call, if anything; before anything else is drawn.</summary>
    public void EndSheet()
    {
        if (sheet is null)
            return;
        var raster = sheet.Picture.For(sheetScale, sheetZooming);
        var texels = raster.Size / sheet.Size;
        foreach (var quad in onSheet)
        {
            // Smooth sampling of a part shown larger than its pixels reaches up to half a texel beyond its edges, into
            // the gap or a neighbour: it is drawn from that far in, as its own raster would be clamped at its edges.
            // Shown at its size or smaller, it is drawn from its pixels as they are, and looks as crisp.
            var pixels = Sprite.PixelsOf(quad.Part, texels);
            var shown = new Vector2(
                Vector2.Distance(quad.TopLeft, quad.TopRight),
                Vector2.Distance(quad.TopLeft, quad.BottomLeft)
            );
            var inset = Vector2.Clamp((Vector2.One - pixels.Size / shown) / 2, Vector2.Zero, pixels.Size / 2);
            var (min, max) = (pixels.Min + inset, pixels.Max - inset);
            Mesh.Add(
                new(quad.TopLeft, min, quad.Color),
                new(quad.TopRight, new(max.X, min.Y), quad.Color),
                new(quad.BottomRight, max, quad.Color),
                new(quad.BottomLeft, new(min.X, max.Y), quad.Color)
            );
        }
        Mesh.Flush(Surface, brush.Set(SKColors.White, null, ShaderOf(raster, SKShaderTileMode.Clamp), false, false));
        onSheet.Clear();
        (sheet, sheetScale, sheetZooming) = (null, 0, false);
    }

    /// <summary>Corners on the surface, and the part of a sheet, in its units, that they show.</summary>
    public readonly record struct SheetQuad(
        Vector2 TopLeft,
        Vector2 TopRight,
        Vector2 BottomRight,
        Vector2 BottomLeft,
        Box Part,
        SKColor Color
    );

    private static SKRect Snapped(SKRect rect, Vector2 exactSize)
    {
        var (left, top) = (Whole(rect.Left), Whole(rect.Top));
        if (Vector2.Distance(exactSize, new Vector2(rect.Width, rect.Height)) < 1)
            return SKRect.Create(left, top, exactSize.X, exactSize.Y);
        return new SKRect(left, top, MathF.Max(Whole(rect.Right), left + 1), MathF.Max(Whole(rect.Bottom), top + 1));

        // Not a half: edges often lie there, and two neighbours must not round their shared edge apart.
        static float Whole(float value) => MathF.Floor(value + 0.49f);
    }

    private Color Faded(Color color) => color.WithAlpha(color.A * opacity);

    public void Dispose() => brush.Dispose();
}
