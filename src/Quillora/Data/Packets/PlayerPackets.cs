namespace Quillora.Data.Packets;

/// <summary>Asks for the table versions (patch 1) or for the tables of a quoted list (patch 0).</summary>
public sealed class ReqPacketLoadGameTable : ReqPacketBase
{
    public int patch;
    public string data_info = "";
}

/// <summary>Asks for the server's texts in one language.</summary>
public sealed class ReqPacketLanguage : ReqPacketBase
{
    public string lang = "EN";
}

/// <summary>The server's texts in one language.</summary>
public sealed class ResPacketLanguage : ResPacketBase, IPacketBaseError
{
    public PacketDataLanguage? m_SPEC_LANG;

    public bool IsError() => m_SPEC_LANG?.IsError() ?? true;
}

/// <summary>The status block of <see cref="ResPacketLanguage"/>.</summary>
public sealed class PacketDataLanguage : PacketDataBase
{
    public PacketDataLanguageData[]? mobile_lang;
}

/// <summary>The support desk's notices that this player has not yet acknowledged.</summary>
public sealed class ResPacketUserCSReward : ResPacketBase, IPacketBaseError
{
    public PackageDataUserCSReward? m_USER_NOTICE;

    public bool IsError() => m_USER_NOTICE?.IsError() ?? true;
}

/// <summary>The status block of <see cref="ResPacketUserCSReward"/>.</summary>
public sealed class PackageDataUserCSReward : PacketDataBase
{
    public PackageDataUserCSRewardData[]? user_notice;
}

/// <summary>A message from the support desk and the gift that comes with it.</summary>
public sealed class PackageDataUserCSRewardData
{
    public int nid;
    public int uid;
    public string message = "";
    public int item_idx;
    public int item_count;
    public int is_read;
}

/// <summary>Acknowledges a notice whose gift was granted.</summary>
public sealed class ReqPackageUserCSRewarded : ReqPacketBase
{
    public string nid = "";
}

/// <summary>The A/B group that the server gives this player.</summary>
public sealed class ResPacketAbTest : ResPacketBase, IPacketBaseError
{
    public PackageDataUserABTest? m_ABTEST_INFO;

    public bool IsError() => m_ABTEST_INFO?.IsError() ?? true;
}

/// <summary>The status block of <see cref="ResPacketAbTest"/>.</summary>
public sealed class PackageDataUserABTest : PacketDataBase
{
    public PacketDataABTestInfo? abtest_info;
}

/// <summary>A test's name and the player's group in it.</summary>
public sealed class PacketDataABTestInfo
{
    public int uid;
    public int abtest_on;
    public string abtest_name = "";
    public string abtest_type = "";
}
