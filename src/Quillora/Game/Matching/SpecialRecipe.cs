/*
 * Maps the shape of a match to the special it earns. For picks one of the five shared recipes from
 * the run and box counts, or null for a plain match; MatchResolution then calls the recipe's Make
 * on the target slot, and Count only for the player's own move. The delegates look up the board
 * when called, not when the recipes are created.
 */
namespace Quillora.Game.Matching;

/// <summary>A special that a match can earn: its score, the goal it serves, how it is made and how it is counted.</summary>
public sealed record SpecialRecipe(
    ChipType Kind,
    ScoreType Score,
    CollectBlockType Goal,
    Action<Slot, int> Make,
    Action<AppEventTempBox> Count
)
{
    /// <summary>
    /// Two crossing runs count at least 1 + 2 + 2 = 5 chips, so a count of 4 is a single run and h
    /// alone tells its direction.
    /// </summary>
    public static readonly SpecialRecipe VBomb = new(
        ChipType.VBomb,
        ScoreType.MakeItem4x1,
        CollectBlockType.MakeVBomb,
        (at, color) => BoardManager.main.GetNewColorVBomb(at.x, at.y, at.Node.Position, color, true),
        made => made.howManyMakeBlock4x1++
    );

    public static readonly SpecialRecipe HBomb = new(
        ChipType.HBomb,
        ScoreType.MakeItem4x1,
        CollectBlockType.MakeHBomb,
        (at, color) => BoardManager.main.GetNewColorHBomb(at.x, at.y, at.Node.Position, color, true),
        made => made.howManyMakeBlock4x1++
    );

    /// <summary>
    /// Three across and three upright share the centre: count 5 with no run of five.
    /// </summary>
    public static readonly SpecialRecipe Bomb = new(
        ChipType.SimpleBomb,
        ScoreType.MakeItem3x3,
        CollectBlockType.MakeSimpleBomb,
        (at, color) => BoardManager.main.GetNewBomb(at.x, at.y, at.Node.Position, color, true),
        made => made.howManyMakeBlock3x3++
    );

    /// <summary>
    /// A run of five wins over a crossing: five across and three upright count 7, yet give a
    /// rainbow.
    /// </summary>
    public static readonly SpecialRecipe Rainbow = new(
        ChipType.RainbowBomb,
        ScoreType.MakeItem5x1,
        CollectBlockType.MakeRainbowChip,
        (at, _) => BoardManager.main.GetNewRainbowBomb(at.x, at.y, at.Node.Position, true),
        made => made.howManyMakeBlock5x1++
    );

    /// <summary>
    /// Reached only with a count below 4: boxes alone (0) or with a run of three (3).
    /// </summary>
    public static readonly SpecialRecipe Flyer = new(
        ChipType.Chip2x2,
        ScoreType.MakeItem2x2,
        CollectBlockType.MakeCandyChip,
        (at, color) => BoardManager.main.GetNewChip2x2(at.x, at.y, at.Node.Position, color, true),
        made => made.howManyMakeBlock2x2++
    );

    /// <summary>What a match earns. Its runs come before its boxes, and a line bomb lies across its line.</summary>
    public static SpecialRecipe? For(GameMain.Solution match) =>
        match switch
        {
            { count: 4 } => match.h ? VBomb : HBomb,
            { count: >= 5, h: true, v: true, itemBlock51Count: 0 } => Bomb,
            { count: >= 5 } => Rainbow,
            { boxCombinationCount: > 0 } => Flyer,
            _ => null,
        };
}
