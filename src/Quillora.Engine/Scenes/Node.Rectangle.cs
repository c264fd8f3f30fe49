namespace Quillora.Engine.Scenes;

// Every node is also a rectangle anchored in its parent's. Board objects leave it empty, and for them the anchored
// position is simply the local one.
public sealed partial class Node
{
    private static readonly Vector2 middle = new(0.5f);

    private Vector2 size;
    private bool isSizeStale = true;

    /// <summary>The corners of the anchored area, as fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get;
        set => Reshape(ref field, value);
    } = middle;

    public Vector2 AnchorMax
    {
        get;
        set => Reshape(ref field, value);
    } = middle;

    /// <summary>The point of the own rectangle that is positioned, turned and scaled about, as fractions.</summary>
    public Vector2 Pivot
    {
        get;
        set => Reshape(ref field, value);
    } = middle;

    /// <summary>How much larger the rectangle is than its anchored area.</summary>
    public Vector2 SizeDelta
    {
        get;
        set => Reshape(ref field, value);
    }

    public Vector2 AnchoredPosition
    {
        get;
        set
        {
            field = value;
            Invalidate(resized: false);
        }
    }

    public Vector2 Size
    {
        get
        {
            if (isSizeStale)
                (size, isSizeStale) = (AnchoredArea + SizeDelta, false);
            return size;
        }
        set => SizeDelta = value - AnchoredArea;
    }

    public Box LocalRect => new(-Pivot * Size, Size);

    /// <summary>From the anchored area's bottom left corner to the rectangle's.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>From the anchored area's top right corner to the rectangle's.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>Rises whenever something at or beneath this node changed that a layout would want to know of.</summary>
    public int ContentVersion { get; private set; }

    private Vector2 AnchoredArea => (Parent?.Size ?? Vector2.Zero) * (AnchorMax - AnchorMin);

    private Vector2 AnchorPoint =>
        Parent is null ? Vector2.Zero : Parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot - Parent.Pivot);

    /// <summary>Called for new, moved and switched children, and by a component whose natural size changed.</summary>
    public void ContentChanged()
    {
        for (var node = this; node is not null; node = node.Parent)
            node.ContentVersion++;
    }

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }

    private void Reshape(ref Vector2 property, Vector2 value)
    {
        if (property == value)
            return;
        property = value;
        Invalidate(resized: true);
    }
}
