namespace Quillora.Data.Packets;

/// <summary>The version that one table has on the server.</summary>
public sealed class PacketDataTableVersion
{
    public int seq;
    public string table_name = "";
    public int table_version;
}

/// <summary>One server option.</summary>
public sealed class PacketDataOption
{
    public string option_id = "";
    public string option_value = "";
}

/// <summary>The running A/B test and the group this player is in.</summary>
public sealed class PacketDataSpecAbTest
{
    public int ab_idx;
    public string test_name = "";
    public string from_time = "";
    public string to_time = "";
    public string group_name = "";
}

/// <summary>One text of the server language table.</summary>
public sealed class PacketDataLanguageData
{
    public string lang_key = "";
    public string lang_value = "";
}
