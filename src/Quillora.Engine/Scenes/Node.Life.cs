namespace Quillora.Engine.Scenes;

public sealed partial class Node
{
    // Hooks may rearrange the tree, so they run over a copy. Nested changes stack their copies in this one list.
    private static readonly List<Component> affected = [];

    private bool isBeingDestroyed;

    /// <summary>The node's own switch. Turning it off disables all beneath it and stops their routines.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Parent?.ContentChanged();
            RefreshActive();
        }
    } = true;

    /// <summary>On the stage, with this node and all its ancestors active.</summary>
    public bool IsLive { get; private set; }

    /// <summary>Ask <see cref="Existence.Exists(Node?)"/> instead, which also covers null.</summary>
    internal bool IsDestroyed { get; private set; }

    /// <summary>Destroys the node and all beneath it at the end of the frame, or that many seconds later.</summary>
    public void Destroy(float afterSeconds = 0) => Stage.Doom(this, afterSeconds);

    public void DestroyChildren()
    {
        foreach (var child in children)
            child.Destroy();
    }

    public void DestroyChildrenNow()
    {
        foreach (var child in children.ToArray())
            child.DestroyNow();
    }

    public void DestroyNow()
    {
        if (isBeingDestroyed || IsDestroyed)
            return;
        isBeingDestroyed = true;
        RefreshActive();

        var first = affected.Count;
        FindAllBelow(includeInactive: true, affected);
        for (var i = first; i < affected.Count; i++)
            affected[i].Finish();
        affected.RemoveRange(first, affected.Count - first);

        Abandon();
        Detach();
    }

    internal static Node CreateRoot() => new("Stage") { IsLive = true };

    /// <summary>Marks the tree as gone without running a hook.</summary>
    internal void Abandon()
    {
        (IsDestroyed, IsLive) = (true, false);
        foreach (var child in children)
            child.Abandon();
    }

    /// <summary>Runs a hook on every live component at and beneath this node.</summary>
    internal void Broadcast(Hook hook)
    {
        var first = affected.Count;
        FindAllBelow(includeInactive: false, affected);
        for (var i = first; i < affected.Count; i++)
            if (affected[i].IsCreated)
                affected[i].Run(hook);
        affected.RemoveRange(first, affected.Count - first);
    }

    private void RefreshActive()
    {
        var first = affected.Count;
        SpreadLiveness();
        for (var i = first; i < affected.Count; i++)
            affected[i].CreateIfDue();
        for (var i = first; i < affected.Count; i++)
            affected[i].RefreshEnabled();
        affected.RemoveRange(first, affected.Count - first);
    }

    private void SpreadLiveness()
    {
        var live = Active && !isBeingDestroyed && !IsDestroyed && Parent is { IsLive: true };
        if (live == IsLive)
            return;
        IsLive = live;
        affected.AddRange(components);
        foreach (var child in children)
            child.SpreadLiveness();
    }
}
