using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Quillora.Engine.Drawing;

/// <summary>Fills its node's rectangle with a sprite, or with its plain colour when it has none.</summary>
[SuppressMessage(
    "Reliability",
    "CA1001",
    Justification = "A component's node owns it: the gradient's paint is let go when the image is destroyed."
)]
public sealed class Image : Graphic, IMeasurable
{
    private static readonly Box whole = new(0, 0, 1, 1);

    private GradientWash? wash;

    public Image() { }

    public Image(string sprite) => Sprite = Sprite.Named(sprite);

    public Sprite? Sprite
    {
        get;
        set => Resize(ref field, value);
    }

    public ImageFit Fit { get; set; }

    /// <summary>Draws nothing, in place of the plain colour, while there is no sprite.</summary>
    public bool NeedsSprite { get; set; }

    /// <summary>Scales the borders of a sliced sprite. They also shrink by themselves when there is no room.</summary>
    public float SliceScale { get; set; } = 1;

    public ImageFill Fill { get; set; }

    /// <summary>How much of the image shows, from 0 to 1.</summary>
    public float FillAmount
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>The part of the sprite to show, as fractions from its bottom left. Beyond 0 and 1 the sprite repeats.</summary>
    public Box Uv { get; set; } = whole;

    public bool Greyscale { get; set; }

    /// <summary>Multiplies the picture from top to bottom. It costs a layer in every frame.</summary>
    public VerticalGradient? Gradient { get; set; }

    /// <summary>Rounds the plain colour.</summary>
    public float CornerRadius { get; set; }

    private bool IsRadial => FillAmount < 1 && Fill is ImageFill.Clockwise or ImageFill.CounterClockwise;

    public Vector2 Measure(float maxWidth) => Sprite?.Size ?? Vector2.Zero;

    /// <summary>The size of the picture as drawn, which a fit that keeps the aspect leaves smaller than the node.</summary>
    public Vector2 DrawnSize => Fitted(Node.LocalRect).Size;

    /// <summary>Gives the node the sprite's own size.</summary>
    public void SetNativeSize() => Node.Size = Sprite?.Size ?? Node.Size;

    internal override void Draw(Painter painter)
    {
        var area = Node.LocalRect;
        if (FillAmount == 0 || area.Width <= 0 || area.Height <= 0 || Uv.Width == 0 || Uv.Height == 0)
            return;
        if (NeedsSprite && Sprite is null)
            return;
        var box = Fitted(area);
        var isCropped = FillAmount < 1 || Fit == ImageFit.Cover;
        if (isCropped)
        {
            painter.Save();
            painter.Local().ClipRect(Filled(Fit == ImageFit.Cover ? area : box).ToSkia());
        }

        if (Gradient is not null)
            painter.Local().SaveLayer(box.ToSkia(), null);
        if (Sprite is null)
            DrawPlain(painter, box);
        else if (IsRadial || Uv != whole)
            DrawMapped(painter, Sprite, box);
        else if (Fit == ImageFit.Sliced && Sprite.Slice != default)
            DrawSliced(painter, Sprite, box);
        else
            painter.Draw(Sprite.Picture, box, painter.Tinted(Color, Greyscale));

        if (Gradient is { } gradient)
        {
            (wash ??= new()).Draw(painter.Local(), box.ToSkia(), gradient);
            painter.Restore();
        }
        if (isCropped)
            painter.Restore();
    }

    internal override void Warm(Vector2 scale)
    {
        if (Sprite is not { Size: { X: > 0, Y: > 0 } own } sprite)
            return;
        var area = Node.LocalRect;
        if (IsRadial || Uv != whole)
        {
            // Drawn from a raster of the whole sprite, at the size that puts the part shown in the box.
            if (area is { Width: > 0, Height: > 0 } && Uv is { Width: not 0, Height: not 0 })
                SpriteWarmer.Request(
                    sprite,
                    Largest(scale * Fitted(area).Size / Vector2.Abs(Uv.Size) / own) / Display.ArtScale
                );
        }
        // A border keeps its own scale in any box that is big enough, so one that is still to be laid out will do.
        else if (Fit == ImageFit.Sliced && sprite.Slice != default)
            SpriteWarmer.Request(sprite, SliceScale * Largest(scale) / Display.ArtScale);
        else if (area is { Width: > 0, Height: > 0 })
            SpriteWarmer.Request(sprite, Largest(scale * Fitted(area).Size / own) / Display.ArtScale);
    }

