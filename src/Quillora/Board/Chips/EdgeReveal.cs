namespace Quillora.Board.Chips;

/// <summary>Cuts a new chip off at its generator's edge, so that it slides out from behind the frame.</summary>
internal sealed class EdgeReveal : Component
{
    private const float Reach = BoardManager.slotoffset * 20;

    private RectMask mask = null!;
    private Node cell = null!;
    private Vector2 outward;

    public void Begin(Node generatorCell, Vector2 towardsTheSource)
    {
        (cell, outward) = (generatorCell, towardsTheSource);
        Enabled = true;
        Cut();
    }

    protected override void OnCreate() => mask = Node.Add<RectMask>();

    protected override void OnLateUpdate() => Cut();

    protected override void OnDisable() => mask.Enabled = false;

    private void Cut()
    {
        Enabled = cell.Exists() && Vector2.Dot(Node.Position - cell.Position, outward) > 0;
        if (!Enabled)
            return;
        var edge = cell.Position + outward * BoardManager.HalfSlot;
        var along = new Vector2(outward.Y, outward.X) * Reach;
        mask.Area = Box.Between(Node.ToLocal(edge + along), Node.ToLocal(edge - along - outward * Reach));
        mask.Enabled = true;
    }
}
