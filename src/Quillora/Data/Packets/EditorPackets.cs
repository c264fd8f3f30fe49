namespace Quillora.Data.Packets;

/// <summary>A request of the level editor, which works on the levels of group "a" only.</summary>
public abstract class ReqPacketEditorBase : ReqPacketBase
{
    public string ab_test = "a";
}

/// <summary>Asks for the header of every level.</summary>
public sealed class ReqPacketLoadGameData : ReqPacketEditorBase;

/// <summary>Asks for the header of one level.</summary>
public sealed class ReqPacketReloadGameData(int gid) : ReqPacketEditorBase
{
    public int gid = gid;
}

/// <summary>Asks for the boards of every level.</summary>
public sealed class ReqPacketLoadMapData : ReqPacketEditorBase;

/// <summary>Asks for the boards of one level.</summary>
public sealed class ReqPacketReloadMapData(int gid) : ReqPacketEditorBase
{
    public int gid = gid;
}

/// <summary>Saves a level's header.</summary>
public sealed class ReqPacketSaveGameData(PacketGameLevelData row) : ReqPacketEditorBase
{
    public const string Insert = "IN";
    public const string Update = "UP";

    public int gid = row.gid;
    public int game_mode = row.game_mode;
    public int move_count = row.move_count;
    public int map_count = row.map_count;
    public int res_level = row.res_level;
    public int res_star = row.res_star;
    public int star_point_1 = row.star_point_1;
    public int star_point_2 = row.star_point_2;
    public int star_point_3 = row.star_point_3;
    public string collect_data = row.collect_data;
    public string map_mode = row.map_mode;

    /// <summary><see cref="Insert"/> or <see cref="Update"/>; the editor sets it before sending.</summary>
    public string? type;

    public ReqPacketSaveGameData(MapData level)
        : this(new PacketGameLevelData(level)) { }
}

/// <summary>Saves one board of a level.</summary>
public sealed class ReqPacketSaveMapData(PacketGameMapData row) : ReqPacketEditorBase
{
    public int gid = row.gid;
    public int mid = row.mid;
    public string road = row.road;
    public string drop_block_prob = row.drop_block_prob;
    public string moving = row.moving;
    public string rotation = row.rotation;
    public string board_data = row.board_data;
    public string drop = row.drop;
    public string map_param = row.map_param;

    public ReqPacketSaveMapData(int gid, int mid, GoalTarget goalTarget, MapBoardData board)
        : this(new PacketGameMapData(gid, mid, goalTarget, board)) { }
}

/// <summary>Deletes every board of a level.</summary>
public sealed class ReqPacketClearAllMapData(int gid) : ReqPacketEditorBase
{
    public const int EveryBoard = 999999;

    public int del = 1;
    public int gid = gid;
    public int mid = EveryBoard;
}

/// <summary>Level headers.</summary>
public sealed class ResPacketLoadGameData : ResPacketBase
{
    public PacketGameLevelData[]? game;
}

/// <summary>Level boards.</summary>
public sealed class ResPacketLoadMapData : ResPacketBase
{
    public PacketGameMapData[]? map;
}

/// <summary>Confirms that a header was saved.</summary>
public sealed class ResPacketSaveGameData : ResPacketBase
{
    public int mid;
}

/// <summary>Confirms that a board was saved or deleted.</summary>
public sealed class ResPacketSaveMapData : ResPacketBase
{
    public int mid;
}
