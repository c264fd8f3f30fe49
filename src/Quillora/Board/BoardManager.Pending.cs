/*
 * Gives fixed answers: the routine ends at once, the height is 0, the end check is true, and the
 * rest do nothing.
 */
namespace Quillora.Board;

// TODO(#12)
public partial class BoardManager
{
    public void SetRailSlot() { }

    public Routine ProcessDigMoveNextLine()
    {
        yield break;
    }

    public int SearchHighestDigBlock() => 0;

    public bool DigCheckLineDataIndexEnd() => true;

    public void DrawMovingSlotOutlineEffect(MapDataMovingSlot movingSlot) { }

    public void DrawRotationSlotOutlineEffect(MapDataRotationSlot rotationSlot) { }
}
