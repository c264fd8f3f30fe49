/*
 * Describes the particle sprays that effects are made of; a style becomes a node only when it is
 * converted to an EffectPart. Debris is the base of Shards, Crumbs and Confetti, and Sparks that
 * of Glitter and Inhale, so a change to a base reaches whatever its variants do not override.
 * Glitter and Inhale pass a count of 0 and set a Rate, which gives a stream in place of a burst.
 * In Inhale, speed is radius over lifetime and drag is 0, so that a twinkle reaches the centre
 * just as it dies.
 */
namespace Quillora.Board.Effects;

// Force scales how far a spray flies; 1 suits a single chip. Every burst is over within a second.
public static partial class Fx
{
    /// <summary>Pieces that are flung out, tumble and fall.</summary>
    public static ParticleStyle Debris(string[] sprites, int count, float force = 1) =>
        new()
        {
            Sprites = sprites,
            Burst = count,
            Lifetime = (0.45f, 0.8f),
            Radius = (4, 18),
            Direction = force > 1 ? (0, 360) : (-30, 210),
            Speed = (150 * force, 360 * force),
            Drag = 1.6f,
            Gravity = 1100,
            Rotation = (0, 360),
            Spin = (-520, 520),
            Size = (19, 33),
            SizeOverLife = [1, 1, 0.85f, 0.35f],
        };

    /// <summary>
    /// Force changes more than speed here: up to 1 the pieces leave between -30 and 210 degrees,
    /// above 1 in every direction.
    /// </summary>
    public static ParticleStyle Shards(string palette, int count, float force = 1) =>
        Debris(Numbered("shard", palette), count, force);

    /// <summary>
    /// Moves just as Shards does; only the pictures differ.
    /// </summary>
    public static ParticleStyle Crumbs(string palette, int count, float force = 1) =>
        Debris(Numbered("crumb", palette), count, force);

    /// <summary>
    /// Lower gravity and a longer life than Debris keep the pieces in the air longer. A force of
    /// 2.2 gives speeds from 330 to 792 and, being above 1, the full circle.
    /// </summary>
    public static ParticleStyle Confetti(int count, float force = 1) =>
        Debris(["effects/confetti-square", "effects/confetti-curl", "effects/sprinkle"], count, force) with
        {
            Colors = RainbowColors,
            Lifetime = (0.6f, 1),
            Size = (14, 24),
            Gravity = 500,
        };

    /// <summary>Twinkles that fly out and hang in the air.</summary>
    public static ParticleStyle Sparks(Color color, int count, float force = 1) =>
        new()
        {
            Sprites = ["effects/sparkle"],
            Burst = count,
            Lifetime = (0.3f, 0.6f),
            Speed = (120 * force, 300 * force),
            Drag = 5,
            Spin = (-180, 180),
            Size = (22, 42),
            SizeOverLife = [0.5f, 1, 0.7f, 0],
            Colors = [color, Color.White],
            Additive = true,
        };

    /// <summary>Lines of speed, out from the centre.</summary>
    public static ParticleStyle Streaks(Color color, int count, float force = 1) =>
        new()
        {
            Sprites = ["effects/streak"],
            Burst = count,
            Lifetime = (0.22f, 0.38f),
            Radius = 30,
            Speed = (350 * force, 600 * force),
            Drag = 4,
            FacesDirection = true,
            Size = (55, 100),
            Colors = [color, Color.White],
            Additive = true,
        };

    /// <summary>
    /// Gravity has the opposite sign to that of Debris, so smoke drifts up while debris falls. The
    /// tint comes from Colors; ColorOverLife stays white and changes only the alpha, down to 0, so
    /// a puff is gone before its particle ends. A force of 3.4 gives speeds from 238 to 510.
    /// </summary>
    public static ParticleStyle Smoke(Color color, int count, float force = 1) =>
        new()
        {
            Sprites = ["effects/smoke-1", "effects/smoke-2"],
            Burst = count,
            Lifetime = (0.4f, 0.65f),
            Radius = (8, 20),
            Speed = (70 * force, 150 * force),
            Drag = 4,
            Gravity = -60,
            Rotation = (0, 360),
            Spin = (-60, 60),
            Size = (36, 60),
            SizeOverLife = [0.5f, 1, 1.15f],
            Colors = [color],
            ColorOverLife = [Color.White.WithAlpha(0.85f), Color.White.WithAlpha(0.5f), Color.White.WithAlpha(0)],
        };

    /// <summary>An endless dust of twinkles, so many a second, left behind where its carrier has been.</summary>
    public static ParticleStyle Glitter(Color color, float rate) =>
        Sparks(color, 0, 0.4f) with
        {
            Rate = rate,
            Loop = true,
            Area = new(26),
            Size = (16, 30),
            WorldSpace = true,
        };

    /// <summary>Twinkles drawn in from a circle for a while.</summary>
    public static ParticleStyle Inhale(Color[] colors, float radius, float rate, float seconds) =>
        Sparks(Color.White, 0) with
        {
            Rate = rate,
            Duration = seconds,
            Lifetime = 0.3f,
            Radius = radius,
            Speed = -radius / 0.3f,
            Drag = 0,
            Colors = colors,
        };

    /// <summary>
    /// For "shard" and "orange" the first name is effects/shard-1@orange. A palette used here needs
    /// all three numbered pictures.
    /// </summary>
    private static string[] Numbered(string name, string palette) =>
        [$"effects/{name}-1@{palette}", $"effects/{name}-2@{palette}", $"effects/{name}-3@{palette}"];
}
