/*
 * Builds the pictures of the combined specials and registers each under the kind by which the mix
 * effects ask for it. RegisterAll runs at game start and fills names; WarmAhead later hands those
 * names to Warm, so before that it has nothing to warm. Each builder puts together a tree of
 * parts. Where a mix has a wind-up, its picture takes the delay from that effect's WindUpTime, so
 * a change there moves the strike and the picture together.
 */
using static Quillora.Board.Effects.Fx;
using static Quillora.Board.Effects.SpecialEffects;
using Block = Quillora.Board.Pieces.SpawnStringBlockType;
using Kind = Quillora.Board.Pieces.SpawnStringEffectType;

namespace Quillora.Board.Effects;

/// <summary>What is seen of the combinations. They belong to no one colour, so they burn gold or in all six.</summary>
internal static class CombinationEffects
{
    private const string Gold = "gold";
    private const string Orb = "board/chips/rainbow-bomb";

    // Their pictures are the largest on the board, up to twice its width, and take longest to rasterise.
    private static string[] names = [];
    private static double warmedAt = double.NegativeInfinity;

    /// <summary>
    /// Has the combinations' pictures made ahead, on another thread: when the board first comes to rest, and again
    /// whenever a special is made, since pictures that have not been drawn for a while are let go.
    /// </summary>
    public static void WarmAhead()
    {
        // With pictures warmed at 100 s, a call at 119 s does nothing and one at 120 s warms them
        // again. The first call passes, since warmedAt starts at negative infinity.
        if (Clock.Time - warmedAt < WarmEvery)
            return;
        warmedAt = Clock.Time;
        Warm(names, Camera.Main.PixelsPerUnit);
    }

    /// <summary>Well within the time after which a picture not drawn is let go.</summary>
    private const double WarmEvery = 20;

    [OnGameStart]
    internal static void RegisterAll()
    {
        // Lets the next WarmAhead through at once, however recent the last warming was.
        warmedAt = double.NegativeInfinity;
        names =
        [
            Register(Kind.BombBombMixCrush, GreatExplosion),
            Register(Kind.HVBombMixCrush, Cross),
            Register(Kind.HBombBombMixCrush, () => WideSweep(0)),
            Register(Kind.VBombBombMixCrush, () => WideSweep(90)),
            Register(Block.RainbowBombUse, WorkingOrb),
            Register(Kind.RainbowThrow, RainbowSpark),
            Register(Block.RainbowRainbowMixMake, TwinOrbs),
            Register(Kind.RainbowRainbowMixRemove, RainbowWave),
        ];
    }

    /// <summary>
    /// The parts start together except the second shockwave, which follows 0.15 s later and stays
    /// smaller than the first, like an echo.
    /// </summary>
    private static Node GreatExplosion() =>
        Effect(
            Rays(Light(Gold), 760, 0.8f),
            Shockwave(680, 0.55f),
            Blast("orange", 500, 0.55f),
            Blast("yellow", 300, 0.5f) with
            {
                Turn = -30,
            },
            Smoke(Light("orange"), 12, 3.4f),
            Streaks(Light(Gold), 18, 2.2f),
            Confetti(30, 2.2f),
            Flash(460, 0.3f),
            After(0.15f, Shockwave(560, 0.5f))
        );

    /// <summary>
    /// The salvos start 0.04 s ahead of the sweeps, at 0.11 s of the 0.15 s wind-up. The second is
    /// the same salvo turned by 90 degrees, for the column.
    /// </summary>
    private static Node Cross() =>
        Effect(
            Gather(Light(Gold), 240, HVBombMixEffect.WindUpTime),
            Glow(Gold, 260, 0.6f),
            After(
                HVBombMixEffect.WindUpTime - 0.04f,
                Salvo(Gold),
                Turned(90, Salvo(Gold)),
                Shockwave(300),
                Flash(260, 0.3f),
                Confetti(14, 1.5f)
            )
        );

