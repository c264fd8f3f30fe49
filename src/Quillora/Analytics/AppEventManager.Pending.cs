/*
 * Gives game code one singleton to report item, shop and age-gate events through, along with the
 * enums that classify them. Context that is not an argument goes into the static m_TempBox first,
 * and AppEventCommonParameters reads it when it works out a parameter such as
 * NEEDED_COINS_FOR_WHAT. The send methods here have empty bodies, so calling them has no effect.
 */
namespace Quillora.Analytics;

// TODO(#7)
public partial class AppEventManager : MonoSingleton<AppEventManager>
{
    /// <summary>
    /// Static and shared, so a value set for one event stays until something overwrites it; set the
    /// category before building the parameters that read it.
    /// </summary>
    public static readonly AppEventTempBox m_TempBox = new();

    /// <summary>
    /// AppEventCommonParameters turns a value into report text, and a value without a case there,
    /// such as RandomBox, reads N/A.
    /// </summary>
    public enum CoinCategory
    {
        Null = 0,
        InGameItem = 1,
        Life = 2,
        Move = 3,
        DailySpin = 4,
        PlayBonusGame = 5,
        EventPopup = 6,
        AutomaticPopup = 7,
        PreBooster = 8,
        DailyBonusLevel = 9,
        RandomBox = 10,
        BonusBox = 11,
        CommonEventPack = 12,
        SeasonSpinEvent = 13,
        Halloween_Slot = 14,
        Halloween_Event = 15,
        SaintPatrick_Slot = 16,
        SaintPatrick_Event = 17,
        Sale_Event = 18,
        Booster = 19,
    }

    /// <summary>
    /// The numbers are written out, so an entry can be added without shifting the existing ones.
    /// </summary>
    public enum ItemEarnedBy
    {
        Initial_Coin_for_New_Player = 0,
        Timed_Replenish__x__While_Gone = 1,
        Timed_Replenish__x__While_Playing = 2,
        Free_Replenish__x__First_Time_No_More_Lives = 3,
        Free_Lives_for_New_Player = 4,
        Free_Replenish = 5,
        Initial_Water_for_New_Player = 6,
        Initial_Items_When_Unlocked = 7,
        Initial_Star_Candy_for_New_Player = 8,
        Level_Clear_Reward = 9,
        Viral_Alien = 10,
        Daily_Bonus_Level_Reward = 11,
        Purchased_with_Real_Money = 12,
        Purchased_with_Coins = 13,
        Bonus_Level_Reward = 14,
        Daily_Bonus = 15,
        Daily_Bonus_Double_Watch_AD = 16,
        Event_Reward = 17,
        CS_Reward = 18,
        Fanpange_Reward = 19,
        Welcome_Back_Bonus = 20,
        Become_a_Hero_Reward = 21,
        Facebook_Login_Reward = 22,
        Daily_Spin_Bonus = 23,
        AD_Watching_Reward = 24,
        Package_Product = 25,
        Fast_Level_Achievement_Reward = 26,
        Friends_Help = 27,
        Hard_Level_Reward = 28,
        Metagame__x__Tree_Reward = 29,
        Rating_Reward = 30,
        OneCoin = 31,
        Step_Spin_Bonus = 32,
        Reward_Life_Message = 33,
        Guest_Bonus = 34,
        Random_Box = 35,
        League = 36,
        Second_Level_Clear_Reward = 37,
        Quest_Reward = 38,
        Quest_All_Clear_Reward = 39,
        Step_Spin_Tutorial = 40,
        BonusBox = 41,
        Free_Coin = 42,
        PiggyBankPack = 43,
        CommonEventPack = 44,
        HalloweenEvent = 45,
        HalloweenEventPack = 46,
        SaintPatickEvent = 47,
        SaintPatickEventPack = 48,
        Sale_Event = 49,
        Other_Reward = 50,
        CollectBlockEvent = 51,
    }

    public void SendAppEventInGameItemEarned(
        Booster.BoosterType itemType,
        ItemEarnedBy earnedBy,
        int NumOfEarnedItem,
        int price,
        int prevNumOfItem
    ) { }

    public void SendAppEvenABTest(string abTest) { }

    /// <summary>
    /// Coin_Store_Popup and Double_Reward take the next numbers, 9 and 10, so an entry inserted
    /// before them without a number would shift both. The values have gaps and do not suit an array
    /// index.
    /// </summary>
    public enum AdAccessedBy
    {
        Coin_Store_Automatic_Popup = 8,
        Coin_Store_Popup,
        Double_Reward,
        Game_Retry = 24,
        Game_Exit = 25,
        Game_Fail = 27,
        Game_Clear = 28,
    }

    public void SendAppEvenShopABTestClick(string abTest, int userCoinBefore, int userCoinAfter, string where) { }

    public void SendAppEvenShopABTestEnter(string abTest, int userCoinBefore, int userCoinAfter, string where) { }

    public void SendAppEventAgeGateStart() { }

    public void SendAppEventAgeGateResponse(int age) { }
}
