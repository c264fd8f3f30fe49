namespace Quillora.Engine.Ui;

/// <summary>What a scroll view does at the ends of its content.</summary>
public enum ScrollEnds
{
    Elastic,
    Clamped,
    Open,
}

/// <summary>Moves its content within the content's parent, which usually is the view's own node and clips it.</summary>
public partial class ScrollView : Component
{
    private const float SpeedKeptPerSecond = 0.135f;
    private const float SpringRate = 14;
    private const float WheelRate = 18;
    private const float RestingSpeed = 4;

    private Vector2 wheelWayLeft;
    private Vector2 lastPosition;

    public Node Content { get; set; } = null!;
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public ScrollEnds Ends { get; set; }
    public bool HasInertia { get; set; } = true;

    /// <summary>Units per notch of the wheel.</summary>
    public float WheelStep { get; set; } = 110;

    public Vector2 Velocity { get; set; }
    public Node Viewport => Content.Parent!;

    /// <summary>Called in each frame in which the content moved.</summary>
    public Action? Scrolled { get; set; }

    /// <summary>How much of the content does not fit the view.</summary>
    public Vector2 HiddenSize => Vector2.Max(Content.Size * Content.LocalScale - Viewport.Size, Vector2.Zero);

    /// <summary>From (0, 0), showing the content's bottom left, to (1, 1), showing its top right.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var limits = Limits;
            return (limits.Max - Content.LocalPosition) / Vector2.Max(limits.Size, new Vector2(0.001f));
        }
        set
        {
            Layout.SettleAll();
            JumpTo(Limits.Max - Limits.Size * value);
        }
    }

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>The content's allowed local positions. Content smaller than the view rests where its pivot says.</summary>
    private Box Limits
    {
        get
        {
            var (view, size) = (Viewport.LocalRect, Content.Size * Content.LocalScale);
            var spare = Vector2.Max(view.Size - size, Vector2.Zero);
            return new Box(view.Min + (size + spare) * Content.Pivot - HiddenSize, HiddenSize);
        }
    }

    public void Stop() => (Velocity, wheelWayLeft) = (default, default);

    public void ScrollToStart() => NormalizedPosition = new Vector2(0, 1);

    /// <summary>Brings a node of the content as near to the middle of the view as the ends allow.</summary>
    public void ScrollTo(Node item)
    {
        Layout.SettleAll();
        var place = Viewport.ToLocal(item.ToWorld(item.LocalRect.Center));
        JumpTo(Clamp(Content.LocalPosition + Viewport.LocalRect.Center - place));
    }

    protected override void OnLateUpdate()
    {
        var seconds = Clock.UnscaledDelta;
        if (seconds <= 0)
            return;
        if (IsDragging)
            Velocity = Vector2.Lerp(
                Velocity,
                (Content.LocalPosition - lastPosition) / seconds,
                Math.Min(seconds * 20, 1)
            );
        else
            Coast(seconds);

        if (Content.LocalPosition == lastPosition)
            return;
        lastPosition = Content.LocalPosition;
        Scrolled?.Invoke();
    }

    protected override void OnDisable()
    {
        (IsDragging, IsHandedOver) = (false, false);
        Stop();
    }

    private void Coast(float seconds)
    {
        var position = Content.LocalPosition;
        if (wheelWayLeft != default)
        {
            var step = wheelWayLeft.Length() < 1 ? wheelWayLeft : wheelWayLeft * (1 - MathF.Exp(-WheelRate * seconds));
            wheelWayLeft -= step;
            position = Clamp(position + step);
        }

        var velocity = HasInertia ? Velocity * Axes * MathF.Pow(SpeedKeptPerSecond, seconds) : default;
        position += velocity * seconds;
        var allowed = Clamp(position);
        for (var axis = 0; axis < 2; axis++)
        {
            var beyond = position[axis] - allowed[axis];
            if (beyond == 0)
                continue;
            var kept = Ends == ScrollEnds.Elastic && Math.Abs(beyond) > 0.2f ? MathF.Exp(-SpringRate * seconds) : 0;
            position[axis] = allowed[axis] + beyond * kept;
            velocity[axis] *= kept * kept;
        }
        Velocity = velocity.Length() < RestingSpeed ? default : velocity;
        MoveTo(position);
    }

    private Vector2 Clamp(Vector2 position)
    {
        var limits = Limits;
        return Ends == ScrollEnds.Open ? position : Vector2.Clamp(position, limits.Min, limits.Max);
    }

    private void JumpTo(Vector2 position)
    {
        Stop();
        MoveTo(position);
    }

    private void MoveTo(Vector2 position)
    {
        var now = Content.LocalPosition;
        position = new Vector2(Horizontal ? position.X : now.X, Vertical ? position.Y : now.Y);
        if (position != now)
            Content.LocalPosition = position;
    }
}
