/*
 * Holds the root of the live tree and the queues its components pass through. Enlist puts a
 * component in the three hook lists and, unless it has started, in a queue that RunStarts empties.
 * Destruction is put off: Doom notes a victim and its due time, and RunDestroys acts once the
 * clock gets there.
 */
namespace Quillora.Engine.Scenes;

/// <summary>The top of the tree: whatever hangs here is live, and gets its hooks each frame.</summary>
public static class Stage
{
    internal static readonly HookList FixedSteps = new(Hook.FixedStep);
    internal static readonly HookList Updates = new(Hook.Update);
    internal static readonly HookList LateUpdates = new(Hook.LateUpdate);

    private static readonly List<Component> unstarted = [];
    private static readonly List<(object Victim, double Time)> doomed = [];

    public static Node Root { get; private set; } = Node.CreateRoot();

    /// <summary>Brings a tree to life at the top level, where it stays until it is destroyed.</summary>
    public static Node Add(Node tree) => Root.AddChild(tree);

    /// <summary>The first component of that kind on a live node.</summary>
    public static T? Find<T>()
        where T : class => Root.FindBelow<T>();

    internal static void Enlist(Component component)
    {
        if (!component.IsStarted)
            unstarted.Add(component);
        FixedSteps.Add(component);
        Updates.Add(component);
        LateUpdates.Add(component);
    }

    internal static void Delist(Component component)
    {
        FixedSteps.Remove(component);
        Updates.Remove(component);
        LateUpdates.Remove(component);
    }

    /// <summary>
    /// The victim must be a Node or a Component, since RunDestroys casts whatever is not a Node.
    /// </summary>
    internal static void Doom(object victim, float afterSeconds = 0) => doomed.Add((victim, Clock.Time + afterSeconds));

    internal static void Broadcast(Hook hook) => Root.Broadcast(hook);

    internal static void RunStarts()
    {
        // The count is read on each turn, so a component enlisted by a start joins this same pass;
        // a foreach would throw.
        for (var i = 0; i < unstarted.Count; i++)
            unstarted[i].StartIfDue();
        unstarted.Clear();
    }

    internal static void RunDestroys()
    {
        // Entries not yet due move down over finished ones, in order: of due, waiting, due, the
        // second lands in slot 0 and the last two slots are cut off.
        var kept = 0;
        for (var i = 0; i < doomed.Count; i++)
        {
            var (victim, time) = doomed[i];
            if (!Clock.HasReached(time))
                doomed[kept++] = doomed[i];
            else if (victim is Node node)
                node.DestroyNow();
            else
                ((Component)victim).RemoveNow();
        }
        doomed.RemoveRange(kept, doomed.Count - kept);
    }

    internal static void Reset()
    {
        Root.Abandon();
        Root = Node.CreateRoot();
        FixedSteps.Clear();
        Updates.Clear();
        LateUpdates.Clear();
        unstarted.Clear();
        doomed.Clear();
    }
}
