/*
 * Runs the crushing of row and column bombs as a timed routine. The two sealed classes supply only
 * the chip type, axis and creation effect; LineBomb hides the chip, winds up, gives up its cell
 * and then hits one cell on each side per step, from the nearest outwards.
 */
namespace Quillora.Board.Specials;

public sealed class ColorHBomb() : LineBomb(ChipType.HBomb, Axis.Row, SpawnStringBlockType.HBombMakeRed);

public sealed class ColorVBomb() : LineBomb(ChipType.VBomb, Axis.Column, SpawnStringBlockType.VBombMakeRed);

/// <summary>Clears its row or column, outwards from its cell. Holes, walls and blocks do not stop it.</summary>
public abstract class LineBomb(ChipType kind, Axis axis, SpawnStringBlockType redMake)
    : SpecialChip(kind, AnimationController.IdleAnimationType.ColorHVBomb)
{
    public const float WindUpTime = 0.2f;

    public override void ShowCreateEffect()
    {
        base.ShowCreateEffect();
        Appear(redMake + id, heldFor: GameMain.BlockDropDelayTime, seconds: 0.45f);
    }

    public override Routine DestroyChipFunction(bool isCombine)
    {
        canMove = false;
        using var removal = HoldRemoval();
        // Read while the chip still has its parent, since the sweep goes on after ParentRemove.
        var cell = parentSlot!.slot;
        var (x, y) = (cell.x, cell.y);
        var firstArm = new Strike(id, cell.IsPaintedJelly);
        var secondArm = firstArm;
        SoundSFX.PlayCap(Chance.Cosmetic.Flip ? SFXIndex.HVBombRemoveRand1of2 : SFXIndex.HVBombRemoveRand2of2);
        Vanish();
        // The id is an offset from the red effect, so a negative one has no shot to play and skips
        // the wind-up.
        if (id >= 0)
        {
            Fx.Play(axis.RedShot + id, Node.Position, 1.2f);
            yield return Wait.Seconds(WindUpTime);
        }

        ParentRemove();
        // Steps beyond the grid wait too, so a sweep takes equally long wherever the bomb stands.
        for (int i = 1; i < axis.Length; i++)
        {
            // Both arms start as the same strike, but each is carried through its own cells, so
            // what one meets does not alter the other.
            var (first, second) = axis.CellsAt(x, y, i);
            (firstArm, secondArm) = (firstArm.Through(first.x, first.y), secondArm.Through(second.x, second.y));
            firstArm.Hit(first.x, first.y, axis.First);
            secondArm.Hit(second.x, second.y, axis.Second);
            yield return Wait.Seconds(Strike.StepTime);
        }

        IsMatching = false;
        // The loop starts at distance 1, so the bomb's own floor is hit separately here.
        Strike.HitFloor(x, y);
        GamePools.PoolGameBlocks.Return(Node);
    }
}
