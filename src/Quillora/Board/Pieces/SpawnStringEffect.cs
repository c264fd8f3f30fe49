/*
 * Turns an effect kind into a template name and takes a node of that name from the effect pool.
 * The table holds the names, and the methods below it choose the kind, either a fixed one or the
 * first of a run plus an id. They all end in GetSpawnEffectObject, which looks the name up and
 * asks the pool. Runs depend on the enum's numbering, so inserting or moving a member inside one
 * would make ids select the wrong effect.
 */
using static Quillora.Board.Pieces.SpawnStringEffectType;

namespace Quillora.Board.Pieces;

/// <summary>Takes objects from the "GameEffect" pool by kind. The caller places them and gives them back.</summary>
public static class SpawnStringEffect
{
    /// <summary>
    /// The spelling of the placeholder decides the text: for blue, {C} gives "B", {Color} gives
    /// "Blue" and {color} gives "blue". A row with two kinds puts its prefix before each member's
    /// own name, so FillingSweetMilkDiagonal becomes "EffFillingSweetMilkDiagonal". Any other row
    /// names a single kind, and its neighbours in the enum need rows of their own.
    /// </summary>
    public static readonly SpawnTable<SpawnStringEffectType> dicSpawnStringType = new()
    {
        { SimpleChipCrushRed, "EffSimpleRemove{C}" },
        { BombCrushRed, "EffBombRemove{C}" },
        { HBombCrushRed, "EffHBombRemove{C}" },
        { VBombCrushRed, "EffVBombRemove{C}" },
        { RainbowThrow, "EffRainbowThrow" },
        { BombBombMixCrush, "EffBombBombMix" },
        { HBombBombMixCrush, "EffHBombBombMix" },
        { VBombBombMixCrush, "EffVBombBombMix" },
        { HVBombMixCrush, "EffHVBombMix" },
        { RainbowRainbowMixRemove, "EffRainbowRainbowMixRemove" },
        { JamShootRed, "Eff_jam_{color}_attack" },
        { JamSpreadRed, "Eff_jam_{color}_damage" },
        { SmallCandyBombMixRemoveRed, "EffSmallCandyBombMixRemoveR" },
        { SpawnStringEffectType.ScoreEffect, "ScoreEffect" },
        { BringDownEffectLight, "Eff_bd_light" },
        { BringDownEffectSwallowHat, "Obstacle_bd_cap" },
        { BringDownEffectSwallowBag, "Obstacle_bd_bag" },
        { BringDownEffectSwallowShoes, "Obstacle_bd_shoes" },
        { BringDownEffectTrail, "Eff_bd_taillight" },
        { BringDownUIEffectDecrease, "Eff_Collect_Obastacle" },
        { RescueFriendCrush, FillingSweetMilkDiagonal, "Eff" },
        { CandyCollectTailRed, "Eff_Collect_{Color}" },
        { CandyCollectTailBlockRed, "Eff_Collect_block_{Color}" },
        { CollectMakeCandyBlock, "CollectMakeSpecial2x2Block" },
        { CollectMakeRainbowBlock, "CollectMakeSpecialRainbowBlock" },
        { TextEffect5Move, "Eff_txt_5move" },
        { TextEffectShuffle, "Eff_txt_shuffle" },
        { TextEffectSweetParty, "Eff_txt_sweet_party" },
        { TextEffectBlockFestival, "Eff_txt_block_festival" },
        { JellyLayerMake, "Eff_Jam_make" },
        { PastryBagAction, ThrowingChocolateDrop, "Eff" },
        { ChocolateJailMake, "Obstacle_chocolatejail_make" },
        { ChameleonChipIdle, ChameleonChipAction, "Eff" },
        { CollectBonusReward, "Eff_gauge_item" },
        { RemoveRibbonHV, RemoveYarn, "Eff" },
        { SuccessBuyMove, "Eff_Success_Buy_Move" },
        { SuccessBuyMagicHammer, "Eff_Success_Buy_magic_hammer" },
        { SuccessBuyCandyCrane, "Eff_Success_Buy_candy_crane" },
        { SuccessBuyCandyPack, "Eff_Success_Buy_candy_pack" },
        { SuccessBuyBoosterHBomb, "Eff_Success_Buy_H_Bomb" },
        { SuccessBuyBoosterVBomb, "Eff_Success_Buy_V_Bomb" },
        { TextEffectAddStuffs, "Eff_text_add_stuffs" },
        { UIEffectAddMove, "Eff_move_booster" },
        { RainbowIdleAnimation, "Eff_Rainbow_idle" },
        { PastryBagStunStart, PastryBagStunEnd, "Eff" },
        { GreenSlimeParentBreed, GreenSlimeParentStunEnd, "Eff" },
        { PocketCollectFinish, PocketGoalInLeft, "Eff" },
        { FXGetBlock, "FX_Get_Block" },
        { Chip2x2CrushRed, "Eff2x2Remove{C}" },
        { Chip2x2HoveringRed, "Eff2x2Hovering{C}" },
        { FX_2x2Hit, "FX_2x2Hit" },
    };

