namespace Quillora.Engine.Tweening;

public enum PlayStyle
{
    Once,
    Loop,
    PingPong,
}

/// <summary>A tween that lives on its object: while enabled, it turns time into a factor from 0 to 1.</summary>
public abstract class Tweener : Component
{
    private float elapsed;

    public float Duration { get; set; } = 1;
    public float Delay { get; set; }
    public PlayStyle Style { get; set; }
    public Ease Curve { get; set; } = Ease.Linear;

    /// <summary>Starts the node's tweener of that kind, adding one if it has none.</summary>
    public static T Begin<T>(Node node, float duration)
        where T : Tweener, new()
    {
        var tweener = node.Find<T>() ?? node.Add<T>();
        (tweener.Duration, tweener.Style, tweener.elapsed, tweener.Enabled) = (duration, PlayStyle.Once, 0, true);
        return tweener;
    }

    public void ResetToBeginning()
    {
        elapsed = 0;
        Sample(0, isFinished: false);
    }

    public void Sample(float factor, bool isFinished) => Apply(Curve.At(factor), isFinished);

    protected abstract void Apply(float factor, bool isFinished);

    protected override void OnUpdate()
    {
        elapsed += Clock.UnscaledDelta;
        if (elapsed < Delay)
            return;

        var turns = Duration > 0 ? (elapsed - Delay) / Duration : 1;
        var isFinished = Style == PlayStyle.Once && turns >= 1;
        Enabled = !isFinished;
        var factor = Style switch
        {
            PlayStyle.Loop => turns % 1,
            PlayStyle.PingPong => 1 - Math.Abs(turns % 2 - 1),
            _ => turns,
        };
        Sample(factor, isFinished);
    }
}
