/*
 * Holds the level headers of an answer, null when absent.
 */
namespace Quillora.Data.Packets;

// TODO(#6)
public partial class ResPacketLoadGameData
{
    public PacketGameLevelData[]? game;
}
