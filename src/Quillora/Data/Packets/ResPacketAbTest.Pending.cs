/*
 * Holds the answer about a player's test group; one that lacks its m_ABTEST_INFO block counts as
 * an error.
 */
namespace Quillora.Data.Packets;

// TODO(#6)
public partial class ResPacketAbTest : ResPacketBase
{
    public PackageDataUserABTest? m_ABTEST_INFO;

    public bool IsError() => m_ABTEST_INFO is null;
}

public partial class PackageDataUserABTest
{
    public PacketDataABTestInfo? abtest_info;
}

public partial class PacketDataABTestInfo
{
    public string abtest_name = "";
    public string abtest_type = "";
}
