/*
 * Shows one goal as a picture with either its remaining count or a check mark beside it. Build
 * creates the nodes and fills the component's fields, SetData fixes the type and the starting
 * target, and UpdateTargetCount redraws through Show as the count changes. The virtual methods let
 * a subclass show progress in another way.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Game.Hud;

/// <summary>One goal in the HUD: its piece and how many are left, or a tick.</summary>
public class InGameUICollectBlock : Component
{
    public static readonly Vector2 Size = new(148, 76);

    public CollectBlockType collectType;
    /// <summary>
    /// The starting target, which Reset shows again; remainCnt follows the latest update instead.
    /// </summary>
    public int targetCount;
    public int remainCnt;
    public Image ImageTarget = null!;
    public Label TextTargetCount = null!;
    public Node ObjCheck = null!;

    private bool isTween;

    public static Node Build()
    {
        var goal = new InGameUICollectBlock();
        return new Node(
            "Goal",
            Picture(null, 70).Pinned(Pin.Center, -34).Into(out goal.ImageTarget),
            Number().Sized(70, 56).Pinned(Pin.Center, 38).Into(out goal.TextTargetCount),
            Badge(Mark.Check).Pinned(Pin.Center, 34).Hidden().Into(out goal.ObjCheck)
        )
            .Sized(Size.X, Size.Y)
            .With(goal);
    }

    public virtual void SetData(CollectBlockType collectType, int targetCount, Sprite targetSprite, bool isTween)
    {
        (this.collectType, this.targetCount, this.isTween) = (collectType, targetCount, isTween);
        ImageTarget.Sprite = targetSprite;
        // isTween is already set, so this first draw throbs too when it is true, except for a
        // QuilloraConnect goal.
        UpdateTargetCount(targetCount, 0);
    }

    /// <param name="param1">The grade, for treasures.</param>
    public virtual void UpdateTargetCount(int targetCount, int param1)
    {
        remainCnt = targetCount;
        // A QuilloraConnect goal is done when the game reports the connection, whatever the count;
        // other goals are done at zero or below.
        var isRoad = collectType == CollectBlockType.QuilloraConnect;
        Show(targetCount, isDone: isRoad ? GameMain.main.isConnectedOnlyQuillora : targetCount <= 0);
        if (isTween && !isRoad)
            TextTargetCount.Node.Throb();
    }

    public virtual void Reset() => Show(targetCount, isDone: false);

    private void Show(int count, bool isDone)
    {
        // Outside test play the number shown for a rescue goal comes from the board, while isDone
        // was settled by the caller.
        if (collectType == CollectBlockType.RescueFriend && !GameMain.IsTestPlay)
            count = BoardManager.main.remainRescueFriendInBoard;
        var hasNumber = collectType != CollectBlockType.QuilloraConnect;
        // A count below zero shows as 0.
        TextTargetCount.Text = hasNumber ? $"{Math.Max(count, 0)}" : "";
        (TextTargetCount.Node.Active, ObjCheck.Active) = (!isDone, isDone);
        // The picture moves 34 to the left to make room for the number or tick, and is centred
        // only for an unfinished QuilloraConnect goal.
        ImageTarget.Node.AnchoredPosition = new Vector2(hasNumber || isDone ? -34 : 0, 0);
    }
}
