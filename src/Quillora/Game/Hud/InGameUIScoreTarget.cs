/*
 * Steps through a list of score targets, showing one reward and its score at a time. SetData
 * starts at the first, and UpdateScore moves on once the score reaches the current one. Both draw
 * through Show, with ChangeTarget adding an effect on the way.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Game.Hud;

/// <summary>The next score to reach, and the reward for it.</summary>
public sealed class InGameUIScoreTarget : Component
{
    public Image ImageRewardItemTarget = null!;
    public Label TextTargetScore = null!;

    private IReadOnlyList<int> itemIndex = [];
    private int[] scoreTargetPoint = [];
    private int reachedTargetPointIndex;

    public static Node Build()
    {
        var target = new InGameUIScoreTarget();
        return Row(Picture(null, 70).Into(out target.ImageRewardItemTarget), Number().Into(out target.TextTargetScore))
            .Spaced(8)
            .With(target);
    }

    public void SetData(int[] starPoint, IReadOnlyList<int> bonusRewardItemIndex)
    {
        (scoreTargetPoint, itemIndex) = (starPoint, bonusRewardItemIndex);
        // Index 0 is read at once, so both lists need at least one entry.
        Show(reachedTargetPointIndex = 0);
    }

    public void UpdateScore(int score)
    {
        // The shorter list sets the limit: with 3 scores and 2 rewards the index stops at 1, and
        // that target stays on show after it is reached. Each call advances by one target at most.
        var hasNext = reachedTargetPointIndex + 1 < Math.Min(scoreTargetPoint.Length, itemIndex.Count);
        if (hasNext && score >= scoreTargetPoint[reachedTargetPointIndex])
            ChangeTarget(++reachedTargetPointIndex);
    }

    public void ChangeTarget(int targetPointIndex)
    {
        Show(targetPointIndex);
        if (IsLive)
            HudEffects.Play(SpawnStringEffectType.CollectBonusReward, ImageRewardItemTarget.Node, 0.9f);
    }

    private void Show(int index)
    {
        ImageRewardItemTarget.Sprite = UIManager.Instance.GetServerRewardItemTypeSprite(
            (ServerItemIndex)itemIndex[index]
        );
        TextTargetScore.Text = Utils.GetCurrencyNumberString(scoreTargetPoint[index]);
    }
}
