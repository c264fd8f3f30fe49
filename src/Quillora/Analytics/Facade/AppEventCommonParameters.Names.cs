/*
 * Maps the game's enums to the fixed texts that reports use. An unlisted value gets a fallback
 * text instead of an exception, and the fallback differs by method: N/A, Etc, NONE or ETC. The two
 * coin-category methods handle seasonal entries themselves and share EverydayCategoryName for the
 * rest, while the reward methods build on GerServerItemNameForAppEvent.
 */
using static Quillora.Analytics.AppEventManager;
using static Quillora.Game.Boosters.Booster;

namespace Quillora.Analytics;

// What reports call the game's stores, places, boosters and rewards.
public static partial class AppEventCommonParameters
{
    internal const string NotApplicable = "N/A";
    private const string CoinSpin = "Feature : Coin Spin";
    /// <summary>
    /// Also the marker by which GetServerItemRewardType recognises an item without a report name of
    /// its own.
    /// </summary>
    private const string OtherItem = "ETC";

    public static string GetPlatformName() =>
        GlobalSetting.storeMarket switch
        {
            StoreMarket.GooglePlay => "Mobile Android",
            StoreMarket.AppStore => "Mobile iOS",
            StoreMarket.AmazonStore => "Mobile Amazon",
            StoreMarket.OneStore => "Mobile OneStore",
            StoreMarket.Canvas => "Facebook Canvas",
            _ => NotApplicable,
        };

    public static string GetWhereSceneType(SceneType sceneType) =>
        sceneType switch
        {
            SceneType.Lobby => "Lobby",
            SceneType.Game => "In-game",
            _ => "Etc",
        };

    public static string GetBoosterName(BoosterType boosterType) =>
        boosterType switch
        {
            BoosterType.Hammer => "Magic Hammer",
            BoosterType.CandyCrane => "Candy Crane",
            BoosterType.CandyPack => "Candy Bomb",
            BoosterType.Shuffle => "Sweet Shuffle",
            BoosterType.PrePlusMove => "Pre Booster : Move+3",
            BoosterType.PreHBomb => "Pre Booster : 4x1block+2",
            BoosterType.PreSimpleBomb => "Pre Booster : 3X3block+2",
            BoosterType.HBomb => "H Bomb",
            BoosterType.VBomb => "V Bomb",
            BoosterType.Move5 => "Move+5",
            BoosterType.Move1 => "Move+1",
            _ => "NONE",
        };

    /// <summary>
    /// Halloween_Slot reads "Halloween Slot" here but "H_event" in GetCoinCategroyString, so the
    /// two methods are not interchangeable.
    /// </summary>
    public static string GetCoinNeedForWhatString(CoinCategory byWhere) =>
        byWhere switch
        {
            CoinCategory.Halloween_Slot => "Halloween Slot",
            CoinCategory.Halloween_Event => "Halloween Event",
            _ => EverydayCategoryName(byWhere),
        };

    /// <summary>
    /// A seasonal entry needs its own case here, since the shared table answers N/A for it.
    /// </summary>
    public static string GetCoinCategroyString(CoinCategory byWhere) =>
        byWhere switch
        {
            CoinCategory.Halloween_Slot => "H_event",
            CoinCategory.SaintPatrick_Slot => "SaintPatrick Slot",
            CoinCategory.SaintPatrick_Event => "SaintPatrick Event",
            _ => EverydayCategoryName(byWhere),
        };

    /// <summary>
    /// An item with a report name gives its enum name instead, so BoosterHammer stays
    /// "BoosterHammer" and does not become "Magic Hammer"; an item without one gives "ETC". None
    /// gives "Feature : Coin Spin" for a step spin and "None" otherwise.
    /// </summary>
    public static string GetServerItemRewardType(ServerItemIndex itemIndex, bool forStepSpin)
    {
        if (itemIndex == ServerItemIndex.None && forStepSpin)
            return CoinSpin;
        return GerServerItemNameForAppEvent(itemIndex) == OtherItem ? OtherItem : itemIndex.ToString();
    }

    public static string GerServerItemNameForAppEvent(ServerItemIndex itemIndex) =>
        itemIndex switch
        {
            ServerItemIndex.None => CoinSpin,
            ServerItemIndex.Coin => "Coin",
            ServerItemIndex.BoosterHammer => "Magic Hammer",
            ServerItemIndex.BoosterCandyPack => "Candy Pack",
            ServerItemIndex.BoosterHBomb => "Horizontal Bomb",
            ServerItemIndex.BoosterVBomb => "Vertical Bomb",
            ServerItemIndex.PreBoosterPlusMove => "PreBooster PlusMove",
            ServerItemIndex.PreBoosterHBomb => "PreBooster 4x1 Pack",
            ServerItemIndex.PreBoosterSimpleBomb => "PreBooster 3x3 Pack",
            _ => OtherItem,
        };

    /// <summary>
    /// A hammer with a count of 3 gives "Magic Hammer +3".
    /// </summary>
    public static string GetServerItemRewardTypeSpecific(ServerItemIndex itemIndex, int rewardCount) =>
        $"{GerServerItemNameForAppEvent(itemIndex)} +{rewardCount}";

    /// <summary>
    /// Entries that the calling method does not handle land here too, so Null, RandomBox and
    /// Booster give N/A.
    /// </summary>
    private static string EverydayCategoryName(CoinCategory category) =>
        category switch
        {
            CoinCategory.InGameItem => "In-Game Item",
            CoinCategory.Life => "Life",
            CoinCategory.Move => "Move+",
            CoinCategory.DailySpin => "Daily Spin",
            CoinCategory.PlayBonusGame => "Play Bonus Game",
            CoinCategory.EventPopup => "Event Popup",
            CoinCategory.AutomaticPopup => "Automatic Popup",
            CoinCategory.PreBooster => "Pre Booster",
            CoinCategory.DailyBonusLevel => "Daily Bonus Level Game",
            _ => NotApplicable,
        };
}
