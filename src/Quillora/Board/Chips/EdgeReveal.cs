namespace Quillora.Board.Chips;

/// <summary>Cuts a new chip off at its generator's edge, so that it slides out from behind the frame.</summary>
internal sealed class EdgeReveal : Component
{
    private const float Reach = BoardManager.slotoffset * 20;

    private RectMask mask = null!;
    private Node? cell;
    private Vector2 outward;

    public void Begin(Node generatorCell, Vector2 towardsTheSource)
    {
        (cell, outward) = (generatorCell, towardsTheSource);
        Enabled = true;
        Cut();
    }

    protected override void OnCreate() => mask = Node.Add<RectMask>();

    protected override void OnLateUpdate() => Cut();

    // Done, it lets go of the cell, whose board may be taken down while the chip waits in its pool.
    protected override void OnDisable()
    {
        mask.Enabled = false;
        cell = null;
    }

    private void Cut()
    {
        if (cell is null || !cell.Exists() || Vector2.Dot(Node.Position - cell.Position, outward) <= 0)
        {
            Enabled = false;
            return;
        }
        var edge = cell.Position + outward * BoardManager.HalfSlot;
        var along = new Vector2(outward.Y, outward.X) * Reach;
        mask.Area = Box.Between(Node.ToLocal(edge + along), Node.ToLocal(edge - along - outward * Reach));
        mask.Enabled = true;
    }
}
