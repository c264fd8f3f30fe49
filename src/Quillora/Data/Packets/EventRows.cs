namespace Quillora.Data.Packets;

/// <summary>A yearly event. Its window ends at the start of the end day.</summary>
public abstract class AbstractPacketSeasonEvent
{
    public int id;
    public string event_name = "";
    public int event_type;
    public int start_month;
    public int start_day;
    public int end_month;
    public int end_day;
    public string open_yn = "";
    public string description = "";
    public string updated_at = "";
}

/// <summary>A row of the event table.</summary>
public sealed class PacketDataSpecEvent : AbstractPacketSeasonEvent;

/// <summary>A slot machine prize and its weight. Table type 1 is the free spin, 2 the paid one.</summary>
public sealed class PacketDataSpecEventReward
{
    public int id;
    public int event_type;
    public int table_type;
    public int item_index;
    public int item_amount;
    public int prob;
}

/// <summary>A step of the block-collect event: what to clear, how many, and the reward.</summary>
public class PacketDataSpecCollect
{
    public int id;
    public int block_order;
    public int event_type;
    public int goal_type;
    public int collect_count;
    public int reward_type;
    public int reward_count;
}

/// <summary>A step of the list in use. Event type 0 is the normal period, 1 the timed window.</summary>
public sealed class PacketDataSpecCollect_New : PacketDataSpecCollect;
