/*
 * Paints a label's shadow, outline and letters into a cached raster and draws that raster each
 * frame. Draw and Rasterise both go through Picture, which creates the cache and hands it Paint as
 * the way to fill it. Paint gets its glyph runs from BuildRuns. The raster holds the label's
 * colour at full opacity, and Draw applies the alpha.
 */
using SkiaSharp;

namespace Quillora.Engine.Drawing;

// All the passes go into one raster, so a label costs a frame what a sprite does, and fades as one piece.
public sealed partial class Label
{
    // In ems. Lines are centred on their capitals, which is what looks centred on a button.
    private const float CapHeight = 0.714f;
    /// <summary>
    /// Spare room on every side, for glyphs that reach beyond the text's rectangle.
    /// </summary>
    private const float Overhang = 0.3f;

    private RasterCache? picture;
    private Color paintedColor;

    internal override Box? Bounds => Text.Length == 0 ? default(Box) : Area;

    /// <summary>
    /// Half the outline's width counts, since a stroke is centred on the glyph's edge. At an em of
    /// 20 with an outline 0.1 wide, no drop and no shadow, it is 20 * (0.3 + 0.05) = 7.
    /// </summary>
    private float Margin =>
        em
        * (
            Overhang
            + OutlineWidth / 2
            + (Outline?.Drop ?? 0)
            + (Shadow is { } shadow ? MathF.Abs(shadow.Drop) + shadow.Blur * 2 : 0)
        );

    private Box Area
    {
        get
        {
            var block = TextRect;
            return Box.Between(block.Min - new Vector2(Margin), block.Max + new Vector2(Margin));
        }
    }

    protected override void OnDestroy() => Forget();

    internal override void Draw(Painter painter)
    {
        if (Text.Length == 0 || FontSize <= 0)
            return;
        // White, because the colour is already in the raster; a fade changes only this alpha and
        // needs no new raster.
        painter.Draw(Picture(), Area, painter.Tinted(Color.White.WithAlpha(Color.A)));
    }

    internal override void Warm(Vector2 scale) => TextWarmer.Request(this, Largest(scale));

    /// <summary>Makes the raster a draw at that scale would make now. Tells whether there was one to make.</summary>
    internal bool Rasterise(float scale)
    {
        if (!this.Exists() || Text.Length == 0 || FontSize <= 0)
            return false;
        // The count of rasters made, compared before and after, tells whether the cache had to
        // make one.
        var made = RasterCache.Made;
        Picture().For(scale, isZooming: false);
        return RasterCache.Made != made;
    }

    private RasterCache Picture()
    {
        // Alpha is left out of the comparison, so only a change of the colour itself drops the
        // raster. The cache takes Area's size once, when created, so a change that alters Area
        // needs Forget first.
        if (paintedColor != Color.WithAlpha(1))
            Forget();
        paintedColor = Color.WithAlpha(1);
        return picture ??= new RasterCache(Area.Size, Paint) { IsExact = true, Name = "text" };
    }

    private void Forget()
    {
        picture?.Release();
        picture = null;
    }

