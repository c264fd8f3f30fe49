namespace Quillora.Engine.Drawing;

/// <summary>A sprite in the world, placed by its node's pivot whatever the node's rectangle is.</summary>
public sealed class SpriteRenderer : Graphic
{
    public SpriteRenderer() { }

    public SpriteRenderer(string sprite) => Sprite = Sprite.Named(sprite);

    public Sprite? Sprite { get; set; }

    /// <summary>In the node's units. Without it the sprite has its own size times <see cref="Scale"/>.</summary>
    public Vector2? Size { get; set; }

    public float Scale { get; set; } = 1;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public bool Greyscale { get; set; }

    internal override Box? Bounds => Mirrored(Area);

    /// <summary>
    /// Draws its sprite from this sheet whenever the sheet has it, in one call with the graphics drawn just before it
    /// from the same sheet.
    /// </summary>
    public SpriteSheet? Sheet { get; set; }

    /// <summary>
    /// Drawn only over the part of its rectangle where the sprite has ink, once that is known: the same picture, for
    /// a large soft one that is mostly clear, such as a glow, a ring or a flash, at a fraction of the pixels filled.
    /// </summary>
    public bool Tight { get; set; }

    internal override bool DrawsOnSheet => !Greyscale && Sheet?.PartOf(Sprite, Additive) is not null;

    private Vector2 Signs => new(FlipX ? -1 : 1, FlipY ? -1 : 1);

    private Box Area
    {
        get
        {
            var size = Size ?? (Sprite?.Size ?? Vector2.Zero) * Scale;
            return new Box(-Node.Pivot * size, size);
        }
    }

    internal override bool Covers(Vector2 local) => Mirrored(Area).Contains(local);

    internal override void Draw(Painter painter)
    {
        var area = Area;
        if (Sprite is null || area.Width <= 0 || area.Height <= 0)
            return;
        if (FlipX || FlipY)
            painter.Mirror(Signs);
        if (!Greyscale && Sheet?.PartOf(Sprite, Additive) is { } part)
        {
            painter.DrawOnSheet(Sheet.Picture, part, area, Color);
            return;
        }
        if (Tight)
            Sprite.Picture.Outlined = true;
        painter.Draw(Sprite.Picture, area, painter.Tinted(Color, Greyscale), Tight);
    }

    internal override void Warm(Vector2 scale)
    {
        if (Area is not { Width: > 0, Height: > 0 } area)
            return;
        if (!Greyscale && Sheet?.PartOf(Sprite, Additive) is { } part)
            SpriteWarmer.Request(Sheet.Picture, Largest(scale * area.Size / part.Size) / Display.ArtScale);
        else if (Sprite is { Size: { X: > 0, Y: > 0 } own } sprite)
        {
            if (Tight)
                sprite.Picture.Outlined = true;
            SpriteWarmer.Request(sprite, Largest(scale * area.Size / own) / Display.ArtScale);
        }
    }

    private Box Mirrored(Box box) => FlipX || FlipY ? Box.Between(box.Min * Signs, box.Max * Signs) : box;
}
