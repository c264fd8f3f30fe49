namespace Quillora.App.Ui.Animation;

/// <summary>Fades its node and all beneath it.</summary>
public sealed class TweenCanvasGroupAlpha : Tweener
{
    public float from = 1;
    public float to = 1;

    public float value
    {
        get => Node.Opacity;
        set => Node.Opacity = value;
    }

    public static TweenCanvasGroupAlpha Begin(Node go, float duration, float alpha)
    {
        var fade = Begin<TweenCanvasGroupAlpha>(go, duration);
        (fade.from, fade.to) = (fade.value, alpha);
        return fade.FinishedIfInstant();
    }

    public void SetStartToCurrentValue() => from = value;

    public void SetEndToCurrentValue() => to = value;

    protected override void Apply(float factor, bool isFinished) =>
        value = float.Lerp(from, to, Math.Clamp(factor, 0, 1));
}

/// <summary>What the game's tweeners share as they begin.</summary>
internal static class TweenerStart
{
    /// <summary>Without a duration the end shows at once, not in the next frame.</summary>
    public static T FinishedIfInstant<T>(this T tweener)
        where T : Tweener
    {
        if (tweener.Duration <= 0)
        {
            tweener.Sample(1, isFinished: true);
            tweener.Enabled = false;
        }
        return tweener;
    }
}
