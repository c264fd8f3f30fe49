/*
 * Supplies the nodes that fly off the board for goals, and the finale's confetti. At game start
 * Register goes through the colour table and registers two templates per colour, one with the
 * chip's picture and one with a star, then one for each of two made specials. A template calls
 * Flight only when a node is asked for. The confetti takes its tints from the same table.
 */
namespace Quillora.Game.Effects;

/// <summary>What flies to the HUD for a collected chip or a made special, and the confetti of a won level.</summary>
internal static class GoalFlights
{
    /// <summary>
    /// The order is part of the contract: a colour's place is added to the red effect's value, so
    /// the enum must list its colours alike. Green, at 3, becomes CandyCollectTailRed + 3.
    /// </summary>
    private static readonly (string Name, Color Glow)[] colors =
    [
        ("red", Color.Rgb(0xff6b7d)),
        ("orange", Color.Rgb(0xffa645)),
        ("yellow", Color.Rgb(0xffe45c)),
        ("green", Color.Rgb(0x86e552)),
        ("blue", Color.Rgb(0x5cc4ff)),
        ("purple", Color.Rgb(0xc98bff)),
    ];

    /// <summary>
    /// Must stay below the colour table: static fields are initialised from top to bottom, and
    /// Colors reads the table.
    /// </summary>
    private static readonly ParticleStyle confetti = new()
    {
        Sprites = ["effects/confetti-square", "effects/confetti-curl", "effects/star"],
        Burst = 50,
        Rate = 120,
        Duration = 0.5f,
        Lifetime = (0.9f, 1.3f),
        Area = new(600, 0),
        Direction = (68, 112),
        Speed = (650, 1350),
        Gravity = 1300,
        Rotation = (0, 360),
        Spin = (-500, 500),
        Size = (20, 38),
        Colors = [.. colors.Select(color => color.Glow)],
    };

    [OnGameStart]
    internal static void Register()
    {
        foreach (var (id, (name, glow)) in colors.Index())
        {
            Add(SpawnStringEffectType.CandyCollectTailBlockRed + id, $"board/chips/chip-{name}", glow);
            Add(SpawnStringEffectType.CandyCollectTailRed + id, "effects/gold-star", glow);
        }
        // These two have one picture whatever colour the match had, so their glow is white.
        Add(SpawnStringEffectType.CollectMakeCandyBlock, RewardPictures.FlyerToMake, Color.White);
        Add(SpawnStringEffectType.CollectMakeRainbowBlock, "board/chips/rainbow-bomb", Color.White);

        static void Add(SpawnStringEffectType effect, string picture, Color glow) =>
            Templates.Register(SpawnStringEffect.Get((int)effect), () => Flight(picture, glow));
    }

    /// <summary>
    /// The tail fades from 0.8 opacity to nothing in its own colour. The halo, at 104, is more than
    /// twice the width of the picture, at 46, and so shows all round it.
    /// </summary>
    private static Node Flight(string picture, Color glow) =>
        new(
            "Goal item",
            new Node("Tail").With(
                new TrailRenderer
                {
                    Time = 0.16f,
                    StartWidth = 30,
                    StartColor = glow.WithAlpha(0.8f),
                    EndColor = glow.WithAlpha(0),
                }
            ),
            // It may wait its turn above the board for a while, and must not pass for a chip there.
            new Node("Halo").With(new SpriteRenderer("effects/glow") { Size = new(104) }),
            new Node("Picture").With(new SpriteRenderer(picture) { Size = new(46) })
        );

    /// <summary>
    /// The sorting layer is read when the node is built, not when the template is registered.
    /// </summary>
    [TemplateFor("Eff_Finale")]
    internal static Node Finale() =>
        new Node("Finale") { SortingLayer = GameMain.GameEffectSortingLayerID }.With(new ParticleSystem(confetti));
}
