using static Quillora.Analytics.AppEventManager;
using static Quillora.Game.Boosters.Booster;

namespace Quillora.Game.Boosters;

/// <summary>The player's boosters and coins, as every place that sells boosters needs them.</summary>
internal static class BoosterStock
{
    public static int Of(BoosterType type) => PlayerDataManager.Instance.BoosterCount[(int)type];

    /// <summary>Changes and saves a count without reporting it as earned.</summary>
    public static void Add(BoosterType type, int change)
    {
        PlayerDataManager.Instance.BoosterCount[(int)type] = Math.Max(Of(type) + change, 0);
        PlayerDataManager.Instance.SaveBoosterData();
    }

    public static bool HasBought(PopupBoosterPack.BoosterPackType pack) => Prefs.GetInt("BuyBoosterV2" + pack) != 0;

    /// <summary>Takes the coins, or opens the coin shop if there are too few.</summary>
    public static bool TryPay(int price, CoinCategory neededFor)
    {
        if (PlayerDataManager.Instance.Coin >= price)
        {
            PlayerDataManager.Instance.DecreaseCoin(price);
            return true;
        }
        (m_TempBox.coinCategory, m_TempBox.adAccessedBy) = (neededFor, AdAccessedBy.Coin_Store_Automatic_Popup);
        PopupManager.Instance.OpenPopupShopCoin();
        return false;
    }

    /// <summary>Reports a price that has just been paid.</summary>
    public static void ReportPaid(int price, int level, CoinCategory category, string what, int itemId, string itemName)
    {
        var coins = PlayerDataManager.Instance.Coin;
        AppEventManager.Instance.SendAppEventCoinConsumed(
            price,
            level,
            coins + price,
            coins,
            category,
            what,
            itemId,
            itemName
        );
    }
}