    /// <summary>
    /// Laid out for rows and turned as a whole for columns. The line picture lives 0.3 + 0.1 = 0.4
    /// s and its five alpha values lie 0.1 s apart, so it begins to fade just as the wind-up ends.
    /// </summary>
    private static Node WideSweep(float degrees) =>
        Effect(
            Turned(
                degrees,
                Gather(Light(Gold), 340, WideSweepMixEffect.WindUpTime),
                new Flourish("board/chips/line-h-orange", 3 * Cell, WideSweepMixEffect.WindUpTime + 0.1f)
                {
                    Scale = [0.35f, 1],
                    Alpha = [1, 1, 1, 1, 0],
                    Ease = Ease.OutBack,
                },
                After(
                    WideSweepMixEffect.WindUpTime,
                    At(0, Cell, Salvo("orange")),
                    At(0, -Cell, Salvo("orange")),
                    Salvo(Gold, 1.3f * Cell),
                    Shockwave(380),
                    Flash(330, 0.3f)
                )
            )
        );

    /// <summary>
    /// The parts loop or stream without end, so the orb shows until RainbowMixEffect returns it to
    /// the pool.
    /// </summary>
    private static Node WorkingOrb() =>
        Effect(
            Spinning("effects/rays", 230, 4) with
            {
                Additive = true,
            },
            RainbowRing(170, 0.6f) with
            {
                Loop = true,
            },
            Spinning(Orb, 72, 0.9f),
            Glitter(Color.White, 24) with
            {
                Colors = RainbowColors,
                Speed = (90, 200),
            }
        );

    /// <summary>
    /// Does not cross the board by itself: ThrowAt moves and scales the node, and the trail is left
    /// behind it.
    /// </summary>
    private static Node RainbowSpark() =>
        Effect(
            Trail(Color.White, 24, 0.3f, "effects/rainbow-beam"),
            Still("effects/glow", 84) with
            {
                Additive = true,
            },
            Spinning("effects/gold-star", 46, 0.5f)
        );

    private static Node TwinOrbs()
    {
        const float Time = RainbowRainbowMixEffect.WindUpTime;
        // Orbit and Travel share one ease, which makes a spiral. Halfway through the time the
        // eased share is 0.25: the orb has made 1.25 of its five turns and is 46.5 from the
        // centre, which it reaches at the end.
        var orb = new Flourish(Orb, 70, Time)
        {
            From = new(62, 0),
            Travel = new(-62, 0),
            Orbit = 1800,
            Turn = -900,
            Scale = [1, 1.7f],
            Alpha = [1],
            Ease = Ease.InQuad,
        };
        var rays = new Flourish("effects/rays", 620, Time)
        {
            Scale = [0.2f, 1],
            Turn = 200,
            Alpha = [0.3f, 1],
            Ease = Ease.InQuad,
            Additive = true,
        };
        // The orbs and rays finish at full alpha and the gathering ring loops, so the window has
        // to take them away at Time.
        return Effect(
            During(
                0,
                Time,
                rays,
                Gather(Color.White, 360, 0.5f) with
                {
                    Loop = true,
                },
                Inhale(RainbowColors, 220, 50, Time),
                Around(2, _ => orb)
            )
        );
    }

    /// <summary>
    /// At a linear pace the ring widens evenly from 150 to 1500, in keeping with a crush that moves
    /// out one ring per Beat. The default ease would rush ahead at first.
    /// </summary>
    private static Node RainbowWave() =>
        Effect(
            Rays(Color.White, 1100, 0.9f),
            RainbowRing(1500, 1.1f) with
            {
                Ease = Ease.Linear,
            },
            After(0.2f, Shockwave(1100, 0.8f)),
            Confetti(60, 3),
            Streaks(Color.White, 24, 3) with
            {
                Colors = RainbowColors,
            },
            Flash(700, 0.35f)
        );
}
