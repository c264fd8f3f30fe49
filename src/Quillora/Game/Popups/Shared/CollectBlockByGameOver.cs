/*
 * Shows one goal as a picture with either a count or a check mark. AddTo builds the nodes and
 * returns the component, which has no picture or count until SetData is called, as PopupWithStakes
 * does for each goal it lists.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Game.Popups;

/// <summary>A goal of an unfinished level, with how much of it is still missing.</summary>
public sealed class CollectBlockByGameOver : Component
{
    private Image ImageTarget = null!;
    private Node ObjCheck = null!;
    private Label TextTargetCount = null!;

    public static CollectBlockByGameOver AddTo(Node list)
    {
        // Created before its nodes, so that the out arguments can fill its fields.
        var row = new CollectBlockByGameOver();
        list.AddChild(
            Column(
                    Picture(null, 92)
                        .Into(out row.ImageTarget)
                        .Holding(Badge(Mark.Check).Pinned(Pin.BottomRight, -10, 12).Into(out row.ObjCheck)),
                    Line("", TextRole.Body).AtMost(100).Into(out row.TextTargetCount)
                )
                .Named("Goal")
                .Spaced(2)
                .With(row)
        );
        return row;
    }

    public void SetData(int remain, int target, Sprite sprite)
    {
        ImageTarget.Sprite = sprite;
        UpdateTargetCount(remain, target);
    }

    public void UpdateTargetCount(int remain, int target)
    {
        // The target decides, not the remainder: 5 of 20 reads "5 /20" with a red 5, while a
        // target of 0 shows only the check mark.
        ObjCheck.Active = target <= 0;
        TextTargetCount.Node.Active = target > 0;
        TextTargetCount.Text = $"<color=#ff0000ff>{remain} </color>/{Math.Max(target, 0)}";
    }

    public void SetDataForTreasure(int remain) => TextTargetCount.Text = Text("LEVEL_TREASURES_LEFT", remain);
}
