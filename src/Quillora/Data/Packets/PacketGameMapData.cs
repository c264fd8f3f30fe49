namespace Quillora.Data.Packets;

/// <summary>A row of the map table: one board of a level. The field names are the keys on the wire.</summary>
public class PacketGameMapData
{
    public string board_data = "";
    public string drop = "";
    public string drop_block_prob = "";
    public int gid;
    public string map_param = "";

    /// <summary>The board's position in its level, from 1.</summary>
    public int mid;
    public string moving = "";
    public string road = "";
    public string rotation = "";

    public PacketGameMapData() { }

    public PacketGameMapData(int gid, int mid, GoalTarget goalTarget, MapBoardData board)
    {
        this.gid = gid;
        this.mid = mid;
        board_data = board.GetBoardJsonFormat(goalTarget);
        drop = board.GetDropJsonFormat();
        drop_block_prob = board.GetDropBlockProbJsonFormat();
        map_param = board.GetMapParamJsonFormat();
        moving = board.GetMovingJsonFormat();
        road = board.GetRoadJsonFormat();
        rotation = board.GetRotaitonJsonFormat();
    }

    public PacketGameMapData Clone() => (PacketGameMapData)MemberwiseClone();
}
