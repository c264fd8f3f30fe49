/*
 * Numbers the kinds from 0 in the order written, and SpawnStringGamePlaying uses those numbers as
 * table keys. Inserting a member shifts all later numbers.
 */
namespace Quillora.Board.Pieces;

/// <summary>What the "GamePlaying" pool holds.</summary>
public enum SpawnStringGamePlayingType
{
    MovableBoardEffect,
    BossCursorAppear,
    BossCursor,
    BossAttack,
    CrowMove,
    CrowBeAttacked,
    CrowRemove,
    MagicalCrowMove,
    MagicalCrowBeAttacked,
    MagicalCrowRemove,
    MagicalCrowAttack,
    MagicalCrowAttackedBlock,
    /// <summary>
    /// The levels count down, so a higher level has the lower number.
    /// </summary>
    DiggingCrush_Lv3,
    DiggingCrush_Lv2,
    DiggingCrush_Lv1,
    EffectDiggingCollect,
    EffectDiggingCollectTreasureG1,
    EffectDiggingCollectTreasureG2,
    EffectDiggingCollectTreasureG3,
    PocketCollect,
}
