/*
 * Places one link of a drag path, turned to one of four fixed angles chosen by its direction.
 */
namespace Quillora.Board;

public partial class BoardManager
{
    public Vector2 dragLineRotationVector45_1 = new(slotoffset, slotoffset);
    public Vector2 dragLineRotationVector45_2 = new(-slotoffset, -slotoffset);
    public Vector2 dragLineRotationVectorM45_1 = new(-slotoffset, slotoffset);
    public Vector2 dragLineRotationVectorM45_2 = new(slotoffset, -slotoffset);

    /// <summary>One link of the path that is dragged over fruit boxes. The caller keeps and removes it.</summary>
    public Node GetNewFruitBoxDragLine(Vector2 from, Vector2 to)
    {
        const float Nothing = 0.00001f;
        // Equal points give a zero direction, as there is no length to normalise; that ends at 0
        // degrees.
        var d = Vector2.Distance(from, to) <= Nothing ? Vector2.Zero : (to - from).Normalized();
        // A level direction gives 90, (0.71, 0.71) gives -45, (-0.71, 0.71) gives 45, and a
        // vertical one falls through to 0.
        float degrees =
            d != Vector2.Zero && MathF.Abs(d.Y) <= Nothing ? 90
            : RunsAlong(dragLineRotationVector45_1) || RunsAlong(dragLineRotationVector45_2) ? -45
            : RunsAlong(dragLineRotationVectorM45_1) || RunsAlong(dragLineRotationVectorM45_2) ? 45
            : 0;
        return Place("DragLine", Node, Node.ToLocal(from + d * HalfSlot), degrees);

        bool RunsAlong(Vector2 diagonal) => Vector2.Distance(d, diagonal.Normalized()) <= 0.1f;
    }
}
