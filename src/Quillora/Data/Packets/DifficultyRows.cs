namespace Quillora.Data.Packets;

/// <summary>Moves taken away after so many clears in a row, for a range of levels.</summary>
public sealed class PacketDataSpecDynamicSuc
{
    public int id;
    public int min_level;
    public int max_level;
    public int suc_1;
    public int suc_2;
    public int suc_3;
    public int suc_4;
    public int suc_5;
    public int suc_6;
    public int suc_7;
    public int suc_8;
    public int suc_9;
    public int suc_10;
}

/// <summary>Moves added after so many failures in a row, for a range of levels.</summary>
public sealed class PacketDataSpecDynamicTry
{
    public int id;
    public int min_level;
    public int max_level;
    public int try_0;
    public int try_1;
    public int try_2;
    public int try_3;
    public int try_4;
    public int try_5;
    public int try_6;
    public int try_7;
    public int try_8;
    public int try_9;
    public int try_10;
}
