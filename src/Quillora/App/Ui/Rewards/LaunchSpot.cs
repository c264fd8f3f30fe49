namespace Quillora.App.Ui.Rewards;

/// <summary>Where a burst starts: a point in a node, and once that is gone, the place where it was last seen.</summary>
internal sealed class LaunchSpot(Node node, Vector2 offset)
{
    private Vector2 lastSeen = node.Exists() ? OnScreen(node, offset) : Display.Size / 2;

    public Vector2 ScreenPoint => node.Exists() ? lastSeen = OnScreen(node, offset) : lastSeen;

    /// <summary>Null when the node is gone.</summary>
    public Node? Show(Node effect) =>
        node.Exists() ? node.AddChild(effect).Also(shown => shown.LocalPosition = offset) : null;

    private static Vector2 OnScreen(Node node, Vector2 offset) => node.ShownBy.WorldToScreen(node.ToWorld(offset));
}
