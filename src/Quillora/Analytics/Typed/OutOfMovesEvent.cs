/*
 * Reports that the moves ran out, along with the continue limit, the product offer and the
 * continue button that the test settings imply. Parameters reads the server table and the player's
 * data when the event is logged, so log it before anything changes them. The cohort from
 * GetUSerCohort feeds two of the values: a non-empty one replaces the limit and rules out the ad
 * button.
 */
using static Orvane.Analytics.AppEventConst;

namespace Vessmark.Analytics;

/// <summary>The moves ran out. It also tells what the reward-limit test has the game-over popup offer.</summary>
public sealed class OutOfMovesEvent(string? sessionId, float progress, int level, int sessionCount)
    : InHouseEvent(OutOfMovesEventName)
{
    private const string Payers = "No_AD_Cohort_1";
    private const string CoinSpenders = "No_AD_Cohort_2";
    private const int FullPiggyBank = 150;

    protected override EventParam[] Parameters =>
        [
            new(Level, level),
            new(ProgressParamName, progress),
            new(SessionIdParamName, sessionId),
            new("continue_count", sessionCount),
            new("continue_limit", GetContinueLimitCount()),
            new("IAP_show", GetIapShowName()),
            new("continue_button_show", GetButtonShowParam()),
        ];

    private static ServerDataTable Table => ServerDataTable.Instance;
    private static PlayerDataManager Player => PlayerDataManager.Instance;

    private static bool IsInControlGroup => Table.IsABTestActivate() && Table.AB_TEST_GROUP_NAME == "A";
    /// <summary>
    /// Not the opposite of IsInControlGroup: with no test running, both are false.
    /// </summary>
    private static bool IsInTestGroup => Table.IsABTestActivate() && Table.AB_TEST_GROUP_NAME != "A";

    /// <summary>
    /// A setting of 1 applies the cohorts to all players, 2 only to the test group, and other
    /// values to nobody; an empty string means no cohort.
    /// </summary>
    private static string GetUSerCohort() =>
        Table.TEST_REWARD_CASE_1 == 1 || (Table.TEST_REWARD_CASE_1 == 2 && IsInTestGroup) ? CohortState() : "";

    private static string CohortState()
    {
        bool takesBoth = Table.TEST_REWARD_CASE_2 == 1;
        bool takesPayers = takesBoth || Table.TEST_REWARD_CASE_3 == 1;
        // Spenders alone are taken only if payers are not. With cases 2, 3 and 4 set to 0, 1 and
        // 1, takesSpenders is false, so a player who never paid gets no cohort.
        bool takesSpenders = takesBoth || (!takesPayers && Table.TEST_REWARD_CASE_4 == 1);
        if (takesPayers && Player.PayCount > 0)
            return Payers;
        return takesSpenders && !Player.CheckHardCurrencyUsingDay() ? CoinSpenders : "";
    }

    private static string GetContinueLimitCount()
    {
        if (GetUSerCohort() is { Length: > 0 } cohort)
            return cohort;
        bool isLimited = Table.TEST_REWARD_LIMIT_FLAG switch
        {
            0 => false,
            1 => true,
            _ => !IsInControlGroup,
        };
        return isLimited ? $"{Table.TEST_REWARD_AD_COUNT}" : "Unlimited";
    }

    /// <summary>
    /// The first match wins: display off, never paid, full piggy bank, then the configured product.
    /// With a coupon at sale price 20 and doubled coins, the product name gets "_20_x2"; without a
    /// coupon the sale suffix is dropped.
    /// </summary>
    private static string GetIapShowName()
    {
        if (Table.TEST_IAP_DISPLAY == 0)
            return "";
        if (Player.PayCount == 0)
            return "Starter Pack";
        if (Player._pigCoin >= FullPiggyBank)
            return "Piggy Bank";
        string sale = Player._currentSalePrice == 20 ? "_20" : "_50";
        return Table.TEST_IAP_PRODUCT
            + (Player.GetSaleCoupon() ? sale : "")
            + (Player.EnabledDoubleShopCoin ? "_x2" : "");
    }

    private static string GetButtonShowParam()
    {
        bool isLimited = Table.TEST_REWARD_LIMIT_FLAG switch
        {
            0 => false,
            1 => true,
            _ => IsInTestGroup,
        };
        // The comparison is strict: with a limit of 3, a count of 2 still leaves an ad and a count
        // of 3 does not. Without a running GameMain the count is taken as 0.
        bool hasAdsLeft = !isLimited || (GameMain.main?.rewardAdCount ?? 0) < Table.TEST_REWARD_AD_COUNT;
        return hasAdsLeft && GetUSerCohort().Length == 0 ? "Show_AD_continue" : "Only_Coin_continue";
    }
}
