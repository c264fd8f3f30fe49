namespace Quillora.Board.Combinations;

/// <summary>What two specials make together. Unseen, it stands on its cell as that cell's chip while it works.</summary>
public abstract partial class BombMixEffect : Chip
{
    /// <summary>The effect is at work, and outlasts any crush that reaches its cell.</summary>
    public bool destroingLock;

    /// <summary>The colour that it aims at, or -1.</summary>
    public int targetId;

    /// <summary>The pair's other colour.</summary>
    public int subId;

    protected int sx;
    protected int sy;
    protected bool isPaintJelly;

    // The two cells of the swap. An effect that no swap made has paused none.
    private Slot? lockGravitySlot;
    private Slot? lockGravitySlotFrom;

    protected Strike Strike => new(id, isPaintJelly, subId);

    public void StartMixEffect() => StartRoutine(Perform(MixEffect()));

    public override Routine DestroyChipFunction(bool isCombine)
    {
        while (destroingLock)
            yield return Wait.Frame;
        End();
    }

    protected abstract Routine MixEffect();

    /// <summary>Runs the effect's work on the cell where it stands, and then ends the effect.</summary>
    protected Routine Perform(Routine work)
    {
        var cell = parentSlot!.slot;
        Node.Position = cell.Node.Position;
        (sx, sy, isPaintJelly) = (cell.x, cell.y, cell.IsPaintedJelly);
        // The work raises the removal count when it begins to remove; stopped before its end, it gives it back here.
        using var removal = new RemovalHold(this);
        yield return Wait.For(work);
        End();
    }

    /// <summary>Holds the turn open from here on, and counts as a new event for blocks that take one hit in each.</summary>
    protected void BeginRemoval()
    {
        IsMatching = true;
        GameMain.main.EventCounter();
    }

    /// <summary>Lets go of the cell. The effect moves under its pool, since the cell may be gone before it is done.</summary>
    protected void LeaveCell()
    {
        ParentRemove();
        Node.SetParent(GamePools.PoolGameBlocks.Node);
    }

    protected void ResumeSwappedCells()
    {
        lockGravitySlot?.ResumeGravity();
        lockGravitySlotFrom?.ResumeGravity();
        lockGravitySlot = lockGravitySlotFrom = null;
    }

    protected override void OnTake()
    {
        base.OnTake();
        destroingLock = true;
        id = targetId = subId = -1;
    }

    protected override void OnReturn()
    {
        base.OnReturn();
        ResumeSwappedCells();
    }

    private void End()
    {
        destroingLock = false;
        ParentRemove();
        GamePools.PoolGameBlocks.Return(Node);
    }
}
