/*
 * Carries one level's header, either filled field by field from JSON or flattened from a MapData
 * for saving.
 */
namespace Quillora.Data.Packets;

/// <summary>A row of the level table: one level's header. The field names are the keys on the wire.</summary>
public class PacketGameLevelData
{
    public string ab_test = "";
    public int arrival_time;
    public string collect_data = "";
    public int game_mode;
    public int gid;
    public int map_count;
    public string map_mode = "";
    public int move_count;
    public int res_level;
    public int res_star;
    public int star_point_1;
    public int star_point_2;
    public int star_point_3;

    /// <summary>
    /// The JSON reader needs this constructor, as it cannot supply a MapData.
    /// </summary>
    public PacketGameLevelData() { }

    public PacketGameLevelData(MapData level)
    {
        ab_test = "a";
        gid = level.gid;
        // The goal travels as its enum number, so renumbering the enum changes what stored rows
        // mean.
        game_mode = (int)level.target;
        move_count = level.moveCount;
        map_count = level.SubMapCount;
        res_level = level.bonusOpenConditionLevel;
        res_star = level.bonusOpenConditionStarCount;
        // The level must have scores at 0, 1 and 2.
        star_point_1 = level.scorePoint[0];
        star_point_2 = level.scorePoint[1];
        star_point_3 = level.scorePoint[2];
        collect_data = level.GetCollectJsonFormat();
        map_mode = level.GetParamJsonFormat();
    }
}