    /// <summary>The kind's template name; empty, with a warning, when it has none.</summary>
    public static string Get(int spawnStringType) => dicSpawnStringType.NameOf(spawnStringType);

    /// <summary>
    /// The pool is looked up by its key on each call. A kind without a row logs the warning and
    /// asks the pool for an empty name.
    /// </summary>
    public static Node GetSpawnEffectObject(int spawnStringType) =>
        Pools.Get(GamePools.GameEffect).Take(Get(spawnStringType));

    /// <summary>
    /// Calls such as BombCrushRed + chipID land here, because an enum plus an int is still that
    /// enum. The cast then leads to the int overload.
    /// </summary>
    public static Node GetSpawnEffectObject(SpawnStringEffectType kind) => GetSpawnEffectObject((int)kind);

    // The argument is a colour id, or for a bring-down object 0 hat, 1 bag and 2 shoes.
    public static Node GetSpawnEffectObjectSimpleChipCrush(int chipID) =>
        GetSpawnEffectObject(SimpleChipCrushRed + chipID);

    /// <summary>
    /// With chipID 3, for green, this takes "EffBombRemoveG".
    /// </summary>
    public static Node GetSpawnEffectObjectSimpleBombCrush(int chipID) => GetSpawnEffectObject(BombCrushRed + chipID);

    public static Node GetSpawnEffectObjectHBombCrush(int chipID) => GetSpawnEffectObject(HBombCrushRed + chipID);

    public static Node GetSpawnEffectObjectVBombCrush(int chipID) => GetSpawnEffectObject(VBombCrushRed + chipID);

    /// <summary>
    /// The effect looks the same for every colour, so chipID has no influence on the result.
    /// </summary>
    public static Node GetSpawnEffectObjectRainbowThrow(int chipID) => GetSpawnEffectObject(RainbowThrow);

    /// <summary>
    /// This mix and the two below have one template each, so chipID is ignored here as well.
    /// </summary>
    public static Node GetSpawnEffectObjectHBombBombMixCrush(int chipID) => GetSpawnEffectObject(HBombBombMixCrush);

    public static Node GetSpawnEffectObjectVBombBombMixCrush(int chipID) => GetSpawnEffectObject(VBombBombMixCrush);

    public static Node GetSpawnEffectObjectHVBombMixCrush(int chipID) => GetSpawnEffectObject(HVBombMixCrush);

    /// <summary>
    /// These templates spell the colour out in lower case: id 5 takes "Eff_jam_purple_attack".
    /// </summary>
    public static Node GetSpawnEffectObjectJamShoot(int chipID) => GetSpawnEffectObject(JamShootRed + chipID);

    public static Node GetSpawnEffectObjectJamSpread(int chipID) => GetSpawnEffectObject(JamSpreadRed + chipID);

    /// <summary>
    /// The three swallow effects have separate rows because their names share no pattern with the
    /// kinds: the hat's template is "Obstacle_bd_cap". The addition still needs hat, bag and shoes
    /// to be consecutive in the enum.
    /// </summary>
    public static Node GetSpawnEffectObjectBringDownSwallow(int blockID) =>
        GetSpawnEffectObject(BringDownEffectSwallowHat + blockID);

    public static Node GetSpawnEffectObjectSmallCandyBombMixRemove(int chipID) =>
        GetSpawnEffectObject(SmallCandyBombMixRemoveRed + chipID);

    public static Node GetSpawnEffectObjectChip2x2Crush(int chipID) => GetSpawnEffectObject(Chip2x2CrushRed + chipID);

    /// <summary>
    /// Id 4, for blue, takes "Eff2x2HoveringB".
    /// </summary>
    public static Node GetSpawnEffectObjectChip2x2Hovering(int chipID) =>
        GetSpawnEffectObject(Chip2x2HoveringRed + chipID);
}
