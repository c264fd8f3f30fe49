/*
 * Registers at game start a template builder for the plain chip, the plus-five chip and the
 * specials in every palette, and one for the rainbow bomb. Each builder makes a fresh chip, and
 * Plain or Special hangs it on the tree from ChipLook.Build; Special then adds an idle motion and
 * a twinkle. The id from ChipPalettes.Index serves both as the chip's colour and as the offset
 * into Kind, so the palettes and the enum members must keep the same order.
 */
using static Quillora.Board.Effects.Fx;
using Kind = Quillora.Board.Pieces.SpawnStringBlockType;

namespace Quillora.Board.Chips;

/// <summary>The plain chips and the specials, in every colour.</summary>
internal static class ChipTemplates
{
    // The hint's weight classes; see Chip.GetPotential.
    private const int LineWeight = 1;
    /// <summary>
    /// The number is a class and not a rank: GetPotential turns 3 into 10, 1 into 7 and 4 into 5,
    /// so a bomb outweighs a line, and a line outweighs a rainbow bomb.
    /// </summary>
    private const int BombWeight = 3;
    private const int RainbowWeight = 4;

    /// <summary>The width of a chip's picture, in board units.</summary>
    public const float Width = Cell * ChipLook.Size;

    private const string LineH = "line-h";
    private const string LineV = "line-v";
    private const string Bomb = "bomb";
    private const string Flyer = "flyer";

    /// <summary>
    /// The kind comes first: "line-h" with a palette called "red" gives "board/chips/line-h-red".
    /// </summary>
    public static string SpriteOf(string kind, string palette) => $"board/chips/{kind}-{palette}";

    /// <summary>The plain chip of a palette, the picture the board is mostly made of.</summary>
    public static string PlainSpriteOf(string palette) => SpriteOf("chip", palette);

    /// <summary>The pictures of the specials that a match can make in a palette.</summary>
    public static string[] SpecialSpritesOf(string palette) =>
        [SpriteOf(LineH, palette), SpriteOf(LineV, palette), SpriteOf(Bomb, palette), SpriteOf(Flyer, palette)];

    [OnGameStart]
    internal static void RegisterAll()
    {
        foreach (var (id, palette) in ChipPalettes.Index())
        {
            string plain = PlainSpriteOf(palette);
            // Id 2 picks the member two places after the Red one. The chip is created inside the
            // lambda, so each node that is built gets a component of its own.
            Register(Kind.SimpleBlockRed + id, () => Plain(new() { id = id }, plain));
            Register(
                Kind.PlusMoveChipRed + id,
                () => PlusFive(Plain(new() { id = id, increaseMoveCount = true }, plain))
            );
            Register(
                Kind.HBombRed + id,
                () =>
                    Special(
                        new ColorHBomb { id = id, powerId = LineWeight },
                        SpriteOf(LineH, palette),
                        Straining(new(1.07f, 0.97f))
                    )
            );
            Register(
                Kind.VBombRed + id,
                () =>
                    Special(
                        new ColorVBomb { id = id, powerId = LineWeight },
                        SpriteOf(LineV, palette),
                        Straining(new(0.97f, 1.07f))
                    )
            );
            Register(
                Kind.BombRed + id,
                () =>
                    Special(
                        new SimpleBomb { id = id, powerId = BombWeight },
                        SpriteOf(Bomb, palette),
                        Straining(new(1.07f))
                    )
            );
            // It shares the lines' weight, so GetPotential gives 7 for it too.
            Register(
                Kind.Chip2x2Red + id,
                () => Special(new Chip2x2 { id = id, powerId = LineWeight }, SpriteOf(Flyer, palette), Hovering)
            );
        }
        Register(Kind.RainbowBomb, Rainbow);
    }

    private static Node Plain(SimpleChip chip, string sprite) => ChipLook.Build("Chip", chip, sprite);

    private static Node PlusFive(Node chip)
    {
        // Child 0 is the "Body" that the clips move, so the badge wobbles with the picture instead
        // of staying still above it.
        chip.Child(0).AddChild(BoardArt.Picture("PlusFive", "board/chips/plus-five", size: ChipLook.Size));
        return chip;
    }

    private static Node Special(SpecialChip chip, string sprite, Func<Node, Tween> idle)
    {
        var node = ChipLook.Build("Special", chip, sprite);
        node.Get<Animator>().Idle(idle);
        var twinkle = Glitter(Color.White, rate: 2) with { Area = new(40), Speed = 8, WorldSpace = false };
        node.AddChild("Twinkle").Add(new ParticleSystem(twinkle));
        return node;
    }

    private static Node Rainbow()
    {
        // With an id of -1 the chip is never matchable by colour, and CommonCrush leaves it out of
        // the colour goals.
        var node = Special(
            new RainbowBomb { id = -1, powerId = RainbowWeight },
            "board/chips/rainbow-bomb",
            Straining(new(1.06f))
        );
        node.Get<Animator>()
            .Clip(AnimationController.IdleAnimationName, body => body.PunchRotation(25, 1.2f, vibrato: 4));
        return node;
    }

    /// <summary>
    /// Returns a function because the tween needs the body of the node being built, which does not
    /// exist yet when the template is registered.
    /// </summary>
    private static Func<Node, Tween> Straining(Vector2 scale) => body => Breathing(body.TweenScale(scale, 0.6f));

    private static Tween Hovering(Node body) => Breathing(body.TweenLocalY(3, 0.6f));

    private static Tween Breathing(Tween tween) =>
        tween.Ease(Ease.InOutSine).Loops(Tween.Endless, LoopKind.BackAndForth);
}
