namespace Quillora.Analytics;

/// <summary>A level begins.</summary>
public sealed class ReqPacketLevelClearRateLog : ReqPacketBase
{
    public int gid;
    public int move_count;

    /// <summary>A "1" or a "0" for each pre-booster.</summary>
    public string free_booster_list = "";
    public int version;
}

public sealed class ResPacketLevelClearRateLog : ResPacketBase
{
    public int error_code;
    public PackageDataLevelClearRateLog? m_PLAY;
}

public sealed class PackageDataLevelClearRateLog : PacketDataBase
{
    /// <summary>The server's name for this play, to be quoted when it ends.</summary>
    public int game_key;
}

/// <summary>A level was won, lost or left.</summary>
public sealed class ReqPacketLevelCompleteRateLog : ReqPacketBase
{
    public int gid;
    public int game_key;
    public int is_clear;
    public int is_pay;

    /// <summary>A "1" or a "0" for each in-game booster.</summary>
    public string ingame_booster_list = "";
    public int left_move_count;
    public string left_goal_type_1 = "";
    public string left_goal_type_2 = "";
    public string left_goal_type_3 = "";
    public string left_goal_type_4 = "";
    public int left_goal_count_1;
    public int left_goal_count_2;
    public int left_goal_count_3;
    public int left_goal_count_4;

    /// <summary>How often moves were bought with coins.</summary>
    public int is_continue;
    public int coin;
}
