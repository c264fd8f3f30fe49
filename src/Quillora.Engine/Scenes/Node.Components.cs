namespace Quillora.Engine.Scenes;

public sealed partial class Node
{
    private readonly List<Component> components = [];

    public ReadOnlySpan<Component> Components => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(components);

    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Attaches a component and returns it. On a live node its create and enable hooks run at once.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        components.Add(component);
        component.AttachTo(this);
        (component as Graphic)?.CountHits(attached: true);
        ContentChanged();
        component.CreateIfDue();
        component.RefreshEnabled();
        return component;
    }

    /// <summary>Attaches a component and returns the node, for building trees in one expression.</summary>
    public Node With(Component component)
    {
        Add(component);
        return this;
    }

    /// <summary>The node's component of that class or interface, which must be there.</summary>
    public T Get<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public T? Find<T>()
        where T : class
    {
        foreach (var component in components)
            if (component is T match)
                return match;
        return null;
    }

    /// <summary>Searches this node, then its ancestors.</summary>
    public T? FindAbove<T>()
        where T : class => Find<T>() ?? Parent?.FindAbove<T>();

    /// <summary>Searches this node, then its descendants depth first.</summary>
    public T? FindBelow<T>(bool includeInactive = false)
        where T : class
    {
        if (Find<T>() is { } own)
            return own;
        foreach (var child in children)
            if ((includeInactive || child.Active) && child.FindBelow<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    /// <summary>Every match on this node and beneath it, appended to <paramref name="into"/> if that is given.</summary>
    public List<T> FindAllBelow<T>(bool includeInactive = false, List<T>? into = null)
        where T : class
    {
        into ??= [];
        foreach (var component in components)
            if (component is T match)
                into.Add(match);
        foreach (var child in children)
            if (includeInactive || child.Active)
                child.FindAllBelow(includeInactive, into);
        return into;
    }

    internal void Remove(Component component)
    {
        components.Remove(component);
        (component as Graphic)?.CountHits(attached: false);
        ContentChanged();
    }
}
