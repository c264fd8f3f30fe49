namespace Quillora.Board.Specials;

/// <summary>Clears the diamond of thirteen cells round it, all in one frame.</summary>
public sealed class SimpleBomb() : SpecialChip(ChipType.SimpleBomb, AnimationController.IdleAnimationType.SimpleBomb)
{
    public override void ShowCreateEffect()
    {
        base.ShowCreateEffect();
        Appear(SpawnStringBlockType.BombMakeRed + id, heldFor: 0, seconds: 0.5f);
    }

    public override Routine DestroyChipFunction(bool isCombine)
    {
        canMove = false;
        using var removal = HoldRemoval();
        var cell = parentSlot!.slot;
        var (x, y) = (cell.x, cell.y);
        var root = new Strike(id, cell.IsPaintedJelly);
        ParentRemove();
        yield return Wait.Frame;

        SoundSFX.PlayCap(SFXIndex.SimpleBombRemove);
        if (id >= 0)
            Fx.Play(SpawnStringEffectType.BombCrushRed + id, Node.Position, 1);
        GamePools.PoolGameBlocks.Return(Node);

        var strike = root;
        foreach (var (dx, dy) in Strike.Diamond)
        {
            // Only the tip of an arm takes jelly over from the cell before it.
            bool isTip = Math.Abs(dx) == 2 || Math.Abs(dy) == 2;
            strike = (isTip ? strike : root).Through(x + dx, y + dy);
            strike.Hit(x + dx, y + dy, Strike.FindRollingDirection(dx, dy));
        }
        Strike.HitFloor(x, y);
    }
}
