using SkiaSharp;

namespace Quillora.Engine.Drawing;

/// <summary>One coat of paint on a figure.</summary>
/// <param name="Spread">How far the coat reaches beyond the figure's edge.</param>
/// <param name="Offset">Moves the coat, as for a shadow.</param>
/// <param name="IsHollow">Paints only a line along the edge, reaching the spread to either side.</param>
public readonly record struct Coat(Color Color, float Spread = 0, Vector2 Offset = default, bool IsHollow = false);

/// <summary>A figure drawn by code in several coats, first to last. It is rasterised once and then costs one sprite.</summary>
public sealed class Shape(params Coat[] coats) : Graphic
{
    private RasterCache? picture;

    public Figure? Figure
    {
        get;
        set
        {
            field = value;
            Forget();
        }
    }

    internal override Box? Bounds => Area;

    private Box Area
    {
        get
        {
            var reach = Vector2.Zero;
            foreach (var coat in coats)
                reach = Vector2.Max(reach, Vector2.Abs(coat.Offset) + new Vector2(coat.Spread));
            var bounds = Figure?.Bounds ?? default;
            // A little air keeps the smoothed edge inside the raster.
            reach += bounds.Size / 200;
            return Box.Between(bounds.Min - reach, bounds.Max + reach);
        }
    }

    protected override void OnDestroy() => Forget();

    internal override bool Covers(Vector2 local) => Figure?.Contains(local) ?? false;

    internal override void Draw(Painter painter)
    {
        if (Figure is not { Bounds: { Width: > 0, Height: > 0 } })
            return;
        var area = Area;
        painter.Draw(
            picture ??= new RasterCache(area.Size, Paint) { Name = GetType().Name },
            area,
            painter.Tinted(Color)
        );
    }

    private void Paint(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        canvas.Translate(-Area.Min.X, Area.Max.Y);
        foreach (var coat in coats)
        {
            // Opaque on a layer of its own, or a translucent coat would be darker where edge and inside overlap.
            paint.Color = coat.Color.ToSkia();
            if (coat.Color.A < 1)
                canvas.SaveLayer(paint);
            else
                canvas.Save();
            canvas.Translate(coat.Offset.ToSkia());
            (paint.Color, paint.StrokeWidth) = (paint.Color.WithAlpha(255), coat.Spread * 2);
            paint.IsStroke = true;
            if (coat.Spread > 0)
                canvas.DrawPath(Figure!.Path, paint);
            paint.IsStroke = false;
            if (!coat.IsHollow)
                canvas.DrawPath(Figure!.Path, paint);
            canvas.Restore();
        }
    }

    private void Forget()
    {
        picture?.Release();
        picture = null;
    }
}
