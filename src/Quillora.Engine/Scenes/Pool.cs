namespace Quillora.Engine.Scenes;

/// <summary>
/// Reusable instances of any registered template. An instance comes back with the fields it had, so it resets itself
/// in <c>OnTake</c>; only a camera that is gone is let go of. Returning one twice, or one that was destroyed, does
/// nothing.
/// </summary>
public sealed class Pool(string name) : Component
{
    private readonly Dictionary<string, Queue<Node>> idle = [];
    private readonly Dictionary<Node, Loan> loans = [];
    private readonly List<(Node Node, long Serial, double Time)> timedReturns = [];
    private long lastSerial;

    public string Name { get; } = name;

    /// <summary>What is out on loan, oldest first.</summary>
    public List<Node> Taken =>
        [.. loans.Where(loan => loan.Key.Exists()).OrderBy(loan => loan.Value.Serial).Select(loan => loan.Key)];

    /// <summary>An upright instance at a world position, or at its parent's origin; the parent defaults to the pool.</summary>
    public Node Take(string template, Vector2? position = null, Node? parent = null)
    {
        var shelf = Shelf(template);
        Node? node = null;
        while (!node.Exists() && shelf.TryDequeue(out node)) { }
        if (!node.Exists())
            node = Build(template);

        node.SetParent(parent ?? Node, keepWorld: false);
        node.BringToFront();
        node.LocalRotation = 0;
        node.LocalPosition = position is { } point ? node.Parent!.ToLocal(point) : Vector2.Zero;
        loans[node] = new Loan(shelf, ++lastSerial);
        node.Active = true;
        node.Broadcast(Hook.Take);
        return node;
    }

    public bool IsTaken(Node? node) => node.Exists() && loans.ContainsKey(node);

    public void Return(Node? node)
    {
        if (node is null || !loans.Remove(node, out var loan) || !node.Exists())
            return;
        node.Broadcast(Hook.Return);
        node.Active = false;
        node.SetParent(Node, keepWorld: false);
        if (!node.Camera.Exists())
            node.Camera = null;
        loan.Shelf.Enqueue(node);
    }

    /// <summary>Returns it later, unless it came back meanwhile: its next borrower is not disturbed.</summary>
    public void Return(Node? node, float afterSeconds)
    {
        if (afterSeconds <= 0)
            Return(node);
        else if (node is not null && loans.TryGetValue(node, out var loan))
            timedReturns.Add((node, loan.Serial, Clock.Time + afterSeconds));
    }

    public void ReturnAll()
    {
        foreach (var node in Taken)
            Return(node);
        foreach (var node in loans.Keys.Where(node => !node.Exists()).ToList())
            loans.Remove(node);
    }

    /// <summary>Builds instances ahead of their first use, until that many are waiting.</summary>
    public void Preload(string template, int count)
    {
        for (var shelf = Shelf(template); shelf.Count < count; )
            shelf.Enqueue(Node.AddChild(Build(template)));
    }

    /// <summary>
    /// A borrower may show an instance through a camera of its own scene, which would keep that whole scene for as
    /// long as the instance waits here once the scene is gone. Every borrower that wants a camera sets it on taking.
    /// </summary>
    internal void Forget(Camera gone)
    {
        foreach (var shelf in idle.Values)
        foreach (var node in shelf)
            if (node.Camera == gone)
                node.Camera = null;
    }

    protected override void OnCreate() => Pools.Add(this);

    // Late, so that a tween of the same length has completed before its object goes.
    protected override void OnLateUpdate()
    {
        var kept = 0;
        for (var i = 0; i < timedReturns.Count; i++)
        {
            var (node, serial, time) = timedReturns[i];
            if (!Clock.HasReached(time))
                timedReturns[kept++] = timedReturns[i];
            else if (loans.TryGetValue(node, out var loan) && loan.Serial == serial)
                Return(node);
        }
        timedReturns.RemoveRange(kept, timedReturns.Count - kept);
    }

    protected override void OnDestroy()
    {
        Pools.Remove(this);
        foreach (var node in Taken)
            node.Destroy();
    }

    private static Node Build(string template)
    {
        var node = (
            Templates.Find(template) ?? throw new ArgumentException($"No template is named {template}.")
        ).Build();
        node.Active = false;
        return node;
    }

    private Queue<Node> Shelf(string template) =>
        idle.TryGetValue(template, out var shelf) ? shelf : idle[template] = [];

    private readonly record struct Loan(Queue<Node> Shelf, long Serial);
}
