/*
 * Draws the daily bonus from settings kept in the option table. SetTableFromOptionTable copies the
 * weights and amount ranges into the fields, and has to run before GetRandRewardItemData draws
 * from them. The draw picks the prize by weight first and then an amount from that prize's own
 * range.
 */
namespace Quillora.Data.Tables;

/// <summary>The daily bonus: the weight of each of its three prizes and the range of its amount.</summary>
public sealed class LiteDailyBonusTable
{
    public int coinValueMin;
    public int coinValueMax;
    public int boosterHammerValueMin;
    public int boosterHammerValueMax;
    public int boosterCandyPackValueMin;
    public int boosterCandyPackValueMax;
    public int priorityCoin;
    public int prioriyBoosterHammer;
    public int priorityBoosterCandyPack;

    public void SetTableFromOptionTable()
    {
        var tables = ServerDataTable.Instance;
        tables.SetOptionValue("DailyBonusCoinMin", ref coinValueMin);
        tables.SetOptionValue("DailyBonusCoinMax", ref coinValueMax);
        tables.SetOptionValue("DailyBonusHammerMin", ref boosterHammerValueMin);
        tables.SetOptionValue("DailyBonusHammerMax", ref boosterHammerValueMax);
        tables.SetOptionValue("DailyBonusCandyPackMin", ref boosterCandyPackValueMin);
        tables.SetOptionValue("DailyBonusCandyPackMax", ref boosterCandyPackValueMax);
        tables.SetOptionValue("DailyBonusPriorityCoin", ref priorityCoin);
        tables.SetOptionValue("DailyBonusPriorityHammer", ref prioriyBoosterHammer);
        tables.SetOptionValue("DailyBonusPriorityCandyPack", ref priorityBoosterCandyPack);
    }

    public RewardItemData GetRandRewardItemData()
    {
        // The weights lie end to end on one scale. With 50, 30 and 20, a draw of 0 to 49 gives
        // coins, 50 to 79 hammers and 80 to 99 candy packs.
        int draw = Chance.Play.Range(0, priorityCoin + prioriyBoosterHammer + priorityBoosterCandyPack);
        var (item, least, most) =
            draw < priorityCoin ? (ServerItemIndex.Coin, coinValueMin, coinValueMax)
            : draw < priorityCoin + prioriyBoosterHammer
                ? (ServerItemIndex.BoosterHammer, boosterHammerValueMin, boosterHammerValueMax)
            : (ServerItemIndex.BoosterCandyPack, boosterCandyPackValueMin, boosterCandyPackValueMax);
        // The upper bound of Range is exclusive, so the added 1 lets the largest amount come up
        // too.
        return new RewardItemData(item, Chance.Play.Range(least, most + 1));
    }
}
