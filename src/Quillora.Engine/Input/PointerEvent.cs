namespace Quillora.Engine.Input;

/// <summary>One button's gesture as it stands, in screen pixels. The object is reused: copy what must be kept.</summary>
public sealed class PointerEvent(PointerButton button)
{
    public PointerButton Button { get; } = button;
    public bool IsPrimary => Button == PointerButton.Left;
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The way since the last drag step; in the first one, since the press.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Wheel notches, in a scroll event.</summary>
    public Vector2 Scroll { get; internal set; }

    /// <summary>The topmost node under the pointer now, wherever the gesture began.</summary>
    public Node? Hit { get; internal set; }

    public bool IsDragging { get; internal set; }

    internal Node? Pressed { get; set; }
    internal Node? Dragged { get; set; }

    /// <summary>The pointer in the world, as seen by the camera that shows <paramref name="node"/>.</summary>
    public Vector2 WorldPosition(Node node) => node.ShownBy.ScreenToWorld(Position);

    public Vector2 LocalPosition(Node node) => node.ToLocal(WorldPosition(node));
}
