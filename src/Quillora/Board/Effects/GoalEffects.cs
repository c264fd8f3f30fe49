/*
 * Builds the node trees for the milk, jelly, jam and exit effects and registers each builder under
 * its effect kind. RegisterAll is the only entry point; the other methods run later, when a
 * template is built, and return fresh nodes each time. Each builder combines pieces from Fx under
 * one Effect root. Milk and jelly put their main picture at floor order through OnTheFloor, while
 * their splashes keep the root's order.
 */
using static Quillora.Board.Effects.Fx;
using Kind = Quillora.Board.Pieces.SpawnStringEffectType;

namespace Quillora.Board.Effects;

/// <summary>The effects of milk, jelly, jam and the exits of bring-down objects.</summary>
internal static class GoalEffects
{
    /// <summary>A cell shows its own milk after this long.</summary>
    private const float MilkFlowTime = 0.24f;

    [OnGameStart]
    internal static void RegisterAll()
    {
        // Milk enters from the side that from points to. A startScale of (1, 0) keeps the full
        // width and grows only the height, while the diagonal's (0, 0) grows both.
        Register(Kind.FillingSweetMilk, () => MilkFlow(from: new(0, -1), startScale: new(1, 0)));
        Register(Kind.FillingSweetMilkDiagonal, () => MilkFlow(from: new(1, -1), startScale: new(0, 0)));
        Register(Kind.JellyLayerMake, JellySpreading);
        // RegisterColors adds the index in ChipPalettes to the red kind, so the six kinds must
        // stand in that order in the enum: blue is JamShootRed + 4.
        RegisterColors(Kind.JamShootRed, JamBlob);
        RegisterColors(Kind.JamSpreadRed, JamSplash);
        Register(Kind.BringDownEffectLight, ExitLight);
        Register(Kind.BringDownEffectTrail, () => Effect(Trail(Light("gold"), 36), Glitter(Light("gold"), 40)));
    }

    private static Node MilkFlow(Vector2 from, Vector2 startScale)
    {
        // Travel is the exact opposite of From, so the picture ends on the centre: from (0, -1)
        // gives From (0, -34) and Travel (0, 34).
        var milk = new Flourish("board/layers/milk", Cell, MilkFlowTime)
        {
            Scale = [startScale.X, 1],
            ScaleY = [startScale.Y, 1],
            From = from * Cell / 2,
            Travel = -from * Cell / 2,
            Alpha = [1],
            Ease = Ease.Linear,
        };
        var splash = Sparks(Color.White, 4, 0.5f) with
        {
            Sprites = ["effects/bubble"],
            Size = (10, 20),
            Additive = false,
        };
        // The milk stays 0.1 s past MilkFlowTime, overlapping the cell's own milk so that no gap
        // shows between them. The splash starts halfway, at 0.12 s.
        return Effect(OnTheFloor(During(0, MilkFlowTime + 0.1f, milk)), After(MilkFlowTime / 2, splash));
    }

    private static Node JellySpreading()
    {
        var jelly = new Flourish("board/layers/jelly", Cell, 0.45f)
        {
            Scale = [0.2f, 1.12f, 0.94f, 1],
            Alpha = [1],
            Ease = Ease.Linear,
        };
        // The Group supplies the Node that OnTheFloor needs to carry the floor order.
        return Effect(OnTheFloor(Group("Jelly", jelly)), Drops("pink", 4, 0.6f));
    }

    private static Node JamBlob(string palette) =>
        Effect(
            Glitter(Light(palette), 10) with
            {
                Size = (10, 18),
            },
            new Flourish($"effects/splat@{palette}", Cell * 0.55f, 0.74f)
            {
                Scale = [0, 1],
                Turn = -200,
                Alpha = [1],
                Ease = Ease.OutBack,
            }
        );

    private static Node JamSplash(string palette) =>
        Effect(
            new Flourish($"effects/splat@{palette}", Cell * 1.35f, 0.6f) { Scale = [0.5f, 1], Alpha = [1, 1, 0] },
            Ring(palette, Cell * 1.8f),
            Drops(palette, 7)
        );

    /// <summary>
    /// The shaft lasts BringDownChip.SwallowTime, so a change there also retimes this light. Its
    /// alpha starts and ends at 0, so it neither pops in nor cuts off.
    /// </summary>
    private static Node ExitLight() =>
        Effect(
            new Flourish("effects/light-shaft", Cell, BringDownChip.SwallowTime)
            {
                From = new(0, Cell / 2),
                Alpha = [0, 0.9f, 0.7f, 0],
                Color = Light("gold"),
                Additive = true,
            },
            Ring("gold", Cell * 1.8f),
            Sparks(Light("gold"), 8, 0.8f)
        );

    private static ParticleStyle Drops(string palette, int count, float force = 1) =>
        Debris([$"effects/drop@{palette}"], count, force) with
        {
            Size = (12, 22),
        };

    /// <summary>
    /// Changes the given node itself and returns it, so the call can sit inside an Effect list.
    /// </summary>
    private static Node OnTheFloor(Node part)
    {
        part.SortingOrder = BoardOrder.Floor;
        return part;
    }
}
