/*
 * Gathers the tables of one download, each under a field whose name is its JSON key, so a renamed
 * field would stay null.
 */
namespace Quillora.Data.Packets;

/// <summary>A table download. A table that was not asked for is null.</summary>
public sealed class ResPacketLoadGameTable : ResPacketBase
{
    public PacketDataSpecCoin[]? m_SPEC_COIN;
    public PacketGameLevelData[]? m_SPEC_GAME;
    public PacketGameMapData[]? m_SPEC_MAP;
    public PacketDataOption[]? m_SPEC_OPTION;
    public PacketDataSpecEvent[]? m_SPEC_EVENT;
    public PacketDataSpecEventReward[]? m_SPEC_EVENT_REWARD;
    public PacketDataSpecCollect[]? m_SPEC_COLLECT;
    public PacketDataSpecDynamicSuc[]? m_SPEC_DYNAMIC_SUC;
    public PacketDataSpecDynamicTry[]? m_SPEC_DYNAMIC_TRY;
    public PacketDataSpecCollectPiece[]? m_SPEC_COLLECT_PIECE;
    /// <summary>
    /// JSON is matched by the field's name, so the row type may be named differently from the key.
    /// </summary>
    public PacketDataSpecPuzzleReward[]? m_SPEC_COLLECT_PIECE_REWARD;
    public PacketDataSpecCollect_New[]? m_SPEC_COLLECT_NEW;
    public PacketDataSpecAbTest[]? m_SPEC_AB_TEST;
}
