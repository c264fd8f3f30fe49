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

    /// <summary>The moves taken away after that many wins in a row.</summary>
    public int MovesAfter(int wins) =>
        wins is >= 1 and <= 9
            ? new[] { suc_1, suc_2, suc_3, suc_4, suc_5, suc_6, suc_7, suc_8, suc_9 }[wins - 1]
            : suc_10;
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

    /// <summary>The moves added after that many losses in a row.</summary>
    public int MovesAfter(int losses) =>
        losses is >= 0 and <= 9
            ? new[] { try_0, try_1, try_2, try_3, try_4, try_5, try_6, try_7, try_8, try_9 }[losses]
            : try_10;
}
