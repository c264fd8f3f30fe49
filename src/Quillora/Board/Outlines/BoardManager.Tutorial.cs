/*
 * Shows the swap that a tutorial level asks for. DrawTutorialOutlineEffect clears the last guide,
 * checks the two cells, frames them with six edges and starts the hand's routine. The edges and
 * the hand are kept in fields so that RemoveTutorialOutlineEffect can destroy them, and the
 * routine stops looping once its hand is gone.
 */
namespace Quillora.Board;

// A tutorial level frames two cells, and a hand acts out their swap until the first turn.
public partial class BoardManager
{
    private const float HandPauseTime = 0.2f;
    private const float HandPressTime = 0.2f;
    private const float HandHoldTime = 0.5f;
    private const float HandDragTime = 1;
    private const float HandReleaseTime = 0.2f;
    private const float HandReturnTime = 0.74f;

    public bool enabledTutorialOutlineEffect;
    public List<Node> objTutorialEffects = [];
    public Node? objTutorialGuideCursor;

    public void DrawTutorialOutlineEffect()
    {
        RemoveTutorialOutlineEffect();
        var start = GetSlot(boardData.tutorial1X, boardData.tutorial1Y);
        var end = GetSlot(boardData.tutorial2X, boardData.tutorial2Y);
        // The cells must be direct neighbours: (2, 3) and (3, 3) differ by 1 and pass, while a
        // diagonal pair gives 2 and one cell twice gives 0.
        if (start is null || end is null || Math.Abs(start.x - end.x) + Math.Abs(start.y - end.y) != 1)
            return;
        // Puts the left or lower cell first, which the choice of sides below depends on.
        if (start.x + start.y > end.x + end.y)
            (start, end) = (end, start);

        enabledTutorialOutlineEffect = true;
        objTutorialGuideCursor = GameMain.main.PrefabTutorialGuideCursor.Instantiate(Node);
        objTutorialGuideCursor.Position = start.Node.Position + new Vector2(10, 10);

        bool isRow = start.y == end.y;
        // Each cell gets three edges and the shared one is left out. In a row that is the right of
        // the first and the left of the second.
        foreach (var side in (ReadOnlySpan<Side>)[Side.Bottom, Side.Left, isRow ? Side.Top : Side.Right])
            createTutorialOutlineEffect(start.x, start.y, side);
        foreach (var side in (ReadOnlySpan<Side>)[isRow ? Side.Bottom : Side.Left, Side.Right, Side.Top])
            createTutorialOutlineEffect(end.x, end.y, side);

        // The rows are crossed over, so that in a column the hand drags downwards.
        StartRoutine(doTutorialCursorAnimation(start.x, end.y, end.x, start.y));
    }

    public void createTutorialOutlineEffect(int x, int y, Side side)
    {
        if (side == Side.Null || GetSlot(x, y) is not { } slot)
            return;
        // The edge is a child of the slot, so its offset is measured from the cell's centre. The
        // picture stands upright and is turned for top and bottom.
        var edge = GameMain.main.PrefabTutorialOutlineEffect.Instantiate(slot.Node);
        objTutorialEffects.Add(edge.Placed(side.Step() * HalfSlot, side is Side.Top or Side.Bottom ? 90 : 0));
    }

    public Routine doTutorialCursorAnimation(int startX, int startY, int endX, int endY)
    {
        // This board's hand: should the next board bring another, that one has a routine of its own.
        var hand = objTutorialGuideCursor;
        // Each wait lasts as long as the tween before it, plus the hold after the press, so one
        // round takes 2.84 seconds.
        while (hand.Exists())
        {
            yield return Wait.Seconds(HandPauseTime);
            hand.TweenScale(1, HandPressTime);
            yield return Wait.Seconds(HandPressTime + HandHoldTime);
            hand.TweenPosition(GetSlotPosition(endX, endY), HandDragTime);
            yield return Wait.Seconds(HandDragTime);
            hand.TweenScale(1.3f, HandReleaseTime);
            yield return Wait.Seconds(HandReleaseTime);
            hand.TweenPosition(GetSlotPosition(startX, startY), HandReturnTime);
            yield return Wait.Seconds(HandReturnTime);
        }
    }

    public void RemoveTutorialOutlineEffect()
    {
        enabledTutorialOutlineEffect = false;
        objTutorialEffects.ForEach(edge => edge.Destroy());
        objTutorialEffects.Clear();
        objTutorialGuideCursor?.Destroy();
        objTutorialGuideCursor = null;
    }
}
