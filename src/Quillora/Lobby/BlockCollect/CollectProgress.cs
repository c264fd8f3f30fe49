using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Lobby.BlockCollect;

/// <summary>The block-collect event at a glance: what to collect, how far along the step is, and its reward.</summary>
public sealed class CollectProgress : Component
{
    private const int Chip2x2Goal = 40;

    public Image _imgCurrectBlock = null!;
    public Gauge _sldCollectEvent = null!;
    private RewardCell _imgReward = null!;

    /// <summary>Null while the period has no steps.</summary>
    public static PacketDataSpecCollect_New? Step =>
        ServerDataTable.Instance.GetTableSpecCollect_New(PlayerDataManager.Instance.GetCollectIdx());

    public static Sprite? GoalOf(PacketDataSpecCollect_New step) =>
        step.goal_type switch
        {
            < MapData.MaxBlockColor => RewardPictures.SpriteOf((CollectBlockType)step.goal_type),
            Chip2x2Goal => Sprite.Named(RewardPictures.FlyerToMake),
            _ => RewardPictures.SpriteOf((ServerItemIndex)step.goal_type),
        };

    public static RewardItemData RewardOf(PacketDataSpecCollect_New step) =>
        new((ServerItemIndex)step.reward_type, step.reward_count);

    public static Node Build(out CollectProgress progress)
    {
        progress = new CollectProgress();
        return Row(
                Picture(null, 72).Into(out progress._imgCurrectBlock),
                ProgressBar().Flexible().Into(out progress._sldCollectEvent),
                Reward(size: 78).Into(out progress._imgReward)
            )
            .Spaced(10)
            .With(progress);
    }

    /// <summary>The time until the period changes, or with <paramref name="toWindowEnd"/> until the next window is over.</summary>
    public static Node BuildTimer(bool toWindowEnd = false)
    {
        var timer = TXTimer.Instance;
        return Timer(() =>
                (int)(toWindowEnd || timer._isTwobyTwo ? timer.GetSpendBlockTime() : timer.GetSpendNextBlockTime())
            )
            .Also(node => node.Get<Countdown>().Format = seconds => timer.GetReplaceTime3(seconds));
    }

    /// <summary>Shows the current step with the stored count.</summary>
    public void SetCollectEvent()
    {
        if (Step is not { } step)
            return;
        int count = PlayerDataManager.Instance.GetCollectCnt();
        UpdateCollectImg(step);
        ShowCount(_sldCollectEvent, count, step.collect_count);
    }

    /// <summary>
    /// A count against its step's target. Blocks beyond the target belong to the next step, so the gauge shows full
    /// rather than "80/60".
    /// </summary>
    public static void ShowCount(Gauge gauge, float count, int target)
    {
        float shown = Math.Clamp(count, 0, Math.Max(target, 0));
        gauge.Label.Text = $"{(int)MathF.Round(shown)}/{target}";
        gauge.Value = target > 0 ? shown / target : 0;
    }

    public void UpdateCollectImg(PacketDataSpecCollect_New step)
    {
        _imgCurrectBlock.Sprite = GoalOf(step);
        _imgReward.Show(RewardPictures.SpriteOf(RewardOf(step)), RewardPictures.AmountOf(RewardOf(step)));
    }

    /// <summary>Runs the number and the bar from one count to another.</summary>
    public Tween RunUp(int from, int to, int target, float seconds) =>
        Tweens
            .Number(Node, from, to, seconds, count => ShowCount(_sldCollectEvent, count, target))
            .Ease(Ease.Linear)
            .Unscaled();
}
