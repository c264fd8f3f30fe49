/*
 * Holds the fixed strings that coin, booster and spin events send as values.
 * InGameBoosterUsedEvent looks up BoosterNames, and DailySpinEvent chooses among
 * DailySpinSourceNames. These strings go out in the reports as they stand, so editing one splits
 * the data between an old and a new value.
 */
namespace Vessmark.Analytics;

/// <summary>The source and item ids that callers give to coin events.</summary>
public static class OrvaneAnalyticsEventConst
{
    public const string EarnedSourceSaintPatrickSlotGame = "st_patrick_slot_game";
    public const string EarnedSourceHalloweenSlotGame = "halloween_slot_game";
    public const string EarnedSourceCoinShopAd = "coin_shop_ad";
    public const string EarnedSourceBonusBox = "bonus_box";
    public const string EarnedSourcePuzzleReward = "puzzle_reward";
    public const string EarnedSourceCheat = "cheat";
    public const string EarnedSourceEventCoin = "event_coin";
    public const string SpentOpenAllClearRewardBox = "open_all";
    public const string SpentOpenClearRewardBox = "open_box";

    /// <summary>The boosters that are used on the board.</summary>
    public static readonly IReadOnlyDictionary<Booster.BoosterType, string> BoosterNames = new Dictionary<
        Booster.BoosterType,
        string
    >
    {
        [Booster.BoosterType.Hammer] = "hammer",
        [Booster.BoosterType.CandyPack] = "candy_pack",
        [Booster.BoosterType.Shuffle] = "shuffle",
        [Booster.BoosterType.HBomb] = "h_bomb",
        [Booster.BoosterType.VBomb] = "v_bomb",
    };
}

/// <summary>How a daily spin was paid for.</summary>
public static class DailySpinSourceNames
{
    /// <summary>
    /// Sent when neither the ad flag nor the coin flag of DailySpinEvent is set.
    /// </summary>
    public const string Normal = "normal";
    /// <summary>
    /// Takes precedence over the coin source when both flags are set.
    /// </summary>
    public const string RewardAds = "reward_ads";
    public const string Purchased = "purchased";
}
