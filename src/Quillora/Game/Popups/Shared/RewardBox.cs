using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Game.Popups;

/// <summary>The bar that fills over ten levels, and the gift at its end.</summary>
public sealed class RewardBox : Component
{
    public const int Levels = 10;

    private Gauge bar = null!;
    private Label count = null!;
    private Node gift = null!;

    public static Node Build(out RewardBox box)
    {
        box = new RewardBox();
        // The count stands beside the bar: on it, the edge of the fill would cut through the digits.
        return Row(
                ProgressBar().Aligned(Align.Center).Flexible().Into(out box.bar),
                Line("", TextRole.Caption).Outlined(Tone.Hard).Aligned(Align.Center).Into(out box.count),
                Picture("items/gift", 72).Into(out box.gift)
            )
            .Named("RewardBox")
            .Spaced(6)
            .Padded(new Insets(24, 0, 14, 0))
            .With(box);
    }

    /// <summary>As it stands before that level is cleared.</summary>
    public void ShowBefore(int level)
    {
        var cleared = (level - 1) % Levels;
        (bar.Value, count.Text) = ((float)cleared / Levels, $"{cleared}/{Levels}");
    }

    /// <summary>A replayed level brings the gift no closer, so it shows no box.</summary>
    public void ShowIfNewest(int level)
    {
        Node.Active = level == PlayerDataManager.Instance.CurrentLevelNo;
        ShowBefore(level);
    }

    public void FillWith(int level, bool opens)
    {
        var cleared = (level - 1) % Levels + 1;
        Tweens
            .Number(Node, bar.Value, (float)cleared / Levels, 1, value => bar.Value = value)
            .OnComplete(() =>
            {
                count.Text = $"{cleared}/{Levels}";
                gift.PunchScale(new Vector2(0.2f), 0.4f);
                if (opens)
                    Open();
            });
    }

    private void Open()
    {
        SoundSFX.Play(SFXIndex.Puzzle_Bonus);
        Tweens
            .Sequence(Node)
            .Then(gift.PunchRotation(18, 0.7f, vibrato: 8))
            .Call(() =>
                gift.Backed("items/gift-open").AddChild(Fx.Group("Burst", Fx.Flash(220), Fx.Confetti(30, 1.4f)))
            )
            .Then(gift.TweenScale(1.5f, 0.3f).Ease(Ease.OutBack));
    }
}
