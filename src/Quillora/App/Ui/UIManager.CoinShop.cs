/*
 * Leads a press on a coin button to the coin shop, by way of an offer or a wait for the store
 * where one is needed. OnPopupShopCoin picks the route and, once past its early returns, switches
 * the button off and keeps it in ButtonAddCoin. From then on OffPopupShopCoin has to run to make
 * the button usable again. The routes that reach the shop meet in OpenCoinShop, an offer doing so
 * through its close callback.
 */
namespace Quillora.App.Ui;

// The way from the coin bar's button into the coin shop.
public sealed partial class UIManager
{
    private const string TopBar = "1. Top Bar";
    private const float LongestStoreWait = 15;

    /// <summary>The coin shop runs this after it has closed.</summary>
    public Action? onCoinShopCloseEvent;

    /// <summary>The button pressed last. It stays off until the shop that it led to is closed.</summary>
    private Button? ButtonAddCoin;

    public void OnPopupShopCoin(Button addButton)
    {
        // With a coin shop already in front, a press ends here, before it is reported as a shop
        // entry.
        var popups = PopupManager.Instance;
        if (
            popups.CurrentPopupType
            is PopupType.PopupShopCoin
                or PopupType.PopupCoinDoubleShop
                or PopupType.PopupCoinShop2
        )
            return;

        PopupManager.ReportShopEntry(TopBar);
        if (SceneControlManager.Instance.CurrentScene is SceneLobby { _scrollManager: { } panels })
        {
            // In the lobby the shop is a panel, not a popup, so the button is left on.
            panels.ChangePanel(0);
            return;
        }

        SoundSFX.Play(SFXIndex.ButtonClick);
        if (IRVManager.Instance.CurrentNetStatus == NetStatus.Offline)
        {
            popups.Open(PopupType.PopupConnectionLost);
            return;
        }

        // Only past the lobby and offline returns, which would otherwise leave the button off.
        ButtonAddCoin = addButton;
        addButton.Interactable = false;
        if (!IAPManager.Instance.IsStoreInitialized)
            StartRoutine(waitStoreInit());
        else if (!OpenOfferFirst())
            OpenCoinShop();
    }

    public void StarterPackCloseEventAfterShopCoinButtonPress() => OpenCoinShop();

    public void OffPopupShopCoin()
    {
        if (ButtonAddCoin.Exists())
            ButtonAddCoin.Interactable = true;
    }

    private Routine waitStoreInit()
    {
        var store = IAPManager.Instance;
        ShowLoading();
        try
        {
            yield return Wait.Frame;
            if (!store.Initializing)
                store.Initialize();
            // Initializing turns false on failure too, and the time may run out first, so the
            // outcome is tested afterwards.
            for (var elapsed = 0f; elapsed < LongestStoreWait && store.Initializing; elapsed += Clock.Delta)
                yield return Wait.Frame;
        }
        finally
        {
            // In a finally block, so that the cover also goes if Initialize throws.
            HideLoading();
        }

        if (store is { IsStoreInitialized: true, IsStoreInitFailed: false })
        {
            // A press that had to wait skips the offers.
            OpenCoinShop();
            yield break;
        }
        // No shop opens on this path, so the button is released here.
        OffPopupShopCoin();
        PopupManager.Instance.Open(PopupType.PopupConnectionLost);
    }

    /// <returns>Whether an offer has opened. Closing it leads on to the shop.</returns>
    private bool OpenOfferFirst() =>
        PopupManager.Instance.CurrentPopupType switch
        {
            PopupType.PopupSeansonSpinEventChristmas => PopupSeasonSpinEventBase.CheckOpenChristmasPackage(),
            PopupType.PopupSeansonSpinEventValentine => PopupSeasonSpinEventBase.CheckOpenValentinePackage(),
            _ => OpenStarterPack(),
        };

    private bool OpenStarterPack()
    {
        var player = PlayerDataManager.Instance;
        // With a view level of 10, a player who has never paid gets no offer in level 9 but does
        // in level 10.
        var isDue =
            SceneControlManager.Instance.CurrentSceneType == SceneType.Game
            && player.PayCount == 0
            && player.CurrentLevelNo >= ServerDataTable.Instance.StarterPackViewLevel;
        // If the popup does not open as a starter pack, false sends the caller straight on to the
        // shop.
        if (!isDue || PopupManager.Instance.Open(PopupType.PopupStarterPack) is not PopupStarterPack offer)
            return false;
        offer.ActionCloseEvent = StarterPackCloseEventAfterShopCoinButtonPress;
        return true;
    }

    private void OpenCoinShop()
    {
        // Set before the popup opens, so that code run by the opening already finds these values.
        AppEventManager.m_TempBox.coinCategory = AppEventManager.CoinCategory.Null;
        AppEventManager.m_TempBox.adAccessedBy = AppEventManager.AdAccessedBy.Coin_Store_Popup;
        PopupManager.Instance.OpenPlayersCoinShop();
    }
}
