namespace Quillora.Engine.Drawing;

/// <summary>Anything that is drawn. Camera, sorting and group opacity come from its node.</summary>
public abstract class Graphic : Component
{
    internal Motion Motion;
    private bool isHitCounted;

    /// <summary>Multiplies the picture's own colours.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Adds its light to what lies behind, for glows and sparks.</summary>
    public bool Additive { get; set; }

    /// <summary>
    /// It grows or shrinks all its life, as an effect's flourish does: from its first frame it is drawn from any raster
    /// near enough in size, as a picture in the middle of a zoom is, so that one made ahead at its largest serves.
    /// </summary>
    public bool Grows { get; set; }

    /// <summary>Whether the pointer lands on the node's rectangle, however transparent the picture is.</summary>
    public bool TakesHits
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (isHitCounted)
                Node.CountHitTakers(value ? 1 : -1);
        }
    }

    /// <summary>What the picture stays within, in the node's space; null when that is not worth working out.</summary>
    internal virtual Box? Bounds => Node.LocalRect;

    internal virtual bool Covers(Vector2 local) => Node.LocalRect.Contains(local);

    internal abstract void Draw(Painter painter);

    /// <summary>Whether it adds to the call that the graphic before it began, rather than drawing on its own.</summary>
    internal virtual bool DrawsOnSheet => false;

    /// <summary>Asks ahead for what a draw would rasterise, at <paramref name="scale"/> pixels to a unit of the node.</summary>
    internal virtual void Warm(Vector2 scale) { }

    /// <summary>Keeps its node's <see cref="Node.HitTakers"/> right from when it is attached until it is removed.</summary>
    internal void CountHits(bool attached)
    {
        if (attached == isHitCounted)
            return;
        isHitCounted = attached;
        if (TakesHits)
            Node.CountHitTakers(attached ? 1 : -1);
    }

    private protected static float Largest(Vector2 scale) => MathF.Max(scale.X, scale.Y);

    /// <summary>For settings that the natural size depends on. Tells whether the value was new.</summary>
    private protected bool Resize<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return false;
        setting = value;
        Node?.ContentChanged();
        return true;
    }
}
