namespace Quillora.Board.Effects;

/// <summary>One picture of an effect and what it does in its life. Lists of values are spaced evenly over that life.</summary>
/// <param name="Width">At scale 1, in board units.</param>
public sealed record Flourish(string Sprite, float Width, float Life)
{
    /// <summary>Without it the picture keeps its proportions.</summary>
    public float? Height { get; init; }

    public float[] Scale { get; init; } = [1];

    /// <summary>The vertical scale, where it differs from <see cref="Scale"/>.</summary>
    public float[]? ScaleY { get; init; }

    /// <summary>The last value is held once the life is over.</summary>
    public float[] Alpha { get; init; } = [1, 1, 0];

    public Vector2 From { get; init; }

    /// <summary>How far it moves from there.</summary>
    public Vector2 Travel { get; init; }

    /// <summary>Degrees by which its position swings round the effect's centre.</summary>
    public float Orbit { get; init; }

    public float Rotation { get; init; }

    /// <summary>Degrees by which it turns on the spot.</summary>
    public float Turn { get; init; }

    /// <summary>Paces everything but <see cref="Alpha"/>.</summary>
    public Ease Ease { get; init; } = Ease.OutCubic;

    public Color Color { get; init; } = Color.White;
    public bool Additive { get; init; }
    public bool Loop { get; init; }

    /// <summary>The most it grows to, either way.</summary>
    internal float Largest => MathF.Max(Scale.Max(), ScaleY?.Max() ?? 0);

    internal Node Build()
    {
        var picture = new SpriteRenderer(Sprite)
        {
            Color = Color,
            Additive = Additive,
            Grows = Scale.Length > 1 || ScaleY is { Length: > 1 },
            Tight = true,
        };
        var natural = picture.Sprite!.Size;
        picture.Size = new(Width, Height ?? Width * natural.Y / natural.X);
        return new Node(Sprite[(Sprite.LastIndexOf('/') + 1)..]).With(picture).With(new Player(this));
    }

    private static float Sample(float[] values, float share)
    {
        if (values.Length == 1)
            return values[0];
        float place = share * (values.Length - 1);
        int index = Math.Clamp((int)place, 0, values.Length - 2);
        return float.Lerp(values[index], values[index + 1], place - index);
    }

    // The pose follows from the age alone, so a pooled effect needs no tweens to kill and nothing to reset.
    internal sealed class Player(Flourish style) : Component
    {
        public Flourish Style => style;

        private float age;

        protected override void OnEnable() => Pose(age = 0);

        protected override void OnUpdate()
        {
            if (style.Loop)
                Pose(age = (age + Clock.Delta) % style.Life);
            else if (age < style.Life)
                Pose(age = MathF.Min(age + Clock.Delta, style.Life));
        }

        private void Pose(float seconds)
        {
            float share = seconds / style.Life;
            float eased = style.Ease.At(share);
            Node.Opacity = Sample(style.Alpha, share);
            Node.LocalScale = new(Sample(style.Scale, eased), Sample(style.ScaleY ?? style.Scale, eased));
            Node.LocalRotation = style.Rotation + style.Turn * eased;
            var position = style.From + style.Travel * eased;
            Node.LocalPosition = style.Orbit == 0 ? position : position.Rotated(style.Orbit * eased);
        }
    }
}
