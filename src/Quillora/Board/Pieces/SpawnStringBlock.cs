/*
 * Turns a block kind into a template name and takes a node of that name from the blocks pool. The
 * methods that take a colour or object id add it to the first kind of a run, and the sum goes
 * through GetSpawnBlockObject and Get to the table. This arithmetic ties the code to the enum: the
 * members of a run must stay consecutive and in the order of the ids.
 */
using static Quillora.Board.Pieces.SpawnStringBlockType;

namespace Quillora.Board.Pieces;

/// <summary>Takes objects from the "Blocks" pool by kind. The caller places them and gives them back.</summary>
public static class SpawnStringBlock
{
    /// <summary>
    /// A row with {C} fills six consecutive kinds, so BombRed yields "EffBombR", "EffBombO",
    /// "EffBombY", "EffBombG", "EffBombB" and "EffBombP". A row with two kinds names everything
    /// between them after the enum member itself, so renaming such a member also changes the
    /// template that is asked for.
    /// </summary>
    public static readonly SpawnTable<SpawnStringBlockType> dicSpawnStringType = new()
    {
        { SimpleBlockRed, "EffSimple{C}" },
        { BombRed, "EffBomb{C}" },
        { HBombRed, "EffHBomb{C}" },
        { VBombRed, "EffVBomb{C}" },
        { SpawnStringBlockType.RainbowBomb, "EffRainbow" },
        { RainbowBombUse, "EffRainbowUse" },
        { BringDownObjectHat, BringDownObjectShoes, "" },
        { SpawnStringBlockType.SimpleSimpleMixEffect, RainbowVBombMixEffect, "" },
        { SpawnStringBlockType.Chip2x2Chip2x2MixEffect, SpawnStringBlockType.Chip2x2SimpleBombMixEffect, "" },
        { PlusMoveChipRed, "EffPlusMove{C}" },
        { BombMakeRed, "EffBombMake{C}" },
        { HBombMakeRed, "EffHBombMake{C}" },
        { VBombMakeRed, "EffVBombMake{C}" },
        { RainbowBombMake, "EffRainbowMake" },
        { RainbowRainbowMixMake, "EffRainbowRainbowMixMake" },
        { SpawnStringBlockType.OreoCracker, "EffCracker" },
        { NumberChocolate, "EffNumberChocolate" },
        { Chip2x2Red, "Eff2x2{C}" },
        { Chip2x2MakeRed, "Eff2x2Make{C}" },
    };

    /// <summary>The kind's template name; empty, with a warning, when it has none.</summary>
    public static string Get(int spawnStringType) => dicSpawnStringType.NameOf(spawnStringType);

    /// <summary>
    /// A kind without a row still reaches the pool, with an empty name, after the warning.
    /// </summary>
    public static Node GetSpawnBlockObject(int spawnStringType) => GamePools.PoolGameBlocks.Take(Get(spawnStringType));

    public static Node GetSpawnBlockObject(SpawnStringBlockType kind) => GetSpawnBlockObject((int)kind);

    // The argument is a colour id, or for a bring-down object 0 hat, 1 bag and 2 shoes.
    public static Node GetSpawnBlockObjectSimpleChip(int chipID) => GetSpawnBlockObject(SimpleBlockRed + chipID);

    /// <summary>
    /// Colour ids run from 0 for red to 5 for purple, so id 2 takes "EffBombY". The sum is not
    /// range-checked: another id simply selects whatever kind has that number.
    /// </summary>
    public static Node GetSpawnBlockObjectSimpleBomb(int chipID) => GetSpawnBlockObject(BombRed + chipID);

    public static Node GetSpawnBlockObjectHBomb(int chipID) => GetSpawnBlockObject(HBombRed + chipID);

    public static Node GetSpawnBlockObjectVBomb(int chipID) => GetSpawnBlockObject(VBombRed + chipID);

    public static Node GetSpawnBlockObjectPlusMoveChip(int chipID) => GetSpawnBlockObject(PlusMoveChipRed + chipID);

    public static Node GetSpawnBlockObjectBombMake(int chipID) => GetSpawnBlockObject(BombMakeRed + chipID);

    public static Node GetSpawnBlockObjectHBombMake(int chipID) => GetSpawnBlockObject(HBombMakeRed + chipID);

    public static Node GetSpawnBlockObjectVBombMake(int chipID) => GetSpawnBlockObject(VBombMakeRed + chipID);

    /// <summary>
    /// Here the run has three kinds, so blockID must be 0 to 2.
    /// </summary>
    public static Node GetSpawnBlockObjectBringDown(int blockID) => GetSpawnBlockObject(BringDownObjectHat + blockID);

    public static Node GetSpawnBlockObjectChip2x2(int chipID) => GetSpawnBlockObject(Chip2x2Red + chipID);

    public static Node GetSpawnBlockObjectChip2x2Make(int chipID) => GetSpawnBlockObject(Chip2x2MakeRed + chipID);
}
