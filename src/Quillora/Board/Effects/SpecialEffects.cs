using static Quillora.Board.Effects.Fx;
using Block = Quillora.Board.Pieces.SpawnStringBlockType;
using Kind = Quillora.Board.Pieces.SpawnStringEffectType;

namespace Quillora.Board.Effects;

/// <summary>How chips burst, and how each special is born and goes off.</summary>
internal static class SpecialEffects
{
    /// <summary>A shot crosses the whole board from any cell, at the pace of the sweep beneath it.</summary>
    public const float ShotLength = 9 * Cell;
    public const float ShotTime = 0.45f;

    /// <summary>Two shots that leave the centre in opposite directions, along the row.</summary>
    public static Node Salvo(string palette, float thickness = Cell) =>
        Around(2, _ => Shot(palette, ShotLength, ShotTime, thickness));

    /// <summary>
    /// Has the bursts of chips in these palettes, and the specials of those colours going off, rasterised ahead at the
    /// largest size they grow to: a board's first cascade, or a combination that clears chips of every colour at
    /// once, would otherwise make them all in its frame.
    /// </summary>
    public static void WarmBursts(IEnumerable<string> palettes) =>
        Warm(
            palettes.SelectMany(palette =>
                new[]
                {
                    Kind.SimpleChipCrushRed,
                    Kind.BombCrushRed,
                    Kind.HBombCrushRed,
                    Kind.VBombCrushRed,
                    Kind.Chip2x2CrushRed,
                }.Select(red => SpawnStringEffect.Get((int)red + Array.IndexOf(ChipPalettes, palette)))
            ),
            Camera.Main.PixelsPerUnit
        );

    [OnGameStart]
    internal static void RegisterAll()
    {
        RegisterColors(Kind.SimpleChipCrushRed, ChipBurst);
        RegisterColors(Kind.HBombCrushRed, palette => LineShot(palette, "line-h", 0));
        RegisterColors(Kind.VBombCrushRed, palette => LineShot(palette, "line-v", 90));
        RegisterColors(Kind.BombCrushRed, Explosion);

        RegisterColors(Block.HBombMakeRed, palette => Birth(palette, "line-h", Around(2, _ => Glint(palette))));
        RegisterColors(
            Block.VBombMakeRed,
            palette => Birth(palette, "line-v", Turned(90, Around(2, _ => Glint(palette))))
        );
        RegisterColors(Block.BombMakeRed, palette => Birth(palette, "bomb", Rays(Light(palette), 190)));
        RegisterColors(Block.Chip2x2MakeRed, palette => Birth(palette, "flyer", Feathers(5)));
        Register(Block.RainbowBombMake, RainbowBirth);

        RegisterColors(Kind.Chip2x2CrushRed, palette => Effect(Ring(palette, 130), Smoke(Color.White, 4), Feathers(5)));
        RegisterColors(Kind.Chip2x2HoveringRed, WingedPiece);
        Register(Kind.FX_2x2Hit, () => Effect(Shockwave(190), Flash(170), Feathers(6), Sparks(Light("gold"), 8, 1.3f)));

        Register(Kind.ChameleonChipIdle, ChameleonRing);
        Register(Kind.ChameleonChipAction, ChameleonChange);
    }

    // Every chip that a wave clears bursts at once, so each burst's pictures and particles go in one call.
    private static Node ChipBurst(string palette)
    {
        var burst = Effect(
            Glow(palette, 120, 0.3f),
            new Flourish(ChipTemplates.SpriteOf("chip", palette), ChipTemplates.Width * 1.1f, 0.14f)
            {
                Scale = [1, 1.25f, 0.2f],
                Ease = Ease.Linear,
            },
            Ring(palette, 96, 0.3f),
            Shards(palette, 6),
            Sparks(Light(palette), 2)
        );
        SpriteSheet.Share(burst);
        return burst;
    }

    private static Node LineShot(string palette, string kind, float degrees) =>
        Effect(
            Gather(Light(palette), 170, LineBomb.WindUpTime),
            new Flourish(ChipTemplates.SpriteOf(kind, palette), ChipTemplates.Width * 1.1f, LineBomb.WindUpTime)
            {
                Scale = [1, 0.8f, 1.6f],
                Alpha = [1, 1, 1, 1, 0],
                Ease = Ease.Linear,
            },
            After(LineBomb.WindUpTime - 0.04f, Turned(degrees, Salvo(palette)), Flash(170), Shards(palette, 6))
        );

