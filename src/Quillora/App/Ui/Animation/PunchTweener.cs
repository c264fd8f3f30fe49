namespace Quillora.App.Ui.Animation;

/// <summary>Swings a value about <see cref="from"/>, ever less, and leaves it there.</summary>
public abstract class PunchTweener : Tweener
{
    public Vector2 from;

    /// <summary>Its distance from the rest value sets the swing; an axis on which it is zero stays still.</summary>
    public Vector2 to;

    /// <summary>The length of one swing, as a part of the whole.</summary>
    public float m_fPeriod = 0.3f;

    public abstract Vector2 value { get; set; }

    public void SetStartToCurrentValue() => from = value;

    public void SetEndToCurrentValue() => to = value;

    public void SetCurrentValueToStart() => value = from;

    public void SetCurrentValueToEnd() => value = to;

    protected static T Begin<T>(Node go, float duration, Vector2 to)
        where T : PunchTweener, new()
    {
        var punch = Begin<T>(go, duration);
        (punch.from, punch.to) = (punch.value, to);
        return punch.FinishedIfInstant();
    }

    protected override void Apply(float factor, bool isFinished)
    {
        var swing = factor is 0 or 1 ? 0 : MathF.Pow(2, -10 * factor) * float.SinPi(2 * factor / m_fPeriod);
        value = from + swing * new Vector2(Reach(from.X, to.X), Reach(from.Y, to.Y));
    }

    private static float Reach(float from, float to) =>
        to switch
        {
            > 0 => to - from,
            < 0 => -Math.Abs(to - from),
            _ => 0,
        };
}

/// <summary>A punch of the node's position.</summary>
public sealed class TweenPunchPosition : PunchTweener
{
    public bool worldSpace;

    public override Vector2 value
    {
        get => worldSpace ? Node.Position : Node.LocalPosition;
        set
        {
            if (worldSpace)
                Node.Position = value;
            else
                Node.LocalPosition = value;
        }
    }

    public static TweenPunchPosition Begin(Node go, float duration, Vector2 pos) =>
        Begin<TweenPunchPosition>(go, duration, pos);
}

/// <summary>A punch of the node's scale.</summary>
public sealed class TweenPunchScale : PunchTweener
{
    public TweenPunchScale() => from = to = Vector2.One;

    public override Vector2 value
    {
        get => Node.LocalScale;
        set => Node.LocalScale = value;
    }

    public static TweenPunchScale Begin(Node go, float duration, Vector2 scale) =>
        Begin<TweenPunchScale>(go, duration, scale);
}
