/*
 * Extension methods that write a node's position, scale or rotation in parts. A setter for one
 * axis reads the whole vector and writes back a copy with that axis replaced, so the other axis
 * keeps its value. The adders for one axis go through the adder for both, with zero for the other.
 * Names with Local write the node's Local properties; the rest write Position and Rotation.
 */
namespace tobrinth;

/// <summary>Sets or adds to single components of a node's placement. The plane has no depth and turns about z only.</summary>
public static class TransformExtension
{
    public static void SetPosition(this Node node, float x, float y) => node.Position = new Vector2(x, y);

    public static void SetPositionX(this Node node, float x) => node.Position = node.Position.WithX(x);

    public static void SetPositionY(this Node node, float y) => node.Position = node.Position.WithY(y);

    public static void AddPosition(this Node node, float x, float y) => node.Position += new Vector2(x, y);

    public static void AddPositionX(this Node node, float x) => node.AddPosition(x, 0);

    public static void AddPositionY(this Node node, float y) => node.AddPosition(0, y);

    public static void SetLocalPosition(this Node node, float x, float y) => node.LocalPosition = new Vector2(x, y);

    public static void SetLocalPositionX(this Node node, float x) => node.LocalPosition = node.LocalPosition.WithX(x);

    public static void SetLocalPositionY(this Node node, float y) => node.LocalPosition = node.LocalPosition.WithY(y);

    public static void AddLocalPosition(this Node node, float x, float y) => node.LocalPosition += new Vector2(x, y);

    public static void AddLocalPositionX(this Node node, float x) => node.AddLocalPosition(x, 0);

    public static void AddLocalPositionY(this Node node, float y) => node.AddLocalPosition(0, y);

    public static void SetLocalScale(this Node node, float x, float y) => node.LocalScale = new Vector2(x, y);

    public static void SetLocalScaleX(this Node node, float x) => node.LocalScale = node.LocalScale.WithX(x);

    public static void SetLocalScaleY(this Node node, float y) => node.LocalScale = node.LocalScale.WithY(y);

    /// <summary>
    /// The amounts are added, not multiplied: a scale of 2 with 0.5 added becomes 2.5.
    /// </summary>
    public static void AddLocalScale(this Node node, float x, float y) => node.LocalScale += new Vector2(x, y);

    public static void AddLocalScaleX(this Node node, float x) => node.AddLocalScale(x, 0);

    public static void AddLocalScaleY(this Node node, float y) => node.AddLocalScale(0, y);

    public static void SetEulerAnglesZ(this Node node, float z) => node.Rotation = z;

    public static void AddEulerAnglesZ(this Node node, float z) => node.Rotation += z;

    /// <summary>
    /// In degrees, as Utils.LookAtTarget uses LocalRotation; with x to the right and y upward, a
    /// growing angle turns counterclockwise.
    /// </summary>
    public static void SetLocalEulerAnglesZ(this Node node, float z) => node.LocalRotation = z;

    /// <summary>
    /// The sum is not wrapped here: 350 plus 20 sets 370.
    /// </summary>
    public static void AddLocalEulerAnglesZ(this Node node, float z) => node.LocalRotation += z;
}
