namespace Quillora.Data.Packets;

/// <summary>A row of the coin shop. The price is in dollars and the rate is the bonus in percent.</summary>
public sealed class PacketDataSpecCoin
{
    public int coin;
    public int lid;
    public int mark;
    public float price;
    public float rate;
    public int view;
    public int secret_sale_add;
    public int coin_shop_add;
    public int reward_point;
}

/// <summary>A row of the in-game item store.</summary>
public sealed class PacketDataSpecItemData(int iid, int normal_cnt, int normal_price, int sale_rate, int mark)
{
    public int iid = iid;
    public int normal_cnt = normal_cnt;
    public int normal_price = normal_price;
    public int mark = mark;
    public int sale_rate = sale_rate;
}
