namespace Quillora.Testing.Hosting;

// Input goes through the same queue as the window's, in screen pixels with y up. Each call steps until it has been taken.
public partial class HeadlessHost
{
    /// <summary>The live node with this name, or whose path ends like this ("PopupShop/Close"); the last one if several.</summary>
    public Node? TryFind(string name) => LiveNodesNamed(name).LastOrDefault();

    public Node Find(string name) => TryFind(name) ?? throw Failure($"No live node is called {name}.");

    /// <summary>Where the middle of a node is drawn.</summary>
    public Vector2 ScreenPointOf(Node node)
    {
        Layout.SettleAll();
        return node.ShownBy.WorldToScreen(node.ToWorld(node.LocalRect.Center));
    }

    /// <summary>Whether a press in the middle of the node would land on it, or on something inside it.</summary>
    public bool CanReach(Node node) =>
        node.IsLive && IsOnScreen(ScreenPointOf(node)) && UiEvents.NodeAt(ScreenPointOf(node))?.IsWithin(node) == true;

    /// <summary>Clicks the node of that name which a player could reach.</summary>
    public void Click(string name) => Click(LiveNodesNamed(name).LastOrDefault(CanReach) ?? Find(name));

    public void Click(Component component) => Click(component.Node);

    /// <summary>Fails if the node is hidden, off screen or covered. To try a click that should miss, click its point.</summary>
    public void Click(Node node, PointerButton button = PointerButton.Left)
    {
        if (!CanReach(node))
            throw Failure($"{node.Path} cannot be clicked: {WhyUnreachable(node)}.");
        Click(ScreenPointOf(node), button);
    }

    /// <summary>Waits until there is such a node within reach and the UI takes input, then clicks it.</summary>
    public void ClickWhenReady(string name, double seconds = 30)
    {
        // A button in a popup that is still springing in would move from under the pointer.
        StepUntil(
            () =>
                UiEvents.AreFlowing
                && PopupManager.Existing?.CurrentPopup?.Node.IsTweening() != true
                && LiveNodesNamed(name).Any(CanReach),
            seconds,
            $"{name} to be clickable"
        );
        Click(name);
    }

    public void Click(Vector2 point, PointerButton button = PointerButton.Left)
    {
        PointerDown(point, button);
        PointerUp(button);
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 6)
    {
        PointerDown(from);
        for (var frame = 1; frame <= frames; frame++)
            MovePointer(Vector2.Lerp(from, to, (float)frame / frames));
        PointerUp();
    }

    public void PointerDown(Vector2 point, PointerButton button = PointerButton.Left)
    {
        Inputs.FeedDown(point, button);
        TakeInput();
    }

    public void MovePointer(Vector2 point)
    {
        Inputs.FeedMove(point);
        TakeInput();
    }

    public void PointerUp(PointerButton button = PointerButton.Left)
    {
        Inputs.FeedUp(Inputs.Position, button);
        TakeInput();
    }

    /// <param name="notches">Positive is away from the player.</param>
    public void TurnWheel(Vector2 point, float notches)
    {
        Inputs.FeedMove(point);
        Inputs.FeedWheel(new Vector2(0, notches));
        TakeInput();
    }

    public void Press(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Inputs.FeedKeyDown(key, modifiers);
        TakeInput();
        Inputs.FeedKeyUp(key);
        TakeInput();
    }

    public void TypeText(string text)
    {
        Inputs.FeedText(text);
        TakeInput();
    }

    private static bool IsOnScreen(Vector2 point) => new Box(Vector2.Zero, Display.Size).Contains(point);

    private static List<Node> LiveNodesNamed(string name)
    {
        var found = new List<Node>();
        Visit(Stage.Root);
        return found;

        void Visit(Node node)
        {
            if (!node.IsLive)
                return;
            if (
                name.EndsWith(node.Name, StringComparison.Ordinal)
                && $"/{node.Path}".EndsWith($"/{name}", StringComparison.Ordinal)
            )
                found.Add(node);
            foreach (var child in node.Children)
                Visit(child);
        }
    }

    public string WhyUnreachable(Node node) =>
        !node.IsLive ? "it is not live"
        : !IsOnScreen(ScreenPointOf(node)) ? $"it is off screen at {ScreenPointOf(node)}"
        : $"a press there lands on {UiEvents.NodeAt(ScreenPointOf(node))?.Path ?? "nothing"}";

    private void TakeInput()
    {
        while (Inputs.HasQueuedEvents)
            Step();
    }
}