    private static Node Explosion(string palette) =>
        Effect(
            Glow(palette, 420, 0.5f),
            Shockwave(430),
            Blast(palette, 300),
            Smoke(Light(palette), 7, 2.2f),
            Streaks(Light(palette), 10, 1.5f),
            Shards(palette, 12, 1.6f),
            Flash(260)
        );

    // The chip that wears this is hidden meanwhile, so the effect ends on its likeness.
    private static Node Birth(string palette, string kind, EffectPart accent) =>
        Effect(
            Glow(palette, 170, 0.45f),
            accent,
            Ring(palette, 140),
            PopIn(ChipTemplates.SpriteOf(kind, palette), ChipTemplates.Width),
            Sparks(Light(palette), 6)
        );

    private static Node RainbowBirth() =>
        Effect(
            Rays(Color.White, 260, 0.65f),
            RainbowRing(220, 0.6f),
            PopIn("board/chips/rainbow-bomb", ChipTemplates.Width, 0.6f) with
            {
                Turn = -360,
            },
            Sparks(Color.White, 14, 1.3f) with
            {
                Colors = RainbowColors,
            }
        );

    private static Flourish Glint(string palette) => Beam($"effects/color-beam@{palette}", 1.6f * Cell, 44, 0.35f);

    private static ParticleStyle Feathers(int count) =>
        Debris(["effects/fluff@cream"], count) with
        {
            Gravity = 160,
            Drag = 4,
            Size = (16, 26),
        };

    private static Node WingedPiece(string palette)
    {
        var wing = new Flourish("board/chips/wing", 50, 0.22f)
        {
            From = new(-30, 12),
            ScaleY = [1, 0.45f, 1],
            Alpha = [1],
            Ease = Ease.Linear,
            Loop = true,
        };
        var rightWing = Group("RightWing", wing);
        rightWing.LocalScale = new(-1, 1);
        var piece = Effect(
            Trail(Light(palette), 26),
            Glitter(Light(palette), 30),
            wing,
            rightWing,
            Still(ChipTemplates.SpriteOf("chip", palette), 46)
        );
        piece.SortingOrder = BoardOrder.Flight;
        return piece.With(new Chip2x2Homing());
    }

    private static Node ChameleonRing() =>
        BoardArt
            .Picture("Ring", "board/chips/chameleon-ring", size: 0.92f)
            .Playing(ring =>
                ring.TweenRotation(7, 0.9f).Ease(Ease.InOutSine).Loops(Tween.Endless, LoopKind.BackAndForth)
            );

    private static Node ChameleonChange() =>
        Effect(
            new Flourish("board/chips/chameleon@green", 66, 1)
            {
                From = new(0, 14),
                Travel = new(0, 22),
                Scale = [0.3f, 1.1f, 1],
                Alpha = [1, 1, 1, 1, 0],
            },
            After(0.55f, At(0, 22, RainbowRing(130, 0.4f), Flash(110)))
        );

    /// <summary>
    /// Has the specials of these palettes being born, the rainbow being born and the box of four's piece taking wing
    /// rasterised ahead at the largest size they grow to, as <see cref="WarmBursts"/> has them going off: the first
    /// special of each kind on a board would otherwise make its pictures in the frame it is born in, 2 to 4 ms each.
    /// </summary>
    public static void WarmBirths(IEnumerable<string> palettes)
    {
        var pixels = Camera.Main.PixelsPerUnit;
        var colours = palettes.Select(palette => Array.IndexOf(ChipPalettes, palette)).ToArray();
        Block[] births = [Block.HBombMakeRed, Block.VBombMakeRed, Block.BombMakeRed, Block.Chip2x2MakeRed];
        Warm(
            colours
                .SelectMany(colour => births.Select(red => SpawnStringBlock.Get((int)red + colour)))
                .Append(SpawnStringBlock.Get((int)Block.RainbowBombMake)),
            pixels
        );

        // The piece swells as it takes off and is back to its size by the time it lands.
        string[] pieces = [.. colours.Select(colour => SpawnStringEffect.Get((int)Kind.Chip2x2HoveringRed + colour))];
        Warm(pieces, pixels);
        Warm(pieces, pixels * Chip2x2Homing.Swollen);
    }
}
