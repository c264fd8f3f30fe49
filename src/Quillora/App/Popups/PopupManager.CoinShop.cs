/*
 * Decides what a player short of coins sees: one offer at most, then the coin shop. Each check
 * both tests for an offer and opens it, returning true to stop the search. An offer carries
 * OpenCoinShop as its close action, so the shop follows it; with no offer the shop opens at once.
 */
namespace Quillora.App.Popups;

public sealed partial class PopupManager
{
    private const string NotEnoughCoin = "3. Not enough Coin";

    /// <summary>For a player who is short of coins: a pending offer comes first, and the shop when that is closed.</summary>
    public void OpenPopupShopCoin()
    {
        // On top of a seasonal spin popup, that season's package check takes the place of the
        // starter pack.
        var isOfferShown = CurrentPopupType switch
        {
            PopupType.PopupSeansonSpinEventChristmas => PopupSeasonSpinEventBase.CheckOpenChristmasPackage(),
            PopupType.PopupSeansonSpinEventValentine => PopupSeasonSpinEventBase.CheckOpenValentinePackage(),
            _ => CheckStarterPack(),
        };
        // The short circuit matters, because CheckSeasonEvent opens a popup itself and would stack
        // a second offer on the first.
        if (!isOfferShown && !CheckSeasonEvent())
            OpenCoinShop();
    }

    /// <summary>The shop with doubled coins while the player has earned it, else the usual one.</summary>
    internal void OpenPlayersCoinShop()
    {
        var isDoubled = PlayerDataManager.Instance.EnabledDoubleShopCoin;
        var shop = isDoubled ? PopupType.PopupCoinDoubleShop : PopupType.PopupShopCoin;
        // CloseAllPopup skips this callback unless told otherwise, and therefore calls
        // OffPopupShopCoin itself.
        Open(shop, actionCloseEvent: UIManager.Instance.OffPopupShopCoin);
    }

    internal static void ReportShopEntry(string where)
    {
        var player = PlayerDataManager.Instance;
        AppEventManager.Instance.SendAppEvenShopABTestClick(player.adtest_type, player.Coin, player.Coin, where);
        AppEventManager.Instance.SendAppEvenShopABTestEnter(player.adtest_type, player.Coin, player.Coin, where);
    }

    private bool CheckStarterPack()
    {
        var pack = PlayerDataManager.Instance.GetData<StartPackData>()!;
        if (!pack.IsOpenStartPackTime() || pack.IsBuy != 0 || string.IsNullOrEmpty(pack.OpenTime))
            return false;
        // Open returns the popup already stacked, so the action is attached afterwards, in place
        // before the player can close it.
        if (Open(PopupType.PopupStarterPack) is PopupStarterPack offer)
            offer.ActionCloseEvent = OpenCoinShop;
        return true;
    }

    private bool CheckSeasonEvent()
    {
        // The first key in enum order that passes all three tests wins: listed in the server's
        // event table, switched on with its shop in the player's data, and a special offer within
        // its event time.
        foreach (var key in Enum.GetValues<EventConstants.eEventKey>())
        {
            if (!ServerDataTable.Instance.m_dicTableEvent.ContainsKey((int)key))
                continue;
            if (
                PlayerDataManager.Instance.commonUserLocalData.GetDataKey(key)
                is not { IsEventOn: true, IsShopOn: true }
            )
                continue;
            if (
                ServerDataTable.Instance.CServerDataTable.GetDataKey(key) is not { IsSpecialOffer: true } season
                || !season.IsEventTime()
            )
                continue;

            AppEventManager.m_TempBox.coinCategory = season.AppEventCoinCategory;
            if (Open(season.NameSpecialPopup) is ISeasonShopPopup offer)
                offer.ActionCloseEvent = OpenCoinShop;
            return true;
        }
        return false;
    }

    private void OpenCoinShop()
    {
        // Set before the shop opens, and only on this path; OpenPlayersCoinShop by itself leaves
        // the value alone.
        if (PlayerDataManager.Instance.EnabledDoubleShopCoin)
            AppEventManager.m_TempBox.adAccessedBy = AppEventManager.AdAccessedBy.Coin_Store_Automatic_Popup;
        OpenPlayersCoinShop();
        ReportShopEntry(NotEnoughCoin);
    }
}
