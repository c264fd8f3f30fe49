using System.Reflection;

namespace Quillora.Engine.Scenes;

/// <summary>The live components that override one per-frame hook, in the order in which they were enabled.</summary>
internal sealed class HookList(Hook hook)
{
    private readonly Dictionary<Type, bool> overrides = [];
    private readonly List<Component?> members = [];
    private bool hasGaps;

    public void Add(Component component)
    {
        if (Concerns(component))
            members.Add(component);
    }

    public void Remove(Component component)
    {
        if (!Concerns(component) || members.LastIndexOf(component) is not (>= 0 and var index))
            return;
        members[index] = null;
        hasGaps = true;
    }

    public void Run()
    {
        if (hasGaps)
            members.RemoveAll(static member => member is null);
        hasGaps = false;

        // Whoever joins during the pass has its first turn in the next one.
        for (int i = 0, count = members.Count; i < count; i++)
            if (members[i] is { IsStarted: true } component)
                component.Run(hook);
    }

    public void Clear() => members.Clear();

    private bool Concerns(Component component)
    {
        var type = component.GetType();
        if (!overrides.TryGetValue(type, out var result))
        {
            var method = type.GetMethod($"On{hook}", BindingFlags.Instance | BindingFlags.NonPublic, [])!;
            overrides[type] = result = method.DeclaringType != typeof(Component);
        }
        return result;
    }
}
