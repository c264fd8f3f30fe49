namespace Quillora.Board;

/// <summary>The few moves that the board's templates are built from.</summary>
public static class BoardArt
{
    /// <summary>World units to one unit of a picture: a cell is drawn 128 wide.</summary>
    public const float Scale = BoardManager.slotoffset / 128;

    /// <summary>The palette of each colour id.</summary>
    public static readonly string[] Palettes = ["red", "orange", "yellow", "green", "blue", "purple"];

    /// <summary>A picture at board scale times <paramref name="size"/>. Without an order it takes its parent's.</summary>
    public static Node Picture(string name, string sprite, int? order = null, float size = 1, Color? tint = null) =>
        new Node(name) { SortingOrder = order }.With(
            new SpriteRenderer(sprite) { Scale = Scale * size, Color = tint ?? Color.White }
        );

    public static Node Group(string name, int order, params ReadOnlySpan<Node?> children) =>
        new(name, children) { SortingOrder = order };

    public static Node Placed(this Node node, Vector2 localPosition, float degrees = 0)
    {
        node.LocalPosition = localPosition;
        node.LocalRotation = degrees;
        return node;
    }

    /// <summary>Has the node play a clip, from its rest pose, each time that it appears.</summary>
    public static Node Playing(this Node node, Func<Node, Tween> clip) => node.With(new Animator(node).Idle(clip));

    /// <summary>One cell's step towards a side, in cells.</summary>
    public static Vector2 Step(this Side side) => new(Utils.SideOffsetX(side), Utils.SideOffsetY(side));
}