    private Box Fitted(Box area)
    {
        if (Sprite is null || Fit is ImageFit.Sliced or ImageFit.Stretch)
            return area;
        var natural = Sprite.Size * Vector2.Abs(Uv.Size);
        var size = natural * ImageFits.Scale(Fit, natural, area.Size);
        return new Box(area.Min + (area.Size - size) * Node.Pivot, size);
    }

    private Box Filled(Box box) =>
        Fill switch
        {
            ImageFill.FromLeft => new Box(box.Min, box.Size.WithX(box.Width * FillAmount)),
            ImageFill.FromBottom => new Box(box.Min, box.Size.WithY(box.Height * FillAmount)),
            ImageFill.FromRight => Box.Between(box.Max, box.Max - box.Size.WithX(box.Width * FillAmount)),
            ImageFill.FromTop => Box.Between(box.Max, box.Max - box.Size.WithY(box.Height * FillAmount)),
            _ => box,
        };

    private void DrawPlain(Painter painter, Box box)
    {
        var paint = painter.Solid(Color, smoothEdges: IsRadial || CornerRadius > 0 || painter.Matrix.M12 != 0);
        var radius = MathF.Min(CornerRadius, MathF.Min(box.Width, box.Height) / 2);
        var canvas = painter.Local();
        if (IsRadial)
            DrawSector(canvas, box.ToSkia(), paint);
        else
            canvas.DrawRoundRect(box.ToSkia(), radius, radius, paint);
    }

    /// <summary>Draws in the raster's own pixels, so that one shader serves every offset.</summary>
    private void DrawMapped(Painter painter, Sprite sprite, Box box)
    {
        var spriteSize = box.Size / Uv.Size;
        var scales = Vector2.Abs(spriteSize) * painter.Scale / sprite.Size;
        var raster = painter.RasterOf(sprite.Picture, MathF.Max(scales.X, scales.Y));
        var repeats =
            Vector2.LessThanAny(Vector2.Min(Uv.Min, Uv.Max), Vector2.Zero)
            || Vector2.GreaterThanAny(Vector2.Max(Uv.Min, Uv.Max), Vector2.One);
        var paint = painter.Tinted(
            Color,
            Greyscale,
            painter.ShaderOf(raster, repeats ? SKShaderTileMode.Repeat : SKShaderTileMode.Clamp),
            IsRadial
        );

        var fromTopLeft = new Box(Uv.Min - Vector2.UnitY, Uv.Size);
        var canvas = painter.Local(box.Min - fromTopLeft.Min * spriteSize, spriteSize / raster.Size);
        var rect = Box.Between(fromTopLeft.Min * raster.Size, fromTopLeft.Max * raster.Size).ToSkia();
        if (IsRadial)
            DrawSector(canvas, rect, paint);
        else
            canvas.DrawRect(rect, paint);
    }

    private void DrawSector(SKCanvas canvas, SKRect rect, SKPaint paint)
    {
        // The oval reaches past the corners; the crop trims it to the rectangle.
        rect.Inflate(rect.Width / 4, rect.Height / 4);
        canvas.DrawArc(rect, -90, FillAmount * (Fill == ImageFill.Clockwise ? 360 : -360), useCenter: true, paint);
    }

    private void DrawSliced(Painter painter, Sprite sprite, Box box)
    {
        var (left, top, right, bottom) = sprite.Slice;
        // Both ways alike, so that round corners stay round.
        var border = MathF.Min(SliceScale, MathF.Min(box.Width / (left + right), box.Height / (top + bottom)));
        var raster = painter.RasterOf(sprite.Picture, border * painter.LargestScale);
        var density = raster.Size / sprite.Size;
        var from = Vector2.Min(Vector2.Round(new Vector2(left, top) * density), raster.Size - Vector2.One);
        var to = Vector2.Max(raster.Size - Vector2.Round(new Vector2(right, bottom) * density), from + Vector2.One);

        var unit = new Vector2(border) / density;
        painter
            .Local(box.Min.WithY(box.Max.Y), unit)
            .DrawImageNinePatch(
                painter.ImageOf(raster),
                new SKRectI((int)from.X, (int)from.Y, (int)to.X, (int)to.Y),
                SKRect.Create(box.Width / unit.X, box.Height / unit.Y),
                SKFilterMode.Linear,
                painter.Tinted(Color, Greyscale)
            );
    }

    /// <summary>Lets go of the gradient's paint; a later draw makes it again.</summary>
    protected override void OnDestroy()
    {
        wash?.Dispose();
        wash = null;
    }
}
