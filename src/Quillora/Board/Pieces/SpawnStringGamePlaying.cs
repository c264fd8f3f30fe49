/*
 * Turns a kind of board actor or effect into a template name and takes a node of that name from
 * the game-playing pool. GetSpawnObject accepts the kind as an enum member or as its number, and
 * both forms go through Get to the table. No method here adds an id to a kind, so callers name the
 * exact kind they want.
 */
using static Quillora.Board.Pieces.SpawnStringGamePlayingType;

namespace Quillora.Board.Pieces;

/// <summary>Takes objects from the "GamePlaying" pool by kind. The caller places them and gives them back.</summary>
public static class SpawnStringGamePlaying
{
    /// <summary>
    /// Each enum member has its own row, without placeholders or ranges, so a new member needs a
    /// new row too.
    /// </summary>
    public static readonly SpawnTable<SpawnStringGamePlayingType> dicSpawnStringType = new()
    {
        { MovableBoardEffect, "Eff_board_light_04" },
        { BossCursorAppear, "Eff_Boss_stick_appear" },
        { BossCursor, "Eff_Boss_stick" },
        { BossAttack, "Eff_witch_hit" },
        { CrowMove, "Eff_Crow_move" },
        { CrowBeAttacked, "Eff_Crow_attack" },
        { CrowRemove, "Eff_Crow_remove" },
        { MagicalCrowMove, "Eff_MC_move" },
        { MagicalCrowBeAttacked, "Eff_MC_attack" },
        { MagicalCrowRemove, "Eff_MC_remove" },
        { MagicalCrowAttack, "Eff_MC_hit" },
        { MagicalCrowAttackedBlock, "Eff_MC_magic" },
        { DiggingCrush_Lv3, "Obstacle_D_Sub_Particle_3" },
        { DiggingCrush_Lv2, "Obstacle_D_Sub_Particle_2" },
        { DiggingCrush_Lv1, "Obstacle_D_Sub_Particle_1" },
        { EffectDiggingCollect, "Effect_Digging_Collect" },
        { EffectDiggingCollectTreasureG1, "Effect_Digging_Collect_Treasure_G1" },
        { EffectDiggingCollectTreasureG2, "Effect_Digging_Collect_Treasure_G2" },
        { EffectDiggingCollectTreasureG3, "Effect_Digging_Collect_Treasure_G3" },
        { PocketCollect, "Obstacle_Pocket_collect_02" },
    };

    /// <summary>The kind's template name; empty, with a warning, when it has none.</summary>
    public static string Get(int spawnStringType) => dicSpawnStringType.NameOf(spawnStringType);

    /// <summary>
    /// The number is the member's position in the enum: 12 is DiggingCrush_Lv3 and takes
    /// "Obstacle_D_Sub_Particle_3".
    /// </summary>
    public static Node GetSpawnObject(int spawnStringType) => GamePools.PoolGamePlaying.Take(Get(spawnStringType));

    public static Node GetSpawnObject(SpawnStringGamePlayingType kind) => GetSpawnObject((int)kind);
}