    private void Paint(SKCanvas canvas)
    {
        var runs = BuildRuns();
        using var paint = new SKPaint
        {
            IsAntialias = true,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeWidth = OutlineWidth * em,
        };
        // The origin moves to the corner of the text's rectangle, from which pens and baselines
        // are measured.
        canvas.Translate(Margin, Margin);
        if (Shadow is { } shadow)
        {
            using var blur = SKImageFilter.CreateBlur(shadow.Blur * em, shadow.Blur * em);
            using var layer = new SKPaint { Color = shadow.Color.ToSkia(), ImageFilter = blur };
            canvas.SaveLayer(layer);
            // Drawn opaque into the layer, which is blurred and given the shadow's alpha as a
            // whole, so overlapping strokes do not darken each other. The outline's drop is added
            // to keep the shadow below the lowered outline.
            Silhouette(shadow.Color.WithAlpha(1), shadow.Drop + (Outline?.Drop ?? 0));
            canvas.Restore();
        }
        if (Outline is { } outline)
        {
            if (outline.Drop != 0)
                Silhouette(outline.Color, outline.Drop);
            Silhouette(outline.Color, 0);
        }

        // The fill comes last and covers the inner half of the outline's stroke. It is also the
        // last use of the blobs, so each is disposed of here.
        paint.Style = SKPaintStyle.Fill;
        foreach (var (blob, baseline, tagColor) in runs)
        {
            // A tag's colour replaces the gradient as well as the label's colour.
            using var shading = tagColor is null ? Shading(baseline) : null;
            (paint.Color, paint.Shader) = ((tagColor ?? paintedColor).ToSkia(), shading);
            canvas.DrawText(blob, 0, baseline, paint);
            blob.Dispose();
        }

        void Silhouette(Color color, float drop)
        {
            (paint.Color, paint.Style) = (color.ToSkia(), SKPaintStyle.StrokeAndFill);
            foreach (var run in runs)
                canvas.DrawText(run.Blob, 0, run.Baseline + drop * em, paint);
        }
    }

    /// <summary>
    /// Each line runs through the whole gradient, from the top of its capitals to its baseline;
    /// Clamp gives descenders the bottom colour.
    /// </summary>
    private SKShader? Shading(float baseline) =>
        Gradient is var (top, bottom)
            ? SKShader.CreateLinearGradient(
                new SKPoint(0, baseline - CapHeight * em),
                new SKPoint(0, baseline),
                [(top * paintedColor).ToSkia(), (bottom * paintedColor).ToSkia()],
                SKShaderTileMode.Clamp
            )
            : null;

    /// <summary>One run for each stretch of a line in one font and colour.</summary>
    private List<(SKTextBlob Blob, float Baseline, Color? TagColor)> BuildRuns()
    {
        var runs = new List<(SKTextBlob, float, Color?)>();
        using var builder = new SKTextBlobBuilder();
        for (var row = 0; row < lines.Count; row++)
        {
            var glyphs = GlyphsOf(lines[row]);
            var pen = LeftOf(lines[row]);
            // With an em of 10 and a spacing of 1.2, the first baseline is (0.6 + 0.357) * 10 =
            // 9.57; capitals reach up to 2.43, so their middle is at 6, half the line's height of
            // 12.
            var baseline = ((row + 0.5f) * LineSpacing + CapHeight / 2) * em;
            while (!glyphs.IsEmpty)
            {
                var (first, count) = (glyphs[0], 1);
                while (count < glyphs.Length && LookOf(glyphs[count]) == LookOf(first))
                    count++;
                // Other labels may have left another size on this shared font.
                first.Face.Font.Size = em;
                var run = builder.AllocatePositionedRun(first.Face.Font, count);
                for (var i = 0; i < count; i++)
                {
                    run.Glyphs[i] = glyphs[i].Id;
                    run.Positions[i] = (glyphs[i].Offset * em + new Vector2(pen, 0)).ToSkia();
                    pen += glyphs[i].Advance * em;
                }
                var blob = builder.Build()!;
                // A control character still moves the pen and its run is still built, which
                // empties the builder for the next, but nothing of it is drawn.
                if (LookOf(first).IsControl)
                    blob.Dispose();
                else
                    runs.Add((blob, baseline, Shaped.TagColor(first)));
                glyphs = glyphs[count..];
            }
        }
        return runs;
    }

    /// <summary>
    /// Whether it is a control character is part of the look, so that such glyphs never share a run
    /// with visible ones.
    /// </summary>
    private (Face Face, Color? Color, bool IsControl) LookOf(in Glyph glyph) =>
        (glyph.Face, Shaped.TagColor(glyph), char.IsControl(Shaped.Text[glyph.Character]));
}
