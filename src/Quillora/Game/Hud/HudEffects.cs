/*
 * Ties each purchase effect to the booster it delivers, and registers the node templates for those
 * flights and for the effects on the HUD's counters. RegisterAll is marked to run at game start;
 * later, Play takes a node from the effect pool by the kind's name and hangs it on a HUD node. The
 * flights table serves the lookups in both directions as well as the registration loop, so a new
 * flight is added there.
 */
using static Quillora.Board.Effects.Fx;
using static Quillora.Game.Boosters.Booster;
using Kind = Quillora.Board.Pieces.SpawnStringEffectType;

namespace Quillora.Game.Hud;

/// <summary>The items that fly into the HUD, and the sparkles on its counters.</summary>
internal static class HudEffects
{
    /// <summary>
    /// Each booster type appears once, which keeps the reverse lookup in FlightOf unambiguous.
    /// </summary>
    private static readonly Dictionary<Kind, BoosterType> flights = new()
    {
        [Kind.SuccessBuyMove] = BoosterType.Move5,
        [Kind.SuccessBuyMagicHammer] = BoosterType.Hammer,
        [Kind.SuccessBuyCandyCrane] = BoosterType.CandyCrane,
        [Kind.SuccessBuyCandyPack] = BoosterType.CandyPack,
        [Kind.SuccessBuyBoosterHBomb] = BoosterType.HBomb,
        [Kind.SuccessBuyBoosterVBomb] = BoosterType.VBomb,
    };

    /// <summary>
    /// A kind outside the table, such as TextEffectAddStuffs, gives NONE.
    /// </summary>
    public static BoosterType BoosterOf(Kind flight) => flights.GetValueOrDefault(flight, BoosterType.NONE);

    /// <summary>
    /// Searches the table by value; a type without a flight gets the hammer's.
    /// </summary>
    public static Kind FlightOf(BoosterType type) =>
        flights.Keys.FirstOrDefault(kind => flights[kind] == type, Kind.SuccessBuyMagicHammer);

    /// <summary>Hangs a pooled effect on a piece of the HUD for that long.</summary>
    public static Node? Play(Kind kind, Node on, float seconds)
    {
        // Without a pool nothing is shown, so callers must accept null.
        if (GamePools.PoolGameEffect is not { } pool)
            return null;
        var effect = pool.Take(SpawnStringEffect.Get((int)kind), parent: on);
        (effect.LocalPosition, effect.LocalScale) = (Vector2.Zero, Vector2.One);
        // This only schedules the return, so the caller can still set up the node it gets back.
        pool.Return(effect, seconds);
        return effect;
    }

    [OnGameStart]
    internal static void RegisterAll()
    {
        // Every type in the table needs a reward picture, because the null check is waived here.
        foreach (var (kind, type) in flights)
            Register(kind, () => Flight(RewardPictures.Of(type)!));
        Register(Kind.BringDownUIEffectDecrease, () => Effect(Ring("gold", 80), Sparks(Light("gold"), 5, 0.5f)));
        Register(Kind.CollectBonusReward, () => Effect(Flash(90), Sparks(Light("gold"), 10, 0.7f)));
        Register(Kind.UIEffectAddMove, () => Effect(Flash(170), Ring("gold", 220), Sparks(Light("gold"), 14, 1.3f)));
        Register(Kind.TextEffectAddStuffs, GainText);
    }

    private static Node Flight(string picture) =>
        Effect(
            Spinning("ui/rays", 300, 5),
            Still("effects/glow", 220),
            Glitter(Light("gold"), 40),
            Still(picture, 140)
        );

    /// <summary>
    /// The label starts blank; ShowGain writes the amount once it has taken the node.
    /// </summary>
    private static Node GainText() =>
        new Node("Gain") { SortingOrder = BoardOrder.Effect + 1 }
            .With(new Label("", (float)TextRole.Button))
            .Outlined(Tone.Go);
}
