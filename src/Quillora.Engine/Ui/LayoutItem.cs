namespace Quillora.Engine.Ui;

/// <summary>Where something sits in more room than it needs. Start is the left or the top.</summary>
public enum Align
{
    Start,
    Center,
    End,
    Stretch,
}

/// <summary>A node's wishes towards the layout that places it.</summary>
public sealed class LayoutItem : Component
{
    /// <summary>A fixed width in place of the content's.</summary>
    public float? Width
    {
        get;
        set => Change(ref field, value);
    }

    public float? Height
    {
        get;
        set => Change(ref field, value);
    }

    public Vector2 MinSize
    {
        get;
        set => Change(ref field, value);
    }

    public Vector2 MaxSize
    {
        get;
        set => Change(ref field, value);
    } = new(float.PositiveInfinity);

    /// <summary>The node's share of the room left over along its row or column.</summary>
    public float Flex
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Its place across its row or column, if not the layout's own.</summary>
    public Align? Align
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The layout passes the node by, and it stays where its anchors put it.</summary>
    public bool IsIgnored
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The node's item, added if it has none.</summary>
    public static LayoutItem Of(Node node) => node.Find<LayoutItem>() ?? node.Add<LayoutItem>();

    private void Change<T>(ref T setting, T value) => Layout.Change(this, ref setting, value);
}
