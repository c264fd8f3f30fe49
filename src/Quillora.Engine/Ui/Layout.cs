namespace Quillora.Engine.Ui;

/// <summary>
/// Sizes and places a node's active children. It works only after something beneath it changed or it was resized, and
/// is settled before every hit test and after the late updates.
/// </summary>
public abstract partial class Layout : Component, IMeasurable
{
    // A parent asks at two widths in turn: what is on offer, then what it gave.
    private (int Version, float MaxWidth, Vector2 Size) lastAnswer = (-1, 0, default);
    private (int Version, float MaxWidth, Vector2 Size) earlierAnswer = (-1, 0, default);
    private (int Version, Box Rect) arranged = (-1, default);

    public Insets Padding
    {
        get;
        set => Change(this, ref field, value);
    }

    /// <summary>Takes the content's width, unless another layout places this node.</summary>
    public bool FitsWidth
    {
        get;
        set => Change(this, ref field, value);
    } = true;

    /// <summary>Likewise the height. A side that is stretched between anchors is never fitted.</summary>
    public bool FitsHeight
    {
        get;
        set => Change(this, ref field, value);
    } = true;

    /// <summary>The children that take part, in sibling order.</summary>
    protected List<Node> Items { get; } = [];

    private bool IsSettled => arranged.Version == Node.ContentVersion && arranged.Rect == Node.LocalRect;

    private Layout? Placer =>
        Node.Parent?.Find<Layout>() is { Enabled: true } layout && TakesPart(Node) ? layout : null;

    public Vector2 Measure(float maxWidth)
    {
        if ((earlierAnswer.Version, earlierAnswer.MaxWidth) == (Node.ContentVersion, maxWidth))
            return earlierAnswer.Size;
        if ((lastAnswer.Version, lastAnswer.MaxWidth) != (Node.ContentVersion, maxWidth))
        {
            CollectItems();
            var size = MeasureItems(Math.Max(maxWidth - Padding.Total.X, 0)) + Padding.Total;
            (earlierAnswer, lastAnswer) = (lastAnswer, (Node.ContentVersion, maxWidth, size));
        }
        return lastAnswer.Size;
    }

    /// <summary>The size a node asks for: its item's wishes, else its content's, else the size it has.</summary>
    public static Vector2 SizeOf(Node node, float maxWidth = float.PositiveInfinity)
    {
        var item = node.Find<LayoutItem>();
        if (item is null)
            return ContentOf(node)?.Measure(maxWidth) ?? node.Size;
        if (item is { Width: { } width, Height: { } height })
            return new Vector2(width, height);

        var offer = item.Width ?? Math.Max(Math.Min(maxWidth, item.MaxSize.X), item.MinSize.X);
        // An empty node that is given its size must not ask for that size next time.
        var isGivenSize = item.Flex > 0 || item.Align == Align.Stretch;
        var size = ContentOf(node)?.Measure(offer) ?? (isGivenSize ? Vector2.Zero : node.Size);
        size = Vector2.Max(Vector2.Min(size, item.MaxSize), item.MinSize);
        return new Vector2(item.Width ?? size.X, item.Height ?? size.Y);
    }

    /// <summary>The size of the content, without padding.</summary>
    protected abstract Vector2 MeasureItems(float maxWidth);

    /// <summary>Calls <see cref="Place(Node, Box)"/> for each item.</summary>
    protected abstract void ArrangeItems(Box area);

    protected static void Place(Node child, Box box)
    {
        child.Size = box.Size;
        child.LocalPosition = box.Min + box.Size * child.Pivot;
        if (child.Find<Layout>() is { Enabled: true, IsSettled: false } inner)
            inner.Arrange();
    }

    /// <summary>Places a child of the given size within a larger slot.</summary>
    protected static void Place(Node child, Vector2 size, Box slot, Align horizontal, Align vertical)
    {
        var item = child.Find<LayoutItem>();
        if (horizontal == Align.Stretch)
            size.X = item?.Width ?? Math.Min(slot.Width, item?.MaxSize.X ?? slot.Width);
        if (vertical == Align.Stretch)
            size.Y = item?.Height ?? Math.Min(slot.Height, item?.MaxSize.Y ?? slot.Height);
        var share = new Vector2(Share(horizontal), 1 - Share(vertical));
        Place(child, new Box(slot.Min + (slot.Size - size) * share, size));
    }

    /// <summary>How much of the spare room goes before the content.</summary>
    protected static float Share(Align align) =>
        align switch
        {
            Align.Start => 0,
            Align.End => 1,
            _ => 0.5f,
        };

    protected static Align AlignOf(Node child, Align usual) => child.Find<LayoutItem>()?.Align ?? usual;

    protected internal static void Change<T>(Component owner, ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        owner.Node?.ContentChanged();
    }

    // A layout's own background picture has a natural size too, but the children decide.
    private static IMeasurable? ContentOf(Node node) =>
        node.Find<Layout>() is { Enabled: true } layout ? layout
        : node.Find<IMeasurable>() is { } other and not Layout ? other
        : null;

    private static bool TakesPart(Node child) => child.Active && child.Find<LayoutItem>() is not { IsIgnored: true };

    private void CollectItems()
    {
        Items.Clear();
        foreach (var child in Node.Children)
            if (TakesPart(child))
                Items.Add(child);
    }

    private void Arrange()
    {
        arranged = (Node.ContentVersion, Node.LocalRect);
        CollectItems();
        ArrangeItems(Padding.Shrink(Node.LocalRect));
    }
}
