namespace Quillora.Engine.Scenes;

public sealed partial class Node
{
    private Matrix3x2 world;
    private bool isWorldStale = true;

    /// <summary>The pivot's place in the parent's space.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint + AnchoredPosition;
        set => AnchoredPosition = value - AnchorPoint;
    }

    /// <summary>Degrees counter-clockwise; never wrapped, so a wheel can turn by 1080.</summary>
    public float LocalRotation
    {
        get;
        set
        {
            field = value;
            Invalidate(resized: false);
        }
    }

    public Vector2 LocalScale
    {
        get;
        set
        {
            field = value;
            Invalidate(resized: false);
        }
    } = Vector2.One;

    /// <summary>In world space. Local zero and the parent's position convert into each other exactly.</summary>
    public Vector2 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public float Rotation
    {
        get => LocalRotation + (Parent?.Rotation ?? 0);
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    public Vector2 WorldScale => LocalScale * (Parent?.WorldScale ?? Vector2.One);

    public ref readonly Matrix3x2 WorldMatrix
    {
        get
        {
            if (isWorldStale)
                RecomputeWorld();
            return ref world;
        }
    }

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>A node scaled to nothing maps every point to its origin.</summary>
    public Vector2 ToLocal(Vector2 point)
    {
        ref readonly var m = ref WorldMatrix;
        // Subtracting first, instead of applying an inverted matrix, is what makes the origin come out as exact zero.
        var d = point - m.Translation;
        var determinant = m.M11 * m.M22 - m.M12 * m.M21;
        return determinant == 0
            ? Vector2.Zero
            : new Vector2(d.X * m.M22 - d.Y * m.M21, d.Y * m.M11 - d.X * m.M12) / determinant;
    }

    private void RecomputeWorld()
    {
        var turn = LocalRotation == 0 ? Vector2.UnitX : Geometry.Direction(LocalRotation);
        var (scale, at) = (LocalScale, LocalPosition);
        world = new Matrix3x2(turn.X * scale.X, turn.Y * scale.X, -turn.Y * scale.Y, turn.X * scale.Y, at.X, at.Y);
        if (Parent is not null)
            world *= Parent.WorldMatrix;
        isWorldStale = false;
    }

    private void PlaceInWorld(Vector2 position, float rotation, Vector2 scale, Vector2 size)
    {
        var outer = Parent!.WorldScale;
        if (outer.X != 0 && outer.Y != 0)
            LocalScale = scale / outer;
        Size = size;
        Rotation = rotation;
        Position = position;
    }

    private void Invalidate(bool resized)
    {
        // A stale node has only stale descendants.
        if (isWorldStale && (isSizeStale || !resized))
            return;
        isWorldStale = true;
        isSizeStale |= resized;
        foreach (var child in children)
            child.Invalidate(resized);
    }
}
