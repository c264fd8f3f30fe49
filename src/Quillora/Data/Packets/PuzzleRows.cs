namespace Quillora.Data.Packets;

/// <summary>The price in stars of the puzzle draw with this number.</summary>
public sealed class PacketDataSpecCollectPiece
{
    public int id;
    public int episode;
    public int piece_id;
    public int star;
}

/// <summary>What the finished picture with this number pays.</summary>
public sealed class PacketDataSpecPuzzleReward
{
    public int id;
    public int reward_type_1;
    public int reward_count_1;
    public int reward_type_2;
    public int reward_count_2;
    public int reward_type_3;
    public int reward_count_3;
    public int reward_type_4;
    public int reward_count_4;
}
