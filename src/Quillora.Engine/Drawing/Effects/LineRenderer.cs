using System.Runtime.InteropServices;

namespace Quillora.Engine.Drawing;

/// <summary>A band through given points, such as a bolt of lightning.</summary>
public sealed class LineRenderer : Ribbon
{
    public List<Vector2> Points { get; } = [];

    /// <summary>Whether the points are in the world or in the node's space.</summary>
    public bool WorldSpace { get; set; } = true;

    internal override void Draw(Painter painter) =>
        Draw(painter, CollectionsMarshal.AsSpan(Points), WorldSpace ? painter.View : painter.Matrix);
}
