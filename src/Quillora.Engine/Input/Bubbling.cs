namespace Quillora.Engine.Input;

/// <summary>Carries pointer events up the tree to their handlers.</summary>
public static class Bubbling
{
    /// <summary>The first node from <paramref name="node"/> upwards with a live handler of that kind.</summary>
    public static Node? FindTarget<T>(Node? node)
        where T : class
    {
        for (; node is not null; node = node.Parent)
            foreach (var component in node.Components)
                if (component is T && component.IsLive)
                    return node;
        return null;
    }

    /// <summary>Calls the node's live handlers. One that throws is logged and stops no other.</summary>
    public static void Send<T>(Node? node, PointerEvent e, Action<T, PointerEvent> call)
        where T : class
    {
        // By index, since a handler may add or remove components.
        for (var i = 0; node is not null && i < node.Components.Length; i++)
        {
            if (node.Components[i] is not ({ IsLive: true } and T handler))
                continue;
            try
            {
                call(handler, e);
            }
            catch (Exception exception)
            {
                Logger.Exception(exception);
            }
        }
    }

    public static void SendUp<T>(Node? from, PointerEvent e, Action<T, PointerEvent> call)
        where T : class => Send(FindTarget<T>(from), e, call);
}
