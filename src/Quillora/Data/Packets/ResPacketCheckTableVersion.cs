namespace Quillora.Data.Packets;

/// <summary>The version of every table; also the content of the cached version file.</summary>
public sealed class ResPacketCheckTableVersion : ResPacketBase
{
    public PacketDataTableVersion[]? m_DATA_VERSION;
}
