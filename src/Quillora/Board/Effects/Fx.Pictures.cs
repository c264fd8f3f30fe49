namespace Quillora.Board.Effects;

// Sizes are the widest that a picture gets, in board units.
public static partial class Fx
{
    /// <summary>A picture that just stays.</summary>
    public static Flourish Still(string sprite, float size) => new(sprite, size, 0.01f) { Alpha = [1] };

    /// <summary>A picture that springs up from nothing and stays.</summary>
    public static Flourish PopIn(string sprite, float size, float life = 0.4f) =>
        new(sprite, size, life)
        {
            Scale = [0.2f, 1.2f, 1.45f, 1.15f, 0.92f, 1],
            Alpha = [1],
            Ease = Ease.Linear,
        };

    /// <summary>A picture that turns for ever.</summary>
    public static Flourish Spinning(string sprite, float size, float secondsPerTurn) =>
        new(sprite, size, secondsPerTurn)
        {
            Turn = -360,
            Alpha = [1],
            Ease = Ease.Linear,
            Loop = true,
        };

    /// <summary>The white star of an impact.</summary>
    public static Flourish Flash(float size, float life = 0.22f) =>
        new("effects/flare", size, life)
        {
            Scale = [0.5f, 1],
            Turn = 25,
            Additive = true,
        };

    public static Flourish Glow(string palette, float size, float life = 0.35f) =>
        new($"effects/color-glow@{palette}", size, life)
        {
            Scale = [0.5f, 1],
            Alpha = [1, 0.7f, 0],
            Additive = true,
        };

    public static Flourish Ring(string palette, float size, float life = 0.4f) =>
        new($"effects/color-ring@{palette}", size, life) { Scale = [0.2f, 1], Alpha = [1, 0.8f, 0] };

    public static Flourish RainbowRing(float size, float life = 0.5f) =>
        new("effects/rainbow-ring", size, life) { Scale = [0.1f, 1] };

    public static Flourish Shockwave(float size, float life = 0.45f) =>
        new("effects/shockwave", size, life)
        {
            Scale = [0.15f, 1],
            Alpha = [1, 0.6f, 0],
            Additive = true,
        };

    /// <summary>A ring that closes in on the centre: something is about to go off.</summary>
    public static Flourish Gather(Color color, float size, float life) =>
        new("effects/ring", size, life)
        {
            Scale = [1, 0.15f],
            Alpha = [0, 0.8f, 1, 1, 0],
            Ease = Ease.InQuad,
            Color = color,
            Additive = true,
        };

    /// <summary>The fireball of an explosion.</summary>
    public static Flourish Blast(string palette, float size, float life = 0.4f) =>
        new($"effects/blast@{palette}", size, life)
        {
            Scale = [0.3f, 1],
            Alpha = [1, 1, 0.5f, 0],
            Turn = 20,
        };

    public static Flourish Rays(Color color, float size, float life = 0.5f) =>
        new("effects/rays", size, life)
        {
            Scale = [0.3f, 1],
            Turn = 50,
            Color = color,
            Additive = true,
        };

    /// <summary>A band of light that grows to the right at an even pace, then thins away.</summary>
    public static Flourish Beam(string sprite, float length, float thickness, float life) =>
        new(sprite, length, life)
        {
            Height = thickness,
            Scale = [0, 1],
            ScaleY = [0.7f, 1, 0.85f, 0.5f, 0.1f],
            Alpha = [1, 1, 1, 0.7f, 0],
            Travel = new(length / 2, 0),
            Ease = Ease.Linear,
        };

    /// <summary>A comet that flies to the right at the head of its own beam, shedding sparks.</summary>
    public static Node Shot(string palette, float length, float life, float thickness = Cell)
    {
        var comet = new Flourish($"effects/comet@{palette}", thickness * 2.6f, life)
        {
            From = new(-thickness * 0.4f, 0),
            Travel = new(length, 0),
            Alpha = [1, 1, 1, 1, 0],
            Ease = Ease.Linear,
        }.Build();
        comet.Add(new ParticleSystem(Glitter(Light(palette), 70) with { Loop = false, Duration = life * 0.8f }));
        return Group("Shot", Beam($"effects/color-beam@{palette}", length, thickness, life), comet);
    }

    /// <summary>A streak behind whatever carries it.</summary>
    public static Node Trail(Color color, float width, float seconds = 0.25f, string? sprite = null) =>
        new Node("Trail").With(
            new TrailRenderer
            {
                Time = seconds,
                StartWidth = width,
                StartColor = color,
                EndColor = color.WithAlpha(0),
                Sprite = sprite is null ? null : Sprite.Named(sprite),
            }
        );
}
