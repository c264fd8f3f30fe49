/*
 * Holds the level boards of an answer, null when absent.
 */
namespace Quillora.Data.Packets;

// TODO(#6)
public partial class ResPacketLoadMapData
{
    public PacketGameMapData[]? map;
}
