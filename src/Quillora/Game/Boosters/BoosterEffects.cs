/*
 * Builds the boosters' board effects out of timed Fx pieces and registers each under a template
 * name. RegisterAll has to run before Place, which looks the name up, puts an instance under the
 * level's node and gives it the effect camera. The builders take their times from the booster
 * classes, so that a blow or burst is seen when the matching Act routine changes the board.
 * WarmAhead prepares the templates for hammer, candy pack and lines in advance.
 */
using static Quillora.Board.Effects.Fx;

namespace Quillora.Game.Boosters;

/// <summary>What each booster shows on the board.</summary>
internal static class BoosterEffects
{
    public const string Hammer = "Eff_item_hammer";
    public const string CandyPack = "Eff_item_candypack_bomb";
    public const string Refusal = "Eff_Itemuse_fail";

    /// <summary>
    /// The name is made from the enum member, HBomb giving Eff_item_HBomb, so renaming a member
    /// renames its template.
    /// </summary>
    public static string LineOf(Booster.BoosterType type) => $"Eff_item_{type}";

    /// <summary>The effect belongs to the level, and goes with it at the latest.</summary>
    public static Node Place(string template, Vector2 position)
    {
        // The template must be registered already, as a name that is not found has no fallback
        // here.
        var effect = Templates.Find(template)!.Instantiate(GameMain.main.Node);
        (effect.Position, effect.Camera) = (position, GameMain.main.GameEffectCamera);
        return effect;
    }

    /// <summary>
    /// Feeds both RegisterAll and WarmAhead. A kind added here needs a picture in RewardPictures,
    /// because its stamp is built from one.
    /// </summary>
    private static readonly Booster.BoosterType[] lines = [Booster.BoosterType.HBomb, Booster.BoosterType.VBomb];

    /// <summary>Has the boosters' pictures made ahead, on another thread, for a level whose board has come to rest.</summary>
    public static void WarmAhead() =>
        Warm([Hammer, CandyPack, .. lines.Select(LineOf)], GameMain.main.GameEffectCamera.PixelsPerUnit);

    [OnGameStart]
    internal static void RegisterAll()
    {
        Templates.Register(Hammer, HammerBlow);
        Templates.Register(CandyPack, PackBurst);
        Templates.Register(Refusal, Cross);
        foreach (var type in lines)
            Templates.Register(LineOf(type), () => Stamp(RewardPictures.Of(type)!));
    }

    // The hammer swings about the end of its handle, which is why it orbits as far as it turns.
    private static Node HammerBlow()
    {
        // The second flourish starts where the first ends: its offset is already rotated by 100
        // and its picture turned by 100, and it then swings back 14 while fading. Changing one
        // angle alone makes the hammer jump at the moment of impact.
        const float swing = BoosterMagicHammer.SwingTime;
        var raised = new Flourish("items/hammer", 130, swing) { From = new(32, 44), Alpha = [0, 1, 1, 1, 1] };
        var down = raised with { From = raised.From.Rotated(100), Rotation = 100, Alpha = [1, 1, 0] };
        return Effect(
            During(0, swing, Gather(Light("gold"), Cell * 2.4f, swing)),
            At(
                78,
                12,
                During(0, swing, raised with { Turn = 100, Orbit = 100, Ease = Ease.InBack }),
                After(swing, down with { Turn = -14, Orbit = -14 })
            ),
            After(swing, Flash(Cell * 2.6f), Shockwave(Cell * 3.2f), Debris(["effects/gold-star"], 7, 1.2f))
        );
    }

    private static Node PackBurst()
    {
        // The pack lands at 0.16 s and bursts at 0.16 + 2.14 = 2.3 s, which is the sum of the two
        // waits in BoosterCandyPack.Act before it clears the cell.
        const float landed = BoosterCandyPack.DropTime;
        const float fuse = BoosterCandyPack.FuseTime;
        var pack = new Flourish("items/candy-pack", 110, landed) { Alpha = [1], Ease = Ease.InQuad };
        var swelling = pack with
        {
            Life = fuse,
            Ease = Ease.Linear,
            Scale = [1.3f, 0.95f, 1.15f, 1.05f, 1.3f, 1.15f, 1.45f, 1.3f, 1.6f, 1.45f, 1.9f],
            ScaleY = [0.7f, 1.1f, 1, 1.2f, 1.1f, 1.35f, 1.25f, 1.5f, 1.4f, 1.7f, 1.9f],
        };
        // Act places the effect 107 above the cell, so the pack travels down by that height and
        // all that follows the landing is shifted by -107 to sit on the cell.
        return Effect(
            During(0, landed, pack with { Travel = new(0, -BoosterCandyPack.DropHeight) }),
            At(
                0,
                -BoosterCandyPack.DropHeight,
                After(landed, Smoke(Color.White, 8, 1.4f), Inhale(RainbowColors, 170, 50, fuse - 0.3f)),
                During(landed, landed + fuse, Spinning("ui/rays", 340, 3), swelling),
                After(landed + fuse, Flash(520, 0.35f), RainbowRing(1100, 0.8f), Confetti(60, 3))
            )
        );
    }

    private static Node Stamp(string picture) =>
        Effect(Shockwave(Cell * 3), new Flourish(picture, 120, 0.45f) { Scale = [1.5f, 0.8f, 1] }, Flash(Cell * 2));

    private static Node Cross() =>
        Effect(new Flourish("icons/close@title", Cell, 0.5f) { Scale = [0.4f, 1.25f, 1], Alpha = [1, 1, 1, 0] });
}
