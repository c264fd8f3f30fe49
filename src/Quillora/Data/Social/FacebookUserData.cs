/*
 * Converts between the player's state in PlayerDataManager and the flat record of numbers that the
 * server stores. Of builds a record from a player, and LoadData writes a record back into the
 * current player, so a value changed in one needs the matching change in the other. Booleans
 * travel as 1 or 0, money as whole cents and dates as timestamps. Values without a field of their
 * own travel as JSON in etc_1, which mirrors the player's dicSyncToServerEtc.
 */
namespace Quillora.Data.Social;

/// <summary>The player's progress as the game server keeps it for the web canvas edition.</summary>
public sealed class FacebookUserData
{
    private const string KeyPiggyBankCoin = "PiggyBankCoin";
    private const string KeyPiggyBankStep = "PiggyBankStep";

    /// <summary>
    /// The current level number. LoadData takes zero or less to mean that there is no progress to
    /// load.
    /// </summary>
    public int gid;
    public int coin;
    public int all_clear_level;
    public int first_play;
    public int pay_count;

    /// <summary>In cents.</summary>
    public int pay_total;
    public int pay_double_shop;
    public int step_package_index;
    public int count_fail_streak;
    public int booster_1;
    public int booster_2;
    public int booster_3;
    public int booster_4;
    public int booster_5;
    public int booster_6;
    public int booster_7;
    public int booster_8;
    public int booster_9;
    public int booster_10;
    public int last_login_datetime;
    public int last_daily_bonus;

    /// <summary>A JSON object of named integers: the piggy bank and one-off flags.</summary>
    public string etc_1 = "";

    public static FacebookUserData Of(PlayerDataManager player)
    {
        // Changes the player as well as the record: the piggy bank values are put into the
        // player's own dictionary, so that they are written to etc_1 together with the flags
        // already there.
        player.dicSyncToServerEtc[KeyPiggyBankCoin] = player.PiggyBankCoin;
        player.dicSyncToServerEtc[KeyPiggyBankStep] = player.PiggyBankStep;
        // Needs at least ten entries, or the indexing below throws. Entry 0 goes to booster_1 and
        // entry 9 to booster_10.
        int[] boosters = player.BoosterCount;
        return new FacebookUserData
        {
            gid = player.CurrentLevelNo,
            coin = player.Coin,
            all_clear_level = player.AllLevelCleared ? 1 : 0,
            pay_count = player.PayCount,
            // Rounded, because 4.99 as a float lies just below 499 cents.
            pay_total = (int)Math.Round(player.PayTotalDollar * 100d),
            pay_double_shop = player.EnabledDoubleShopCoin ? 1 : 0,
            step_package_index = player.StepPackageIndex,
            count_fail_streak = player.lastLevelStreakFailCount,
            booster_1 = boosters[0],
            booster_2 = boosters[1],
            booster_3 = boosters[2],
            booster_4 = boosters[3],
            booster_5 = boosters[4],
            booster_6 = boosters[5],
            booster_7 = boosters[6],
            booster_8 = boosters[7],
            booster_9 = boosters[8],
            booster_10 = boosters[9],
            last_daily_bonus = Utils.ConvertToTimestamp(player.lastRecvDailyBonusDateTime),
            etc_1 = WireJson.Write(player.dicSyncToServerEtc),
        };
    }

    /// <summary>Copies the record into the player's state, unless it is the empty one of a new player.</summary>
    public void LoadData()
    {
        if (gid <= 0)
            return;
        var player = PlayerDataManager.Instance;
        player.CurrentLevelNo = gid;
        player.Coin = coin;
        player.AllLevelCleared = all_clear_level == 1;
        player.IsFirstPlayer = first_play == 1;
        player.PayCount = pay_count;
        // Undoes the conversion to cents: 499 becomes 4.99.
        player.PayTotalDollar = pay_total / 100f;
        player.EnabledDoubleShopCoin = pay_double_shop == 1;
        player.StepPackageIndex = step_package_index;
        player.lastLevelStreakFailCount = count_fail_streak;
        int[] boosters =
        [
            booster_1,
            booster_2,
            booster_3,
            booster_4,
            booster_5,
            booster_6,
            booster_7,
            booster_8,
            booster_9,
            booster_10,
        ];
        // Copies into the player's existing array instead of replacing it, so references to that
        // array stay valid. It throws if the array has fewer than ten entries.
        boosters.CopyTo(player.BoosterCount, 0);
        player.lastLoginDateTime = Utils.UnixTimeStampToDateTime(last_login_datetime);
        // Zero means that no bonus has been recorded. It is loaded as one day ago instead of as
        // the timestamp's starting date.
        player.lastRecvDailyBonusDateTime =
            last_daily_bonus == 0 ? Clock.Now.AddDays(-1) : Utils.UnixTimeStampToDateTime(last_daily_bonus);

        // If etc_1 cannot be read, the player keeps the present flags and piggy bank, while
        // everything above has already been loaded.
        if (WireJson.Read<Dictionary<string, int>>(etc_1) is not { } extras)
            return;
        // Cleared first, so flags that the record lacks do not survive from the earlier state.
        player.dicSyncToServerEtc.Clear();
        foreach (var (name, value) in extras)
            player.dicSyncToServerEtc[name] = value;
        // A key missing from the record gives 0.
        player.PiggyBankCoin = extras.GetValueOrDefault(KeyPiggyBankCoin);
        player.PiggyBankStep = extras.GetValueOrDefault(KeyPiggyBankStep);
    }
}
