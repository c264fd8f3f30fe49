using SkiaSharp;

namespace Quillora.Engine.Drawing;

/// <summary>Limits where the graphics at and beneath its node show and take hits, whatever their sorting order.</summary>
public abstract class Mask : Component
{
    internal virtual Box Bounds => Node.LocalRect;

    internal virtual bool Shows(Vector2 local) => Bounds.Contains(local);

    internal virtual void Open(Painter painter) => painter.Local().ClipRect(Bounds.ToSkia());

    internal virtual void Close(Painter painter) { }
}

/// <summary>Clips to the node's rectangle. Much the cheapest mask.</summary>
public sealed class RectMask : Mask
{
    /// <summary>A box in the node's space to clip to instead.</summary>
    public Box? Area { get; set; }

    internal override Box Bounds => Area ?? base.Bounds;
}

/// <summary>Clips to a figure in the node's space.</summary>
public sealed class FigureMask(Figure figure) : Mask
{
    public Figure Figure { get; set; } = figure;

    internal override Box Bounds => Figure.Bounds;

    internal override bool Shows(Vector2 local) => Figure.Contains(local);

    internal override void Open(Painter painter) => Figure.Clip(painter.Local());
}

/// <summary>Shows only where a sprite, stretched over the node's rectangle, is opaque. Hits go by the rectangle.</summary>
public sealed class SpriteMask(Sprite sprite) : Mask
{
    private static readonly SKPaint cutOut = new() { BlendMode = SKBlendMode.DstIn };

    private Motion motion;

    public Sprite Sprite { get; set; } = sprite;

    internal override void Open(Painter painter)
    {
        base.Open(painter);
        painter.Surface.SaveLayer();
    }

    internal override void Close(Painter painter)
    {
        var scales = painter.Scale * Bounds.Size / Sprite.Size;
        if (MathF.Max(scales.X, scales.Y) is > 0 and var scale)
        {
            motion.Place(painter.Matrix);
            var raster = Sprite.Picture.For(scale, motion.IsZooming(scale), motion.IsNew);
            painter.Local().DrawImage(painter.ImageOf(raster), Bounds.ToSkia(), Painter.Smooth, cutOut);
        }
        painter.Restore();
    }
}
