namespace Quillora.App.Ui.Theme;

public static partial class Modifiers
{
    public static Node Sized(this Node node, float size) => node.Sized(size, size);

    public static Node Sized(this Node node, float width, float height) => node.Width(width).Height(height);

    public static Node Width(this Node node, float width)
    {
        LayoutItem.Of(node).Width = width;
        node.Size = node.Size.WithX(width);
        return node;
    }

    public static Node Height(this Node node, float height)
    {
        LayoutItem.Of(node).Height = height;
        node.Size = node.Size.WithY(height);
        return node;
    }

    public static Node AtLeast(this Node node, float width = 0, float height = 0) =>
        node.Wishing(item => item.MinSize = new Vector2(width, height));

    public static Node AtMost(
        this Node node,
        float width = float.PositiveInfinity,
        float height = float.PositiveInfinity
    ) => node.Wishing(item => item.MaxSize = new Vector2(width, height));

    /// <summary>Takes a share of the spare room in its row or column.</summary>
    public static Node Flexible(this Node node, float share = 1) => node.Wishing(item => item.Flex = share);

    /// <summary>This piece's place across its row or column.</summary>
    public static Node Aligned(this Node node, Align align) => node.Wishing(item => item.Align = align);

    /// <summary>Where a row or column gathers its children along its length; stretch spreads them.</summary>
    public static Node Packed(this Node node, Align align) => node.Also(n => n.Get<LineLayout>().Along = align);

    /// <summary>Where a row or column puts its children across its length.</summary>
    public static Node AlignedAcross(this Node node, Align align) => node.Also(n => n.Get<LineLayout>().Across = align);

    public static Node Spaced(this Node node, float spacing)
    {
        if (node.Find<GridLayout>() is { } grid)
            grid.Spacing = new Vector2(spacing);
        else
            node.Get<LineLayout>().Spacing = spacing;
        return node;
    }

    public static Node Padded(this Node node, float all) => node.Padded(new Insets(all));

    public static Node Padded(this Node node, Insets padding) => node.Also(n => n.Get<Layout>().Padding = padding);

    /// <summary>Leaves the flow and puts the piece's middle on a <see cref="Pin"/> of its parent, plus an offset.</summary>
    public static Node Pinned(this Node node, Vector2 pin, float x = 0, float y = 0)
    {
        node.AnchorMin = node.AnchorMax = pin;
        node.AnchoredPosition = new Vector2(x, y);
        return node.Wishing(item => item.IsIgnored = true);
    }

    /// <summary>Like <see cref="Pinned"/>, but inside the parent: the piece's own corner or edge goes on the pin.</summary>
    public static Node Docked(this Node node, Vector2 pin, float x = 0, float y = 0)
    {
        node.Pivot = pin;
        return node.Pinned(pin, x, y);
    }

    /// <summary>Leaves the flow and covers the parent.</summary>
    public static Node Filling(this Node node, float inset = 0) => node.Filling(new Insets(inset));

    public static Node Filling(this Node node, Insets insets)
    {
        (node.AnchorMin, node.AnchorMax) = (Vector2.Zero, Vector2.One);
        node.OffsetMin = new Vector2(insets.Left, insets.Bottom);
        node.OffsetMax = new Vector2(-insets.Right, -insets.Top);
        return node.Wishing(item => item.IsIgnored = true);
    }

    /// <summary>Places or sizes the piece by the window's shape, now and whenever that changes.</summary>
    public static Node ByShape(this Node node, Action<Node> tall, Action<Node> wide) =>
        node.Also(tall).With(new ShapeSwitch(tall, wide));

    private static Node Wishing(this Node node, Action<LayoutItem> wish)
    {
        wish(LayoutItem.Of(node));
        return node;
    }
}
