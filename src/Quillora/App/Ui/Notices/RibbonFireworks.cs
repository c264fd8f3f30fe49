/*
 * Builds and runs a short celebration made of particle systems. Build places two confetti emitters
 * in the bottom corners, which belong to the tree from the start. Once the component starts,
 * FireRockets adds one rocket emitter per spot, pausing between them. Nothing here removes the
 * emitters; whoever added the node must destroy it.
 */
namespace Quillora.App.Ui.Notices;

/// <summary>Confetti shot from both bottom corners, and a few rockets that burst one after another.</summary>
internal sealed class RibbonFireworks : Component
{
    private const float SecondsBetweenRockets = 0.3f;

    /// <summary>
    /// Must stay above confetti, which reads it: static fields are initialised in the order of the
    /// text.
    /// </summary>
    private static readonly Color[] colors =
    [
        Color.Rgb(0xff6fa8),
        Color.Rgb(0xffe45c),
        Color.Rgb(0x7fdcff),
        Color.Rgb(0x9bea4a),
        Color.Rgb(0xc58bff),
    ];

    // As fractions of the screen, clear of the middle, where the prize is.
    private static readonly Vector2[] rocketSpots =
    [
        new(0.18f, 0.78f),
        new(0.83f, 0.84f),
        new(0.86f, 0.2f),
        new(0.13f, 0.17f),
        new(0.55f, 0.9f),
    ];

    private static readonly ParticleStyle confetti = new()
    {
        Sprites = ["effects/confetti-curl", "effects/confetti-square", "effects/sprinkle"],
        Colors = colors,
        Burst = 30,
        Rate = 70,
        Duration = 0.4f,
        Lifetime = (2, 2.7f),
        Speed = (1200, 3800),
        Drag = 2.2f,
        Gravity = 330,
        Rotation = (0, 360),
        Spin = (-420, 420),
        Size = (18, 34),
    };

    private static readonly ParticleStyle rocket = new()
    {
        Sprites = ["effects/sparkle", "effects/star"],
        Burst = 36,
        Lifetime = (0.8f, 1.2f),
        Speed = (240, 560),
        Drag = 3.2f,
        Gravity = 110,
        Spin = (-200, 200),
        Size = (20, 40),
        SizeOverLife = [0.6f, 1, 0.8f, 0.2f],
    };

    /// <summary>
    /// The two angle ranges mirror each other about the vertical: 180 - 86 = 94 and 180 - 38 = 142.
    /// Change them together to keep the shots symmetrical.
    /// </summary>
    public static Node Build() =>
        Kit.Layer(
                "Ribbon fireworks",
                Emitter(confetti with { Direction = (38, 86) }, Pin.BottomLeft),
                Emitter(confetti with { Direction = (94, 142) }, Pin.BottomRight)
            )
            .With(new UIEffectScaler())
            .With(new RibbonFireworks());

    protected override void OnStart() => StartRoutine(FireRockets());

    private static Node Emitter(ParticleStyle style, Vector2 spot) =>
        new Node("Particles").With(new ParticleSystem(style)).Pinned(spot);

    private Routine FireRockets()
    {
        for (var i = 0; i < rocketSpots.Length; i++)
        {
            // The remainder keeps the index valid if spots ever outnumber colours. The colour is
            // listed twice beside one white, so it makes up two thirds of the list.
            var color = colors[i % colors.Length];
            Node.AddChild(Emitter(rocket with { Colors = [color, color, Color.White] }, rocketSpots[i]));
            yield return Wait.Seconds(SecondsBetweenRockets);
        }
    }
}
