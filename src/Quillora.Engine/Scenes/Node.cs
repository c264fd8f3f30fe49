namespace Quillora.Engine.Scenes;

/// <summary>
/// A named object of the tree. A new node is dormant, and so is all that is built beneath it: no hook runs until the
/// tree is added to a live node, which is what lets a template set every field first.
/// </summary>
public sealed partial class Node
{
    private readonly List<Node> children = [];

    public Node(string name, params ReadOnlySpan<Node?> children)
    {
        Name = name;
        foreach (var child in children)
            if (child is not null)
                AddChild(child);
    }

    public string Name { get; set; }
    public Node? Parent { get; private set; }
    public int ChildCount => children.Count;

    /// <summary>For reading only. Copy it before a loop that adds, moves or removes children.</summary>
    public ReadOnlySpan<Node> Children => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(children);

    /// <summary>Multiplies the opacity of all that is drawn at and beneath this node.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>Later siblings are drawn over earlier ones.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;
            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.ChildCount), this);
            Parent.ContentChanged();
        }
    }

    public string Path => Parent is null || Parent == Stage.Root ? Name : $"{Parent.Path}/{Name}";

    public Node Child(int index) => children[index];

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public void SendToBack() => SiblingIndex = 0;

    /// <summary>Adopts a node as it is, with its local placement, and returns it.</summary>
    public Node AddChild(Node child)
    {
        child.SetParent(this, keepWorld: false);
        return child;
    }

    public Node AddChild(string name) => AddChild(new Node(name));

    /// <summary>Moves the node under another one; null is the top of the stage.</summary>
    public void SetParent(Node? parent, bool keepWorld = true)
    {
        parent ??= Stage.Root;
        if (parent == Parent || IsDestroyed)
            return;
        if (parent.IsWithin(this))
            throw new InvalidOperationException($"{Name} cannot be placed beneath itself.");

        var (position, rotation, scale, size) = keepWorld ? (Position, Rotation, WorldScale, Size) : default;
        Detach();
        Parent = parent;
        parent.children.Add(this);
        parent.CountHitTakers(HitTakers);
        parent.ContentChanged();
        Invalidate(resized: true);
        if (keepWorld)
            PlaceInWorld(position, rotation, scale, size);
        RefreshActive();
    }

    public bool IsWithin(Node ancestor)
    {
        for (var node = this; node is not null; node = node.Parent)
            if (node == ancestor)
                return true;
        return false;
    }

    /// <summary>The first node of that name beneath this one, active or not, depth first.</summary>
    public Node? Find(string name)
    {
        foreach (var child in children)
            if ((child.Name == name ? child : child.Find(name)) is { } found)
                return found;
        return null;
    }

    public override string ToString() => Path;

    private void Detach()
    {
        Parent?.children.Remove(this);
        Parent?.CountHitTakers(-HitTakers);
        Parent?.ContentChanged();
        Parent = null;
    }
}
