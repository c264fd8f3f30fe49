/*
 * Names the parameters that events can carry. AppEventCommonParameters uses an entry's ToString()
 * as the key and finds the value by switching on the entry, so renaming one renames the reported
 * parameter. A ParamType needs no further input, while a ParamTypeIncGID is worked out for a given
 * level id.
 */
namespace Quillora.Analytics;

/// <summary>The keys of the common parameters. A value's name is the parameter's name.</summary>
public static class AppEventCommonParam
{
    /// <summary>About the player, the session and the device.</summary>
    public enum ParamType
    {
        TIME_STAMP_DAY = 0,
        TIME_STAMP_TIME_IN_A_DAY = 1,
        PLATFORM = 2,
        PLAYER_UID = 3,
        PLAYER_LOGGED_IN_AS = 4,
        PLAYER_LIFE_REMAINS = 5,
        PLAYER_ITEM_REMAINS_MAGICHAMMER = 6,
        PLAYER_ITEM_REMAINS_CANDYCRANE = 7,
        PLAYER_ITEM_REMAINS_CANDYBOMB = 8,
        PLAYER_TOTAL_SPENT_IN_DOLLAR = 9,
        PLAYER_TOTAL_PURCHASE_COUNT = 10,
        /// <summary>
        /// A real number once there is a purchase, otherwise the integer 0.
        /// </summary>
        PLAYER_AVERAGE_PRICE_PER_PURCHASE = 11,
        PLAYER_DAYS_SINCE_INSTALL = 12,
        PLAYER_DAYS_SINCE_LAST_PURCHASE = 13,
        /// <summary>
        /// -101 when the stored login lies in the future, otherwise -1 on a first install.
        /// </summary>
        PLAYER_DAYS_SINCE_LAST_LOGIN = 14,
        PLAYER_DATE_OF_INSTALL = 15,
        PLAYER_LEVEL_HIGHEST_PLAYABLE = 16,
        PLAYER_STAGE_HIGHEST_PLAYABLE = 17,
        PLAYER_NUMBER_OF_GAME_FRIENDS = 18,
        DID_PLAYER_EVER_PAY = 19,
        IS_FIRST_SESSION = 20,
        SESSION_TIME_IN_SECONDS = 21,
        SESSION_COUNT_PLAY = 22,
        SESSION_COUNT_CLEAR = 23,
        SESSION_COUNT_FAIL = 24,
        SESSION_SPENT_COIN = 25,
        SESSION_SPENT_INGAME_ITEMS = 26,
        BUFFS_APPLIED = 27,
        ORIENTATION = 28,
        NEEDED_COINS_FOR_WHAT = 29,
        WHERE = 30,
        OS_VERSION = 31,
        DEVICE_MODEL = 32,
        SCREEN_RESOLUTION = 33,
        PLAYER_HOURS_SINCE_LAST_SESSION_END = 34,
        PLAYER_DAYS_SINCE_LAST_SESSION_END = 35,
        VERSION_MOBILE_CLIENT = 36,
        AVERAGE_STARS_EARNED = 37,
        PREVIOUSLY_CLEARED_COUNT = 38,
        PREVIOUSLY_FAIL_COUNT = 39,
        IS_ORGANIC_PRESUMABLY = 40,
        AD_NETWORK = 41,
        AD_CAMPAIGN_NAME = 42,
        PLAYER_COIN_BALANCE_BEFORE_EVENT = 43,
        PLAYER_WATER_REMAINS_BEFORE_EVENT = 44,
        /// <summary>
        /// The spelling is part of the reported key, so changing it would start a new parameter.
        /// </summary>
        PLAYER_STARCANDY_REMAINS_BEFORE_EVNET = 45,
        PLAYER_RESOURCE_REMAINS_WATER = 46,
        PLAYER_RESOURCE_REMAINS_STARCANDY = 47,
        DYNAMIC_BALANCING = 48,
        NUMBER_OF_ITEMS_USED = 49,
        SESSION_TIME_IN_MINUTES = 50,
        DEVICE_ID = 51,
        /// <summary>
        /// One past the last entry, so it equals their count; keep it last when adding a parameter.
        /// </summary>
        Max = 52,
    }

    /// <summary>About one level.</summary>
    public enum ParamTypeIncGID
    {
        STAGE_NUMBER = 0,
        LEVEL_NUMBER = 1,
        STAGE_NUMBER_LAST_PLAYED = 2,
        LEVEL_NUMBER_LAST_PLAYED = 3,
        LEVEL_GAME_MODE = 4,
        LEVEL_PLAY_TYPE = 5,
        IS_FIRST_CLEAR = 6,
        IS_THIS_LEVEL_EVER_CLEARED = 7,
        /// <summary>
        /// The count of the entries before it, as in ParamType.
        /// </summary>
        Max = 8,
    }
}
